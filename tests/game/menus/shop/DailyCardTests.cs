using Items;
using Keystane;
using Keystane.Engine;
using Keystane.Store;
using Keystane.UI;
using Quiverhall.Engine;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Shop;
using Quiverhall.Game.Tests.App;
using SolvaryStore;
using Store;

namespace Quiverhall.Game.Tests;

/// <summary>A daily part card on the real store, inventory and daily shop: its price, its purchase and its saving.</summary>
public class DailyCardTests : EconomyTest
{
    static GameShopController Shop => Core.Require<GameShopController>();

    static bool InTransaction => ((StoreService)Store).IsTransactionPending;

    // The card stands among what the menu scene gives it: the window for a lack of gems and the shared pictures.
    void LaunchShop()
    {
        StartCore([.. Economy, typeof(EngineHostService), typeof(UIService), typeof(GameShopController)]);
        RunUntil(() => Shop.IsDataLoaded && Inventory.IsDataLoaded && Store.State == StoreState.Idle);
        Store.AddCurrency("gems", 1000);
        var popup = Catalog.Load<Template>("UI/Shop/OutOfHardCurrencyModal").Build();
        Scenes.Active.Add(Catalog.Load<Template>(Quiverhall.Content.SpritesProviderContent.Path).Build(), popup);
        var gemsPopup = popup.Require<OutOfHardCurrencyModal>();
        Core.UI.RegisterWindow(gemsPopup);
        gemsPopup.TryInitialize();
    }

    /// <summary>A daily card as the shop page builds it.</summary>
    static ComponentShopItem Card(string part)
    {
        var page = Catalog.Load<Template>("UI/Menu/Pages/Shop").Build();
        Scenes.Active.Add(page);
        var card = page.GetAllInChildren<ComponentShopItem>(includeInactive: true)
            .First(card => !card.isComponentForAd);
        card.SetComponentData(part, true);
        return card;
    }

    static int Shown(ComponentShopItem card) =>
        int.Parse(card.itemPriceLabel!.Text, System.Globalization.NumberStyles.AllowThousands);

    [IsolatedFact]
    public void An_owned_part_costs_more_with_each_purchase_of_the_period()
    {
        LaunchShop();
        string name = Shop.GetShopComponentsList().First(part => Inventory.GetOwnedComponent(part) is not null);
        var part = Catalogue.GetComponent(name)!;
        var rarity = Catalogue.GetRarity(part.Rarity)!;
        var card = Card(name);
        long gems = Gems;

        card.TryBuy();
        card.TryBuy();
        card.TryBuy();

        Assert.Equal(gems - (3 * rarity.baseHardCurrencyPrice + 3 * rarity.hardCurrencyAddedWithItemBoughtPrice), Gems);
        Assert.Equal(3, Shop.GetComponentsBoughtCount(name));
        Assert.Equal(rarity.baseHardCurrencyPrice + 3 * rarity.hardCurrencyAddedWithItemBoughtPrice, Shown(card));
    }

    // The card used to keep the new part's price after the first purchase, while the next tap charged the owned price.
    [IsolatedFact]
    public void After_the_first_purchase_of_a_new_part_the_card_shows_the_price_the_next_tap_charges()
    {
        LaunchShop();
        var part = Catalogue
            .GetComponentsByRarityAndArena("Rare", 0, false)
            .First(p => Inventory.GetOwnedComponent(p.Name) is null);
        var rarity = Catalogue.GetRarity(part.Rarity)!;
        var card = Card(part.Name);
        Assert.Equal(rarity.newPartHardCurrencyPrice, Shown(card));

        card.TryBuy();

        Assert.NotNull(Inventory.GetOwnedComponent(part.Name));
        Assert.Equal(rarity.baseHardCurrencyPrice, Shown(card));
        long gems = Gems;
        card.TryBuy();
        Assert.Equal(gems - rarity.baseHardCurrencyPrice, Gems);
    }

    [IsolatedFact]
    public void Quick_purchases_are_saved_together_a_second_after_the_last()
    {
        LaunchShop();
        var card = Card(Shop.GetShopComponentsList()[0]);

        card.TryBuy();
        Run(0.6f);
        card.TryBuy();
        Run(0.6f);
        Assert.True(InTransaction);
        Run(0.6f);
        Assert.False(InTransaction);
    }

    // Destroying the card inside that second used to leave the store's transaction open, so the store never saved again.
    [IsolatedFact]
    public void A_card_destroyed_inside_the_saving_second_closes_its_transaction()
    {
        LaunchShop();
        var card = Card(Shop.GetShopComponentsList()[0]);
        card.TryBuy();
        Assert.True(InTransaction);

        card.Owner.Destroy();
        Run(0.1f);

        Assert.False(InTransaction);
    }

    [IsolatedFact]
    public void Without_the_gems_a_card_sells_nothing()
    {
        LaunchShop();
        Store.SetCurrencyCount("gems", 0);
        string name = Shop.GetShopComponentsList()[0];
        int cards = Inventory.GetOwnedComponent(name)?.Count ?? 0;

        Card(name).TryBuy();

        Assert.Equal(cards, Inventory.GetOwnedComponent(name)?.Count ?? 0);
        Assert.False(InTransaction);
    }
}
