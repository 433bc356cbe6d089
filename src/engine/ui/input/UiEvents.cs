namespace Quiverhall.Engine.Ui;

/// <summary>
/// Turns the touch into presses, clicks and drags. Each goes to the enabled handlers of the nearest object that has any,
/// searching upwards from the graphic that was hit.
/// </summary>
public static class UiEvents
{
    static readonly List<SceneObject> Hovered = [];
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
        while (item is not null && HandlersOn<T>(item).Count == 0)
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
        Send<IPressHandler>(pressed, handler => handler.OnPress(pointer));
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
            Send<IDragHandler>(dragged, handler => handler.OnBeginDrag(pointer));
            if (pressed != dragged)
            {
                Send<IPressHandler>(pressed, handler => handler.OnRelease(pointer));
                pressed = clickable = null;
            }
        }
        Send<IDragHandler>(dragged, handler => handler.OnDrag(pointer));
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
        Send<IPressHandler>(pressed, handler => handler.OnRelease(pointer));
        if (!pointer.IsClickCancelled && FindHandler<IClickHandler>(pointer.Target) == clickable)
            Send<IClickHandler>(clickable, handler => handler.OnPointerClick(pointer));
        if (pointer.IsDragging)
            Send<IDragHandler>(dragged, handler => handler.OnEndDrag(pointer));
        pressed = clickable = dragged = pointer.Target = null;
        Hover(pointer);
    }

    static void Hover(PointerEvent pointer)
    {
        var before = Hovered.ToArray();
        Hovered.Clear();
        for (var item = pointer.Target; item is not null; item = item.Parent)
            Hovered.Add(item);
        foreach (var left in before.Except(Hovered))
            Send<IHoverHandler>(left, handler => handler.OnPointerExit(pointer));
        foreach (var entered in Hovered.Except(before))
            Send<IHoverHandler>(entered, handler => handler.OnPointerEnter(pointer));
    }

    static void Roll(float notches)
    {
        bool isUsed = false;
        for (var item = HitTest(Pointer.Position)?.Owner; item is not null && !isUsed; item = item.Parent)
            Send<IWheelHandler>(item, handler => isUsed |= handler.OnWheel(notches));
    }

    static List<T> HandlersOn<T>(SceneObject? item)
        where T : class =>
        item.IsAlive() && item.IsActiveInScene
            ? [.. item.GetAll<T>().Where(handler => handler is Behaviour { Enabled: true })]
            : [];

    static void Send<T>(SceneObject? item, Action<T> call)
        where T : class
    {
        foreach (var handler in HandlersOn<T>(item))
            Safely.Run(call, handler);
    }
}
