/*
 * Stands in for a room connection without any network. A test sets the clock, state and players
 * directly, raises events through methods such as Receive, Lose, Join and Leave, and reads what
 * the tested code did from Sent and Disconnects. No thread or timer is involved: handlers run
 * inside the call that raises their event. The remaining members do nothing or give fixed answers.
 */
using Keystane.Networking;
using Keystane.Networking.Misc;

namespace Quiverhall.Game.Tests.Rooms;

/// <summary>A room connection whose service clock, players and events the test drives by hand.</summary>
sealed class FakeRoomConnection : IConnection
{
    public readonly List<(NetworkTargets Targets, int Id, object? P2, object? P3, object? P4)> Sent = [];
    /// <summary>
    /// Time stands still unless the test changes this value.
    /// </summary>
    public int ServerTime;
    public bool IsMaster { get; set; }
    /// <summary>
    /// Begins inside a room, so no Connect is needed first.
    /// </summary>
    public ConnectionStatus State = ConnectionStatus.InRoom;
    public int Disconnects;

    /// <summary>
    /// The game time reads its clock from this connection, and a property initializer could not
    /// pass the instance.
    /// </summary>
    public FakeRoomConnection() => gameTime = new NetworkGameTime(this);

    public float inputDelay => gameTime.inputDelay;
    public INetworkGameTime gameTime { get; }
    public int myID { get; set; } = 1;
    public IPlayer[] players { get; set; } = [];
    public bool syncInProgress => false;
    public bool FlushCommands { get; set; }
    public bool IsLinked => true;
    public int RoundTripMilliseconds { get; set; }
    public bool removeReconnectDataOnDisconnect { get; set; }

    public event Action<int, StartGameMode>? startGameRecived;
    public event Action<int, object?, object?, object?>? messageRecived;
    public event Action<ConnectionStatus, ConnectionStatus>? connectionStateChanged;
    public event Action<string>? disconected;
    public event Action<IPlayer>? playerDisconected;
    public event Action<IPlayer>? playerConnected;
    /// <summary>
    /// Subscribers are accepted and forgotten, because this event is not raised here; the others
    /// with empty accessors behave alike.
    /// </summary>
    public event Action<string, object?>? roomPropertyChanged
    {
        add { }
        remove { }
    }
    public event Action<IPlayer, string, object?>? playerPropertyChanged
    {
        add { }
        remove { }
    }
    public event Action<INetworkingView>? objectInstantiated
    {
        add { }
        remove { }
    }
    public event Action<IPlayer>? masterClientChanged
    {
        add { }
        remove { }
    }
    public event Action<bool>? syncFinished
    {
        add { }
        remove { }
    }

    public int GetServerTime() => ServerTime;

    public bool IsMasterClient() => IsMaster;

    public void Connect() { }

    public void StartGame() => startGameRecived?.Invoke(ServerTime, StartGameMode.Normal);

    /// <summary>
    /// The state changes before the event, so a handler that asks for it sees NotConnected. A
    /// repeated call counts and reports again, and disconected is left to Lose.
    /// </summary>
    public void Disconect()
    {
        Disconnects++;
        ConnectionStatus was = State;
        State = ConnectionStatus.NotConnected;
        connectionStateChanged?.Invoke(was, State);
    }

    public void SyncObjects() { }

    public IPlayer? GetPlayer(int ID) => players.FirstOrDefault(player => player.actorID == ID);

    public ConnectionStatus GetConnectionState() => State;

    /// <summary>
    /// Every message is recorded, but only one for All comes back to the sender, within this same
    /// call. Recording comes first, so a reply sent by a handler lands after its cause.
    /// </summary>
    public void SendMessage(NetworkTargets targets, int messageID, object? param2, object? param3, object? param4)
    {
        Sent.Add((targets, messageID, param2, param3, param4));
        if (targets == NetworkTargets.All)
            messageRecived?.Invoke(messageID, param2, param3, param4);
    }

    public IReadOnlyDictionary<int, INetworkingView> viewsList { get; } = new Dictionary<int, INetworkingView>();

    public Quiverhall.Engine.SceneObject? NetworkInstantiate(
        string prefabName,
        Vector3 position,
        Quaternion rotation,
        bool sceneObject,
        string alternatePrefix
    ) => null;

    public void AddInput(NetworkInputData input) { }

    public void ViewDestroyed(INetworkingView view) { }

    public object? GetRoomProperty(string propertyName) => null;

    /// <summary>
    /// Reports success but stores nothing, so GetRoomProperty still returns null afterwards.
    /// </summary>
    public bool SetRoomProperty(string propertyName, object? value) => true;

    /// <summary>
    /// Acts as a message from another member; it is not added to Sent.
    /// </summary>
    public void Receive(int id, object? p2 = null, object? p3 = null, object? p4 = null) =>
        messageRecived?.Invoke(id, p2, p3, p4);

    /// <summary>
    /// Raises the event alone and leaves State as it was, so a test that needs a changed state sets
    /// it first.
    /// </summary>
    public void Lose(string reason) => disconected?.Invoke(reason);

    /// <summary>
    /// Only announces the player; the test keeps the players array in step itself.
    /// </summary>
    public void Join(IPlayer player) => playerConnected?.Invoke(player);

    public void Leave(IPlayer player) => playerDisconected?.Invoke(player);

    /// <summary>
    /// Looks at these two events only, which lets a test see whether the code under test has let go
    /// of them.
    /// </summary>
    public bool HasListeners => messageRecived is not null || disconected is not null;
}

/// <summary>A room member with a published ping.</summary>
sealed class FakeRoomPlayer(int actorID, float ping = 0) : IPlayer
{
    readonly Dictionary<string, object?> properties = [];

    public int actorID { get; } = actorID;
    public float ping { get; set; } = ping;
    public bool isMasterClient { get; set; }
    /// <summary>
    /// Stays null until a test assigns it.
    /// </summary>
    public IConnection connection { get; set; } = null!;

    public object? GetPlayerProperty(string propertyName) => properties.GetValueOrDefault(propertyName);

    /// <summary>
    /// Overwrites an earlier value and raises no event, unlike a property change that arrives from
    /// a room.
    /// </summary>
    public bool SetPlayerProperty(string propertyName, object? value)
    {
        properties[propertyName] = value;
        return true;
    }
}
