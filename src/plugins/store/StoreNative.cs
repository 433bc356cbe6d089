/*
 * Passes purchase, restore and price requests to the SDK's store and raises its answers as events
 * of IStoreNative. InitItems, PurchaseItem and RestoreItems return nothing; their outcomes arrive
 * later through the success and fail events, provided Initialize has hooked the handlers. Prices
 * and IsItemInitialized are answered at once from the SDK.
 */
using FWSDK;
using Keystane.Native;
using Keystane.Plugins;
using SdkStore = FWSDK.PluginManager.Store;

namespace PM.CoreModule.Store;

/// <summary>Real-money purchases through the SDK's store. It keeps no state of its own but its subscriptions.</summary>
public class StoreNative : IStoreNative
{
    /// <summary>
    /// True while the handlers are hooked. It does not tell whether the items are initialised;
    /// IsItemInitialized does that.
    /// </summary>
    bool isInitialized;

    public event Action<string, bool>? PurchaseSuccess;
    public event Action<string, IPurchaseArgs>? PurchaseSucceeded;
    public event Action<string>? PurchaseFail;
    public event Action? RestoreSuccess;
    public event Action? RestoreFail;
    public event Action? InitItemsSuccess;
    public event Action? InitItemsFail;
    public event Action<string>? SubscriptionStarted;
    public event Action<string>? SubscriptionStopped;

    public void Initialize()
    {
        // Hooking twice would report one purchase two times, and a listener that grants goods
        // would grant them twice.
        if (isInitialized)
            return;
        SdkStore.InitPurchasesSucceeded += OnInitInappsSuccessfullEvent;
        SdkStore.InitPurchasesFailed += OnInitInappsFailEvent;
        SdkStore.RestorePurchasesSucceeded += OnRestoreInappsSuccessfullEvent;
        SdkStore.RestorePurchasesFailed += OnRestoreInappsFailEvent;
        SdkStore.PurchaseSucceeded += PluginManagerOnPurchaseSucceeded;
        SdkStore.PurchaseFailed += OnPurchaseInappFailEvent;
        SdkStore.SubscriptionStarted += PluginManagerOnStartSubscriptionEvent;
        SdkStore.SubscriptionEnded += PluginManagerOnStopSubscriptionEvent;
        isInitialized = true;
    }

    /// <summary>
    /// The store's events are static, so a handler left out here would keep this object alive and
    /// still being called. Add and remove handlers in both methods together.
    /// </summary>
    public void Deinitialize()
    {
        if (!isInitialized)
            return;
        SdkStore.InitPurchasesSucceeded -= OnInitInappsSuccessfullEvent;
        SdkStore.InitPurchasesFailed -= OnInitInappsFailEvent;
        SdkStore.RestorePurchasesSucceeded -= OnRestoreInappsSuccessfullEvent;
        SdkStore.RestorePurchasesFailed -= OnRestoreInappsFailEvent;
        SdkStore.PurchaseSucceeded -= PluginManagerOnPurchaseSucceeded;
        SdkStore.PurchaseFailed -= OnPurchaseInappFailEvent;
        SdkStore.SubscriptionStarted -= PluginManagerOnStartSubscriptionEvent;
        SdkStore.SubscriptionEnded -= PluginManagerOnStopSubscriptionEvent;
        isInitialized = false;
    }

    /// <summary>
    /// Answered by InitItemsSuccess or InitItemsFail for the request as a whole, without item ids.
    /// </summary>
    public void InitItems(string[] items) => SdkStore.InitInapps(items);

    public bool IsItemInitialized(string itemId) => SdkStore.IsInappInited(itemId);

    public void RestoreItems() => SdkStore.RestoreInapps();

    /// <summary>
    /// The outcome names the item: PurchaseSuccess and PurchaseSucceeded, or PurchaseFail, carry
    /// its key.
    /// </summary>
    public void PurchaseItem(string itemId, bool isConsumable) => SdkStore.BuyInapp(itemId, isConsumable);

    public string GetItemFormattedPrice(string itemId) => SdkStore.GetInappFormattedPrice(itemId);

    /// <summary>
    /// Despite its name, this returns the SDK's price without special characters, and adds no item
    /// name.
    /// </summary>
    public string GetItemFormattedPriceWithName(string itemId) =>
        SdkStore.GetInappPriceWithoutSpecialCharacters(itemId);

    public string GetItemPrice(string itemId) => SdkStore.GetInappPrice(itemId);

    /// <summary>
    /// Opens the page of the given app; the overload without an argument ends up here as well.
    /// </summary>
    public void OpenApplicationStorePage(string appId) => PluginManager.DisplayAppInStore(appId);

    /// <summary>The game's own page is named by the SDK's local parameters, whatever the remote ones say.</summary>
    public void OpenApplicationStorePage() => OpenApplicationStorePage(PluginManager.GetLocalParameter("appId"));

    void OnInitInappsSuccessfullEvent() => InitItemsSuccess?.Invoke();

    void OnInitInappsFailEvent() => InitItemsFail?.Invoke();

    void OnRestoreInappsSuccessfullEvent() => RestoreSuccess?.Invoke();

    void OnRestoreInappsFailEvent() => RestoreFail?.Invoke();

    /// <summary>
    /// One purchase raises two events, first the short form with the restored flag, then the full
    /// arguments. A restored item "x" gives PurchaseSuccess("x", true) and then
    /// PurchaseSucceeded("x", args). Code that grants goods should listen to one of them, or it
    /// would act twice.
    /// </summary>
    void PluginManagerOnPurchaseSucceeded(string key, IPurchaseArgs args)
    {
        PurchaseSuccess?.Invoke(key, args.Restored);
        PurchaseSucceeded?.Invoke(key, args);
    }

    /// <summary>
    /// Carries the item's key but no reason for the failure.
    /// </summary>
    void OnPurchaseInappFailEvent(string key) => PurchaseFail?.Invoke(key);

    void PluginManagerOnStartSubscriptionEvent(string key) => SubscriptionStarted?.Invoke(key);

    void PluginManagerOnStopSubscriptionEvent(string key) => SubscriptionStopped?.Invoke(key);
}
