/*
 * Answers cache and show calls for one interstitial and one video from a few flags, which the
 * network's static callbacks then move on. An interstitial goes from asked for (adWhileCaching) to
 * ready (isAdCached) to on screen (_isAdShown), and its close clears all three. A video uses
 * videoWhileCaching and videoCached in a similar way, with videoWasViewed linking the finished
 * callback to the close after it. Initialize has to run first, because the cache and show methods
 * do nothing until isInitialized is set. Load results are raised inside the callback, while
 * failures and ends of a show wait for the end of the frame.
 */
using Keystane.Events;
using Quiverhall.Phone.Adverts;

namespace FWSDK;

/// <summary>
/// Cached interstitials and rewarded videos of the network tagged "LB", by its places "inapp" and "video". Every outcome
/// is raised at the end of the frame of the callback that decides it.
/// </summary>
public class AndroidLeadboltProvider
    : AdNetworkProvider,
        IAdsProvider,
        ICachedInterstitial,
        IVideoAds,
        IVideoTracking,
        IInterstitialTracking
{
    const string Tag = "LB";
    const string Interstitial = "inapp";
    const string Video = "video";

    bool isInitialized;
    bool _isAdShown;
    bool isAdCached;
    /// <summary>
    /// True from the load request until the network reports the module cached, failed to cache or
    /// closed. Meanwhile CacheInterstitial asks for nothing more and ShowAd refuses.
    /// </summary>
    bool adWhileCaching;
    bool videoCached;
    bool videoWhileCaching;
    /// <summary>
    /// Set by the finished callback whatever its result, and used up by the next close. It means
    /// that a result has already been raised, not that the video was watched to the end.
    /// </summary>
    bool videoWasViewed;

    public bool IsAdShowed => _isAdShown;

    public bool IsBannerShowed => false;

    public PMVideoAvailability Availability => PMVideoAvailability.after_cache;

    /// <param name="ids">The network's API key.</param>
    public override void Initialize(SceneObject? parent, string[] ids)
    {
        FWLogger.Info("START LEADBOLT INITIALIZE");
        Owner.MoveUnder(parent);
        var tracker = SceneObject.Spawn("AppTrackerAndroid");
        tracker.Add<AppTrackerReceiver>();
        tracker.MoveUnder(parent);
        LeadboltClient.StartSession(IdAt(ids, 0));
        Callbacks().Subscribe();
        isInitialized = true;
        FWLogger.Info("END LEADBOLT INITIALIZE");
    }

    /// <summary>
    /// This builds a new table rather than keeping the subscribed one. Delegates made from the same
    /// method on the same object compare equal, so the new table names the same handlers.
    /// </summary>
    protected override void OnDestroy() => Callbacks().Unsubscribe();

    /// <summary>The network's callbacks, each with the handler that answers it.</summary>
    EventTable Callbacks() =>
        new EventTable(typeof(LeadboltClient))
            .On(nameof(LeadboltClient.OnMediaFinishedEvent), onMediaFinishedEvent)
            .On(nameof(LeadboltClient.OnModuleCachedEvent), onModuleCachedEvent)
            .On(nameof(LeadboltClient.OnModuleClosedEvent), onModuleClosedEvent)
            .On(nameof(LeadboltClient.OnModuleFailedEvent), onModuleFailedEvent)
            .On(nameof(LeadboltClient.OnModuleLoadedEvent), onModuleLoadedEvent);

    public void CacheInterstitial(string variant)
    {
        if (!isInitialized)
            return;
        EngineLog.Info("LB : CacheInterstitial : before if");
        // A new load needs all three to be false: nothing ready, nothing on screen and no load
        // under way. A repeated call therefore raises no second request event.
        if (!isAdCached && !_isAdShown && !adWhileCaching)
        {
            OnGetInterstitialRequestEvent(Tag, variant);
            EngineLog.Info("LB : CacheInterstitial : in if");
            adWhileCaching = true;
            LeadboltClient.LoadModuleToCache(Interstitial);
        }
        EngineLog.Info("LB : CacheInterstitial : after if");
    }

    public bool IsInterstitialCached() => isInitialized && isAdCached;

    /// <summary>
    /// Shows only what is already cached. With nothing cached it starts a load and returns false,
    /// so a later call can succeed once onModuleCachedEvent has come; while that load runs, calls
    /// return false without side effects.
    /// </summary>
    public bool ShowAd(string variant)
    {
        if (!isInitialized || adWhileCaching)
            return false;
        EngineLog.Info("LB : ShowAd : " + isAdCached);
        if (isAdCached)
        {
            OnFalseBackFromBackground();
            (_isAdShown, isAdCached) = (true, false);
            EngineLog.Info("LB : ShowAd : YES ");
            // The cached advert is marked as spent and on screen before this call, so
            // CacheInterstitial holds back until the close or a show failure clears _isAdShown.
            LeadboltClient.LoadModule(Interstitial);
            return true;
        }
        EngineLog.Info("LB : ShowAd : NO : " + adWhileCaching);
        (_isAdShown, adWhileCaching) = (false, false);
        // With nothing cached and the other two flags just cleared, the conditions in
        // CacheInterstitial are met, so this call does start a load.
        CacheInterstitial(variant);
        return false;
    }

    public bool ShowMoreGames(string variant) => false;

    public bool IsVideoAvailable() => isInitialized && videoCached;

    /// <summary>A load under way does not stop another.</summary>
    public void CacheVideo(string variant)
    {
        // Only a ready video stops the request. Calling again during a load raises another request
        // event and asks the network again.
        if (!isInitialized || videoCached)
            return;
        OnGetVideoRequestEvent(Tag, variant);
        videoWhileCaching = true;
        LeadboltClient.LoadModuleToCache(Video);
    }

    public void ShowVideoForCoin(string variant)
    {
        if (!isInitialized)
            return;
        // Remembered before the flags change, because it also decides the outcome below. Without a
        // cached video, videoWhileCaching is dropped, so a cached callback that arrives later for
        // that load is ignored and does not mark a video as ready.
        bool cached = videoCached;
        if (cached)
            videoCached = false;
        else
            videoWhileCaching = false;
        OnFalseBackFromBackground();
        LeadboltClient.LoadModule(Video);
        if (!cached)
            AtEndOfFrame(OnFailWhileWathchingVideo);
    }

    /// <summary>Raises the cancellation of a video; the adapter's own handlers never call it.</summary>
    public void OnVideoWatchingCaneceled() => OnVideoWatchingCanceled();

    void onModuleLoadedEvent(string place)
    {
        FWLogger.Info("LB : onModuleLoadedEvent : " + place);
        if (place == Interstitial)
            OnInterstitialDisplayEvent(Tag);
        else if (place == Video)
            OnVideoDisplayEvent(Tag);
    }

    void onModuleCachedEvent(string place)
    {
        FWLogger.Info("LB : onModuleCachedEvent : " + place);
        // The callback counts only if this object is waiting for a load of that place. The
        // interstitial flags change before the event, so a listener that asks IsInterstitialCached
        // at once gets true.
        if (place == Interstitial && adWhileCaching)
        {
            (isAdCached, adWhileCaching) = (true, false);
            OnInterstitialCachedSuccessfulEvent(Tag);
        }
        else if (place == Video && videoWhileCaching)
        {
            OnVideoCachedSuccessfulEvent(Tag);
            (videoCached, videoWhileCaching) = (true, false);
        }
    }

    void onModuleFailedEvent(string place, string error, bool isCache)
    {
        if (FWLogger.DEBUG)
            FWLogger.Info($"LB : onModuleFailedEvent : {place} : {error} : {isCache}");
        if (place == Interstitial)
        {
            // isCache tells a failed load from a failed show. A failed load clears the caching
            // flags and is reported as a cache failure; a failed show ends the show and is
            // reported to the player's side at the end of the frame.
            if (isCache)
            {
                (isAdCached, adWhileCaching) = (false, false);
                OnInterstitialCachedFailEvent(Tag);
            }
            else
            {
                // Cleared at once although the event waits for the end of the frame, so IsAdShowed
                // is already false when OnAdFail runs.
                _isAdShown = false;
                AtEndOfFrame(OnAdFail);
            }
        }
        else if (place == Video)
        {
            if (isCache)
            {
                OnVideoCachedFailEvent(Tag);
                (videoCached, videoWhileCaching) = (false, false);
            }
            else
                AtEndOfFrame(OnFailWhileWathchingVideo);
        }
    }

    void onModuleClosedEvent(string place)
    {
        FWLogger.Info("LB : onModuleClosedEvent : " + place);
        if (place == Interstitial)
        {
            (adWhileCaching, _isAdShown, isAdCached) = (false, false, false);
            AtEndOfFrame(OnEndOfAd);
        }
        else if (place == Video)
        {
            (videoCached, videoWhileCaching) = (false, false);
            // A close with no finished callback before it means the video was broken off, and is
            // reported as a failure. After a finished callback the result is already queued, so
            // the close only resets the flag for the next video.
            if (!videoWasViewed)
                AtEndOfFrame(OnFailWhileWathchingVideo);
            videoWasViewed = false;
        }
    }

    /// <summary>Decides the video's result; the close that follows then reports nothing more.</summary>
    void onMediaFinishedEvent(bool viewCompleted)
    {
        FWLogger.Info("LB : onMediaFinishedEvent : " + viewCompleted);
        // Has to be set for an incomplete view as well. Otherwise the close would raise the
        // failure a second time.
        videoWasViewed = true;
        if (viewCompleted)
            AtEndOfFrame(() => OnVideoWatchedWithSuccess(1));
        else
            AtEndOfFrame(OnFailWhileWathchingVideo);
    }
}
