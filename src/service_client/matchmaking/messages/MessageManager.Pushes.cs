using Keystane.Plugins.PushNotifications;

namespace ORVEX;

public sealed partial class MessageManager
{
    private const string StartedByPush = "ORVEX_START";
    private const string ResumedByPush = "ORVEX_BACKGROUND";
    private const string PushWhileRunning = "ORVEX_NORMAL";

    private bool initiated;

    /// <summary>Hears of a push from the service. Only a turn names its sender and category.</summary>
    public delegate void NotificationEventHandler(
        string? message,
        NotificationType type,
        string? senderId,
        string? category
    );

    public event NotificationEventHandler? NotificationReceived;

    /// <summary>A push about a reward started the game or brought it back.</summary>
    public event Action? RewardReceived;

    /// <summary>What a push from the service is about.</summary>
    public enum NotificationType
    {
        PushWon,
        PushLost,
        PushTurn,
        Info,
        Warning,
    }

    /// <summary>Reads the pushes that the platform has held for the game, and listens for more.</summary>
    public void Init()
    {
        if (initiated)
            return;
        initiated = true;
        IPushNotification pushes = Core.Plugins.PushNotification;
        foreach (Push push in pushes.Notifications ?? [])
            PushReceivedWithParam(
                push.text,
                push.additionalData,
                (push.type == "ORVEX" ? "ORVEX_" : "PW_") + push.when
            );
        pushes.SetNotificationAlert(false);
        pushes.NotificationReceived += PushReceivedWithParam;
    }

    /// <param name="message">The text that the player saw.</param>
    /// <param name="param">The members of a JSON object, without its braces.</param>
    /// <param name="type">The push's source and the moment at which it reached the game.</param>
    public void PushReceivedWithParam(string? message, string? param, string? type)
    {
        Log.Info("PUSH RECEIVED");
        Log.Info($"message: {message}; param: {param}; type: {type}");
        if (PlainJson.ParseMap("{" + param + "}") is not { } push || Configuration.PlayerId is not { } ownId)
            return;

        if (push.Text("P") == ownId && push.Text("type") is { } kind)
            ReadServicePush(message, type, kind, push.Text("O"), push.Text("C"));
        else if (!push.ContainsKey("P") && type?.Contains("ORVEX") == true && push.Text("receiver") == ownId)
            ReadMessage(push);
    }

    private void ReadServicePush(string? message, string? moment, string kind, string? opponentId, string? category)
    {
        if (opponentId is not null)
            Log.Info($"opponentId: {opponentId}, pushType: {kind}");

        bool isTurn = kind.Contains("turn") || kind.Contains("poke");
        switch (moment)
        {
            case ResumedByPush or StartedByPush when isTurn && opponentId is not null && category is not null:
                if (
                    moment == ResumedByPush
                    && ORVEXUtil.Parameter("ORVEX_ALLOW_OPENING_BATTLES_FROM_NOTIFICATIONS") != "TRUE"
                )
                    NotificationReceived?.Invoke(message, NotificationType.PushTurn, opponentId, category);
                break;
            case ResumedByPush or StartedByPush when kind.Contains("reward"):
                RewardReceived?.Invoke();
                break;
            case PushWhileRunning when isTurn || kind.Contains("round_play"):
                NotificationReceived?.Invoke(message, NotificationType.PushTurn, opponentId, category);
                break;
            case PushWhileRunning:
                NotificationReceived?.Invoke(message, OutcomeOf(kind), null, null);
                break;
        }
    }

    private static NotificationType OutcomeOf(string kind) =>
        kind.Contains("won") ? NotificationType.PushWon
        : kind.Contains("lost") ? NotificationType.PushLost
        : NotificationType.Info;
}
