/*
 * Turns purchases, levels, adverts and social actions into named events with text values for the
 * attribution service. Most methods fill a map, hand it to Track and raise a C# event only if
 * Track says that tracking is on. Milestones go through TryTrackEventOncePerUser, which marks in
 * the preferences what has been sent. None of this is queued: a call made before launch tracking
 * has begun is lost.
 */
using Quiverhall.Phone.Analytics;
using Values = System.Collections.Generic.Dictionary<string, string>;

namespace FWSDK;

public sealed partial class AppsFlyerProvider
{
    /// <summary>
    /// These three are the preference names under which the advert counts are stored, so changing
    /// one makes an installed game lose its count so far.
    /// </summary>
    public const string VIDEO_ADS_KEY = "AF_NUMBERS_OF_VIDEO_ADS";
    public const string BANNER_ADS_KEY = "AF_NUMBERS_OF_BANNER_ADS";
    public const string INTERSTITIAL_ADS_KEY = "AF_NUMBERS_OF_INTERSTITIAL_ADS";

    /// <summary>
    /// Limits for DayRange, which reads them in neighbouring pairs: up to 2 days gives 2, up to 3
    /// days gives 3, and later gives no range. The leading 1 is only a lower bound and never a
    /// result.
    /// </summary>
    static readonly int[] fastPayment = [1, 2, 3];
    /// <summary>
    /// Compared for equality with the running count, so each number is met once as the count climbs
    /// by one.
    /// </summary>
    static readonly int[] reportNumberOfWatchedAd = [10, 50, 75, 100, 200, 500];

    /// <summary>
    /// An advert type without an entry here is not counted at all, because TrackWatchedAds returns
    /// when the lookup fails.
    /// </summary>
    static readonly Dictionary<PMAdType, AdvertCount> advertCounts = new()
    {
        [PMAdType.interstitial] = new(
            INTERSTITIAL_ADS_KEY,
            "af_number_of_interstitials",
            "af_interstitial_ads",
            "af_number_of_interstitial_ads"
        ),
        [PMAdType.banner] = new(BANNER_ADS_KEY, "af_number_of_banners", "af_banner_ads", "af_number_of_banner_ads"),
        [PMAdType.video] = new(VIDEO_ADS_KEY, "af_number_of_video", "af_video_ads", "af_number_of_video_ads"),
    };

    /// <summary>
    /// These events are static, so a subscriber stays referenced until it removes itself.
    /// </summary>
    public static event Action<int>? LevelReachedEvent;
    public static event Action<int, PMAdType>? AdsWachedEvent;
    public static event Action? ShowIapInGameEvent;
    public static event Action? PurchaseEvent;
    public static event Action<bool>? FBAccountConnectedEvent;
    public static event Action? FBInviteCompleteEvent;
    public static event Action<string>? JoinToClanEvent;

    static string AppId => PluginManager.GetLocalParameter("appId");

    public static void TrackPurchaseEvent(
        string purchaseId,
        string price,
        int quantity,
        string currency,
        bool isValidated = false
    )
    {
        var values = new Values
        {
            ["af_revenue"] = price,
            ["af_content_type"] = "purchase",
            ["af_content_id"] = purchaseId,
            ["af_price"] = price,
            ["af_quantity"] = Text(quantity),
            ["af_currency"] = currency,
            ["af_order_id"] = "1",
            ["af_validated"] = isValidated ? "true" : "false",
        };
        // With tracking off, the social log, the once-only events and PurchaseEvent are all
        // skipped too.
        if (!Track("af_purchase", values))
            return;

        LogSocialPurchase(price, currency, purchaseId);
        TryTrackEventOncePerUser("paying_user");
        // The pattern fails on null, so a late purchase sends nothing. For example, 2.4 days after
        // the first start the range is (3, 3) and the event is user_fast_payment_3.
        if (DayRange(fastPayment) is var (_, limit))
            TryTrackEventOncePerUser($"user_fast_payment_{limit}");
        PurchaseEvent?.Invoke();
    }

    /// <summary>The form for stores whose receipts the service cannot check; it tells only the social network.</summary>
    public static void TrackVerifiedPurchaseEvent(
        string productIdentifier,
        string price,
        string currency,
        string transactionId,
        bool isSandbox
    )
    {
        if (!IsTracking)
            return;

        LogSocialPurchase(price, currency, transactionId);
        PurchaseEvent?.Invoke();
    }

    public static void TrackVerifiedPurchaseEvent(
        string publicKey,
        string purchaseData,
        string signature,
        string price,
        string currency,
        bool isSandbox
    )
    {
        if (!IsTracking)
            return;

        // The outcome is not used here, so PurchaseEvent tells that the receipt was handed over,
        // not that it was accepted.
        Attribution.ValidateReceipt(publicKey, purchaseData, signature, price, currency, new Values());
        LogSocialPurchase(price, currency, purchaseData);
        PurchaseEvent?.Invoke();
    }

    /// <summary>
    /// Unlike a purchase, a subscription neither reaches the social network nor raises
    /// PurchaseEvent.
    /// </summary>
    public static void TrackSubscriptionEvent(string purchaseId, string price, string currency, bool isSandbox) =>
        Track(
            "af_subscribe",
            new()
            {
                ["af_revenue"] = price,
                ["af_content_id"] = purchaseId,
                ["renewal"] = "true",
                ["af_currency"] = currency,
            }
        );

    /// <param name="levelToTrack">The levels that are milestones, which are also reported once per install.</param>
    public static void TrackLevelReached(int level, int[]? levelToTrack)
    {
        var values = new Values { ["af_level"] = Text(level) };
        Track("af_level_reached", values);
        // The C# event needs both a milestone and a first report of it. Level 10 sends
        // af_level_reached on each call, but PM_AF_af_level_10reached and the C# event come only
        // once per install. A null list means no milestones.
        if (levelToTrack?.Contains(level) == true && TryTrackEventOncePerUser($"af_level_{Text(level)}reached", values))
            LevelReachedEvent?.Invoke(level);
    }

    public static void TrackWatchedAds(PMAdType type)
    {
        if (!IsTracking || !advertCounts.TryGetValue(type, out var kind))
            return;

        // The stored count already includes this advert when it is sent. Adverts watched while
        // tracking is off never get this far and stay uncounted.
        int count = Preferences.GetInt(kind.Preference) + 1;
        Preferences.SetInt(kind.Preference, count);
        var values = new Values { [kind.Parameter] = Text(count) };
        Track(kind.Event, values);
        // For interstitials, count 50 goes on to send PM_AF_af_number_of_interstitial_ads50, while
        // count 51 ends here.
        if (!reportNumberOfWatchedAd.Contains(count))
            return;

        TryTrackEventOncePerUser(kind.Milestone + Text(count), values);
        AdsWachedEvent?.Invoke(count, type);
    }

    public static void TrackShowIapInGame()
    {
        if (Track("af_show_iap_view", new() { ["af_show_iap"] = "true" }))
            ShowIapInGameEvent?.Invoke();
    }

    public static void TrackFacebookAccountConnect()
    {
        // A missing instance or Facebook provider counts as not connected. The event is then still
        // sent, with "False", but the C# event is held back.
        bool connected = instance?.fbProvider?.IsFacebookLoggedIn() == true;
        if (Track("af_fb_connected", new() { ["af_fb"] = Text(connected) }) && connected)
            FBAccountConnectedEvent?.Invoke(true);
    }

    public static void TrackJoinToClan(string clanName)
    {
        if (Track("af_clan_join", new() { ["af_join"] = clanName }))
            JoinToClanEvent?.Invoke(clanName);
    }

    /// <summary>
    /// The first call made while tracking is on uses up the single report, whatever success says.
    /// </summary>
    public static void TrackTutorial(bool success, string contentId) =>
        TryTrackEventOncePerUser(
            "af_tutorial_completion",
            new() { ["af_success"] = Text(success), ["af_content_id"] = contentId }
        );

    public static void TrackRate() =>
        TryTrackEventOncePerUser(
            "af_rate",
            new()
            {
                ["af_rating_value"] = "5",
                ["af_content_type"] = "app",
                ["af_content_id"] = AppId,
                ["af_max_rating_value"] = "5",
            }
        );

    public static void TrackShare() =>
        TryTrackEventOncePerUser("af_share", new() { ["af_description"] = "Sharing app " + AppId });

    /// <summary>
    /// Needs the instance because levelsForReport is filled in TrackLaunch. Levels are compared as
    /// text, so "5" matches the default list but "05" does not.
    /// </summary>
    public void trackLevelAchieved(string level, string score)
    {
        var values = new Values { ["af_level"] = level, ["af_score"] = score };
        if (Track("af_level_achieved", values) && levelsForReport.Contains(level))
            TryTrackEventOncePerUser($"af_level_{level}achieved", values);
    }

    /// <summary>
    /// Runs as the handler of the Facebook provider's invite event, which ConnectToSocialNetwork
    /// subscribes.
    /// </summary>
    public void trackFbInviteFriend()
    {
        if (Track("af_fb_invite", new() { ["af_invite"] = "true" }))
            FBInviteCompleteEvent?.Invoke();
    }

    /// <summary>The advert milestones that the remote configuration suggests; the counting itself keeps to its own.</summary>
    public int[]? GetNumberOfAdsToReportFromServer() =>
        PluginManager.GetRemoteParameter("PM_GUAC_REPORT_NUMBER_OF_AD") is { Length: > 0 } list
            ? [.. list.Split(',').Select(entry => entry.AsInt()).OfType<int>()]
            : null;

    /// <summary>
    /// The result tells callers whether to raise their C# event. It says that tracking is on, not
    /// that the service accepted the event.
    /// </summary>
    static bool Track(string name, Values values)
    {
        if (IsTracking)
            Attribution.TrackRichEvent(name, values);
        return IsTracking;
    }

    /// <summary>
    /// The social network takes a number where the attribution events take the price as text, so a
    /// price for which AsFloat gives null is skipped here.
    /// </summary>
    static void LogSocialPurchase(string price, string currency, string purchaseId)
    {
        if (price.AsFloat() is { } amount)
            FacebookProvider.FacebookLogPurchase(amount, currency, purchaseId);
    }

    /// <summary>
    /// Event and Parameter are sent with each advert, while Milestone is only a prefix that the
    /// count completes.
    /// </summary>
    sealed record AdvertCount(string Preference, string Event, string Parameter, string Milestone);
}
