using Chests;
using Keystane;
using Modules;
using Quiverhall.Harness;
using Quiverhall.Journeys.App;
using UI.Chests;
using UI.Menu;
using UI.Menu.Play;

namespace Quiverhall.Journeys.Home;

/// <summary>A won chest drops into its slot, is unlocked on the server's clock and opened card by card.</summary>
public class ChestTests : ReturningPlayer
{
    [IsolatedFact]
    public void AWonChestIsUnlockedAndOpenedAndItsCoinsAddUp() =>
        LaunchAfterFirstLesson(() =>
        {
            var menu = WaitFor<MenuHud>();
            WaitUntilGone("playAsGuest");
            Run(2);
            var chests = Core.Require<ChestsController>();
            var page = (PlayPage)menu.GetPlayPage()!;

            // As a won match leaves it: a chest in a slot, coins and a crown not yet shown.
            chests.TryAddChestAfterWinning(0);
            var app = Core.Require<AppModule>();
            app.IsLastGameWon = true;
            app.softCurrencyToShownAfterGame.Value = 40;
            Core.Store.AddCurrency("coins", 40);
            page.InitializeSlots();
            Core.EngineHost.StartCoroutine(page.TryShowAfterGameRewards());
            Run(0.4f);
            Screenshot("chest-gains-flying");
            Run(2);
            Screenshot("chest-in-slot");
            Assert.True(chests.ChestSlots.Value[0].IsSeen);

            Tap("Chest slot 1");
            WaitFor<UnlockChestModal>();
            Run(0.6f);
            Screenshot("chest-unlock-popup");
            Tap("Start unlocking");
            Run(1);
            Screenshot("chest-unlocking-popup");
            Escape();
            Run(1);
            Screenshot("chest-slot-unlocking");
            Assert.True(chests.ChestSlots.Value[0].IsOppening);

            LeaveFor(TimeSpan.FromHours(4));
            Run(2);
            Screenshot("chest-slot-ready");
            long coinsBefore = Core.Store.GetCurrencyCount("coins");
            Tap("Chest slot 1");
            var opening = WaitFor<OpenChestModal>();
            Run(2);
            Screenshot("chest-opening-dropped");
            while (opening.State != AnimationState.Ended)
            {
                Tap(Display.Size / 2);
                Run(opening.State == AnimationState.Ready ? 2 : 1.2f);
                Screenshot($"chest-opening-{opening.State}-{opening.SeenRewards}");
                if (opening.State == AnimationState.ShowCards)
                    Tap("Continue");
            }
            WaitUntilGone("Continue");
            long granted =
                opening.CurrentRewards?.Where(reward => reward.Name == "coins").Sum(reward => (long)reward.Count) ?? 0;
            Assert.True(granted > 0);
            Assert.True(Core.Store.GetCurrencyCount("coins") >= coinsBefore + granted);
            Assert.True(chests.ChestSlots.Value[0].IsEmpty);
        });
}
