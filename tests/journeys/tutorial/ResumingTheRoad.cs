/*
 * Writes a half-finished tutorial state by hand, then kills and relaunches the game twice, the
 * second time from inside the first relaunch's checks. The first restart must show the reward
 * again and lead on to the chest step once it is collected. The second must go straight to that
 * step without the reward.
 */
using Chests;
using Keystane;
using Quiverhall.Game.App;
using Quiverhall.Game.Tutorial;
using Quiverhall.Harness;
using UI.Menu;

namespace Quiverhall.Journeys.Tutorial;

/// <summary>A new player who quits on the road and starts again keeps every reward, and the road goes on.</summary>
public class ResumingTheRoad : Journey
{
    [IsolatedFact]
    public void A_reward_broken_off_shows_again_pays_once_and_the_tour_resumes_at_its_chest()
    {
        Launch();
        RunUntil(() => Core.States.CurrentState?.Key == "game");
        // Quit while the first lesson's reward stood on the screen: shown, and so paid and passed, but not closed.
        DefinedProperties.SetBowModeTutorialPassed(TutorialConfig.Instance.FirstBowMode, true);
        DefinedProperties.ShowTutorialReward.Value = true;
        // Compared after the restart, while the reward stands on the screen again and before
        // Collect is tapped: paying anew on showing would raise it.
        long coins = Core.Store.GetCurrencyCount("coins");
        // The relaunch kills the game, so the flags are written out here rather than left to an
        // orderly exit.
        Core.Data.SaveAllImmediately();
        Run(1);
        Relaunch(
            () =>
            {
                WaitFor<MenuHud>();
                WaitFor("Lesson complete");
                Run(1);
                Screenshot("resumed-reward");
                Assert.Equal(coins, Core.Store.GetCurrencyCount("coins"));
                Tap("Collect");
                var pointer = WaitFor<ForceClickHud>();
                // The pointer can exist before it is visible, so finding it is not enough.
                RunUntil(() => pointer.IsVisible);
                Assert.Equal(DefinedTutorialSteps.TutorialChestReceived, TutorialConfig.Instance.CurrentMenuStep.ID);
                Assert.False(Core.Require<ChestsController>().ChestSlots.Value[0].IsEmpty);
                Relaunch(
                    () =>
                    {
                        WaitFor<MenuHud>();
                        var again = WaitFor<ForceClickHud>();
                        RunUntil(() => again.IsVisible);
                        Screenshot("resumed-tour");
                        // Collecting must have cleared the pending reward in the save too, while
                        // the chest in slot 0 stays.
                        Assert.False(Sees("Lesson complete"));
                        Assert.Equal(
                            DefinedTutorialSteps.TutorialChestReceived,
                            TutorialConfig.Instance.CurrentMenuStep.ID
                        );
                        Assert.False(Core.Require<ChestsController>().ChestSlots.Value[0].IsEmpty);
                    },
                    killed: true
                );
            },
            killed: true
        );
    }
}
