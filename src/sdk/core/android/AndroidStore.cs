/*
 * Passes store calls to one billing provider and routes its events back. Initialize attaches
 * StoreKit to the scene, then binds purchase results to the store's handlers and screen or touch
 * changes to the manager. Purchases by key, with or without the consumable flag, first go through
 * BuyUnlessCovered, while queries go straight to StoreKit.
 */
using Keystane.Native;

namespace FWSDK;

/// <summary>The platform's store on Android, served by the billing provider.</summary>
public sealed class AndroidStore(PlatformPluginManager pluginManager) : PlatformStore
{
    public GooglePlayStoreProvider StoreKit { get; } = new();

    public override void Initialize()
    {
        // StoreKit exists from construction, but only here does it get a scene object and its
        // owner.
        SceneObject.Spawn("StoreKit", pluginManager.Owner).Add(StoreKit).Initialize(pluginManager.Owner, []);

        StoreKit.InitPurchasesSucceeded += OnInitPurchasesSucceeded;
        StoreKit.InitPurchasesFailed += OnInitPurchasesFailed;
        StoreKit.RestorePurchasesStarted += OnRestorePurchasesStarted;
        StoreKit.RestorePurchasesSucceeded += OnRestorePurchasesSucceeded;
        StoreKit.RestorePurchasesFailed += OnRestorePurchasesFailed;
        StoreKit.PurchaseSucceeded += OnPurchaseSucceeded;
        StoreKit.PurchaseFailed += OnPurchaseFailed;
        StoreKit.SubscriptionStarted += OnSubscriptionStarted;
        StoreKit.SubscriptionEnded += OnSubscriptionEnded;

        // Lets the manager treat the resume after a billing window as expected, not as a return
        // from the background.
        StoreKit.FalseBackFromBackgroundEvent += pluginManager.BlockBackFromBackground;
        StoreKit.DisableAllTouchesEvent += pluginManager.OnDisableAllTouches;
        StoreKit.EnableAllTouchesEvent += pluginManager.OnEnableAllTouches;
        StoreKit.StoreIsOpenEvent += pluginManager.OnStoreIsOpen;
        StoreKit.StoreWasClosedEvent += pluginManager.OnStoreWasClosed;
        StoreKit.StoreFailToOpenEvent += pluginManager.OnStoreFailToOpen;
    }

    public override void InitInapps(string[] keys) => StoreKit.InitInapps(keys);

    /// <summary>
    /// The purchase is handed over as a delegate, so nothing is sent to billing until the screen
    /// check has passed.
    /// </summary>
    public override void BuyInapp(string key) => BuyUnlessCovered(key, () => StoreKit.BuyInapp(key));

    public override void BuyInapp(string key, bool isConsumable) =>
        BuyUnlessCovered(key, () => StoreKit.BuyInapp(key, isConsumable));

    public override void BuyInapp(string key, string type, string offerName) => StoreKit.BuyInapp(key, type, offerName);

    public override void ConsumeInapp(string key) => StoreKit.ConsumeIAP(key);

    public override void RestoreInapps() => StoreKit.RestoreInapps();

    public override bool IsInappBought(string key) => StoreKit.IsInappBought(key);

    public override bool IsInappInited(string key) => StoreKit.IsInappInited(key);

    public override IProductInfo? GetProductInfo(string key) => StoreKit.GetProductInfo(key);

    public override string GetInappPrice(string key, bool getFormattedPrice, out string priceSymbol) =>
        StoreKit.GetInappPrice(key, getFormattedPrice, out priceSymbol);

    public override string GetInappPriceWithoutSpecialCharacters(string key) =>
        StoreKit.GetInappPriceWithoutSpecialCharacters(key);

    public override string GetInappCurrencyCode(string key)
    {
        FWLogger.Info("GetInappCurrencyCode", LogPriority.Low);
        return StoreKit.GetInappCurrency(key);
    }

    void BuyUnlessCovered(string key, Action buy)
    {
        if (!pluginManager.IsScreenTaken)
        {
            buy();
            return;
        }

        FWLogger.Info(
            "{PM} Now ad or offer wall or video or more games is displayed must wait some time before ad will hide"
        );
        // The purchase is not queued: reporting it as failed for the same key gives the caller an
        // answer, and it must be asked for again once the screen is free.
        OnPurchaseFailed(key);
    }
}
