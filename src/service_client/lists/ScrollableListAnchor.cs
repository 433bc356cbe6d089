namespace ORVEX.Lists;

/// <summary>Keeps its object level with one entry of a vertical list, and in the end slots when that is out of sight.</summary>
public sealed class ScrollableListAnchor : Behaviour
{
    private ScrollableList? list;
    private int index;

    /// <summary>
    /// Past the end of the list, the object stands just beyond the foot of the view instead of in its last slot, in
    /// room that the layout leaves it there, so that it hides none of the rows.
    /// </summary>
    public bool standsPastTheEnd;

    public void SetAt(ScrollableList list, int index)
    {
        this.list?.Moved -= Follow;
        (this.list, this.index) = (list, index);
        list.Moved += Follow;
        Follow();
    }

    protected override void OnLateUpdate() => Follow();

    protected override void OnDestroy() => list?.Moved -= Follow;

    private void Follow()
    {
        if (!Enabled || list is null)
            return;
        // A view that is not laid out yet may have no height at all.
        float last = standsPastTheEnd
            ? Math.Max(list.scrollView.View.Bounds.Height / list.elementSize, 0)
            : list.Slots - 1;
        float slot = Math.Clamp(index - list.Position, 0, last);
        Owner.Position = Owner.Position.WithY(list.GetSlotPosition(slot).Y);
    }
}
