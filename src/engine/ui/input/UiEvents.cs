namespace Quiverhall.Engine.Ui;

/// <summary>
/// Turns the touch into presses, clicks and drags. Each goes to the enabled handlers of the nearest object that has any,
/// searching upwards from the graphic that was hit.
/// </summary>
public static class UiEvents
{
    static readonly List<SceneObject> Hovered = [];
    static readonly List<SceneObject> HoveredBefore = [];
    static readonly Stack<List<Behaviour>> SpareLists = new();
    static readonly Stack<List<SceneObject>> SpareHoverLists = new();
    static PointerEvent? touch;
    static SceneObject? pressed;
    static SceneObject? clickable;
    static SceneObject? dragged;

    /// <summary>While false no canvas hears the pointer, and a touch in progress ends without a click.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>How far, in screen units, a touch moves before it becomes a drag.</summary>
    public static float DragThreshold { get; set; } = 10;

    /// <summary>Whether the touch in progress, or else the resting pointer, is over something that catches it.</summary>
    public static bool IsPointerOverUi => HitTest(Pointer.Position) is not null;

    static bool IsUnderGui => !InputCapture.IsActive && Gui.Covers(Pointer.Position);

    /// <summary>The frontmost graphic that would catch a touch at a point of the screen.</summary>
    public static Graphic? HitTest(Vector2 screenPoint) => HitTester.At(screenPoint);

    /// <summary>The nearest object on or above the given one with an enabled handler of the kind.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? item)
        where T : class
    {
        while (item is not null && !HasHandler<T>(item))
            item = item.Parent;
        return item;
    }

    internal static void Process()
    {
        if (!Enabled && !InputCapture.IsActive)
        {
            touch?.IsClickCancelled = true;
            Release();
            return;
        }
        if (Pointer.WentDown && !IsUnderGui)
            Press();
        if (touch is not null)
            Move(touch);
        if (!Pointer.IsDown)
            Release();
        if (Pointer.Wheel != 0 && !IsUnderGui)
            Roll(Pointer.Wheel);
    }

    static void Press()
    {
        Release();
        var target = HitTest(Pointer.Position)?.Owner;
        var pointer = touch = new PointerEvent
        {
            Position = Pointer.Position,
            PressPosition = Pointer.Position,
            Target = target,
        };
        TextFieldControl.NoticePress(target);
        Hover(pointer);
        clickable = FindHandler<IClickHandler>(target);
        pressed = FindHandler<IPressHandler>(target) ?? clickable;
        dragged = FindHandler<IDragHandler>(target);

        // A control that takes the press keeps the click from the window round it.
        if (clickable is not null && pressed is not null && pressed != clickable && pressed.IsWithin(clickable))
            clickable = null;
        Send<IPressHandler>(pressed, pointer, static (handler, pointer) => handler.OnPress(pointer));
    }

    static void Move(PointerEvent pointer)
    {
        pointer.Delta = Pointer.Position - pointer.Position;
        pointer.Position = Pointer.Position;
        if (pointer.Delta != Vector2.Zero)
            Drag(pointer);
    }

    static void Drag(PointerEvent pointer)
    {
        pointer.Target = HitTest(pointer.Position)?.Owner;
        Hover(pointer);
        if (dragged is null)
            return;
        if (!pointer.IsDragging)
        {
            if (Vector2.Distance(pointer.Position, pointer.PressPosition) < DragThreshold)
                return;
            pointer.IsDragging = true;
            Send<IDragHandler>(dragged, pointer, static (handler, pointer) => handler.OnBeginDrag(pointer));
            if (pressed != dragged)
            {
                Send<IPressHandler>(pressed, pointer, static (handler, pointer) => handler.OnRelease(pointer));
                pressed = clickable = null;
            }
        }
        Send<IDragHandler>(dragged, pointer, static (handler, pointer) => handler.OnDrag(pointer));
    }

    static void Release()
    {
        if (touch is not null)
            Finish(touch);
    }

    static void Finish(PointerEvent pointer)
    {
        touch = null;
        pointer.Target = HitTest(pointer.Position)?.Owner;
        Send<IPressHandler>(pressed, pointer, static (handler, pointer) => handler.OnRelease(pointer));
        if (!pointer.IsClickCancelled && FindHandler<IClickHandler>(pointer.Target) == clickable)
            Send<IClickHandler>(clickable, pointer, static (handler, pointer) => handler.OnPointerClick(pointer));
        if (pointer.IsDragging)
            Send<IDragHandler>(dragged, pointer, static (handler, pointer) => handler.OnEndDrag(pointer));
        pressed = clickable = dragged = pointer.Target = null;
        Hover(pointer);
    }

    static void Hover(PointerEvent pointer)
    {
        HoveredBefore.Clear();
        HoveredBefore.AddRange(Hovered);
        Hovered.Clear();
        for (var item = pointer.Target; item is not null; item = item.Parent)
            Hovered.Add(item);
        if (HoveredBefore.Count == Hovered.Count && HoveredBefore.SequenceEqual(Hovered))
            return;
        // What a handler does may hover again, so each side is taken out before any handler is called.
        var before = CopyOf(HoveredBefore);
        var now = CopyOf(Hovered);
        try
        {
            foreach (var left in before)
                if (!now.Contains(left))
                    Send<IHoverHandler>(left, pointer, static (handler, pointer) => handler.OnPointerExit(pointer));
            foreach (var entered in now)
                if (!before.Contains(entered))
                    Send<IHoverHandler>(entered, pointer, static (handler, pointer) => handler.OnPointerEnter(pointer));
        }
        finally
        {
            GiveBack(before);
            GiveBack(now);
        }
    }

    /// <summary>A copy in a spare list, so that a pointer crossing the screen costs no garbage.</summary>
    static List<SceneObject> CopyOf(List<SceneObject> items)
    {
        var copy = SpareHoverLists.TryPop(out var spare) ? spare : [];
        copy.AddRange(items);
        return copy;
    }

    static void GiveBack(List<SceneObject> list)
    {
        list.Clear();
        SpareHoverLists.Push(list);
    }

    static void Roll(float notches)
    {
        var turn = new WheelTurn(notches);
        for (var item = HitTest(Pointer.Position)?.Owner; item is not null && !turn.IsUsed; item = item.Parent)
            Send<IWheelHandler, WheelTurn>(
                item,
                turn,
                static (handler, turn) => turn.IsUsed |= handler.OnWheel(turn.Notches)
            );
    }

    static bool HasHandler<T>(SceneObject item)
        where T : class
    {
        if (!item.IsAlive() || !item.IsActiveInScene)
            return false;
        // Indexed, since a foreach over the read-only list boxes an enumerator for each object that a touch passes.
        var behaviours = item.Behaviours;
        for (int i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is T && behaviours[i].Enabled)
                return true;
        return false;
    }

    static void Send<T>(SceneObject? item, PointerEvent pointer, Action<T, PointerEvent> call)
        where T : class => Send<T, PointerEvent>(item, pointer, call);

    /// <summary>
    /// Calls the enabled handlers of the kind on the object, as they were before the first call. The list they are
    /// gathered in is kept for the next touch, since a drag sends on every frame.
    /// </summary>
    static void Send<T, TState>(SceneObject? item, TState state, Action<T, TState> call)
        where T : class
    {
        if (!item.IsAlive() || !item.IsActiveInScene)
            return;
        var handlers = SpareLists.TryPop(out var spare) ? spare : [];
        var behaviours = item.Behaviours;
        for (int i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is T && behaviours[i].Enabled)
                handlers.Add(behaviours[i]);
        try
        {
            foreach (var handler in handlers)
                Safely.Run(call, (T)(object)handler, state);
        }
        finally
        {
            handlers.Clear();
            SpareLists.Push(handlers);
        }
    }

    sealed class WheelTurn(float notches)
    {
        public float Notches => notches;
        public bool IsUsed { get; set; }
    }
}
