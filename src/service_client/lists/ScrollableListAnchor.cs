namespace ORVEX.Lists;

/// <summary>Keeps its object level with one entry of a vertical list, and in the end slots when that is out of sight.</summary>
public sealed class ScrollableListAnchor : Behaviour
{
    private ScrollableList? list;
    private int index;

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
        float slot = Math.Clamp(index - list.Position, 0, list.Slots - 1);
        Owner.Position = Owner.Position.WithY(list.GetSlotPosition(slot).Y);
    }
}
