/*
 * Loads and plays rewarded videos of a single Vungle placement and reports how they ended.
 * CacheVideo asks for a load, onCachedAdAvailableEvent records the answer in isCached,
 * ShowVideoForCoin plays, and onAdEndedEvent raises success or cancellation. The public string
 * methods form a second path that keeps its own isVideoAdCached flag, which ShowVideoAd reads.
 * videoForCoinShowed joins the two: the finished callback clears it, so a VideoPlaybackEnd that
 * follows pays nothing. IsVideoAvailable stays false until onInit has confirmed the start.
 */
using System.Globalization;
using Keystane.Events;
using Quiverhall.Phone.Adverts;

namespace FWSDK;

/// <summary>
/// Rewarded videos of one placement of the network tagged "VU". Its result comes inside the network's finished
/// callback; an older path, by messages to this object, still pays the configured points.
/// </summary>
public sealed class AndroidVungleProvider : AdNetworkProvider, IVideoAds, IVideoTracking
{
    const string Tag = "VU";

    /// <summary>
    /// Static, so the log handler is registered with the client once per process, however many
    /// providers are created.
    /// </summary>
    static Action<string>? sharedLogger;

    /// <summary>
    /// Below 1 means not read yet. VideoPlaybackEnd fills it on the first payment and keeps the
    /// value from then on.
    /// </summary>
    int pointsForVideo = -1;
    string placementId = "Default";
    bool isInitialized;
    bool isCaching;
    /// <summary>
    /// The playable value of the last availability callback, cleared when a video is played or
    /// finishes. It is separate from isVideoAdCached, which only the VideoAdDidLoad message sets.
    /// </summary>
    bool isCached;
    /// <summary>
    /// When on, a finished video pays even if it was not watched to the end. It is read from a
    /// parameter in Initialize, where "true" counts in upper or lower case.
    /// </summary>
    bool alwaysReward;
    bool isVideoAdCached;
    bool videoForCoinShowed;

    public event Action? FailWhileVideoCachingEvent;
    public event Action? SuccessWhileVideoCachingEvent;

    public PMVideoAvailability Availability => PMVideoAvailability.instant;

    /// <param name="ids">The network's app id and the one placement.</param>
    public override void Initialize(SceneObject? parent, string[] ids)
    {
        isInitialized = false;
        if (FWLogger.DEBUG)
            FWLogger.Info("[PM] [VU] Start Vungle Initialization isd[0] -> " + IdAt(ids, 0));
        Owner.MoveUnder(parent);
        VungleClient.EnsureReceiver();
        placementId = IdAt(ids, 1);
        if (PluginManager.GetParameter("PM_VUNGLE_ALWAYS_REWARD").ToUpperInvariant() == "TRUE")
            alwaysReward = true;
        VungleClient.Init(IdAt(ids, 0), [placementId]);
        Callbacks().Subscribe();
        if (!FWLogger.DEBUG)
            return;
        if (sharedLogger is null)
        {
            sharedLogger = text => EngineLog.Info("Log VUNGLE: " + text);
            VungleClient.OnLog(sharedLogger);
        }
        VungleClient.SetLogEnable(true);
        FWLogger.Info("[PM] [VU] End Vungle Initialization");
    }

    public void Initialize(string[] ids) => Initialize(null, ids);

    protected override void OnDestroy() => Callbacks().Unsubscribe();

    /// <summary>The network's callbacks, each with the handler that answers it.</summary>
    EventTable Callbacks() =>
        new EventTable(typeof(VungleClient))
            .On(nameof(VungleClient.OnInitializeEvent), onInit)
            .On(nameof(VungleClient.AdPlayableEvent), onCachedAdAvailableEvent)
            .On(nameof(VungleClient.OnAdStartEvent), onAdStartedEvent)
            .On(nameof(VungleClient.OnAdFinishedEvent), onAdEndedEvent);

    public bool IsVideoAvailable()
    {
        if (!isInitialized)
        {
            FWLogger.Info("Vungle not initialized!");
            return false;
        }
        // Both answers are needed: the callback must have reported a playable video, and the
        // network must still confirm it at the moment of asking.
        return isCached && VungleClient.IsAdvertAvailable(placementId);
    }

    public void CacheVideo(string variant)
    {
        // isCaching stays set until onCachedAdAvailableEvent answers. An answer of not playable
        // leaves both flags false, so the next call loads again.
        if (isCaching || isCached)
            return;
        FWLogger.Info("Vungle CACHING!");
        VungleClient.LoadAd(placementId);
        (isCaching, isCached) = (true, false);
    }

    /// <summary>The network's own answer alone decides whether there is a video to show.</summary>
    public void ShowVideoForCoin(string variant)
    {
        // The failure waits for the end of the frame, so the caller has returned from this method
        // before its listeners hear of it.
        if (!VungleClient.IsAdvertAvailable(placementId))
        {
            AtEndOfFrame(OnFailWhileWathchingVideo);
            return;
        }
        OnFalseBackFromBackground();
        (isVideoAdCached, videoForCoinShowed) = (false, true);
        if (FWLogger.DEBUG)
            FWLogger.Info("SHOW VUNGLE VIDEO FOR COIN");
        VungleClient.PlayAd(placementId);
        // The video is used up, so CacheVideo will ask for a new one instead of returning early.
        isCached = false;
    }

    public void CacheVideoAd() => CacheVideo("");

    public bool IsVideoAdCached() => IsVideoAvailable();

    /// <summary>
    /// Returns true in both cases, so the caller must take the outcome from the events. Without a
    /// video announced by VideoAdDidLoad it asks for a load and reports a failure. It leaves
    /// videoForCoinShowed alone, so for a video started here VideoPlaybackEnd pays nothing and the
    /// reward comes from onAdEndedEvent.
    /// </summary>
    public bool ShowVideoAd()
    {
        if (isVideoAdCached)
        {
            (isVideoAdCached, isCached) = (false, false);
            VungleClient.PlayAd(placementId);
        }
        else
        {
            CacheVideoAd();
            AtEndOfFrame(OnFailWhileWathchingVideo);
        }
        return true;
    }

    public void OnFailWhileVideoCaching() => FailWhileVideoCachingEvent?.Invoke();

    public void OnSuccessWhileVideoCaching() => SuccessWhileVideoCachingEvent?.Invoke();

    /// <summary>Raises the cancellation of a video; the adapter's own handlers never call it.</summary>
    public void OnVideoWatchingCaneceled() => OnVideoWatchingCanceled();

    void onInit()
    {
        isInitialized = true;
        FWLogger.Info("Vungle INITIALIZED now!");
    }

    void onCachedAdAvailableEvent(string placement, bool playable)
    {
        isCaching = false;
        isCached = playable;
        EngineLog.Info($"VUNGLE onCachedAdAvailableEvent {placement} bool {playable}");
    }

    void onAdStartedEvent(string placement) => EngineLog.Info("onAdStartedEvent");

    /// <summary>Pays for any finished ad, also one that this adapter did not start.</summary>
    void onAdEndedEvent(string placement, AdFinishedEventArgs finished)
    {
        EngineLog.Info(
            string.Create(
                CultureInfo.InvariantCulture,
                $"onAdEndedEvent param {placement} IsCompletedView: {finished.IsCompletedView} TimeWatched: {finished.TimeWatched} WasCallToActionClicked: {finished.WasCallToActionClicked}"
            )
        );
        (videoForCoinShowed, isCached) = (false, false);
        // The two flags are cleared first, so listeners can already cache the next video. A video
        // broken off halfway gives a cancellation, or a success of 1 if alwaysReward is on.
        if (alwaysReward || finished.IsCompletedView)
            OnVideoWatchedWithSuccess(1);
        else
            OnVideoWatchingCanceled();
    }

    static void Heard(string callback, string text)
    {
        if (FWLogger.DEBUG)
            FWLogger.Info(callback + " = " + text);
    }

    public void AdWasDisplayed(string text) => Heard(nameof(AdWasDisplayed), text);

    public void AdWasHidden(string text) => Heard(nameof(AdWasHidden), text);

    public void AdDidFail(string text) => Heard(nameof(AdDidFail), text);

    public void BannerDidLoad(string text) => Heard(nameof(BannerDidLoad), text);

    public void InterestitalDidLoad(string text) => Heard(nameof(InterestitalDidLoad), text);

    public void AdDidLoad(string text) => Heard(nameof(AdDidLoad), text);

    public void VideoAdDidFail(string text) => Heard(nameof(VideoAdDidFail), text);

    public void AdWasClicked(string text)
    {
        Heard(nameof(AdWasClicked), text);
        OnFalseBackFromBackground();
    }

    public void VideoAdDidLoad(string text)
    {
        Heard(nameof(VideoAdDidLoad), text);
        isVideoAdCached = true;
    }

    public void VideoPlaybackBegin(string text)
    {
        Heard(nameof(VideoPlaybackBegin), text);
        OnVideoDisplayEvent(Tag);
    }

    public void VideoPlaybackEnd(string text)
    {
        Heard(nameof(VideoPlaybackEnd), text);
        OnFalseBackFromBackground();
        isVideoAdCached = false;
        // Pays only for a video started by ShowVideoForCoin that has not been settled yet. The
        // flag is cleared before the payment, so a repeated message does not pay twice.
        if (!videoForCoinShowed)
            return;
        videoForCoinShowed = false;
        // Whatever the parameter holds, the result is at least 1: "5" gives 5, while "0", "-3" and
        // "abc" all give 1. Since the stored value is then never below 1, the parameter is not
        // read again by this object.
        if (pointsForVideo < 1)
            pointsForVideo = int.TryParse(
                PluginManager.GetRemoteParameter("AL_POINTS_FOR_VIDEO"),
                NumberStyles.Integer,
                CultureInfo.InvariantCulture,
                out int points
            )
                ? Math.Max(1, points)
                : 1;
        OnVideoWatchedWithSuccess(pointsForVideo);
    }
}
