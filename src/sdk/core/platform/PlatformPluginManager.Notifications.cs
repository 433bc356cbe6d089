/*
 * Connects the game with local notifications and pushes. Local ones are handed to the
 * notifications object, which decides when they reach the device through the platform's
 * ScheduleLocalNotif and ClearLocalNotifs. Pushes travel the other way: the platform calls an On
 * method, which raises an event, and those with parameters are also kept in pushesQueue for the
 * game to read through PMPushes.
 */
using System.Collections;
using SolvaryExtension;

namespace FWSDK;

public abstract partial class PlatformPluginManager
{
    public event Action<string, string>? ReceivePushEvent;
    public event Action<string, string, string>? ReceivePushWithParamsEvent;
    public event Action<Dictionary<string, object>>? LaunchAfterLocalNotificationEvent;
    public event Action? LaunchAfterRemoteNotificationEvent;
    public event Action<IDictionary>? LaunchAfterRemoteNotificationWithParamsEvent;
    public event Action? LaunchAfterFBNotificationEvent;

    /// <summary>
    /// This is the queue itself and not a copy, so a list the caller holds on to changes as pushes
    /// arrive.
    /// </summary>
    public virtual IReadOnlyList<PMPush>? PMPushes => pushesQueue;

    public virtual void RegisterPush() => FWLogger.Info("RegisterPush NOT IMPLEMENTED ON THIS PLATFORM");

    public virtual void SetPushNotificationAlert(bool enable) =>
        FWLogger.Info("SetPushNotificationAlert not implemented for this platform");

    /// <summary>
    /// Outside direct mode the notification waits until the game leaves the screen, and is skipped
    /// if its date is then a full second or more in the past.
    /// </summary>
    public virtual void ScheduleGameNotification(string message, DateTime fireDate, IDictionary? parameters) =>
        notifications.ScheduleGameNotification(new PMGameNotif(message, fireDate, parameters));

    /// <summary>
    /// In direct mode this clears the device at once; otherwise it only empties the list still held
    /// in memory.
    /// </summary>
    public virtual void ClearGameNotifications() => notifications.ClearGameNotifications();

    /// <summary>
    /// Replaces any earlier series, as only one is held. A first date an hour away, repeated by
    /// Day, gives delays of 3600, 90000 and 176400 seconds and so on, up to PM_DB_REPEAT_COUNT or
    /// 10 entries.
    /// </summary>
    public virtual void ScheduleNotificationForDailyBonus(
        string message,
        DateTime fireDate,
        PMCalendarUnit repeatInterval
    ) => notifications.DailyBonus = new NotificationSeries(message, fireDate, repeatInterval);

    public virtual void ClearNotificationForDailyBonus() => notifications.DailyBonus = null;

    public abstract void ClearReceivedLocalNotifications();

    public virtual void ChangeNotificationText(string text) { }

    /// <summary>Forgets the reminders read from the configuration until it is read again.</summary>
    public void ClearGameConfigNotificaitons() => notifications.Configured.Clear();

    /// <summary>A start from a notification is reported by the platform itself; there is nothing to look up.</summary>
    public virtual void CheckLaunchAfterNotification() { }

    /// <inheritdoc cref="CheckLaunchAfterNotification"/>
    public virtual void CheckLaunchAfterLocalNotification() { }

    /// <inheritdoc cref="CheckLaunchAfterNotification"/>
    public virtual void CheckLaunchAfterRemoteNotification() { }

    /// <summary>
    /// Only raises the event; unlike OnReceivePushWithParams it adds nothing to PMPushes.
    /// </summary>
    public void OnReceivePush(string json, string when) => ReceivePushEvent?.Invoke(json, when);

    public void OnLaunchAfterLocalNotification(Dictionary<string, object> userInfo) =>
        LaunchAfterLocalNotificationEvent?.Invoke(userInfo);

    public void OnLaunchAfterRemoteNotification() => LaunchAfterRemoteNotificationEvent?.Invoke();

    public void OnLaunchAfterRemoteNotificationWithParameters(IDictionary parameters) =>
        LaunchAfterRemoteNotificationWithParamsEvent?.Invoke(parameters);

    public void LaunchAfterFBNotif() => LaunchAfterFBNotificationEvent?.Invoke();

    public void OnReceivePushWithParams(string text, string additionalData, string type)
    {
        // The event comes first, so a subscriber does not find this push in PMPushes yet, and an
        // exception from it keeps the push out of the queue.
        ReceivePushWithParamsEvent?.Invoke(text, additionalData, type);
        // "ORVEX_START" is stored with "START" and isORVEX true. A type without exactly one
        // underscore, such as "A_B_C", is stored as "NORMAL" and false.
        pushesQueue.Enqueue(PMPush.OfType(type, text, additionalData));
    }

    /// <summary>Puts one notification on the device.</summary>
    protected internal abstract void ScheduleLocalNotif(string message, int seconds, IDictionary? parameters);

    /// <summary>Removes every notification that was put on the device, shown or pending.</summary>
    protected internal abstract void ClearLocalNotifs();
}
