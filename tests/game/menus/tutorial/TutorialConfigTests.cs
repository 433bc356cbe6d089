/*
 * Pins down the tutorial's config: each bow's lesson steps and rewards, the tour of the menus, and
 * which arena unlocks which bow. Tests that need the loaded game call Start, then question Config,
 * and where progress matters they write DefinedProperties first and see how the answers change.
 * Bows go by index throughout: 1 is LongBow, 2 is ShortBow and 0 is CompositeBow. The tour's place
 * is an index kept in TutorialMenuSteps, which the config's own methods read and move.
 */
using Keystane;
using Quiverhall.Game.App;
using Quiverhall.Game.Tutorial;

namespace Quiverhall.Game.Tests.Tutorial;

public class TutorialConfigTests : ProgressTest
{
    /// <summary>
    /// Looked up at each use and not kept, so a test reads the instance that is in place after
    /// Start.
    /// </summary>
    static TutorialConfig Config => TutorialConfig.Instance;

    void Start(bool gravity = true)
    {
        StartWith();
        // Set once the game has started and before any steps are asked for, because the long bow's
        // step list depends on it.
        Gameplay.BowModesConfig.Instance.GetGameMode("LongBow")!.gravityEnabled = gravity;
    }

    /// <summary>
    /// A missing lesson becomes an empty array, so callers that need to tell null from empty must
    /// ask Config themselves.
    /// </summary>
    static string[] Ids(IEnumerable<TutorialStep>? steps) => [.. (steps ?? []).Select(step => step.ID)];

    [IsolatedFact]
    public void The_first_bow_starts_with_the_welcome_and_the_others_do_not()
    {
        Start();
        Assert.Equal([1, 2, 0], Config.bowModesOrder);
        Assert.Equal("IntroduceGame", Ids(Config.GetTutorialStepListByBowMode(1))[0]);
        Assert.Equal("IntroduceShortBow", Ids(Config.GetTutorialStepListByBowMode(2))[0]);
        Assert.Equal("IntroduceCompositeBow", Ids(Config.GetTutorialStepListByBowMode(0))[0]);
        // Index 3 belongs to no lesson, and the answer is null, not an empty list.
        Assert.Null(Config.GetTutorialStepListByBowMode(3));
    }

    [IsolatedFact]
    public void Without_gravity_the_long_bow_loses_its_gravity_steps_and_only_it()
    {
        Start(gravity: false);
        var longBow = Ids(Config.GetTutorialStepListByBowMode(1));
        Assert.DoesNotContain("LongBowGravityInfo", longBow);
        Assert.DoesNotContain("LongBowGravityAim", longBow);
        // An empty list would pass the two checks above, so this one proves that the rest of the
        // lesson is still there.
        Assert.Contains("LongBowWind", longBow);
        Assert.Equal(-1, Config.GetIngameStepIndex("LongBowGravityAim", 1));
    }

    [IsolatedFact]
    public void Every_lesson_can_end_and_closes_with_its_reward_step()
    {
        Start();
        foreach (int bow in Config.bowModesOrder)
        {
            var steps = Config.GetTutorialStepListByBowMode(bow)!;
            Assert.EndsWith("Completed", steps[^1].ID);
            Assert.True(steps[0].isCheckPoint, $"bow {bow} has no checkpoint at its start");
            // A step must be a modal window, have a continue button or be ended by press and hold;
            // with none of these the player would be stuck in the lesson.
            foreach (var step in steps)
                Assert.True(
                    step.window == TutorialStep.Window.Modal || step.continueButton || step.pressAndHold,
                    $"{step.ID} has no way to end"
                );
            Assert.NotNull(Config.GetTutorialRewards(bow));
        }
    }

    [IsolatedFact]
    public void The_first_lessons_rewards_pay_the_tours_upgrade_and_its_replacement()
    {
        Start();
        int bow = Config.FirstBowMode;
        var rewards = Config.GetTutorialRewards(bow)!;
        var chest = Chests.ChestsConfig.Instance.GetChest(rewards.firstTutorialChest)!;
        var parts = Items.ComponentsConfig.Instance;
        string bowName = parts.itemConstructions[bow].BowName;
        // The main part the player starts with for this bow. Single throws if the defaults hold
        // none or more than one.
        string mainPart = parts
            .DefaultItems.Single(item => item.bowMode == bowName && item.component == "MainPart")
            .defaultValue;
        // The level table of the starting part's own rarity, where Levels[1] holds the price of
        // the first level-up.
        var common = parts.Rarities.Single(rarity => rarity.Rarity == parts.GetComponent(mainPart)!.Rarity);

        // The starting card and the chest's one make the cards of the first level-up, which the coins pay for.
        Assert.Equal(common.Levels[1].cardsNeeded, 1 + chest.PredefinedComponents.Count(name => name == mainPart));
        Assert.True(rewards.coinsValue >= common.Levels[1].softCurrencyNeeded);
        // The chest must also bring a different main part for the same bow, or the tour would have
        // nothing to put in the first one's place.
        Assert.Contains(
            chest.PredefinedComponents,
            name =>
                name != mainPart && parts.GetMainComponentByBowType(bow, "MainPart").Exists(part => part.Name == name)
        );
    }

    [IsolatedTheory]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void An_index_outside_the_tour_means_the_tour_is_over(int index)
    {
        Start();
        Assert.Equal("TutorialMenuFinished", Config.GetMenuStep(index).ID);
        Assert.Equal("TutorialMenuFinished", Config.GetMenuStep("NoSuchStep").ID);
        // An unknown name gives the last index here, while GetIngameStepIndex gives -1 for a step
        // it does not find.
        Assert.Equal(Config.menusSteps.Count - 1, Config.GetMenuStepIndex("NoSuchStep"));
    }

    [IsolatedFact]
    public void The_tour_advances_step_by_step_and_stays_at_its_end()
    {
        Start();
        int last = Config.menusSteps.Count - 1;
        // One step before the end, so the first move finishes the tour and the second has nowhere
        // left to go.
        DefinedProperties.TutorialMenuSteps.Value = last - 1;

        Assert.Equal("TutorialMenuFinished", Config.GoToNextMenuStep().ID);
        Assert.True(DefinedProperties.TutorialMenuPassed.Value);
        Assert.Equal("TutorialMenuFinished", Config.GoToNextMenuStep().ID);
        Assert.Equal(last, DefinedProperties.TutorialMenuSteps.Value);
    }

    [IsolatedFact]
    public void A_tour_broken_off_between_checkpoints_resumes_at_the_last_one()
    {
        Start();
        // Two moves from here reach TutorialChestUnlock, which is no checkpoint, so the restore
        // goes back to TutorialChestReceived.
        DefinedProperties.TutorialMenuSteps.Value = Config.GetMenuStepIndex("TutorialRewards");
        Config.GoToNextMenuStep();
        Config.GoToNextMenuStep();
        Assert.Equal("TutorialChestUnlock", Config.CurrentMenuStep.ID);

        Config.RestoreMenuStepToCheckpoint();
        Assert.Equal("TutorialChestReceived", Config.CurrentMenuStep.ID);

        // Standing on a checkpoint already, the restore leaves the tour where it is.
        DefinedProperties.TutorialMenuSteps.Value = Config.GetMenuStepIndex("TutorialRewards");
        Config.RestoreMenuStepToCheckpoint();
        Assert.Equal("TutorialRewards", Config.CurrentMenuStep.ID);
    }

    /// <summary>
    /// TieBreakerLongBow ends in a bow's name and still gives -1, while ParallelShortBow counts as
    /// the short bow, so matching on the end of the name would be wrong.
    /// </summary>
    [IsolatedTheory]
    [InlineData("ShortBow", 2)]
    [InlineData("ParallelShortBow", 2)]
    [InlineData("LongBow", 1)]
    [InlineData("CompositeBow", 0)]
    [InlineData("TieBreakerLongBow", -1)]
    [InlineData("", -1)]
    public void Rounds_name_their_bows(string name, int bow) =>
        Assert.Equal(bow, TutorialConfig.BowGameModeRoundToInt(new Modes.BowGameModeRound { bowGameModeName = name }));

    [IsolatedFact]
    public void Bows_unlock_with_their_lessons_and_arenas_name_them()
    {
        Start();
        Assert.False(Config.IsBowTypeUnlocked(1));
        // No lesson belongs to index 3, so there is nothing to pass and it counts as unlocked.
        Assert.True(Config.IsBowTypeUnlocked(3));
        DefinedProperties.SetBowModeTutorialPassed(1, true);
        Assert.True(Config.IsBowTypeUnlocked(1));
        // Arena 1 unlocks bow 2, bow 1 comes with arena 0, and arena 3 unlocks no bow (-1). This
        // agrees with the order 1, 2, 0.
        Assert.Equal(
            (2, 0, -1),
            (Config.GetBowUnlockedByArena(1), Config.GetArenaNumberToUnlockBow(1), Config.GetBowUnlockedByArena(3))
        );
    }
}
