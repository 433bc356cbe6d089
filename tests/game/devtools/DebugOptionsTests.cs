/*
 * Drives the developer's debug options against a running economy and checks their effect on the
 * live game, not just on the options object. Configure has to come before Launch, since the
 * services start from that configuration. Launch takes the extra services a test needs, such as
 * the interface or the state machine. Results are then read back through the store, the inventory,
 * DefinedProperties and the chests.
 */
using Quiverhall.Game.App;
using Quiverhall.Game.DevTools;
using Quiverhall.Game.Tests.App;

namespace Quiverhall.Game.Tests.DevTools;

public class DebugOptionsTests : EconomyTest
{
    /// <summary>
    /// Four groups are seen, the starting one and one for each of three presses. With group C the
    /// third press returns to A; without it the second press already does.
    /// </summary>
    [IsolatedTheory]
    [InlineData(true, new[] { "Group A", "Group B", "Group C", "Group A" })]
    [InlineData(false, new[] { "Group A", "Group B", "Group A", "Group B" })]
    public void ChangingTheTestGroupCyclesItsGroups(bool withGroupC, string[] groups)
    {
        string groupC = withGroupC ? "true" : "false";
        Configure(
            """{"ABTestsRemoteHandlerConfig": {"isNotAppliedGroupPartOfTest": """
                + groupC
                + """, "ABTest": {"ID": "bows", "enableOnAndroid": true}}}"""
        );
        Launch();
        var options = new DebugOptions();
        DefinedProperties.ABTestsStatus.Value["bows"] = ABTests.TestStatus.Pass;
        // The group before any press is recorded too, so the starting point is part of the
        // expected order.
        var seen = new List<string> { options.ABTestGroup };
        for (int press = 0; press < 3; press++)
        {
            options.ChangeABGroup();
            seen.Add(options.ABTestGroup);
        }

        Assert.Equal(groups, seen);
        Assert.Equal("bows", options.ActiveABTestName);
    }

    [IsolatedFact]
    public void CurrenciesAndPartsAreSetThroughTheLiveStore()
    {
        Launch();
        // The setters run in the initialiser; the balances are then read from the store, which
        // shows that the values did not stay in the options.
        var options = new DebugOptions { SoftCurrency = 1234, HardCurrency = 56 };
        Assert.Equal((1234L, 56L), (Coins, Gems));

        options.UnlockAllParts();
        Assert.All(
            Catalogue.GetAllAvailableComponents(),
            part => Assert.NotNull(Inventory.GetOwnedComponent(part.Name))
        );
    }

    [IsolatedFact]
    public void TheTutorialOptionsPassItsBowsAndItsMenuAndFinishingPaysItsReward()
    {
        // An empty scene under this name lets the menu state be entered without any real scene
        // content.
        Catalog.Add<IEnumerable<SceneObject>>("Blank", () => []);
        // Three dollar signs make only triple braces an insertion, so the JSON's own braces stay
        // as text. The state is found by its full type name.
        Configure(
            $$$"""
            {"states": {"initialState": "menu", "states": [
              {"identifier": "menu", "type": "{{{typeof(Menu).FullName}}}", "scenes": ["Blank"]}]}}
            """
        );
        Launch(typeof(Keystane.UI.UIService), typeof(Keystane.States.StateService));
        // Setting the second tutorial must leave the first and third untouched.
        var options = new DebugOptions { SecondIngameTutorialFinished = true };
        Assert.Equal([false, true, false], Passed(options));

        options.DisableMenuTutorial();
        Assert.True(DefinedProperties.TutorialMenuPassed.Value);
        // Balances are read just before finishing, so the 400 coins and 30 gems can only be the
        // tutorial's reward.
        long coins = Coins,
            gems = Gems;
        options.ForceFinishTutorial();

        Assert.Equal([true, true, true], Passed(options));
        Assert.Equal((coins + 400, gems + 30), (Coins, Gems));
        Assert.False(DefinedProperties.FirstLaunch.Value);
        Assert.True(Keystane.Core.IsInitialized);
    }

    [IsolatedFact]
    public void TheProgressionAndRewardOptionsMoveTheLevelsTheArenaAndTheChests()
    {
        Launch(typeof(Keystane.UI.UIService));
        var options = new DebugOptions();
        var leveling = Keystane.Core.Require<Quiverhall.Game.Progression.LevelingController>();
        int level = leveling.CurrentLevel;

        options.Add2Levels();
        // Set before the chest is added, because the chest takes its arena number from it: the
        // filled slot must report arena 3.
        options.CurrentSeenLastUnlockedArenaIndex = 3;
        options.TryAddGameplayChest();
        options.FillVictoryChest();

        Assert.Equal(level + 2, leveling.CurrentLevel);
        Assert.Equal(3, options.CurrentSeenLastUnlockedArenaIndex);
        var filled = Assert.Single(Chests.ChestSlots.Value, slot => !slot.IsEmpty);
        Assert.Equal((3, true), (filled.ArenaNumber, filled.IsSeen));
        Assert.Equal(10, Chests.CrownChestProgress.Value);
    }

    /// <summary>
    /// Public and empty: the state service creates it from the name in the configuration, and it
    /// only has to exist.
    /// </summary>
    public sealed class Menu : Keystane.States.State;

    /// <summary>
    /// The order is first, second, third, which the expected arrays above rely on.
    /// </summary>
    static bool[] Passed(DebugOptions options) =>
        [
            options.FirstIngameTutorialFinished,
            options.SecondIngameTutorialFinished,
            options.ThirdIngameTutorialFinished,
        ];
}
