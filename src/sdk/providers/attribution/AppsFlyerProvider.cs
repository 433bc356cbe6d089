/*
 * Starts the attribution service, holds named events back until launch tracking begins, and keeps
 * the conversion data that comes back. Initialize sets the plug-in up, publishes the instance and
 * links the Facebook provider. The launch follows at once, or waits for a call of StartTrackLaunch
 * when EXPONEA_TURNED_ON is "TRUE". TrackLaunch then starts the service, reads the milestone
 * levels, reports a returning player and empties the queue. The static methods share the instance,
 * the launch flag and the queue.
 */
using System.Globalization;
using Quiverhall.Phone;
using Quiverhall.Phone.Analytics;
using SolvaryExtension;
using Values = System.Collections.Generic.Dictionary<string, string>;

namespace FWSDK;

/// <summary>
/// Reports launches, purchases and milestones to the install-attribution service. Until launch tracking has begun, named
/// events wait in a queue and everything else is dropped.
/// </summary>
public sealed partial class AppsFlyerProvider : Provider, IConsent
{
    const string CallbackObject = "AppsFlyerTrackerCallbacks";
    const string DefaultLevels = "5;10;15;20;25;50;100";

    static readonly int[] returns = [1, 3, 7, 14, 30, 50, 90, 180, 360, 540, 720];
    /// <summary>
    /// Each entry calls LogEvent again instead of sending directly, so the tracking check is
    /// repeated when the queue is emptied. Entries live in memory only and are gone when the game
    /// ends.
    /// </summary>
    static readonly Queue<Action> waitingEvents = new();
    static AppsFlyerProvider? instance;
    /// <summary>
    /// May become true before an instance exists; Initialize then starts the launch itself. Nothing
    /// sets it back to false.
    /// </summary>
    static bool afterTrackLaunch;
    static string recivedConversionData = "";

    HashSet<string> levelsForReport = [];
    FacebookProvider? fbProvider;
    string id = "";
    bool consent;

    /// <summary>Carries the install's status, media source and campaign.</summary>
    public static event Action<string, string, string>? ReceivedConversionDataEvent;

    public static bool IsInitialized { get; private set; }

    public static bool DidReciveConversionData => recivedConversionData != "";

    static bool IsTracking => instance.IsAlive() && afterTrackLaunch;

    /// <summary>
    /// A fraction and not a count of calendar days: 36 hours give 1.5.
    /// </summary>
    static double DaysSinceFirstStart =>
        (Clock.Now - PMUtils.PlayerPrefsGetDate("PM_FirstStartDate", Clock.Now)).TotalDays;

    public static void StartTrackLaunch()
    {
        // The flag must be set before TrackLaunch runs. Otherwise the waiting events would find
        // tracking off and queue themselves again, and the loop that empties the queue would not
        // end.
        afterTrackLaunch = true;
        instance?.TrackLaunch();
    }

    public static void LogEvent(string eventName, string eventValue)
    {
        if (!IsTracking)
        {
            waitingEvents.Enqueue(() => LogEvent(eventName, eventValue));
            return;
        }

        if (FWLogger.DEBUG)
            EngineLog.Info($"AF LOG EVENT {eventName} value: {eventValue}");
        Attribution.TrackRichEvent(eventName, new Values { ["af_value"] = eventValue });
    }

    public static void LogEvent(string eventName, Values? eventParams)
    {
        // Null parameters are queued as well, and are only recognised and left unsent when the
        // queue is emptied.
        if (!IsTracking)
            waitingEvents.Enqueue(() => LogEvent(eventName, eventParams));
        else if (eventParams is not null)
            Attribution.TrackRichEvent(eventName, eventParams);
        else if (FWLogger.DEBUG)
            EngineLog.Info("AF LOG EVENT ERROR NULL!");
    }

    /// <summary>Sends the event, under its name with "PM_AF_" before it, unless this install has sent it already.</summary>
    public static bool TryTrackEventOncePerUser(string eventName, Values? eventValues = null)
    {
        string name = "PM_AF_" + eventName;
        // A call made while tracking is off leaves no mark, so a later call can still send the
        // event.
        if (!IsTracking || Preferences.Has(name))
            return false;

        Attribution.TrackRichEvent(name, eventValues ?? []);
        // The mark has the same name as the event, so renaming an event makes it go out once more
        // on existing installs.
        Preferences.SetInt(name, 1);
        return true;
    }

    public static string GetValueFromRecivedConversionData(string key)
    {
        // Callers get a text in each case: "NO DATA" before anything has arrived, and "no key
        // campaign", for example, when the map is null or lacks that key.
        string value =
            !DidReciveConversionData ? "NO DATA"
            : PlainJson.ParseMap(recivedConversionData)?.TryGetValue(key, out object? found) == true ? Text(found)
            : "no key " + key;
        FWLogger.Info($"AppsFlyerProvider::GetValueFromRecivedConversionData {value}");
        return value;
    }

    public static string GetStatusInfoFromConversionData() => GetValueFromRecivedConversionData("af_status");

    public static string GetMediaInfoFromConversionData() => GetValueFromRecivedConversionData("media_source");

    public static string GetCampaignInfoFromConversionData() => GetValueFromRecivedConversionData("campaign");

    /// <param name="ids">The second is the service's key.</param>
    public override void Initialize(SceneObject? parent, string[] ids)
    {
        base.Initialize(parent, ids);
        // Without a service key the instance is never published, so tracking stays off and named
        // events go on waiting.
        if (ids.Length < 2)
            return;

        id = ids[1];
        FWLogger.Info("START APPS FLYER INITIALIZE ");
        // The object is spawned under the very name that TrackLaunch later gives to
        // Attribution.Start, and it exists before the launch.
        SceneObject.Spawn(CallbackObject, parent).Add<AttributionCallbacks>().ConversionDataReceived +=
            ReceivedConversionData;
        ConfigurePlugin();

        // With analytics on, the launch waits until they have identified the player.
        afterTrackLaunch |= PluginManager.GetParameter("EXPONEA_TURNED_ON") != "TRUE";
        // Must come before StartTrackLaunch, which reaches TrackLaunch through this field.
        instance = this;
        if (FacebookProvider.IsInitialized)
            ConnectToSocialNetwork();
        else
            FacebookProvider.FacebookIsReady += ConnectToSocialNetwork;
        if (afterTrackLaunch)
            StartTrackLaunch();

        FWLogger.Info("END APPS FLYER INITIALIZE ");
        IsInitialized = true;
        if (ReportsVersion)
            PluginVersion = Attribution.SdkVersion;
    }

    /// <summary>
    /// Only stores the answer, which ConfigurePlugin applies during Initialize. ChangeConsent is
    /// the one that also takes effect afterwards. Without either call, device tracking is disabled.
    /// </summary>
    public void SetConsent(bool hasConsent) => consent = hasConsent;

    public void ChangeConsent(bool changeConsent)
    {
        consent = changeConsent;
        Attribution.IsDeviceTrackingDisabled = !consent;
    }

    public void ReceivedConversionData(string obj)
    {
        // Stored before the event is raised, because the three getters below read this field.
        recivedConversionData = obj;
        ReceivedConversionDataEvent?.Invoke(
            GetStatusInfoFromConversionData(),
            GetMediaInfoFromConversionData(),
            GetCampaignInfoFromConversionData()
        );
    }

    void ConfigurePlugin()
    {
        Attribution.IsDebug |= FWLogger.DEBUG;
        Attribution.CollectsImei = false;
        Attribution.IsDeviceTrackingDisabled = !consent;
        using var activity = NativeBridge.CurrentActivity;
        Attribution.AppId = activity.Call<string>("getPackageName").Or(Attribution.AppId);
    }

    void ConnectToSocialNetwork()
    {
        // Unsubscribing first keeps a repeated ready event from adding the invite handler twice.
        // It does nothing when Initialize calls this method directly.
        FacebookProvider.FacebookIsReady -= ConnectToSocialNetwork;
        fbProvider = Scenes.Find<FacebookProvider>();
        fbProvider?.FacebookInviteCompletedEvent += trackFbInviteFriend;
    }

    void TrackLaunch()
    {
        Log("StartTrackLaunch");
        Attribution.Start(id, CallbackObject);
        levelsForReport = [.. PluginManager.GetParameter("PM_AF_LEVELS").Or(DefaultLevels).SplitWithoutEmpty(';')];

        // The very first launch only leaves a mark, so a return is reported from the second launch
        // on, once for each range.
        if (Preferences.GetInt("PMAF_FirstStart") == 0)
            Preferences.SetInt("PMAF_FirstStart", 1);
        else if (DayRange(returns) is var (from, to))
            TryTrackEventOncePerUser($"user_return_day_{from}_{to}");

        // Sends in the order of arrival, after the service has been started above.
        while (waitingEvents.TryDequeue(out var send))
            send();
    }

    /// <summary>The range between two limits that today falls into; days before the first range count into it.</summary>
    static (int From, int To)? DayRange(int[] limits)
    {
        double days = DaysSinceFirstStart;
        // The search starts at index 1 because a range needs the limit before it. With the return
        // limits, 0.5 days gives (2, 3), 3.1 days gives (4, 7), and more than 720 days gives null.
        int index = Array.FindIndex(limits, 1, limit => days <= limit);
        return index < 0 ? null : (limits[index - 1] + 1, limits[index]);
    }

    /// <summary>
    /// The invariant culture keeps numbers the same whatever the device's language, and null
    /// becomes an empty text.
    /// </summary>
    static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
