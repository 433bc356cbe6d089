/*
 * Opens store pages, the review page, web pages and support through Platform, and reports what
 * happens to the store and rating windows. Store events come from the platform by way of
 * RelayPages and are logged before the game's listeners run. The rate-this-app events are not
 * relayed there: the public OnRTA methods raise them.
 */
namespace FWSDK;

public sealed partial class PluginManager
{
    public static event Action<string>? StoreIsOpenEvent;
    public static event Action<string>? StoreWasClosedEvent;
    public static event Action? StoreFailToOpenEvent;
    public static event Action? RateThisAppSuccessEvent;
    public static event Action? RateThisAppFailEvent;
    public static event Action? RateThisAppWasOpenEvent;

    public static string GetAppLink() => Platform?.GetAppLink() ?? "";

    public static void DisplayAppInStore(string appId) => Platform?.DisplayAppInStore(appId);

    public static void DisplayAppInStore(string appId, string campaignId, string affiliateId) =>
        Platform?.DisplayAppInStore(appId, campaignId, affiliateId);

    /// <summary>
    /// With two arguments the second is a banner; a campaign can only be given in the
    /// three-argument form, together with an affiliate.
    /// </summary>
    public static void DisplayAppInStore(string appId, string banner) => Platform?.DisplayAppInStore(appId, banner);

    public static void DisplayAppReviewPage(string appId) => Platform?.DisplayAppReviewPage(appId);

    public static void RequestReview() => Platform?.RequestReview();

    public static bool CanShowRateThisApp() => Platform?.CanShowRateThisApp() ?? false;

    public static void ShowRateThisApp() => Platform?.ShowRateThisApp();

    public static void OpenWebView(string url) => Platform?.OpenWebView(url);

    public static void OpenSupport() => Platform?.OpenSupport();

    /// <summary>
    /// Raises the event without checking that a rating window was open, so the caller must keep the
    /// order right and report one outcome per window.
    /// </summary>
    public static void OnRTASuccess() => RateThisAppSuccessEvent?.Invoke();

    public static void OnRTAFail() => RateThisAppFailEvent?.Invoke();

    public static void OnRTAWasOpen() => RateThisAppWasOpenEvent?.Invoke();

    static void RelayPages(IPlatformPages platform)
    {
        platform.StoreIsOpenEvent += OnStoreIsOpen;
        platform.StoreWasClosedEvent += OnStoreWasClosed;
        platform.StoreFailToOpenEvent += OnStoreFailToOpen;
    }

    static void OnStoreIsOpen(string appid)
    {
        FWLogger.Info($"OnStoreIsOpen {appid}");
        StoreIsOpenEvent?.Invoke(appid);
    }

    static void OnStoreWasClosed(string appid)
    {
        FWLogger.Info($"OnStoreWasClosed {appid}");
        StoreWasClosedEvent?.Invoke(appid);
    }

    /// <summary>
    /// The platform names the application that failed, but StoreFailToOpenEvent has no argument, so
    /// the ID goes to the log and not to the listeners.
    /// </summary>
    static void OnStoreFailToOpen(string appid)
    {
        FWLogger.Info($"OnStoreFailToOpen {appid}");
        StoreFailToOpenEvent?.Invoke();
    }
}
