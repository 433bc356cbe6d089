using Keystane;
using Quiverhall.Game.App;
using Quiverhall.Game.Tutorial;
using Quiverhall.Harness;

namespace Quiverhall.Journeys.Tutorial;

// A new player whose game is killed in the middle of the first lesson.
public partial class NewPlayerRoad
{
    [IsolatedFact]
    public void The_first_lesson_killed_half_way_resumes_at_its_checkpoint_and_still_pays()
    {
        ToTheSecondGravityShot();
        // Killed at a step past the gravity checkpoint: the game comes back to that checkpoint.
        int checkpoint = TutorialConfig.Instance.GetIngameStepIndex(
            "LongBowGravityInfo",
            TutorialConfig.Instance.FirstBowMode
        );
        Relaunch(
            () =>
            {
                RunUntil(() => Core.States.CurrentState?.Key == "game", limit: 60);
                WaitFor("Arrows drop");
                Assert.Equal(checkpoint, DefinedProperties.TutorialIngameSteps.Value);
                Run(1);
                Screenshot("lesson-killed-resumed");
                Tap("Continue");
                WaitFor("Aim a little higher");
                ShootUntil("Once more");
                OnToTheCoachsMatch();
                PlayTheMatch();
                Tap("Continue");
                var reward = TutorialConfig.Instance.GetTutorialRewards(TutorialConfig.Instance.FirstBowMode)!;
                long coins = Core.Store.GetCurrencyCount("coins");
                long gems = Core.Store.GetCurrencyCount("gems");
                WaitFor("Lesson complete");
                Run(1);
                Screenshot("lesson-killed-reward");
                Assert.Equal(coins + reward.coinsValue, Core.Store.GetCurrencyCount("coins"));
                Assert.Equal(gems + reward.gemsValue, Core.Store.GetCurrencyCount("gems"));
                Tap("Collect");
                // The tour of the menu takes over where it always does: at the chest the lesson paid.
                var pointer = WaitFor<ForceClickHud>();
                RunUntil(() => pointer.IsVisible);
                Assert.Equal(DefinedTutorialSteps.TutorialChestReceived, TutorialConfig.Instance.CurrentMenuStep.ID);
                Run(1);
                Screenshot("lesson-killed-tour");
            },
            killed: true
        );
    }
}
