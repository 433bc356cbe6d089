using Quiverhall.Engine.Ui;

namespace Quiverhall.Content;

/// <summary>
/// Keeps its rectangle's top a gap below the top edge of another, as an archer's message on the result stays below the
/// board and its round. Pushed down, it also steps aside by the given offset, clear of what it would come down on, as a
/// winner's message does of the crown; the step is given for reading from left to right, and turns with the reading
/// direction. It keeps to the place given to it wherever there is room.
/// </summary>
sealed class StaysBelow : Behaviour
{
    public required RectObject edge;
    public float gap;
    public Vector2 aside;

    Vector2 placed;
    Vector2? written;

    protected override void OnLateUpdate()
    {
        if (Owner is not RectObject { IsActiveInScene: true, Height: > 0 } panel || edge.Height <= 0)
            return;
        if (panel.AnchoredPosition != written)
            placed = panel.AnchoredPosition;
        var (own, under) = (panel.WorldBounds, edge.WorldBounds);
        float scale = own.Height / panel.Height;
        float top = own.Y + own.Height + (placed.Y - panel.AnchoredPosition.Y) * scale;
        float over = top - (under.Y + under.Height - gap * under.Height / edge.Height);
        var step = Layouts.RightToLeft ? aside with { X = -aside.X } : aside;
        var wanted = over > 0.01f ? placed + step - new Vector2(0, over / scale) : placed;
        if (wanted != panel.AnchoredPosition)
            panel.AnchoredPosition = wanted;
        written = wanted;
    }
}
