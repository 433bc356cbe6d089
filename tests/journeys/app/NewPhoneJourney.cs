using Keystane;
using Quiverhall.Game.App;
using Quiverhall.Harness;
using Quiverhall.Phone.Games;
using UI.Menu;

namespace Quiverhall.Journeys.App;

/// <summary>
/// A player signed in to the phone's game services starts the game on a new phone, signed in to the same account: the
/// game offers the progress that the account already holds, and the player chooses.
/// </summary>
public class NewPhoneJourney : ReturningPlayer
{
    const string Account = "wren";

    [IsolatedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheOldProgressIsOfferedByItsLevelAndComesBackOnlyOnYes(bool takeIt)
    {
        GameServices.SharedAccount = Account;
        Launch();
        RunUntil(() => Core.States.CurrentState?.Key == "game");
        DefinedProperties.SetBowModeTutorialPassed(Quiverhall.Game.Tutorial.TutorialConfig.Instance.FirstBowMode, true);
        Quiverhall.Game.Tutorial.TutorialConfig.Instance.FinishMenuTutorial();
        Core.Data.GetProperty("Game-CurrentSeenLevel", 0, Core.Data.DefaultCloudContainerKey).Value = 2;
        Core.Store.AddCurrency("coins", 4_321);
        long coins = Core.Store.GetCurrencyCount("coins");
        Core.Data.SaveAllImmediately();
        Run(2);
        Relaunch(
            () =>
            {
                WaitFor("Another saved game was found, at level 3.", limit: 60);
                Run(1);
                if (takeIt)
                    Screenshot("new-phone-offer");
                Assert.Empty(AnswerFaults("yes", "cancel"));
                Tap(takeIt ? "Yes" : "Cancel");
                if (takeIt)
                {
                    WaitFor<MenuHud>(limit: 120);
                    Run(2);
                    Assert.Equal(coins, Core.Store.GetCurrencyCount("coins"));
                }
                else
                {
                    RunUntil(() => Core.States.CurrentState?.Key == "game", limit: 120);
                    Assert.NotEqual(coins, Core.Store.GetCurrencyCount("coins"));
                }
            },
            first: () =>
            {
                // The same account on a phone that has never run the game.
                GameServices.SharedAccount = Account;
                Preferences.DeleteAll();
            }
        );
    }
}
