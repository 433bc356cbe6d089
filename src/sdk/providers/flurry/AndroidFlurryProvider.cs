/*
 * Plays rewarded videos from one ad space by turning the callbacks of AdSpaces into the provider's
 * own reports. Initialize subscribes to them and asks for availability; a positive answer starts a
 * fetch, whose end is reported as cached or failed. ShowVideoForCoin displays the advert, and the
 * first callback that ends it decides the outcome. Three flags carry the state from one callback
 * to the next: isAdAvailable, videoFetching and showVideo.
 */
using Quiverhall.Phone.Adverts;

namespace FWSDK;

/// <summary>Serves rewarded videos from one of Flurry's ad spaces, and can log events there. It has no interstitials.</summary>
public sealed class AndroidFlurryProvider : AdNetworkProvider, IAdsProvider, IVideoAds, IVideoTracking, IEventLogger
{
    const string Tag = "FL";
    const int Timeout = 1000;
    const float adTimeDelay = 0.5f;

    string videoSpace = "";
    /// <summary>
    /// True from the display of a video until its first outcome; EndVideo ignores callbacks outside
    /// that time.
    /// </summary>
    bool showVideo;
    /// <summary>
    /// True while a fetch is under way. It keeps a second one from starting and lets EndFetch
    /// report each fetch once.
    /// </summary>
    bool videoFetching;
    bool isAdAvailable;
    bool videoRecentlyChecked;
    /// <summary>
    /// The last answer of IsVideoAvailable, repeated while the half second runs.
    /// </summary>
    bool availableRecently;
    float adTimeCounterStart;

    public bool IsAdShowed => false;

    public PMVideoAvailability Availability => PMVideoAvailability.after_cache;

    /// <param name="ids">The first is the ad space.</param>
    public override void Initialize(SceneObject? parent, string[] ids)
    {
        base.Initialize(parent, ids);
        videoSpace = IdAt(ids, 0);
        Trace("START FLURRY INITIALIZE", videoSpace);
        AdSpaces.AdAvailable += OnAdAvailable;
        AdSpaces.AdNotAvailable += OnAdNotAvailable;
        AdSpaces.AdReceived += OnAdReceived;
        AdSpaces.AdNotReceived += OnAdNotReceived;
        // Closing counts as cancelled only if the video has not finished before: a finish clears
        // showVideo, so the close that follows it reports nothing.
        AdSpaces.AdClosed += space => EndVideo("spaceDidDismissEvent", space, OnVideoWatchingCanceled);
        AdSpaces.VideoCompleted += space => EndVideo("videoDidFinishEvent", space, () => OnVideoWatchedWithSuccess());
        AdSpaces.RenderFailed += space => Trace("onRenderFailedEvent", space);
        AdSpaces.ApplicationExited += space => Trace("onApplicationExitEvent", space);
        AdSpaces.CheckAvailability(videoSpace, Timeout);
    }

    public void Initialize(string[] ids) => Initialize(null, ids);

    /// <summary>Starts an analytics session; here the first id is the API key.</summary>
    public void InitNormal(SceneObject? parent, string[] ids)
    {
        Owner.MoveUnder(parent);
        // Stars stand in for the API key, which is kept out of the log.
        Trace("START FLURRY INITIALIZE", "***");
        // A remotely configured ad space takes precedence over the one from Initialize.
        videoSpace = PluginManager.GetRemoteParameter("FL_VIDEO_AD_SPACE").Or(videoSpace);
        AdSpaces.StartSession(IdAt(ids, 0), ads: true, testAdsAndLogging: FWLogger.DEBUG);
        FWLogger.Info("END FLURRY INITIALIZE ***");
    }

    public void LogEvent(string eventName) => LogEvent(eventName, null);

    public void LogEvent(string eventName, Dictionary<string, string>? parameters)
    {
        Trace("FLURRY LogEvent", eventName);
        AdSpaces.LogEvent(eventName, parameters);
    }

    public bool ShowAd(string variant) => false;

    public bool ShowMoreGames(string variant) => false;

    /// <summary>Asks for nothing: a fetch follows each report that an advert is available.</summary>
    public void CacheVideo(string variant) { }

    public bool IsVideoAvailable()
    {
        EngineLog.Info("[PM] [FL] IsVideoAvailable");
        if (IsCheckedRecently())
            return availableRecently;

        // The answer comes through the callbacks, so the value returned is the latest one known.
        // An answer that arrives after the return shows only in a later check.
        AdSpaces.CheckAvailability(videoSpace, Timeout);
        return availableRecently = isAdAvailable;
    }

    public void ShowVideoForCoin(string variant)
    {
        EngineLog.Info("[PM] [FL] ShowVideoForCoin");
        // Without an advert, the failure is reported at the end of the frame, when the caller has
        // already got control back.
        if (isAdAvailable)
        {
            AdSpaces.Display(videoSpace, Timeout);
            showVideo = true;
        }
        else
            AtEndOfFrame(OnFailWhileWathchingVideo);
        // Asked in both cases, so that isAdAvailable is renewed for the next show.
        AdSpaces.CheckAvailability(videoSpace, Timeout);
    }

    /// <summary>Keeps the service from being asked in every frame: an answer stands for half a second.</summary>
    bool IsCheckedRecently()
    {
        float now = Clock.RealTime;
        EngineLog.Info($"AndroidAdColony IsCheckedRecently time: {now}");
        // Traced with calls at these seconds: 10.0 starts the time and gives false, 10.3 gives
        // true, 10.6 gives false and clears the flag, and 10.7 comes through here again, gives
        // false and starts a new half second.
        if (!videoRecentlyChecked)
        {
            (adTimeCounterStart, videoRecentlyChecked) = (now, true);
            EngineLog.Info("1 IsCheckedRecently: false");
            return false;
        }

        EngineLog.Info($"AndroidAdColony IsCheckedRecently -> {adTimeCounterStart + adTimeDelay} {now} {now}");
        videoRecentlyChecked = now < adTimeCounterStart + adTimeDelay;
        EngineLog.Info(videoRecentlyChecked ? "3 IsCheckedRecently: true" : "2 IsCheckedRecently: false");
        return videoRecentlyChecked;
    }

    void OnAdAvailable(string space)
    {
        Trace("adAvailableForSpaceEvent", space);
        isAdAvailable = true;
        // Availability can be reported several times during one fetch, and only the first report
        // starts it.
        if (!videoFetching)
            AdSpaces.Fetch(videoSpace);
        videoFetching = true;
    }

    void OnAdNotAvailable(string space)
    {
        Trace("adNotAvailableForSpaceEvent", space);
        isAdAvailable = false;
    }

    void OnAdReceived(string space) => EndFetch("spaceDidReceiveAdEvent", space, OnVideoCachedSuccessfulEvent);

    void OnAdNotReceived(string space)
    {
        // This one callback can mean a failed show or a failed fetch. Each call acts only if its
        // own flag is set, so the callback may yield one report, both or none.
        EndVideo("spaceDidFailToReceiveAdEvent", space, OnFailWhileWathchingVideo);
        EndFetch("spaceDidFailToReceiveAdEvent", space, OnVideoCachedFailEvent);
    }

    void EndFetch(string notification, string space, Action<string> report)
    {
        Trace(notification, space);
        if (videoFetching)
            report(Tag);
        videoFetching = false;
    }

    /// <summary>Only the first outcome of a show is reported.</summary>
    void EndVideo(string notification, string space, Action outcome)
    {
        Trace(notification, space);
        if (!showVideo || space != videoSpace)
            return;

        // Cleared before the outcome is reported, so that a handler which starts the next video at
        // once does not have its flag wiped.
        showVideo = false;
        outcome();
    }

    static void Trace(string what, string subject) => FWLogger.Info($"[PM] [FL] {what} {subject}");
}
