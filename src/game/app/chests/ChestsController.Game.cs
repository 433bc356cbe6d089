using Gameplay;
using Quiverhall.Game.Leagues;

namespace Chests;

/// <summary>What the chests read of the rest of the game: the arena, the league bonus and the tutorial's progress.</summary>
public partial class ChestsController
{
    /// <summary>The card multiplier of the player's league.</summary>
    static float LeagueBonusMultiplier() => TiersController.GetCurrentBonusMultiplier();

    /// <summary>The arena of the free, crown and coming-back chests: the last unlocked one, within the standard mode's stakes.</summary>
    public static int ArenaOfTimedChests() => GameStateData.GetCurrentArena();

    static bool IsTutorialMenuPassed() => true;

    static bool IsChestTutorialStep() => false;

    static void OnCrownChestClaimed() { }

    void OnSuperTimeBoosterClaimed() { }

    void AnimateSlotStartingToUnlock(int slotIndex) { }
}
