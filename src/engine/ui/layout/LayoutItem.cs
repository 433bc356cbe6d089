namespace Quiverhall.Engine.Ui;

/// <summary>Tells the layout above its object how to size it. Without one an object keeps its own size.</summary>
public class LayoutItem : Behaviour
{
    /// <summary>Leaves the object where its anchors put it, as a badge or a background is.</summary>
    public bool IgnoresLayout { get; set; }

    public float? Width { get; set; }
    public float? Height { get; set; }

    /// <summary>How far the object may be squeezed when room is short; by default a given size is kept.</summary>
    public float? MinWidth { get; set; }
    public float? MinHeight { get; set; }

    /// <summary>The object's share of spare room. Across a stack, any share fills it.</summary>
    public float? GrowX { get; set; }
    public float? GrowY { get; set; }

    // The placement that a pin was given for left-to-right reading, and whether it is shown mirrored now.
    [Serialized]
    Pin? pin;

    [Serialized]
    bool mirrored;

    /// <summary>
    /// Mirrors the object's present anchors, pivot and position whenever the reading direction is right to left. Once
    /// code moves the object elsewhere, it is left where code puts it.
    /// </summary>
    public void MirrorsWithReading()
    {
        pin = new Pin(Rect.AnchorMin, Rect.AnchorMax, Rect.Pivot, Rect.AnchoredPosition);
        mirrored = false;
    }

    /// <summary>Puts an object that code has moved back where its pin placed it, faced for the present reading direction.</summary>
    /// <returns>False when the object was never pinned.</returns>
    public bool ReturnToPin()
    {
        if (pin is not { } given)
            return false;
        var to = Layouts.RightToLeft ? given.Mirrored : given;
        (Rect.AnchorMin, Rect.AnchorMax, Rect.Pivot) = (to.AnchorMin, to.AnchorMax, to.Pivot);
        Rect.AnchoredPosition = to.Position;
        mirrored = Layouts.RightToLeft;
        return true;
    }

    internal void FaceReadingDirection()
    {
        if (pin is not { } given || mirrored == Layouts.RightToLeft)
            return;
        var (from, to) = mirrored ? (given.Mirrored, given) : (given, given.Mirrored);
        mirrored = Layouts.RightToLeft;
        if (!from.Holds(Rect))
            return;
        (Rect.AnchorMin, Rect.AnchorMax, Rect.Pivot) = (to.AnchorMin, to.AnchorMax, to.Pivot);
        Rect.AnchoredPosition = to.Position;
    }

    internal Extent Adjust(Extent natural, Axis axis)
    {
        var (size, min, grow) = axis == Axis.Horizontal ? (Width, MinWidth, GrowX) : (Height, MinHeight, GrowY);
        float least = min ?? size ?? natural.Min;
        return new Extent(least, Math.Max(least, size ?? natural.Preferred), grow ?? (size is null ? natural.Grow : 0));
    }

    internal bool Decides(Axis axis) =>
        axis == Axis.Horizontal ? Width is not null || GrowX > 0 : Height is not null || GrowY > 0;
}

/// <summary>What an object asks of a layout along one axis.</summary>
public readonly record struct Extent(float Min, float Preferred, float Grow = 0);

readonly record struct Pin(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position)
{
    public Pin Mirrored =>
        new(
            AnchorMin.WithX(1 - AnchorMax.X),
            AnchorMax.WithX(1 - AnchorMin.X),
            Pivot.WithX(1 - Pivot.X),
            Position.WithX(-Position.X)
        );

    public bool Holds(RectObject rect) =>
        rect.AnchorMin == AnchorMin
        && rect.AnchorMax == AnchorMax
        && rect.Pivot == Pivot
        && rect.AnchoredPosition == Position;
}
