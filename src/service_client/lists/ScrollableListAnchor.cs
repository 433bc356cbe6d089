namespace ORVEX.Lists;

/// <summary>Keeps its object level with one entry of a vertical list, and in the end slots when that is out of sight.</summary>
public sealed class ScrollableListAnchor : Behaviour
{
    private ScrollableList? list;
    private int index;

    /// <summary>
    /// With its entry out of sight, past either end of the view, the object stands just beyond the foot of the view
    /// instead of in an end slot, in room that the layout leaves it there, so that it hides none of the rows.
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
        float slot = index - list.Position;
        // An entry scrolled away above the view is out of sight as much as one below it.
        if (standsPastTheEnd && slot < 0)
            slot = last;
        slot = Math.Clamp(slot, 0, last);
        Owner.Position = Owner.Position.WithY(list.GetSlotPosition(slot).Y);
    }
}
