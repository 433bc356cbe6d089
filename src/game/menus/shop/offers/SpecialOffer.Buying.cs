/*
 * Handles a tap on a special offer's buy button: it logs the click, then buys the store item with
 * real money, gems or coins, or directly when it has no cost. Real money needs a game-services
 * login, and a successful login only refreshes the price, so buying takes another tap. Disabling
 * or destroying the offer detaches the login handlers.
 */
using System.Globalization;
using ExponeaEvents;
using Keystane;
using Store;

namespace Quiverhall.Game.Shop;

// The buy button: a real-money offer after a game-services login, or one paid in gems or coins, or a free one.
public partial class SpecialOffer
{
    bool awaitingLogin;

    public void TryBuy()
    {
        if (currentOffer is not { } offer || Definition is not { } definition)
            return;
        var store = Core.Store;
        if (store.GetStoreItem(definition.StoreID ?? "") is not { } item)
            return;
        string id = item.ItemID;
        ExponeaWrapper.LogShopItemClicked(
            definition.OfferID ?? "",
            (item.ValueInCents / 100m).ToString(CultureInfo.InvariantCulture),
            "real_money",
            null
        );
        string source = ShopPageOffer ? "shop" : "popup";
        SpecialOfferItemBinding.offerSource = source;
        ExponeaWrapper.LogOfferInteraction(source, "click", definition, item, offer.GetTimeLeft() <= TimeSpan.Zero);
        // Checked after the logging, so a tap on a used offer is still recorded but buys nothing.
        if (offer.offerUsed)
            return;
        long gems = store.GetItemCurrencyCost(id, "gems");
        long coins = store.GetItemCurrencyCost(id, "coins");
        // Gems come before coins, and the popups get the shortfall: 80 gems with 50 in hand show
        // 30. With both costs below 1 the item is bought without naming a currency.
        if (item.IsInapp)
            BuyForRealMoney(id);
        else if (gems >= 1)
        {
            if (!store.TryItemPurchaseForCurrency(id, "gems", 1))
                Core.UI.RequireWindow<OutOfHardCurrencyModal>().Show(gems - store.GetCurrencyCount("gems"));
        }
        else if (coins < 1)
            store.TryItemPurchaseForCurrency(id, 1);
        else if (!store.TryItemPurchaseForCurrency(id, "coins", 1))
            Core.UI.RequireWindow<OutOfSoftCurrencyModal>().Show(coins - store.GetCurrencyCount("coins"), null);
    }

    void BuyForRealMoney(string id)
    {
        var services = Core.Plugins.GameServices;
        if (services.IsLoggedIn())
        {
            Core.Store.TryItemPurchaseForRealMoney(id);
            return;
        }
        // Drops the handlers of an earlier tap whose login is still pending, so each is attached
        // only once.
        StopWaitingForLogin();
        services.LoginSuccess += GameServicesOnLoginSuccess;
        services.LoginFail += GameServicesOnLoginFail;
        // Set before LogIn, since an answer during that call must find it true to detach the
        // handlers.
        awaitingLogin = true;
        services.LogIn();
    }

    void GameServicesOnLoginSuccess()
    {
        StopWaitingForLogin();
        UpdatePrice();
    }

    void GameServicesOnLoginFail() => StopWaitingForLogin();

    /// <summary>
    /// The flag makes this harmless to call when no login is pending, as on an ordinary disable.
    /// </summary>
    void StopWaitingForLogin()
    {
        if (!awaitingLogin || Core.Plugins.GameServices is not { } services)
            return;
        services.LoginSuccess -= GameServicesOnLoginSuccess;
        services.LoginFail -= GameServicesOnLoginFail;
        awaitingLogin = false;
    }

    protected override void OnDisable() => StopWaitingForLogin();

    protected override void OnDestroy() => StopWaitingForLogin();
}
