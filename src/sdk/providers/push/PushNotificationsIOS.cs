namespace FWSDK;

/// <summary>
/// The receiver of the other platform's push plug-in, on the object "PushNotificationsIOS": it keeps the token and turns
/// payloads and local notifications into events.
/// </summary>
public sealed class PushNotificationsIOS : Behaviour
{
    public static event PushNotifications? OnRegisteredForPushNotificationsEvent;
    public static event PushNotificationsDouble? ReceivePushEvent;
    public static event PushNotificationsParams? ReceivePushWithParamsEvent;
    public static event PushNotificationsUseInfo? ReceivedLocalNotifEvent;

    /// <summary>The last token that the bridge received; null before any.</summary>
    public static string? PushToken { get; private set; }

    public void onRegisteredForPushNotifications(string token)
    {
        EngineLog.Info("onRegisteredforPush: " + token);
        PushToken = token;
        OnRegisteredForPushNotificationsEvent?.Invoke(token);
    }

    public void onFailedToRegisteredForPushNotifications(string error) => EngineLog.Info(error);

    public void onPushNotificationsReceived(string payload) => onNewPushNotificationsReceived(payload, false, false);

    public void onStartPushNotificationsReceived(string payload) =>
        onNewPushNotificationsReceived(payload, true, false);

    public void onPausePushNotificationsReceived(string payload) =>
        onNewPushNotificationsReceived(payload, false, true);

    public void onLocalNotificationsReceived(string userInfo) =>
        LocalNotification(userInfo, "NORMAL", nameof(onLocalNotificationsReceived));

    public void onStartLocalNotificationsReceived(string userInfo) =>
        LocalNotification(userInfo, "START", nameof(onStartLocalNotificationsReceived));

    public void onPauseLocalNotificationsReceived(string userInfo) =>
        LocalNotification(userInfo, "BACKGROUND", nameof(onPauseLocalNotificationsReceived));

    public void OnReceivePush(string json, string when) => ReceivePushEvent?.Invoke(json, when);

    public void OnReceivePushWithParams(string text, string additionalData, string type) =>
        ReceivePushWithParamsEvent?.Invoke(text, additionalData, type);

    void onNewPushNotificationsReceived(string payload, bool start, bool background)
    {
        string when = PushPayload.WhenPush(start, background);
        OnReceivePush(payload, when);
        string additionalData = UserData(payload);
        string kind = PushPayload.KindOf(payload);
        if (PushPayload.QuotedAfter(payload, "\"alert\":\"") is not { } text)
            return;
        EngineLog.Info($"onPushNotificationsReceived {text} additionalData={additionalData} type={kind}");
        OnReceivePushWithParams(text, additionalData, kind + "_" + when);
    }

    /// <summary>The members of the payload's "u" object, without its braces.</summary>
    static string UserData(string payload)
    {
        const string Opener = "\"u\":{";
        int start = payload.IndexOf(Opener, StringComparison.Ordinal);
        if (start < 0)
            return "";
        start += Opener.Length;
        int end = payload.IndexOf('}', start);
        return end < 0 ? payload[start..] : payload[start..end];
    }

    void LocalNotification(string userInfo, string when, string handler)
    {
        if (FWLogger.DEBUG)
            FWLogger.Info("PushNotificationIOS :: " + handler);
        if (ReceivedLocalNotifEvent is { } listeners)
            listeners(when, ParseUserInfo(userInfo));
    }

    /// <summary>An object gives its members and any other value null; text that is no JSON at all gives nothing.</summary>
    public static Dictionary<string, object?>? ParseUserInfo(string? userInfo)
    {
        if (userInfo == "")
            return [];
        var parsed = PlainJson.Parse(userInfo);
        if (parsed is null && userInfo is not null && userInfo.Trim() != "null")
        {
            EngineLog.Warning("PushNotificationIOS :: ParseUserInfo Can't decode json =" + userInfo);
            return [];
        }
        return parsed as Dictionary<string, object?>;
    }
}
