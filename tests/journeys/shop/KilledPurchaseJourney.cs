/*
 * Buys a gem pack, restarts the game as killed once the balance has risen, and checks that exactly
 * 500 gems are held after that start and after one more. The balance from before the purchase
 * lives outside the lambdas, so that both nested relaunches compare with the same number.
 */
using Keystane;
using Quiverhall.Journeys.App;
using UI.Menu;

namespace Quiverhall.Journeys.Shop;

/// <summary>The game is killed in the moment after the store took the payment: the gems still come.</summary>
public class KilledPurchaseJourney : ReturningPlayer
{
    [IsolatedFact]
    public void GemsPaidForJustBeforeTheGameDiedAreGivenAtTheNextStart()
    {
        long before = 0;
        LaunchAfterFirstLesson(
            () =>
            {
                WaitFor<MenuHud>();
                Run(2);
                // At most 8 rounds clear the way to the shop tab; the naming popup is confirmed,
                // and whatever else is in the way is escaped.
                for (int i = 0; i < 8 && !CanTap("shopTab"); i++)
                {
                    if (CanTap("Create your archer"))
                        Tap("Confirm");
                    else
                        Escape();
                    Run(1);
                }
                Tap("shopTab");
                Run(1.5f);
                for (int i = 0; i < 10 && !CanTap("gems_2"); i++)
                {
                    Wheel("Shop list", -10);
                    Run(0.5f);
                }
                before = Core.Store.GetCurrencyCount("gems");
                Tap("gems_2");
                RunUntil(() => Quiverhall.Phone.Sheets.IsOpen);
                Quiverhall.Phone.Sheets.Top?.Press("Buy");
                // The kill follows directly on the rise. A pause added here would give the game
                // time to finish its work and weaken the case.
                RunUntil(() => Core.Store.GetCurrencyCount("gems") > before);
                Relaunch(
                    () =>
                    {
                        WaitFor<MenuHud>(limit: 60);
                        RunUntil(() => Core.Store.GetCurrencyCount("gems") == before + 500, limit: 30);
                        Run(5);
                        // Given once: another start, this time after a clean quit, gives nothing more.
                        Relaunch(() =>
                        {
                            WaitFor<MenuHud>(limit: 60);
                            Run(10);
                            Assert.Equal(before + 500, Core.Store.GetCurrencyCount("gems"));
                        });
                    },
                    killed: true
                );
            },
            menuTourDone: true
        );
    }
}
