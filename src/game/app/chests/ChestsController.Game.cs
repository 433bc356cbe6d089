namespace Chests;

/// <summary>What the chests read of the rest of the game: the arena, the league bonus and the tutorial's progress.</summary>
public partial class ChestsController
{
    /// <summary>The card multiplier of the player's league.</summary>
    static float LeagueBonusMultiplier() => 1f;

    /// <summary>The arena of the free and crown chests: the last unlocked arena, within the standard mode's stakes.</summary>
    static int ArenaOfTimedChests() => 1;

    static bool IsTutorialMenuPassed() => true;

    static bool IsChestTutorialStep() => false;

    static void OnCrownChestClaimed() { }

    void OnSuperTimeBoosterClaimed() { }

    void AnimateSlotStartingToUnlock(int slotIndex) { }
}
