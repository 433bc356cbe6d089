namespace ORVEX.Lists;

/// <summary>Tells which entry of a list stands in its middle slot.</summary>
public sealed class SelectorFrame : Behaviour
{
    public required ScrollableList list;

    private int? announced;

    /// <summary>Gives the entry that has moved into the frame.</summary>
    public event Action<object?>? SelectedEntryChanged;

    public int selectedEntryIndex =>
        Math.Clamp((int)MathF.Round(list.Position) + list.Slots / 2, 0, Math.Max(list.entries.Count - 1, 0));

    protected override void OnLateUpdate()
    {
        if (list.entries.Count == 0 || announced == selectedEntryIndex)
            return;
        announced = selectedEntryIndex;
        SelectedEntryChanged?.Invoke(list.entries[selectedEntryIndex]);
    }
}
