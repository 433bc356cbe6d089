using System.Collections;

namespace FWSDK;

/// <summary>
/// Holds the notifications back while the game runs: they go to the device when it leaves the screen and are taken off
/// again when it returns. In direct mode the game's own go to the device at once, and no others at all.
/// </summary>
sealed class LocalNotifications(PlatformPluginManager platform)
{
    const int DefaultSeriesLength = 10;

    readonly List<PMGameNotif> gameNotifications = [];
    bool areOnDevice;

    public NotificationSeries? DailyBonus { get; set; }
    public ConfiguredNotifications Configured { get; } = new();

    static bool IsDirect => PluginManager.GetParameter("PM_DIRECT_NOTIFICATIONS").IsTrue();

    public void ScheduleGameNotification(PMGameNotif notification)
    {
        if (IsDirect)
            Schedule(notification);
        else
            gameNotifications.Add(notification);
    }

    public void ClearGameNotifications()
    {
        if (IsDirect)
            platform.ClearLocalNotifs();
        else
            gameNotifications.Clear();
    }

    /// <summary>Puts everything on the device, unless a pause has already done so.</summary>
    public void SetLocalNotifications()
    {
        if (IsDirect || areOnDevice)
            return;

        areOnDevice = true;
        if (DailyBonus is not null)
            Schedule(DailyBonus);
        foreach (var notification in gameNotifications.Where(queued => SecondsUntil(queued.fireDate) >= 0))
            Schedule(notification);
        foreach (var (body, delaySeconds) in Configured.Entries)
            platform.ScheduleLocalNotif(body, delaySeconds, null);
    }

    public void ClearLocalNotifications()
    {
        areOnDevice = false;
        if (!IsDirect)
            platform.ClearLocalNotifs();
    }

    static int SecondsUntil(DateTime date) => (int)(date - Clock.Now).TotalSeconds;

    void Schedule(PMGameNotif notification) =>
        platform.ScheduleLocalNotif(notification.message, SecondsUntil(notification.fireDate), notification.parameters);

    void Schedule(NotificationSeries series)
    {
        int count = PluginManager.GetRemoteParameter("PM_DB_REPEAT_COUNT").AsInt() ?? DefaultSeriesLength;
        long delay = SecondsUntil(series.FirstDate);
        for (int i = 0; i < count; i++, delay += series.IntervalSeconds)
        {
            if (delay is < 0 or > int.MaxValue)
            {
                FWLogger.Info("TOO BIG INT, NOT POSSIBLE TO SCHEDULE NOTIF");
                return;
            }
            platform.ScheduleLocalNotif(series.Message, (int)delay, null);
        }
    }
}

/// <summary>A notification that the game has asked for, at a local date.</summary>
/// <param name="parameters">May give a "title", a "color", "playSound" and "vibrate".</param>
public readonly record struct PMGameNotif(string message, DateTime fireDate, IDictionary? parameters);
