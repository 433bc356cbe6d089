using Keystane;
using Quiverhall.Game.App;
using Quiverhall.Harness;

namespace Quiverhall.Journeys.App;

/// <summary>Journeys of a player who has had the first lesson: the fixture records it, then the game starts again.</summary>
public abstract class ReturningPlayer : Journey
{
    protected ReturningPlayer(Func<Host, Host>? adjust = null)
        : base(adjust) { }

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

    /// <summary>
    /// Waits for the menu and answers its first question, the archer's name: the one suggested, or this one typed over it.
    /// </summary>
    protected void NameTheArcher(string? name = null)
    {
        WaitFor<UI.Menu.MenuHud>();
        WaitFor("Create your archer", limit: 40);
        if (name is not null)
        {
            Tap("TextField");
            for (int i = 0; i < 20; i++)
                Press(Quiverhall.Engine.Key.Backspace);
            Type(name);
        }
        Tap("Confirm");
        WaitUntilGone("Create your archer");
    }

    /// <summary>Closes whatever the menu put up on the way back, such as a new chest's or a level's window.</summary>
    protected void ReachTheMenu()
    {
        WaitFor<UI.Menu.MenuHud>(limit: 60);
        Run(2);
        for (int i = 0; i < 10 && !CanTap("homeTab"); i++)
        {
            if (CanTap("Continue"))
                Tap("Continue");
            else if (CanTap("Collect"))
                Tap("Collect");
            else
                Escape();
            Run(1.5f);
        }
    }
}
