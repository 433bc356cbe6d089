using Keystane.Plugins.LocalNotifications;

namespace Keystane.TestPlugins.LocalNotifications;

/// <summary>Local notifications that only reach the log.</summary>
public class LocalNotification : TestArea, ILocalNotification
{
    public event Action<Dictionary<string, object>>? LaunchAfterLocalNotification
    {
        add { }
        remove { }
    }

    public void RequestNotificationsPermission() => Log.Info("Requesting permission for local notifications");

    public void ScheduleNotification(string message, DateTime notificationDate) =>
        Log.InfoFormat("Schedule local notification '{0}' at date {1}", message, notificationDate);

    public void ScheduleNotification(
        string message,
        DateTime notificationDate,
        Dictionary<string, string>? parameters
    ) =>
        Log.InfoFormat(
            "Schedule local notification '{0}' at date {1} with {2} parameters",
            message,
            notificationDate,
            parameters?.Count ?? 0
        );

    public void ClearNotifications() => Log.Info("Clear local notifications");
}
