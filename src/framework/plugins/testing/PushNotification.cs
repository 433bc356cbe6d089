using Keystane.Plugins.PushNotifications;

namespace Keystane.TestPlugins.PushNotifications;

/// <summary>Push notifications that were configured, and never arrive.</summary>
public class PushNotification : TestArea, IPushNotification
{
    public event Action<string, string, string>? NotificationReceived
    {
        add { }
        remove { }
    }
    public event Action<string>? RegisterForPushNotifications
    {
        add { }
        remove { }
    }
    public event Action<Dictionary<string, object>>? LaunchAfterNotificationWithParams
    {
        add { }
        remove { }
    }

    public List<Push> Notifications => Node?.pushNotification.notifications ?? [];

    public string PushToken => Node?.pushNotification.pushToken ?? "";

    public void SetNotificationAlert(bool enable) => Log.InfoFormat("Push notification state enabled = {0}", enable);
}

/// <summary>What the test device has received.</summary>
public class PushNotificationsConfig
{
    public List<Push> notifications = [];
    public string pushToken = "";
}
