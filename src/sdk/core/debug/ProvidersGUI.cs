/*
 * Keeps the state behind the testers' provider table and runs its test adverts. ShowProvidersGUI
 * subscribes to the plugin manager's advert events, reads the provider lists and starts polling;
 * HideProvidersGUI undoes the subscription and the polling. Initialize must find the providers
 * manager before ReadLists can fill anything, and it can be reached from the ready event, a
 * refresh or a button. Showing an interstitial or a video sets adIsCurrentlyDisplayed, which takes
 * the table off screen, and the subscribed events clear it again. Meanwhile OnUpdate records which
 * providers have something cached, and the row captions follow from that.
 */
using Keystane.Events;
using Quiverhall.Engine.Ui;

namespace FWSDK;

/// <summary>
/// The tester overlay's table of providers: every started provider with its version, whether it is enabled, and
/// buttons that cache and show an advert on that very provider past the SDK's gate and sequences; then every described
/// provider that has not started. While a test advert is on screen the table steps aside.
/// </summary>
public sealed partial class ProvidersGUI : Behaviour
{
    public const string ProviderColumnTitle = "Provider";
    public const string InitializedColumnTitle = "Initialized";
    public const string AvailableColumnTitle = "Available";
    public const string TestShowColumnTitle = "TEST SHOW (BETA)";
    public const string version = "2.9.0";
    public const string adVariant = "TesterGUI";
    public const float cacheRefreshInterval = 2;

    /// <summary>
    /// Becomes true once the providers manager has been found and read, and never goes back.
    /// </summary>
    bool initialized;
    /// <summary>
    /// Also tells whether the advert events are subscribed: hiding and destroying unsubscribe only
    /// while this is false.
    /// </summary>
    bool hidden = true;
    bool showProvidersConfig;
    bool adIsCurrentlyDisplayed;
    bool refreshCachedStatus;
    /// <summary>
    /// The tag of the provider whose banner is up, or "" for none; HideBanner uses it to find that
    /// provider.
    /// </summary>
    string bannerShown = "";
    float lastCacheRefreshTime;
    PMProvidersManager? providersManager;
    SortedDictionary<string, IProvider> providers = new(StringComparer.Ordinal);
    SortedDictionary<string, PMProvider> providersData = new(StringComparer.Ordinal);
    /// <summary>
    /// Tags found cached by OnUpdate. They outlast a refresh or a hidden table, and leave only when
    /// "Show AD" is pressed.
    /// </summary>
    readonly HashSet<string> cachedAds = [];
    readonly HashSet<string> availableVideoProviders = [];
    string providersConfigText = "";

    public bool IsInitialized => initialized;
    public bool IsHidden => hidden;
    public bool IsShowingConfig => showProvidersConfig;
    public bool IsAdDisplayed => adIsCurrentlyDisplayed;
    public string BannerShown => bannerShown;
    public IReadOnlyDictionary<string, IProvider> Started => providers;
    public IReadOnlyDictionary<string, PMProvider> NotStarted => providersData;
    public IReadOnlySet<string> CachedAds => cachedAds;
    public IReadOnlySet<string> AvailableVideos => availableVideoProviders;
    public string ProvidersConfigText => providersConfigText;

    public void ShowProvidersGUI()
    {
        FWLogger.Info($"{version}. ShowProvidersGUI");
        Subscribe(true);
        hidden = false;
        // Clears a flag left from an advert whose closing event came while the table was not
        // subscribed; otherwise the table would stay invisible.
        adIsCurrentlyDisplayed = false;
        RefreshProviders();
        refreshCachedStatus = true;
    }

    /// <summary>
    /// Calling it again while hidden changes nothing. A test banner that is on screen stays there.
    /// </summary>
    public void HideProvidersGUI()
    {
        if (!hidden)
            Subscribe(false);
        refreshCachedStatus = false;
        hidden = true;
    }

    /// <summary>
    /// Before initialization this doubles as another try at finding the manager. Either way the
    /// view returns from the config text.
    /// </summary>
    public void RefreshProviders()
    {
        if (initialized)
            ReadLists();
        else
            Initialize();
        showProvidersConfig = false;
    }

    public void RefreshGUINow() => stylesInitialized = false;

    /// <summary>
    /// Safe to repeat: once initialized it returns at once, and if the manager is not found it
    /// leaves the flag false so that a later call can try again.
    /// </summary>
    public void Initialize()
    {
        FWLogger.Info($"Initialize. Is already initialized? {initialized}");
        if (initialized)
            return;
        FWLogger.Info("GetProvidersManager");
        providersManager = Scenes.FindObject("PMProvidersManager", includeInactive: true)?.Get<PMProvidersManager>();
        if (providersManager is null)
            return;
        ReadLists();
        initialized = true;
    }

    public void LoadProvidersConfig(PlatformEnum plistPlatform)
    {
        string path = PMUtils.GetProvidersDataFilePath(plistPlatform);
        // A missing catalog entry and an empty text are handled alike: a warning, and back to the
        // table.
        string text = Catalog.Find<string>(path) ?? "";
        if (text != "")
        {
            providersConfigText = text;
            showProvidersConfig = true;
            return;
        }
        FWLogger.Warning($"Providers file not found in Resources catalog! {path}");
        showProvidersConfig = false;
        providersConfigText = "";
    }

    public void CacheAd(string providerName, ICachedInterstitial cacheableProvider)
    {
        FWLogger.Info($"CacheAd: {providerName}");
        // This only asks for caching. The caption changes when a later OnUpdate poll sees
        // IsInterstitialCached return true.
        cacheableProvider.CacheInterstitial(adVariant);
    }

    public void CacheVideo(string providerName, IVideoAds provider)
    {
        FWLogger.Info($"CacheVideo: {providerName}");
        provider.CacheVideo(adVariant);
    }

    public bool ShowAd(string providerName, IProvider provider, PMAdType adType)
    {
        FWLogger.Info($"ShowAd {adType}, provider: {providerName}");
        bool success;
        try
        {
            // The casts sit inside the try, so a provider lacking the interface ends as a failed
            // show with a popup, not as an exception in the GUI pass. An interstitial hides the
            // table only if the provider reports success, and a banner leaves it up.
            success = adType switch
            {
                PMAdType.interstitial => adIsCurrentlyDisplayed = ((IAdsProvider)provider).ShowAd(adVariant),
                PMAdType.banner => ShowBanner(providerName, (IBannerProvider)provider),
                PMAdType.video => ShowVideo(providerName, (IVideoAds)provider),
                _ => adIsCurrentlyDisplayed = false,
            };
        }
        catch (Exception error)
        {
            FWLogger.Warning($"ShowAd Exception: {error}");
            success = false;
        }
        if (success)
        {
            FWLogger.Info($"ShowAd {adType} SUCCESS for {providerName}");
            return true;
        }
        FWLogger.Info($"ShowAd {adType} FAIL for {providerName}");
        PluginManager.ShowPopup(
            "ShowAd FAIL",
            $"ShowAd {adType} FAILED for {providerName}\nCheck log for more info.",
            "OK"
        );
        return false;
    }

    public void HideBanner()
    {
        try
        {
            if (providersManager?[bannerShown] is IBannerProvider banner)
                banner.HideBanner();
        }
        catch (Exception error)
        {
            FWLogger.Info($"Exception: {error}", LogPriority.Low);
        }
        // Cleared even if the lookup or the call failed, so the rows offer "Show BANNER" again
        // instead of staying stuck on "Hide BANNER".
        bannerShown = "";
    }

    public void Enable() => Enabled = true;

    public void Disable() => Enabled = false;

    protected override void OnCreate()
    {
        PluginManager.PluginManagerIsReadyEvent += Initialize;
        orientation = Display.Width > Display.Height;
        lastCacheRefreshTime = Clock.RealTime;
    }

    protected override void OnDestroy()
    {
        // The event belongs to the PluginManager type and outlives this object, so a handler left
        // on it would keep the object alive and still be called.
        PluginManager.PluginManagerIsReadyEvent -= Initialize;
        if (!hidden)
            Subscribe(false);
    }

    protected override void OnUpdate()
    {
        // The interval must be exceeded: after a poll at 10.0 s, a frame at 12.0 s is skipped and
        // one at 12.1 s polls.
        if (!refreshCachedStatus || Clock.RealTime - lastCacheRefreshTime <= cacheRefreshInterval)
            return;
        FWLogger.Info($"RefreshCachedStatus at: {Clock.RealTime}", LogPriority.Low);
        foreach (var (tag, provider) in providers)
        {
            // Disabled providers are not asked, and keep whatever marks they already have.
            if (!provider.IsProviderEnable)
                continue;
            if (provider is IAdsProvider && cachedAds.Contains(tag))
                continue;
            if (provider is IAdsProvider and ICachedInterstitial cached && cached.IsInterstitialCached())
                cachedAds.Add(tag);
            // Once marked, a provider is not asked again until ShowVideo removes its tag.
            if (provider is IVideoAds video && !availableVideoProviders.Contains(tag) && video.IsVideoAvailable())
                availableVideoProviders.Add(tag);
        }
        lastCacheRefreshTime = Clock.RealTime;
    }

    void ReadLists()
    {
        if (providersManager is null)
            return;
        // Both dictionaries are replaced rather than edited, and this one must come first because
        // the second is filtered by it. If A, B and "Empty" have started and A, B and C are
        // described, providers holds A and B, and providersData holds C.
        providers = new(
            providersManager
                .GetProviders()
                .Where(entry => !entry.Key.Equals("empty", StringComparison.OrdinalIgnoreCase))
                .ToDictionary(),
            StringComparer.Ordinal
        );
        FWLogger.Info($"GetProviders : providers initialized: {providers.Count}");
        providersData = new(
            providersManager.GetProvidersData().Where(entry => !providers.ContainsKey(entry.Key)).ToDictionary(),
            StringComparer.Ordinal
        );
        FWLogger.Info($"GetProviders : providers not-initialized: {providersData.Count}");
    }

    bool ShowBanner(string tag, IBannerProvider provider)
    {
        // A refusal leaves bannerShown as it was and makes ShowAd report the failure.
        if (!provider.ShowBanner(BannerPosition.bottom_center))
            return false;
        bannerShown = tag;
        return true;
    }

    bool ShowVideo(string tag, IVideoAds provider)
    {
        // The call's outcome is not examined, so anything short of an exception counts as success.
        // The flag and the tag change only after it returns, so an exception leaves both
        // untouched.
        provider.ShowVideoForCoin(adVariant);
        adIsCurrentlyDisplayed = true;
        availableVideoProviders.Remove(tag);
        return true;
    }

    /// <summary>
    /// One list serves both directions, so a handler added here is also the one taken off.
    /// </summary>
    void Subscribe(bool subscribe) =>
        new EventTable(typeof(PluginManager))
            .On(nameof(PluginManager.EnableAllTouchesEvent), AdClosed)
            .On(nameof(PluginManager.BackFromBackgroundEvent), BackFromBackground)
            .On(nameof(PluginManager.InterstitialClickedEvent), InterstitialClicked)
            .On(nameof(PluginManager.EndOfAdEvent), EndOfAd)
            .On(nameof(PluginManager.VideoWatchedWithSuccessEvent), VideoEnded)
            .On(nameof(PluginManager.VideoWatchingCancelledEvent), ShowTableAgain)
            .On(nameof(PluginManager.FailWhileWathchingVideoEvent), ShowTableAgain)
            .Subscribe(subscribe);

    void AdClosed()
    {
        FWLogger.Info("Received EnableAllTouchesEvent (Ad closed) - show providers list.");
        ShowTableAgain();
    }

    void BackFromBackground()
    {
        // A background advert is still running, so the table stays away until another event ends
        // it.
        if (PluginManager.IsBackgroundAdActive)
            return;
        FWLogger.Info("BackFromBackground - show providers list.");
        ShowTableAgain();
    }

    void InterstitialClicked(string provider)
    {
        FWLogger.Info($"InterstitialClickedEvent: {provider}. Show providers list.");
        ShowTableAgain();
    }

    void EndOfAd()
    {
        FWLogger.Info("EndOfAdEvent. Show providers list.");
        ShowTableAgain();
    }

    void VideoEnded(int points) => ShowTableAgain();

    void ShowTableAgain() => adIsCurrentlyDisplayed = false;
}
