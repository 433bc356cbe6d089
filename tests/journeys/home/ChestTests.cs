using System.Globalization;
using Chests;
using Keystane;
using Modules;
using Quiverhall.Engine.Ui;
using Quiverhall.Harness;
using Quiverhall.Journeys.App;
using Quiverhall.Phone;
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
            // Away, the game told the device when the chest opens and when the league ends.
            var scheduled = Journal.Of("notification.schedule").Select(entry => (string)entry.Subject!).ToList();
            Assert.Contains(scheduled, m => m.Contains("has been unlocked!"));
            Assert.Contains(scheduled, m => m.Contains("The league week is over"));
            Assert.DoesNotContain(scheduled, m => m.Contains("waiting to be unlocked"));
            Run(2);
            Screenshot("chest-slot-ready");
            long coinsBefore = Core.Store.GetCurrencyCount("coins");
            Tap("Chest slot 1");
            var opening = WaitFor<OpenChestModal>();
            Run(2);
            Screenshot("chest-opening-dropped");
            TapThroughTheChest(opening, () => Screenshot($"chest-opening-{opening.State}-{opening.SeenRewards}"));
            WaitUntilGone("Continue");
            long granted =
                opening.CurrentRewards?.Where(reward => reward.Name == "coins").Sum(reward => (long)reward.Count) ?? 0;
            Assert.True(granted > 0);
            Assert.True(Core.Store.GetCurrencyCount("coins") >= coinsBefore + granted);
            Assert.True(chests.ChestSlots.Value[0].IsEmpty);
        });

    [IsolatedFact]
    public void AVideoShortensAChestsUnlock() =>
        LaunchAfterFirstLesson(() =>
        {
            var (chests, slot) = StartUnlockingAWonChest();
            Assert.True(slot.IsOppening);
            DateTime before = slot.GetOpenTime();
            Tap("speedUp button");
            WatchTheVideo();
            Run(2);
            Screenshot("chest-unlock-shortened");
            TimeSpan saved = before - slot.GetOpenTime();
            Assert.Equal(TimeSpan.FromMinutes(ChestsConfig.Instance.ChestSpeedUpMinutesForVideo), saved);
        });

    [IsolatedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void GemsOpenAnUnlockingChestAtOnceOrSendThePlayerForMore(bool enoughGems) =>
        LaunchAfterFirstLesson(() =>
        {
            var (chests, slot) = StartUnlockingAWonChest();
            int cost = chests.HardCurrencyNeededForUnlock(slot);
            Core.Store.SetCurrencyCount("gems", enoughGems ? cost + 5 : cost - 1);
            Run(1);
            if (enoughGems)
                Screenshot("chest-open-now");

            Tap(cost.ToString(CultureInfo.InvariantCulture));
            if (enoughGems)
            {
                TapThroughTheChest(WaitFor<OpenChestModal>());
                WaitUntilGone("Continue");
                Assert.Equal(5, Core.Store.GetCurrencyCount("gems"));
                Assert.True(chests.ChestSlots.Value[0].IsEmpty);
            }
            else
            {
                WaitFor<Quiverhall.Game.Shop.OutOfHardCurrencyModal>();
                Run(1);
                Screenshot("chest-open-now-short-of-gems");
                Assert.Equal(cost - 1, Core.Store.GetCurrencyCount("gems"));
                Assert.True(chests.ChestSlots.Value[0].IsOppening);
            }
        });

    [IsolatedFact]
    public void AMysteryCardOpensOnAVideoAndGrantsWhatItShows() =>
        LaunchAfterFirstLesson(() =>
        {
            // A magic chest may carry the mystery card but never the extra coins, so with a video at hand it has one.
            var opening = OpenToTheCards("MagicChest");
            Assert.True(opening.IsMysteryRewardInChest);
            Assert.Equal("mysteryReward", opening.CurrentRewards?[^1].Name);
            Screenshot("chest-mystery-closed");
            // A chest of many rewards fills whole rows of the summary, and every card of them stays on the screen.
            Assert.True(opening.cardGridDisplay.Cards.Count(card => card.Owner.IsActive) >= 5);
            foreach (var shown in opening.cardGridDisplay.Cards.Where(card => card.Owner.IsActive))
            {
                var area = CanvasGeometry.ScreenArea(shown.Rect);
                Assert.True(
                    area.Min.X >= 0 && area.Max.X <= Display.Width && area.Min.Y >= 0 && area.Max.Y <= Display.Height,
                    $"{shown.rewardCard?.Name} lies at {area} on a screen of {Display.Size}"
                );
            }
            var card = opening.cardGridDisplay.Cards.Single(card => card.IsMysteryReward);
            // The closed card throbs while it waits for its video.
            float scale = card.cardFrame.LocalScale.X;
            Run(0.5f);
            Assert.NotEqual(scale, card.cardFrame.LocalScale.X);
            var store = Core.Store;
            long coins = store.GetCurrencyCount("coins"),
                gems = store.GetCurrencyCount("gems");
            int cards = Core.Require<Items.Inventory>().TotalCardsFounds.Value;

            Tap("ui/video", within: "Mystery");
            WatchTheVideo();
            RunUntil(() => !card.IsMysteryReward, 10);
            Run(3);
            Screenshot("chest-mystery-open");
            var won = card.rewardCard!;
            Assert.NotEqual("mysteryReward", won.Name);
            Assert.True(won.Count > 0);
            long gained = won.Name switch
            {
                "coins" => store.GetCurrencyCount("coins") - coins,
                "gems" => store.GetCurrencyCount("gems") - gems,
                _ => Core.Require<Items.Inventory>().TotalCardsFounds.Value - cards,
            };
            Assert.Equal(won.Count, gained);
            Assert.Equal(1, Core.Require<Store.GameShopController>().GetMysteryRewardReceivedCount());
            Tap("Continue");
            WaitUntilGone("Continue");
        });

    [IsolatedFact]
    public void AVideoDoublesTheCoinsOfAChestThatOffersIt() =>
        LaunchAfterFirstLesson(() =>
        {
            // A wooden chest may carry the extra coins but never the mystery card.
            var opening = OpenToTheCards("WoodenChest");
            Assert.True(opening.IsExtraGoldInChest);
            var card = opening.cardGridDisplay.Cards.Single(card => card.IsAdShown);
            int count = card.rewardCard!.Count;
            long coins = Core.Store.GetCurrencyCount("coins");
            Screenshot("chest-extra-coins");
            // The card throbs while its video waits, upwards: its foot, where the video's button hangs, stays put.
            var face = (RectObject)card.cardFrame;
            float foot = CanvasGeometry.ScreenArea(card.Rect).Min.Y;
            for (int step = 0; step < 25; step++)
            {
                Run(0.1f);
                float reaches = CanvasGeometry.ScreenArea(face).Min.Y;
                Assert.True(
                    reaches >= foot - 1,
                    $"The throbbing card reaches down to {reaches:0}, over its video button, below its foot at {foot:0}"
                );
            }

            Tap("ui/video", within: "Video");
            WatchTheVideo();
            RunUntil(() => !card.IsAdShown, 10);
            Run(3);
            Assert.Equal(coins + count, Core.Store.GetCurrencyCount("coins"));
            Assert.Equal("+" + (2 * count).ToString("N0", CultureInfo.InvariantCulture), card.countLabel.Text);
            Assert.Equal(1, Core.Require<Store.GameShopController>().GetExtraGoldReceivedCount());
        });

    /// <summary>
    /// A large chest lays its cards in two rows; where the coins of the first row offer their video, the row under them
    /// makes room for its button and word, which no card covers.
    /// </summary>
    [IsolatedFact]
    public void TheRowUnderTheCoinsVideoLeavesItsButtonInView() =>
        LaunchAfterFirstLesson(() =>
        {
            var opening = OpenToTheCards("LegendaryChest");
            var grid = opening.cardGridDisplay;
            // The video is offered now and then only, and may give the chest its mystery card instead; it is offered
            // here as the opening does, before its cards come in.
            if (!opening.IsExtraGoldInChest)
            {
                grid.SetAdCards(true);
                grid.FadeIn(false);
                Run(3);
            }
            Screenshot("chest-extra-coins-two-rows");
            var cards = grid.Cards.Where(card => card.Owner.IsActiveInScene).ToList();
            var coins = cards.Single(card => card.IsAdShown);
            var foot = CanvasGeometry.ScreenArea(coins.Rect);
            Assert.Contains(cards, card => CanvasGeometry.ScreenArea(card.Rect).Max.Y < foot.Min.Y);
            var hanging = coins
                .watchAdParent.GetAllInChildren<TextBlock>()
                .Select(text => CanvasGeometry.ScreenArea((RectObject)text.Owner))
                .Append(CanvasGeometry.ScreenArea((RectObject)coins.interactButton.Owner))
                .ToList();
            foreach (var card in cards.Where(card => card != coins))
            {
                var area = CanvasGeometry.ScreenArea(card.Rect);
                Assert.False(
                    hanging.Any(part => part.Overlaps(area.Grown(-1))),
                    $"The {Sight.Plain(card.cardNameLabel.Text)} card covers the coins' video button or its word."
                );
            }
        });

    /// <summary>Gives the player a chest as a shop reward would, with a video at hand, and taps it open up to its cards.</summary>
    OpenChestModal OpenToTheCards(string chest)
    {
        WaitFor<MenuHud>();
        WaitUntilGone("playAsGuest");
        Run(2);
        Assert.True(Core.Adverts.Videos.IsAvailable("overall"));
        var store = Core.Store;
        SolvaryStore.InterfaceExtension.BeginTransaction(store);
        var reward = new Store.GameShopOfferContent
        {
            Type = Store.GameShopOfferContent.ContentType.Chest,
            Name = chest,
            Amount = 1,
        };
        SolvaryStore.MoreUtils.GiveGameShopOfferContent(reward, default, "test", null, false);
        SolvaryStore.InterfaceExtension.EndTransaction(store);
        var opening = WaitFor<OpenChestModal>();
        Run(2);
        while (opening.State != AnimationState.ShowCards)
        {
            Tap(Display.Size / 2);
            Run(opening.State == AnimationState.Ready ? 2 : 1.2f);
            // The extras are paid from the grid of cards only, so that one card cannot pay twice.
            Assert.False(opening.State != AnimationState.ShowCards && CanTap("ui/video", within: "Mystery"));
        }
        Run(2);
        return opening;
    }

    void WatchTheVideo()
    {
        WaitFor("Watch to earn your reward");
        Tap("Collect reward");
    }

    /// <summary>From the home page: a won chest in the first slot, its window opened and its unlock started there.</summary>
    (ChestsController Chests, ChestSlot Slot) StartUnlockingAWonChest()
    {
        var menu = WaitFor<MenuHud>();
        WaitUntilGone("playAsGuest");
        Run(2);
        var chests = Core.Require<ChestsController>();
        chests.TryAddChestAfterWinning(0);
        ((PlayPage)menu.GetPlayPage()!).InitializeSlots();
        Run(1);
        Tap("Chest slot 1");
        WaitFor<UnlockChestModal>();
        Run(0.6f);
        Tap("Start unlocking");
        Run(1);
        return (chests, chests.ChestSlots.Value[0]);
    }
}
