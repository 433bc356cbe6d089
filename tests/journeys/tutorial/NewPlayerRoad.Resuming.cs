using Keystane;
using Quiverhall.Game.App;
using Quiverhall.Game.Tutorial;
using Quiverhall.Harness;

namespace Quiverhall.Journeys.Tutorial;

// A new player who leaves the menu's tour at every step, at its checkpoints and between them, and comes back.
public partial class NewPlayerRoad
{
    [IsolatedFact]
    public void The_tour_resumes_at_its_checkpoint_after_a_quit_at_every_step()
    {
        Launch();
        RunUntil(() => Core.States.CurrentState?.Key == "game");
        var tour = TutorialConfig.Instance;
        var reward = tour.GetTutorialRewards(tour.FirstBowMode)!;
        // The lesson and its duel are behind the player; the reward window has shown, and so paid, when the game was left.
        DefinedProperties.SetBowModeTutorialPassed(tour.FirstBowMode, true);
        DefinedProperties.ShowTutorialReward.Value = true;
        Core.Store.AddCurrency("coins", reward.coinsValue);
        Core.Store.AddCurrency("gems", reward.gemsValue);
        Core.Data.SaveAllImmediately();
        Run(1);
        Relaunch(() =>
        {
            WaitFor<UI.Menu.MenuHud>();
            WaitFor("Lesson complete");
            Run(1);
            Tap("Collect");
            RunUntil(() => DefinedProperties.TutorialMenuSteps.Value > 0);
            TourOnFrom(quits: 0, expected: DefinedProperties.TutorialMenuSteps.Value, quitBetween: true);
        });
    }

    /// <summary>
    /// Checks that the tour shows its pointer again, at <paramref name="expected"/> or on from it, then follows the pointer to its next checkpoint and
    /// quits there, or, with <paramref name="quitBetween"/>, quits at the first step short of it.
    /// </summary>
    void TourOnFrom(int quits, int expected, bool quitBetween)
    {
        var tour = TutorialConfig.Instance;
        int finished = tour.GetMenuStepIndex(DefinedTutorialSteps.TutorialMenuFinished);
        WaitFor<UI.Menu.MenuHud>();
        var pointer = WaitFor<ForceClickHud>();
        RunUntil(() => pointer.IsVisible, limit: 30);
        // The tour takes up again at the checkpoint, or just past it where the steps between need windows now closed.
        int start = DefinedProperties.TutorialMenuSteps.Value;
        Assert.True(
            start >= expected,
            $"After the quit the tour stood at {tour.GetMenuStep(start).ID}, before {tour.GetMenuStep(expected).ID}."
        );
        Assert.True(quits < 30, "The tour went round in circles.");
        for (int tap = 0; tap < 12 && DefinedProperties.TutorialMenuSteps.Value < finished; tap++)
        {
            TapThePointer(pointer, screenshots: false);
            if (Core.UI.GetWindow<UI.Chests.OpenChestModal>() is { IsVisible: true })
                OpenTheChest();
            int now = DefinedProperties.TutorialMenuSteps.Value;
            if (now == start)
                continue;
            if (now >= finished)
                break;
            if (tour.GetMenuStep(now).IsCheckpoint)
            {
                // Pictured once what the step brought has come in whole, as the upgrade's rows that pop in one by one.
                Run(4.5f);
                Settle();
                Screenshot($"tour-quit-at-{now:00}-{tour.GetMenuStep(now).ID}");
                Relaunch(() => TourOnFrom(quits + 1, now, quitBetween: true), killed: quits % 2 == 0);
                return;
            }
            if (quitBetween)
            {
                Relaunch(() => TourOnFrom(quits + 1, start, quitBetween: false), killed: quits % 2 == 0);
                return;
            }
        }
        Assert.True(
            DefinedProperties.TutorialMenuPassed.Value,
            $"The tour stopped at {tour.CurrentMenuStep.ID}: " + string.Join(" | ", Labels)
        );
        Screenshot("tour-finished-after-quits");
    }
}
