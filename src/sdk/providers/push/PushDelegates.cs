namespace FWSDK;

/// <summary>Carries a push token.</summary>
public delegate void PushNotifications(string value);

/// <summary>Carries a raw payload and the moment it arrived.</summary>
public delegate void PushNotificationsDouble(string value1, string value2);

/// <summary>Carries a notification's text, its additional data and its type, the kind and the moment joined by "_".</summary>
public delegate void PushNotificationsParams(string value, string additionalData, string type);

/// <summary>Carries the moment a local notification arrived and its user info.</summary>
public delegate void PushNotificationsUseInfo(string value, Dictionary<string, object?>? userInfo);

/// <summary>The reading of payloads that both receivers share.</summary>
static class PushPayload
{
    const string OrvexMarker = "\"t\":\"orvex\"";

    /// <summary>Launch wins over background.</summary>
    public static string WhenPush(bool start, bool background) =>
        start ? "START"
        : background ? "BACKGROUND"
        : "NORMAL";

    public static string KindOf(string payload) =>
        payload.Contains(OrvexMarker, StringComparison.Ordinal) ? "ORVEX" : "PW";

    /// <summary>The quoted text after an opener up to the next quote; null when absent, empty or unclosed.</summary>
    public static string? QuotedAfter(string payload, string opener)
    {
        int start = payload.IndexOf(opener, StringComparison.Ordinal);
        if (start < 0)
            return null;
        start += opener.Length;
        int end = payload.IndexOf('"', start);
        return end > start ? payload[start..end] : null;
    }
}
