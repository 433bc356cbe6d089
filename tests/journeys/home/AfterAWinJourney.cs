using Chests;
using Keystane;
using Keystane.UI;
using Quiverhall.Harness;
using Quiverhall.Journeys.Match;
using UI.Menu;

namespace Quiverhall.Journeys.Home;

/// <summary>Back on the home page after a won match: the gains fly in, the chest drops, and popups wait their turn.</summary>
public class AfterAWinJourney : Archer
{
    [IsolatedFact]
    public void PointsCrownsAndCoinsFlyTheChestDropsAndPopupsComeOneAtATime() =>
        LaunchAfterFirstLesson(
            () =>
            {
                NameAnArcherWhoKnowsEveryBow();
                var chests = Core.Require<ChestsController>();
                WinAMatchFromHome(beforeEach: () =>
                    Assert.True(
                        chests.ChestSlots.Value.All(slot => slot.IsEmpty),
                        "A slot held a chest before the win."
                    )
                );

                Run(0.5f);
                Screenshot("after-win-gains-flying");
                // Popups come one at a time while the gains land.
                int most = 0;
                for (int frame = 0; frame < 12 * Clock.StepsPerSecond; frame++)
                {
                    most = Math.Max(
                        most,
                        Core.UI.GetWindows<ModalWindow>().Count(window => window.IsVisible || window.IsShowing)
                    );
                    if (frame == 2 * Clock.StepsPerSecond)
                        Screenshot("after-win-coins-flying");
                    if (frame == 6 * Clock.StepsPerSecond)
                        Screenshot("after-win-chest-landed");
                    Step();
                }
                Assert.True(most <= 1, $"{most} popups stood on the screen at once.");
                Assert.Contains(chests.ChestSlots.Value, slot => !slot.IsEmpty);
                // The popups that waited are closed in turn, and whatever they led to; the climb in the league's
                // ranking is left by its button, since the back key would offer to leave the game.
                for (int popup = 0; popup < 8 && !Sees("coinCounter"); popup++)
                {
                    GoOnFromTheTopWindow();
                    Run(1.5f);
                }
                // The coins on the counter have caught up with the purse.
                Assert.Equal(
                    Core.Store.GetCurrencyCount("coins").ToString(System.Globalization.CultureInfo.InvariantCulture),
                    string.Concat(Read("coinCounter").Where(char.IsAsciiDigit))
                );
            },
            menuTourDone: true
        );
}
