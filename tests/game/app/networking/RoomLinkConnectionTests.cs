/*
 * Runs whole room sessions between two simulated devices and a room service started in the same
 * process. The first device goes through the static Networking facade, which builds its connection
 * from a template in the Catalog; the second is built by hand and driven directly, since the
 * facade holds one connection. The constructor starts the server and sets the shared static
 * options before a test connects. Tests then act and step frames with RunUntil until the expected
 * state or message arrives, often comparing the lines collected in heard.
 */
using Keystane.Networking;
using Keystane.Networking.RoomLinkCore;
using Quiverhall.Engine;
using Quiverhall.RoomLink;
using Quiverhall.Server;
using Quiverhall.Testing;

namespace Quiverhall.Game.Tests.Rooms;

/// <summary>Two devices' room connections against the real room service on loopback.</summary>
public class RoomLinkConnectionTests : EngineTest
{
    readonly LocalServer server;
    /// <summary>
    /// Collects what both devices report in one list, so the order across devices can be checked as
    /// well.
    /// </summary>
    readonly List<string> heard = [];

    public RoomLinkConnectionTests()
    {
        // The server shares the test's clock, and Crossings is told of each room frame it queues,
        // so that simulated time can take account of frames under way. Faults inside the server go
        // to the engine log as errors.
        server = LocalServer.Start(
            new ServerOptions
            {
                DataFolder = Path.Combine(TempFolder, "server"),
                Time = Time,
                ReportFault = fault => EngineLog.Error($"Server: {fault}"),
                RoomFrameQueued = Crossings.Queued,
            }
        );
        Network.Server = server.Address;
        // Like the game's, the facade's device keeps one client for all its connections: its seat is that client's.
        RoomClient facadeClient = NewClient();
        // The template makes a new scene object for each connection but hands all of them the same
        // client. With a client per connection, a reconnect would come from a stranger and could
        // not claim the held seat.
        Catalog.Replace<Template>(Networking.ConnectorTemplate, () => new Template(() => Connector(facadeClient)));
        Networking.allowReconnecting = true;
        Networking.defaultMaxPlayers = 2;
    }

    /// <summary>
    /// The facade leaves its room while the server still runs. The null check avoids the call when
    /// a test has already ended the connection.
    /// </summary>
    protected override void CleanUp()
    {
        if (Networking.connection is not null)
            Networking.Disconect();
        server.Dispose();
    }

    /// <summary>
    /// The view and the connection sit on one object, and both devices use the same view id,
    /// because remote calls are addressed by it.
    /// </summary>
    static SceneObject Connector(RoomClient client)
    {
        var root = new SceneObject(Networking.ConnectorTemplate);
        root.Add(new RoomLinkView { viewID = RoomLinkConnection.ConnectionViewId });
        root.Add(new RoomLinkConnection { client = client });
        return root;
    }

    /// <param name="server">Where the device finds the service; the game's server when null.</param>
    static RoomClient NewClient(Uri? server = null) =>
        RoomLinkClient.Adopt(
            new RoomClient(
                new RoomService(() => new Uri(server ?? Network.Server!, "/rooms"))
                {
                    Time = Clock.Source,
                    Hold = Background.Hold,
                    FrameRead = port => Network.RoomFrameRead?.Invoke(port),
                    LinkEnded = port => Network.RoomLinkEnded?.Invoke(port),
                }
            )
        );

    /// <summary>The facade's device, which comes first and is the master, and a second device beside it.</summary>
    /// <param name="otherServer">Where the second device finds the service, if not at the server itself.</param>
    (RoomLinkConnection Master, RoomLinkConnection Other) Meet(string room = "glade", Uri? otherServer = null)
    {
        // The facade's device must be in the room before the second one is created: the first to
        // enter becomes the master, and the tests rely on which is which.
        Networking.ConnectUsingRoomLinkToRoomRegion("app", "Quiverhall", room, "eu", "1.0");
        var master = (RoomLinkConnection)Networking.connection!;
        RunUntil(() => master.GetConnectionState() == ConnectionStatus.InRoom);
        var other = new Template(() => Connector(NewClient(otherServer))).Instantiate().Require<RoomLinkConnection>();
        other.Owner.Persist();
        // The handlers are added before ConnectToRoom, so that no early message or start is
        // missed.
        other.messageRecived += (id, p2, p3, p4) =>
            heard.Add($"other {id} {Describe(p2)} {Describe(p3)} {Describe(p4)}");
        other.startGameRecived += (time, mode) => heard.Add($"other start {mode}");
        other.ConnectToRoom("app", "Quiverhall", room, "eu", "1.0");
        // Being in the room on one side is not enough: the master must also have learnt of the
        // second player before a test starts the game.
        RunUntil(() => master.players.Length == 2 && other.GetConnectionState() == ConnectionStatus.InRoom);
        return (master, other);
    }

    /// <summary>
    /// Adds the type name to the value, so an int 1 that arrived as a float would fail the
    /// comparison.
    /// </summary>
    static string Describe(object? value) => value is null ? "none" : $"{value.GetType().Name}:{value}";

    /// <summary>
    /// However long a frame takes to cross to the other device in true time, the clock waits for it: the message is
    /// heard within the few frames that the master takes to send it, on a fast machine or a slow one alike.
    /// </summary>
    [IsolatedFact]
    public void TheClockWaitsForAMessageHeldOnItsWayToTheOtherDevice()
    {
        using var slow = new LaggyLink(
            server.Address,
            TimeSpan.FromMilliseconds(500),
            TimeSpan.Zero,
            crossings: Crossings
        );
        // Just the second device goes through the slow link, so the delay lies on its path and not
        // on the master's.
        var (_, other) = Meet(otherServer: slow.Address);
        Networking.StartGame();
        RunUntil(() => other.GetConnectionState() == ConnectionStatus.InGame);

        Networking.SendMessage(NetworkTargets.Others, 6, 1, null, null);
        // Counts simulated frames, not real time. If the clock ran on while the frame was held,
        // the loop would pass ten frames long before half a second was over.
        for (int frames = 0; !heard.Contains("other 6 Int32:1 none none"); frames++)
        {
            Assert.True(frames < 10, "The message took more than ten frames to cross, each held for half a second.");
            Step();
        }
    }

    [IsolatedFact]
    public void TheMastersStartAndMessagesReachTheOtherDeviceWithTheirTypes()
    {
        var (master, other) = Meet();
        Networking.onMessageRecived += (id, p2, p3, p4) => heard.Add($"master {id} {Describe(p2)}");
        Networking.StartGameRecivedEvent += mode => heard.Add($"master start {mode}");

        Assert.True(master.IsMasterClient());
        Assert.Equal("Quiverhall,1.0,1.0", master.AppUniqueName);
        Networking.StartGame();
        Networking.SendMessage(NetworkTargets.Others, 6, 1, 2.5f, 3);
        Networking.SendMessage(NetworkTargets.All, 4, new Vector3(1, 2, 3), Quaternion.Identity, null);
        // A target value outside the named ones reaches nobody, not even the sender, so "never" is
        // absent from the list below.
        Networking.SendMessage((NetworkTargets)7, 5, "never", null, null);
        // Waits for the second device alone, since the sender's own copies are raised without a
        // trip through the service.
        RunUntil(() => heard.Count(line => line.StartsWith("other")) >= 3);

        // The master's lines come first for that reason. Message 6 has no master line because it
        // went to Others, and the start is heard on both sides.
        Assert.Equal(
            [
                "master start Normal",
                "master 4 Vector3:<1, 2, 3>",
                "other start Normal",
                "other 6 Int32:1 Single:2.5 Int32:3",
                "other 4 Vector3:<1, 2, 3> Quaternion:{X:0 Y:0 Z:0 W:1} none",
            ],
            heard
        );
        Assert.Equal(ConnectionStatus.InGame, other.GetConnectionState());
        // Both devices must hold the identical start time, or their match clocks would differ
        // throughout the game.
        Assert.Equal(master.gameTime.startGameTime, other.gameTime.startGameTime);
        // Starting the game also stores the room's name, which a later reconnect draws on.
        Assert.True(Preferences.Has("RTNetReconnectingRoomName"));
    }

    [IsolatedFact]
    public void AStartFromAnyoneButTheMasterOrAfterTheStartIsIgnored()
    {
        var (master, other) = Meet();
        master.messageRecived += (id, _, _, _) => heard.Add($"master {id}");
        // Calls from one sender arrive in the order sent, so once the message after each start is heard, that start
        // has been read and dealt with.
        other.client.CallOthers(RoomLinkConnection.ConnectionViewId, "StartGameRecived", 42);
        other.SendMessage(NetworkTargets.Others, 8, null, null, null);
        RunUntil(() => heard.Contains("master 8"));
        Assert.Equal(ConnectionStatus.InRoom, master.GetConnectionState());

        Networking.StartGame();
        RunUntil(() => other.GetConnectionState() == ConnectionStatus.InGame);
        int agreed = other.gameTime.startGameTime;
        // This time the sender is the master, but the game already runs. Accepting a start 60
        // seconds later would shift the match clock in mid-game.
        master.client.CallOthers(RoomLinkConnection.ConnectionViewId, "StartGameRecived", agreed + 60_000);
        master.SendMessage(NetworkTargets.Others, 9, null, null, null);
        RunUntil(() => heard.Contains("other 9 none none none"));

        Assert.Equal(agreed, other.gameTime.startGameTime);
        Assert.Single(heard, line => line == "other start Normal");
    }

    [IsolatedFact]
    public void ADroppedLinkRejoinsItsHeldSeatAndStartsAsAReconnect()
    {
        var (_, other) = Meet();
        Networking.StartGame();
        RunUntil(() => other.GetConnectionState() == ConnectionStatus.InGame);
        int started = other.gameTime.startGameTime;
        var events = new List<string>();
        Networking.DisconectedEvent += reason => events.Add("lost " + reason);
        Networking.StartGameRecivedEvent += mode => events.Add("start " + mode);
        Networking.PlayerConnectedEvent += player => events.Add("connected " + player.actorID);

        // The silent form drops the link but keeps the reconnect data, which the manual form used
        // at the end of the test removes.
        Networking.Disconect("Security force disconnect for reconnect", true);
        Assert.True(Networking.IsReconectingPossible());
        Networking.Reconnect();
        RunUntil(() => events.Contains("start Reconnecting"));

        // No "lost" entry appears, because the disconnect was silent. The actor number is 1 again,
        // so the player is back in the old seat, and the start arrives marked as a reconnect with
        // the old start time.
        Assert.Equal(["connected 1", "start Reconnecting"], events);
        Assert.Equal(started, Networking.connection!.gameTime.startGameTime);
        Assert.DoesNotContain(heard, line => line.Contains("left"));
        Networking.Disconect();
        Assert.False(Networking.IsReconectingPossible());
    }

    [IsolatedFact]
    public void ALinkLostWithoutGoodbyeIsReportedOnceAndTheOtherSeesNoLeave()
    {
        var (master, other) = Meet();
        var lost = new List<string>();
        Networking.DisconectedEvent += lost.Add;
        other.playerDisconected += player => heard.Add("other left " + player.actorID);
        Networking.StartGame();
        RunUntil(() => other.GetConnectionState() == ConnectionStatus.InGame);

        // Puts the client in the background without leaving the room, so the link ends by time-out
        // and not by a goodbye.
        master.client.SetInBackground(true);
        RunUntil(() => lost.Count > 0, limit: 20);
        // The extra time gives a second report the chance to appear. Without it the check for
        // exactly one reason would prove little.
        Run(2);

        Assert.Equal(["BackgroundTimeout"], lost);
        Assert.Null(Networking.connection);
        Assert.True(Networking.IsReconectingPossible());
        // The seat is held for a possible return, so the other device is not told that player 1
        // left.
        Assert.DoesNotContain("other left 1", heard);
    }

    /// <summary>
    /// Builds a device with a client, and so a seat, of its own. Unlike Meet it neither connects
    /// nor adds handlers, which leaves a test free to add its own first.
    /// </summary>
    RoomLinkConnection SecondDevice()
    {
        var other = new Template(() => Connector(NewClient())).Instantiate().Require<RoomLinkConnection>();
        other.Owner.Persist();
        return other;
    }

    [IsolatedFact]
    public void TheMatchmakingModeSucceedsWhenTheNamedRoomFillsAndGivesUpAloneAfterItsLimit()
    {
        var events = new List<string>();
        Networking.MatchmakingSuccessEvent += () => events.Add("ready");
        Networking.DisconectedEvent += events.Add;

        Networking.ConnectUsingMatchmaking("app", "eu", "duel-7", 2);
        // The first device waits alone for a while, which must not count as success while the room
        // for two has one player.
        Run(3);
        RoomLinkConnection other = SecondDevice();
        other.ConnectUsingMatchmaking("app", "eu", "duel-7", 2);
        RunUntil(() => events.Count > 0);
        // Runs through the full limit after the success, to show that the time-out no longer
        // applies once the room has filled.
        Run(Networking.matchmakingTimeout);
        Assert.Equal(["ready"], events);
        other.Disconect();
        // A player leaving after the success still ends the matchmaking connection, with a reason
        // of its own.
        RunUntil(() => Networking.connection is null);
        Assert.Equal(["ready", "Player disconected during matchmaking"], events);
        events.Clear();

        Networking.ConnectUsingMatchmaking("app", "eu", "duel-8", 2);
        // Nobody else asks for "duel-8", so the limit runs out. The added second keeps the check
        // clear of the exact moment.
        Run(Networking.matchmakingTimeout + 1);
        Assert.Equal(["Matchmaking timeout"], events);
    }

    [IsolatedFact]
    public void LobbySearchesFindTheRoomThatTheFirstSearcherMade()
    {
        // Gives each device its own setup with equal content. The parameters describe the room a
        // searcher would create, and the query describes the rooms it would accept: 3 lies between
        // 2 and 4, and "eu" is in the list, so the second search matches the first one's room.
        static MatchmakingSetup Setup()
        {
            var setup = new MatchmakingSetup("archers");
            setup.SetParameter(PARAMETER_ID.C0, new MatchmakingParameter(3));
            setup.SetParameter(PARAMETER_ID.C1, new MatchmakingParameter("eu"));
            var query = new MatchmakingQuerry(30);
            query.AddParamCondition(new ParamCondition(PARAMETER_ID.C0, 2, 4));
            query.AddParamCondition(new ParamCondition(PARAMETER_ID.C1, ["eu", "us"]));
            setup.AddMatchmakingQuerry(query);
            return setup;
        }

        Networking.ConnectUsingCustomMatchmaking("app", "Quiverhall", 2, Setup(), "1.0", "eu");
        var first = (RoomLinkConnection)Networking.connection!;
        RunUntil(() => first.GetConnectionState() == ConnectionStatus.InRoom);
        RoomLinkConnection second = SecondDevice();
        // The connection's method takes the version before the player count, while the facade's
        // takes it near the end.
        second.ConnectUsingCustomMatchmaking("app", "Quiverhall", "1.0", 2, Setup(), "eu");

        RunUntil(() => first.players.Length == 2 && second.players.Length == 2);
        // Two players on each side could also come from two separate rooms, so the names are
        // compared too.
        Assert.Equal(first.client.Room!.Name, second.client.Room!.Name);
    }

    [IsolatedFact]
    public void AnObjectThatAPlayerMakesBelongsToThePlayerAndLivesUnderItsConnection()
    {
        // The prefab is looked up in the Catalog by this path, so it has to be registered before
        // the instantiate call.
        Catalog.Replace<Template>(
            "Props/Flag",
            () =>
                new Template(() =>
                {
                    var flag = new SceneObject("flag");
                    var view = flag.Add(new RoomLinkView());
                    flag.Add(new NetworkingView());
                    flag.Add(new RoomLinkPlayerInstance { view = view });
                    return flag;
                })
        );
        Networking.ConnectUsingRoomLinkToRoomRegion("app", "Quiverhall", "field", "eu", "1.0");
        var connection = (RoomLinkConnection)Networking.connection!;
        RunUntil(() => connection.GetConnectionState() == ConnectionStatus.InRoom);

        // With false as the fourth argument the object belongs to the player who made it: its
        // player instance names the local actor and its parent is the connection's own object.
        SceneObject? flag = Networking.NetworkInstantiate("Props/Flag", Vector3.Zero, Quaternion.Identity, false, "");
        Run(2);

        Assert.NotNull(flag);
        Assert.Equal(
            (connection.myID, connection.Owner),
            (flag.Require<RoomLinkPlayerInstance>().myPlayer?.actorID, flag.Parent)
        );
    }

    [IsolatedFact]
    public void AnObjectMadeBeforeALateJoinReachesTheLateJoinerBySync()
    {
        Catalog.Replace<Template>(
            "Props/Ball",
            () =>
                new Template(() =>
                {
                    var ball = new SceneObject("ball");
                    ball.Add(new NetworkingView { syncMode = SyncMode.PositionRotation });
                    return ball;
                })
        );
        // Both options matter: the room must admit players after the start, and the limit of three
        // leaves a seat free.
        Networking.allowConnectAfterGameStart = true;
        Networking.defaultMaxPlayers = 3;
        Networking.ConnectUsingRoomLinkToRoomRegion("app", "Quiverhall", "field", "eu", "1.0");
        var master = (RoomLinkConnection)Networking.connection!;
        RunUntil(() => master.GetConnectionState() == ConnectionStatus.InRoom);
        Networking.StartGame();
        SceneObject? ball = Networking.NetworkInstantiate(
            "Props/Ball",
            new Vector3(1, 2, 3),
            Quaternion.Identity,
            true,
            ""
        );
        Assert.NotNull(ball);
        int viewId = ball.Require<NetworkingView>().viewID;
        // Lets the creation go out before the late device exists, so the ball can reach it just
        // through the sync.
        Run(1);

        RoomLinkConnection late = SecondDevice();
        var synced = new List<bool>();
        late.syncFinished += synced.Add;
        var modes = new List<StartGameMode>();
        // The late device asks for the objects itself, once its start tells it that the game was
        // already running. Without this call no sync would be requested here.
        late.startGameRecived += (_, mode) =>
        {
            modes.Add(mode);
            if (mode == StartGameMode.ConnectingAfterStart)
                late.SyncObjects();
        };
        late.ConnectToRoom("app", "Quiverhall", "field", "eu", "1.0");
        RunUntil(() => late.GetConnectionState() == ConnectionStatus.InRoom, 10);
        RunUntil(() => late.GetConnectionState() == ConnectionStatus.InGame, 10);

        // The wait gives the sync's own time-out plenty of frames.
        float timeout = Networking.syncObjectTimeout;
        // The time-out is a static setting, so it is put back in the finally block even when the
        // wait fails.
        Networking.syncObjectTimeout = 60;
        try
        {
            RunUntil(() => synced.Count > 0, 60);
        }
        finally
        {
            Networking.syncObjectTimeout = timeout;
        }
        Assert.Equal([true], synced);
        Assert.Equal([StartGameMode.ConnectingAfterStart], modes);
        // The same view id on both devices is what lets later updates find the ball.
        Assert.True(late.viewsList.ContainsKey(viewId));
        Assert.Equal(ConnectionStatus.InGame, late.GetConnectionState());
    }
}
