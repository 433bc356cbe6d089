using System.Text;
using FWSDK;
using Keystane;
using Keystane.Data;
using Keystane.Store;

namespace ExponeaEvents;

/// <summary>
/// The game's catalogue of analytics events. Game code calls one operation with plain values; the operation builds
/// the event's attributes and hands them to the analytics facade, which sends them when it may.
/// </summary>
public static partial class ExponeaWrapper
{
    const string Coins = "coins";
    const string Gems = "gems";

    static SmartProperty<Dictionary<string, int>> totalAttempts = new(new());
    static SmartProperty<long> softCurrencyCollected = new();
    static SmartProperty<long> hardCurrencyCollected = new();
    static SmartProperty<DateTime> lastStartTutorialStep = new(Clock.Now);
    static SmartProperty<Dictionary<string, int>> challengeAttempts = new(new());
    static SmartProperty<Dictionary<string, int>> specialChallengeAttempts = new(new());
    static long lastSoftCurrency;
    static long lastHardCurrency;
    static List<string> loggedExceptions = [];

    static ExponeaWrapper()
    {
        startGameCause = "Menu";
        InitProperties();
        Core.InitializationSucceeded += InitProperties;
    }

    /// <summary>Seconds since start-up at which the player last started a standard match from the menu.</summary>
    public static float startGameTime { get; set; }

    /// <summary>Seconds since start-up at which the current match became ready to start.</summary>
    public static float startGameEndTime { get; set; }

    /// <summary>"Menu", "ChallengeFriend" or "ChallengedByFriend".</summary>
    public static string startGameCause { get; set; }

    /// <summary>The player is identified to the analytics service; common attributes may be pushed.</summary>
    public static bool Initialized { get; set; }

    /// <summary>The advertising provider that displayed the last rewarded video.</summary>
    public static string LastDisplayedVideoProvider { get; set; } = "";

    public static void InitProperties()
    {
        // Touched before the framework has started, the class binds them at the start instead.
        if (Core.GetService<IDataService>() is not { } data)
            return;
        string cloud = data.DefaultCloudContainerKey;
        totalAttempts = data.GetProperty("Game-TotalAttempts", new Dictionary<string, int>(), cloud);
        lastStartTutorialStep = data.GetProperty("Game-LastStartTutorialStep", Clock.Now, cloud);
        softCurrencyCollected = data.GetProperty("Game-SoftCurrencyCollected", CurrencyCount(Coins), cloud);
        hardCurrencyCollected = data.GetProperty("Game-HardCurrencyCollected", CurrencyCount(Gems), cloud);
        challengeAttempts = data.GetProperty("Game-ChallengeAttempts", new Dictionary<string, int>(), cloud);
        specialChallengeAttempts = data.GetProperty(
            "Game-SpecialChallengeAttempts",
            new Dictionary<string, int>(),
            cloud
        );
    }

    public static void InitializeEvents()
    {
        Exponea.UpdateExponeaParametersEvent += UpdateCommonAttributes;
        PluginManager.VideoDisplayedEvent += PluginManagerOnVideoDisplayedEvent;
        PluginManager.VideoClickedEvent += LogVideoClicked;
        if (Core.GetService<IStoreService>() is { } store)
            store.CurrencyCountChanged += StoreOnCurrencyCountChanged;
        lastSoftCurrency = CurrencyCount(Coins);
        lastHardCurrency = CurrencyCount(Gems);
        loggedExceptions = [];
        EngineLog.Written += OnLogWritten;
    }

    public static void DeinitializeEvents()
    {
        Initialized = false;
        Exponea.UpdateExponeaParametersEvent -= UpdateCommonAttributes;
        PluginManager.VideoDisplayedEvent -= PluginManagerOnVideoDisplayedEvent;
        PluginManager.VideoClickedEvent -= LogVideoClicked;
        if (Core.GetService<IStoreService>() is { } store)
            store.CurrencyCountChanged -= StoreOnCurrencyCountChanged;
        EngineLog.Written -= OnLogWritten;
    }

    public static void UpdateCommonAttributes()
    {
        if (Initialized)
            Exponea.UpdateExponeaParemeters(GetCommonAtributes());
    }

    /// <summary>Writes "EXPONEA event" with the name and each attribute as "[key, value]".</summary>
    public static void DebugLogEvent(string eventName, Dictionary<string, object> tempAttributes)
    {
        // One builder for every line: an event's line runs to a few kilobytes, and a builder grows to it in pieces.
        var line = (debugLine ??= new(DebugLineCapacity)).Clear();
        line.Append("EXPONEA event ").Append(eventName).Append(", attributes: ");
        foreach (var (key, value) in tempAttributes)
            line.Append('[').Append(key).Append(", ").Append(value).Append("], ");
        Log.Info(line.ToString());
        if (line.Capacity > DebugLineCapacity * 4)
            debugLine = null;
    }

    const int DebugLineCapacity = 4096;

    [ThreadStatic]
    static StringBuilder? debugLine;

    public static void PluginManagerOnVideoDisplayedEvent(string value) => LastDisplayedVideoProvider = value;

    /// <summary>Counts what the player collected: only rises of a balance are collected currency.</summary>
    public static void StoreOnCurrencyCountChanged(string currencyid, long count)
    {
        if (currencyid == Coins && count > lastSoftCurrency)
        {
            softCurrencyCollected.Value += count - lastSoftCurrency;
            lastSoftCurrency = count;
        }
        else if (currencyid == Gems && count > lastHardCurrency)
        {
            hardCurrencyCollected.Value += count - lastHardCurrency;
            lastHardCurrency = count;
        }
    }

    public static void ApplicationOnLogMessageReceived(string condition, string stackTrace, LogKind logType)
    {
        if (logType == LogKind.Exception)
            LogException(condition, stackTrace);
    }

    /// <summary>Sends one "Exception" event for each stack trace not reported before.</summary>
    public static void LogException(string message, string stacktrace)
    {
        if (loggedExceptions.Contains(stacktrace))
            return;
        loggedExceptions.Add(stacktrace);
        Track("Exception", new() { ["message"] = message, ["stacktrace"] = stacktrace });
    }

    // The log may be written from any thread; the events leave from the main one.
    static void OnLogWritten(LogEntry entry)
    {
        if (entry.Kind == LogKind.Exception)
            PostException(entry);
    }

    // Apart, so that the lines that are no exception build no closure: one over a parameter is made on entry.
    static void PostException(LogEntry entry) =>
        MainThread.Post(() => ApplicationOnLogMessageReceived(entry.Message, entry.StackTrace, entry.Kind));

    // The game starts the store with its data, so one missing where the analytics bind their properties or set up
    // their events is wired wrong: that is logged, and the balance counts as none.
    static long CurrencyCount(string currency)
    {
        if (Core.GetService<IStoreService>() is { } store)
            return store.GetCurrencyCount(currency);
        EngineLog.Error($"The analytics read the {currency} balance while the store is not running.");
        return 0;
    }

    static void Track(string eventName, Dictionary<string, object> attributes) =>
        Exponea.TrackEvent(eventName, attributes);

    static void TrackLogged(string eventName, Dictionary<string, object> attributes)
    {
        DebugLogEvent(eventName, attributes);
        Exponea.TrackEvent(eventName, attributes);
    }

    static string TrueFalse(bool value) => value.ToString();
}
