/*
 * Schedules and clears local notifications, registers for pushes, and tells the game about pushes
 * and about launches from a notification. Requests go through Platform and have no effect while it
 * is null. RelayNotifications passes events on without storing them, so one raised before a game
 * listener subscribes is lost to that listener; for pushes with parameters, PMPushes can be read
 * afterwards.
 */
using System.Collections;

namespace FWSDK;

public sealed partial class PluginManager
{
    public static event Action<string, string>? ReceivePushEvent;
    /// <summary>
    /// The arguments are the text, the additional data and the type, in that order.
    /// </summary>
    public static event Action<string, string, string>? ReceivePushWithParamsEvent;
    public static event Action<Dictionary<string, object>>? LaunchAfterLocalNotificationEvent;
    /// <summary>
    /// Comes without parameters; LaunchAfterRemoteNotificationWithParamsEvent carries them. The two
    /// are relayed independently, so a game that listens to both should be ready to hear of one
    /// launch twice.
    /// </summary>
    public static event Action? LaunchAfterRemoteNotificationEvent;
    public static event Action<IDictionary>? LaunchAfterRemoteNotificationWithParamsEvent;
    public static event Action? LaunchAfterFBNotificationEvent;

    /// <summary>Every push with parameters of this run, in the order of arrival.</summary>
    public static IReadOnlyList<PMPush>? PMPushes => Platform?.PMPushes;

    public static void RegisterPush() => Platform?.RegisterPush();

    public static void SetPushNotificationAlert(bool enable) => Platform?.SetPushNotificationAlert(enable);

    /// <summary>The date is in the device's local time.</summary>
    public static void ScheduleGameNotification(string message, DateTime fireDate, IDictionary? parameters = null) =>
        Platform?.ScheduleGameNotification(message, fireDate, parameters);

    public static void ClearGameNotifications() => Platform?.ClearGameNotifications();

    /// <summary>
    /// Unlike ScheduleGameNotification this takes a repeat interval but no parameters, so a
    /// listener cannot be handed extra data through it.
    /// </summary>
    public static void ScheduleNotificationForDailyBonus(
        string message,
        DateTime fireDate,
        PMCalendarUnit repeatInterval
    ) => Platform?.ScheduleNotificationForDailyBonus(message, fireDate, repeatInterval);

    /// <summary>
    /// This is a separate request from ClearGameNotifications, so a game that wants neither kind
    /// left should call both.
    /// </summary>
    public static void ClearNotificationForDailyBonus() => Platform?.ClearNotificationForDailyBonus();

    public static void ClearReceivedLocalNotifications() => Platform?.ClearReceivedLocalNotifications();

    /// <summary>No platform can change a scheduled text; this has no effect.</summary>
    public static void ChangeNotificationText(string text) => Platform?.ChangeNotificationText(text);

    static void RelayNotifications(IPlatformNotifications platform)
    {
        platform.ReceivePushEvent += (json, when) => ReceivePushEvent?.Invoke(json, when);
        platform.ReceivePushWithParamsEvent += (text, additionalData, type) =>
            ReceivePushWithParamsEvent?.Invoke(text, additionalData, type);
        platform.LaunchAfterLocalNotificationEvent += userInfo => LaunchAfterLocalNotificationEvent?.Invoke(userInfo);
        platform.LaunchAfterRemoteNotificationEvent += () => LaunchAfterRemoteNotificationEvent?.Invoke();
        platform.LaunchAfterRemoteNotificationWithParamsEvent += parameters =>
            LaunchAfterRemoteNotificationWithParamsEvent?.Invoke(parameters);
        platform.LaunchAfterFBNotificationEvent += () => LaunchAfterFBNotificationEvent?.Invoke();
    }
}
