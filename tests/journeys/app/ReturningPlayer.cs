using Keystane;
using Quiverhall.Game.App;
using Quiverhall.Harness;

namespace Quiverhall.Journeys.App;

/// <summary>Journeys of a player who has had the first lesson: the fixture records it, then the game starts again.</summary>
public abstract class ReturningPlayer : Journey
{
    protected void LaunchAfterFirstLesson(Action then)
    {
        Launch();
        RunUntil(() => Core.States.CurrentState?.Key == "game");
        DefinedProperties.SetBowModeTutorialPassed(Quiverhall.Game.Tutorial.TutorialConfig.Instance.FirstBowMode, true);
        Core.Data.SaveAllImmediately();
        Run(1);
        Relaunch(then);
    }
}
