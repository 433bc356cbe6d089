/*
 * Exposes the SDK's push queue, the device's push token and the push events in the game's own
 * types. Initialize hooks handlers to two sources, PluginManager for pushes and launches and
 * PushNotificationsIOS for the registration, and Deinitialize unhooks the same ones. The queue and
 * the token can be read without either call.
 */
using System.Collections;
using FWSDK;
using Keystane.Plugins.PushNotifications;

namespace PM.CoreModule.PushNotifications;

/// <summary>Pushes over the SDK. Those of the game's own multiplayer service are marked as such.</summary>
public class PushNotification : IPushNotification
{
    /// <summary>
    /// The type given in Notifications to pushes that the SDK flags as isORVEX; the others get "?".
    /// </summary>
    const string ServiceType = "ORVEX";

    public event Action<string, string, string>? NotificationReceived;
    public event Action<string>? RegisterForPushNotifications;
    public event Action<Dictionary<string, object>>? LaunchAfterNotificationWithParams;

    /// <summary>A new list on every read; the SDK's queue is left as it is.</summary>
    public List<Push> Notifications =>
        [
            .. (PluginManager.PMPushes ?? []).Select(push => new Push
            {
                text = push.text,
                additionalData = push.additionalData,
                when = push.when,
                type = push.isORVEX ? ServiceType : "?",
            }),
        ];

    /// <summary>
    /// Read from the SDK at each call and null as long as it holds no token;
    /// RegisterForPushNotifications tells when one arrives.
    /// </summary>
    public string? PushToken => PushNotificationsIOS.PushToken;

    public void Initialize()
    {
        PluginManager.ReceivePushWithParamsEvent += OnPluginManagerNotificationReceived;
        PushNotificationsIOS.OnRegisteredForPushNotificationsEvent += OnPluginManagerRegisterForPushNotification;
        PluginManager.LaunchAfterRemoteNotificationWithParamsEvent +=
            PluginManagerOnLaunchAfterRemoteNotificationWithParamsEvent;
    }

    public void Deinitialize()
    {
        PluginManager.ReceivePushWithParamsEvent -= OnPluginManagerNotificationReceived;
        PushNotificationsIOS.OnRegisteredForPushNotificationsEvent -= OnPluginManagerRegisterForPushNotification;
        PluginManager.LaunchAfterRemoteNotificationWithParamsEvent -=
            PluginManagerOnLaunchAfterRemoteNotificationWithParamsEvent;
    }

    public void SetNotificationAlert(bool enable) => PluginManager.SetPushNotificationAlert(enable);

    /// <summary>
    /// The type is passed on as the SDK sent it, without the mapping that Notifications applies.
    /// </summary>
    void OnPluginManagerNotificationReceived(string text, string additionalData, string type) =>
        NotificationReceived?.Invoke(text, additionalData, type);

    void OnPluginManagerRegisterForPushNotification(string token) => RegisterForPushNotifications?.Invoke(token);

    /// <summary>
    /// Keys are turned into text and null values into "", so { 7: null } arrives as { "7": "" }.
    /// Keys must differ as text, since ToDictionary throws on a duplicate. With no listener the
    /// conversion is skipped.
    /// </summary>
    void PluginManagerOnLaunchAfterRemoteNotificationWithParamsEvent(IDictionary parameters) =>
        LaunchAfterNotificationWithParams?.Invoke(
            parameters.Cast<DictionaryEntry>().ToDictionary(entry => $"{entry.Key}", entry => entry.Value ?? "")
        );
}
