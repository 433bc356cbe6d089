/*
 * Contract for store pages, the rating request and web pages; its display calls return nothing, so
 * whether a store page opened, closed or failed is told only by the three store events.
 */
namespace FWSDK;

/// <summary>Store pages, rating and web pages.</summary>
public interface IPlatformPages
{
    event Action<string>? StoreIsOpenEvent;
    event Action<string>? StoreWasClosedEvent;
    event Action<string>? StoreFailToOpenEvent;

    string GetAppLink();
    void DisplayAppInStore(string appId);
    void DisplayAppInStore(string appId, string campaignId, string affiliateId);
    void DisplayAppInStore(string appId, string banner);
    void DisplayAppReviewPage(string appId);
    void RequestReview();
    bool CanShowRateThisApp();
    void ShowRateThisApp();
    void OpenWebView(string url);
    void OpenSupport();
}
