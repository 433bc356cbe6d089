using Keystane;
using Quiverhall.Game.App;
using Quiverhall.Harness;

namespace Quiverhall.Journeys.App;

/// <summary>Journeys of a player who has had the first lesson: the fixture records it, then the game starts again.</summary>
public abstract class ReturningPlayer : Journey
{
    /// <param name="menuTourDone">Also records the tour of the menu as finished, so that the menu's popups come.</param>
    /// <param name="history">Records more of the player's past with the lesson, such as matches played.</param>
    protected void LaunchAfterFirstLesson(Action then, bool menuTourDone = false, Action? history = null)
    {
        Launch();
        RunUntil(() => Core.States.CurrentState?.Key == "game");
        DefinedProperties.SetBowModeTutorialPassed(Quiverhall.Game.Tutorial.TutorialConfig.Instance.FirstBowMode, true);
        if (menuTourDone)
            Quiverhall.Game.Tutorial.TutorialConfig.Instance.FinishMenuTutorial();
        history?.Invoke();
        Core.Data.SaveAllImmediately();
        Run(1);
        Relaunch(then);
    }
}
