/*
 * Sends player-to-player messages as JSON maps through the cloud client and turns incoming ones
 * into static events. All the send methods end in SendFirebaseMessage. Incoming maps reach
 * ReadMessage by three routes: the queue that OnUpdate empties, the cloud client's event after a
 * short delay, and a push addressed to this player. ReadMessage picks the event by the "type"
 * value, and invitations are split once more by "request". OnCreate must run before Instance is
 * used, and cloud messages arrive only after the player data has been set.
 */
using System.Collections.Concurrent;
using ORVEX.API;

namespace ORVEX;

/// <summary>Carries the small messages that players send each other outside a match room, and raises an event for each.</summary>
public sealed partial class MessageManager : Behaviour
{
    /// <summary>Lets the reply of a request arrive before a message that the same request caused.</summary>
    private const float ReadingDelay = 0.25f;

    /// <summary>The store behind the chat rooms.</summary>
    public static IFirebaseManager firebaseManager = new DummyFirebaseManager();

    private static MessageManager? instance;

    /// <summary>
    /// Filled by OnFirebaseMessageReceived on whatever thread calls it and emptied in OnUpdate, so
    /// listeners of these messages run in the frame loop.
    /// </summary>
    private readonly ConcurrentQueue<JsonMap> messages = [];
    private string? firebaseNodeUrl;

    /// <summary>Hears of a quick text or image message.</summary>
    public delegate void MessageReceivedEventHandler(string key, string category, string senderName, string senderId);

    /// <summary>Hears of the settings that another player sent.</summary>
    public delegate void PlayerSettingsReceivedEventHandler(string id, string name, string setting);

    public static event Action<GameConnectionData>? DirectInvitationReceived;
    public static event Action<GameConnectionData, bool>? InvitationResponseReceived;
    public static event Action<GameConnectionData, bool>? InvitationConfirmReceived;
    public static event Action<GameConnectionData>? RandomInvitationReceived;
    public static event PlayerSettingsReceivedEventHandler? PlayerSettingsReceived;
    public static event MessageReceivedEventHandler? TextMessageReceived;
    public static event MessageReceivedEventHandler? ImageMessageReceived;

    /// <summary>
    /// Throws until OnCreate has run, so callers get a clear error instead of a null reference.
    /// </summary>
    public static MessageManager Instance => instance ?? throw Client.NotStarted();

    public void SendFirebaseTextMessage(string? receiverId, string key, string? category) =>
        SendUserMessage("text", receiverId, key, category);

    public void SendFirebaseImageMessage(string? receiverId, string key, string? category) =>
        SendUserMessage("image", receiverId, key, category);

    /// <summary>
    /// The type given here decides which event the receiver raises: "text" or "image". A null
    /// category is sent as an empty string.
    /// </summary>
    public void SendUserMessage(string type, string? receiverId, string key, string? category) =>
        SendFirebaseMessage(
            receiverId,
            new JsonMap
            {
                ["type"] = type,
                ["key"] = key,
                ["id"] = Configuration.PlayerId,
                ["name"] = PlayerProfile.myNickname,
                ["category"] = category ?? "",
            }
        );

    public void SendPlayerSettings(string? receiver, string settings) =>
        SendFirebaseMessage(
            receiver,
            new JsonMap
            {
                ["id"] = Configuration.PlayerId,
                ["name"] = PlayerProfile.myNickname,
                ["settings"] = settings,
                ["receiver"] = receiver,
                ["type"] = "playerSettings",
            }
        );

    /// <summary>
    /// The receiver is data.opponentId, the side that is not this player: if A invited B, A's copy
    /// gives B and B's copy gives A. The null result is left out of the message, and the rematch
    /// mark is taken from data, not set here.
    /// </summary>
    public void SendFirebaseRematchProposal(GameConnectionData data) =>
        SendFirebaseInvitation(data.opponentId, InvitationMessages.Request, data, GetPlayerData(), null);

    public void SendFirebaseResponse(GameConnectionData data, bool result) =>
        SendFirebaseInvitation(data.opponentId, InvitationMessages.Response, data, GetPlayerData(), result);

    public void SendFirebaseConfirmation(GameConnectionData data, bool result) =>
        SendFirebaseInvitation(data.opponentId, InvitationMessages.Confirm, data, GetPlayerData(), result);

    /// <summary>
    /// The receiver is used twice: as the delivery address and inside the map, where the push route
    /// compares it with the player's own id.
    /// </summary>
    public void SendFirebaseInvitation(
        string? receiver,
        string requestType,
        GameConnectionData data,
        PlayerData sender,
        bool? result
    ) => SendFirebaseMessage(receiver, InvitationMessages.Write(receiver, requestType, data, sender, result));

    public void SendFirebaseMessage(string? receiver, JsonMap message) =>
        FenwrightCloud.Client.SendFirebaseMessage(receiver, message);

    /// <summary>The room of two players and a category, which is the same whichever of them works it out.</summary>
    public string GetRoomId(string? opponentId, string? category)
    {
        // Sorting makes the order of the two ids the same on both devices: players "12" and "7"
        // both hash "127" followed by the category. The invariant comparer keeps a device's
        // language from changing that order, which would put the two players in different rooms.
        string?[] players = [Configuration.PlayerId, opponentId];
        return AnonymousWWWForm.GetMd5Hash(string.Concat(players.Order(StringComparer.InvariantCulture)) + category);
    }

    /// <summary>Builds the player's own invitation without sending it.</summary>
    public GameConnectionData GetFirebaseInvitation(string? opponentId, string? category, bool rematch) =>
        new BaseClanConnectionData
        {
            state = ConnectionState.Play,
            opponentData = GetPlayerData(),
            sender = Configuration.PlayerId,
            receiver = opponentId,
            roomId = GetRoomId(opponentId, category),
            category = category ?? "open",
            region = MultiplayerState.forcedRegion is { Length: > 0 } forced
                ? forced
                : RegionCode.GetRegion(PlayerProfile.country),
            rematch = rematch,
        };

    /// <summary>
    /// GetFirebaseInvitation stores this as opponentData, so the invitation describes this player
    /// as the receiver will see them. Its opponentId still gives the receiver, because that is
    /// worked out from sender and receiver.
    /// </summary>
    public PlayerData GetPlayerData() =>
        new(
            Configuration.PlayerId,
            PlayerProfile.myNickname,
            LevellingManager.level,
            PlayerProfile.userData,
            PlayerProfile.facebookId
        );

    public PlayerData GetPlayerData(JsonMap message) => InvitationMessages.ReadSender(message);

    public GameConnectionData GetConnectionData(JsonMap message) => InvitationMessages.Read(message);

    /// <summary>Takes a message from a cloud-message node, on any thread; it is read in the next frame.</summary>
    public void OnFirebaseMessageReceived(JsonMap message, string messageId) => messages.Enqueue(message);

    /// <summary>
    /// Null stands for text that could not be parsed and is ignored. A message of an unknown type
    /// is logged but raises no event.
    /// </summary>
    public void ReadMessage(JsonMap? message)
    {
        if (message is null)
            return;
        Log.Info($"message received{message.Lines()}");
        switch (message.Text("type"))
        {
            case "random":
                RandomInvitationReceived?.Invoke(GetConnectionData(message));
                break;
            case "direct":
                OnInvitationReceived(message);
                break;
            case "text":
                OnUserMessageReceived(TextMessageReceived, message);
                break;
            case "image":
                OnUserMessageReceived(ImageMessageReceived, message);
                break;
            case "playerSettings":
                OnOpponentSettingsReceived(message);
                break;
        }
    }

    protected override void OnCreate()
    {
        // Set before Init, because Init may at once read held pushes, whose listeners can already
        // ask for Instance.
        instance = this;
        // Init needs multiplayer to be initialized, so it either runs now or waits for the event.
        // It ignores a second call, so held pushes are not read twice.
        if (MultiplayerState.isInitialized)
            Init();
        else
            Client.Initialized += Init;
        Client.Instance.PlayerDataSet += _ => SetFirebaseListener();
    }

    protected override void OnUpdate()
    {
        // Empties the whole queue, including messages that a listener adds while the loop runs.
        while (messages.TryDequeue(out JsonMap? message))
            ReadMessage(message);
    }

    private void SetFirebaseListener()
    {
        Log.Info("setting up firebase");
        string node = $"{MultiplayerSettings.applicationId}/{Configuration.PlayerId}";
        // Player data can be set repeatedly; the subscription is renewed only when the application
        // or player id has changed since the last time.
        if (node == firebaseNodeUrl)
            return;
        firebaseNodeUrl = node;
        // Removing the handler first keeps it subscribed once after a change of player; otherwise
        // each message would be read twice. Removing a handler that is not there does nothing.
        FenwrightCloud.Client.FirebaseMessageReceived -= ReadFenwrightCloudMessage;
        FenwrightCloud.Client.FirebaseMessageReceived += ReadFenwrightCloudMessage;
        Log.Info($"firebase listener set for {MultiplayerSettings.firebaseDirectory}/{node}");
    }

    /// <summary>
    /// Members that are null are dropped, since InvitationMessages.Read recognises the kind of game
    /// by which keys exist.
    /// </summary>
    private void ReadFenwrightCloudMessage(string text) => DelayedReadMessage(PlainJson.ParseMap(text)?.WithoutNulls());

    private void DelayedReadMessage(JsonMap? message) => this.After(ReadingDelay, () => ReadMessage(message));

    private void OnInvitationReceived(JsonMap message)
    {
        // Read also serves confirmations, which lack category and region, so listeners of
        // InvitationConfirmReceived must get those from the arrangement they already hold.
        GameConnectionData data = GetConnectionData(message);
        switch (message.Text("request"))
        {
            case InvitationMessages.Request:
                DirectInvitationReceived?.Invoke(data);
                break;
            case InvitationMessages.Response:
                // Flag accepts only a JSON true: a missing result, or the text "true", counts as a
                // refusal.
                InvitationResponseReceived?.Invoke(data, message.Flag("result"));
                break;
            case InvitationMessages.Confirm:
                InvitationConfirmReceived?.Invoke(data, message.Flag("result"));
                break;
        }
    }

    /// <summary>
    /// The event is passed in as a delegate, which is null while nobody listens. Missing values
    /// become empty strings, so listeners never get null.
    /// </summary>
    private static void OnUserMessageReceived(MessageReceivedEventHandler? listeners, JsonMap message) =>
        listeners?.Invoke(
            message.Text("key") ?? "",
            message.Text("category") ?? "",
            message.Text("name") ?? "",
            message.Text("id") ?? ""
        );

    private static void OnOpponentSettingsReceived(JsonMap message) =>
        PlayerSettingsReceived?.Invoke(
            message.Text("id") ?? "",
            message.Text("name") ?? "",
            message.Text("settings") ?? ""
        );
}
