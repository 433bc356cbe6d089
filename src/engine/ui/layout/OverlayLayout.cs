namespace Quiverhall.Engine.Ui;

/// <summary>Lays its children over one another, and asks for the size of the largest.</summary>
public class OverlayLayout : LayoutGroup
{
    private protected override int SettingsHash => 0;

    private protected override Extent MeasureChildren(Axis axis) => LargestExtent();

    private protected override void ArrangeChildren(Axis axis, float room) => AlignEach(axis, room);
}
