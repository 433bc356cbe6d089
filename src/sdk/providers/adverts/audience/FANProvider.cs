/*
 * Runs interstitials, a banner and rewarded videos for one advert network, and turns their results
 * into the base class's callbacks. Initialize must find a pair of placement ids before
 * interstitials and banners will work; videos need only their own id. The default and per-location
 * interstitials share one loading flag and one loaded slot, so only one is loading or waiting at a
 * time. A banner goes from requested to loaded to taken down, tracked by four flags that its
 * handlers, HideBanner and a timed routine all change. Many outcomes are put off to the end of the
 * frame, so the caller has its return value first.
 */
using System.Globalization;
using Quiverhall.Phone.Adverts;

namespace FWSDK;

/// <summary>
/// Interstitials and banners of the network tagged "FB" through its client plug-in, and its rewarded videos through
/// <see cref="PMFANBinding"/>, whose messages reach this object by its name. After a load fails the network is rested.
/// </summary>
public class FANProvider
    : AdNetworkProvider,
        IAdsProvider,
        ILocationAdsProvider,
        IBannerProvider,
        ICachedInterstitial,
        ITouchesDisablingPossible,
        IInterstitialTracking,
        IVideoAds,
        IVideoTracking,
        IVideoLocation
{
    const string Tag = "FB";
    /// <summary>
    /// In seconds. Stands in for unreadable remote delays, sets VideoDelay, and is the amount
    /// VideoDidComplete takes off the last request time; that last step relies on it being no less
    /// than VideoDelay.
    /// </summary>
    const float DefaultDelay = 30f;

    /// <summary>How long a banner stays before it is taken down and the banner sequence tried again.</summary>
    const float BannerLifetime = 31f;

    const float LargeBannerInches = 6.5f;

    /// <summary>
    /// Stays false when no complete pair of placement ids is found; ShowAd, ShowAdWithLocation and
    /// ShowBanner then return false.
    /// </summary>
    bool isInitialized;
    bool isVideoShowed;
    AudienceInterstitial? interstitialAd;
    AudienceInterstitial? interstitialAdCustom;

    /// <summary>The interstitial object that has loaded and waits to be shown; no other counts as loaded.</summary>
    AudienceInterstitial? loadedInterstitial;
    bool isAdShowed;
    string interstitialPlacementID = "";
    bool isBannerVisible;
    AudienceBannerView? bannerAd;
    string bannerPlacementID = "";
    BannerPosition bannerPosition = BannerPosition.bottom_left;
    /// <summary>
    /// True from the request for a banner until it loads, fails or logs an impression; meanwhile
    /// ShowBanner starts no second view.
    /// </summary>
    bool tryShowBanner;
    /// <summary>
    /// Clock time of the last video request, where 0 means none yet. The two no-fill times below
    /// use 0 the same way.
    /// </summary>
    float lastVideoCache;
    float lastNoFillInterestitial;
    float lastNoFillBanner;
    float InterstitialDelay = DefaultDelay;
    float bannerDelay = DefaultDelay;
    string videoId = "";
    bool isCachingInterstitial;
    /// <summary>
    /// The view has loaded and can be taken down; HideBanner and RefreshBanner act only when it is
    /// set.
    /// </summary>
    bool bannerDidActualyShoved;
    /// <summary>
    /// Remembers a HideBanner call made while the banner was still loading, to be carried out when
    /// the view reports back.
    /// </summary>
    bool bannerShouldBeDestroyed;
    /// <summary>
    /// Set when a video completes and read when it closes, since the reward is paid only on
    /// closing.
    /// </summary>
    bool wasRewarded;

    /// <summary>Least spacing of rewarded-video load requests.</summary>
    public float VideoDelay { get; } = DefaultDelay;

    public bool IsAdShowed => isAdShowed;

    public bool IsBannerShowed => isBannerVisible;

    public PMVideoAvailability Availability => PMVideoAvailability.after_cache;

    static float Now => Clock.RealTime;

    /// <param name="ids">Three entries, of which only the third, the video placement, is read.</param>
    public override void Initialize(SceneObject? parent, string[] ids)
    {
        // A remote id wins over the one passed in. It is read before the placement check below, so
        // videos have their id even if this method returns early.
        videoId = PluginManager.GetRemoteParameter("fan_video_id") is not "" and var remoteVideo
            ? remoteVideo
            : IdAt(ids, 2);
        InterstitialDelay = Seconds("PM_FAN_INTER_DELAY");
        bannerDelay = Seconds("PM_FAN_BANNER_DELAY");
        // Without a full pair the provider stays uninitialized, and the owner is not moved.
        if (PlacementIds() is not var (banner, interstitial))
            return;
        FWLogger.Info("START FAN INITIALIZE");
        Owner.MoveUnder(parent);
        (bannerPlacementID, interstitialPlacementID) = (banner, interstitial);
        if (FWLogger.DEBUG)
        {
            // In debug mode a test device is registered, from the remote parameter first and the
            // local one if that is empty.
            string testDevice = PluginManager.GetRemoteParameter("FAN_TEST_MODE");
            if (testDevice == "")
                testDevice = PluginManager.GetLocalParameter("FAN_TEST_MODE");
            if (testDevice != "")
                AudienceNetwork.AddTestDevice(testDevice);
        }
        if (ReportsVersion)
        {
            PluginVersion = AudienceNetwork.SdkVersion;
            FWLogger.Info("FAN PluginVersion " + PluginVersion);
        }
        FWLogger.Info("END FAN INITIALIZE");
        isInitialized = true;
    }

    /// <summary>
    /// Reads a delay with a point as decimal sign whatever the device's language: "12.5" gives
    /// 12.5, and missing or unreadable text gives 30. A value of "0" is accepted and means no rest
    /// after a failure.
    /// </summary>
    static float Seconds(string key) =>
        float.TryParse(
            PluginManager.GetRemoteParameter(key),
            NumberStyles.Float,
            CultureInfo.InvariantCulture,
            out float seconds
        )
            ? seconds
            : DefaultDelay;

    /// <summary>Both ids come from one side: the remote pair when both are set, else the local pair, which must be.</summary>
    static (string Banner, string Interstitial)? PlacementIds()
    {
        // With only a remote banner id set, that id is dropped too and both come from the local
        // parameters, so ids of two sources never mix.
        var remote = (
            PluginManager.GetRemoteParameter("fan_banner_id"),
            PluginManager.GetRemoteParameter("fan_interstital_id")
        );
        if (remote.Item1 != "" && remote.Item2 != "")
            return remote;
        var local = (
            PluginManager.GetLocalParameter("fan_banner_id"),
            PluginManager.GetLocalParameter("fan_interstital_id")
        );
        return local.Item1 != "" && local.Item2 != "" ? local : null;
    }

    public bool ShowMoreGames(string variant) => NoMoreGames();

    public bool ShowMoreGamesWithLocation(string location) => NoMoreGames();

    static bool NoMoreGames()
    {
        EngineLog.Warning("MORE GAMES IS NOT IMPLEMENTED!!!");
        return false;
    }

    public void CacheInterstitial(string variant)
    {
        if (FWLogger.DEBUG)
            FWLogger.Info("FANProvider : CacheInterstitial : isCachingInterstitial=" + isCachingInterstitial);
        // Covers the location interstitial as well, because both kinds share these two fields.
        if (isCachingInterstitial || loadedInterstitial is not null)
            return;
        OnGetInterstitialRequestEvent(Tag, variant);
        interstitialAd = NewInterstitial(interstitialPlacementID);
        isCachingInterstitial = true;
        interstitialAd.Load();
    }

    public bool IsInterstitialCached() => loadedInterstitial is not null;

    /// <summary>
    /// False means nothing will follow. True means that either the advert is being shown or
    /// OnAdFail comes at the end of the frame, while a load may run for a later call.
    /// </summary>
    public bool ShowAd(string variant)
    {
        if (!isInitialized || isAdShowed)
            return false;
        if (IsResting())
            return false;
        // Compared by reference: a loaded location interstitial fills the slot but does not count
        // here.
        if (interstitialAd is not null && loadedInterstitial == interstitialAd)
            return Show(interstitialAd);
        CacheInterstitial(variant);
        AtEndOfFrame(OnAdFail);
        return true;
    }

    public bool ShowAdWithLocation(string location)
    {
        if (!isInitialized || isAdShowed)
            return false;
        // The object is kept while the same location is asked for, so that a later call can
        // recognise it in loadedInterstitial; another location needs a new one, as the placement
        // is fixed on creation.
        if (interstitialAdCustom is null || interstitialAdCustom.PlacementId != location)
            interstitialAdCustom = NewInterstitial(location);
        if (IsResting())
            return false;
        if (loadedInterstitial == interstitialAdCustom)
            return Show(interstitialAdCustom);
        if (FWLogger.DEBUG)
            FWLogger.Info("FANProvider : CacheInterstitial : isCachingInterstitial=" + isCachingInterstitial);
        // The same guard as in CacheInterstitial; when the default interstitial is loading or
        // loaded, no load is started for this location.
        if (!isCachingInterstitial && loadedInterstitial is null)
        {
            OnGetInterstitialRequestEvent(Tag, "");
            isCachingInterstitial = true;
            interstitialAdCustom.Load();
        }
        AtEndOfFrame(OnAdFail);
        return true;
    }

    /// <summary>
    /// True for a while after a failed interstitial. With a failure at 100 and a delay of 30, a
    /// call at 120 is refused and one at 130 goes through. Any failure counts, whichever placement
    /// it came from.
    /// </summary>
    bool IsResting()
    {
        if (FWLogger.DEBUG)
            FWLogger.Info("FANProvider : ShowAd : isInterstitialLoaded=" + (loadedInterstitial is not null));
        return lastNoFillInterestitial > 0 && Now - lastNoFillInterestitial < InterstitialDelay;
    }

    /// <summary>
    /// The slot is emptied and isAdShowed set before the native call, because the impression, click
    /// and close handlers ignore what arrives while isAdShowed is false.
    /// </summary>
    bool Show(AudienceInterstitial interstitial)
    {
        OnFalseBackFromBackground();
        loadedInterstitial = null;
        isAdShowed = true;
        interstitial.Show();
        return true;
    }

    AudienceInterstitial NewInterstitial(string placement)
    {
        var interstitial = new AudienceInterstitial(placement);
        interstitial.Register(Owner);
        // The handlers capture this very object, so a result is stored or disposed for the right
        // interstitial even if the fields have since been given another one.
        interstitial.Loaded = () => OnInterstitialLoaded(interstitial);
        interstitial.Failed = error => OnInterstitialFailed(interstitial, error);
        interstitial.ImpressionLogged = OnInterstitialImpression;
        interstitial.Clicked = OnInterstitialClicked;
        interstitial.Closed = () => OnInterstitialClosed(interstitial, "Closed");
        interstitial.WillClose = () => OnInterstitialClosed(interstitial, "WILL Closed");
        return interstitial;
    }

    static void Debug(string line)
    {
        if (FWLogger.DEBUG)
            EngineLog.Info(line);
    }

    void OnInterstitialLoaded(AudienceInterstitial interstitial)
    {
        Debug("FAN: Interstitial loaded. isCachingInterstitial=" + isCachingInterstitial);
        // A load that nobody is waiting for any longer is ignored and does not fill the slot.
        if (!isCachingInterstitial)
            return;
        isCachingInterstitial = false;
        loadedInterstitial = interstitial;
        OnInterstitialCachedSuccessfulEvent(Tag);
    }

    void OnInterstitialFailed(AudienceInterstitial interstitial, string error)
    {
        Debug("FAN: Interstitial ad failed to load with error: " + error);
        // Noted before the cases are told apart, so every failure starts the rest period. During a
        // show it ends the show, during a load it reports a failed load, and otherwise only the
        // time is kept.
        lastNoFillInterestitial = Now;
        if (isAdShowed)
        {
            isAdShowed = false;
            interstitial.Dispose();
            AtEndOfFrame(OnAdFail);
        }
        else if (isCachingInterstitial)
        {
            isCachingInterstitial = false;
            interstitial.Dispose();
            OnInterstitialCachedFailEvent(Tag);
        }
    }

    void OnInterstitialImpression()
    {
        Debug("FAN: Interstitial ad logged impression. isAdShowed=" + isAdShowed);
        if (isAdShowed)
            OnInterstitialDisplayEvent(Tag);
    }

    void OnInterstitialClicked()
    {
        Debug("FAN: Interstitial ad clicked. isAdShowed=" + isAdShowed);
        if (isAdShowed)
            OnInterstitialClickedEvent(Tag);
    }

    /// <summary>Whichever of the will-close and the close comes first ends the show.</summary>
    void OnInterstitialClosed(AudienceInterstitial interstitial, string how)
    {
        Debug($"FAN: Interstitial ad {how}. isAdShowed={isAdShowed}");
        // Both close messages lead here; the first clears the flag, so the object is disposed and
        // the end reported once.
        if (!isAdShowed)
            return;
        isAdShowed = false;
        interstitial.Dispose();
        AtEndOfFrame(OnEndOfAd);
    }

    /// <summary>
    /// Returns false while resting after a failure, before initialization or with a banner already
    /// up. True means only that a view is loading or has been asked for; the result comes through
    /// the handlers.
    /// </summary>
    public bool ShowBanner(BannerPosition bannerPosition)
    {
        if (lastNoFillBanner > 0 && Now - lastNoFillBanner < bannerDelay)
            return false;
        if (!isInitialized || isBannerVisible)
            return false;
        if (tryShowBanner)
            return true;
        // Kept until the view has loaded, because the position is not applied before then.
        this.bannerPosition = bannerPosition;
        tryShowBanner = true;
        // The size follows the screen's diagonal: 1200 by 1600 pixels is 2000 across, which at 320
        // dots per inch is 6.25 inches and gives Standard, and at 160 is 12.5 inches and gives
        // Large.
        bannerAd = new AudienceBannerView(bannerPlacementID, ChooseSize(Display.Width, Display.Height, Display.Dpi));
        bannerAd.Register(Owner);
        // Captured in a local so that the handlers act on this view even after bannerAd has been
        // given a newer one.
        var view = bannerAd;
        view.Loaded = () => OnBannerLoaded(view);
        view.Failed = error => OnBannerFailed(view, error);
        view.ImpressionLogged = () => OnBannerImpression(view);
        view.Clicked = () =>
        {
            Debug("FAN: Ad view clicked.");
            OnClickOnBanner(Tag);
        };
        view.Load();
        return true;
    }

    /// <summary>Screens of more than six and a half inches get the large banner.</summary>
    public static AudienceBannerSize ChooseSize(int widthPixels, int heightPixels, float dotsPerInch) =>
        MathF.Sqrt(heightPixels * heightPixels + widthPixels * widthPixels) / dotsPerInch > LargeBannerInches
            ? AudienceBannerSize.Large
            : AudienceBannerSize.Standard;

    public bool HideBanner()
    {
        // A banner that is not up yet cannot be hidden now: the wish is noted, false is returned,
        // and OnBannerLoaded disposes the view and reports the hiding. With no request running,
        // nothing happens.
        if (!bannerDidActualyShoved)
        {
            if (tryShowBanner)
                bannerShouldBeDestroyed = true;
            return false;
        }
        bannerAd?.Dispose();
        (isBannerVisible, bannerDidActualyShoved) = (false, false);
        AtEndOfFrame(OnBannerHide);
        return true;
    }

    void OnBannerLoaded(AudienceBannerView view)
    {
        Debug("FAN: Ad view loaded.");
        bannerDidActualyShoved = true;
        // Started both here and on the impression, so one banner can have two routines, and the
        // earlier one to expire takes it down. Loaded at 10 with an impression at 12, it goes at
        // about 41.
        StartRoutine(RefreshBanner());
        // HideBanner was called during the load. The view is disposed without being shown and all
        // four flags return to their starting state, ready for the next request.
        if (bannerShouldBeDestroyed)
        {
            view.Dispose();
            (bannerShouldBeDestroyed, bannerDidActualyShoved, isBannerVisible, tryShowBanner) = (
                false,
                false,
                false,
                false
            );
            AtEndOfFrame(OnBannerHide);
            return;
        }
        (tryShowBanner, isBannerVisible) = (false, true);
        // The three top positions use the view's default place. The rest are given an offset from
        // the top: screen height less banner height, so 640 and 50 units give 590. Left, centre
        // and right make no difference.
        if (bannerPosition is BannerPosition.up_left or BannerPosition.up_center or BannerPosition.up_right)
            view.Show();
        else
            view.Show(AudienceNetwork.ToUnits(Display.Height) - AudienceNetwork.HeightOf(view.Size));
    }

    void OnBannerFailed(AudienceBannerView view, string error)
    {
        // Noted even if no request is running, so any banner failure makes ShowBanner rest for
        // bannerDelay seconds.
        lastNoFillBanner = Now;
        if (!tryShowBanner)
            return;
        view.Dispose();
        tryShowBanner = false;
        Debug("FAN: Ad view failed to load with error: " + error);
        isBannerVisible = false;
        AtEndOfFrame(OnBannerIsNotShown);
    }

    void OnBannerImpression(AudienceBannerView view)
    {
        Debug("FAN: Ad view logged impression.");
        // True when hiding is pending, or when all three flags are clear because the banner was
        // already taken down; a late impression then disposes the view instead of bringing the
        // flags back.
        if (bannerShouldBeDestroyed || (!tryShowBanner && !bannerDidActualyShoved && !isBannerVisible))
        {
            view.Dispose();
            (bannerShouldBeDestroyed, bannerDidActualyShoved, isBannerVisible) = (false, false, false);
            AtEndOfFrame(OnBannerHide);
        }
        else
        {
            bannerDidActualyShoved = true;
            StartRoutine(RefreshBanner());
        }
        tryShowBanner = false;
    }

    /// <summary>Never cancelled: it takes down whatever banner is up when it expires.</summary>
    IEnumerator<Wait> RefreshBanner()
    {
        float started = Now;
        // Measured on the real-time clock and checked once a frame, so the banner goes on the
        // first frame at or after 31 seconds.
        while (Now - started < BannerLifetime)
            yield return Wait.EndOfFrame;
        // The banner is already gone, through HideBanner or another of these routines, so nothing
        // is reported.
        if (!bannerDidActualyShoved)
            yield break;
        bannerAd?.Dispose();
        (isBannerVisible, bannerDidActualyShoved) = (false, false);
        // Reported as not shown, unlike HideBanner's OnBannerHide, since this end was not asked
        // for by a caller.
        AtEndOfFrame(OnBannerIsNotShown);
    }

    public bool IsVideoAvailable() => IsVideoAvailable(videoId);

    public bool IsVideoAvailable(string placement)
    {
        if (FWLogger.DEBUG)
            FWLogger.Info("FANProvider :: IsVideoAvailable :: " + placement);
        return PMFANBinding.IsVideoReady(placement);
    }

    public void CacheVideo(string variant) => CacheVideo(variant, videoId);

    public void CacheVideo(string variant, string placement)
    {
        if (FWLogger.DEBUG)
            FWLogger.Info("FANProvider :: CacheVideo :: " + placement);
        if (PMFANBinding.IsVideoReady(placement))
            return;
        // Refuses a request up to and including 30 seconds after the last one: after a request at
        // 50, one at 80 is still refused. The first request passes because the stored time is 0.
        if (lastVideoCache != 0 && Now - lastVideoCache <= VideoDelay)
            return;
        lastVideoCache = Now;
        OnGetVideoRequestEvent(Tag, variant);
        PMFANBinding.CacheVideo(placement);
    }

    public void ShowVideoForCoin(string variant) => ShowVideoForCoin(variant, videoId);

    public void ShowVideoForCoin(string variant, string placement)
    {
        if (FWLogger.DEBUG)
            FWLogger.Info("FANProvider :: ShowVideoForCoin :: " + placement);
        // A video that is not ready ends the call without any callback, so callers should ask
        // IsVideoAvailable first.
        if (!PMFANBinding.IsVideoReady(placement))
            return;
        OnFalseBackFromBackground();
        (isVideoShowed, wasRewarded) = (true, false);
        PMFANBinding.ShowVideo(placement);
    }

    static void Heard(string handler, string placement)
    {
        if (FWLogger.DEBUG)
            FWLogger.Info($"FANProvider :: {handler} :: {placement}");
    }

    public void VideoDidLoad(string placement)
    {
        Heard(nameof(VideoDidLoad), placement);
        OnVideoCachedSuccessfulEvent(Tag);
    }

    /// <summary>
    /// The same message serves failed loads and failed shows; isVideoShowed tells them apart and
    /// decides which callback is raised.
    /// </summary>
    public void VideoDidFail(string placement)
    {
        Heard(nameof(VideoDidFail), placement);
        wasRewarded = false;
        if (!isVideoShowed)
        {
            OnVideoCachedFailEvent(Tag);
            return;
        }
        isVideoShowed = false;
        OnFailWhileWathchingVideo();
    }

    public void VideoDidClick(string placement)
    {
        Heard(nameof(VideoDidClick), placement);
        OnVideoClickEvent(Tag);
    }

    public void VideoWillLogImpression(string placement)
    {
        Heard(nameof(VideoWillLogImpression), placement);
        OnVideoDisplayEvent(Tag);
    }

    /// <summary>A completed video lets the next load be asked for sooner.</summary>
    public void VideoDidComplete(string placement)
    {
        Heard(nameof(VideoDidComplete), placement);
        // Takes 30 seconds off the last request time. Requested at 50 and completed at 70, the
        // stored time becomes 20, and the 50 seconds since then already exceed VideoDelay.
        lastVideoCache -= DefaultDelay;
        // From here on a failure message is taken as a failed load, not as a failure of the video
        // just completed.
        isVideoShowed = false;
        wasRewarded = true;
    }

    public void VideoDidClose(string placement)
    {
        // Chooses the outcome now, before the flags are reset below for the next video; only the
        // callback waits for the end of the frame. Closing without a completion counts as
        // cancelled.
        if (wasRewarded)
            AtEndOfFrame(() => OnVideoWatchedWithSuccess(1));
        else
            AtEndOfFrame(OnVideoWatchingCanceled);
        (isVideoShowed, wasRewarded) = (false, false);
        Heard(nameof(VideoDidClose), placement);
    }

    /// <summary>
    /// Only logged: the result is settled in VideoDidClose, so handling it here too would report it
    /// twice.
    /// </summary>
    public void VideoWillClose(string placement) => Heard(nameof(VideoWillClose), placement);
}
