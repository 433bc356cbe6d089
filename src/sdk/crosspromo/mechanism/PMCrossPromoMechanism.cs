/*
 * Starts the mechanism, keeps its shared state and decides on the advert at start.
 * StartCrossPromoMechanism spawns the single instance, and Initialize finds the configuration
 * address, builds the display object and starts either the fetch or a short wait. RefreshConfig
 * stores a new address and fetches it once initialization is over. A refetch that succeeds leads
 * through OnCrossPromoInitSuccess to InitFirstAd, which may open with a video or an interstitial.
 * The static flags firstInterstitialOn and cancelFail carry the state of that opening advert
 * between the methods and to outside readers.
 */
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;

namespace FWSDK;

/// <summary>
/// The SDK's own cross-promotion: fetches the campaigns, shows the maker's other applications as interstitials, banners,
/// screen ads and videos through one display object, and decides once a run whether to open with a promotion.
/// </summary>
public sealed partial class PMCrossPromoMechanism : Behaviour
{
    const string DisplayResource = "PluginManager/CrossPromo/CrossPromo";
    const string FirstLocation = "DEFAULT";

    /// <summary>The only layer that the overlay's touches are cast against.</summary>
    public const int OverlayLayer = 31;

#pragma warning disable CS0067 // Offered to subscribers; the video layer, not the mechanism, reports how a video ends.
    public event Action<string>? VideoFinnishedEvent;
    public event Action<string>? VideoFailEvent;
    public event Action<string>? VideoCacheFinnishedEvent;
#pragma warning restore CS0067
    public event Action<string>? VideoCacheFailEvent;
    public event Action<string>? interstitialVideoCacheFailEvent;
    public event Action<string>? InterstitialFinnishedEvent;
    public event Action<string>? InterstitialFailEvent;
    public event Action<string>? InterstitialCacheFinnishedEvent;
    public event Action<string>? InterstitialCacheFailEvent;
    public event Action<string>? VideoCacheSucces;
    public event Action<string>? interstitialVideoCacheSucces;
    public event Action<string>? ScreenAdFinnishedEvent;
    public event Action<string>? ScreenAdFailEvent;
    public event Action<string>? ScreenAdHideEvent;
    public event Action<string>? BannerFinnishedEvent;
    public event Action<string>? BannerFailEvent;
    public event Action<string>? BannerClickedEvent;
    public event Action<string>? BannerHideEvent;
    public event Action<string>? BannerCacheFinnishedEvent;
    public event Action<string>? BannerCacheFailEvent;
    public static event Action? InterstitialWillShowEvent;
    public event Action? CrossPromoInitSuccessEvent;
    public event Action? CrossPromoAfterInitEvent;
    public event Action? TouchesDisableEvent;
    public static event Action<Dictionary<string, object?>?>? ConfigUpdateEvent;

    /// <summary>
    /// The application whose video opened the run; ShowVideoOnStart sets it.
    /// </summary>
    public static string? firstVideoAppId;
    Dictionary<string, PMCrossPromoCampaign> campaigns = [];
    Dictionary<string, (PMCrossPromoCreative creative, Texture texture)> cachedTexture = [];
    /// <summary>
    /// Stays true until InitFirstAd has run with the first remote configuration applied; from then
    /// on no advert at start is considered.
    /// </summary>
    bool isFirstInit = true;
    PMCrossPromoObject? crossPromoObj;
    string? firstLocation;
    /// <summary>
    /// Set together with firstLocation while a stored first-start picture loads, so that the
    /// resource handlers can check the tag and know what to show.
    /// </summary>
    PMCrossPromoCreative? firstCreative;
    /// <summary>
    /// False while a refetch is running as well as before the first start has finished, so
    /// RefreshConfig uses it to decide whether to fetch now or wait.
    /// </summary>
    bool afterInitialization;
    bool showingBanner;
    bool hideBanner;
    static DateTime lastRefreshTime = Clock.Now;
    static AdSequenceReader? interstitialKeywordsSequence;
    static AdSequenceReader? videoKeywordsSequence;
#pragma warning disable CS0649 // No configuration member sets it; it is read as any other sequence.
    static AdSequenceReader? interstitialVideoKeywordsSequence;
#pragma warning restore CS0649
    static AdSequenceReader? bannerKeywordsSequence;
    static bool afterFirstConfig;
    /// <summary>
    /// Set by FailInterstitial when the advert at start fails, and cleared by the first read of
    /// CancelFail.
    /// </summary>
    static bool cancelFail;
    static PMCrossPromoMechanism? instance;
    /// <summary>
    /// True from the moment StartFirstAd opens an interstitial until it ends, fails or
    /// FirstVideoWatched is called. While it is true, first-start pictures are stored and looked up
    /// by tag.
    /// </summary>
    static bool firstInterstitialOn;
    public event Action? TouchesEnableEvent;
    PMCrossPromoApplication? currentInterstitialVideoApp;
    PMCrossPromoVideoData? interstitialVideoAdData;
    PMCrossPromoApplication? currentVideoApp;
    PMCrossPromoVideoData? videoAdData;

    /// <summary>
    /// A destroyed instance reads as null, which lets StartCrossPromoMechanism create another one.
    /// </summary>
    public static PMCrossPromoMechanism? Instance => instance.IsAlive() ? instance : null;

    public static bool ExistsInstance => Instance is not null;

    public static bool IsAfterInitialization => Instance?.afterInitialization ?? false;

    public static bool AfterFirstConfig
    {
        set => afterFirstConfig = value;
    }

    /// <summary>True at most once for each failed first-start interstitial.</summary>
    public static bool CancelFail
    {
        get
        {
            bool failed = cancelFail;
            cancelFail = false;
            return failed;
        }
    }

    public static bool FirstInterstitialOn => firstInterstitialOn;

    /// <summary>When the configuration was last fetched or the mechanism started.</summary>
    public static DateTime LastRefreshTime => lastRefreshTime;

    public static AdSequenceReader? InterstitialKeywordsSequence => interstitialKeywordsSequence;
    public static AdSequenceReader? VideoKeywordsSequence => videoKeywordsSequence;
    public static AdSequenceReader? InterstitialVideoKeywordsSequence => interstitialVideoKeywordsSequence;
    public static AdSequenceReader? BannerKeywordsSequence => bannerKeywordsSequence;

    /// <summary>The campaigns of the last configuration read, by location.</summary>
    public IReadOnlyDictionary<string, PMCrossPromoCampaign> Campaigns => campaigns;

    public PMCrossPromoObject? CrossPromoObject => crossPromoObj;

    public static void FirstVideoWatched() => firstInterstitialOn = false;

    public static void StartCrossPromoMechanism(SceneObject? parent)
    {
        if (Instance is not null)
            return;
        // The field is assigned before Initialize runs, so code reached from there can already use
        // Instance.
        instance = SceneObject.Spawn("PMCPMechanism").Add(new PMCrossPromoMechanism());
        instance.Initialize(parent, false);
    }

    public void Initialize(SceneObject? parent, bool isOnStart)
    {
        lastRefreshTime = Clock.Now;
        Log("Start PM Cross Promo Mechanism Initialization without Config");
        SceneObject.Spawn("CrossPromoAdsManager", parent);
        string url = Preferences.GetString("PM_CP_CONF", "");
        // The test is for the key, not for its text: a stored value, even an empty one, wins over
        // the packaged parameter. The packaged address is stored only when it is not empty, so an
        // absent one is looked up again at the next start.
        if (!Preferences.Has("PM_CP_CONF"))
        {
            url = PluginManager.GetLocalParameter("PM_CP_CONF");
            if (url != "")
                Preferences.SetString("PM_CP_CONF", url);
        }
        Initialize(parent, url);
    }

    public void Initialize(SceneObject? parent, string? crossPromoConfig)
    {
        Log("Start PM Cross Promo Mechanism Initialization");
        if (parent is not null)
            Owner.SetParent(parent, keepWorldPose: false);
        // At most one dispatcher results however many cameras match, because AddTouchDispatcher
        // stops when it finds one.
        foreach (var camera in OverlayCameras())
            AddTouchDispatcher(parent, camera);

        campaigns = [];
        cachedTexture = [];
        crossPromoObj =
            Catalog.Load<Template>(DisplayResource).Instantiate(Owner).Get<PMCrossPromoObject>()
            ?? throw new InvalidOperationException($"\"{DisplayResource}\" holds no cross-promotion display object.");
        // Switched off before it is initialized, so the display stays hidden until an advert is
        // shown.
        crossPromoObj.Owner.SetActive(false);
        crossPromoObj.Initialize();
        // Has to follow the assignment of crossPromoObj, since it subscribes to nothing when that
        // is null.
        SetCrossPromoObjEvents();

        Log("CrossPromoConfig=" + crossPromoConfig);
        // Without an address there is nothing to fetch, yet initialization must still end, or a
        // later RefreshConfig would wait for an event that never comes.
        StartRoutine(string.IsNullOrEmpty(crossPromoConfig) ? WaitBeforeInitFail() : GetConfig(crossPromoConfig, true));
        Log("End PM Cross Promo Mechanism Initialization");
    }

    /// <summary>The overlay cameras, switched on or off: the camera controller may have turned one off already.</summary>
    static IEnumerable<Camera> OverlayCameras() =>
        Scenes.FindAll<Camera>(includeInactive: true).Where(camera => camera.Owner.Name == "SolvaryCamera");

    static void AddTouchDispatcher(SceneObject? parent, Camera camera)
    {
        // An inactive dispatcher counts as well, so switching one off does not lead to a second.
        if (Scenes.Find<DragObserverPMGUI>(includeInactive: true) is not null)
            return;
        var dispatcher = SceneObject.Spawn("DragObserverPMGUI", parent).Add(new DragObserverPMGUI());
        dispatcher.Cam = camera;
        dispatcher.LayerMask = Layers.Mask(OverlayLayer);
    }

    public IEnumerator<Wait> WaitBeforeInitFail()
    {
        // Waiting for the end of the frame gives the code that started the mechanism time to
        // subscribe to the event.
        yield return Wait.EndOfFrame;
        // Set before the event because RefreshConfigWhenReady may run inside it and clear the flag
        // for its own fetch; set afterwards, it would claim readiness while that fetch was still
        // running.
        afterInitialization = true;
        OnCrossPromoAfterInit();
    }

    public void RefreshConfig(string? crossPromoConfig)
    {
        if (string.IsNullOrEmpty(crossPromoConfig))
            return;
        // Stored first, because RefreshConfigWhenReady takes the address from the preferences and
        // not from an argument. A new address that arrives during the wait therefore replaces this
        // one.
        Preferences.SetString("PM_CP_CONF", crossPromoConfig);
        if (IsAfterInitialization)
            RefreshConfigWhenReady();
        else
            CrossPromoAfterInitEvent += RefreshConfigWhenReady;
    }

    public void RefreshConfigWhenReady()
    {
        string url = Preferences.GetString("PM_CP_CONF", "");
        // Makes the postponed call a single one; when the method was called directly there is
        // nothing to remove, and this does nothing.
        CrossPromoAfterInitEvent -= RefreshConfigWhenReady;
        afterInitialization = false;
        StartRoutine(GetConfig(url, false));
    }

    /// <summary>Only a refetched configuration leads to the advert at start.</summary>
    public void OnCrossPromoInitSuccess(bool initialConfig)
    {
        CrossPromoInitSuccessEvent?.Invoke();
        if (initialConfig)
            return;
        // InitFirstAd waits until the list of registered applications is up to date. If it is not
        // yet, the handler removes itself when called, so one update leads to one attempt.
        if (PMIOSApplicationInfo.RegisteredAppsUpdated)
            InitFirstAd(false);
        else
            PMIOSApplicationInfo.RegisteredAppsUpdatedEvent += ShowFirstCrossPromoWhenApplicationInfoIsReady;
    }

    public void ShowFirstCrossPromoWhenApplicationInfoIsReady()
    {
        PMIOSApplicationInfo.RegisteredAppsUpdatedEvent -= ShowFirstCrossPromoWhenApplicationInfoIsReady;
        InitFirstAd(false);
    }

    public void CrossPromoFirstAdAfterParse() => InitFirstAd(false);

    /// <summary>Decided once a run, and not before the SDK has applied its first remote configuration.</summary>
    public void InitFirstAd(bool blockAllAds)
    {
        bool isInReview = PluginManager.IsInReview();
        string startOn = Preferences.GetString("PM_CP_START_ON", "TRUE");
        int blockedAfterPurchase = Preferences.GetInt("PM_BLOCK_ADS_AFTER_INAPP", 0);
        if (FWLogger.DEBUG)
            FWLogger.Info(
                $"PMCrossPromoMechanism InitFirstAd isInReview={isInReview} afterFirstConfig={afterFirstConfig} "
                    + $"isFirstInit={isFirstInit}  PM_CP_START_ON={startOn} BLOCK_AFTER_INAPP={blockedAfterPurchase}"
            );
        // Every condition must hold. Absent preferences let the advert through: the switch reads
        // "TRUE", the purchase block 0, and 1 start is at least the 0 required. With
        // PM_CP_AFTER_WHICH_START at 3, a second start fails the test (2 >= 3) and a third passes.
        if (
            isFirstInit
            && startOn != "FALSE"
            && blockedAfterPurchase != 1
            && !blockAllAds
            && PluginManager.GetGameState() != PMGameState.gameplay
            && Preferences.GetInt("PM_NUMBER_OF_STARTS", 1) >= Preferences.GetInt("PM_CP_AFTER_WHICH_START", 0)
        )
        {
            Log("PMCrossPromoMechanism OnCrossPromoInitSuccess FIRST Interstitial");
            if (!isInReview)
                StartFirstAd();
        }
        // With the first configuration applied, the one chance is spent even if a condition
        // refused the advert, for instance because the game was in play. Before that, a later call
        // may decide again.
        if (afterFirstConfig)
            isFirstInit = false;
    }

    void StartFirstAd()
    {
        // Returning here loses nothing, because InitFirstAd keeps isFirstInit set while the first
        // configuration is missing.
        if (!afterFirstConfig)
        {
            Log("PMCrossPromoMechanism, first config is still not loaded.");
            return;
        }
        if (Preferences.GetString("PM_CP_START_IS_VIDEO", "FALSE") == "TRUE")
        {
            ShowVideoOnStart(FirstLocation);
            return;
        }
        OnInterstitialWillShow();
        // Must be set before ShowInterstitial, which reads it to look for a stored picture, and
        // which may fail within the call and then needs it to set cancelFail.
        firstInterstitialOn = true;
        ShowInterstitial(FirstLocation, true);
    }

    public void ShowVideoOnStart(string location)
    {
        // With no campaign, application or video the opening is dropped quietly: the flag is
        // cleared, but no failure event is raised.
        if (
            !campaigns.TryGetValue(location, out var campaign)
            || campaign.GetNextCrossPromoWithVideo() is not { } app
            || app.GetVideo() is not { } video
        )
        {
            firstInterstitialOn = false;
            return;
        }
        currentVideoApp = app;
        firstVideoAppId = app.appId;
        videoAdData = video;
        CrossPromoAdsBinding.LoadStream(
            video.videoURL ?? "",
            video.videoDuration,
            video.videoExitTime,
            video.loop ?? "",
            CPVideoType.video
        );
        PluginManager.TriggerBackFromBackground();
        // The display is counted when playback is requested, as in ShowVideoForCoin.
        app.WasDisplayed();
        CrossPromoAdsBinding.ShowVideo(CPVideoType.video);
    }

    public void OnConfigUpdate(Dictionary<string, object?>? diff) => ConfigUpdateEvent?.Invoke(diff);

    public static void OnInterstitialWillShow() => InterstitialWillShowEvent?.Invoke();

    public void OnCrossPromoAfterInit() => CrossPromoAfterInitEvent?.Invoke();

    public void OnTouchesDisable() => TouchesDisableEvent?.Invoke();

    public void OnTouchesEnable() => TouchesEnableEvent?.Invoke();

    /// <summary>
    /// Callers build the message before the check here, so a costly one should test FWLogger.DEBUG
    /// itself, as InitFirstAd does.
    /// </summary>
    static void Log(string message)
    {
        if (FWLogger.DEBUG)
            FWLogger.Info(message);
    }
}
