/*
 * Keeps one list of running provider activities and, while FWLogger.DEBUG is on, shows it to
 * testers. The static methods work through Instance, which is created on first use: starting an
 * activity lists it and enables the behaviour, stopping one removes it, and OnUpdate redraws or
 * hides the label to match. Requests and impressions are counted apart from this, in two
 * dictionaries keyed by application id.
 */
using SolvaryExtension;

namespace FWSDK;

/// <summary>Records what the providers are busy with, and counts the requests and impressions of promoted applications.</summary>
public sealed class PMActivityTracker : Behaviour
{
    const int RememberedActivities = 10;
    const float LineHeight = 40f;

    static PMActivityTracker? instance;

    readonly List<PMPluginActivity> activitiesQueue = [];
    readonly Dictionary<string, PMAppImpression> appsImpression = [];
    readonly Dictionary<string, PMAppImpression> appsRequest = [];
    TesterLabel? list;

    public static PMActivityTracker Instance =>
        instance ??= SceneObject
            .Spawn("PMActivityTracker", PluginManager.Instance?.Owner)
            .Add(new PMActivityTracker { Enabled = false });

    /// <summary>The last line of the list that testers see.</summary>
    public static string LastAdDisplayed { get; private set; } = "NONE";

    /// <summary>The last activities that started, oldest first.</summary>
    public static List<string> Last10AdsDisplayed { get; } = [];

    public IReadOnlyList<PMPluginActivity> Running => activitiesQueue;

    public static int StartTrackPluginActivityAndGetId(PMActivityType activityType, string pluginTag)
    {
        var activity = new PMPluginActivity(activityType, pluginTag);
        Instance.Enable();
        Instance.activitiesQueue.Enqueue(activity);
        Last10AdsDisplayed.Enqueue(activity.ToString());
        // Each start adds one text, so dropping one is enough: the eleventh pushes out the first.
        // Stopping an activity leaves its text here.
        if (Last10AdsDisplayed.Count > RememberedActivities)
            Last10AdsDisplayed.Dequeue();
        return activity.ActivityId;
    }

    /// <summary>
    /// Ends one activity per call, the first in the list that matches; two equal ones need two
    /// calls, and without a match nothing happens.
    /// </summary>
    public static void StopTrackPluginActivity(PMActivityType activityType, string pluginTag) =>
        StopFirst(activity => activity.ActivityType == activityType && activity.PluginTag == pluginTag);

    public static void StopTrackPluginActivity(int activityId) =>
        StopFirst(activity => activity.ActivityId == activityId);

    /// <summary>A routine that tracks an activity whose end nobody reports.</summary>
    public static IEnumerator<Wait> TrackFor(float realSeconds, PMActivityType activityType, string pluginTag)
    {
        int activityId = StartTrackPluginActivityAndGetId(activityType, pluginTag);
        yield return Wait.RealSeconds(realSeconds);
        // Stopping by id leaves alone another running activity with the same type and tag.
        StopTrackPluginActivity(activityId);
    }

    public static void TrackAppImpression(string appId, PMImpressionType impressionType) =>
        RecordOf(appId, Instance.appsImpression).Count(impressionType);

    public static void TrackAppRequest(string appId, PMImpressionType impressionType) =>
        RecordOf(appId, Instance.appsRequest).Count(impressionType);

    /// <summary>
    /// Reading creates no record, so an unknown id gives 0. The type "all" gives the total: after
    /// one screen_ad and one more_games_icon it is 2, while screen_ad is 1.
    /// </summary>
    public static int CheckImpressionCount(string appId, PMImpressionType impressionType) =>
        Instance.appsImpression.GetValueOrDefault(appId)?[impressionType] ?? 0;

    public static int CheckRequestCount(string appId, PMImpressionType impressionType) =>
        Instance.appsRequest.GetValueOrDefault(appId)?[impressionType] ?? 0;

    public void Enable() => Enabled = true;

    public void Disable() => Enabled = false;

    protected override void OnUpdate()
    {
        // The behaviour stays enabled when the list empties, so the label has to be hidden here.
        if (!FWLogger.DEBUG || activitiesQueue.Count == 0)
        {
            list?.Hide();
            return;
        }

        LastAdDisplayed = activitiesQueue[^1].ToString();
        // Three activities give a height of 120 and a vertical position of Display.Height - 140,
        // which leaves half a line, 20, beyond the box.
        float height = LineHeight * activitiesQueue.Count;
        list ??= new TesterLabel(Owner, Color.Clear);
        list.Show(
            new Area(0.7f * Display.Width, Display.Height - LineHeight / 2 - height, 0.3f * Display.Width, height),
            string.Join('\n', Enumerable.Reverse(activitiesQueue))
        );
    }

    protected override void OnDisable() => list?.Hide();

    static void StopFirst(Predicate<PMPluginActivity> matches)
    {
        if (Instance.activitiesQueue.Find(matches) is { } activity)
            Instance.activitiesQueue.Remove(activity);
    }

    /// <summary>
    /// The assignment stores the new record and also returns it, so the first event of an
    /// application is counted too.
    /// </summary>
    static PMAppImpression RecordOf(string appId, Dictionary<string, PMAppImpression> records) =>
        records.TryGetValue(appId, out var record) ? record : records[appId] = new PMAppImpression(appId);
}
