using Keystane.Native;

namespace FWSDK;

/// <summary>The events of a platform's store, with the answers of one that sells nothing.</summary>
public class PlatformStore : IPlatformStore
{
    public event Action? InitPurchasesSucceeded;
    public event Action? InitPurchasesFailed;
    public event Action? RestorePurchasesStarted;
    public event Action? RestorePurchasesSucceeded;
    public event Action? RestorePurchasesFailed;
    public event Action<string, IPurchaseArgs>? PurchaseSucceeded;
    public event Action<string>? PurchaseFailed;
    public event Action<string>? SubscriptionStarted;
    public event Action<string>? SubscriptionEnded;

    public virtual void Initialize() { }

    public virtual void InitInapps(string[] keys) { }

    public virtual void BuyInapp(string key) { }

    public virtual void BuyInapp(string key, string type, string offerName) => BuyInapp(key);

    public virtual void BuyInapp(string key, bool isConsumable) => BuyInapp(key);

    public virtual void ConsumeInapp(string key) => FWLogger.Info("Consuming IAP is not implemented for this platform");

    public virtual void RestoreInapps() { }

    public virtual bool IsInappBought(string key) => false;

    public virtual bool IsInappInited(string key) => true;

    public virtual bool InappBoughtForRealMoney(string key) => IsInappBought(key);

    public virtual bool IsInappLock(string key) => !IsInappBought(key);

    public virtual IProductInfo? GetProductInfo(string key) => null;

    public virtual bool TryGetRealPrice(string key, out string price)
    {
        FWLogger.Info("Subscription IAP is not implemented for this platform");
        price = "";
        return false;
    }

    public virtual string GetInappCurrencyCode(string key)
    {
        FWLogger.Info("GetInappCurrencyCode not implemented on that platform");
        return "USD";
    }

    public virtual string GetInappPrice(string key, bool getFormattedPrice, out string priceSymbol) => priceSymbol = "";

    public virtual string GetInappPriceWithoutSpecialCharacters(string key)
    {
        FWLogger.Info("GetInappPriceWithoutSpecialCharacters not implemented on that platform");
        return "0";
    }

    protected void OnInitPurchasesSucceeded() => InitPurchasesSucceeded?.Invoke();

    protected void OnInitPurchasesFailed() => InitPurchasesFailed?.Invoke();

    protected void OnRestorePurchasesStarted() => RestorePurchasesStarted?.Invoke();

    protected void OnRestorePurchasesFailed() => RestorePurchasesFailed?.Invoke();

    protected void OnSubscriptionStarted(string key) => SubscriptionStarted?.Invoke(key);

    protected void OnSubscriptionEnded(string key) => SubscriptionEnded?.Invoke(key);

    protected void OnRestorePurchasesSucceeded()
    {
        if (RestorePurchasesSucceeded is not null && PluginManager.GetRemoteParameter("PM_RESTORE_POPUP_ON") == "TRUE")
            PluginManager.ShowPopup("", "Restore Purchase successful", "OK");
        RestorePurchasesSucceeded?.Invoke();
    }

    protected void OnPurchaseSucceeded(string key, IPurchaseArgs args)
    {
        FWLogger.Info("OnPurchaseSuccessful", this);
        PurchaseSucceeded?.Invoke(key, args);
    }

    protected void OnPurchaseFailed(string key)
    {
        FWLogger.Info($"OnPurchaseFail: {key}");
        PurchaseFailed?.Invoke(key);
    }
}
