/*
 * Reports app events and purchases to the social network and opens the page that players are asked
 * to like. The logging methods shape their parameters and pass them to LogAppEvent, while the like
 * methods pick an address, remote configuration first, and pass it to OpenPage. None of them
 * touches the provider's pending action, so they can run beside a share or login.
 */
using Quiverhall.Phone;
using Quiverhall.Phone.Social;

namespace FWSDK;

/// <summary>The pages that the player can be asked to like.</summary>
public enum PMFBSite
{
    fenwright,
}

// App events and the page like, none of which is a pending action.
public sealed partial class FacebookProvider
{
    const string MakersPage = SdkAddresses.Host + "/sdk/pages/social";

    static string PageToLike => PluginManager.GetRemoteParameter("PM_FB_SITE_TO_LIKE");

    public static void FacebookLike()
    {
        if (PageToLike == "")
            Trace("NEED TO SET FB PAGE LIKE");
        else
            OpenPage(PageToLike);
    }

    /// <summary>Opens the page, unless the remote configuration names another.</summary>
    public static void FacebookLike(string fbPageUrl) => OpenPage(PageToLike.Or(fbPageUrl));

    public static void FacebookLike(PMFBSite site)
    {
        // The enum member's name is part of the remote key, here PM_FB_SITE_fenwright, so renaming
        // the member changes which setting is read.
        if (site == PMFBSite.fenwright)
            OpenPage(PluginManager.GetRemoteParameter($"PM_FB_SITE_{site}").Or(MakersPage));
    }

    public static void LogLevelEvent(int level) =>
        LogAppEvent("fb_mobile_level_achieved", null, new() { ["fb_level"] = level });

    /// <summary>
    /// The outcome is sent as a number, 1 for success and 0 otherwise.
    /// </summary>
    public static void LogCompletedTutorialEvent(string contentId, bool success) =>
        LogAppEvent(
            "fb_mobile_tutorial_completion",
            null,
            new() { ["fb_content_id"] = contentId, ["fb_success"] = success ? 1 : 0 }
        );

    public static void LogSpentCreditsEvent(string contentId, string contentType, float totalValue) =>
        LogAppEvent(
            "fb_mobile_spent_credits",
            totalValue,
            new() { ["fb_content_id"] = contentId, ["fb_content_type"] = contentType }
        );

    public static void FacebookLogPurchase(float price, string currency, string purchaseId)
    {
        // Purchases need the exact text "TRUE" in the remote configuration; an unset value keeps
        // them off.
        if (IsInitialized && PluginManager.GetRemoteParameter("PM_FB_PAYMENT_EVENT_ON") == "TRUE")
            SocialSdk.LogPurchase(price, currency, new Dictionary<string, object> { ["purchaseId"] = purchaseId });
    }

    public void FacebookLogEvent(string eventName, Dictionary<string, string>? parameters, float? valueToSum = null) =>
        LogAppEvent(
            eventName,
            valueToSum,
            parameters?.ToDictionary(pair => pair.Key, object (pair) => pair.Value) ?? []
        );

    static void LogAppEvent(string name, float? valueToSum, Dictionary<string, object> parameters)
    {
        // An event logged before the SDK has started is dropped, not kept for later.
        if (IsInitialized)
            SocialSdk.LogAppEvent(name, valueToSum, parameters);
    }

    /// <summary>
    /// The suffix is left off only when the setting is exactly "FALSE"; unset, a page address
    /// ending in /social opens as /social?ref=0.
    /// </summary>
    static void OpenPage(string address) =>
        Handset.Open(PluginManager.GetRemoteParameter("PM_FB_LIKE_SAFARI") == "FALSE" ? address : address + "?ref=0");
}
