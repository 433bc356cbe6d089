namespace FWSDK;

/// <summary>Brings the other platform's push receiver to life and relays its notifications; it serves no adverts.</summary>
public sealed class IOSPushProvider : Provider
{
    public event PushNotificationsDouble? ReceivePushEvent;
    public event PushNotificationsParams? ReceivePushWithParamsEvent;
    public event PushNotificationsUseInfo? ReceivedLocalNotifEvent;

    /// <param name="ids">Not read.</param>
    public override void Initialize(SceneObject? parent, string[] ids)
    {
        var receiver = SceneObject.Spawn(nameof(PushNotificationsIOS));
        receiver.Add<PushNotificationsIOS>();
        if (parent is not null)
        {
            receiver.SetParent(parent);
            Owner.SetParent(parent);
        }
        PushNotificationsIOS.ReceivePushEvent += OnReceivePush;
        PushNotificationsIOS.ReceivePushWithParamsEvent += OnReceivePushWithParams;
        PushNotificationsIOS.ReceivedLocalNotifEvent += OnReceiveLocalNotif;
    }

    protected override void OnDestroy()
    {
        PushNotificationsIOS.ReceivePushEvent -= OnReceivePush;
        PushNotificationsIOS.ReceivePushWithParamsEvent -= OnReceivePushWithParams;
        PushNotificationsIOS.ReceivedLocalNotifEvent -= OnReceiveLocalNotif;
    }

    public void OnReceivePush(string json, string when) => ReceivePushEvent?.Invoke(json, when);

    public void OnReceivePushWithParams(string text, string additionalData, string type) =>
        ReceivePushWithParamsEvent?.Invoke(text, additionalData, type);

    public void OnReceiveLocalNotif(string when, Dictionary<string, object?>? userInfo) =>
        ReceivedLocalNotifEvent?.Invoke(when, userInfo);
}
