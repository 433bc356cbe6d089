/*
 * Loads and shows ads through placement slots, some with fixed names and some named by the caller.
 * SetConsent has to come before Initialize or InitializeTracking, which otherwise return without
 * connecting; showing and event logging then depend on isInitialized, and caching also on the
 * current advertising consent. A show call that finds an empty slot can start a request while it
 * declines or reports failure, and the network's callbacks fill the slot later. A video's end
 * comes from those callbacks or, after a resume, from a timed check for an end that was never
 * reported.
 */
using System.Globalization;
using Quiverhall.Phone.Adverts;

namespace FWSDK;

/// <summary>
/// Interstitials and rewarded videos of the network tagged "TJ" from fixed and named placements, which also takes the
/// SDK's named events and its purchase reports. It starts only with advertising consent.
/// </summary>
public sealed partial class TapjoyProvider
    : AdNetworkProvider,
        IProviderTracking,
        IAdsProvider,
        ILocationAdsProvider,
        IVideoAds,
        IVideoLocation,
        ICachedInterstitial,
        IManyPlacementsVideo,
        IVideoTracking,
        IInterstitialTracking,
        ITouchesDisablingPossible,
        IConsent,
        IEventLogger
{
    const string Tag = "TJ";
    const string EngineTemplate = "PluginManager/Tapjoy/TapjoyEngine";

    /// <summary>A video closed sooner than this after its show was asked for has not really played.</summary>
    const float ShortestVideo = 1f;

    /// <summary>How long after a resume a started video may still report its end.</summary>
    const float SecondsForMissingEvent = 2f;

    readonly PlacementSlot videoAd = new("video_unit", AdvertFormat.RewardedVideo);
    readonly PlacementSlot videoAd_2 = new("video_unit_2", AdvertFormat.RewardedVideo);
    readonly PlacementSlot videoAdCustom = new("", AdvertFormat.RewardedVideo);
    readonly PlacementSlot fullscreenAd = new("ad_unit", AdvertFormat.Interstitial);
    readonly PlacementSlot fullscreenAdCustom = new("", AdvertFormat.Interstitial);

    /// <summary>
    /// The copy handed in through SetConsent or ChangeConsent, which gates initialisation; IsUsable
    /// asks ConsentManager afresh instead.
    /// </summary>
    bool consent;
    bool isInitialized;
    bool enableSecondVideoPlacement;
    bool isVideoDisplayed;
    float videoStartTime;
    /// <summary>
    /// Set when a video is heard to start, and read together with eventForEndOfAdReceived after a
    /// resume; the routine then resets both.
    /// </summary>
    bool shouldCheckForMissingEvent;
    bool eventForEndOfAdReceived;

    /// <summary>The interstitial handle on screen, which its dismissal ends.</summary>
    TJPlacement? shownInterstitial;

    public PMVideoAvailability Availability => PMVideoAvailability.after_cache;

    /// <summary>Nothing reads it through the interface; the orchestration keeps its own count.</summary>
    public bool IsAdShowed => false;

    static bool HasAdvertisingConsent => ConsentManager.Instance.HasConsent(ConsentType.advertisements);

    bool IsUsable => isInitialized && HasAdvertisingConsent;

    /// <param name="ids">The network's SDK key.</param>
    public override void Initialize(SceneObject? parent, string[] ids)
    {
        if (!consent)
            return;
        Owner.MoveUnder(parent);
        if (FWLogger.DEBUG)
            FWLogger.Info("START TAPJOY INITIALIZE, parent=" + parent?.Name);
        Connect(ids, listen: true);
        PlatformPluginManager.ConfigurationWasChangedEvent += OnConfigurationChanged;
        isInitialized = true;
        if (ReportsVersion)
        {
            PluginVersion = TapjoyClient.Version;
            FWLogger.Info("TAPJOY UpdatePluginVersionName " + PluginVersion);
        }
        FWLogger.Info("STOP TAPJOY INITIALIZE");
    }

    /// <summary>Under mediation the network only takes events and purchase reports.</summary>
    public void InitializeTracking(SceneObject? parent, string[] ids)
    {
        if (!consent)
            return;
        Owner.MoveUnder(parent);
        if (FWLogger.DEBUG)
            FWLogger.Info("START TAPJOY TRACKING INITIALIZE, parent=" + parent?.Name);
        // Without listeners no network callback reaches this provider in this mode, not even the
        // result of connecting.
        Connect(ids, listen: false);
        isInitialized = true;
        FWLogger.Info("STOP TAPJOY TRACKING INITIALIZE");
    }

    void Connect(string[] ids, bool listen)
    {
        var engine = Catalog.Load<Template>(EngineTemplate).Instantiate(Owner);
        engine.Name = "TapjoyEngine";
        // The flag has the opposite sense of consent. Both callers have already returned if
        // consent is missing, so it goes out as false here, and it goes out before Connect.
        TapjoyClient.SubjectToGDPR(!consent);
        if (FWLogger.DEBUG)
            TapjoyClient.SetDebugEnabled(true);
        // Listening starts before connecting, so that an early answer is not missed.
        if (listen)
            Listen(subscribe: true);
        TapjoyClient.Connect(IdAt(ids, 0));
    }

    void OnConfigurationChanged()
    {
        // Only the exact text "TRUE" counts, and nothing sets the field back: once on, the second
        // placement stays on for the life of this provider.
        if (PluginManager.GetRemoteParameter("PM_TJ_2ND_VIDEO_PLACEMENT") == "TRUE")
            enableSecondVideoPlacement = true;
    }

    public void SetConsent(bool hasConsent) => consent = hasConsent;

    /// <summary>
    /// Unlike SetConsent this also tells the network at once. It does not initialise: a provider
    /// whose Initialize returned for lack of consent needs that call again.
    /// </summary>
    public void ChangeConsent(bool changeConsent)
    {
        consent = changeConsent;
        TapjoyClient.SubjectToGDPR(!changeConsent);
    }

    public bool ShowMoreGames(string variant) => false;

    public bool ShowMoreGamesWithLocation(string location) => false;

    public void CacheInterstitial(string variant) => Request(fullscreenAd, variant, fullscreenAd.Name);

    public bool IsInterstitialCached() => IsUsable && fullscreenAd.Content;

    public bool ShowAd(string variant) => ShowInterstitial(fullscreenAd, variant, fullscreenAd.Name);

    public bool ShowAdWithLocation(string location) => ShowInterstitial(fullscreenAdCustom, location, location);

    /// <summary>Content that is no longer ready is forgotten and the show declined, so nothing waits for its end.</summary>
    bool ShowInterstitial(PlacementSlot slot, string variant, string placement)
    {
        if (!isInitialized)
            return false;
        if (!slot.Content || slot.Requesting)
        {
            Request(slot, variant, placement);
            return false;
        }
        // Offline the content is kept, so the same show can succeed once the connection is back.
        if (!TapjoyClient.IsConnected)
            return false;
        FWLogger.Info("SHOW TAPJOY AD start");
        if (slot.Handle is not { } handle || !handle.IsContentReady())
        {
            FWLogger.Info("-----> INTERSTITIAL NOT CACHED!!!! <-------");
            slot.Content = false;
            return false;
        }
        // Stored before the show, because OnPlacementContentDismiss ends only the handle found
        // here.
        shownInterstitial = handle;
        handle.ShowContent();
        FWLogger.Info("SHOW TAPJOY AD end");
        return true;
    }

    void Request(PlacementSlot slot, string variant, string placement)
    {
        // Either flag blocks the call, so an interstitial slot has one load at a time and a filled
        // one is kept until its content is used up or found stale. A refused call raises no event.
        if (!IsUsable || slot.Content || slot.Requesting)
            return;
        OnGetInterstitialRequestEvent(Tag, variant);
        FWLogger.Info("TRYING TO CACHE TapJoy INTERSTITIAL!!!!!!!!!!");
        slot.Requesting = true;
        slot.Request(placement);
    }

    public bool AreAllPlacementCached() =>
        enableSecondVideoPlacement ? videoAd.Content && videoAd_2.Content : videoAd.Content;

    public bool IsVideoAvailable() =>
        IsUsable
        && TapjoyClient.IsConnected
        && (videoAd.IsAvailable || (enableSecondVideoPlacement && videoAd_2.IsAvailable));

    public bool IsVideoAvailable(string placement) => IsUsable && TapjoyClient.IsConnected && videoAdCustom.IsAvailable;

    public void CacheVideo(string variant)
    {
        if (!IsUsable)
        {
            OnVideoCachedFailEvent(Tag);
            return;
        }
        if (!TapjoyClient.IsConnected)
            return;
        if (enableSecondVideoPlacement && videoAd.IsReady && videoAd_2.IsReady)
            return;
        // The first slot is filled first. With the switch on, first ready and second empty gives
        // videoAd_2; first empty gives videoAd even when the second is ready.
        var slot = enableSecondVideoPlacement && videoAd.IsReady ? videoAd_2 : videoAd;
        if (!slot.Requesting)
            RequestVideo(slot, variant, slot.Name);
    }

    public void CacheVideo(string variant, string placement)
    {
        if (!IsUsable)
        {
            OnVideoCachedFailEvent(Tag);
            return;
        }
        if (TapjoyClient.IsConnected && !videoAdCustom.IsReady && !videoAdCustom.Requesting)
            RequestVideo(videoAdCustom, variant, placement);
    }

    void RequestVideo(PlacementSlot slot, string variant, string placement)
    {
        OnGetVideoRequestEvent(Tag, variant);
        slot.Requesting = true;
        slot.Request(placement);
    }

    public void ShowVideoForCoin(string variant)
    {
        if (!isInitialized)
            return;
        if (TapjoyClient.IsConnected)
        {
            if (videoAd.IsAvailable)
            {
                Play(videoAd);
                return;
            }
            if (enableSecondVideoPlacement && videoAd_2.IsAvailable)
            {
                Play(videoAd_2);
                return;
            }
            RequestVideo(videoAd, variant, videoAd.Name);
        }
        // Reached when nothing could be played, connected or not. Waiting for the end of the frame
        // lets the caller's own code return before the failure arrives.
        AtEndOfFrame(OnFailWhileWathchingVideo);
    }

    public void ShowVideoForCoin(string variant, string placement)
    {
        if (!isInitialized)
            return;
        if (TapjoyClient.IsConnected)
        {
            if (videoAdCustom.IsAvailable)
            {
                Play(videoAdCustom);
                return;
            }
            RequestVideo(videoAdCustom, variant, placement);
        }
        AtEndOfFrame(OnFailWhileWathchingVideo);
    }

    void Play(PlacementSlot slot)
    {
        // The flag and the start time must be in place before ShowContent, since
        // HandleVideoAdCompleted judges the video by them.
        isVideoDisplayed = true;
        videoStartTime = Clock.RealTime;
        OnFalseBackFromBackground();
        slot.Handle?.ShowContent();
    }

    public void LogEvent(string eventName)
    {
        if (!isInitialized)
            return;
        FWLogger.Info("Tapjoy LogEvent " + eventName);
        if (TapjoyClient.IsConnected)
            TapjoyClient.TrackEvent(eventName, 0);
    }

    /// <summary>Only the first parameter is sent, with its value as the event's value.</summary>
    public void LogEvent(string eventName, Dictionary<string, string> parameters)
    {
        if (parameters.Count == 0)
        {
            LogEvent(eventName);
            return;
        }
        if (!isInitialized)
            return;
        FWLogger.Info("Tapjoy LogEvent " + eventName);
        if (!TapjoyClient.IsConnected)
            return;
        // A dictionary promises no order, so which entry is first is certain only when there is
        // just one.
        var (key, text) = parameters.First();
        // Whole numbers only: "12" gives 12, while "1.5", "abc" or a number too large for an int
        // gives 0. The invariant culture keeps this the same whatever the device's language.
        int value = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number) ? number : 0;
        TapjoyClient.TrackEvent("EVENT", eventName, key, null, value);
    }

    /// <summary>Reports a store purchase unless the remote switch says exactly "FALSE"; consent is not asked.</summary>
    public static void TrackPurchaseAndroid(string skuDetails, string? purchaseData, string? dataSignature)
    {
        if (TapjoyClient.IsConnected && PluginManager.GetRemoteParameter("PM_TJ_TRACK_IAP") != "FALSE")
            TapjoyClient.TrackPurchaseInGooglePlayStore(skuDetails, purchaseData, dataSignature, null);
    }

    public static void TrackPurchaseIOS(
        string productId,
        string currencyCode,
        double productPrice,
        string transactionId,
        string campaignId
    )
    {
        if (TapjoyClient.IsConnected && PluginManager.GetRemoteParameter("PM_TJ_TRACK_IAP") != "FALSE")
            TapjoyClient.TrackPurchaseInAppleAppStore(productId, currencyCode, productPrice, transactionId, null);
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
            StartRoutine(WaitBeforeFailVideoAfterRelaunchOfApp());
    }

    /// <summary>A video left early reports nothing, so a video that started and never ended by now was cancelled.</summary>
    IEnumerator<Wait> WaitBeforeFailVideoAfterRelaunchOfApp()
    {
        yield return Wait.RealSeconds(SecondsForMissingEvent);
        // A video that started at 10 s, with a resume at 15 s and no end by 17 s, is reported as
        // cancelled. If no start was heard, the first flag is false and nothing is reported. Both
        // flags are then cleared for the next video.
        if (shouldCheckForMissingEvent && !eventForEndOfAdReceived)
        {
            FWLogger.Info("Tapjoy :: the end-of-ad events were not received");
            OnVideoWatchingCanceled();
        }
        (shouldCheckForMissingEvent, eventForEndOfAdReceived) = (false, false);
    }

    protected override void OnDestroy()
    {
        // The event is static and would otherwise go on calling a destroyed provider.
        PlatformPluginManager.ConfigurationWasChangedEvent -= OnConfigurationChanged;
        Listen(subscribe: false);
    }

    /// <summary>One placement of the network, its handle replaced by every request.</summary>
    sealed class PlacementSlot(string name, AdvertFormat format)
    {
        public TJPlacement? Handle { get; private set; }

        /// <summary>The fixed placement's name, or the one last requested.</summary>
        public string Name => Handle?.Name ?? name;

        /// <summary>
        /// The provider's own record that content was reported, changed by callbacks and shows;
        /// IsReady asks the handle itself, and IsAvailable wants both.
        /// </summary>
        public bool Content { get; set; }

        public bool Requesting { get; set; }

        public bool IsReady => Handle?.IsContentReady() ?? false;

        public bool IsAvailable => Content && IsReady;

        public void Request(string placement)
        {
            // The handle is stored before content is requested, so a prompt callback can already
            // be matched by Holds. The slot lets go of its previous handle.
            Handle = TapjoyClient.GetPlacement(placement, format);
            Handle.RequestContent();
        }

        /// <summary>
        /// Matching goes by name, so a callback with another object for the same placement still
        /// finds the slot.
        /// </summary>
        public bool Holds(TJPlacement placement) => Handle is not null && Handle.Name == placement.Name;
    }
}
