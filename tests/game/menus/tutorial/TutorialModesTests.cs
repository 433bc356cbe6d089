using Gameplay;
using Quiverhall.Game.Tests.Match;
using Quiverhall.Game.Tutorial;

namespace Quiverhall.Game.Tests.Tutorial;

/// <summary>A lesson sets its mode up again as it moves on; a scoring shot must still end one step, not two.</summary>
public class TutorialModesTests : EngineTest
{
    readonly MatchRig rig = new();
    int stepsDone;

    public TutorialModesTests()
    {
        Keystane.Core.Boot(
            new() { Services = [typeof(Keystane.Engine.EngineHostService), typeof(Keystane.UI.UIService)] }
        );
        RunUntil(() => Keystane.Core.IsInitialized);
        BowModesConfig.Instance = new BowModesConfig
        {
            modes = [new BowMode { Name = "LongBow", BowIndex = 1 }, new BowMode { Name = "CompositeBow" }],
        };
        rig.Scene.Container.Register(new GameTutorialData());
        rig.Scene.Bus.Register<TutorialStepEvent>(step => stepsDone += step.AutoincrementStep ? 1 : 0);
        GameStateData.CurrentGameState = GameState.Enabled;
    }

    [IsolatedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_scoring_shot_ends_one_step_however_often_the_mode_was_set_up(bool longBow)
    {
        BaseGameMode mode = longBow ? new TutorialLongBowGameMode() : new TutorialCompositeBowGameMode();
        rig.Rounds(mode);
        mode.Initialize(true);
        mode.Initialize(false);
        mode.Initialize(false);

        rig.Player.Bow.CallOnShoot(3, 1);
        Run(2);
        Assert.Equal(1, stepsDone);

        ((PracticeGameMode)mode).Deinitilize();
        rig.Player.Bow.CallOnShoot(3, 1);
        Run(2);
        Assert.Equal(1, stepsDone);
    }
}

/// <summary>
/// The lesson's routines that wait on the engine's host, which outlives the match scene: a lesson left while one
/// waits must not go on into the scene that has gone.
/// </summary>
public class LessonRoutineTests : EngineTest
{
    readonly MatchRig rig = new();

    public LessonRoutineTests()
    {
        Keystane.Core.Boot(
            new() { Services = [typeof(Keystane.Engine.EngineHostService), typeof(Keystane.UI.UIService)] }
        );
        RunUntil(() => Keystane.Core.IsInitialized);
        BowModesConfig.Instance = new BowModesConfig
        {
            modes =
            [
                new BowMode { Name = "LongBow", BowIndex = 1 },
                new BowMode { Name = "ParallelShortBow", BowIndex = 2 },
            ],
        };
        rig.Scene.Container.Register(new GameTutorialData());
    }

    [IsolatedFact]
    public void The_long_bows_aiming_aid_that_waits_for_a_target_ends_with_the_lesson()
    {
        rig.Rounds(new TutorialLongBowGameMode());
        var steps = new ShowTutorialStepSystem(rig.Scene.Bus);
        steps.Initialize();
        steps.ProcessCustomBehaviour(DefinedTutorialSteps.LongBowGravityAimSecond);
        // No target is up yet, so the aid waits for one; the player leaves the lesson meanwhile.
        Step(3);
        rig.Scene.Scene.Destroy();
        Run(2);
    }
}
