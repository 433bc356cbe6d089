namespace FWSDK;

/// <summary>
/// Stands behind the facade: owns the SDK's mechanisms, relays their results upwards, and answers with a line in the log
/// for whatever a platform does not offer.
/// </summary>
public abstract partial class PlatformPluginManager : Behaviour, IPlatformPluginManager
{
    const float DefaultBackgroundAdDelay = 30f;
    const float BriefActivitySeconds = 1.5f;

    readonly FunctionalityMatrix functionalityMatrix = new();
    readonly PMSemafor backdoorSemafor = new();
    readonly List<PMPush> pushesQueue = [];
    readonly VideoRequests videos;
    readonly LocalNotifications notifications;
    PMGameState gameState = PMGameState.main_menu;
    DateTime leftAt = Clock.UtcNow;
    float pmBackgroundDelayAd = DefaultBackgroundAdDelay;
    float timeOfLaunch = 30f;
    bool tryToShowFirstAd = true;
    bool isPMReady;

    protected PlatformPluginManager(XmlLoader loader)
    {
        RemoteConfig = new RemoteConfig(loader);
        Providers = new PMProvidersManager(this);
        Gate = new AdGate(this);
        Interstitials = new InterstitialFlow(this);
        Banners = new PMBannersMechanism(this);
        FreePoints = new PMFreePointsEarning(Providers);
        Sequences = new AdSequences(Banners, FreePoints);
        videos = new VideoRequests(this);
        notifications = new LocalNotifications(this);
    }

    /// <summary>A remote configuration has been applied.</summary>
    public static event Action? ConfigurationWasChangedEvent;

    public static PlatformPluginManager? instance { get; private set; }

    public PlistLocalConfig LocalConfig { get; } = new();
    public RemoteConfig RemoteConfig { get; }
    public PlaySession Session { get; } = new();
    public ConsentManager Consents { get; } = new();
    public PMProvidersManager Providers { get; }
    public AdSequences Sequences { get; }
    public AdGate Gate { get; }
    public InterstitialFlow Interstitials { get; }
    public PMBannersMechanism Banners { get; }
    public PMFreePointsEarning FreePoints { get; }
    public IPlatformStore Store { get; protected init; } = new PlatformStore();
    public bool IsInitialized { get; private set; }

    /// <summary>An advert, a video or an offer wall covers the game.</summary>
    public bool IsScreenTaken => FreePoints.IsDisplayed || IsAdVisible();

    protected abstract PlatformEnum PlatformKind { get; }

    public void Initialize()
    {
        instance = this;
        ApplyLogging(LocalConfig.Get("PM_DEBUG_ON").IsTrue());
        Debugging.DebugTools.Start(Owner);

        StartPopups();
        AddChild("PMAdTracker", new PMAdTracker()).Initialize();
        StartRewards();
        AddChild("PMBannersMechanism", Banners);
        AddChild("PMLocalizationManager", new PMLocalizationManager()).Initialize();
        AddChild("ConsentMaanger", Consents).Initialize(Owner);
        StartRegistry();
        InitUtilityProviders();
        notifications.ClearLocalNotifications();

        RemoteConfig.ReadEvent += OnConfigurationRead;
        RemoteConfig.Start(LocalConfig.Get("xmlUrl"));
        IsInitialized = true;
    }

    /// <summary>Starts a provider now, whatever the registry's pacing; null when it is not to run.</summary>
    public IProvider? InitProvider(string tag, PMProvider descriptor) =>
        new ProviderLauncher(this).Launch(tag, descriptor);

    /// <summary>Shows testers an activity whose end no provider reports.</summary>
    internal void TrackBriefly(PMActivityType activityType, string tag) =>
        StartRoutine(PMActivityTracker.TrackFor(BriefActivitySeconds, activityType, tag));

    /// <summary>Creates the providers that the platform always has, whatever the providers data says.</summary>
    protected abstract void InitUtilityProviders();

    protected T AddChild<T>(string name, T behaviour)
        where T : Behaviour => SceneObject.Spawn(name, Owner).Add(behaviour);

    void StartRegistry()
    {
        Providers.ProviderAdded += OnProviderAdded;
        Consents.ConsentsReadyEvent += Providers.ConsentChange;
        AddChild("PMProvidersManager", Providers).Initialize(PMProvider.Load(PlatformKind));
    }

    void OnProviderAdded(string tag, IProvider provider)
    {
        FreePoints.AddNewProvider(tag, provider);
        if (provider is IBannerProvider bannerProvider)
            Banners.AdProvider(tag, bannerProvider);
    }
}
