/*
 * Turns the plugin's cache and show calls into ChartboostClient requests, and the client's events
 * into the reports of the base class. Initialize configures the client, subscribes the handlers
 * and requests the first interstitial; OnDestroy unsubscribes them. Three flags track the default
 * interstitial, while haveCachedLocations and showWhenLoaded track the named ones, and showing an
 * interstitial also requests the next. For a video, completion only stores the reward, and the
 * close that follows decides between success and cancellation. SetConsent just stores the choice,
 * so it has to come before Initialize, whereas ChangeConsent passes it on at once.
 */
using Keystane.Events;
using Quiverhall.Phone.Adverts;

namespace FWSDK;

/// <summary>
/// Interstitials and rewarded videos of the network tagged "CB", on its default location or named ones. An interstitial
/// asked for before it has loaded is shown as soon as it loads; a video pays the network's own reward.
/// </summary>
public sealed class ChartBoostProvider
    : AdNetworkProvider,
        IAdsProvider,
        ILocationAdsProvider,
        IVideoAds,
        ICachedInterstitial,
        IVideoTracking,
        IInterstitialTracking,
        ITouchesDisablingPossible,
        IConsent,
        IVideoLocation
{
    const string Tag = "CB";

    /// <summary>Clicks on a video closer together than this are one click.</summary>
    const float DoubleClickSeconds = 1f;

    /// <summary>
    /// The location behind the calls that name none; Initialize replaces it when CB_LOCATION is
    /// set.
    /// </summary>
    CBLocation cbLocation = CBLocation.Default;
    /// <summary>
    /// True only while a loaded default interstitial waits for ShowAd; a show or a failed load
    /// clears it.
    /// </summary>
    bool hasCachedInterestitial;
    bool whileCachingInterstitial;
    /// <summary>
    /// Set when ShowAd finds nothing loaded; the next load or failure of the default location
    /// consumes it.
    /// </summary>
    bool cacheAndShow;
    /// <summary>
    /// Holds three states per named location: no key means no load has succeeded or failed yet,
    /// true means an ad is waiting, false means the last one was shown or failed to load.
    /// </summary>
    Dictionary<string, bool> haveCachedLocations = [];

    /// <summary>Named locations asked to show before they had ever loaded; their first load shows them.</summary>
    readonly HashSet<string> showWhenLoaded = [];
    /// <summary>
    /// True from a show request until a close, a click or a failure ends it, so that OnEndOfAd is
    /// raised once for a show.
    /// </summary>
    bool isAdShow;
    bool isVideoShowed;
    bool whileCachingVideo;
    /// <summary>
    /// The reward of the video on screen, with -1 for none received yet.
    /// </summary>
    int currentVideoPoints = -1;
    /// <summary>
    /// Time of the last placement video request, 0 before the first; one value serves all
    /// placements.
    /// </summary>
    float lastVideoCache;
    float lastTimeOfVideoClick;
    bool consent;

    /// <summary>The least time between two requests for placement videos.</summary>
    public float VideoDelay { get; } = 30f;

    public bool IsAdShowed => isAdShow;

    public PMVideoAvailability Availability => PMVideoAvailability.after_cache;

    /// <param name="ids">The network's app id and app signature.</param>
    public override void Initialize(SceneObject? parent, string[] ids)
    {
        haveCachedLocations = [];
        FWLogger.Info("Start ChartBoost Initialization");
        Owner.MoveUnder(parent);
        if (PluginManager.GetRemoteParameter("CB_LOCATION") is not "" and var location)
            cbLocation = CBLocation.LocationFromName(location);
        ChartboostClient.SetAppSettings(androidPlatform: 0, IdAt(ids, 0), IdAt(ids, 1));
        ChartboostClient.Create().MoveUnder(parent);
        // The client takes the opposite of consent. The field starts out false, so without an
        // earlier SetConsent data collection is restricted.
        ChartboostClient.RestrictDataCollection(!consent);
        if (FWLogger.DEBUG)
            ChartboostClient.SetLogging(true);
        var component = SceneObject.Spawn("Chartboost");
        component.Add<ChartboostComponent>();
        component.MoveUnder(parent);
        // Subscribed before the first cache request below, so that its result is heard.
        Listen(subscribe: true);
        OnGetInterstitialRequestEvent(Tag, "auto");
        hasCachedInterestitial = false;
        ChartboostClient.CacheInterstitial(cbLocation);
        whileCachingInterstitial = true;
        if (ReportsVersion)
            PluginVersion = ChartboostClient.Version;
        Scenes.Find<CPChartBoostProvider>()?.SetCBProvider(this);
        FWLogger.Info("Finish ChartBoost Initialization");
    }

    public void SetConsent(bool hasConsent) => consent = hasConsent;

    public void ChangeConsent(bool changeConsent)
    {
        consent = changeConsent;
        ChartboostClient.RestrictDataCollection(!changeConsent);
    }

    /// <summary>
    /// Callbacks may name the default location by an empty name or by the word null in any casing,
    /// so both count as default besides cbLocation itself.
    /// </summary>
    bool IsDefault(CBLocation location) =>
        location == cbLocation || location.Name == "" || location.Name.ToUpperInvariant() == "NULL";

    /// <summary>
    /// The result is true even when nothing is loaded yet; a load that then fails is reported later
    /// through OnAdFail.
    /// </summary>
    public bool ShowAd(string variant)
    {
        OnGetInterstitialRequestEvent(Tag, variant);
        if (hasCachedInterestitial)
        {
            FWLogger.Info("HAS CACHED INTERESTITIAL");
            ChartboostClient.ShowInterstitial(cbLocation);
            // The loaded ad is spent by the show, so the flag drops before the replacement is
            // requested, and DidCacheInterstitial raises it again.
            hasCachedInterestitial = false;
            ChartboostClient.CacheInterstitial(cbLocation);
            whileCachingInterstitial = true;
        }
        else
        {
            FWLogger.Info("DO NOT HAS CACHED INTERESTITIAL, CACHE AND SHOW");
            ChartboostClient.CacheInterstitial(cbLocation);
            (whileCachingInterstitial, cacheAndShow) = (true, true);
        }
        isAdShow = true;
        return true;
    }

    public bool ShowAdWithLocation(string location)
    {
        var place = CBLocation.LocationFromName(location);
        // No key means this location has no load result yet, so the show is parked in
        // showWhenLoaded. isAdShow stays untouched here, because DidCacheInterstitial sets it when
        // the ad really appears.
        if (!haveCachedLocations.TryGetValue(place.Name, out bool cached))
        {
            showWhenLoaded.Add(place.Name);
            ChartboostClient.CacheInterstitial(place);
            return true;
        }
        if (cached)
        {
            if (FWLogger.DEBUG)
                FWLogger.Info("HAS CACHED INTERESTITIAL for location: " + location);
            ChartboostClient.ShowInterstitial(place);
            haveCachedLocations[place.Name] = false;
        }
        else
        {
            if (FWLogger.DEBUG)
                FWLogger.Info("DO NOT HAS CACHED INTERESTITIAL for location " + location);
            // A location with a false value does not wait for its load: the failure is raised
            // after this call has returned, and the request below prepares a later attempt.
            AtEndOfFrame(OnAdFail);
        }
        ChartboostClient.CacheInterstitial(place);
        isAdShow = true;
        return true;
    }

    public bool ShowMoreGames(string variant) => NoMoreGames();

    public bool ShowMoreGamesWithLocation(string location) => NoMoreGames();

    static bool NoMoreGames()
    {
        EngineLog.Info("More Games are not implemented on Chartboost anymore");
        return false;
    }

    public void CacheInterstitial(string variant)
    {
        // One loaded or loading ad is enough. The request below leaves cacheAndShow false, so its
        // ad waits for ShowAd instead of appearing by itself.
        if (hasCachedInterestitial || whileCachingInterstitial)
            return;
        OnGetInterstitialRequestEvent(Tag, variant);
        ChartboostClient.CacheInterstitial(cbLocation);
        (whileCachingInterstitial, cacheAndShow) = (true, false);
    }

    public bool IsInterstitialCached() => hasCachedInterestitial;

    public bool IsVideoAvailable() => ChartboostClient.HasRewardedVideo(cbLocation);

    public void CacheVideo(string variant)
    {
        Log("CacheVideo");
        ChartboostClient.SetShouldPrefetchVideoContent(true);
        CacheVideo(cbLocation, variant);
    }

    /// <summary>The form behind the default video, also used by the cross-promotion videos with their own location.</summary>
    public void CacheVideo(CBLocation location, string variant)
    {
        // Skips the request when a video is ready, loading or on screen. DidCacheRewardedVideo and
        // DidFailToLoadRewardedVideo lower the loading flag, so it relies on one of them arriving.
        if (ChartboostClient.HasRewardedVideo(location) || whileCachingVideo || isVideoShowed)
            return;
        whileCachingVideo = true;
        OnGetVideoRequestEvent(Tag, variant);
        ChartboostClient.CacheRewardedVideo(location);
    }

    public void ShowVideoForCoin(string variant)
    {
        Log("ShowVideoForCoin");
        ShowVideoForCoin(cbLocation, variant);
    }

    public void ShowVideoForCoin(CBLocation location, string variant)
    {
        // Without a video this attempt fails at the end of the frame, so the caller still gets an
        // outcome, and the video requested here can serve the next attempt.
        if (!ChartboostClient.HasRewardedVideo(location))
        {
            OnGetVideoRequestEvent(Tag, variant);
            ChartboostClient.CacheRewardedVideo(location);
            AtEndOfFrame(OnFailWhileWathchingVideo);
            return;
        }
        Play(location);
        OnVideoDisplayEvent(Tag);
    }

    /// <summary>A reward that came after an earlier close belongs to no video, so every show starts without one.</summary>
    void Play(CBLocation location)
    {
        currentVideoPoints = -1;
        // Raised before the client is called, because DidCloseRewardedVideo ignores a close while
        // this is false.
        isVideoShowed = true;
        OnFalseBackFromBackground();
        ChartboostClient.ShowRewardedVideo(location);
    }

    public bool IsVideoAvailable(string placement) =>
        ChartboostClient.HasRewardedVideo(CBLocation.LocationFromName(placement));

    public void CacheVideo(string variant, string placement)
    {
        Log("CacheVideo :: " + placement);
        var location = CBLocation.LocationFromName(placement);
        if (ChartboostClient.HasRewardedVideo(location))
            return;
        // The first request passes because the time is still 0. After a request at 100 s, one at
        // 120 s or exactly 130 s is dropped and one at 131 s goes out, whichever placement it
        // names.
        if (lastVideoCache != 0 && Clock.RealTime - lastVideoCache <= VideoDelay)
            return;
        lastVideoCache = Clock.RealTime;
        OnGetVideoRequestEvent(Tag, variant);
        ChartboostClient.CacheRewardedVideo(location);
    }

    public void ShowVideoForCoin(string variant, string placement)
    {
        Log("ShowVideoForCoin :: " + placement);
        var location = CBLocation.LocationFromName(placement);
        // With no video loaded nothing happens and no outcome is reported, so callers should ask
        // IsVideoAvailable for the placement first.
        if (ChartboostClient.HasRewardedVideo(location))
            Play(location);
    }

    void DidCacheInterstitial(CBLocation location)
    {
        Heard(nameof(DidCacheInterstitial), location);
        OnInterstitialCachedSuccessfulEvent(Tag);
        if (IsDefault(location))
        {
            whileCachingInterstitial = false;
            // Nobody is waiting, so the ad is kept for ShowAd.
            if (!cacheAndShow)
            {
                hasCachedInterestitial = true;
                return;
            }
            OnGetInterstitialRequestEvent(Tag, "auto");
            (cacheAndShow, hasCachedInterestitial) = (false, false);
            // A ShowAd call is waiting: its ad is shown and spent at once, which is why
            // hasCachedInterestitial stays false until the next load arrives.
            ChartboostClient.ShowInterstitial(cbLocation);
            ChartboostClient.CacheInterstitial(cbLocation);
            whileCachingInterstitial = true;
            return;
        }
        // Remove both tests and clears the waiting show, so just one load answers it and later
        // loads are kept as cached.
        if (!showWhenLoaded.Remove(location.Name))
        {
            haveCachedLocations[location.Name] = true;
            return;
        }
        // Creates the key as well, so a further ShowAdWithLocation before the reload arrives fails
        // instead of being parked.
        haveCachedLocations[location.Name] = false;
        isAdShow = true;
        ChartboostClient.ShowInterstitial(location);
        ChartboostClient.CacheInterstitial(location);
    }

    void DidFailToLoadInterstitial(CBLocation location, string error)
    {
        Heard(nameof(DidFailToLoadInterstitial), location, error);
        OnInterstitialCachedFailEvent(Tag);
        if (IsDefault(location))
        {
            whileCachingInterstitial = false;
            // isAdShow is cleared before OnAdFail, so EndShownInterstitial at the end finds
            // nothing to finish and the failed show does not also raise OnEndOfAd.
            if (cacheAndShow)
            {
                (cacheAndShow, isAdShow) = (false, false);
                OnAdFail();
            }
            hasCachedInterestitial = false;
        }
        else if (haveCachedLocations.ContainsKey(location.Name))
            haveCachedLocations[location.Name] = false;
        else
        {
            // First failure of a location without a key: the parked show is given up and reported,
            // and one more load is requested. The false value stored below sends a second failure
            // into the branch above, so the retry does not repeat endlessly.
            showWhenLoaded.Remove(location.Name);
            OnGetInterstitialRequestEvent(Tag, "save");
            isAdShow = false;
            OnAdFail();
            haveCachedLocations[location.Name] = false;
            ChartboostClient.CacheInterstitial(location);
            whileCachingInterstitial = true;
        }
        EndShownInterstitial();
    }

    void DidDismissInterstitial(CBLocation location) => Heard(nameof(DidDismissInterstitial), location);

    void DidCloseInterstitial(CBLocation location)
    {
        Heard(nameof(DidCloseInterstitial), location);
        // A click has already ended the show, so the close that follows it is ignored.
        if (!isAdShow)
            return;
        OnInterstitialDisplayEvent(Tag);
        EndShownInterstitial();
    }

    void DidClickInterstitial(CBLocation location)
    {
        Heard(nameof(DidClickInterstitial), location);
        if (!isAdShow)
            return;
        OnFalseBackFromBackground();
        OnInterstitialClickedEvent(Tag);
        EndShownInterstitial();
    }

    void EndShownInterstitial()
    {
        if (!isAdShow)
            return;
        isAdShow = false;
        OnEndOfAd();
    }

    void DidClickRewardedVideo(CBLocation location)
    {
        // An ignored click does not move the stored time. With clicks at 10.0, 10.6 and 11.2 s,
        // the second is dropped and the third counts, being 1.2 s after the first.
        if (Clock.RealTime - lastTimeOfVideoClick <= DoubleClickSeconds)
        {
            FWLogger.Info("CB VIDEO didClickRewardedVideo : DOUBLE CLICK");
            return;
        }
        Heard(nameof(DidClickRewardedVideo), location);
        OnVideoClickEvent(Tag);
        OnFalseBackFromBackground();
        lastTimeOfVideoClick = Clock.RealTime;
    }

    void DidCloseRewardedVideo(CBLocation location)
    {
        Heard(nameof(DidCloseRewardedVideo), location);
        if (!isVideoShowed)
            return;
        isVideoShowed = false;
        // Completion has to arrive before the close to count. A stored reward of 5 gives success
        // with 5, a reward of 0 is still a success, and an untouched -1 is a cancellation.
        if (currentVideoPoints == -1)
            OnVideoWatchingCanceled();
        else
            OnVideoWatchedWithSuccess(currentVideoPoints);
        currentVideoPoints = -1;
    }

    void DidCompleteRewardedVideo(CBLocation location, int reward)
    {
        Heard(
            nameof(DidCompleteRewardedVideo),
            location,
            reward.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
        currentVideoPoints = reward;
    }

    void DidCacheRewardedVideo(CBLocation location)
    {
        Heard(nameof(DidCacheRewardedVideo), location);
        whileCachingVideo = false;
        OnVideoCachedSuccessfulEvent(Tag);
    }

    void DidFailToLoadRewardedVideo(CBLocation location, string error)
    {
        Heard(nameof(DidFailToLoadRewardedVideo), location, error);
        // A failure during a show is taken as the failure of that show. The flag drops first, so a
        // later close cannot report a second outcome.
        if (isVideoShowed)
        {
            isVideoShowed = false;
            OnFailWhileWathchingVideo();
            return;
        }
        whileCachingVideo = false;
        OnVideoCachedFailEvent(Tag);
    }

    static void Heard(string callback, CBLocation location, string details = "")
    {
        if (FWLogger.DEBUG)
            FWLogger.Info($"{callback} {location} {details}");
    }

    protected override void OnDestroy() => Listen(subscribe: false);

    /// <summary>
    /// One table serves both directions, so a handler added here is also removed in OnDestroy, and
    /// the client stops calling a destroyed provider.
    /// </summary>
    void Listen(bool subscribe) =>
        new EventTable(typeof(ChartboostClient))
            .On(nameof(ChartboostClient.DidCacheInterstitial), DidCacheInterstitial)
            .On(nameof(ChartboostClient.DidFailToLoadInterstitial), DidFailToLoadInterstitial)
            .On(nameof(ChartboostClient.DidDismissInterstitial), DidDismissInterstitial)
            .On(nameof(ChartboostClient.DidCloseInterstitial), DidCloseInterstitial)
            .On(nameof(ChartboostClient.DidClickInterstitial), DidClickInterstitial)
            .On(nameof(ChartboostClient.DidClickRewardedVideo), DidClickRewardedVideo)
            .On(nameof(ChartboostClient.DidCloseRewardedVideo), DidCloseRewardedVideo)
            .On(nameof(ChartboostClient.DidCompleteRewardedVideo), DidCompleteRewardedVideo)
            .On(nameof(ChartboostClient.DidCacheRewardedVideo), DidCacheRewardedVideo)
            .On(nameof(ChartboostClient.DidFailToLoadRewardedVideo), DidFailToLoadRewardedVideo)
            .Subscribe(subscribe);
}
