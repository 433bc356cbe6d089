/*
 * Places new elements on the content holder and turns drags into a resting position for it. A drag
 * adds to desiredPosition alone; on every update MoveList eases currentPosition towards it and
 * writes that to the holder, so the content trails the finger and glides on after release.
 * AddElement recomputes the limits and the permission to drag, on which the drag handlers and the
 * snapping then rely. The holder moves against the elements' own direction to bring later ones
 * into the window.
 */
using Quiverhall.Engine.Physics;

namespace FWSDK;

// Adding elements, their bounds, the blockers and the dragging, snapping and smoothing of the content.
public sealed partial class SlideListPMGUI
{
    public void AddElement(ListElementPMGUI element)
    {
        SceneObject item = element.Owner;
        item.SetParent(parent);
        item.LocalPosition = new Vector3(0f, 0f, depthElementOffset);
        // Taken before the element joins the list, so Count is its own index and elements[^1] is
        // still its predecessor. By pages with a width of 175, the third element lands at 350, or
        // at -350 when intDirection is -1.
        float along = snapMode switch
        {
            SnapMode.CurrentPage => W * elements.Count * intDirection,
            SnapMode.ListBounds when elements.Count > 0 => AfterLast(element),
            _ => 0f,
        };
        elements.Add(element);
        // Needs the element already in the list, because in ListBounds mode its size is read as
        // the last one.
        SetMovementBounds(along);
        Vector3 place = item.LocalPosition;
        place[intAlignment] = along;
        item.LocalPosition = place;
        // Reads the last element's local position, so it has to follow the placing above.
        SetMovementBlock();
        UtilPMGUI.MoveToLayer(item, Owner.Layer);
        SetUpelementsColliders(element);
        ResetSliderPlacement();
        ElementAdded?.Invoke(element);
    }

    float AfterLast(ListElementPMGUI element)
    {
        ListElementPMGUI last = elements[^1];
        // Centre to centre: half the last, the margin, half the new one. Sizes 100 and 50 with
        // margin 1 give 50 + 1 + 25 = 76.
        float gap = last.Size[intAlignment] / 2f + elementMargin + element.Size[intAlignment] / 2f;
        return last.Owner.LocalPosition[intAlignment] + gap * intDirection;
    }

    void SetMovementBounds(float last)
    {
        int d = intDirection;
        switch (snapMode)
        {
            case SnapMode.CurrentPage when d < 0:
                (sliderPositionMax, sliderPositionMin) = (-last, 0f);
                break;
            case SnapMode.CurrentPage:
                (sliderPositionMax, sliderPositionMin) = (0f, -last);
                break;
            case SnapMode.ListBounds:
                float f = elements[0].Size[intAlignment],
                    l = elements[^1].Size[intAlignment];
                // At one limit the first element's outer edge meets the window's edge, at the
                // other the last one's does. With W 175, three elements of 100, margin 1 and d =
                // 1, last is 202, so the holder ranges from 87.5 - 202 - 50 = -164.5 to 50 - 87.5
                // = -37.5.
                if (d < 0)
                    (sliderPositionMin, sliderPositionMax) = (W / 2f + d * f / 2f, -last - W / 2f - d * l / 2f);
                else
                    (sliderPositionMax, sliderPositionMin) = (d * f / 2f - W / 2f, W / 2f - last - d * l / 2f);
                break;
        }
    }

    void SetMovementBlock()
    {
        switch (snapMode)
        {
            case SnapMode.CurrentPage:
                hasEnoughElementsForMovement = elements.Count >= 2;
                break;
            case SnapMode.ListBounds when elements.Count == 0:
                hasEnoughElementsForMovement = false;
                break;
            case SnapMode.ListBounds:
                ListElementPMGUI first = elements[0],
                    last = elements[^1];
                float span = Math.Abs(first.Owner.LocalPosition[intAlignment] - last.Owner.LocalPosition[intAlignment]);
                hasEnoughElementsForMovement = span + first.Size[intAlignment] + last.Size[intAlignment] > W;
                break;
        }
    }

    void SetUpelementsColliders(ListElementPMGUI element)
    {
        foreach (ObserverColliderPMGUI collider in element.Owner.GetAllInChildren<ObserverColliderPMGUI>())
            if (collider.Enabled)
                Wire(collider);
    }

    /// <summary>
    /// Goes back to the end of the range that shows the first element, so each added element
    /// rewinds the list.
    /// </summary>
    void ResetSliderPlacement()
    {
        float start = intDirection < 0 ? sliderPositionMin : sliderPositionMax;
        currentPosition[intAlignment] = desiredPosition[intAlignment] = start;
        MoveList();
    }

    void BuildBlockers()
    {
        var holder = SceneObject.Spawn("CollisionBlockers", Owner);
        holder.Layer = Owner.Layer;
        blockingColliders = new BoxCollider[2];
        for (int i = 0; i < 2; i++)
        {
            var blocker = SceneObject.Spawn($"CollisionBlocker{i + 1}", holder);
            blocker.Layer = Owner.Layer;
            blockingColliders[i] = blocker.Add(new BoxCollider());
            blocker.Add(new ObserverColliderPMGUI());
        }
    }

    /// <summary>Sizes the blockers to cover the view on both sides of the window along the axis.</summary>
    void SetBlockers()
    {
        if (blockingColliders is null || DragObserverPMGUI.Instance?.Cam is not { } cam)
            return;
        int a = intAlignment,
            o = 1 - a;
        float h = cam.OrthographicSize * (a == 0 ? (float)Display.Width / Display.Height : 1f);
        float p = Owner.LocalPosition[a];
        float g = a == 0 ? 1f : -1f;
        float[] lengths = [h + p - W / 2f, h - p - W / 2f];
        float[] sides = [g, -g];
        for (int i = 0; i < 2; i++)
        {
            Vector3 size = Vector3.Zero,
                place = new(0f, 0f, -0.9f);
            (size[a], size[o]) = (lengths[i], visibleArea[o]);
            // Half its own length plus half the window from the centre, so the blocker's inner
            // edge meets the window's edge.
            place[a] = sides[i] * (lengths[i] / 2f + W / 2f);
            blockingColliders[i].Size = size;
            blockingColliders[i].Owner.LocalPosition = place;
        }
    }

    void HandleObserverColliderBeginMove(ObserverTouchPMGUI touch)
    {
        if (!hasEnoughElementsForMovement)
            return;
        previousRealTime = Clock.RealTime;
        isMoving = true;
        startingFocusedElement = CalculateCurrentElement();
        BeginMove?.Invoke();
    }

    void HandleObserverColliderMoving(ObserverTouchPMGUI touch)
    {
        if (!hasEnoughElementsForMovement)
            return;
        offset = Vector3.Zero;
        offset[intAlignment] = touch.deltaWorldPosition[intAlignment];
        // No limit applies during the drag; content pulled too far is brought back by SnapList on
        // release.
        desiredPosition += offset;
        float now = Clock.RealTime;
        // Two reports in one instant carry no speed of their own; the last one stands.
        if (now > previousRealTime)
            fingerVelocity = offset[intAlignment] / (now - previousRealTime);
        previousRealTime = now;
    }

    void HandleObserverColliderEndMove(ObserverTouchPMGUI touch)
    {
        if (!hasEnoughElementsForMovement)
            return;
        SnapList();
        isMoving = false;
    }

    void SnapList()
    {
        if (snapMode == SnapMode.ListBounds)
            ClampPositionToBounds();
        else if (snapMode == SnapMode.CurrentPage)
            ClampPositionToPage();
    }

    bool ClampPositionToBounds()
    {
        float along = desiredPosition[intAlignment];
        if (along < sliderPositionMin)
            desiredPosition[intAlignment] = sliderPositionMin;
        else if (along > sliderPositionMax)
            desiredPosition[intAlignment] = sliderPositionMax;
        else
            return false;
        return true;
    }

    /// <summary>Snaps to the nearest page, or after a flick one element on from where the drag began.</summary>
    void ClampPositionToPage()
    {
        if (ClampPositionToBounds())
            return;
        int page = CalculateCurrentElement();
        if (Math.Abs(fingerVelocity) > changeFingerVelocity)
        {
            int s = fingerVelocity >= 0f ? 1 : -1;
            int q = -intDirection >= 0 ? 1 : -1;
            // q turns the signed page into an index for the clamp and back again. With
            // intDirection 1 pages run 0, -1, -2, so q is -1: a drag begun on page -1 and flicked
            // at -60 gives -1 * (-1 - 1) = 2, within 0 to 2 for three elements, hence page -2.
            page = Math.Clamp(q * (startingFocusedElement + s), 0, Math.Max(0, elements.Count - 1)) * q;
        }
        desiredPosition[intAlignment] = page * W;
    }

    void MoveList()
    {
        ApplyPositionLerp();
        PlaceHolder();
    }

    void ApplyPositionLerp()
    {
        if (parent is null)
            return;
        slideSpeed = slideSpeedBase;
        float now = Clock.RealTime;
        float distance = Math.Abs(parent.LocalPosition[intAlignment] - desiredPosition[intAlignment]);
        if (distance > SettledDistance)
        {
            // The step is a share of the distance left, so the motion slows as it nears: at speed
            // 10, a frame of 0.02 s covers a fifth, and 0.1 s or more the whole.
            float step = Math.Clamp((now - realTime) * slideSpeed, 0f, 1f);
            currentPosition = Vector3.Lerp(parent.LocalPosition, desiredPosition, step);
            // Can fire on several updates in a row while the holder is within this distance, so
            // handlers have to bear repeats.
            if (distance < ApproachDistance && !isMoving)
                OnFocusChange();
        }
        else if (!isMoving)
            currentPosition = desiredPosition;
        realTime = now;
    }
}
