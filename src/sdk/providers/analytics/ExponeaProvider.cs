/*
 * Takes events through static methods and hands them to AnalyticsClient, which stores them for
 * Sender. TrackEvent passes an event on at once if the provider runs and the player is known, and
 * otherwise queues it; identify and AnyParametersWasSet release the queue. The client decides when
 * a session opens or closes and calls back into OnSessionStart and OnSessionEnd, which keep the
 * session number and the time in game. The standard properties are one static dictionary,
 * refreshed before its values are copied into an event.
 */
using Quiverhall.Phone.Analytics;

namespace FWSDK;

/// <summary>
/// The provider through which every analytics event passes. It adds the standard properties, counts sessions, and holds
/// events back until it runs and knows who the player is.
/// </summary>
public sealed class ExponeaProvider : Provider, IConsent
{
    const string SessionStart = "session_start";
    const string SessionNumberKey = "PM_SESSION_NUMBER";
    const string TimeInGameKey = "PM_SESSION_TIME_IN_GAME";
    const string CountryKey = "PM_EXP_COUNTRY";

    /// <summary>
    /// Static, so that values set before Initialize are kept; a later value for a key replaces the
    /// earlier one.
    /// </summary>
    static readonly Dictionary<string, object> standardExponeaParameters = [];
    static readonly Queue<(string Name, Dictionary<string, object> Properties)> waitingQueue = new();
    static string? country;
    static string playerId = "";
    static bool isPluginDisabled;

    readonly Exponea exponea = new();
    readonly EventSampling sampling = new();
    DateTime startSessionTime;
    double sessionThreshold = 20;
    bool isSessionActive;
    bool isExponeaReady;

    /// <summary>The running provider; there is none while analytics are switched off.</summary>
    public static ExponeaProvider? instance { get; private set; }

    public static string Country => country ?? PluginManager.GetDeviceLocalization();

    /// <summary>
    /// With CUSTOM_EXPONEA_ID set to TRUE, events wait until the game has called Identify with an
    /// id that is not empty; otherwise they need no identity.
    /// </summary>
    public static bool CanSendingEvent => !GameSuppliesIdentity || playerId != "";

    static bool GameSuppliesIdentity => PluginManager.GetParameter("CUSTOM_EXPONEA_ID") == "TRUE";

    static AnalyticsClient Client => AnalyticsClient.Instance;

    public static void TrackEvent(string eventName, Dictionary<string, object>? properties = null)
    {
        // The queue gets a copy of the properties, so a caller may change its own dictionary
        // afterwards. Once analytics are known to be switched off, events are dropped instead of
        // queued.
        if (instance is not null && CanSendingEvent)
            instance.trackEvent(eventName, properties);
        else if (!isPluginDisabled)
            waitingQueue.Enqueue((eventName, new(properties ?? [])));
    }

    public static void Identify(string playerIdentity)
    {
        // Kept even while no provider runs; Initialize passes it on later.
        playerId = playerIdentity;
        instance?.identify(playerIdentity);
    }

    public static void UpdateExponeaParemeter(string paramKey, object paramValue) =>
        standardExponeaParameters[paramKey] = paramValue;

    public static void UpdateExponeaParemeters(Dictionary<string, object>? exponeaParameters)
    {
        foreach (var (key, value) in exponeaParameters ?? [])
            UpdateExponeaParemeter(key, value);
    }

    public static void AnyParametersWasSet()
    {
        if (instance is not null && CanSendingEvent)
            instance.ResolveWaitingQueue();
    }

    public static int GetSessionNumber() => Preferences.GetInt(SessionNumberKey, 1);

    public static bool ShouldSentEvent(string eventName) => instance?.sampling.Admits(eventName) ?? true;

    /// <param name="ids">The first is the project's token.</param>
    public override void Initialize(SceneObject? parent, string[] ids)
    {
        base.Initialize(parent, ids);
        DetermineCountry();
        if (PluginManager.GetParameter("EXPONEA_TURNED_ON") != "TRUE")
        {
            isPluginDisabled = true;
            waitingQueue.Clear();
            return;
        }

        sessionThreshold =
            PluginManager.GetRemoteParameter("PM_EXPONEA_SESSION_THRESHOLD").AsFloat() ?? sessionThreshold;
        instance = this;
        sampling.Decide();

        FWLogger.Info("START EXPONEA INITIALIZE id=***");
        // Subscribed before the first session_start below, because the client raises
        // SessionStarted while that event is being tracked; a later subscription would leave this
        // session uncounted.
        Client.SessionStarted += OnSessionStart;
        Client.SessionEnded += OnSessionEnd;
        Client.Initialize(IdAt(ids, 0), PMNativeUtils.GetAppVersion().ToString());
        exponea.OnUpdateExponeaParameters();
        DescribeDevice();

        (startSessionTime, isSessionActive) = (Clock.Now, true);
        // The client may let the last session go on, for example after a restart within 60
        // seconds, and then OnSessionStart is not called; the start time set above is then the
        // only one the provider has.
        TrackEvent(SessionStart);
        if (CanSendingEvent)
            Identify(GameSuppliesIdentity ? playerId : PMNativeUtils.GetFenwrightId());
        FWLogger.Info("END EXPONEA INITIALIZE");
    }

    public void SetConsent(bool hasConsent) => Client.IsMuted = !hasConsent;

    public void ChangeConsent(bool changeConsent) => SetConsent(changeConsent);

    public string GetBaseCost(string inappKey) => PluginManager.GetParameter("base_cost_" + inappKey);

    public void OnPurchaseSuccesfull(string iapKey, string price, string currency, string baseCost) =>
        exponea.OnPurchaseSuccesfull(iapKey, price, currency, baseCost);

    public int getSessionNumber() => GetSessionNumber();

    protected override void OnPause(bool paused)
    {
        // Pausing stores the time of leaving, and resuming compares it: after 45 seconds away the
        // session goes on, after 90 it is closed and a new one opened. The client copies the
        // dictionary before adding to it, so its additions do not reach the shared one.
        if (instance is not null && CanSendingEvent)
            Client.SetSessionStatus(paused, standardExponeaParameters);
    }

    // A phone pauses an app before it ends it; a desktop window just closes.
    protected override void OnQuit()
    {
        if (!Lifecycle.IsPaused)
            OnPause(true);
    }

    void trackEvent(string name, Dictionary<string, object>? properties)
    {
        FWLogger.Info($"trackEvent :: {name}");
        // Duration and time in game change by the second, so they are brought up to date before
        // the standard properties are copied below.
        RefreshSessionProperties();
        exponea.OnUpdateExponeaParameters();
        if (FWLogger.DEBUG)
            LogStandardProperties();

        // Sized for both at once, so that it is not regrown as the standard parameters join the event's own.
        var all = new Dictionary<string, object>((properties?.Count ?? 0) + standardExponeaParameters.Count);
        foreach (var (key, value) in properties ?? [])
            all.Add(key, value);
        // TryAdd lets the event's own value win: an event that brings its own country keeps it.
        foreach (var (key, value) in standardExponeaParameters)
            all.TryAdd(key, value);

        if (name == SessionStart)
        {
            exponea.OnSessionStart();
            // Only a request: the client stores no session_start if a recent session goes on.
            Client.TrackSessionStart(all);
        }
        else
            Client.Track(name, all);
    }

    void identify(string playerIdentity)
    {
        Log("identify");
        Attribution.CustomerUserId = playerIdentity;
        AppsFlyerProvider.StartTrackLaunch();
        RefreshSessionProperties();
        exponea.OnUpdateExponeaParameters();
        Client.Identify(playerIdentity, standardExponeaParameters);
        // Comes last, so that the identity command is stored ahead of the waiting events and these
        // already carry the registered id.
        AnyParametersWasSet();
    }

    /// <summary>Sends at the end of the frame, so that the properties being set in it go with the waiting events.</summary>
    void ResolveWaitingQueue()
    {
        // OnExponeaReady is called once, however often the queue is resolved.
        if (!isExponeaReady)
        {
            isExponeaReady = true;
            exponea.OnExponeaReady();
        }
        if (waitingQueue.Count > 0)
            AtEndOfFrame(SendWaitingEvents);
    }

    void SendWaitingEvents()
    {
        // Waiting events leave in the order they came, but each gets its timestamp now, when it is
        // tracked with the client.
        while (CanSendingEvent && waitingQueue.TryDequeue(out var waiting))
            trackEvent(waiting.Name, waiting.Properties);
    }

    void OnSessionStart()
    {
        Log("OnSessionStart");
        AppsFlyerProvider.LogEvent(
            SessionStart,
            new Dictionary<string, string> { ["fenwright_uid"] = PMNativeUtils.GetFenwrightId() }
        );
        exponea.OnSessionStart();
        (startSessionTime, isSessionActive) = (Clock.Now, true);

        // Must be read before the write below, which creates the key. The first session gets
        // number 1, the next one 2.
        bool isFirstRun = !Preferences.Has(SessionNumberKey);
        Preferences.SetInt(SessionNumberKey, isFirstRun ? 1 : GetSessionNumber() + 1);
        if (isFirstRun)
            OnFirstRun();
        RefreshSessionProperties();
    }

    void OnFirstRun()
    {
        FWLogger.Info("OnFirstRun");
        AppsFlyerProvider.LogEvent("first_run", new Dictionary<string, string>());
        // The client raises SessionStarted after storing session_start, so first_run follows it in
        // the store.
        TrackEvent("first_run");
        exponea.OnFirstRun();
    }

    void OnSessionEnd()
    {
        Log("OnSessionEnd");
        exponea.OnSessionEnd();
        // Saved while the session still counts as active, since GetActualDuration gives 0
        // afterwards. With 100 seconds stored and a duration of 30, 130 is saved; the refresh
        // below then adds 0 and not the 30 again.
        Preferences.SetFloat(TimeInGameKey, GetActualTimeInGame());
        isSessionActive = false;
        RefreshSessionProperties();
    }

    void RefreshSessionProperties()
    {
        UpdateExponeaParemeter("session_duration", GetActualDuration());
        UpdateExponeaParemeter("time_in_game", GetActualTimeInGame());
        UpdateExponeaParemeter("session_number", GetSessionNumber());
    }

    /// <summary>Counts from the client's session start when that lies only a little before the provider's own.</summary>
    float GetActualDuration()
    {
        var (now, start) = (AnalyticsClient.Now, Client.SessionStart);
        Log($"GetActualDuration sessionEnd={Client.SessionEnd} sessionStart={start} now={now}");
        if (!isSessionActive)
            return 0f;

        double own = (Clock.Now - startSessionTime).TotalSeconds;
        // The client's start lies earlier when a session went on after a restart. With the
        // threshold at 20, a client start 10 seconds before the provider's is used, one 50 seconds
        // before is not. If the client's start is not a number, the comparison is false and the
        // provider's own start counts.
        bool clientCounts = now - start - own < sessionThreshold;
        Log($"GetActualDuration {(clientCounts ? 1 : 2)} :: {(clientCounts ? start : (object)startSessionTime)}");
        return (float)(clientCounts ? now - start : own);
    }

    float GetActualTimeInGame() => Preferences.GetFloat(TimeInGameKey) + GetActualDuration();

    void LogStandardProperties()
    {
        Log("SetStandardParameters");
        foreach (var (key, value) in standardExponeaParameters)
            FWLogger.Info($"{key} :: {value}");
        FWLogger.Info("-----------------------------------------");
    }

    static void DescribeDevice() =>
        UpdateExponeaParemeters(
            new()
            {
                ["game_version"] = PMNativeUtils.GetAppVersionString(),
                ["os_version"] = PMNativeUtils.GetOSVersionString(),
                ["platform"] = "Android",
                ["CPU"] = Device.ProcessorMegahertz,
                ["Cores"] = Device.ProcessorCount,
                ["RAM"] = Device.MemoryMegabytes,
                ["fenwright_uid"] = PMNativeUtils.GetFenwrightId(),
                ["country"] = country ?? "",
            }
        );

    /// <summary>The country by IP address is kept for good; the device's own stands in until a lookup succeeds.</summary>
    static void DetermineCountry()
    {
        // Unsubscribing first keeps a single subscription however often this runs, as it
        // subscribes again below while no country is stored.
        PMLocalizationManager.LocalizationManagerReadyEvent -= DetermineCountry;
        if (
            PMLocalizationManager.IsReady
            && PMLocalizationManager.CountryByIp != "Unknown"
            && !Preferences.Has(CountryKey)
        )
            Preferences.SetString(CountryKey, PMLocalizationManager.CountryByIp);

        if (Preferences.Has(CountryKey))
            country = Preferences.GetString(CountryKey);
        else
        {
            PMLocalizationManager.LocalizationManagerReadyEvent += DetermineCountry;
            if (!PMLocalizationManager.IsReady)
                return;
            // Not stored, so that a later lookup by IP address can still take its place.
            country = PluginManager.GetDeviceLocalization();
        }
        UpdateExponeaParemeter("country", country);
    }
}
