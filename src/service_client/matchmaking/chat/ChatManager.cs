/*
 * Holds the joined clan chat rooms and builds the messages that the player sends to them. JoinRoom
 * makes one ChatRoom for each url, and OnUpdate then drives the rooms, which is when they report
 * entries that have come or gone. The send methods pick a type text and a ClanMessage.Type and
 * pass through SendUserMessage, which adds the player's id and nickname. ClanMessage reads the
 * same keys back, so the two must change together.
 */
namespace ORVEX;

/// <summary>The clan chat rooms that the player has joined.</summary>
public sealed class ChatManager : Behaviour
{
    private static ChatManager? instance;

    public readonly List<ChatRoom> chatRooms = [];

    public static ChatManager Instance => instance ?? throw Client.NotStarted();

    /// <summary>
    /// Worked out anew at each read, while a joined room keeps the directory that it was made with.
    /// </summary>
    public string directory =>
        MultiplayerSettings.Enviroment switch
        {
            Enviroment.Production => "chat",
            Enviroment.ProductionCluster => "chat_cluster",
            _ => "test_chat",
        };

    /// <summary>
    /// Whole seconds since 1970 in UTC, with the fraction cut off; ClanMessage.GetDateTime turns
    /// them back into local time.
    /// </summary>
    public static long GetTimeStamp() => (long)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    public ChatRoom JoinRoom(string roomId)
    {
        string url = ChatRoom.UrlOf(directory, MultiplayerSettings.applicationId, roomId);
        if (chatRooms.Find(room => room.url == url) is { } joined)
            return joined;
        // The constructor already starts the connection, so the search for a joined room has to
        // come first.
        chatRooms.Add(new ChatRoom(directory, MultiplayerSettings.applicationId, roomId));
        return chatRooms[^1];
    }

    public void Disconnect(string roomId)
    {
        if (Find(roomId) is not { } room)
            return;
        // Once off the list, the room gets no more Update calls and so raises MessagesRefreshed no
        // more.
        room.Disconnect();
        chatRooms.Remove(room);
    }

    /// <summary>
    /// Asks for a date because ClanMessage reads one for Normal entries only.
    /// </summary>
    public void SendFirebaseChatTextMessage(string roomId, string text, ClanMember.Role role) =>
        SendUserMessage("chat_message", roomId, text, ClanMessage.Type.Normal, role, sendDate: true);

    /// <param name="roomId">The chat room.</param>
    /// <param name="roomID">The room of the match on offer.</param>
    /// <param name="role">The sender's role.</param>
    public void SendFirebaseBattleMessage(string roomId, string roomID, ClanMember.Role role) =>
        SendUserMessage("chat_battle", roomId, roomID, ClanMessage.Type.Battle, role);

    public void SendFirebaseFightResultMessage(string roomId, string winner, string loser) =>
        SendUserMessage("chat_fight_result", roomId, null, ClanMessage.Type.FightResult, winner: winner, loser: loser);

    /// <summary>
    /// The member concerned travels as the message text; the id and name fields still hold the
    /// player who sends it.
    /// </summary>
    public void SendFirebaseMemberJoinedMessage(string roomId, string member) =>
        SendUserMessage("chat_member_joined", roomId, member, ClanMessage.Type.MemberJoined);

    public void SendFirebaseMemberLeftMessage(string roomId, string member) =>
        SendUserMessage("chat_member_left", roomId, member, ClanMessage.Type.MemberLeft);

    public void SendFirebaseMemberKickedMessage(string roomId, string member) =>
        SendUserMessage("chat_member_kicked", roomId, member, ClanMessage.Type.MemberKicked);

    public void SendFirebaseMemberPromotedMessage(string roomId, string member) =>
        SendUserMessage("chat_member_promoted", roomId, member, ClanMessage.Type.MemberPromoted);

    public void SendFirebaseMemberDemotedMessage(string roomId, string member) =>
        SendUserMessage("chat_member_demoted", roomId, member, ClanMessage.Type.MemberDemoted);

    public void SendFirebaseMemberDonatedMessage(string roomId) =>
        SendUserMessage("chat_member_donated", roomId, null, ClanMessage.Type.MemberDonated);

    public void SendFirebaseEmoteMessage(string roomId, string message, ClanMember.Role role) =>
        SendUserMessage("chat_emote", roomId, message, ClanMessage.Type.Emote, role);

    /// <summary>Does nothing for a room that was not joined.</summary>
    public void SendUserMessage(
        string type,
        string roomId,
        string? messageText,
        ClanMessage.Type messageType,
        ClanMember.Role memberRole = ClanMember.Role.Member,
        string? winner = null,
        string? loser = null,
        bool sendDate = false
    )
    {
        // Both enums travel as numbers, for example 1 for Battle and 10 for Emote.
        var message = new JsonMap
        {
            ["type"] = type,
            ["id"] = Configuration.PlayerId,
            ["name"] = PlayerProfile.myNickname,
            ["msg"] = UnlessEmpty(messageText),
            ["role"] = (int)memberRole,
            ["m_type"] = (int)messageType,
            ["winner"] = UnlessEmpty(winner),
            ["loser"] = UnlessEmpty(loser),
            ["date"] = sendDate ? JsonSerializer.TextOf(GetTimeStamp()) : null,
        };
        // Keys without a value are left out, and an empty text counts as no value.
        Find(roomId)?.SendMessage(message.WithoutNulls());

        static string? UnlessEmpty(string? text) => text == "" ? null : text;
    }

    protected override void OnCreate() => instance = this;

    protected override void OnUpdate()
    {
        // By index, because a handler may join or leave a room.
        for (int i = 0; i < chatRooms.Count; i++)
            chatRooms[i].Update();
    }

    /// <summary>
    /// Compares the bare room id, not the url as JoinRoom does; null when no such room was joined.
    /// </summary>
    private ChatRoom? Find(string roomId) => chatRooms.Find(room => room.roomId == roomId);
}
