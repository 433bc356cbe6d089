/*
 * Keeps the active connection in one static property and passes commands to it; without one, they
 * answer with a default, a warning or an exception. A connect operation instantiates the connector
 * template, takes the connection from its root, subscribes the relay handlers through Connect and
 * only then starts joining, so events of the join already reach listeners. The connection ends
 * through Disconect, called from outside, or OnConnectionLost, raised by the connection itself.
 * Both clear the property before DisconectedEvent, so a listener can connect again from inside it.
 * Settings and listeners are static and stay from one connection to the next.
 */
using Keystane.Networking.RoomLinkCore;
using Quiverhall.Engine;

namespace Keystane.Networking;

/// <summary>
/// The one entry point of the match's real-time layer: it holds the active room connection, forwards commands to it
/// and re-raises its events, so that nobody else holds the connection.
/// </summary>
public static class Networking
{
    /// <summary>The template whose root carries the room connection.</summary>
    public const string ConnectorTemplate = "RoomLinkConnector";

    /// <summary>
    /// Why a rejoin leaves at once: its room was made anew, as after the service restarted, and knows nothing of the
    /// match that it held.
    /// </summary>
    public const string MatchLostReason = "The room was made anew without its match";

    const string NoConnection = "No connection avalible";
    /// <summary>
    /// The presence of this preference is what IsReconectingPossible tests; its value is not read
    /// here.
    /// </summary>
    const string ReconnectingRoomNameKey = "RTNetReconnectingRoomName";

    public static string networkingVersion = "1.0";
    public static int sceneObjectPlayerID = 99;
    public static byte defaultMaxPlayers = 4;
    public static bool allowConnectAfterGameStart;
    public static bool allowReconnecting;
    public static bool allowConnectAfterGameStart_autoSyncAfterStart = true;
    public static bool overrideKinematicFlag = true;
    public static bool sendPingMessages = true;
    public static bool enableDisconnectForOnRoomLinkJoinRoomFailed;
    public static float syncObjectTimeout = 10f;
    /// <summary>
    /// In seconds, the ceiling that NetworkGameTime puts on the input delay, which is 1.5 times the
    /// slowest remote ping plus the local round trip. With 60 ms and 40 ms the delay is 0.15 s;
    /// with 100 ms and 80 ms it would be 0.27 s and is cut to 0.2 s.
    /// </summary>
    public static float maxInputDelay = 0.2f;
    public static float matchmakingTimeout = 20f;

    /// <summary>
    /// Makes an empty input of the game's input type when a remote input arrives; none until the match sets it, and an
    /// input asked for before then is refused.
    /// </summary>
    public static CreateInputInstance? getInputInstance;

    /// <summary>How long a connection is kept while the application is in the background.</summary>
    public static TimeSpan backgroundTimeout = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Only Connect sets it, and it keeps its value after the connection ends, so it tells how the
    /// last connection was made and not that one exists.
    /// </summary>
    public static ConnectionMode connectionMode { get; private set; } = ConnectionMode.RoomLink;

    /// <summary>
    /// The active connection, or null while there is none: before the first connection, offline, and once the room is
    /// left or lost. Callers test it to learn whether a connection exists, and what it tells is nothing without one.
    /// </summary>
    public static IConnection? connection { get; private set; }

    // Each event may have no listener: a menu or a match subscribes only while it is open.
    public static event Action<IPlayer, string, object?>? PlayerPropertyChangedEvent;
    /// <summary>
    /// Carries the reason, and is raised when connection is already null. A silent Disconect skips
    /// it.
    /// </summary>
    public static event Action<string>? DisconectedEvent;
    public static event Action<IPlayer>? PlayerDisconectedEvent;
    public static event Action<IPlayer>? PlayerConnectedEvent;
    public static event Action<IPlayer>? masterClientChanged;
    /// <summary>
    /// Still raised for changes that happen while Disconect runs, even a silent one, because that
    /// relay is removed last.
    /// </summary>
    public static event Action<ConnectionStatus, ConnectionStatus>? ConnectionStateChangedEvent;
    public static event Action<string, object?>? RoomPropertyChangedEvent;
    public static event Action<int, object?, object?, object?>? onMessageRecived;
    public static event Action<StartGameMode>? StartGameRecivedEvent;
    public static event Action<bool>? syncFinished;
    /// <summary>
    /// Relayed from a RoomLinkConnection only, since IConnection declares no such event.
    /// </summary>
    public static event Action<IPlayer, NetworkInputData>? executeInput;
    public static event Action<INetworkingView>? ObjectInstantiatedEvent;

    /// <summary>The matchmaking room is full; raised in the matchmaking mode only.</summary>
    public static event Action? MatchmakingSuccessEvent;

    /// <summary>
    /// Seconds since the match start; without a connection it is 0, the same as at the start
    /// itself, so test connection to tell the two apart.
    /// </summary>
    public static float timestamp => connection?.gameTime.timestamp ?? 0;
    /// <summary>
    /// Without a connection this is -1.
    /// </summary>
    public static int myID => connection?.myID ?? -1;
    public static IPlayer? myPlayer => connection is null ? null : GetPlayer(myID);
    public static float inputDelay => connection?.inputDelay ?? 0;
    /// <summary>
    /// False without a connection, so code that lets only the master client act does nothing
    /// offline.
    /// </summary>
    public static bool isMasterClient => connection?.IsMasterClient() ?? false;
    public static ConnectionStatus connectionState => connection?.GetConnectionState() ?? ConnectionStatus.NotConnected;
    /// <summary>
    /// Empty rather than null without a connection, so loops such as the one in
    /// NetworkGameTime.UpdateTimeModifier and the search in GetMasterClient need no test of their
    /// own.
    /// </summary>
    public static IPlayer[] players => connection?.players ?? [];
    public static bool syncInProgress => connection?.syncInProgress ?? false;

    /// <summary>
    /// Each read without a connection makes a new empty dictionary, so callers can look up and loop
    /// without a null test.
    /// </summary>
    public static IReadOnlyDictionary<int, INetworkingView> viewsList =>
        connection?.viewsList ?? new Dictionary<int, INetworkingView>();

    /// <summary>Whether the client library reports that it holds a link to the service.</summary>
    public static bool IsLinked => connection?.IsLinked ?? false;

    public static void ConnectUsingRoomLinkToRoomRegion(
        string appID,
        string appUniqueName,
        string roomName,
        string region,
        string gameVersion
    ) => ConnectRoomLink(appID, appUniqueName, roomName, region, gameVersion);

    /// <summary>
    /// Does the same as ConnectUsingRoomLinkToRoomRegion with the same arguments.
    /// </summary>
    public static void ConnectUsingRoomLinkToRoom(
        string appID,
        string appUniqueName,
        string roomName,
        string region,
        string gameVersion
    ) => ConnectRoomLink(appID, appUniqueName, roomName, region, gameVersion);

    /// <summary>
    /// The null region lets the connection use the configured one.
    /// </summary>
    public static void ConnectUsingRoomLinkToRoom(
        string appID,
        string appUniqueName,
        string roomName,
        string gameVersion
    ) => ConnectRoomLink(appID, appUniqueName, roomName, null, gameVersion);

    /// <summary>
    /// The third string is a region here but a room name in the four-string
    /// ConnectUsingRoomLinkToRoom; the compiler cannot catch a mix-up. The null room name asks for
    /// a random room.
    /// </summary>
    public static void ConnectUsingRoomLink(string appID, string appUniqueName, string region, string gameVersion) =>
        ConnectRoomLink(appID, appUniqueName, null, region, gameVersion);

    public static void ConnectUsingRoomLink(string appID, string appUniqueName, string gameVersion) =>
        ConnectRoomLink(appID, appUniqueName, null, null, gameVersion);

    /// <summary>
    /// Ends quietly when the connection cannot be made, as MakeConnection has logged the cause.
    /// This path alone subscribes RelayMatchmakingReady, so it alone leads to
    /// MatchmakingSuccessEvent.
    /// </summary>
    public static void ConnectUsingMatchmaking(string appID, string region, string roomName, int playersCount) =>
        CreateMatchmakingConnection()?.ConnectUsingMatchmaking(appID, region, roomName, playersCount);

    public static void ConnectUsingORVEX(string appID, string region, string roomName, int playersCount) =>
        ConnectUsingMatchmaking(appID, region, roomName, playersCount);

    /// <summary>
    /// Uses CreateConnector, which does not relay matchmakingReady, so MatchmakingSuccessEvent
    /// stays silent in this mode.
    /// </summary>
    public static void ConnectUsingCustomMatchmaking(
        string appID,
        string appUniqueName,
        int playersCount,
        MatchmakingSetup setup,
        string gameVersion,
        string region
    )
    {
        // The argument order changes on the way: gameVersion moves ahead of playersCount, and
        // region stays last.
        if (CreateConnector(ConnectionMode.CustomMatchmaking) is { } made)
            made.ConnectUsingCustomMatchmaking(appID, appUniqueName, gameVersion, playersCount, setup, region);
    }

    /// <summary>Adopts a connection and relays its events; the connect operations call it with their new one.</summary>
    public static void Connect(IConnection newConnection, ConnectionMode mode)
    {
        // Each handler added below has its removal in Unsubscribe. A new relay must go into both,
        // or a connection that was left could go on raising the static events.
        connection = newConnection;
        connectionMode = mode;
        newConnection.startGameRecived += RelayStartGame;
        newConnection.messageRecived += RelayMessage;
        newConnection.connectionStateChanged += RelayConnectionState;
        newConnection.disconected += OnConnectionLost;
        newConnection.playerConnected += RelayPlayerConnected;
        newConnection.playerDisconected += RelayPlayerDisconnected;
        newConnection.roomPropertyChanged += RelayRoomProperty;
        newConnection.playerPropertyChanged += RelayPlayerProperty;
        newConnection.masterClientChanged += RelayMasterClient;
        newConnection.syncFinished += RelaySyncFinished;
        newConnection.objectInstantiated += RelayObjectInstantiated;
        if (newConnection is RoomLinkConnection roomLink)
            roomLink.executeInput += RelayInput;
    }

    /// <summary>
    /// Without a connection the message is dropped with a warning; it is not kept for a later
    /// connection.
    /// </summary>
    public static void SendMessage(NetworkTargets targets, int param1, object? param2, object? param3, object? param4)
    {
        if (connection is null)
        {
            EngineLog.Warning(NoConnection);
            return;
        }
        connection.SendMessage(targets, param1, param2, param3, param4);
    }

    public static void SendMessage(
        NetworkTargets targets,
        bool flushCommands,
        int param1,
        object? param2,
        object? param3,
        object? param4
    )
    {
        // The message is handed over first and the flag set after it, so it leaves with the queued
        // data at the end of this frame. The second null test is needed because the send above
        // only warns when there is no connection.
        SendMessage(targets, param1, param2, param3, param4);
        if (flushCommands && connection is not null)
            connection.FlushCommands = true;
    }

    /// <summary>
    /// Acts in the RoomLink mode only, whereas the flushCommands argument of SendMessage works in
    /// every mode.
    /// </summary>
    public static void FlushCommands()
    {
        if (connectionMode == ConnectionMode.RoomLink && connection is not null)
            connection.FlushCommands = true;
    }

    public static void StartGame()
    {
        if (connection is null)
            EngineLog.Warning(NoConnection);
        else
            connection.StartGame();
    }

    public static void Disconect() => Disconect("manual disconnect", false);

    /// <summary>Leaves the room; a silent disconnect keeps the reconnection data and raises no event.</summary>
    public static void Disconect(string reason, bool isSilent)
    {
        // The local keeps the connection at hand for the steps below, which end by clearing the
        // property.
        if (connection is not { } leaving)
        {
            EngineLog.Warning("No connection available");
            return;
        }
        // Unsubscribing comes before leaving, so the connection's own disconected event cannot run
        // OnConnectionLost as well and raise DisconectedEvent a second time. The state relay stays
        // for now, so that listeners still see the state changes of the leaving.
        Unsubscribe(leaving, keepStateRelay: true);
        // Must be set before the call below, since the flag decides what that disconnect does with
        // the saved reconnection data.
        leaving.removeReconnectDataOnDisconnect = !isSilent;
        leaving.Disconect();
        leaving.connectionStateChanged -= RelayConnectionState;
        // Cleared before the event, so its listeners find no connection and a connect operation
        // called from one is not refused.
        connection = null;
        if (!isSilent)
            DisconectedEvent?.Invoke(reason);
    }

    /// <summary>
    /// Does not look whether reconnection data exists; IsReconectingPossible answers that. An
    /// existing connection is kept and the call is only logged.
    /// </summary>
    public static void Reconnect()
    {
        if (connection is not null)
        {
            EngineLog.Info("Connection allready exists");
            return;
        }
        CreateConnector(ConnectionMode.RoomLink)?.Reconnect();
    }

    public static bool IsReconectingPossible() => Preferences.Has(ReconnectingRoomNameKey);

    /// <summary>
    /// Throws InvalidOperationException without a connection, unlike the commands that only warn.
    /// </summary>
    public static bool SetRoomProperty(string propertyName, object? value) =>
        Require().SetRoomProperty(propertyName, value);

    public static object? GetRoomProperty(string propertyName) => Require().GetRoomProperty(propertyName);

    /// <summary>
    /// Does nothing without a connection, and logs nothing either.
    /// </summary>
    public static void SyncObjects() => connection?.SyncObjects();

    public static SceneObject? NetworkInstantiate(
        string prefabPath,
        Vector3 position,
        Quaternion rotation,
        bool sceneObject,
        string alternatePrefix
    )
    {
        if (connection is null)
        {
            EngineLog.Warning(NoConnection);
            return null;
        }
        // A scene object is made by the master client alone; any other device gets a warning and
        // null. Objects that are not scene objects pass on every device.
        if (sceneObject && !isMasterClient)
        {
            EngineLog.Warning("Only master client can create scene objects!!!");
            return null;
        }
        return connection.NetworkInstantiate(prefabPath, position, rotation, sceneObject, alternatePrefix);
    }

    public static void AddInput(NetworkInputData input)
    {
        if (connection is null)
            EngineLog.Warning(NoConnection);
        else
            connection.AddInput(input);
    }

    public static void BecomeMasterClient()
    {
        if (
            connectionMode
            is not (ConnectionMode.RoomLink or ConnectionMode.Matchmaking or ConnectionMode.CustomMatchmaking)
        )
        {
            EngineLog.Error("Changing master client supported only on roomlink connection!!!");
            return;
        }
        // Nothing to hand over while there is no connection.
        (connection as RoomLinkConnection)?.BecomeMasterClient();
    }

    public static IPlayer? GetPlayer(int ID) => connection?.GetPlayer(ID);

    /// <summary>
    /// Null without a connection, and also while no listed player is marked as master.
    /// </summary>
    public static IPlayer? GetMasterClient() => players.FirstOrDefault(player => player.isMasterClient);

    /// <summary>
    /// Because this throws, a null from GetRoomProperty comes from the connection and never means
    /// that there is none.
    /// </summary>
    static IConnection Require() =>
        connection ?? throw new InvalidOperationException("A room property needs a connection.");

    /// <summary>
    /// The shared end of the ConnectUsingRoomLink operations. While a connection exists the request
    /// is dropped with a log entry, so call Disconect first to change rooms.
    /// </summary>
    static void ConnectRoomLink(string appID, string appUniqueName, string? roomName, string? region, string version)
    {
        if (connection is not null)
        {
            EngineLog.Info("Connection allready exists");
            return;
        }
        CreateConnector(ConnectionMode.RoomLink)?.ConnectToRoom(appID, appUniqueName, roomName, region, version);
    }

    /// <summary>The new connection, or none when its template is missing or broken, which is logged.</summary>
    static RoomLinkConnection? CreateMatchmakingConnection()
    {
        if (MakeConnection() is not { } made)
            return null;
        // Added here and not in Connect, so the other modes never relay it; Unsubscribe takes it
        // off again.
        made.matchmakingReady += RelayMatchmakingReady;
        Connect(made, ConnectionMode.Matchmaking);
        return made;
    }

    /// <inheritdoc cref="CreateMatchmakingConnection"/>
    static RoomLinkConnection? CreateConnector(ConnectionMode mode)
    {
        if (MakeConnection() is not { } made)
            return null;
        // Subscribes before the caller starts to join, so no event of the join is missed.
        Connect(made, mode);
        return made;
    }

    /// <summary>
    /// Only makes the connection and does not adopt it: until Connect is called, the connection
    /// property and its events know nothing of it.
    /// </summary>
    static RoomLinkConnection? MakeConnection()
    {
        // A build without the template is logged here, once for each attempt.
        if (Catalog.Find<Template>(ConnectorTemplate)?.Instantiate() is not { } root)
        {
            EngineLog.Error($"The template '{ConnectorTemplate}' that makes room connections is missing.");
            return null;
        }
        root.Persist();
        if (root.Get<RoomLinkConnection>() is not { } made)
        {
            EngineLog.Error($"'{ConnectorTemplate}' carries no room connection.");
            // Without this, each failed attempt would leave another useless root behind.
            root.Destroy();
            return null;
        }
        return made;
    }

    /// <summary>
    /// Runs when the connection itself reports its end. Unlike Disconect it neither asks the
    /// connection to leave nor touches removeReconnectDataOnDisconnect, and it always raises the
    /// event.
    /// </summary>
    static void OnConnectionLost(string reason)
    {
        if (connection is { } lost)
        {
            // The state relay goes too, so a state change that the lost connection reports after
            // this no longer reaches listeners.
            Unsubscribe(lost, keepStateRelay: false);
            connection = null;
        }
        DisconectedEvent?.Invoke(reason);
    }

    /// <summary>
    /// Undoes Connect. With keepStateRelay true the caller must remove RelayConnectionState itself,
    /// as Disconect does once the connection has left.
    /// </summary>
    static void Unsubscribe(IConnection from, bool keepStateRelay)
    {
        from.startGameRecived -= RelayStartGame;
        from.messageRecived -= RelayMessage;
        from.disconected -= OnConnectionLost;
        from.playerConnected -= RelayPlayerConnected;
        from.playerDisconected -= RelayPlayerDisconnected;
        from.roomPropertyChanged -= RelayRoomProperty;
        from.playerPropertyChanged -= RelayPlayerProperty;
        from.masterClientChanged -= RelayMasterClient;
        from.syncFinished -= RelaySyncFinished;
        from.objectInstantiated -= RelayObjectInstantiated;
        if (from is RoomLinkConnection roomLink)
        {
            roomLink.executeInput -= RelayInput;
            // Only the Matchmaking mode adds this handler. In the RoomLink mode the removal has no
            // effect, since removing a handler that was not added is harmless in C#.
            if (connectionMode is ConnectionMode.RoomLink or ConnectionMode.Matchmaking)
                roomLink.matchmakingReady -= RelayMatchmakingReady;
        }
        if (!keepStateRelay)
            from.connectionStateChanged -= RelayConnectionState;
    }

    /// <summary>
    /// Passes on the mode alone; the start time stops here.
    /// </summary>
    static void RelayStartGame(int startGameTime, StartGameMode mode) => StartGameRecivedEvent?.Invoke(mode);

    static void RelayMessage(int id, object? p2, object? p3, object? p4) => onMessageRecived?.Invoke(id, p2, p3, p4);

    static void RelayConnectionState(ConnectionStatus from, ConnectionStatus to) =>
        ConnectionStateChangedEvent?.Invoke(from, to);

    static void RelayPlayerConnected(IPlayer player) => PlayerConnectedEvent?.Invoke(player);

    static void RelayPlayerDisconnected(IPlayer player) => PlayerDisconectedEvent?.Invoke(player);

    static void RelayRoomProperty(string name, object? value) => RoomPropertyChangedEvent?.Invoke(name, value);

    static void RelayPlayerProperty(IPlayer player, string name, object? value) =>
        PlayerPropertyChangedEvent?.Invoke(player, name, value);

    static void RelayMasterClient(IPlayer player) => masterClientChanged?.Invoke(player);

    static void RelaySyncFinished(bool success) => syncFinished?.Invoke(success);

    static void RelayObjectInstantiated(INetworkingView view) => ObjectInstantiatedEvent?.Invoke(view);

    static void RelayInput(IPlayer player, NetworkInputData input) => executeInput?.Invoke(player, input);

    static void RelayMatchmakingReady() => MatchmakingSuccessEvent?.Invoke();
}
