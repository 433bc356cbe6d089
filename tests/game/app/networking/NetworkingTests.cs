/*
 * Exercises the static Networking facade over a fake room connection: what it answers with no
 * connection, how it passes messages on, and how it takes on and drops a connection. Tests hand
 * the fake to Connect, act through the facade, then compare what the fake recorded with what the
 * facade's events reported. The connection and the event handlers are static state, so a handler
 * has to be added before the action it is meant to observe.
 */
using Keystane.Networking;
using Quiverhall.Testing;
using Xunit;

namespace Quiverhall.Game.Tests.Rooms;

public class NetworkingTests : EngineTest
{
    [IsolatedFact]
    public void WithoutAConnectionEverythingAnswersNeutrallyAndSendingOnlyWarns()
    {
        Assert.Null(Networking.connection);
        Assert.Equal(0, Networking.timestamp);
        Assert.Equal(-1, Networking.myID);
        Assert.Null(Networking.myPlayer);
        Assert.Empty(Networking.players);
        Assert.False(Networking.isMasterClient);
        Assert.Equal(ConnectionStatus.NotConnected, Networking.connectionState);

        // Neither call may throw without a connection. Each expected warning is matched by its
        // exact text, and the two differ in spelling, so correcting one in the code means changing
        // it here too.
        Networking.SendMessage(NetworkTargets.Others, 6, 0, 1f, 2);
        Networking.Disconect();

        Assert.Contains(Logged, entry => entry.Message == "No connection avalible");
        Assert.Contains(Logged, entry => entry.Message == "No connection available");
    }

    [IsolatedFact]
    public void MessagesToAllReachTheSenderToo()
    {
        var room = new FakeRoomConnection();
        Networking.Connect(room, ConnectionMode.RoomLink);
        List<int> received = [];
        Networking.onMessageRecived += (id, _, _, _) => received.Add(id);

        Networking.SendMessage(NetworkTargets.Others, 12, null, null, null);
        Networking.SendMessage(NetworkTargets.All, 9, null, null, null);

        // Both messages go out through the connection, but the facade's own event carries just the
        // one for All, so 12 is missing from the second list.
        Assert.Equal([12, 9], room.Sent.Select(sent => sent.Id));
        Assert.Equal([9], received);
    }

    [IsolatedFact]
    public void ADisconnectTellsItsReasonOnceAndASilentOneTellsNothing()
    {
        List<string> reasons = [];
        List<ConnectionStatus> states = [];
        Networking.DisconectedEvent += reasons.Add;
        Networking.ConnectionStateChangedEvent += (_, to) => states.Add(to);

        var first = new FakeRoomConnection();
        Networking.Connect(first, ConnectionMode.RoomLink);
        Networking.Disconect();
        // With the connection already gone this call has to add neither a reason nor a state
        // change, which is why the lists below hold one reason and two states for three
        // disconnects.
        Networking.Disconect();
        var second = new FakeRoomConnection();
        Networking.Connect(second, ConnectionMode.RoomLink);
        // The second argument silences the reason but not the state change, and it leaves the data
        // for a reconnect in place, whereas the manual disconnect above marks that data for
        // removal.
        Networking.Disconect("Security force disconnect for reconnect", true);

        Assert.Equal(["manual disconnect"], reasons);
        Assert.Equal([ConnectionStatus.NotConnected, ConnectionStatus.NotConnected], states);
        Assert.True(first.removeReconnectDataOnDisconnect);
        Assert.False(second.removeReconnectDataOnDisconnect);
        // The facade must let go of its handlers on both, or an old connection could still raise
        // events through it.
        Assert.False(first.HasListeners || second.HasListeners);
        Assert.Null(Networking.connection);
    }

    [IsolatedFact]
    public void AConnectionThatIsLostIsDroppedAndItsReasonPassedOn()
    {
        List<string> reasons = [];
        Networking.DisconectedEvent += reasons.Add;
        var room = new FakeRoomConnection();
        Networking.Connect(room, ConnectionMode.RoomLink);

        // Here the loss starts at the connection, not at the facade, which must hear of it, pass
        // the reason on unchanged and clear its own reference.
        room.Lose("link lost");

        Assert.Equal(["link lost"], reasons);
        Assert.Null(Networking.connection);
        Assert.False(room.HasListeners);
    }

    [IsolatedFact]
    public void ASecondConnectWhileConnectedChangesNothing()
    {
        var room = new FakeRoomConnection();
        Networking.Connect(room, ConnectionMode.RoomLink);

        // The guard is an existing connection, whatever the mode asked for: the fake stays in
        // place and the request ends in a log entry.
        Networking.ConnectUsingRoomLinkToRoomRegion("app", "Quiverhall", "room", "eu", "1.0");

        Assert.Same(room, Networking.connection);
        Assert.Contains(Logged, entry => entry.Message == "Connection allready exists");
    }
}
