using Keystane;
using Quiverhall.Game.App;

namespace Chests;

// The chest that a lesson of the tutorial pays.
public partial class ChestsController
{
    /// <summary>
    /// Puts the chest into a free slot for the arena; an instant chest, or one with no free slot, is drawn, granted and
    /// shown in the chest-opening window at once.
    /// </summary>
    public List<ChestReward> TryAddChestAfterTutorial(int arena, string chestName, bool instant)
    {
        if (!instant && GetEmptySlot() is { } slot)
        {
            Fill(slot, chestName, arena);
            return [];
        }
        var rewards = OpenBoughtChest(chestName, arena, arena, 1, chestName);
        // The chest's window is served by the menus, which a match run on its own lacks.
        if (ChestsConfig.Instance.GetChest(chestName) is { } chest)
            Port<IChestWindows>.Served?.ShowChest(chest, rewards, null);
        return rewards;
    }
}
