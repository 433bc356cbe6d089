/*
 * Drives ironSource interstitials, rewarded videos and one bottom banner, turning the client's
 * static callbacks into the host's events. For interstitials, whileCachingInterstitial marks a
 * load under way and isAdShow an open show; the show methods return true only when they leave a
 * show open. For videos, the reward callback just sets wasRewarded, and the close callback reads
 * it after a delay to choose between success and cancellation. The banner has flags for loading,
 * loaded and visible, plus a hide request that waits for a load to finish. Listen ties the
 * callbacks to their handlers in Initialize and releases them in OnDestroy.
 */
using Keystane.Events;
using Quiverhall.Phone.Adverts;

namespace FWSDK;

/// <summary>
/// Interstitials, a banner and rewarded videos of the network tagged "SS", which loads its videos by itself. Nothing
/// ready at <see cref="ShowAd"/> asks for a load and declines; a video's result comes a second after its close.
/// </summary>
public class SupersonicProvider
    : AdNetworkProvider,
        IBannerProvider,
        IVideoAds,
        IVideoTracking,
        IVideoLocation,
        ITouchesDisablingPossible,
        IAdsProvider,
        ILocationAdsProvider,
        ICachedInterstitial,
        IInterstitialTracking,
        IConsent
{
    const string Tag = "SS";
    const string BannerTag = "IronSource";

    /// <summary>How long a reward may trail the close and still count.</summary>
    const float SecondsForReward = 1f;

    /// <summary>
    /// Belongs to the video shown last: cleared just before a show, set by the reward callback and
    /// read once the wait after the close is over.
    /// </summary>
    bool wasRewarded;
    bool isBannerVisible;
    /// <summary>
    /// Loaded, whether or not it is visible. A hidden banner has this true and isBannerVisible
    /// false, and IsBannerShowed asks for both.
    /// </summary>
    bool isBannerCached;
    /// <summary>
    /// A hide that was asked for while the banner was still loading. OnBannerLoaded carries it out,
    /// and a failed load drops it.
    /// </summary>
    bool shouldHideBanner;
    bool isBannerCaching;
    bool consent;
    bool isAdShow;
    /// <summary>
    /// True from the load request until the ready or failed callback. The callers of
    /// RequestInterstitial check it first, so loads do not overlap.
    /// </summary>
    bool whileCachingInterstitial;

    public virtual bool IsBannerShowed => isBannerVisible && isBannerCached;

    public virtual bool IsAdShowed => isAdShow;

    public virtual PMVideoAvailability Availability => PMVideoAvailability.instant;

    /// <param name="ids">The network's app key.</param>
    public override void Initialize(SceneObject? parent, string[] ids)
    {
        Log("START Init SuperSonic");
        // Takes the parent that Owner has at this moment, as Owner itself is moved only
        // afterwards. Swapping the steps would put the events object somewhere else.
        var events = SceneObject.Spawn("SupersonicEvents", Owner.Parent);
        events.Add<IronSourceEvents>();
        Owner.MoveUnder(parent);
        string userId = Device.Id;
        if (FWLogger.DEBUG)
            IronSourceClient.SetAdaptersDebug(true);
        IronSourceClient.SetClientSideCallbacks(true);
        IronSourceClient.SetUserId(userId);
        // Subscribed before Init, so callbacks raised during the client's start already reach the
        // handlers.
        Listen(subscribe: true);
        (isBannerVisible, isBannerCaching, shouldHideBanner) = (false, false, false);
        IronSourceClient.Init(IdAt(ids, 0));
        IronSourceClient.SetConsent(consent);
        if (ReportsVersion)
            PluginVersion = IronSourceClient.SdkVersion;
        Log("END Init SuperSonic");
    }

    /// <summary>
    /// Only stores the answer, which Initialize then sends to the client, so it belongs before
    /// Initialize. Once the client is running, ChangeConsent both stores and sends.
    /// </summary>
    public virtual void SetConsent(bool hasConsent) => consent = hasConsent;

    public virtual void ChangeConsent(bool changeConsent)
    {
        consent = changeConsent;
        IronSourceClient.SetConsent(changeConsent);
    }

    public virtual void CacheInterstitial(string variant)
    {
        if (IronSourceClient.IsInterstitialReady() || whileCachingInterstitial)
            return;
        RequestInterstitial(variant);
    }

    public virtual bool IsInterstitialCached() => IronSourceClient.IsInterstitialReady();

    /// <summary>
    /// There are four cases. A show already open returns true with no new call to the network. A
    /// ready advert is shown. With nothing ready and no load under way, a load is started and false
    /// returned. With a load still running, Accepted returns false and no second load is asked for.
    /// </summary>
    public virtual bool ShowAd(string variant)
    {
        if (isAdShow)
            return true;
        if (IronSourceClient.IsInterstitialReady())
        {
            isAdShow = true;
            IronSourceClient.ShowInterstitial();
        }
        else if (!whileCachingInterstitial)
            return DeclineWithLoad(variant);
        return Accepted();
    }

    public virtual bool ShowAdWithLocation(string location)
    {
        if (isAdShow)
            return true;
        // Set before it is known whether anything can be shown, unlike in ShowAd, so the paths
        // that return false have to clear it again. DeclineWithLoad and Accepted both do; without
        // that, later calls would take the show for open and return true.
        isAdShow = true;
        if (!IronSourceClient.IsInterstitialPlacementCapped(location) && IronSourceClient.IsInterstitialReady())
            IronSourceClient.ShowInterstitial(location);
        else if (!whileCachingInterstitial)
            return DeclineWithLoad(location);
        return Accepted();
    }

    /// <summary>A request that nothing will end is given back, so that the next entry of the sequence is tried.</summary>
    bool Accepted()
    {
        // Example: a load is running and nothing is ready yet, so both tests fail, isAdShow is
        // cleared and the caller gets false. With no load running the request stands, because
        // callers reach this point then only after starting a show.
        if (IronSourceClient.IsInterstitialReady() || !whileCachingInterstitial)
            return true;
        isAdShow = false;
        return false;
    }

    bool DeclineWithLoad(string variant)
    {
        RequestInterstitial(variant);
        isAdShow = false;
        return false;
    }

    void RequestInterstitial(string variant)
    {
        OnGetInterstitialRequestEvent(Tag, variant);
        // Raised before the load call, so a result delivered inside that call can still clear it.
        // The other order would leave the flag stuck and block later loads.
        whileCachingInterstitial = true;
        IronSourceClient.LoadInterstitial();
    }

    public virtual bool ShowMoreGames(string variant) => false;

    public virtual bool ShowMoreGamesWithLocation(string location) => false;

    public virtual bool IsVideoAvailable()
    {
        bool available = IronSourceClient.IsRewardedVideoAvailable();
        if (FWLogger.DEBUG)
            Log("IsVideoAvailable " + available);
        return available;
    }

    public virtual bool IsVideoAvailable(string placement)
    {
        bool capped = IronSourceClient.IsRewardedVideoPlacementCapped(placement);
        if (FWLogger.DEBUG)
            Log($"IsVideoAvailable :: {placement} {capped}");
        // A video may be loaded and still be refused here, because the cap belongs to the
        // placement and not to the video.
        return IronSourceClient.IsRewardedVideoAvailable() && !capped;
    }

    /// <summary>The network keeps its videos loaded by itself.</summary>
    public virtual void CacheVideo(string variant) { }

    public virtual void CacheVideo(string variant, string placement) { }

    public virtual void ShowVideoForCoin(string variant)
    {
        Log("ShowVideoForCoin");
        ShowVideo(variant, IsVideoAvailable(), () => IronSourceClient.ShowRewardedVideo());
    }

    public virtual void ShowVideoForCoin(string variant, string placement)
    {
        if (FWLogger.DEBUG)
            Log("ShowVideoForCoin :: " + placement);
        ShowVideo(variant, IsVideoAvailable(placement), () => IronSourceClient.ShowRewardedVideo(placement));
    }

    /// <summary>
    /// Shared by both ShowVideoForCoin overloads, which decide availability themselves and pass the
    /// client call as show, so that the request event and the reset of wasRewarded come before it.
    /// </summary>
    void ShowVideo(string variant, bool available, Action show)
    {
        if (!available)
        {
            Log("showRewardedVideo FAIL");
            AtEndOfFrame(OnFailWhileWathchingVideo);
            return;
        }
        OnGetVideoRequestEvent(Tag, variant);
        OnFalseBackFromBackground();
        // Must come before show(): a reward left from an earlier video would otherwise pay for
        // this one, and a reset afterwards could wipe a reward of this one.
        wasRewarded = false;
        show();
        Log("showRewardedVideo OK");
    }

    /// <summary>The position is not honoured: the banner always loads at the bottom.</summary>
    public virtual bool ShowBanner(BannerPosition bannerPosition)
    {
        // A load under way already leads to a banner, so a second request is refused instead of
        // loading twice.
        if (isBannerCaching)
            return false;
        shouldHideBanner = false;
        // A banner that was hidden earlier is only displayed again. Otherwise a load starts, and
        // isBannerVisible is set when OnBannerLoaded arrives.
        if (isBannerCached)
        {
            isBannerVisible = true;
            IronSourceClient.DisplayBanner();
        }
        else
        {
            (isBannerCaching, isBannerCached) = (true, false);
            IronSourceClient.LoadBanner("BANNER", "BOTTOM");
        }
        return true;
    }

    public virtual bool HideBanner()
    {
        // A banner that is still loading cannot be hidden yet, so the wish is stored. The result
        // is true in any case, even when there is no banner, and so does not tell whether one was
        // hidden.
        if (isBannerCaching)
            shouldHideBanner = true;
        else if (isBannerCached)
            HideLoadedBanner();
        return true;
    }

    /// <summary>A hidden banner stays loaded, so the next show needs no new load.</summary>
    void HideLoadedBanner()
    {
        isBannerVisible = false;
        IronSourceClient.HideBanner();
        // The flag and the client change at once, but the hide event waits for the end of the
        // frame, so listeners run after HideBanner has returned.
        AtEndOfFrame(() =>
        {
            FWLogger.Info("SupersonicProvider OnBannerHide");
            OnBannerHide();
        });
    }

    /// <summary>
    /// Both leaving and returning are passed on to the client; the provider changes no state of its
    /// own here.
    /// </summary>
    protected override void OnPause(bool paused) => IronSourceClient.OnApplicationPause(paused);

    void OnInterstitialReady()
    {
        Log("OnInterstitialAdReady");
        whileCachingInterstitial = false;
        OnInterstitialCachedSuccessfulEvent(Tag);
    }

    void OnInterstitialLoadFailed(string error)
    {
        if (FWLogger.DEBUG)
            Log("OnInterstitialAdLoadFailed :: " + error);
        whileCachingInterstitial = false;
        OnInterstitialCachedFailEvent(Tag);
    }

    void OnInterstitialOpened()
    {
        Log("OnInterstitialAdOpened");
        OnInterstitialDisplayEvent(Tag);
    }

    void OnInterstitialShowSucceeded() => Log("OnInterstitialAdShowSucceeded");

    void OnInterstitialShowFailed(string error)
    {
        if (FWLogger.DEBUG)
            Log("OnInterstitialAdShowFailed :: " + error);
        // A failure that arrives when no show is open is dropped, so a show that has already ended
        // does not also fail.
        if (!isAdShow)
            return;
        isAdShow = false;
        OnAdFail();
    }

    void OnInterstitialClicked()
    {
        Log("OnInterstitialAdClicked");
        OnInterstitialClickedEvent(Tag);
    }

    void OnInterstitialRewarded()
    {
        Log("OnInterstitialAdRewarded");
        EndInterstitial();
    }

    void OnInterstitialClosed()
    {
        Log("OnInterstitialAdClosed");
        EndInterstitial();
    }

    /// <summary>Whichever of the reward and the close comes first ends the show.</summary>
    void EndInterstitial()
    {
        // With a reward followed by a close, the first call raises the end and the second stops
        // here, so the host hears of one end per show.
        if (!isAdShow)
            return;
        // Cleared before the event, so a ShowAd called from a listener is treated as a new show
        // and not as a repeat of this one.
        isAdShow = false;
        OnEndOfAd();
    }

    void OnVideoAvailabilityChanged(bool available)
    {
        if (FWLogger.DEBUG)
            Log("VideoAvailabilityChangedEvent :: " + available);
        // These changes take the place of load results: CacheVideo does nothing, so cached and
        // failed events for videos come only from here.
        if (available)
            OnVideoCachedSuccessfulEvent(Tag);
        else
            OnVideoCachedFailEvent(Tag);
    }

    void OnVideoOpened()
    {
        Log("RewardedVideoAdOpenedEvent");
        OnVideoDisplayEvent(Tag);
    }

    void OnVideoStarted() => Log("VideoStartEvent");

    void OnVideoEnded() => Log("VideoEndEvent");

    void OnVideoRewarded(string rewardName)
    {
        if (FWLogger.DEBUG)
            Log("RewardedVideoAdRewardedEvent :: " + rewardName);
        // Nothing is paid at this point. OnVideoClosed decides the result, so a reward without a
        // close raises no event.
        wasRewarded = true;
    }

    void OnVideoShowFailed(string error)
    {
        Log("VideoFailEvent");
        AtEndOfFrame(OnFailWhileWathchingVideo);
    }

    /// <summary>The reward is read when the wait ends, so one that trails the close by up to a second still counts.</summary>
    void OnVideoClosed()
    {
        Log("RewardedVideoAdClosedEvent");
        // Example: a close at 10.0 s is judged at about 11.0 s. A reward at 10.6 s is seen and
        // gives a success, while one at 11.5 s comes after the cancellation has been raised.
        AfterRealSeconds(
            SecondsForReward,
            () =>
            {
                if (wasRewarded)
                    OnVideoWatchedWithSuccess(1);
                else
                    OnVideoWatchingCanceled();
            }
        );
    }

    void OnBannerLoaded()
    {
        (isBannerVisible, isBannerCached, isBannerCaching) = (true, true, false);
        // The banner counts as visible as soon as it has loaded. If a hide was asked for
        // meanwhile, it is taken down right away but stays loaded, so the next ShowBanner only has
        // to display it.
        if (!shouldHideBanner)
            return;
        HideLoadedBanner();
        shouldHideBanner = false;
    }

    void OnBannerLoadFailed(string error)
    {
        // The failed banner is destroyed and all four flags are reset, including a waiting hide,
        // so the next ShowBanner starts a fresh load.
        IronSourceClient.DestroyBanner();
        (isBannerVisible, isBannerCached, shouldHideBanner, isBannerCaching) = (false, false, false, false);
        OnBannerIsNotShown();
    }

    void OnBannerClicked() => OnClickOnBanner(BannerTag);

    /// <summary>
    /// Answers three banner callbacks, screen presented, screen dismissed and application left,
    /// none of which changes any state here.
    /// </summary>
    void OnBannerScreen() { }

    protected override void OnDestroy() => Listen(subscribe: false);

    /// <summary>
    /// One table serves both directions, so a handler added here is also removed in OnDestroy. A
    /// handler subscribed elsewhere would need its own removal.
    /// </summary>
    void Listen(bool subscribe) =>
        new EventTable(typeof(IronSourceClient))
            .On(nameof(IronSourceClient.InterstitialReady), OnInterstitialReady)
            .On(nameof(IronSourceClient.InterstitialLoadFailed), OnInterstitialLoadFailed)
            .On(nameof(IronSourceClient.InterstitialOpened), OnInterstitialOpened)
            .On(nameof(IronSourceClient.InterstitialShowSucceeded), OnInterstitialShowSucceeded)
            .On(nameof(IronSourceClient.InterstitialShowFailed), OnInterstitialShowFailed)
            .On(nameof(IronSourceClient.InterstitialClicked), OnInterstitialClicked)
            .On(nameof(IronSourceClient.InterstitialRewarded), OnInterstitialRewarded)
            .On(nameof(IronSourceClient.InterstitialClosed), OnInterstitialClosed)
            .On(nameof(IronSourceClient.RewardedVideoAvailabilityChanged), OnVideoAvailabilityChanged)
            .On(nameof(IronSourceClient.RewardedVideoOpened), OnVideoOpened)
            .On(nameof(IronSourceClient.RewardedVideoStarted), OnVideoStarted)
            .On(nameof(IronSourceClient.RewardedVideoEnded), OnVideoEnded)
            .On(nameof(IronSourceClient.RewardedVideoRewarded), OnVideoRewarded)
            .On(nameof(IronSourceClient.RewardedVideoShowFailed), OnVideoShowFailed)
            .On(nameof(IronSourceClient.RewardedVideoClosed), OnVideoClosed)
            .On(nameof(IronSourceClient.BannerLoaded), OnBannerLoaded)
            .On(nameof(IronSourceClient.BannerLoadFailed), OnBannerLoadFailed)
            .On(nameof(IronSourceClient.BannerClicked), OnBannerClicked)
            .On(nameof(IronSourceClient.BannerScreenPresented), OnBannerScreen)
            .On(nameof(IronSourceClient.BannerScreenDismissed), OnBannerScreen)
            .On(nameof(IronSourceClient.BannerLeftApplication), OnBannerScreen)
            .Subscribe(subscribe);
}
