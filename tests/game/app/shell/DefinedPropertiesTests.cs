/*
 * Checks the player's flags and per-arena records behind the static DefinedProperties: their
 * starting values, how they are filled in for an existing player, and which of them survive a
 * restart. StartShell comes first because the values live in the core's data. Tests that remove
 * stored data while the core runs call InitProperties again, so that the properties are set up
 * from what is left.
 */
using Keystane;
using ORVEX;
using Quiverhall.Game.App;

namespace Quiverhall.Game.Tests.App.Shell;

public class DefinedPropertiesTests : ShellTest
{
    [IsolatedFact]
    public void ANewPlayerStartsFromTheDefaults()
    {
        StartShell();
        Assert.True(DefinedProperties.FirstLaunch.Value);
        Assert.True(DefinedProperties.FirstMatch.Value);
        Assert.True(DefinedProperties.AlwaysShowRankingChange.Value);
        Assert.False(DefinedProperties.SeenArenasList.Value);
        Assert.False(DefinedProperties.CrownChestClaimed.Value);
        Assert.Empty(DefinedProperties.MatchesInArena.Value);
        // Null means that no result is recorded for the arena, which is different from a loss.
        Assert.Null(DefinedProperties.GetLastResultOnArena(0));
    }

    [IsolatedFact]
    public void APlayerOfAnOlderVersionHasSeenTheArenasAndClaimedTheCrown()
    {
        StartShell();
        // A player who has launched before but lacks these two keys is taken to have an older
        // save. InitProperties must then fill in true, where a new player gets false, so that old
        // players are not shown the arenas or offered the crown chest again.
        DefinedProperties.FirstLaunch.Value = false;
        Core.Data.RemoveProperty("Game-SeenArenasList");
        Core.Data.RemoveProperty("Game-CrownChestClaimed");
        DefinedProperties.InitProperties();
        Assert.True(DefinedProperties.SeenArenasList.Value);
        Assert.True(DefinedProperties.CrownChestClaimed.Value);
    }

    [IsolatedFact]
    public void ArenaRecordsAndFreeMatchesSurviveARestart()
    {
        StartShell();
        DefinedProperties.AddMatchOnArena(2);
        DefinedProperties.AddMatchOnArena(2);
        DefinedProperties.ReportResultOnArena(1, EloWinner.Opponent);
        DefinedProperties.AddFreeMatchOnArena(3);
        // Adding the same arena again must not create a second entry; the list is checked for a
        // single one below.
        DefinedProperties.AddFreeMatchOnArena(3);
        DefinedProperties.SeenLuckyWheel.Value = true;
        Core.Data.SaveAllImmediately();
        RestartCore();

        Assert.Equal((2, 0), (DefinedProperties.GetMatchesOnArena(2), DefinedProperties.GetMatchesOnArena(5)));
        Assert.Equal(EloWinner.Opponent, DefinedProperties.GetLastResultOnArena(1));
        Assert.Single(DefinedProperties.FreeMatchAvailableOnArena.Value);
        Assert.False(DefinedProperties.IsFreeMatchAvailableOnArena(3));
        // After 3 was added, the query is true for 2 and false for 3 and 4, so the number added
        // and the number asked about are not the same index.
        Assert.True(DefinedProperties.IsFreeMatchAvailableOnArena(2));
        Assert.False(DefinedProperties.IsFreeMatchAvailableOnArena(4));
        // Set to true before the save and false again now: this flag lasts for one session, unlike
        // the records above.
        Assert.False(DefinedProperties.SeenLuckyWheel.Value);
    }

    [IsolatedFact]
    public void AnUnknownBowModeIsReportedAndChangesNothing()
    {
        StartShell();
        // Mode 3 is unknown and mode 1 is known. The first call must leave no trace, so 3 still
        // reads as not passed, while 1 is stored as usual.
        DefinedProperties.SetBowModeTutorialPassed(3, true);
        DefinedProperties.SetBowModeTutorialPassed(1, true);
        ExpectError("bowMode not found");
        Assert.False(DefinedProperties.GetBowModeTutorialPassed(3));
        Assert.True(DefinedProperties.GetBowModeTutorialPassed(1));
        // One passed mode is not enough for the combined check.
        Assert.False(DefinedProperties.AreAllBowTutorialsPassed());
    }

    [IsolatedFact]
    public void TheTrainingInfoFlagLivesInTheLocalSave()
    {
        StartShell();
        DefinedProperties.SeenTrainingInfo.Value = true;
        // Wipes the cloud container alone. A flag kept there would fall back to its default, so
        // its survival shows that it is stored in the local one.
        Core.Data.ClearAndReinitialize(Core.Data.DefaultCloudContainerKey);
        // The container has to be ready again before InitProperties sets the properties up on it.
        RunUntil(() => Core.Data.IsContainerInitialized("Cloud"));
        DefinedProperties.InitProperties();
        Assert.True(DefinedProperties.SeenTrainingInfo.Value);
    }
}
