namespace Quiverhall.Phone;

/// <summary>A notification that the phone shows once its time has come.</summary>
public sealed record ScheduledNotification(
    string Message,
    int Seconds,
    DateTime DueUtc,
    IReadOnlyDictionary<string, object>? Parameters
);

/// <summary>The phone's schedule of the game's local notifications.</summary>
public static class Notifications
{
    static readonly List<ScheduledNotification> scheduled = [];

    public static IReadOnlyList<ScheduledNotification> Pending => scheduled.FindAll(entry => !IsDue(entry));

    public static IReadOnlyList<ScheduledNotification> Shown => scheduled.FindAll(IsDue);

    public static void Schedule(string message, int seconds, IReadOnlyDictionary<string, object>? parameters = null)
    {
        Journal.Record("notification.schedule", message, seconds);
        scheduled.Add(new ScheduledNotification(message, seconds, Clock.UtcNow.AddSeconds(seconds), parameters));
    }

    /// <summary>Removes every notification, shown or pending.</summary>
    public static void CancelAll()
    {
        Journal.Record("notification.cancelAll");
        scheduled.Clear();
    }

    public static void DismissShown()
    {
        Journal.Record("notification.dismissShown");
        scheduled.RemoveAll(IsDue);
    }

    static bool IsDue(ScheduledNotification entry) => entry.DueUtc <= Clock.UtcNow;
}
