/*
 * Offers the store interface on a platform without the desktop store. Set-up and restore answer
 * with failure at once, inside the call, and buying starts nothing. Unlocking and ownership work
 * on the shared flags through LocalInapps and BoughtFlags. The public On methods each raise one
 * event, and the result methods, such as PurchaseFail and RestoreFail, update the progress state
 * before calling them.
 */
using Keystane.Native;
using Quiverhall.Phone;

namespace FWSDK;

/// <summary>The desktop store's provider. On Android it is inert: only the flags, unlocking and the store page work.</summary>
public sealed class MacOSStoreKitProvider : Behaviour
{
    bool purchaseInProgress;
    bool restoreInProgress;

    /// <summary>
    /// The purchase details are nullable because this provider passes null for them, so listeners
    /// must manage with the key.
    /// </summary>
    public event Action<string, IPurchaseArgs?>? PurchaseSucceeded;
    public event Action<string>? PurchaseFailed;
    public event Action? RestorePurchasesSucceeded;
    public event Action? RestorePurchasesFailed;
    public event Action? FalseBackFromBackgroundEvent;
    public event Action? InitPurchasesSucceeded;
    public event Action? InitPurchasesFailed;
    public event Action? DisableAllTouchesEvent;
    public event Action? EnableAllTouchesEvent;

    public void Initialize(SceneObject? parent = null)
    {
        Owner.MoveUnder(parent);
        purchaseInProgress = false;
    }

    /// <summary>
    /// Fails synchronously, so listeners must be attached before this is called.
    /// </summary>
    public void InitInapps(string[] keys) => OnInitInappsFail();

    /// <summary>There is no store to buy from on this platform.</summary>
    public void BuyInapp(string key) { }

    /// <summary>
    /// Goes through RestoreFail, so the reason is logged and the restore state cleared before the
    /// failure event is raised.
    /// </summary>
    public void RestoreInapps() => RestoreFail("RestoreInapps NOT IMPLEMENTED in EDITOR");

    public bool IsInappBought(string key) => BoughtFlags.IsBought(key);

    /// <summary>
    /// Listeners are told of a fresh unlock through the same event as a purchase; Unlock returns
    /// false for an unknown or already owned key, and then nothing is raised.
    /// </summary>
    public void UnlockInapp(string key)
    {
        if (LocalInapps.Unlock(key, separator: ": "))
            OnPurchaseSuccessful(key);
    }

    public void DisableInappUnlocking(string key) => BoughtFlags.Set(key, BoughtState.NotBought);

    public string GetInappPrice(string key, bool getFormattedPrice, out string priceSymbol) => priceSymbol = "";

    public void DisplayAppInStore(string appId, string? banner = null)
    {
        // Comes before the page opens, so listeners are told while the game is still in front. An
        // appId of "123" gives the configured address followed by "/app/id123".
        OnFalseBackFromBackground();
        Handset.Open(PluginManager.GetLocalParameter("PM_DESKTOP_STORE_URL") + "/app/id" + appId);
    }

    public void PurchaseFail(string inapp)
    {
        purchaseInProgress = false;
        string key = PluginManager.GetLocalParameterKey(inapp);
        if (key == "")
            FWLogger.Info(
                $"Plugin Manager doesn't have inapp = '{inapp}' in file with local parameters, please add this tag to local parameters file"
            );
        // The SKU is passed as the fallback for a missing key, so listeners can still tell which
        // item failed.
        OnPurchaseFail(key.Or(inapp));
    }

    public void RestoreSuccessfull()
    {
        // Cleared before the event, so a listener that starts another restore does not have its
        // state overwritten on return.
        restoreInProgress = false;
        OnRestoreInappsSuccesssfull();
    }

    public void RestoreFail(string info)
    {
        FWLogger.Info($"RestoreFail: {info}");
        restoreInProgress = false;
        OnRestoreInappsFail();
    }

    public void OnInitInappsSuccessfull()
    {
        FWLogger.Info("MacOSStoreKitProvider.OnInitInappsSuccessfull");
        InitPurchasesSucceeded?.Invoke();
    }

    public void OnInitInappsFail()
    {
        FWLogger.Info("MacOSStoreKitProvider.OnInitInappsFail");
        InitPurchasesFailed?.Invoke();
    }

    public void OnPurchaseSuccessful(string key) => PurchaseSucceeded?.Invoke(key, null);

    public void OnPurchaseFail(string key) => PurchaseFailed?.Invoke(key);

    public void OnRestoreInappsSuccesssfull() => RestorePurchasesSucceeded?.Invoke();

    public void OnRestoreInappsFail() => RestorePurchasesFailed?.Invoke();

    public void OnFalseBackFromBackground() => FalseBackFromBackgroundEvent?.Invoke();

    public void OnDisableAllTouches() => DisableAllTouchesEvent?.Invoke();

    public void OnEnableAllTouches() => EnableAllTouchesEvent?.Invoke();

    protected override void OnPause(bool paused)
    {
        if (paused && (purchaseInProgress || restoreInProgress))
            OnFalseBackFromBackground();
    }
}

/// <summary>The binding to the desktop store's native library, which has no members on Android.</summary>
public sealed class PMStoreKitBinding;
