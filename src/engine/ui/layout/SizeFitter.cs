namespace Quiverhall.Engine.Ui;

/// <summary>Gives its object the size that its text or its layout asks for.</summary>
public class SizeFitter : Behaviour
{
    public bool FitsWidth { get; set; }
    public bool FitsHeight { get; set; }

    internal void Fit(Axis axis)
    {
        if (!(axis == Axis.Horizontal ? FitsWidth : FitsHeight))
            return;
        float change = Layouts.Measure(Rect, axis).Preferred - Rect.Size[(int)axis];
        if (Math.Abs(change) > 0.01f)
            Rect.SizeDelta += Vector2.Zero.WithElement((int)axis, change);
    }
}
