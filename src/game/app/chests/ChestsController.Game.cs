using ExponeaEvents;
using Gameplay;
using GameStates;
using Quiverhall.Game.App;
using Quiverhall.Game.Leagues;

namespace Chests;

/// <summary>What the chests read of the rest of the game: the arena, the league bonus and the tutorial's progress.</summary>
public partial class ChestsController
{
    /// <summary>The card multiplier of the player's league.</summary>
    static float LeagueBonusMultiplier() => TiersController.GetCurrentBonusMultiplier();

    /// <summary>The arena of the free, crown and coming-back chests: the last unlocked one, within the standard mode's stakes.</summary>
    public static int ArenaOfTimedChests() => GameStateData.GetCurrentArena();

    // Until the menu tutorial is passed a chest opens on the time at hand, without asking the server.
    static bool IsTutorialMenuPassed() => DefinedProperties.TutorialMenuPassed.Value;

    /// <summary>Opening the tour's chest costs no gems.</summary>
    static bool IsChestTutorialStep() => Port<ITutorialProgress>.Served?.IsAtChestOpening ?? false;

    static void OnCrownChestClaimed()
    {
        if (DefinedProperties.CrownChestClaimed.Value)
            return;
        ExponeaWrapper.LogTutorialStep("VictoryChestClaimed", 26, "started");
        DefinedProperties.CrownChestClaimed.Value = true;
    }

    void OnSuperTimeBoosterClaimed() => ExponeaWrapper.LogChestSpeedUpBooster();

    // The home page's button of the slot plays the start of its unlock, when the menu is there to show it.
    static void AnimateSlotStartingToUnlock(int slotIndex) =>
        Port<IChestWindows>.Served?.AnimateSlotStartingToUnlock(slotIndex);
}
