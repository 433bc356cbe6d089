using System.Globalization;

namespace FWSDK;

/// <summary>The analytics service's client: turns events into stored commands and tells one session from the next.</summary>
sealed class AnalyticsClient
{
    public const string EventCommand = "crm/events";

    const string CustomerCommand = "crm/customers";
    const string StartKey = "PM_EXP_SESSION_START";
    const string EndKey = "PM_EXP_SESSION_END";
    const double SessionTimeout = 60;

    readonly CommandStore store = new();
    string appVersion = "";
    string registeredId = "";

    public event Action? SessionStarted;
    public event Action? SessionEnded;

    public static AnalyticsClient Instance => field ??= new();

    /// <summary>Seconds since 1970, like all of the client's times.</summary>
    public static double Now => (Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>While the player refuses analytics, sessions are still counted but nothing is recorded.</summary>
    public bool IsMuted { get; set; }

    /// <summary>Not a number before the first session.</summary>
    public double SessionStart
    {
        get => ReadTime(StartKey);
        private set => WriteTime(StartKey, value);
    }

    /// <summary>When the game was last left; not a number while it is being played.</summary>
    public double SessionEnd
    {
        get => ReadTime(EndKey);
        private set => WriteTime(EndKey, value);
    }

    public void Initialize(string projectToken, string version)
    {
        appVersion = version;
        Routine.Start(new Sender(store, projectToken).APISendLoop());
    }

    public void Identify(string id, Dictionary<string, object> properties)
    {
        registeredId = id;
        Add(CustomerCommand, new() { ["ids"] = CustomerIds(), ["properties"] = properties });
    }

    public void Track(string type, Dictionary<string, object> properties) => Track(type, properties, Now);

    /// <summary>Opens a new session, unless the last one was left so recently that it simply goes on.</summary>
    public void TrackSessionStart(Dictionary<string, object> properties)
    {
        bool wasLeft = !double.IsNaN(SessionEnd);
        bool goesOn = Now - (wasLeft ? SessionEnd : SessionStart) <= SessionTimeout;
        if (wasLeft && !goesOn)
            CloseSession(properties);
        SessionEnd = double.NaN;
        if (!goesOn)
            OpenSession(new(properties));
    }

    public void SetSessionStatus(bool paused, Dictionary<string, object> properties)
    {
        if (paused)
            SessionEnd = Now;
        else
            TrackSessionStart(properties);
    }

    void OpenSession(Dictionary<string, object> properties)
    {
        SessionStart = Now;
        if (PluginManager.GetParameter("EXPONEA_IDFA_ON") != "FALSE")
            properties.TryAdd("advertising_id", PMNativeUtils.GetAdvertisingId());
        properties.TryAdd("app_version", appVersion);
        Track("session_start", properties);
        SessionStarted?.Invoke();
    }

    void CloseSession(Dictionary<string, object> properties)
    {
        if (double.IsNaN(SessionStart))
            return;

        Track("session_end", new(properties) { ["duration"] = SessionEnd - SessionStart }, SessionEnd);
        SessionEnded?.Invoke();
    }

    void Track(string type, Dictionary<string, object> properties, double time) =>
        Add(
            EventCommand,
            new()
            {
                ["customer_ids"] = CustomerIds(),
                ["type"] = type,
                ["timestamp"] = time,
                ["properties"] = properties,
            }
        );

    void Add(string name, Dictionary<string, object> data)
    {
        if (!IsMuted)
            store.Add(PlainJson.Write(new Dictionary<string, object> { ["name"] = name, ["data"] = data }));
    }

    Dictionary<string, string> CustomerIds()
    {
        var ids = new Dictionary<string, string> { ["cookie"] = PMNativeUtils.GetFenwrightId() };
        if (registeredId != "")
            ids["registered"] = registeredId;
        return ids;
    }

    // The preferences' own numbers are too coarse for seconds since 1970.
    static double ReadTime(string key) =>
        double.TryParse(Preferences.GetString(key), CultureInfo.InvariantCulture, out double time) ? time : double.NaN;

    static void WriteTime(string key, double time) =>
        Preferences.SetString(key, time.ToString(CultureInfo.InvariantCulture));
}
