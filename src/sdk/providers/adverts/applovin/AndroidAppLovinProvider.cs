/*
 * Drives an advert network client for interstitials, one banner and rewarded videos, and turns its
 * text events back into the base class's callbacks. Initialize gives the owner object and the
 * client's listener the same name, and results then come in through onAppLovinEventReceived. Show
 * and cache calls only set flags and ask the client; the event switch later reads those flags to
 * decide which callback to raise. Interstitial and video each have a cached flag and a loading
 * flag, so a second load is not asked for while one is running or waiting to be shown.
 */
using System.Globalization;
using Quiverhall.Phone.Adverts;

namespace FWSDK;

/// <summary>
/// Interstitials, a banner and rewarded videos of the network tagged "AL", which reports everything as one text event.
/// A failure is laid at the door of whatever is under way; every video that plays to its end pays.
/// </summary>
public sealed class AndroidAppLovinProvider
    : AdNetworkProvider,
        IAdsProvider,
        IBannerProvider,
        IKillShowedAd,
        IVideoAds,
        ICachedInterstitial,
        IVideoTracking,
        IInterstitialTracking
{
    const string Tag = "AL";
    /// <summary>
    /// Used both as the owner's name and as the listener name given to the client; the two must
    /// stay the same for events to find this object.
    /// </summary>
    const string ObjectName = "AppLovinProvider";

    bool isAdShow;
    /// <summary>
    /// Means a banner is wanted, not that one has loaded: ShowBanner sets it before the client
    /// answers, and LOADEDBANNER checks it.
    /// </summary>
    bool isBannerShow;
    /// <summary>
    /// Below 1 means not read yet. The first paid video fills it from the remote parameter, and the
    /// value is then kept for the life of this object.
    /// </summary>
    int pointsForVideo = -1;
    bool hasCachedInterstitial;
    bool whileCachingInterstitial;
    /// <summary>
    /// Set only when ShowVideoForCoin really starts a video; it is what entitles VIDEOSTOPPED to
    /// pay and a general failure to report a failed viewing.
    /// </summary>
    bool videoForCoinShowed;
    bool whileCaching;
    bool isVideoAdCached;

    public bool IsAdShowed => isAdShow;

    public bool IsBannerShowed => isBannerShow;

    public PMVideoAvailability Availability => PMVideoAvailability.after_cache;

    /// <param name="ids">The network's SDK key.</param>
    public override void Initialize(SceneObject? parent, string[] ids)
    {
        FWLogger.Info("Start AppLovin Initialization");
        Owner.MoveUnder(parent);
        Owner.Name = ObjectName;
        // Without a key the client is never started, though the owner has already been moved and
        // named.
        if (ids.Length == 0)
            return;
        AppLovinClient.SetSdkKey(ids[0]);
        AppLovinClient.InitializeSdk();
        AppLovinClient.SetVerboseLogging(FWLogger.DEBUG ? "true" : "false");
        AppLovinClient.SetUnityAdListener(ObjectName);
        FWLogger.Info("End AppLovin Initialization");
        if (ReportsVersion)
            PluginVersion = AppLovinClient.GetSdkVersion();
    }

    public void Initialize(string[] ids) => Initialize(null, ids);

    public bool ShowAd(string variant)
    {
        // Nothing is ready, so a load is started and the caller is told false; the advert is not
        // shown by itself when it arrives, and ShowAd must be called again after LOADEDINTER.
        if (!hasCachedInterstitial)
        {
            CacheInterstitial(variant);
            return false;
        }
        (isAdShow, hasCachedInterstitial) = (true, false);
        AppLovinClient.ShowInterstitial();
        return true;
    }

    /// <summary>The wall is an interstitial, and ends as one.</summary>
    public bool ShowMoreGames(string variant) => ShowAd(variant);

    public void CacheInterstitial(string variant)
    {
        if (hasCachedInterstitial || whileCachingInterstitial)
            return;
        OnGetInterstitialRequestEvent(Tag, variant);
        whileCachingInterstitial = true;
        AppLovinClient.PreloadInterstitial();
    }

    public bool IsInterstitialCached() => hasCachedInterstitial;

    /// <summary>
    /// Ends the show from our side. The flag is cleared first, so a HIDDENINTER that comes
    /// afterwards finds no advert on show and does not report a second end.
    /// </summary>
    public void KillShowedAd()
    {
        if (!isAdShow)
            return;
        isAdShow = false;
        OnEndOfAd();
    }

    public bool ShowBanner(BannerPosition bannerPosition)
    {
        EngineLog.Info("PM_AppLovin ShowBanner: " + bannerPosition);
        isBannerShow = true;
        // Splits the position into the client's two alignments: up_left becomes Left and Top. A
        // position without its own case falls to Center and Bottom.
        var (horizontal, vertical) = bannerPosition switch
        {
            BannerPosition.bottom_left => (AppLovinClient.Left, AppLovinClient.Bottom),
            BannerPosition.bottom_right => (AppLovinClient.Right, AppLovinClient.Bottom),
            BannerPosition.up_left => (AppLovinClient.Left, AppLovinClient.Top),
            BannerPosition.up_center => (AppLovinClient.Center, AppLovinClient.Top),
            BannerPosition.up_right => (AppLovinClient.Right, AppLovinClient.Top),
            _ => (AppLovinClient.Center, AppLovinClient.Bottom),
        };
        AppLovinClient.ShowAd(horizontal, vertical);
        return true;
    }

    /// <summary>
    /// Returns false and reports nothing when no banner is wanted. A banner still loading at this
    /// point is hidden again when LOADEDBANNER arrives.
    /// </summary>
    public bool HideBanner()
    {
        if (!isBannerShow)
            return false;
        isBannerShow = false;
        AppLovinClient.HideAd();
        OnBannerHide();
        return true;
    }

    public bool IsVideoAvailable()
    {
        LogVideoFlags("PM_AppLovin IsVideoAvailable: isVideoAdCached ->");
        return isVideoAdCached;
    }

    public void CacheVideo(string variant)
    {
        LogVideoFlags("PM_AppLovin CacheVideo: isVideoAdCached ->");
        if (isVideoAdCached || whileCaching)
            return;
        OnGetVideoRequestEvent(Tag, variant);
        FWLogger.Info("PM_AppLovin CacheVideoAd ");
        whileCaching = true;
        AppLovinClient.LoadIncentInterstitial();
    }

    public void ShowVideoForCoin(string variant)
    {
        if (FWLogger.DEBUG)
            FWLogger.Info($"-----> ShowVideoForCoin: isVideoAdCached: {isVideoAdCached}, whileCaching {whileCaching}");
        if (isVideoAdCached)
        {
            (isVideoAdCached, videoForCoinShowed) = (false, true);
            FWLogger.Info("SHOW PM_AppLovin VIDEO FOR COIN YEAH");
            AppLovinClient.ShowIncentInterstitial();
            return;
        }
        // The load started here serves a later call. This call still ends as a failed viewing, put
        // off to the end of the frame, and videoForCoinShowed stays as it was because nothing was
        // shown.
        if (!whileCaching)
            CacheVideo(variant);
        AtEndOfFrame(OnFailWhileWathchingVideo);
    }

    void LogVideoFlags(string prefix)
    {
        if (FWLogger.DEBUG)
            FWLogger.Info($"{prefix}{isVideoAdCached} whileCaching -> {whileCaching}");
    }

    /// <summary>
    /// Entry point for the client's events, matched by exact text. Text without a case is only
    /// logged in debug mode and changes no state.
    /// </summary>
    public void onAppLovinEventReceived(string evt)
    {
        Heard("PM_AppLovin EVENT: ", evt);
        switch (evt)
        {
            case "HIDDENINTER":
                Heard("PM_AppLovin AdWasHidden = ", evt);
                // CLICKED, VIDEOSTOPPED and KillShowedAd may already have ended this show; the
                // check keeps the end from being reported twice.
                if (isAdShow)
                {
                    hasCachedInterstitial = false;
                    OnEndOfAd();
                    isAdShow = false;
                }
                break;
            case "CLICKED":
                Heard("PM_AppLovin AdWasClicked = ", evt);
                // Called for a click on any advert, banner included, since the event does not say
                // which; only a click during an interstitial goes on to the block below.
                OnFalseBackFromBackground();
                // A click counts as the end of the interstitial, so the HIDDENINTER that follows
                // finds isAdShow false and adds nothing.
                if (isAdShow)
                {
                    hasCachedInterstitial = false;
                    OnEndOfAd();
                    isAdShow = false;
                    OnInterstitialClickedEvent(Tag);
                }
                break;
            case "LOADFAILED":
                Heard("PM_AppLovin AdDidFail = ", evt);
                LoadFailed(evt, blameBannerAndVideo: true);
                break;
            case "LOADINTERFAILED":
                Heard("PM_AppLovin AdDidFail = ", evt);
                LoadFailed(evt, blameBannerAndVideo: false);
                break;
            case "LOADEDBANNER":
                Heard("PM_AppLovin BannerDidLoad = ", evt);
                // The banner was hidden while it was loading, so it is taken off again on arrival.
                if (!isBannerShow)
                    AppLovinClient.HideAd();
                break;
            case "LOADEDINTER":
                Heard("PM_AppLovin InterestitalDidLoad = ", evt);
                OnInterstitialCachedSuccessfulEvent(Tag);
                (hasCachedInterstitial, whileCachingInterstitial) = (true, false);
                break;
            case "DISPLAYEDINTER":
                Heard("PM_AppLovin Interstitial Displayed = ", evt);
                OnInterstitialDisplayEvent(Tag);
                hasCachedInterstitial = false;
                break;
            case "LOADEDREWARDED":
                Heard("PM_AppLovin VideoAdDidLoad = ", evt);
                (whileCaching, isVideoAdCached) = (false, true);
                OnVideoCachedSuccessfulEvent(Tag);
                break;
            case "LOADREWARDEDFAILED":
                Heard("PM_AppLovin VideoLoadFailed = ", evt);
                (whileCaching, isVideoAdCached) = (false, false);
                OnVideoCachedFailEvent(Tag);
                break;
            case "VIDEOBEGAN":
                Heard("PM_AppLovin VideoPlaybackBegin = ", evt);
                isVideoAdCached = false;
                OnVideoDisplayEvent(Tag);
                break;
            case "VIDEOSTOPPED":
                Heard("PM_AppLovin VideoPlaybackEnd = ", evt);
                VideoStopped();
                break;
        }
    }

    /// <summary>
    /// A failure names no advert, so it is laid on the wanted banner, the interstitial on screen or the video, in turn. A
    /// failed interstitial load is known for what it is and touches neither the banner nor a playing video.
    /// </summary>
    void LoadFailed(string evt, bool blameBannerAndVideo)
    {
        // Whatever the failure was, a running interstitial load is given up, so that
        // CacheInterstitial can ask again instead of stopping at its guard.
        if (whileCachingInterstitial)
            (hasCachedInterstitial, whileCachingInterstitial) = (false, false);
        // The first match takes the whole blame: with a banner wanted and an interstitial on show,
        // LOADFAILED drops only the banner and leaves isAdShow set.
        if (blameBannerAndVideo && isBannerShow)
        {
            isBannerShow = false;
            OnBannerIsNotShown();
            return;
        }
        if (isAdShow)
        {
            (hasCachedInterstitial, isAdShow) = (false, false);
            OnAdFail();
            return;
        }
        if (!blameBannerAndVideo)
            return;
        Heard("PM_AppLovin VideoAdDidFail = ", evt);
        if (videoForCoinShowed)
        {
            videoForCoinShowed = false;
            OnFailWhileWathchingVideo();
        }
        // Frees CacheVideo to ask again. This is reached only when neither a banner nor an
        // interstitial took the blame.
        whileCaching = false;
    }

    void VideoStopped()
    {
        isVideoAdCached = false;
        // An interstitial can itself be a video, so the end of playback also ends the interstitial
        // show.
        if (isAdShow)
        {
            isAdShow = false;
            OnEndOfAd();
        }
        // Only a video started by ShowVideoForCoin pays; playback inside an interstitial stops
        // here.
        if (!videoForCoinShowed)
            return;
        OnFalseBackFromBackground();
        videoForCoinShowed = false;
        if (pointsForVideo < 1)
            pointsForVideo = PointsForVideo();
        OnVideoWatchedWithSuccess(pointsForVideo);
    }

    /// <summary>
    /// Reads the reward in points, at least 1: "5" gives 5, "0" and "-3" are raised to 1, and text
    /// that is not a whole number gives 1. A result of at least 1 also keeps VideoStopped from
    /// reading the parameter again.
    /// </summary>
    static int PointsForVideo()
    {
        if (FWLogger.DEBUG)
            EngineLog.Info("PM_AppLovin CalculatePointsForVideo ");
        return int.TryParse(
            PluginManager.GetRemoteParameter("AL_POINTS_FOR_VIDEO"),
            NumberStyles.Integer,
            CultureInfo.InvariantCulture,
            out int points
        )
            ? Math.Max(1, points)
            : 1;
    }

    static void Heard(string prefix, string evt)
    {
        if (FWLogger.DEBUG)
            FWLogger.Info(prefix + evt);
    }
}
