/*
 * Initialize only stores the units and starts the client; the rest of the start happens in
 * OnSdkInitialized, which subscribes the callback table, prepares the units and sends the first
 * requests. After that the public methods send requests and shows, and the handlers turn the
 * network's callbacks into provider events. Whether a full-screen advert is ready is asked of the
 * client each time. Flags hold the rest, such as a video load under way, an advert on show and an
 * earned reward.
 */
using Keystane.Events;
using Quiverhall.Phone.Adverts;

namespace FWSDK;

/// <summary>
/// One interstitial, one banner and one rewarded-video unit of the network tagged "MP". Its callbacks are heard only
/// once the network has said that it is initialised, and any callback of a kind counts for this adapter's unit.
/// </summary>
public sealed class MoPubProvider
    : AdNetworkProvider,
        IVideoAds,
        IVideoTracking,
        IAdsProvider,
        ICachedInterstitial,
        IInterstitialTracking,
        IBannerProvider,
        IConsent
{
    const string Tag = "MP";

    bool hasReward;
    string bannerId = "";
    string fullscreenId = "";
    string videoId = "";
    bool consent;
    /// <summary>
    /// True from ShowAd until dismissal or failure; OnInterstitialFailed uses it to tell a failed
    /// show from a failed load.
    /// </summary>
    bool isAdShowed;
    bool isVideoShowed;
    /// <summary>
    /// Blocks a second request while one is under way; each callback that ends the load must clear
    /// it, or CacheVideo stays shut.
    /// </summary>
    bool videoLoading;
    bool isInitialized;

    public PMVideoAvailability Availability => PMVideoAvailability.instant;

    /// <summary>Never set by the adapter.</summary>
    public bool IsBannerShowed { get; set; }

    public bool IsAdShowed => isAdShowed;

    /// <summary>The network's capabilities cannot be switched off one by one.</summary>
    public override bool IsProviderEnable
    {
        get => true;
        set { }
    }

    public override bool IsVideoEnable
    {
        get => true;
        set { }
    }

    public override bool IsBannerEnable
    {
        get => true;
        set { }
    }

    /// <param name="ids">The banner unit, which also starts the network, the interstitial unit and the video unit.</param>
    public override void Initialize(SceneObject? parent, string[] ids)
    {
        Log("initialize start");
        bannerId = IdAt(ids, 0);
        fullscreenId = IdAt(ids, 1);
        videoId = IdAt(ids, 2);
        Owner.MoveUnder(parent);
        // Subscribed before the start, so that a callback raised during Start is not missed.
        MoPubClient.SdkInitialized += OnSdkInitialized;
        MoPubClient.Start(bannerId, allowLegitimateInterest: false);
        Log("initialize finished");
    }

    /// <summary>
    /// Only stored; OnSdkInitialized reads it when it decides on GrantConsent, so it has to be set
    /// by then.
    /// </summary>
    public void SetConsent(bool hasConsent) => consent = hasConsent;

    public void ChangeConsent(bool changeConsent) => consent = changeConsent;

    public void CacheInterstitial(string variant)
    {
        Log("load interstitial");
        // A ready interstitial ends the call without a request or a tracking event.
        if (MoPubClient.IsInterstitialReady(fullscreenId))
            return;
        MoPubClient.RequestInterstitial(fullscreenId, "", "");
        OnGetInterstitialRequestEvent(Tag, variant);
    }

    public bool IsInterstitialCached() => MoPubClient.IsInterstitialReady(fullscreenId);

    public bool ShowAd(string variant)
    {
        Log("ShowAd");
        // Unlike the "AdMob" adapter, a show with nothing ready starts no load; it only fails at
        // the end of the frame.
        if (MoPubClient.IsInterstitialReady(fullscreenId))
        {
            OnFalseBackFromBackground();
            MoPubClient.ShowInterstitial(fullscreenId);
            isAdShowed = true;
        }
        else
            AtEndOfFrame(OnAdFail);
        // True in both cases: the outcome comes by event.
        return true;
    }

    public bool ShowMoreGames(string variant) => false;

    public bool IsVideoAvailable() => MoPubClient.HasRewardedVideo(videoId);

    public void CacheVideo(string variant)
    {
        // Before the start the call does nothing; OnSdkInitialized sends the first video request
        // itself.
        if (!isInitialized)
            return;
        Log("cache video");
        if (MoPubClient.HasRewardedVideo(videoId) || videoLoading)
            return;
        videoLoading = true;
        MoPubClient.RequestRewardedVideo(videoId);
        OnGetVideoRequestEvent(Tag, variant);
    }

    public void ShowVideoForCoin(string variant)
    {
        Log("show video");
        // Without a loaded video the call ends with no event.
        if (!MoPubClient.HasRewardedVideo(videoId))
            return;
        videoLoading = false;
        // A reward left from an earlier video must not count for this one.
        hasReward = false;
        OnFalseBackFromBackground();
        MoPubClient.ShowRewardedVideo(videoId, null);
        isVideoShowed = true;
    }

    /// <summary>The banner always stands at the bottom centre, whatever is asked.</summary>
    public bool ShowBanner(BannerPosition bannerPosition)
    {
        // Only creates the banner; OnBannerLoaded has it shown once it has arrived.
        MoPubClient.CreateBanner(bannerId, new Vector2(0.5f, 0));
        return true;
    }

    public bool HideBanner()
    {
        MoPubClient.DestroyBanner(bannerId);
        // Raised within the call, so listeners run before HideBanner returns.
        OnBannerHide();
        return true;
    }

    void OnSdkInitialized(string adUnitId)
    {
        Log("initialized callback");
        // Subscribed ahead of the requests below, so that their answers are heard.
        Callbacks().Subscribe();
        if (consent)
            MoPubClient.GrantConsent();
        MoPubClient.Prepare(AdvertFormat.Banner, [bannerId]);
        MoPubClient.Prepare(AdvertFormat.Interstitial, [fullscreenId]);
        MoPubClient.Prepare(AdvertFormat.RewardedVideo, [videoId]);
        // These go straight to the client, because CacheVideo still refuses until isInitialized is
        // set, and they raise no request event.
        MoPubClient.RequestInterstitial(fullscreenId, "", "");
        MoPubClient.RequestRewardedVideo(videoId);
        isInitialized = true;
    }

    void OnInterstitialLoaded(string unit)
    {
        Log("interstitial loaded");
        OnInterstitialCachedSuccessfulEvent(Tag);
    }

    void OnInterstitialFailed(string unit, string error)
    {
        Log("interstitial load fail");
        Log("reason: " + error);
        // One callback answers for both failures. After ShowAd the advert itself failed and
        // OnAdFail is raised; with nothing on show, only the caching failed.
        if (isAdShowed)
        {
            isAdShowed = false;
            OnAdFail();
        }
        else
            OnInterstitialCachedFailEvent(Tag);
    }

    void OnInterstitialShown(string unit)
    {
        Log("InterstitialDisplayHandler");
        OnInterstitialDisplayEvent(Tag);
    }

    void OnInterstitialClicked(string unit)
    {
        Log("interstitial click");
        OnInterstitialClickedEvent(Tag);
    }

    void OnInterstitialDismissed(string unit)
    {
        Log("interstitial end");
        // Cleared before the event, so a listener that caches again at once gets a later failure
        // reported as a failed load.
        isAdShowed = false;
        OnEndOfAd();
    }

    void OnInterstitialExpired(string unit) => Log("InterstitialExpiredHandler");

    void OnVideoLoaded(string unit)
    {
        Log("video loaded");
        videoLoading = false;
        OnVideoCachedSuccessfulEvent(Tag);
    }

    void OnVideoFailed(string unit, string error)
    {
        Log("video loaded fail");
        Log("reason: " + error);
        videoLoading = false;
        OnVideoCachedFailEvent(Tag);
    }

    void OnVideoExpired(string unit)
    {
        Log("VideoExpireHandler");
        // Lets CacheVideo ask for a replacement.
        videoLoading = false;
    }

    void OnVideoShown(string unit)
    {
        Log("video display");
        OnVideoDisplayEvent(Tag);
    }

    void OnVideoClicked(string unit)
    {
        Log("video click");
        OnVideoClickEvent(Tag);
    }

    void OnVideoReward(string unit, string label, float amount)
    {
        Log("VideoReceiveReward");
        // Only noted; OnVideoClosed pays out 1 whatever the amount says, so a reward of 5 also
        // gives 1.
        hasReward = true;
    }

    void OnVideoFailedToPlay(string unit, string error)
    {
        Log("VideoFailedToPlay");
        // A playback failure counts only between the show and its end; clearing the flag makes a
        // repeated callback do nothing.
        if (!isVideoShowed)
            return;
        isVideoShowed = false;
        OnFailWhileWathchingVideo();
    }

    /// <summary>The reward counts as it stood at the close; one that comes later belongs to no video.</summary>
    void OnVideoClosed(string unit)
    {
        Log("VideoCloseHandler");
        isVideoShowed = false;
        // Copied because the action below runs later: a new ShowVideoForCoin in the same frame
        // would reset hasReward and turn an earned reward into a cancellation.
        bool rewarded = hasReward;
        AtEndOfFrame(() =>
        {
            if (rewarded)
                OnVideoWatchedWithSuccess(1);
            else
                OnVideoWatchingCanceled();
        });
    }

    void OnBannerLoaded(string unit, float height) => MoPubClient.ShowBanner(bannerId, true);

    void OnBannerFailed(string unit, string error) => OnBannerIsNotShown();

    void OnBannerClicked(string unit) => OnClickOnBanner(Tag);

    void OnAnyAdClicked(string unit) { }

    protected override void OnDestroy()
    {
        // Not part of the Callbacks table, because it has to be heard before that table is
        // subscribed.
        MoPubClient.SdkInitialized -= OnSdkInitialized;
        Callbacks().Unsubscribe();
    }

    /// <summary>The network's callbacks once it has started, each with the handler that answers it.</summary>
    EventTable Callbacks() =>
        new EventTable(typeof(MoPubClient))
            .On(nameof(MoPubClient.BannerClicked), OnBannerClicked)
            .On(nameof(MoPubClient.BannerClicked), OnAnyAdClicked)
            .On(nameof(MoPubClient.InterstitialDismissed), OnInterstitialDismissed)
            .On(nameof(MoPubClient.InterstitialFailed), OnInterstitialFailed)
            .On(nameof(MoPubClient.InterstitialLoaded), OnInterstitialLoaded)
            .On(nameof(MoPubClient.InterstitialClicked), OnInterstitialClicked)
            .On(nameof(MoPubClient.InterstitialShown), OnInterstitialShown)
            .On(nameof(MoPubClient.InterstitialExpired), OnInterstitialExpired)
            .On(nameof(MoPubClient.RewardedVideoClosed), OnVideoClosed)
            .On(nameof(MoPubClient.RewardedVideoExpired), OnVideoExpired)
            .On(nameof(MoPubClient.RewardedVideoReceivedReward), OnVideoReward)
            .On(nameof(MoPubClient.RewardedVideoFailedToPlay), OnVideoFailedToPlay)
            .On(nameof(MoPubClient.RewardedVideoLoaded), OnVideoLoaded)
            .On(nameof(MoPubClient.RewardedVideoClicked), OnVideoClicked)
            .On(nameof(MoPubClient.RewardedVideoFailed), OnVideoFailed)
            .On(nameof(MoPubClient.RewardedVideoShown), OnVideoShown)
            .On(nameof(MoPubClient.BannerFailed), OnBannerFailed)
            .On(nameof(MoPubClient.BannerLoaded), OnBannerLoaded);
}
