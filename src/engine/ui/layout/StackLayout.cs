/*
 * Adds up the children's extents along the stack's own axis and takes the largest across it;
 * arranging then shares out the room from those same extents.
 */
namespace Quiverhall.Engine.Ui;

/// <summary>Lines its children up in a row or a column.</summary>
public class StackLayout : LayoutGroup
{
    public Axis Axis { get; set; } = Axis.Vertical;
    public float Spacing { get; set; }

    private protected override int SettingsHash => HashCode.Combine(Axis, Spacing);

    private protected override Extent MeasureChildren(Axis axis)
    {
        if (axis != Axis)
            return LargestExtent();
        // Without the floor at 0, an empty stack would count -1 gaps.
        float gaps = Spacing * Math.Max(0, Extents.Count - 1);
        var total = new Extent(gaps, gaps);
        foreach (var (min, preferred, grow) in Extents)
            total = new Extent(total.Min + min, total.Preferred + preferred, total.Grow + grow);
        return total;
    }

    private protected override void ArrangeChildren(Axis axis, float room)
    {
        if (axis == Axis)
            ArrangeAlong(room);
        else
            AlignEach(axis, room);
    }

    void ArrangeAlong(float room)
    {
        // Taken afresh because the base class's measured extent includes padding, which room
        // leaves out.
        var total = MeasureChildren(Axis);
        float slack = total.Preferred - total.Min;
        // With minimums totalling 100, preferences 200 and room 150, each child gets half its
        // slack; below 100 the children keep their minimums and overflow.
        float comfort = slack > 0 ? Math.Clamp((room - total.Min) / slack, 0, 1) : 1;
        float spare = Math.Max(0, room - total.Preferred);
        // Growing children use up the spare room, leaving nothing to align.
        float offset = total.Grow > 0 ? 0 : Aligned(Axis, spare);
        for (int i = 0; i < Extents.Count; i++)
        {
            var (min, preferred, grow) = Extents[i];
            float size = float.Lerp(min, preferred, comfort) + (grow > 0 ? spare * grow / total.Grow : 0);
            Place(i, Axis, offset, size);
            offset += size + Spacing;
        }
    }
}
