namespace Quiverhall.Engine.Ui;

/// <summary>Lines its children up in a row or a column.</summary>
public class StackLayout : LayoutGroup
{
    public Axis Axis { get; set; } = Axis.Vertical;
    public float Spacing { get; set; }

    private protected override int SettingsHash => HashCode.Combine(Axis, Spacing);

    private protected override Extent MeasureChildren(Axis axis)
    {
        bool along = axis == Axis;
        float gaps = along ? Spacing * Math.Max(0, Extents.Count - 1) : 0;
        var total = new Extent(gaps, gaps);
        foreach (var (min, preferred, grow) in Extents)
        {
            total = along
                ? new Extent(total.Min + min, total.Preferred + preferred, total.Grow + grow)
                : new Extent(
                    Math.Max(total.Min, min),
                    Math.Max(total.Preferred, preferred),
                    Math.Max(total.Grow, grow)
                );
        }
        return total;
    }

    private protected override void ArrangeChildren(Axis axis, float room)
    {
        if (axis == Axis)
            ArrangeAlong(room);
        else
            ArrangeAcross(axis, room);
    }

    void ArrangeAlong(float room)
    {
        var total = MeasureChildren(Axis);
        float slack = total.Preferred - total.Min;
        float comfort = slack > 0 ? Math.Clamp((room - total.Min) / slack, 0, 1) : 1;
        float spare = Math.Max(0, room - total.Preferred);
        float offset = total.Grow > 0 ? 0 : Aligned(Axis, spare);
        for (int i = 0; i < Extents.Count; i++)
        {
            var (min, preferred, grow) = Extents[i];
            float size = float.Lerp(min, preferred, comfort) + (grow > 0 ? spare * grow / total.Grow : 0);
            Place(i, Axis, offset, size);
            offset += size + Spacing;
        }
    }

    void ArrangeAcross(Axis axis, float room)
    {
        for (int i = 0; i < Extents.Count; i++)
        {
            var (min, preferred, grow) = Extents[i];
            float size = Math.Max(min, grow > 0 ? room : Math.Min(preferred, room));
            Place(i, axis, Aligned(axis, room - size), size);
        }
    }
}
