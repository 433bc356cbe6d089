using Quiverhall.Phone;
using Quiverhall.Phone.Push;

namespace FWSDK;

/// <summary>
/// The receiver of the push service on this platform, which the host places on a scene object of its own. It drives
/// the service's proxy over the native bridge and turns each payload into a raw event and, with a title, a parsed one.
/// </summary>
public sealed class PushNotificationsAmazon : Behaviour
{
    const string RegisterSetting = "PM_REGISTER_FOR_PUSH_NOTIFICATIONS";

    static NativeObject? pushes;
    static string? pushToken;

    bool _isRegisteredForPushNotifications;

    public static event PushNotifications? OnRegisteredForPushNotificationsEvent;
    public static event PushNotifications? OnUnRegisteredForPushNotificationsEvent;
    public static event PushNotificationsDouble? ReceivePushEvent;
    public static event PushNotificationsParams? ReceivePushWithParamsEvent;

    public static string? PushToken => pushToken;

    public bool isRegisteredForPushNotifications
    {
        get => _isRegisteredForPushNotifications;
        set
        {
            Preferences.SetInt(RegisterSetting, value ? 1 : 0);
            _isRegisteredForPushNotifications = value;
        }
    }

    protected override void OnStart()
    {
        InitPushes();
        if (Preferences.GetInt(RegisterSetting, 1) == 1)
            registerForPushNotifications();
        if (FWLogger.DEBUG)
            FWLogger.Info($"PushNotificationsAmazon {Owner.Name} token: {getPushToken()}");
    }

    void InitPushes()
    {
        if (pushes is not null)
            return;
        using (var proxyClass = new NativeClass(PushService.ProxyClass))
            pushes = proxyClass.CallStatic<NativeObject>("instance");
        pushes.Call("setListenerName", Owner.Name);
    }

    protected override void OnPause(bool paused)
    {
        if (pushes is null)
            InitPushes();
        pushes?.Call(paused ? "onPause" : "onResume");
    }

    protected override void OnQuit() => EngineLog.Info("PushNotificationsAmazon :: OnApplicationQuit");

    public void registerForPushNotifications() => Proxy.Call("registerForPushNotifications");

    public void unregisterForPushNotifications() => Proxy.Call("unregisterFromPushNotifications");

    public static string getPushToken() => pushes?.Call<string>("getPushToken") ?? "";

    public static string getPushesHWID() => pushes?.Call<string>("getPushwooshHWID") ?? "";

    public void setIntTag(string tagName, int tagValue) => Proxy.Call("setIntTag", tagName, tagValue);

    public void setStringTag(string tagName, string tagValue) => Proxy.Call("setStringTag", tagName, tagValue);

    public void setListTag(string tagName, IReadOnlyList<string> tagValues)
    {
        using var valuesClass = new NativeClass(PushService.TagValuesClass);
        using var values = valuesClass.New();
        foreach (string value in tagValues)
            values.Call("addValue", value);
        Proxy.Call("setListTag", tagName, values);
    }

    public void sendLocation(double lat, double lon) => Proxy.Call("sendLocation", lat, lon);

    public void startTrackingGeoPushes() => Proxy.Call("startTrackingGeoPushes");

    public void stopTrackingGeoPushes() => Proxy.Call("stopTrackingGeoPushes");

    public void clearLocalNotifications() => pushes?.Call("clearLocalNotifications");

    public void scheduleLocalNotification(string message, int seconds) =>
        Proxy.Call("scheduleLocalNotification", message, seconds);

    public void scheduleLocalNotification(string message, int seconds, string userdata) =>
        Proxy.Call("scheduleLocalNotification", message, seconds, userdata);

    public void setMultiNotificationMode() => Proxy.Call("setMultiNotificationMode");

    public void setSimpleNotificationMode() => Proxy.Call("setSimpleNotificationMode");

    public void setSoundNotificationType(int soundNotificationType) =>
        Proxy.Call("setSoundNotificationType", soundNotificationType);

    public void setVibrateNotificationType(int vibrateNotificationType) =>
        Proxy.Call("setVibrateNotificationType", vibrateNotificationType);

    public void setLightScreenOnNotification(bool lightsOn) => Proxy.Call("setLightScreenOnNotification", lightsOn);

    public void setEnableLED(bool ledOn) => Proxy.Call("setEnableLED", ledOn);

    /// <summary>Forwarding before start-up is a caller's mistake, told plainly rather than lost.</summary>
    static NativeObject Proxy =>
        pushes ?? throw new InvalidOperationException("The push service has not been started.");

    public void onRegisteredForPushNotifications(string token)
    {
        FWLogger.Info("REGISTERED FOR PUSH NOTIFICATIONS! " + token);
        EngineLog.Info("REGISTERED FOR PUSH NOTIFICATIONS! " + token);
        isRegisteredForPushNotifications = true;
        pushToken = token;
        OnRegisteredForPushNotificationsEvent?.Invoke(token);
    }

    public void onUnRegisteredForPushNotifications(string token)
    {
        FWLogger.Info(token);
        FWLogger.Info("UNREGISTERED FROM PUSH NOTIFICATIONS");
        isRegisteredForPushNotifications = false;
        OnUnRegisteredForPushNotificationsEvent?.Invoke(token);
    }

    /// <summary>Also stops asking for registration at start, until something asks again.</summary>
    public void onFailedToRegisteredForPushNotifications(string error)
    {
        FWLogger.Info("FAILED TO REGISTER PUSH NOTIFICATION");
        EngineLog.Info(error);
        isRegisteredForPushNotifications = false;
    }

    public void onPushNotificationsReceived(string payload) => onNewPushNotificationsReceived(payload, false, false);

    public void onStartPushNotificationsReceived(string payload) =>
        onNewPushNotificationsReceived(payload, true, false);

    public void onPausePushNotificationsReceived(string payload) =>
        onNewPushNotificationsReceived(payload, false, true);

    public void OnReceivePush(string json, string when)
    {
        EngineLog.Info($"PushNotificationsAmazon OnReceivePush json: {json} when: {when}");
        ReceivePushEvent?.Invoke(json, when);
    }

    public void OnReceivePushWithParams(string text, string additionalData, string type)
    {
        EngineLog.Info(
            $"PushNotificationsAmazon OnReceivePushWithParams text: {text} additinalData: {additionalData} type: {type}"
        );
        if (ReceivePushWithParamsEvent is not { } listeners)
        {
            EngineLog.Info("PushNotificationsAmazon ReceivePushWithParamsEvent == null");
            return;
        }
        listeners(text, additionalData, type);
    }

    void onNewPushNotificationsReceived(string payload, bool start, bool background)
    {
        string when = PushPayload.WhenPush(start, background);
        OnReceivePush(payload, when);
        string gathered = AdditionalData(payload);
        string kind = PushPayload.KindOf(payload);
        if (PushPayload.QuotedAfter(payload, "\"title\":\"") is { } title)
        {
            EngineLog.Info($"onPushNotificationsReceived {title} additionalData={gathered} type={kind}");
            string additionalData = string.Concat(gathered.Where(letter => letter is not ('\\' or '{' or '}')));
            OnReceivePushWithParams(title, additionalData, kind + "_" + when);
        }
        try
        {
            clearLocalNotifications();
        }
        catch (Exception error)
        {
            FWLogger.Info(error.Message);
        }
    }

    /// <summary>The members P, C, O and type, in that order whatever the payload's; the last without its comma.</summary>
    static string AdditionalData(string payload)
    {
        var data = new System.Text.StringBuilder("{");
        foreach (string name in (string[])["P", "C", "O"])
            data.Append(Member(payload, name, withComma: true));
        data.Append(Member(payload, "type", withComma: false));
        return data.Append('}').ToString();
    }

    static string Member(string payload, string name, bool withComma)
    {
        string opener = $"\"{name}\":\"";
        int start = payload.IndexOf(opener, StringComparison.Ordinal);
        if (start < 0)
            return "";
        int end = payload.IndexOf("\",", start, StringComparison.Ordinal);
        if (end < 0)
            return "";
        return payload[start..(end + (withComma ? 2 : 1))];
    }
}
