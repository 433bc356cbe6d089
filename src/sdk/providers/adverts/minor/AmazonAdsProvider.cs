/*
 * Loads, shows and hides Amazon interstitials and banners, and turns the listener's callbacks into
 * the events of the provider contract. Initialize has to run first, as both shows refuse until
 * isInitialized is set. An interstitial takes two steps: CacheInterstitial starts a load, and
 * ShowAd can show it once HandleOnInterstitialLoadedEvent has marked it cached. A banner is asked
 * for in a single call. Outcomes are raised at the end of the frame, not from inside the call or
 * callback that caused them.
 */
using Keystane.Events;
using Quiverhall.Phone.Adverts;

namespace FWSDK;

/// <summary>
/// Cached interstitials and a banner of Amazon's network. Every error removes what is on screen and reports both an
/// advert and a banner failed, at the end of the frame.
/// </summary>
public sealed class AmazonAdsProvider : Provider, IAdsProvider, IBannerProvider, ICachedInterstitial
{
    /// <summary>
    /// Twenty seconds, given to the network for interstitial loads and banners alike.
    /// </summary>
    const int TimeoutMilliseconds = 20000;

    bool isInitialized;
    bool _isAdShown;
    bool isAdCached;
    /// <summary>
    /// True from the request for an interstitial until its loaded or failed callback. It keeps a
    /// second load from starting, and marks a loaded callback as expected.
    /// </summary>
    bool adWhileCaching;
    bool _isBannerShowed;
    string appKey = "";

    public event Action? AdFailEvent;
    public event Action? EndOfAdEvent;
    public event Action? EndOfMoreGamesEvent;
    public event Action? BannerHideEvent;
    public event Action? BannerIsNotShownEvent;
    public event Action<string>? ClickOnBannerEvent;

    public bool IsAdShowed => _isAdShown;

    public bool IsBannerShowed => _isBannerShowed;

    public bool IsBannerEnable { get; set; } = true;

    /// <param name="ids">The application key.</param>
    public override void Initialize(SceneObject? parent, string[] ids)
    {
        FWLogger.Info("START AMAZON ADS INITIALIZE");
        Owner.MoveUnder(parent);
        var manager = SceneObject.Spawn("AmazonAdsManager");
        // The listener must exist before the network is started, since its events are how results
        // come back.
        manager.Add<AmazonAdsListener>();
        manager.MoveUnder(parent);
        appKey = IdAt(ids, 0);
        AmazonMobileAds.Initialize(appKey, logging: false, testing: false, geolocation: false);
        Callbacks().Subscribe();
        isInitialized = true;
        FWLogger.Info("END AMAZON ADS INITIALIZE");
    }

    public void Initialize(string[] ids) => Initialize(null, ids);

    /// <summary>
    /// Callbacks builds a new table on each call. Delegates to the same method of the same object
    /// compare equal, so this table names the same handlers that Initialize subscribed.
    /// </summary>
    protected override void OnDestroy() => Callbacks().Unsubscribe();

    /// <summary>The network's callbacks, each with the handler that answers it.</summary>
    EventTable Callbacks() =>
        new EventTable(typeof(AmazonAdsListener))
            .On(nameof(AmazonAdsListener.BannerLoaded), HandleOnAdBannerLoadedEvent)
            .On(nameof(AmazonAdsListener.BannerDismissed), HandleOnErrorEvent)
            .On(nameof(AmazonAdsListener.BannerFailedToLoad), HandleOnErrorEvent)
            .On(nameof(AmazonAdsListener.BannerCollapsed), HandleAdCollapsed)
            .On(nameof(AmazonAdsListener.InterstitialLoaded), HandleOnInterstitialLoadedEvent)
            .On(nameof(AmazonAdsListener.InterstitialDismissed), HandleOnInterstitialDismissedEvent)
            .On(nameof(AmazonAdsListener.InterstitialFailedToLoad), HandleOnInterstitialFailedEvent)
            .On(nameof(AmazonAdsListener.InterstitialCollapsed), HandleAdCollapsed);

    public void CacheInterstitial(string variant)
    {
        // At most one interstitial is loading or waiting at a time; a request beyond that is
        // dropped silently.
        if (!isInitialized || isAdCached || _isAdShown || adWhileCaching)
            return;
        adWhileCaching = true;
        AmazonMobileAds.LoadInterstitial(TimeoutMilliseconds);
    }

    public bool IsInterstitialCached() => isInitialized && isAdCached;

    /// <summary>
    /// Returns true only when a cached interstitial is handed to the network. Otherwise it makes
    /// sure a load is under way and returns false: a first call starts the load, a second during it
    /// just waits, and one after the loaded callback shows the advert.
    /// </summary>
    public bool ShowAd(string variant)
    {
        if (!isInitialized)
            return false;
        OnFalseBackFromBackground();
        EngineLog.Info("Amazon Ads : ShowAd : " + isAdCached);
        if (isAdCached)
        {
            // Cleared before the show, so one load is shown once and the next CacheInterstitial is
            // not turned away.
            isAdCached = false;
            EngineLog.Info("Amazon Ads : ShowAd : Ad cached. Showing Ad.");
            AmazonMobileAds.ShowInterstitial();
            return true;
        }
        if (adWhileCaching)
        {
            EngineLog.Info("Amazon Ads : ShowAd : Ad is cacheing. Please wait.");
            return false;
        }
        EngineLog.Info("Amazon Ads : ShowAd : Ad not cached. Cacheing Ad.");
        CacheInterstitial(variant);
        return false;
    }

    public bool ShowMoreGames(string variant) => false;

    /// <summary>A banner asked for while one shows is taken down and reported not shown.</summary>
    public bool ShowBanner(BannerPosition bannerPosition)
    {
        if (!isInitialized)
            return false;
        OnFalseBackFromBackground();
        if (_isBannerShowed)
        {
            AmazonMobileAds.RemoveAllAds();
            AtEndOfFrame(OnBannerIsNotShownEvent);
            return false;
        }
        // Set on the request, not on the loaded callback, so HideBanner can already take down a
        // banner that is still loading.
        _isBannerShowed = true;
        // The network is given two places, so left and right are lost: up_left becomes the top
        // centre, and every position that is not an up one becomes the bottom centre.
        int position = bannerPosition is BannerPosition.up_left or BannerPosition.up_center or BannerPosition.up_right
            ? AmazonMobileAds.TopCenter
            : AmazonMobileAds.BottomCenter;
        AmazonMobileAds.ShowBanner(AmazonMobileAds.AutomaticSize, position, TimeoutMilliseconds);
        return true;
    }

    public bool HideBanner()
    {
        // With no banner there is nothing to hide, and BannerHideEvent is not raised.
        if (!_isBannerShowed)
            return false;
        AmazonMobileAds.RemoveAllAds();
        _isBannerShowed = false;
        AtEndOfFrame(OnBannerHide);
        return true;
    }

    void HandleOnAdBannerLoadedEvent(string message) => _isBannerShowed = true;

    /// <summary>
    /// Answers the collapse of a banner and of an interstitial alike. Both flags are cleared
    /// because RemoveAllAds is not limited to one kind; no event is raised.
    /// </summary>
    void HandleAdCollapsed(string placement)
    {
        AmazonMobileAds.RemoveAllAds();
        (_isAdShown, _isBannerShowed) = (false, false);
    }

    void HandleOnInterstitialLoadedEvent(string message)
    {
        // A loaded callback that no request is waiting for, such as one after a failure, does not
        // mark an advert as cached.
        if (!adWhileCaching)
            return;
        (isAdCached, adWhileCaching) = (true, false);
    }

    void HandleOnInterstitialDismissedEvent(string message)
    {
        AmazonMobileAds.RemoveAllAds();
        _isAdShown = false;
        // The one callback that leads to EndOfAdEvent; errors lead to AdFailEvent instead.
        AtEndOfFrame(OnEndOfAd);
    }

    /// <summary>A failed load ends the load too, so that a later one can be asked for.</summary>
    void HandleOnInterstitialFailedEvent(string message)
    {
        // Left set, this flag would make CacheInterstitial return early from then on.
        adWhileCaching = false;
        HandleOnErrorEvent(message);
    }

    void HandleOnErrorEvent(string message)
    {
        FWLogger.Info("[AndroidAmazonAdsProvider] : onErrorEvent : " + message);
        AmazonMobileAds.RemoveAllAds();
        // The handler serves banner and interstitial callbacks and is not told which kind failed,
        // so listeners of both are notified, the advert's first.
        AtEndOfFrame(() =>
        {
            OnAdFail();
            OnBannerIsNotShownEvent();
        });
    }

    public void OnAdFail() => AdFailEvent?.Invoke();

    public void OnEndOfAd() => EndOfAdEvent?.Invoke();

    public void OnEndOfMoreGames() => EndOfMoreGamesEvent?.Invoke();

    public void OnBannerHide() => BannerHideEvent?.Invoke();

    public void OnBannerIsNotShownEvent() => BannerIsNotShownEvent?.Invoke();

    public void OnClickOnBanner(string text) => ClickOnBannerEvent?.Invoke(text);
}
