using Quiverhall.Phone;

namespace FWSDK;

public abstract partial class PlatformPluginManager
{
    public event Action<string>? StoreIsOpenEvent;
    public event Action<string>? StoreWasClosedEvent;
    public event Action<string>? StoreFailToOpenEvent;

    public abstract string GetAppLink();

    public abstract void DisplayAppInStore(string appId);

    public abstract void DisplayAppInStore(string appId, string campaignId, string affiliateId);

    public virtual void RequestReview() => FWLogger.Info("RequestReview not implemented on that platform");

    public virtual bool CanShowRateThisApp() =>
        IsPluginManagerReady && RemoteConfig.Get("PM_RATE_ME_DISABLE") != "TRUE" && !IsInReview();

    public virtual void ShowRateThisApp() => DisplayAppReviewPage(LocalConfig.Get("appId"));

    public virtual void OpenWebView(string url) => Handset.Open(url);

    public virtual void OpenSupport() => Handset.Open(RemoteConfig.Get("PM_SUPPORT_URL").Or(SdkAddresses.Support));

    public void OnStoreIsOpen(string appid) => StoreIsOpenEvent?.Invoke(appid);

    public void OnStoreWasClosed(string appid) => StoreWasClosedEvent?.Invoke(appid);

    public void OnStoreFailToOpen(string appid) => StoreFailToOpenEvent?.Invoke(appid);

    public virtual void DisplayAppInStore(string appId, string banner)
    {
        FWLogger.Info(
            "Displaying Store with banner is not implemented for this platformPluginManager will show Dtore without banner"
        );
        DisplayAppInStore(appId);
    }

    public virtual void DisplayAppReviewPage(string appId)
    {
        FWLogger.Info("DisplayAppReviewPage");
        DisplayAppInStore(appId);
    }
}
