namespace FWSDK;

/// <summary>The receiver of the push bridge: it hears when the device has been registered and keeps its token.</summary>
public partial class PushNotificationsIOS : Behaviour
{
    public static event Action<string>? OnRegisteredForPushNotificationsEvent;

    /// <summary>The last token that the bridge received; null before any.</summary>
    public static string? PushToken { get; private set; }

    static void Registered(string token)
    {
        PushToken = token;
        OnRegisteredForPushNotificationsEvent?.Invoke(token);
    }
}
