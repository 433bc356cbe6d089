/*
 * Copies the configured reminders into the preferences and builds from there the list that Entries
 * offers. LoadNotificationsFromServer does this in order: default body, quotes, numbered entries,
 * and last LoadDefaultNotification, which reads only the preferences. Without a remote count it
 * therefore uses what an earlier run stored. Quotes follow a separate path and may arrive later by
 * download, without changing Entries.
 */
namespace FWSDK;

/// <summary>
/// The reminders that the remote configuration describes. They pass through the preferences, under the names of their
/// parameters, so that a run without a configuration and the phone's own notification code find them too.
/// </summary>
sealed class ConfiguredNotifications
{
    const string CountKey = "PM_LOCAL_NOTIFICATIONS_COUNT";
    const string DefaultBodyKey = "PM_LOCAL_NOTIFICATION_BODY";
    const string BodyKey = "PM_LOCAL_NOTIFICATION_BODY_";
    const string HoursKey = "PM_LOCAL_NOTIFICATION_FIREDATE_";
    const string DaysKey = "PM_LOCAL_NOTIFICATION_DAYS_";
    const string TimeKey = "PM_LOCAL_NOTIFICATION_TIME_";
    const string PeriodKey = "PM_LOCAL_NOTIFICATION_PERIOD_";
    const string QuotesOnKey = "PM_LOCAL_NOTIFICATION_DIFFERENT_TEXTS";
    const string QuotesKey = "PM_LOCAL_NOTIFICATION_TEXTS";

    /// <summary>Each reminder, with its delay counted from the moment the player leaves.</summary>
    public IReadOnlyList<(string Body, int DelaySeconds)> Entries { get; private set; } = [];

    /// <summary>
    /// Empties the list in memory only; the preferences stay, so the next load can bring the
    /// reminders back.
    /// </summary>
    public void Clear() => Entries = [];

    public void LoadNotificationsFromServer()
    {
        StoreUnlessEmpty(DefaultBodyKey, PluginManager.GetParameter(DefaultBodyKey));
        LoadQuotes();

        if (Remote(CountKey) is not "" and var countText)
        {
            // A count that is not a number ends the load, leaving the stored count and Entries as
            // they were.
            if (countText.AsInt() is not { } count)
                return;

            Preferences.SetInt(CountKey, count);
            // Numbers start at 1. If the count falls from 5 to 3, entries 4 and 5 stay in the
            // preferences but are not read.
            for (int number = 1; number <= count; number++)
                StoreEntry(number);
        }
        LoadDefaultNotification();
    }

    static string Remote(string key) => PluginManager.GetRemoteParameter(key);

    static void StoreUnlessEmpty(string key, string value)
    {
        // Skipping an empty value keeps the one stored by an earlier run.
        if (value != "")
            Preferences.SetString(key, value);
    }

    static void StoreEntry(int number)
    {
        FWLogger.Info($"LoadNotificationsFromServer {number}");
        // The text for the device's language is preferred: for entry 2 and language "de" the key
        // ends in "_2_DE", and the plain key ending in "_2" is the fallback.
        string body = Remote($"{BodyKey}{number}_{DeviceInfo.SystemLanguage.ToUpperInvariant()}")
            .Or(Remote(BodyKey + number));
        // Both a text and a readable delay are required. Otherwise nothing is written, and values
        // stored earlier under this number remain in use.
        if (body == "" || Remote(HoursKey + number).AsFloat() is not { } hours)
            return;

        StoreUnlessEmpty(DaysKey + number, Remote(DaysKey + number));
        StoreUnlessEmpty(TimeKey + number, Remote(TimeKey + number));
        if (Remote(PeriodKey + number).AsInt() is { } period)
            Preferences.SetInt(PeriodKey + number, period);

        FWLogger.Info($"LoadNotificationsFromServer {number} with firedate={hours}");
        Preferences.SetString(BodyKey + number, body);
        Preferences.SetFloat(HoursKey + number, hours);
    }

    static void LoadQuotes()
    {
        // Off by default on each load; StoreQuotes turns it on only when there are texts to show.
        // A readable remote switch overrides the local one.
        Preferences.SetString(QuotesOnKey, "FALSE");
        if (!(Remote(QuotesOnKey).AsBool() ?? PluginManager.GetLocalParameter(QuotesOnKey).IsTrue()))
            return;

        // The packed quotes are stored at once, so they serve until the download replaces them, or
        // for good if it fails.
        if (Catalog.Find<string>(PluginManager.GetLocalParameter(QuotesKey)) is { } packed)
            StoreQuotes(packed);
        if (Remote(QuotesKey) is not "" and var address)
            Routine.Start(DownloadQueotes(address));
    }

    static IEnumerator<Wait> DownloadQueotes(string path)
    {
        FWLogger.Info($"ACHTUNG {path}");
        var transfer = Http.Get(path);
        // Hands control back until the transfer is done, so the load does not wait for it.
        yield return transfer;

        if (transfer.Succeeded)
            StoreQuotes(transfer.Text);
        else
            FWLogger.Warning("WARNING problem with connections to get quotes file");
    }

    static void StoreQuotes(string quotes)
    {
        Preferences.SetString(QuotesKey, quotes);
        Preferences.SetString(QuotesOnKey, "TRUE");
    }

    /// <summary>
    /// The count is held at zero or above because Enumerable.Range throws on a negative one.
    /// Entries lacking a body or delay are left out. Hours become whole seconds with the fraction
    /// cut off, so 1.5 gives 5400.
    /// </summary>
    void LoadDefaultNotification() =>
        Entries = [
            .. from number in Enumerable.Range(1, Math.Max(0, Preferences.GetInt(CountKey, 0)))
            where Preferences.Has(BodyKey + number) && Preferences.Has(HoursKey + number)
            select (
                Preferences.GetString(BodyKey + number, ""),
                (int)(Preferences.GetFloat(HoursKey + number, 0f) * 3600f)
            ),
        ];
}
