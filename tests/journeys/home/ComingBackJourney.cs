using Keystane;
using Quiverhall.Game.App;
using Quiverhall.Journeys.App;
using UI.Chests;
using UI.Menu;

namespace Quiverhall.Journeys.Home;

/// <summary>A player away for more than a day is welcomed back with a chest, and the menu's other popups follow it.</summary>
public class ComingBackJourney : ReturningPlayer
{
    [IsolatedFact]
    public void TheWelcomeChestOpensAndThenTheNextPopupComes()
    {
        Launch();
        RunUntil(() => Core.States.CurrentState?.Key == "game");
        DefinedProperties.SetBowModeTutorialPassed(Quiverhall.Game.Tutorial.TutorialConfig.Instance.FirstBowMode, true);
        Quiverhall.Game.Tutorial.TutorialConfig.Instance.FinishMenuTutorial();
        Core.Data.SaveAllImmediately();
        Run(1);
        Relaunch(
            () =>
            {
                WaitFor<ComingBackModal>(limit: 60);
                Run(1);
                Screenshot("welcome-back");
                Tap("Collect");
                WaitFor<OpenChestModal>();
                Run(1);
                OpenTheChest();
                // The popup queue awaited the chest window, and goes on to the name once that has closed.
                WaitFor("Create your archer", limit: 20);
                Settle();
                Screenshot("after-welcome-chest");
            },
            after: TimeSpan.FromHours(25)
        );
    }
}
