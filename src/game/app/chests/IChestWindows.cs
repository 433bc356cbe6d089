using Quiverhall.Game.App;

namespace Chests;

/// <summary>What the chests and the store's rewards ask of the menu's windows, which the menus serve.</summary>
[Port]
public interface IChestWindows
{
    /// <summary>Opens a chest's rewards in the chest window; <paramref name="hidden"/> is called once it hides.</summary>
    void ShowChest(Chest chest, List<ChestReward>? rewards, List<ChestReward>? bonusRewards, Action? hidden = null);

    /// <summary>Shows cards won without a chest in the chest window; <paramref name="hidden"/> is called once it hides.</summary>
    void ShowCards(List<ChestReward>? rewards, List<ChestReward>? bonusRewards, Action? hidden = null);

    /// <summary>The home page's slot plays the start of its unlock, when the menu is there to show it.</summary>
    void AnimateSlotStartingToUnlock(int slotIndex);
}
