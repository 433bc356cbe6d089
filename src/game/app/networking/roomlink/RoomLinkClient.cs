using System.Runtime.CompilerServices;
using GameStates;
using Quiverhall.Engine;
using Quiverhall.RoomLink;

namespace Keystane.Networking.RoomLinkCore;

/// <summary>
/// The process's one client of the room service. It outlives every connection, because the service gives a held seat
/// back only to the client that held it, and it is dispatched once a frame whether or not a match runs. Its callbacks
/// reach one receiver at a time: the connection that is in use.
/// </summary>
public static class RoomLinkClient
{
    const string ServicePath = "/rooms";

    static readonly ConditionalWeakTable<RoomClient, Receivers> receivers = [];
    static RoomClient? instance;

    /// <summary>The client, made on first use against the stand-in server's room service.</summary>
    public static RoomClient Instance => instance ??= Adopt(Create());

    static bool installed;

    /// <summary>Lets the menu's region ping find the client before any match has been played.</summary>
    public static void Install() => installed = true;

    /// <summary>The client once the match networking has started, or none before.</summary>
    public static RoomClient? Installed => installed ? Instance : null;

    /// <summary>Dispatches a client every frame and routes its callbacks to its receiver.</summary>
    public static RoomClient Adopt(RoomClient client)
    {
        if (receivers.TryGetValue(client, out _))
            return client;
        NetworkInstantiateData.Register(client.CustomTypes);
        var slot = new Receivers();
        receivers.Add(client, slot);
        // Each is told to the connection that uses the client now; none between connections.
        client.ConnectedToMaster += () => slot.Current?.OnConnectedToMaster();
        client.ConnectFailed += cause => slot.Current?.OnLinkFailed(cause);
        client.ConnectionLost += cause => slot.Current?.OnLinkFailed(cause);
        client.JoinedRoom += () => slot.Current?.OnJoinedRoom();
        client.CreateRoomFailed += reason => slot.Current?.OnCreateRoomFailed(reason);
        client.JoinRoomFailed += reason => slot.Current?.OnJoinRoomFailed(reason);
        client.RandomJoinFailed += reason => slot.Current?.OnRandomJoinFailed(reason);
        client.PlayerEntered += player => slot.Current?.OnPlayerEntered(player);
        client.PlayerLeft += player => slot.Current?.OnPlayerLeft(player);
        client.MasterSwitched += player => slot.Current?.OnMasterSwitched(player);
        client.PlayerPropertiesChanged += (player, changes) => slot.Current?.OnPlayerPropertiesChanged(player, changes);
        client.RoomPropertiesChanged += changes => slot.Current?.OnRoomPropertiesChanged(changes);
        client.CallReceived += call => slot.Current?.OnCall(call);
        client.ViewStateReceived += state => slot.Current?.OnViewState(state);
        client.SerializationDue += () => slot.Current?.OnSerializationDue();
        var pump = SceneObject.Spawn("RoomLinkDispatcher");
        pump.Persist();
        pump.Add(new Dispatcher { client = client });
        return client;
    }

    internal static void SetReceiver(RoomClient client, RoomLinkConnection? connection)
    {
        Adopt(client);
        if (receivers.TryGetValue(client, out Receivers? slot))
            slot.Current = connection;
    }

    internal static bool IsReceiver(RoomClient client, RoomLinkConnection connection) =>
        receivers.TryGetValue(client, out Receivers? slot) && slot.Current == connection;

    static RoomClient Create()
    {
        var client = new RoomClient(
            new RoomService(Address)
            {
                Time = Clock.Source,
                Hold = Background.Hold,
                // Only a host whose clock waits for frames on their way sets these; the game leaves them unset.
                FrameRead = static port => Network.RoomFrameRead?.Invoke(port),
                LinkEnded = static port => Network.RoomLinkEnded?.Invoke(port),
            }
        )
        {
            BackgroundTimeout = Networking.backgroundTimeout,
        };
        Lifecycle.PauseChanged += paused =>
        {
            client.BackgroundTimeout = Networking.backgroundTimeout;
            client.SetInBackground(paused);
        };
        return client;
    }

    static Uri Address() => new(Network.Server ?? new Uri("http://127.0.0.1:1"), ServicePath);

    sealed class Receivers
    {
        /// <summary>The connection in use, none between connections, when the client's callbacks go unheard.</summary>
        public RoomLinkConnection? Current;
    }

    /// <summary>Raises the client's events on the main thread, once a frame.</summary>
    sealed class Dispatcher : Behaviour
    {
        public required RoomClient client;

        protected override void OnUpdate() => client.Dispatch();
    }
}
