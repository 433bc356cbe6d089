/*
 * Each full-screen advert kind has one slot, tracked by flags: a request marks it as loading, the
 * network's callback marks it cached or empty, and a show spends it. SetConsent has to come before
 * Initialize, which starts the client, subscribes the callback table and then announces the
 * adapter through Instance and AndroidAdMobReadyEvent. The methods that take a unit id serve
 * DFPProvider as well and work on the same flags, so both adapters share whatever is loaded.
 * Outcomes go out through inherited event methods, many of them at the end of the frame.
 */
using Keystane.Events;
using Quiverhall.Phone.Adverts;

namespace FWSDK;

/// <summary>
/// Interstitials, banners and rewarded videos of the network tagged "AdMob". It starts only with advertising consent,
/// and it also serves another adapter, which drives the same slots with unit ids of its own.
/// </summary>
public sealed class AndroidAdMobProvider
    : AdNetworkProvider,
        IAdsProvider,
        IBannerProvider,
        IKillShowedAd,
        ICachedInterstitial,
        IInterstitialTracking,
        IVideoAds,
        IVideoTracking,
        IConsent
{
    const string Tag = "AdMob";

    bool consent;
    bool isInitialized;
    string bannerId = "";
    string interstitalId = "";
    string rewardedId = "";
    string appId = "";
    string houseBannerId = "";
    /// <summary>
    /// Says that a banner is wanted, from the request on; isBannerViewShowed follows only when the
    /// network has delivered it.
    /// </summary>
    bool isBannerShow;
    bool isBannerViewShowed;
    bool shouldHideBanner;
    bool hasCachedInterestitial;
    bool whileCachingInterstitial;
    bool isAdShowed;
    bool isVideoCached;
    bool whileVideoCache;
    bool hasReward;

    /// <summary>The adapter that last finished starting.</summary>
    public static AndroidAdMobProvider? Instance { get; private set; }

    public static event Action? AndroidAdMobReadyEvent;

    public bool IsBannerShowed => isBannerShow;

    /// <summary>Stays set after the first interstitial.</summary>
    public bool IsAdShowed => isAdShowed;

    public PMVideoAvailability Availability => PMVideoAvailability.after_cache;

    /// <summary>The house-banner unit, which no operation reads.</summary>
    public string HouseBannerId => houseBannerId;

    public void SetConsent(bool hasConsent) => consent = hasConsent;

    /// <summary>
    /// Passes the choice to the client at once, but does not start an adapter whose Initialize
    /// returned for lack of consent.
    /// </summary>
    public void ChangeConsent(bool changeConsent)
    {
        consent = changeConsent;
        AdMobClient.SetConsent(changeConsent);
    }

    /// <param name="ids">Banner, interstitial, rewarded video, house banner, an unread entry, and the application.</param>
    public override void Initialize(SceneObject? parent, string[] ids)
    {
        if (!consent)
            return;
        FWLogger.Info("[PM] [AdMob] Start AdMob Initialization");
        Owner.MoveUnder(parent);
        // Only "true", in any letter case, skips the test set-up; any other value registers the
        // configured test device.
        if (PluginManager.GetLocalParameter("AdMob_On").ToUpperInvariant() == "TRUE")
            FWLogger.Info("Admob NOT FOR TEST");
        else
        {
            FWLogger.Info("Admob TEST");
            AdMobClient.SetTestDevices([PluginManager.GetLocalParameter("AdMob_TestDevice")]);
        }
        // The fifth entry is not read, but the application id is the sixth, so a shorter list
        // leaves the adapter uninitialised and its interstitial requests end in a cache failure.
        if (ids.Length < 6)
            return;
        (bannerId, interstitalId, rewardedId, houseBannerId, appId) = (ids[0], ids[1], ids[2], ids[3], ids[5]);
        EngineLog.Info("AndroidAdmobProvider init " + appId);
        AdMobClient.Start(appId);
        AdMobClient.SetConsent(consent);
        Listen();
        // Has to be set before the event, because DFPProvider.OnAdMobReady reads it from there.
        Instance = this;
        AndroidAdMobReadyEvent?.Invoke();
        isInitialized = true;
        FWLogger.Info("Finish AdMob Initialization");
    }

    void Listen() => Callbacks().Subscribe();

    protected override void OnDestroy()
    {
        // This is a newly built table, yet its handlers match those of Listen, since delegates to
        // the same method and object are equal.
        Callbacks().Unsubscribe();
        // A later adapter may have taken the place, and its entry must stay.
        if (Instance == this)
            Instance = null;
    }

    /// <summary>The network's callbacks, each with the handler that answers it.</summary>
    EventTable Callbacks() =>
        new EventTable(typeof(AdMobClient))
            .On(nameof(AdMobClient.BannerReceived), OnBannerReceived)
            .On(nameof(AdMobClient.BannerFailed), OnBannerFailed)
            .On(nameof(AdMobClient.InterstitialReceived), OnInterstitialReceived)
            .On(nameof(AdMobClient.InterstitialFailed), OnInterstitialFailed)
            .On(nameof(AdMobClient.InterstitialDismissed), OnInterstitialDismissed)
            .On(nameof(AdMobClient.RewardedVideoReceived), OnVideoReceived)
            .On(nameof(AdMobClient.RewardedVideoFailed), OnVideoFailed)
            .On(nameof(AdMobClient.UserRewarded), OnUserRewarded)
            .On(nameof(AdMobClient.RewardedVideoClosed), OnVideoClosed);

    public bool ShowAd(string variant) => ShowDFPAd(variant, interstitalId);

    /// <summary>A more-games show is an interstitial, and ends as one.</summary>
    public bool ShowMoreGames(string variant) => ShowDFPAd(variant, interstitalId);

    /// <summary>The end is reported at the end of the frame of the display, not when the player closes it.</summary>
    public bool ShowDFPAd(string variant, string interstitalId)
    {
        FWLogger.Info(
            "[PM] [AdMob] SHOW AdMob Interstitial: isInterstitialReady -> " + AdMobClient.IsInterstitialReady()
        );
        // The unit id plays no part here: an interstitial loaded for either adapter is shown to
        // whoever asks first.
        if (hasCachedInterestitial)
        {
            AdMobClient.ShowInterstitial();
            isAdShowed = true;
            hasCachedInterestitial = false;
            AtEndOfFrame(() =>
            {
                OnEndOfAd();
                OnFalseBackFromBackground();
            });
            return true;
        }
        // Nothing is ready, so this show fails at the end of the frame while a load starts for a
        // later one. If that load fails too, OnInterstitialFailed reports a second advert failure.
        if (isInitialized)
            CacheInterstitialDFP(variant, interstitalId);
        else
            OnInterstitialCachedFailEvent(Tag);
        AtEndOfFrame(OnAdFail);
        // True means that an outcome event follows, not that an advert appeared.
        return true;
    }

    public void CacheInterstitial(string variant)
    {
        if (isInitialized)
            CacheInterstitialDFP(variant, interstitalId);
        else
            OnInterstitialCachedFailEvent(Tag);
    }

    public void CacheInterstitialDFP(string variant, string interstitalId)
    {
        // A cached or loading interstitial makes the call a silent no-op, so the request event
        // below counts only requests that go out.
        if (hasCachedInterestitial || whileCachingInterstitial)
            return;
        OnGetInterstitialRequestEvent(Tag, variant);
        // Set before the request, so that an answer arriving within the call is not overwritten.
        whileCachingInterstitial = true;
        AdMobClient.RequestInterstitial(interstitalId);
    }

    public bool IsInterstitialCached() => hasCachedInterestitial;

    public bool IsInterstitialDFPCached() => hasCachedInterestitial;

    public void KillShowedAd() => OnEndOfAd();

    public bool ShowBanner(BannerPosition bannerPosition)
    {
        if (!isInitialized)
            return false;
        return ShowBanner(bannerPosition, bannerId);
    }

    public bool ShowBanner(BannerPosition bannerPosition, string bannerId)
    {
        FWLogger.Info("[PM] [AdMob] SHOW AdMob Banner");
        // A new show cancels a hide still pending. isBannerShow must be true before the network
        // answers, or OnBannerReceived destroys the banner.
        shouldHideBanner = false;
        isBannerShow = true;
        AdMobClient.CreateBanner(bannerId, PlacementOf(bannerPosition));
        return true;
    }

    /// <summary>
    /// Positions without an arm of their own land on Bottom, so a new BannerPosition needs one to
    /// stand elsewhere.
    /// </summary>
    static AdMobPlacement PlacementOf(BannerPosition position) =>
        position switch
        {
            BannerPosition.bottom_left => AdMobPlacement.BottomLeft,
            BannerPosition.bottom_right => AdMobPlacement.BottomRight,
            BannerPosition.up_left => AdMobPlacement.TopLeft,
            BannerPosition.up_center => AdMobPlacement.Top,
            BannerPosition.up_right => AdMobPlacement.TopRight,
            _ => AdMobPlacement.Bottom,
        };

    public bool HideBanner()
    {
        FWLogger.Info("[PM] [AdMob] HIDE AdMob Banner");
        // Show then hide before delivery: isBannerShow is true and isBannerViewShowed false, so
        // shouldHideBanner becomes true, and OnBannerReceived destroys the late banner. Hide after
        // delivery: both other flags are simply cleared.
        if (isBannerShow && !isBannerViewShowed)
            shouldHideBanner = true;
        else
            (shouldHideBanner, isBannerViewShowed) = (false, false);
        isBannerShow = false;
        AdMobClient.DestroyBanner();
        AtEndOfFrame(() =>
        {
            FWLogger.Info("AndroidAdMobProvider OnBannerHide");
            OnBannerHide();
        });
        return true;
    }

    public bool IsVideoAvailable() => isInitialized && isVideoCached;

    public void CacheVideo(string variant)
    {
        // Before the start this does nothing and raises no event, whereas CacheInterstitial
        // reports a failure.
        if (isInitialized)
            CacheVideoDFP(variant, rewardedId);
    }

    public void CacheVideoDFP(string variant, string rewId)
    {
        if (isVideoCached || whileVideoCache)
            return;
        whileVideoCache = true;
        AdMobClient.RequestRewardedVideo(rewId);
    }

    public void ShowVideoForCoin(string variant)
    {
        // Without a cached video no event follows, so callers need IsVideoAvailable first.
        if (!isVideoCached)
            return;
        // The slot is freed before the show, so the next video can be requested while this one
        // plays.
        isVideoCached = false;
        OnFalseBackFromBackground();
        // Clears the reward of an earlier video, which would otherwise pay out when this one is
        // closed.
        hasReward = false;
        AdMobClient.ShowRewardedVideo();
    }

    void OnBannerReceived()
    {
        FWLogger.Info("AndroidAdMobProvider BannerWasShow");
        if (!shouldHideBanner && isBannerShow)
        {
            isBannerViewShowed = true;
            return;
        }
        FWLogger.Info($"AndroidAdMobProvider :: BannerWasShow :: DESTROY :: {shouldHideBanner} {isBannerShow}");
        (shouldHideBanner, isBannerViewShowed) = (false, false);
        AdMobClient.DestroyBanner();
    }

    void OnBannerFailed(string error)
    {
        FWLogger.Info("AndroidAdMobProvider ShowBannerFail");
        (isBannerShow, isBannerViewShowed, shouldHideBanner) = (false, false, false);
        OnBannerIsNotShown();
    }

    void OnInterstitialReceived()
    {
        hasCachedInterestitial = true;
        whileCachingInterstitial = false;
        OnInterstitialCachedSuccessfulEvent(Tag);
        FWLogger.Info("ADMOB::interstitialReceivedAdEvent");
    }

    /// <summary>Every failed request ends in an advert failure, also one that no show was waiting for.</summary>
    void OnInterstitialFailed(string error)
    {
        (hasCachedInterestitial, whileCachingInterstitial) = (false, false);
        FWLogger.Info("ADMOB::interstitialFailedToReceiveAdEvent with text=" + error);
        OnInterstitialCachedFailEvent(Tag);
        AtEndOfFrame(OnAdFail);
    }

    void OnInterstitialDismissed() => FWLogger.Info("ADMOB::interstitialDidDismissEvent");

    void OnVideoReceived()
    {
        FWLogger.Info("AndroidAdMobProvider :: rewardBasedAdReceivedEvent");
        (isVideoCached, whileVideoCache) = (true, false);
        OnVideoCachedSuccessfulEvent(Tag);
    }

    void OnVideoFailed(string error)
    {
        FWLogger.Info("AndroidAdMobProvider :: rewardBasedAdFailedEvent :: " + error);
        (isVideoCached, whileVideoCache) = (false, false);
        OnVideoCachedFailEvent(Tag);
    }

    /// <summary>
    /// Only notes the reward; OnVideoClosed decides the outcome, so this callback has to come
    /// first. Type and amount are just logged.
    /// </summary>
    void OnUserRewarded(string type, double amount)
    {
        FWLogger.Info($"AndroidAdMobProvider :: rewardBasedAdRewardedUserEvent :: {type}, {amount}");
        hasReward = true;
    }

    void OnVideoClosed()
    {
        FWLogger.Info("ADMOB::rewardBasedAdDidClosedEvent");
        // A rewarded close reports the display and then one success with a fixed 1, whatever
        // amount the network named: a reward of 10 still gives 1. Without a reward only the
        // cancellation is reported.
        if (hasReward)
        {
            OnVideoDisplayEvent(Tag);
            AtEndOfFrame(() => OnVideoWatchedWithSuccess(1));
        }
        else
            AtEndOfFrame(OnVideoWatchingCanceled);
    }
}
