/*
 * Serves interstitials and rewarded videos by calling ApplovinBinding and listening to an
 * ApplovinManager that it spawns itself. Initialize must run before results can arrive, since it
 * makes the subscriptions and only then enables the provider. Two loaded flags carry the state: a
 * load message sets one, and a failed load or a show request clears it. The handlers pass the
 * results on to the base class's callbacks.
 */
namespace FWSDK;

/// <summary>
/// Interstitials and rewarded videos of the network tagged "AL" on the other platform, through a native wrapper that
/// answers only by messages to "ApplovinManager". A show ends when the network reports it displayed.
/// </summary>
public sealed class IOSApplovinProvider
    : AdNetworkProvider,
        IAdsProvider,
        IInterstitialTracking,
        ICachedInterstitial,
        IVideoTracking,
        IVideoAds,
        IConsent
{
    const string Tag = "AL";

    /// <summary>
    /// Held here so that consent given through SetConsent before Initialize can be passed on during
    /// it.
    /// </summary>
    bool _consent;
    bool _isInterstitialLoaded;
    bool _isVideoLoaded;
    ApplovinManager? manager;

    /// <summary>
    /// Disabled from the start; the last step of Initialize turns it on.
    /// </summary>
    public IOSApplovinProvider() => IsProviderEnable = false;

    /// <summary>
    /// No show is tracked here, so callers cannot learn from this property that an advert is on
    /// screen.
    /// </summary>
    public bool IsAdShowed => false;

    public PMVideoAvailability Availability => PMVideoAvailability.after_cache;

    /// <param name="ids">The network's SDK key. The parent is not used: both objects stay where they are.</param>
    public override void Initialize(SceneObject? parent, string[] ids)
    {
        ApplovinBinding.Initialize(IdAt(ids, 0));
        // The object's name is the address the wrapper's messages are sent to, so it must not
        // change.
        manager = SceneObject.Spawn("ApplovinManager").Add<ApplovinManager>();
        manager.interstitialLoadedEvent += OnInterstitialLoaded;
        manager.interstitialLoadFailedEvent += OnInterstitialLoadFailed;
        manager.interstitialDisplayedEvent += OnInterstitialDisplayed;
        manager.interstitialClickedEvent += OnInterstitialClicked;
        manager.videoLoadedEvent += OnVideoLoaded;
        manager.videoLoadFailedEvent += OnVideoLoadFailed;
        manager.videoDisplayedEvent += OnVideoDisplayed;
        manager.videoClickedEvent += OnVideoClicked;
        ApplovinBinding.SetUserConsent(_consent);
        if (ReportsVersion)
        {
            // Subscribed before the version is asked for, because the answer comes back through
            // this event and not as a return value.
            manager.updatePluginVersionName += version => PluginVersion = version;
            ApplovinBinding.showSdkVersion();
        }
        IsProviderEnable = true;
    }

    /// <summary>
    /// Only stores the value, which takes effect when Initialize sends it. Once running, use
    /// ChangeConsent, which also tells the wrapper.
    /// </summary>
    public void SetConsent(bool hasConsent) => _consent = hasConsent;

    public void ChangeConsent(bool changeConsent)
    {
        _consent = changeConsent;
        ApplovinBinding.SetUserConsent(changeConsent);
    }

    public void CacheInterstitial(string variant)
    {
        ApplovinBinding.LoadInterstitial();
        OnGetInterstitialRequestEvent(Tag, variant);
    }

    public bool IsInterstitialCached()
    {
        if (FWLogger.DEBUG)
            FWLogger.Info("==== applovin provider is interstitial cached: " + _isInterstitialLoaded);
        return _isInterstitialLoaded;
    }

    /// <summary>
    /// Returns true for having asked, without looking at the loaded flag; check
    /// IsInterstitialCached first. The flag is dropped at once, so each load serves one show.
    /// </summary>
    public bool ShowAd(string variant)
    {
        if (FWLogger.DEBUG)
            FWLogger.Info("==== applovin provider show ad");
        ApplovinBinding.ShowInterstitial();
        _isInterstitialLoaded = false;
        return true;
    }

    public bool ShowMoreGames(string variant) => false;

    public void CacheVideo(string variant)
    {
        OnGetVideoRequestEvent(Tag, variant);
        ApplovinBinding.LoadVideo();
    }

    public bool IsVideoAvailable() => _isVideoLoaded;

    /// <summary>
    /// The display is reported when the show is asked for, because the wrapper's displayed message
    /// is used for the reward instead.
    /// </summary>
    public void ShowVideoForCoin(string variant)
    {
        OnVideoDisplayEvent(Tag);
        ApplovinBinding.ShowVideo();
        _isVideoLoaded = false;
    }

    void OnInterstitialLoaded()
    {
        _isInterstitialLoaded = true;
        OnInterstitialCachedSuccessfulEvent(Tag);
    }

    void OnInterstitialLoadFailed()
    {
        _isInterstitialLoaded = false;
        OnInterstitialCachedFailEvent(Tag);
    }

    /// <summary>
    /// The displayed message is the only sign of a finished show, so it ends the advert.
    /// </summary>
    void OnInterstitialDisplayed()
    {
        if (FWLogger.DEBUG)
            FWLogger.Info("==== InterstitialShowedHandler");
        OnEndOfAd();
    }

    void OnInterstitialClicked() => OnInterstitialClickedEvent(Tag);

    void OnVideoLoaded()
    {
        _isVideoLoaded = true;
        OnVideoCachedSuccessfulEvent(Tag);
    }

    void OnVideoLoadFailed()
    {
        _isVideoLoaded = false;
        OnVideoCachedFailEvent(Tag);
    }

    /// <summary>
    /// Pays a fixed reward of 1 when the wrapper reports the video displayed; no separate
    /// completion message exists.
    /// </summary>
    void OnVideoDisplayed() => OnVideoWatchedWithSuccess(1);

    void OnVideoClicked() => OnVideoClickEvent(Tag);
}
