/*
 * Forwards permission requests, scheduling and clearing of local notifications to PluginManager,
 * and passes on the data of a launch that came from one. The calls work without Initialize, which
 * matters just for LaunchAfterLocalNotification.
 */
using FWSDK;
using Keystane.Plugins.LocalNotifications;

namespace PM.CoreModule.PushNotifications;

/// <summary>The game's local notifications over the SDK.</summary>
public class LocalNotification : ILocalNotification
{
    public event Action<Dictionary<string, object>>? LaunchAfterLocalNotification;

    /// <summary>
    /// Until this has run, LaunchAfterLocalNotification is not raised, even if it has listeners.
    /// </summary>
    public void Initialize() =>
        PluginManager.LaunchAfterLocalNotificationEvent += PluginManagerOnLaunchAfterLocalNotificationEvent;

    public void Deinitialize() =>
        PluginManager.LaunchAfterLocalNotificationEvent -= PluginManagerOnLaunchAfterLocalNotificationEvent;

    public void RequestNotificationsPermission() => PluginManager.RegisterPush();

    public void ScheduleNotification(string message, DateTime notificationDate) =>
        PluginManager.ScheduleGameNotification(message, notificationDate);

    /// <summary>
    /// Null parameters are handed on as null, not replaced with an empty dictionary.
    /// </summary>
    public void ScheduleNotification(
        string message,
        DateTime notificationDate,
        Dictionary<string, string>? parameters
    ) => PluginManager.ScheduleGameNotification(message, notificationDate, parameters);

    public void ClearNotifications() => PluginManager.ClearGameNotifications();

    void PluginManagerOnLaunchAfterLocalNotificationEvent(Dictionary<string, object> data) =>
        LaunchAfterLocalNotification?.Invoke(data);
}
