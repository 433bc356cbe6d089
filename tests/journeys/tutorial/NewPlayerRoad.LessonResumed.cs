using Keystane;
using Quiverhall.Game.App;
using Quiverhall.Harness;

namespace Quiverhall.Journeys.Tutorial;

// A new player who leaves the first lesson half-way and comes back.
public partial class NewPlayerRoad
{
    [IsolatedFact]
    public void The_first_lesson_left_half_way_resumes_at_its_checkpoint_with_its_targets()
    {
        ToTheFirstShot();
        Run(1);
        AimAndShoot();
        WaitFor("Arrows drop");
        int step = DefinedProperties.TutorialIngameSteps.Value;
        Relaunch(() =>
        {
            // The game goes straight back into the lesson, at the step it was left on, a checkpoint.
            RunUntil(() => Core.States.CurrentState?.Key == "game", limit: 60);
            WaitFor("Arrows drop");
            Assert.Equal(step, DefinedProperties.TutorialIngameSteps.Value);
            Run(1);
            Screenshot("lesson-resumed");
            Tap("Continue");
            WaitFor("Aim a little higher");
            for (int second = 0; second < 10 && TargetInView() is null; second++)
                Run(1);
            Screenshot("lesson-resumed-aim");
            Assert.True(TargetInView() is not null, "The resumed lesson has no target to shoot at.");
            // The step speaks of the far target: the lesson's order is taken up after the near one already hit.
            float depth = TargetInView()!.TargetCenter.Position.Z;
            Assert.True(depth > 30, $"The resumed lesson asks to aim higher at a target {depth:0} m away.");
            ShootUntil("Once more");
            ShootUntil("Mind the wind");
        });
    }
}
