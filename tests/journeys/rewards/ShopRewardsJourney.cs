/*
 * Plays the rewards reached from the shop page, namely the wheel, the video coins and the
 * subscription, and also opens the practice window, checking windows, controllers and balances
 * against each other. OpenShop names the archer, clears popups and switches to the shop tab;
 * ScrollTo then brings an entry within reach, so the shop tests call them in that order. Balances
 * are read ahead of the action that should change them, because the later checks are differences
 * from those readings.
 */
using Keystane;
using Quiverhall.Game.Rewards;
using Quiverhall.Harness;
using Quiverhall.Journeys.App;
using UI.Menu;

namespace Quiverhall.Journeys.Rewards;

/// <summary>The rewards of the shop page: the lucky wheel's video spin, and the subscription bought and claimed.</summary>
public class ShopRewardsJourney : ReturningPlayer
{
    void OpenShop()
    {
        NameTheArcher();
        Run(2);
        // The queue's next popup, one at a time, after the name.
        while (CanTap("ui/close button"))
        {
            // Each round closes one popup and then runs on, so that the next has time to appear
            // before the loop looks for a close button again. Without the pause the loop could end
            // between two popups.
            Tap("ui/close button");
            Run(2);
        }
        Tap("shopTab");
        Run(1.5f);
    }

    // Drags the shop's list up until the entry can be tapped.
    void ScrollTo(string name)
    {
        // Stops as soon as the entry can be tapped, without scrolling at all if it already can,
        // and after 12 turns at the latest. Running out raises no error here, so a missing entry
        // shows up in the caller's next step.
        for (int i = 0; i < 12 && !CanTap(name); i++)
        {
            Wheel("Shop list", -4);
            Run(0.8f);
        }
    }

    [IsolatedFact]
    public void TheWheelTurnsAndStopsOnWhatItPays() =>
        LaunchAfterFirstLesson(
            () =>
            {
                OpenShop();
                ScrollTo("Lucky wheel entry");
                // Held through the whole test, because the same entry is examined again after the
                // spin, when its two panels must have changed places.
                var entry = Core.UI.GetWindow<MenuHud>()!.Owner.GetInChildren<LuckyWheelVideoAvailability>()!;
                Assert.True(entry.videoPanel.IsActiveInScene && !entry.timeLeftPanel.IsActive);
                Tap("spin", within: "Lucky wheel entry");
                Run(1);
                Screenshot("wheel-shop");
                var window = Core.UI.GetWindow<MenuHud>()?.Owner.GetInChildren<LuckyWheelWindow>();
                Assert.NotNull(window);
                var wheel = Core.Require<LuckyWheelController>();
                long coins = Core.Store.GetCurrencyCount("coins");
                long gems = Core.Store.GetCurrencyCount("gems");
                // The ordinary spin button has to be shut at this point, so the turn below is owed
                // to the video.
                Assert.False(CanTap("spin button"));

                Tap("video spin button");
                WaitFor("Watch to earn your reward");
                Tap("Collect reward");
                RunUntil(() => window.IsSpinning, 20);
                // Read while the wheel is turning: once it has stopped, NextRewardIndex must be
                // back at -1 and the prize to compare with would be lost.
                int drawn = wheel.NextRewardIndex.Value;
                Assert.True(drawn >= 0);
                Run(2);
                Screenshot("wheel-turning");
                RunUntil(() => !window.IsSpinning, 20);
                Run(1);
                Screenshot("wheel-stopped");

                Assert.Equal(drawn, window.LastIndex);
                Assert.Equal(-1, wheel.NextRewardIndex.Value);
                var slot = LuckyWheelConfig.Instance.Rewards[drawn];
                // Coins and gems go to the balance and may exceed the slot's amount up to the
                // configured maximum, while other prizes come in a chest. A slot of 100 coins with
                // a maximum of 500 would accept a gain from 100 to 500.
                if (slot.Name == "coins")
                    Assert.InRange(
                        Core.Store.GetCurrencyCount("coins") - coins,
                        slot.Amount,
                        LuckyWheelConfig.Instance.maxSoftCurrency
                    );
                else if (slot.Name == "gems")
                    Assert.InRange(
                        Core.Store.GetCurrencyCount("gems") - gems,
                        slot.Amount,
                        LuckyWheelConfig.Instance.maxHardCurrency
                    );
                else
                {
                    TapThroughTheChest(WaitFor<UI.Chests.OpenChestModal>());
                    WaitUntilGone("Continue");
                }
                // Checked after all three branches, since the video spin is used up whatever was
                // drawn.
                Assert.False(wheel.IsVideoAvailable());

                // Back in the shop, the wheel's entry counts down to its next video spin.
                Tap("ui/back button", within: "Lucky wheel view");
                Run(1);
                ScrollTo("Lucky wheel entry");
                Assert.True(entry.timeLeftPanel.IsActiveInScene && !entry.videoPanel.IsActive);
                // The expected text is built from the controller's time left, so the label is held
                // to the running countdown and not to a fixed string.
                Assert.Equal(
                    SolvaryStore.MoreUtils.GetFormattedTimeLeft(wheel.GetTimeLeftToReset(), false),
                    entry.resetTimeLabel.Text
                );
                Screenshot("wheel-shop-cool-down");
            },
            menuTourDone: true
        );

    [IsolatedFact]
    public void AVideoInTheShopPaysTheCoinsThatItsTileShows() =>
        LaunchAfterFirstLesson(
            () =>
            {
                OpenShop();
                ScrollTo("coinsForVideo");
                // Up to the foot of the list, where the whole tile shows.
                Wheel("Shop list", -8);
                Run(1);
                Screenshot("shop-free-coins");
                // This is a check as well as a lookup: Assert.Single fails when no label, or more
                // than one, carries DisplayVideoRewardValue.
                Sight amount = Assert.Single(
                    new Glance().Labels,
                    sight => sight.Item?.Get<DisplayVideoRewardValue>() is not null
                );
                int pays = VideoForCurrency.GetVideoReward("free_cash_ad");
                // The invariant culture writes the number without group separators, so a reward of
                // 1500 must read "1500" on the tile.
                Assert.Equal(pays.ToString(System.Globalization.CultureInfo.InvariantCulture), amount.Text);
                long coins = Core.Store.GetCurrencyCount("coins");

                Tap("coinsForVideo");
                WaitFor("Watch to earn your reward");
                Tap("Collect reward");
                // Waits for any rise and leaves the exact sum to the assertion below, so a wrong
                // amount is reported as a difference and not as an endless wait.
                RunUntil(() => Core.Store.GetCurrencyCount("coins") > coins, 20);

                Run(2);
                Screenshot("shop-free-coins-paid");
                Assert.True(pays > 0);
                Assert.Equal(coins + pays, Core.Store.GetCurrencyCount("coins"));
            },
            menuTourDone: true
        );

    /// <summary>
    /// The same Subscription entry is tapped three times and answers by state: first with the
    /// offer, then with the weekly chest, then with the daily payment. The steps therefore depend
    /// on their order.
    /// </summary>
    [IsolatedFact]
    public void ASubscriberClaimsTheWeeklyAndDailyBenefits() =>
        LaunchAfterFirstLesson(
            () =>
            {
                OpenShop();
                ScrollTo("Subscription");
                Tap("Subscription");
                var offer = WaitFor<SubscriptionWindow>();
                Run(1);
                Screenshot("subscription-offer");
                // Once the store has answered, the window shows the lines that say what a month costs, with the price.
                string buy = Core.Locale.GetString("buy");
                foreach (
                    var price in (Keystane.UI.Label[])
                        [offer.priceTopLabel, offer.priceBottomLabel, offer.trialTermsLabel]
                )
                {
                    // A line passes when it is shown and does not contain the word for buying,
                    // which is looked up in the active locale so that the check does not rest on
                    // English text.
                    Assert.True(price.Owner.IsActiveInScene, $"The terms \"{price.Text}\" are not shown.");
                    Assert.DoesNotContain(buy, price.Text);
                }
                Tap("subscribe button");
                RunUntil(() => Quiverhall.Phone.Sheets.IsOpen);
                // The sheet rises from the bottom edge: the picture waits until it stands whole.
                Run(0.5f);
                Screenshot("subscription-store-sheet");
                Quiverhall.Phone.Sheets.Top?.Press("Buy");
                var subscription = Core.Require<SubscriptionController>();
                RunUntil(() => subscription.IsSubscriptionActive, 30);
                Run(2);
                long coins = Core.Store.GetCurrencyCount("coins");

                Tap("Subscription");
                var opening = WaitFor<UI.Chests.OpenChestModal>();
                // The weekly reward counts as taken once the chest window is up, before the test
                // has tapped through it.
                Assert.False(subscription.IsWeeklyRewardAvailable());
                Run(2);
                Screenshot("subscription-weekly-chest");
                TapThroughTheChest(opening);
                WaitUntilGone("Continue");
                Run(1);
                // Read again after the weekly chest, whose content could include coins; the older
                // reading would mix them into the daily sum.
                coins = Core.Store.GetCurrencyCount("coins");
                long gems = Core.Store.GetCurrencyCount("gems");

                Tap("Subscription");
                Run(3);
                Screenshot("subscription-daily");
                // The daily benefit reaches the balance without a chest to tap through: 1000 coins
                // and 40 gems, for example, must become 1250 and 50.
                Assert.Equal(coins + 250, Core.Store.GetCurrencyCount("coins"));
                Assert.Equal(gems + 10, Core.Store.GetCurrencyCount("gems"));
                Assert.False(subscription.IsDailyRewardAvailable());
            },
            menuTourDone: true
        );

    [IsolatedFact]
    public void ThePracticeWindowOpensFromTheModes() =>
        LaunchAfterFirstLesson(
            () =>
            {
                // Practice is not part of the shop, so this test names the archer itself instead
                // of calling OpenShop.
                NameTheArcher();
                Run(2);
                var window = OpenPractice();
                WaitFor("Start practice");
                Run(1);
                Screenshot("practice-window-menu");
                Assert.True(CanTap("start practice button"));
                Tap("LongBow tab");
                // The window's index has to follow the tab that was tapped.
                Assert.Equal(1, window.GameModeIndex);
            },
            menuTourDone: true
        );
}
