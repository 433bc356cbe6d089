/*
 * Exercises what passes between clients in a room: calls, view states, properties, the master
 * role, matchmaking, and how the service treats malformed frames. Tests act through First and
 * Second and then compare the lines that News returns for each device. Time stands still unless a
 * test advances it, which makes send rates and timestamps exact. Where a test settles one device
 * before reading the other, that order matters, since the sender's traffic has to reach the
 * service first.
 */
using System.Net.WebSockets;
using System.Numerics;
using Quiverhall.RoomLink;
using Quiverhall.RoomLink.Wire;

namespace Quiverhall.Server.Tests;

public class RoomTrafficTests : RoomTest
{
    [Fact]
    public async Task CallsArriveInOrderWithTheirExactTypes()
    {
        await Meet();
        // The set includes neighbours such as byte, short, int and long 1, which differ in type
        // alone, so a value widened on the way is caught by the type comparison below.
        object?[] values =
        [
            null,
            true,
            (byte)1,
            (short)1,
            1,
            1L,
            1f,
            1d,
            "é",
            Vector3.UnitY,
            Quaternion.Identity,
            new Version(1, 2),
        ];
        // Both ends need the same code registered for Version: First uses the writing function,
        // Second the reading one.
        foreach (Device device in (Device[])[First, Second])
            device.Client.CustomTypes.Register<Version>(
                65,
                version => [(byte)version.Major, (byte)version.Minor],
                bytes => new(bytes[0], bytes[1])
            );
        var received = new List<RemoteCall>();
        Second.Client.CallReceived += received.Add;

        // Three ways of addressing: CallOthers skips the sender, CallAll also runs on the sender,
        // and CallPlayer reaches one player. First therefore sees just "Everybody", while Second
        // sees all three in the order sent.
        First.Client.CallOthers(1, "Typed", values);
        First.Client.CallAll(1, "Everybody");
        First.Client.CallPlayer(First.Room.Players[1], 1, "You", 7, new byte[] { 1, 2 });

        Assert.Equal(["Everybody from 1"], await First.News());
        Assert.Equal(["Typed from 1", "Everybody from 1", "You from 1"], await Second.News());
        Assert.Equal(values, received[0].Arguments);
        Assert.Equal(values.Select(value => value?.GetType()), received[0].Arguments.Select(value => value?.GetType()));
        Assert.Equal([1, 2], Assert.IsType<byte[]>(received[2].Arguments[1]));
        // DayOfWeek has no registered conversion, so the call throws at the sender.
        Assert.Throws<ArgumentException>(() => First.Client.CallOthers(1, "Odd", DayOfWeek.Monday));
    }

    [Fact]
    public async Task CallsWaitForTheSendRateAndStatesForTheirGroup()
    {
        await Meet();
        // This first call uses up the current send slot, so the next one has to wait until the
        // clock moves on.
        First.Client.CallOthers(1, "Aim");
        await First.News();
        await Second.News();
        // Second has not asked for group 10 yet, so these regular states must not show up beside
        // "Aim" in its news.
        First.Client.SerializationDue += () => First.Client.SendViewState(5, group: 10, "regular");

        First.Client.CallOthers(1, "Aim");
        First.Client.Dispatch();
        Assert.Empty(await Second.News());
        // Time passing is not enough by itself: the queued call goes out in the Dispatch that
        // follows the advance.
        Time.Advance(TimeSpan.FromSeconds(0.1));
        First.Client.Dispatch();
        Assert.Equal(["Aim from 1"], await Second.AwaitNews());

        // First is settled before Second subscribes, and Second before First sends again, so that
        // "heard" meets a subscription already in force. "muted" comes after SetSending turned the
        // group off and never arrives.
        await First.Settle();
        Second.Client.SetReceiving(10, true);
        await Second.Settle();
        First.Client.SendViewState(5, group: 10, "heard");
        First.Client.SetSending(10, false);
        First.Client.SendViewState(5, group: 10, "muted");
        await First.Settle();
        Assert.Equal(["state heard"], await Second.News());
    }

    [Fact]
    public async Task AJoinerCanReadEverythingInItsJoinedEvent()
    {
        // Set before there is any room, so the property has to be carried along when First joins.
        First.Client.SetPlayerProperty("ping", 12);
        await First.Join();
        First.Room.SetProperty("wind", 2.5f);
        await First.Settle();
        Time.Advance(TimeSpan.FromDays(30));
        object? seen = null;
        // The values are taken inside the event handler, because the test is about what is already
        // readable at that moment and not some time after.
        Second.Client.JoinedRoom += () =>
            seen = (
                Second.Room.MasterId,
                Second.Room.Properties["wind"],
                Second.Room.Players[0].Properties["ping"],
                Second.Client.ServerTimestamp
            );

        await Second.Join();

        // Thirty days are 2,592,000,000 ms, more than an int can hold, so the timestamp wraps by
        // 4,294,967,296 to -1,702,967,296.
        int wrapped = unchecked((int)(long)TimeSpan.FromDays(30).TotalMilliseconds);
        // The casts to object give the expected tuple the same type arguments as the boxed one;
        // tuples with other type arguments would not be equal.
        Assert.Equal((1, (object)2.5f, (object)12, wrapped), seen);
        Assert.Equal(wrapped, First.Client.ServerTimestamp);
    }

    [Fact]
    public async Task PropertiesAndTheMasterRoleReachBothPlayers()
    {
        await Meet();
        var changes = new List<string>();
        foreach (Device device in (Device[])[First, Second])
            device.Client.PlayerPropertiesChanged += (player, changed) =>
                changes.Add($"{player.Id} {changed["player_name"]}");

        Second.Client.SetPlayerProperty("player_name", "Marian");
        Second.Room.SetMaster(Second.Client.LocalPlayer);

        // News must be read on both devices before changes is compared, since the handlers fill
        // that list while each client handles its events.
        Assert.Equal(["master 2"], await Second.News());
        Assert.Equal(["master 2"], await First.News());
        Assert.Equal(["2 Marian", "2 Marian"], changes);
        Assert.True(Second.Client.IsMaster && !First.Client.IsMaster);
    }

    [Fact]
    public async Task ARandomJoinSeesOnlyListedPropertiesOfRoomsOfItsOwnLobbyAndVersion()
    {
        await First.Connect();
        // C1 is set on the room but not listed for the lobby, so the filter "C1 = 1" finds nothing
        // although the value matches.
        var options = new RoomOptions
        {
            Lobby = "duels",
            MaxPlayers = 2,
            Properties = new() { ["C0"] = 5, ["C1"] = 1 },
            LobbyProperties = ["C0"],
        };
        First.Client.CreateRoom(null, options);
        await First.Settle();
        async Task<string> Try(string lobby, int size, string filter)
        {
            Second.Client.JoinRandomRoom(lobby, size, filter);
            return Assert.Single(await Second.News());
        }

        // The attempts up to the taken room name each differ from the open room in one respect:
        // version, lobby, size, an unlisted property, or a filter that cannot be read. Each has to
        // end in one answer and leave the room joinable for the last search.
        await Second.Connect(version: "2");
        Assert.Equal("no room", await Try("duels", 2, ""));
        await Second.Connect();
        Assert.Equal("no room", await Try("", 2, ""));
        Assert.Equal("no room", await Try("duels", 3, ""));
        Assert.Equal("no room", await Try("duels", 2, "C1 = 1"));
        Assert.Equal("no room", await Try("duels", 2, "C0 = 5; DROP TABLE players"));
        Second.Client.CreateRoom(First.Room.Name, options);
        Assert.Equal(["not created"], await Second.News());
        Assert.Equal("joined 1,2", await Try("duels", 2, "C0 BETWEEN 1 AND 9"));

        // Closing the room through an object already left must have no effect, or the next search
        // would find no room. Size 0 matches the room for two, and the newcomer gets id 3 because
        // 2 is not given out again.
        Room left = Second.Room;
        Second.Client.LeaveRoom();
        left.IsOpen = false;
        await Second.Settle();
        Assert.Equal("joined 1,3", await Try("duels", 0, ""));
    }

    [Fact]
    public async Task TheNameServerListsARegionThatAnswersPings()
    {
        First.Client.ConnectToNameServer();
        await First.Settle();
        Assert.Equal(ClientState.ConnectedToNameServer, First.Client.State);
        // The pinger works from the region list kept by the client, so it has to do without the
        // connection.
        First.Client.Disconnect();

        RegionPinger pinger = First.Client.CreatePinger();
        pinger.Ping(Assert.Single(First.Client.Regions ?? []));
        await Device.Until(() => pinger.IsDone);

        Assert.Equal((Region.eu, 0), (pinger.Best?.Code, pinger.Best?.Ping));
    }

    [Fact]
    public async Task AnOfflineRoomNeedsNoService()
    {
        // With the server stopped, anything that still needed the network would fail to produce
        // this news.
        Server.Stop();
        First.Client.OfflineMode = true;

        First.Client.CreateRoom("alone", new RoomOptions());
        First.Client.Dispatch();
        First.Client.CallAll(1, "Shot");

        Assert.Equal(["joined 1", "Shot from 1"], await First.News());
        Assert.True(First.Client.IsMaster);
    }

    [Fact]
    public async Task AClientThatBreaksTheProtocolLosesOnlyItsOwnLink()
    {
        await Meet();
        // In order: an empty frame, a values tag followed by bytes that make no valid message, a
        // 100,000-byte run of the same two bytes 50,000 times over, and two well-formed messages
        // sent before the connection may send them. Each gets a socket of its own, because each is
        // expected to end its connection.
        byte[][] frames =
        [
            [],
            [(byte)ValueTag.Values, 255, 255, 255, 255, 7],
            [.. Enumerable.Repeat<byte[]>([(byte)ValueTag.Values, 1], 50_000).SelectMany(level => level)],
            Frames.Write(new Call(Call.Others, 1, 0, "FromOutside", [])),
            Frames.Write(new Enter(Entry.JoinOrCreate, "glade", new RoomOptions(), "before hello", [])),
        ];

        foreach (byte[] frame in frames)
        {
            using RawSocket socket = await RawSocket.Open(At("/rooms"));
            await socket.Send(frame, WebSocketMessageType.Binary);
            Assert.Equal(WebSocketCloseStatus.InvalidPayloadData, await socket.Closed());
        }

        Assert.Empty(await First.News());
        // A property this large costs its sender the link. First sees just the departure, and the
        // value never reaches the room.
        Second.Room.SetProperty("ballast", new byte[100_000]);
        Assert.Equal(["lost LinkClosed"], await Second.AwaitNews());
        Assert.Equal(["left 2"], await First.News());
        Assert.Empty(First.Room.Properties);
    }
}
