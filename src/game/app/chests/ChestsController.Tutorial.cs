namespace Chests;

// The chest that a lesson of the tutorial pays.
public partial class ChestsController
{
    /// <summary>Raised with the chest's name and what it held when a lesson's chest is opened at once.</summary>
    public event Action<string, List<ChestReward>>? TutorialChestOpened;

    /// <summary>
    /// Puts the chest into a free slot for the arena; an instant chest, or one with no free slot, is drawn, granted and
    /// shown at once.
    /// </summary>
    public List<ChestReward> TryAddChestAfterTutorial(int arena, string chestName, bool instant)
    {
        if (!instant && GetEmptySlot() is { } slot)
        {
            Fill(slot, chestName, arena);
            return [];
        }
        var rewards = OpenBoughtChest(chestName, arena, arena, 1, chestName);
        TutorialChestOpened?.Invoke(chestName, rewards);
        return rewards;
    }
}
