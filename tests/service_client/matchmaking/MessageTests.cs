/*
 * Tests how incoming data becomes events and objects: pushes become notifications, invitation maps
 * become connection data, country codes become regions and chat reports become a room's messages.
 * The constructor starts the framework, initializes the client and sets the player id to "me", the
 * receiver that most of the pushes name. The chat test swaps in EchoingStore, which answers a send
 * or a removal at once by raising its own event, so the room hears its own messages back without
 * delay.
 */
using JsonMap = System.Collections.Generic.Dictionary<string, object?>;

namespace Quiverhall.ServiceClient.Tests;

public sealed class MessageTests : ClientTest
{
    public MessageTests()
    {
        Configure("""{"testPlugins": {"config": {"parameters": {"ORVEX_ENABLED": "false"}}}}""");
        StartFramework();
        Client.Initialize();
        Configuration.PlayerId = "me";
    }

    [IsolatedFact]
    public void PushesAreReadByTheirKindAndTheMomentOfArrival()
    {
        string? heard;
        // The three handlers write to one variable, so a push is judged by the last event it
        // raised. Trim removes the blanks left by an empty sender and category, which is how the
        // reward push in the normal state reads as plain "Info".
        MessageManager.Instance.NotificationReceived += (_, type, sender, category) =>
            heard = $"{type} {sender} {category}".Trim();
        MessageManager.Instance.RewardReceived += () => heard = "reward";
        MessageManager.TextMessageReceived += (key, _, _, _) => heard = key;
        (string Moment, string Members, string? Heard)[] pushes =
        [
            ("ORVEX_BACKGROUND", "'P':'me','type':'your_turn','O':'you','C':'open'", "PushTurn you open"),
            ("ORVEX_START", "'P':'me','type':'your_turn','O':'you','C':'open'", null),
            ("ORVEX_START", "'P':'me','type':'reward'", "reward"),
            ("ORVEX_NORMAL", "'P':'me','type':'reward'", "Info"),
            ("ORVEX_NORMAL", "'P':'me','type':'won','O':'you'", "PushWon"),
            ("ORVEX_NORMAL", "'P':'someone','type':'won'", null),
            ("ORVEX_NORMAL", "'receiver':'me','type':'text','key':7", "7"),
            ("PW_NORMAL", "'receiver':'me','type':'text','key':7", null),
            ("ORVEX_NORMAL", "damaged", null),
        ];

        foreach (var push in pushes)
        {
            // Cleared for each push, so that one which raises nothing compares as null and not as
            // the result of the push before it.
            heard = null;
            // Single quotes become double quotes to form JSON members, passed on without enclosing
            // braces. The numeric key 7 is expected back as the string "7".
            MessageManager.Instance.PushReceivedWithParam("text", push.Members.Replace('\'', '"'), push.Moment);
            Assert.Equal(push.Heard, heard);
        }
    }

    /// <summary>
    /// The keys present pick the class: user_power occurs in both of the first two maps, yet
    /// pa_add_pts makes the first one darts data. Values are converted on the way, as the quoted
    /// "13" becomes the number 13.
    /// </summary>
    [IsolatedFact]
    public void TheKeysOfAnInvitationChooseItsFamily()
    {
        Assert.True(
            Read("""{"pa_add_pts":0,"user_power":1,"my_loose_points":"13","level":7}""")
                is DartsConnectionData { losePoints: 13, opponentData.level: 7 }
        );
        Assert.True(
            Read("""{"user_power":1,"opp_current_points":2,"opp_trophies":3}""")
                is HeroConnectionData { currentOpponentPoints: 3 }
        );
        Assert.True(
            Read("""{"pa_c_s":1.5,"pb_c_name":"Owls"}""")
                is ClanWarsConnectionData { clanScore: 1.5f, opponentData.clanName: "Owls" }
        );

        static GameConnectionData Read(string json) =>
            MessageManager.Instance.GetConnectionData(PlainJson.ParseMap(json) ?? []);
    }

    /// <summary>
    /// The lookup is case-sensitive: "PL" gives "eu", while "pl" gives "none", the same answer as
    /// for null.
    /// </summary>
    [IsolatedFact]
    public void CountriesFindTheirRegion() =>
        Assert.Equal(
            ["eu", "jp", "us", "asia", "au", "none", "none"],
            ((string?[])["PL", "KR", "BR", "YE", "NZ", "pl", null]).Select(RegionCode.GetRegion)
        );

    [IsolatedFact]
    public void AChatRoomKeepsWhatItsNodeReportsAndAnnouncesItOncePerFrame()
    {
        // Set before the room is joined, so that joining connects it to the echoing store.
        MessageManager.firebaseManager = new EchoingStore();
        ChatManager chat = ChatManager.Instance;
        ChatRoom room = chat.JoinRoom("owls");
        int refreshes = 0;
        room.MessagesRefreshed += () => refreshes++;

        chat.SendFirebaseMemberJoinedMessage("owls", "Tuck");
        chat.SendFirebaseChatTextMessage("owls", "Hello", ClanMember.Role.Elder);
        chat.SendFirebaseBattleMessage("owls", "arena", ClanMember.Role.Member);
        chat.SendFirebaseMemberDonatedMessage("not joined");
        // The store numbers messages from 1 in the order they are sent, so this removes Tuck's
        // joining message and leaves the text and the battle.
        room.RemoveMessageDirectly("1");
        // Several reports arrive before the first step, and three steps still raise a single
        // refresh.
        Step(3);

        Assert.Equal((1, room), (refreshes, chat.JoinRoom("owls")));
        Assert.True(
            room.allMessages
                is [
                    { Text: "Hello", CreatorRole: ClanMember.Role.Elder, IsDateSet: true },
                    { Text: "", RoomID: "arena", IsDateSet: false },
                ]
        );
    }

    sealed class EchoingStore : IFirebaseManager, IFirebaseNode
    {
        int lastId;

        public event Action<JsonMap, string>? MessageReceived;
        public event Action<JsonMap, string>? MessageRemoved;

        public IFirebaseNode Connect(string directory, string? appId, string playerId, bool deleteReceivedMessages) =>
            this;

        public void ConnectAsync(
            Action<IFirebaseNode>? callback,
            string directory,
            string? appId,
            string playerId,
            bool deleteReceivedMessages
        ) => callback?.Invoke(this);

        public void Send(string directory, string? appId, string playerId, JsonMap message) =>
            MessageReceived?.Invoke(message, $"{++lastId}");

        /// <summary>
        /// The last path segment serves as the id, so a bare id such as "1" works as well as a
        /// longer path.
        /// </summary>
        public void Remove(string url) => MessageRemoved?.Invoke([], url.Split('/')[^1]);

        public void Disconnect() => MessageReceived = MessageRemoved = null;
    }
}
