namespace Keystane.Plugins.LocalNotifications;

/// <summary>Notifications that the game schedules on the device.</summary>
public interface ILocalNotification : IPluginArea
{
    /// <summary>The game was opened from a notification that carries these parameters.</summary>
    event Action<Dictionary<string, object>>? LaunchAfterLocalNotification;

    void RequestNotificationsPermission();
    void ScheduleNotification(string message, DateTime notificationDate);
    void ScheduleNotification(string message, DateTime notificationDate, Dictionary<string, string>? parameters);
    void ClearNotifications();
}
