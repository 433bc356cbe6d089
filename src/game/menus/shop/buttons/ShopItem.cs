/*
 * Puts one store item on a button, fills its name, count and price from the store, and runs its
 * purchase. Initialize sets the labels and subscribes to the store's purchase event, so
 * StoreItemKey must be set before it. A tap reaches TryBuy, which takes the real-money, gem or
 * coin path from the store's data. Real money needs a game-services login first, and a successful
 * login only refreshes the price, so the player has to tap again. The currency flight starts from
 * the purchase event, not from the buying methods.
 */
using System.Globalization;
using ExponeaEvents;
using FWSDK;
using Keystane;
using Keystane.Store;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using UI.Menu;

namespace Quiverhall.Game.Shop;

/// <summary>Sells one item of the store catalogue for real money, gems or coins; currency packs fly to the top bar.</summary>
public class ShopItem : ShopButton
{
    const string Gems = "gems",
        Coins = "coins";

    public string StoreItemKey = "";
    public required Label itemCountLabel;

    /// <summary>The price's currency icons; the confirmation's item shows its icons without such a row.</summary>
    public SceneObject? currencyIconsObject;
    public required SceneObject softCurrencyObject;
    public required SceneObject hardCurrencyObject;
    public required Picture iconImage;
    public RectObject? pricePanel;

    /// <summary>A tap on a currency-priced item opens the confirmation instead of buying.</summary>
    public bool openConfirmationInsteadBuy;
    /// <summary>
    /// When false, OnCreate leaves the set-up to whoever calls Initialize.
    /// </summary>
    public bool initializeOnAwake = true;

    /// <summary>
    /// True once a real price is on the label; until then OnUpdate keeps asking the plugin.
    /// </summary>
    bool wasInAppInitiated;
    /// <summary>
    /// Initialize may run again for another key, and a second subscription would fly the same pack
    /// twice.
    /// </summary>
    bool listening;
    /// <summary>
    /// True while both login handlers are attached, so that StopWaitingForLogin knows there is
    /// something to detach.
    /// </summary>
    bool awaitingLogin;

    /// <summary>Raised just before this button shows an out-of-currency popup; nothing may be listening.</summary>
    public event Action? OutOfCurrency;

    static IStoreService Store => Core.Store;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (initializeOnAwake)
            Initialize();
    }

    /// <summary>
    /// The sprite and size set here are also what BuyForCurrency hands to the confirmation window.
    /// </summary>
    public void Initialize(string itemKey, Sprite? icon, Vector2 iconSize)
    {
        StoreItemKey = itemKey;
        iconImage.Sprite = icon;
        iconImage.Rect.SizeDelta = iconSize;
        Initialize();
    }

    public void Initialize()
    {
        // Hidden first because the button may still show the parts of an earlier item. An unknown
        // key ends just below with these hidden and the old name and price texts untouched.
        itemCountLabel.Owner.SetActive(false);
        currencyIconsObject?.SetActive(false);
        softCurrencyObject.SetActive(false);
        hardCurrencyObject.SetActive(false);
        if (Core.Store.GetStoreItem(StoreItemKey) is not { } item)
            return;
        if (!listening)
        {
            Store.ItemPurchaseSuccess += StoreOnItemPurchaseSuccess;
            listening = true;
        }
        itemNameLabel.SetText(item.ItemNameLocaleKey);
        if (Count() is { } count)
        {
            itemCountLabel.Owner.SetActive(true);
            itemCountLabel.SetTextDirectly(count.ToString("N0", Device.Culture));
        }
        // A real-money item returns before the currency icons are switched on; its price may
        // arrive later, through OnUpdate.
        if (item.IsInapp)
        {
            UpdateInAppPrice();
            return;
        }
        currencyIconsObject?.SetActive(true);
        long gems = Store.GetItemCurrencyCost(StoreItemKey, Gems);
        long coins = Store.GetItemCurrencyCost(StoreItemKey, Coins);
        // Gems win when both costs are set: 50 gems and 1000 coins show 50 with the gem icon.
        // TryBuy tests in the same order, so the price shown is the one charged; change both
        // together.
        if (gems > 0)
            ShowPrice(hardCurrencyObject, gems);
        else if (coins >= 1)
            ShowPrice(softCurrencyObject, coins);
        RefreshPricePanel();
    }

    void ShowPrice(SceneObject icon, long cost)
    {
        icon.SetActive(true);
        itemPriceLabel.SetTextDirectly(cost.ToString("N0", Device.Culture));
    }

    void RefreshPricePanel()
    {
        if (pricePanel is not null)
            Layouts.Refresh(pricePanel);
    }

    /// <summary>
    /// Null when the parameters, the "count" entry or a valid integer is missing, because TryParse
    /// turns down null as well as bad text: "500" gives 500, "5x" gives null.
    /// </summary>
    int? Count() =>
        int.TryParse(
            // An item of the catalogue without parameters has no count to show.
            Store.GetItemParameters(StoreItemKey)?.GetValueOrDefault("count"),
            NumberStyles.Integer,
            CultureInfo.InvariantCulture,
            out int count
        )
            ? count
            : null;

    /// <summary>
    /// Returns at once for an unknown item or one sold for currency, so OnEnable and the login
    /// handler can call it without checking the kind of item.
    /// </summary>
    public void UpdateInAppPrice()
    {
        if (Core.Store.GetStoreItem(StoreItemKey) is not { IsInapp: true })
            return;
        string price = Store.GetItemFormattedPrice(StoreItemKey, null, PriceFormat.Name);
        // A product whose price has not arrived yet reads "buy" until it has, like one that is not loaded.
        wasInAppInitiated = PluginManager.Store.IsInappInited(StoreItemKey) && price is not ("" or "0");
        // "buy" goes through SetText as a locale key, while the store's price is already formatted
        // and is shown as it is.
        if (!wasInAppInitiated)
            itemPriceLabel.SetText("buy");
        else
            itemPriceLabel.SetTextDirectly(price);
        RefreshPricePanel();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateInAppPrice();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Ends the polling once a price is shown, and skips items that are not sold for real
        // money.
        if (wasInAppInitiated || Core.Store.GetStoreItem(StoreItemKey) is not { IsInapp: true })
            return;
        // The product may be ready while its price is still empty; the flag then stays false and
        // the next frame tries again.
        if (PluginManager.Store.IsInappInited(StoreItemKey))
            UpdateInAppPrice();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopWaitingForLogin();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopWaitingForLogin();
        DisconnectPurchaseSuccessEvent();
    }

    public void DisconnectPurchaseSuccessEvent()
    {
        // The store may already be gone at teardown. The flag is cleared either way, so a later
        // Initialize can subscribe again.
        if (listening && Core.Store is { } store)
            store.ItemPurchaseSuccess -= StoreOnItemPurchaseSuccess;
        listening = false;
    }

    public override void TryBuy()
    {
        if (Core.Store.GetStoreItem(StoreItemKey) is not { } item)
            return;
        var parameters = Store.GetItemParameters(StoreItemKey);
        // Only an item whose parameters name its currency is sold here.
        if (parameters?.GetValueOrDefault("currency") is not { } currency)
            return;
        // The id is only for the click log; the purchase itself uses StoreItemKey. Currency "gems"
        // with count "500" gives "gems_500", an empty count gives "gems_0", and no count entry
        // gives plain "gems".
        string countText = parameters.GetValueOrDefault("count") is { Length: > 0 } text ? text : "0";
        string id = parameters.ContainsKey("count") ? $"{currency}_{countText}" : currency;
        if (item.IsInapp)
            BuyForRealMoney(item, id);
        else if (Store.GetItemCurrencyCost(StoreItemKey, Gems) >= 1)
            BuyForCurrency(Gems, id, countText);
        else if (Store.GetItemCurrencyCost(StoreItemKey, Coins) >= 1)
            BuyForCurrency(Coins, id, countText);
    }

    void BuyForRealMoney(IStoreItem item, string id)
    {
        // Dividing by a decimal keeps the cents exact: 499 is logged as "4.99", with a point in
        // whatever culture the device uses.
        ExponeaWrapper.LogShopItemClicked(
            id,
            (item.ValueInCents / 100m).ToString(CultureInfo.InvariantCulture),
            "real_money",
            null
        );
        var services = Core.Plugins.GameServices;
        if (services.IsLoggedIn())
        {
            Store.TryItemPurchaseForRealMoney(StoreItemKey);
            return;
        }
        // A second tap during a pending login would otherwise attach the handlers twice.
        StopWaitingForLogin();
        services.LoginSuccess += GameServicesOnLoginSuccess;
        services.LoginFail += GameServicesOnLoginFail;
        // Set before LogIn, because an answer that comes during that call would find the flag
        // false and leave the handlers attached.
        awaitingLogin = true;
        services.LogIn();
    }

    void BuyForCurrency(string currency, string id, string countText)
    {
        long cost = Store.GetItemCurrencyCost(StoreItemKey, currency);
        ExponeaWrapper.LogShopItemClicked(id, cost.ToString(CultureInfo.InvariantCulture), currency, null);
        // The click is logged by now, but nothing is bought; the window takes over with the same
        // key and icon.
        if (openConfirmationInsteadBuy)
        {
            Core.UI.RequireWindow<UI.Parts.ConfirmBuyWindow>()
                .Show(StoreItemKey, iconImage.Sprite, iconImage.Rect.SizeDelta);
            return;
        }
        if (Store.TryItemPurchaseForCurrency(StoreItemKey, currency, 1))
        {
            // A failed parse leaves the amount at 0, which is what an item without a count logs.
            int.TryParse(countText, NumberStyles.Integer, CultureInfo.InvariantCulture, out int amount);
            ExponeaWrapper.LogCurrencyPayment(currency, cost, "shop", amount, StoreItemKey, null);
            return;
        }
        // The popup gets the shortfall, not the price: a cost of 100 with 30 in hand gives 70.
        long missing = cost - Store.GetCurrencyCount(currency);
        OutOfCurrency?.Invoke();
        if (currency == Gems)
            Core.UI.RequireWindow<OutOfHardCurrencyModal>().Show(missing);
        else
            Core.UI.RequireWindow<OutOfSoftCurrencyModal>().Show(missing, null);
    }

    /// <summary>
    /// Does not resume the purchase that asked for the login.
    /// </summary>
    public void GameServicesOnLoginSuccess()
    {
        StopWaitingForLogin();
        UpdateInAppPrice();
    }

    public void GameServicesOnLoginFail() => StopWaitingForLogin();

    /// <summary>
    /// Called from login answers, from disabling and destroying, and before a new login; the flag
    /// makes repeated calls do nothing.
    /// </summary>
    void StopWaitingForLogin()
    {
        if (!awaitingLogin || Core.Plugins.GameServices is not { } services)
            return;
        services.LoginSuccess -= GameServicesOnLoginSuccess;
        services.LoginFail -= GameServicesOnLoginFail;
        awaitingLogin = false;
    }

    /// <summary>Flies a bought currency pack's amount to the top bar, whoever started the purchase.</summary>
    public void StoreOnItemPurchaseSuccess(string itemId)
    {
        // The event names whichever item was bought, so other keys are dropped. A button that only
        // opens the confirmation flies nothing either.
        if (itemId != StoreItemKey || openConfirmationInsteadBuy)
            return;
        var parameters = Store.GetItemParameters(StoreItemKey);
        // Only an item whose parameters name its currency and count flies to the top bar.
        if (parameters?.GetValueOrDefault("currency") is not { } currency || Count() is not { } count)
            return;
        // The store's answer may come once the menu's top bar is gone.
        Core.UI.GetWindow<TopBarHud>()?.PlayCurrencyParticlesAndUpdateCounter(Owner.Position, currency, count, 0);
        if (currency == Gems)
            Core.Audio.Play("reward");
    }
}
