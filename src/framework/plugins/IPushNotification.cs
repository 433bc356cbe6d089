namespace Keystane.Plugins.PushNotifications;

/// <summary>Notifications sent from a server.</summary>
public interface IPushNotification : IPluginArea
{
    /// <summary>One arrived while the game runs: its text, additional data and type.</summary>
    event Action<string, string, string>? NotificationReceived;

    /// <summary>The device has registered, with this token.</summary>
    event Action<string>? RegisterForPushNotifications;
    event Action<Dictionary<string, object>>? LaunchAfterNotificationWithParams;

    List<Push> Notifications { get; }

    /// <summary>Empty while unknown.</summary>
    string? PushToken { get; }

    void SetNotificationAlert(bool enable);
}

/// <summary>One received push notification.</summary>
public class Push
{
    public string? text;
    public string? additionalData;
    public string? when;
    public string? type;
}
