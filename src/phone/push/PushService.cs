namespace Quiverhall.Phone.Push;

/// <summary>
/// The push service's proxy on the phone, reached over the native bridge. It answers a registration with a token and
/// hands every push to the scene object that it was told to call, by message.
/// </summary>
[NativeName(PushService.ProxyClass)]
sealed class PushProxy
{
    static readonly PushProxy only = new();

    string listener = "";
    string token = "";

    public static PushProxy Instance() => only;

    public static string Listener => only.listener;

    public void SetListenerName(string name) => listener = name;

    public void RegisterForPushNotifications()
    {
        bool registers = Journal.Attempt(PushService.Register);
        NativeBridge.Send(
            listener,
            registers ? "onRegisteredForPushNotifications" : "onFailedToRegisteredForPushNotifications",
            registers ? token = "push-" + Device.Id : "The push service is out of reach"
        );
    }

    public void UnregisterFromPushNotifications()
    {
        Journal.Record("push.unregister");
        NativeBridge.Send(listener, "onUnRegisteredForPushNotifications", token);
    }

    public string GetPushToken() => token;

    public string GetPushwooshHWID() => Device.Id;

    public void SetIntTag(string name, int value) => Journal.Record("push.tag", name, value);

    public void SetStringTag(string name, string value) => Journal.Record("push.tag", name, value);

    public void SetListTag(string name, PushTagValues values) => Journal.Record("push.tag", name, values.Values);

    public void SendLocation(double latitude, double longitude) => Journal.Record("push.location", latitude, longitude);

    public void StartTrackingGeoPushes() => Journal.Record("push.geo", true);

    public void StopTrackingGeoPushes() => Journal.Record("push.geo", false);

    public void ClearLocalNotifications() => Journal.Record(PushService.Clear);

    public void ScheduleLocalNotification(string message, int seconds) =>
        Journal.Record("push.schedule", message, seconds);

    public void ScheduleLocalNotification(string message, int seconds, string userData) =>
        Journal.Record("push.schedule", message, seconds, userData);

    public void SetMultiNotificationMode() => Journal.Record("push.mode", "multi");

    public void SetSimpleNotificationMode() => Journal.Record("push.mode", "simple");

    public void SetSoundNotificationType(int type) => Journal.Record("push.sound", type);

    public void SetVibrateNotificationType(int type) => Journal.Record("push.vibrate", type);

    public void SetLightScreenOnNotification(bool lightsOn) => Journal.Record("push.light", lightsOn);

    public void SetEnableLED(bool ledOn) => Journal.Record("push.led", ledOn);

    public void OnPause() => Journal.Record("push.lifecycle", "pause");

    public void OnResume() => Journal.Record("push.lifecycle", "resume");
}

/// <summary>The values of a list tag, gathered one by one.</summary>
[NativeName(PushService.TagValuesClass)]
sealed class PushTagValues
{
    public List<string> Values { get; } = [];

    public void AddValue(string value) => Values.Add(value);
}

/// <summary>What the push service sends to the phone, as the server would.</summary>
public static class PushService
{
    public const string ProxyClass = "com.quiverhall.sdk.push.PushProxy";
    public const string TagValuesClass = "com.quiverhall.sdk.push.TagValues";
    public const string Register = "push.register";
    public const string Clear = "push.clear";

    /// <summary>Delivers a payload; one that arrives while the game is paused is reported as such.</summary>
    public static void Deliver(string payload) =>
        NativeBridge.Send(
            PushProxy.Listener,
            Lifecycle.IsPaused ? "onPausePushNotificationsReceived" : "onPushNotificationsReceived",
            payload
        );

    /// <summary>Delivers the payload of a notification that the player tapped to start the game.</summary>
    public static void Launch(string payload) =>
        NativeBridge.Send(PushProxy.Listener, "onStartPushNotificationsReceived", payload);
}
