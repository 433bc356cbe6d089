/*
 * Contract for local notifications and pushes; no method returns a result, so arrivals and
 * launches are heard of only through the events, some of which come in a bare form and one with
 * parameters.
 */
using System.Collections;

namespace FWSDK;

/// <summary>Local notifications, pushes, and launches from either.</summary>
public interface IPlatformNotifications
{
    event Action<string, string>? ReceivePushEvent;
    event Action<string, string, string>? ReceivePushWithParamsEvent;
    event Action<Dictionary<string, object>>? LaunchAfterLocalNotificationEvent;
    event Action? LaunchAfterRemoteNotificationEvent;
    event Action<IDictionary>? LaunchAfterRemoteNotificationWithParamsEvent;
    event Action? LaunchAfterFBNotificationEvent;

    /// <summary>
    /// Nullable, so a reader must allow for null as well as for an empty list.
    /// </summary>
    IReadOnlyList<PMPush>? PMPushes { get; }
    void RegisterPush();
    void SetPushNotificationAlert(bool enable);
    void ScheduleGameNotification(string message, DateTime fireDate, IDictionary? parameters);
    void ClearGameNotifications();
    /// <summary>
    /// The daily bonus has its own pair of schedule and clear calls, and unlike a game notification
    /// it takes a repeat interval.
    /// </summary>
    void ScheduleNotificationForDailyBonus(string message, DateTime fireDate, PMCalendarUnit repeatInterval);
    void ClearNotificationForDailyBonus();
    void ClearReceivedLocalNotifications();
    void ChangeNotificationText(string text);
}
