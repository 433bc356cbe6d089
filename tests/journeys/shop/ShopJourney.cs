using Items;
using Keystane;
using Quiverhall.Game.Shop;
using Quiverhall.Harness;
using Quiverhall.Journeys.App;
using Store;
using UI.Menu;

namespace Quiverhall.Journeys.Shop;

/// <summary>A player past the menu tour shops: daily cards, packs, and the way from a shortfall of gems to a pack.</summary>
public class ShopJourney : ReturningPlayer
{
    MenuHud menu = null!;

    void OpenShop()
    {
        menu = WaitFor<MenuHud>();
        Run(2);
        DismissPopups();
        Tap("shopTab");
        Run(1.5f);
    }

    /// <summary>Closes what the menu shows on entry, the name, a gift's chest and the announcements, as a player would.</summary>
    protected void DismissPopups()
    {
        for (int i = 0; i < 8 && !CanTap("shopTab"); i++)
        {
            if (CanTap("Create your archer"))
                Tap("Confirm");
            else if (Core.UI.GetWindow<UI.Chests.OpenChestModal>() is { IsVisible: true })
                OpenTheChest();
            else
                Escape();
            Run(1);
        }
    }

    /// <summary>
    /// A player of the third arena, the first with legendary parts, who is back after some days finds the legendary chest among the daily cards, buys it
    /// for gems and opens it at once; the card counts down its purchases.
    /// </summary>
    [IsolatedFact]
    public void TheLegendaryChestComesUpAmongTheDailyCardsAndIsBoughtForGems() =>
        LaunchAfterFirstLesson(
            () =>
            {
                var shop = Core.Require<GameShopController>();
                WaitFor<MenuHud>();
                Run(2);
                LeaveFor(TimeSpan.FromDays(4.5));
                // While away, the device was told when the daily cards come again.
                Assert.Contains(
                    Quiverhall.Phone.Journal.Of("notification.schedule"),
                    entry => (string)entry.Subject! == "New bow parts have arrived in the shop."
                );
                OpenShop();
                RunUntil(() => shop.LegendaryChestAvailable.Value, limit: 10);
                var card = menu.GetShopPage()!.legendaryChestItem;
                RunUntil(() => card.Owner.IsActiveInScene, limit: 10);
                Run(1);
                Screenshot("shop-legendary-chest");
                int left = shop.LegendaryChestPurchaseTimes.Value;
                long gems = Core.Store.GetCurrencyCount("gems");
                Tap("legendaryChest");
                var offer = WaitFor<UI.Chests.UnlockChestModal>();
                Run(1);
                Screenshot("shop-legendary-chest-offer");
                long price = long.Parse(
                    offer.buyPriceLabel.Text.Replace(",", ""),
                    System.Globalization.CultureInfo.InvariantCulture
                );
                Assert.InRange(price, 1, gems);
                Tap(Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea(offer.buyPriceLabel.Rect).Center);
                WaitFor<UI.Chests.OpenChestModal>();
                Run(1);
                Screenshot("shop-legendary-chest-opening");
                OpenTheChest();
                Run(1);
                Assert.Equal(gems - price, Core.Store.GetCurrencyCount("gems"));
                Assert.Equal(left - 1, shop.LegendaryChestPurchaseTimes.Value);
            },
            menuTourDone: true,
            history: () =>
            {
                BookTrophies(ServerFolder, 300);
                Core.Store.AddCurrency("gems", 2000);
            }
        );

    [IsolatedFact]
    public void DailyCardsAndPacksAreBoughtAndAShortfallLeadsToTheCoveringPack() =>
        LaunchAfterFirstLesson(
            () =>
            {
                OpenShop();
                Screenshot("shop-top");
                var shop = Core.Require<GameShopController>();
                var inventory = Core.Require<Inventory>();
                string first = shop.GetShopComponentsList()[0];
                int cards = inventory.GetOwnedComponent(first)?.Count ?? 0;
                long gems = Core.Store.GetCurrencyCount("gems");

                Tap("dailyPart 1");
                Run(1.5f);
                Assert.Equal(gems - 2, Core.Store.GetCurrencyCount("gems"));
                Assert.Equal(cards + 1, inventory.GetOwnedComponent(first)?.Count);
                Screenshot("shop-card-bought");

                Wheel("Shop list", -30);
                Run(1);
                Screenshot("shop-coins");

                // 60 gems for the coins, with 28 held: the popup leads to the smallest pack shown that covers the 32 missing.
                long coins = Core.Store.GetCurrencyCount("coins");
                Tap("coins_1");
                // Gems spent on coins are confirmed first; nothing is spent until then.
                WaitFor<UI.Parts.ConfirmBuyWindow>();
                Run(0.6f);
                Screenshot("shop-confirm-coins");
                Assert.Equal(coins, Core.Store.GetCurrencyCount("coins"));
                Tap("60", within: "ConfirmBuyWindow");
                WaitFor<OutOfHardCurrencyModal>();
                Run(0.6f);
                Screenshot("shop-not-enough-gems");
                Tap("getGems");
                var page = menu.GetShopPage()!;
                Assert.True(page.hardCurrencyButtons[1].CanvasGroup!.Alpha < 1);
                Assert.Equal(1f, page.hardCurrencyButtons[2].CanvasGroup!.Alpha);
                WaitUntilGone("notEnoughGems");
                Run(0.3f);
                Screenshot("shop-covering-pack-drops-in");
                Run(1.5f);
                Screenshot("shop-covering-pack");
                Tap("gems_2");
                RunUntil(() => Quiverhall.Phone.Sheets.IsOpen);
                Run(0.5f);
                Screenshot("shop-store-sheet");
                Quiverhall.Phone.Sheets.Top?.Press("Buy");
                RunUntil(() => Core.Store.GetCurrencyCount("gems") >= 28 + 500);
                Run(1.5f);
                Screenshot("shop-gems-bought");

                Wheel("Shop list", -30);
                Run(1);
                Tap("coins_1");
                WaitFor<UI.Parts.ConfirmBuyWindow>();
                Run(0.6f);
                Assert.Equal(28 + 500, Core.Store.GetCurrencyCount("gems"));
                Tap("60", within: "ConfirmBuyWindow");
                RunUntil(() => Core.Store.GetCurrencyCount("coins") == coins + 1000);
                Assert.Equal(28 + 500 - 60, Core.Store.GetCurrencyCount("gems"));
                Run(1.5f);
                Screenshot("shop-coins-bought");

                Tap("spin button", within: "Lucky wheel entry");
                Run(1);
                Screenshot("shop-lucky-wheel");
                Tap("ui/back button", within: "Lucky wheel view");
                Run(0.5f);
                Assert.True(Sees("Coins"));

                // Without a subscription there is nothing to claim: the panel leads to the subscription's offer.
                Tap("Subscription", within: "Subscription panel");
                WaitFor<Quiverhall.Game.Rewards.SubscriptionWindow>();
                Run(0.8f);
                Screenshot("shop-subscription-offer");
            },
            menuTourDone: true
        );
}
