using Keystane.Networking.Messages;
using Keystane.Networking.Misc;
using Quiverhall.Engine;
using Quiverhall.RoomLink;

namespace Keystane.Networking.RoomLinkCore;

/// <summary>
/// The link of this device to one match room of the room service: it puts both players in the room, carries the
/// in-match messages as remote calls, publishes the start time and the players' pings, and keeps what it needs to
/// take the seat back after a dropped link. One connection serves one connect; the facade makes a new one each time.
/// </summary>
public partial class RoomLinkConnection : Behaviour, IConnection, IConnectionInternal
{
    /// <summary>The view through which all of the connection's own remote calls travel, on every device.</summary>
    public const int ConnectionViewId = 1;

    public const string StartGameTimeProperty = "_StartGameTime";
    public const string PingProperty = "ping";
    public const string SelectedRoomLobby = "SELECTED_ROOM";

    const string RoomNameKey = "RTNetReconnectingRoomName";
    const string AppIdKey = "RTNetReconnectingAppID";
    const string AppUniqueNameKey = "RTNetReconnectingAppUniqeName";
    const string ForcedRegionKey = "RTNetReconnectingForcedRegion";
    const int SendRate = 20;
    const int SerializationRate = 10;

    /// <summary>The match's clock, none until it is first asked for.</summary>
    NetworkGameTime? gameTimeInternal;
    readonly Dictionary<int, INetworkingView> viewsListInternal = [];
    ConnectionStatus connectionStateInternal = ConnectionStatus.NotConnected;
    IPlayer[] playersInternal = [];
    string appUniqueName = "";
    bool syncDone;
    bool reconnectInProgress;
    byte connectAfterStartGroup = 10;
    Region? forcedRegion;
    string? selectedRoomName;
    bool isGone;

    // Each event may have no listener: the networking facade listens only to the connection in use.
    public event Action<int, StartGameMode>? startGameRecived;
    public event Action<int, object?, object?, object?>? messageRecived;
    public event Action<ConnectionStatus, ConnectionStatus>? connectionStateChanged;
    public event Action<string>? disconected;
    public event Action<IPlayer>? playerDisconected;
    public event Action<IPlayer>? playerConnected;
    public event Action<INetworkingView>? objectInstantiated;
    public event Action<string, object?>? roomPropertyChanged;
    public event Action<IPlayer, string, object?>? playerPropertyChanged;
    public event Action<IPlayer>? masterClientChanged;
    public event Action<bool>? syncFinished;
    public event Action<InternalMessage>? internalMessageRecived;

    /// <summary>The room is full; only the matchmaking mode listens.</summary>
    public event Action? matchmakingReady;

    public event Action<IPlayer, NetworkInputData>? executeInput;

    RoomClient? roomClient;

    /// <summary>
    /// The process's client of the room service, unless a test hands in one of its own. Its room is none while the
    /// client is not in one: before joining, after leaving and while rejoining, so what is read of it has a default.
    /// </summary>
    public RoomClient client
    {
        get => roomClient ??= RoomLinkClient.Instance;
        set => roomClient = value;
    }

    public IReadOnlyDictionary<int, INetworkingView> viewsList => viewsListInternal;

    public float inputDelay => gameTimeInternal?.inputDelay ?? 0;

    public INetworkGameTime gameTime => gameTimeInternal ??= new NetworkGameTime(this);

    public int myID => client.LocalPlayer.Id;

    public IPlayer[] players => playersInternal;

    public bool syncInProgress { get; private set; }

    public bool FlushCommands { get; set; }

    public bool removeReconnectDataOnDisconnect { get; set; } = true;

    public bool IsLinked => client.IsConnected;

    public int MillisecondsSinceAcknowledged => client.MillisecondsSinceAcknowledged;

    public int RoundTripMilliseconds => client.RoundTripMilliseconds;

    // No master while outside a room.
    internal int MasterId => client.Room?.MasterId ?? RoomPlayer.NoId;

    /// <summary>The app unique name handed to the service as the client version.</summary>
    public string AppUniqueName => appUniqueName;

    public int GetServerTime() =>
        client.OfflineMode || client.State != ClientState.Disconnected ? client.ServerTimestamp : 0;

    public bool IsMasterClient() => client.IsMaster;

    public ConnectionStatus GetConnectionState() => connectionStateInternal;

    public IPlayer? GetPlayer(int ID) => Array.Find(playersInternal, player => player.actorID == ID);

    public void ConnectToRoom(string appID, string appUniqueName, string? roomName, string? region, string gameVersion)
    {
        Region? parsed = null;
        if (region is { Length: > 0 })
        {
            parsed = StringToRegion(region);
            // Every region of this service shares one address, so an unknown name costs nothing but the choice.
            if (parsed is null)
                EngineLog.Warning($"Unknown region '{region}'; connecting with the configured settings.");
        }
        Connect(appID, appUniqueName, gameVersion, roomName, parsed);
    }

    public void Connect(string appID, string appUniqueName, string gameVersion, string? roomName) =>
        Connect(appID, appUniqueName, gameVersion, roomName, null);

    public void Connect(string appID, string appUniqueName, string gameVersion, string? roomName, Region? region)
    {
        client.AppId = appID;
        this.appUniqueName = $"{appUniqueName},{gameVersion},{Networking.networkingVersion}";
        forcedRegion = region;
        selectedRoomName = roomName;
        Connect();
    }

    /// <summary>The service's region whose name the matchmaking service handed out, or null.</summary>
    public static Region? StringToRegion(string region) =>
        Enum.TryParse(region, ignoreCase: false, out Region parsed)
        && Enum.IsDefined(parsed)
        && parsed.ToString() == region
            ? parsed
            : null;

    public void Connect()
    {
        client.ClearPlayerProperties();
        client.SendRate = SendRate;
        client.SerializationRate = SerializationRate;
        gameTimeInternal = new NetworkGameTime(this);
        if (client.OfflineMode)
        {
            client.CreateRoom(appUniqueName, new RoomOptions());
            return;
        }
        // The region is chosen here by name only: the service serves every region at one address.
        client.Connect(appUniqueName);
    }

    public void StartGame()
    {
        if (!IsMasterClient())
        {
            EngineLog.Info("Trying to start game as non-master client!!!");
            return;
        }
        int startTime = GetServerTime();
        HandleStart(startTime, StartGameMode.Normal);
        client.CallOthers(ConnectionViewId, "StartGameRecived", startTime);
        Networking.SetRoomProperty(StartGameTimeProperty, startTime);
    }

    public void Disconect() => Disconect("manual disconect");

    void Disconect(string reason)
    {
        if (Networking.allowReconnecting && removeReconnectDataOnDisconnect)
            ClearReconnectData();
        // Leaving for good says goodbye; leaving to come back keeps the seat, which a goodbye would give away.
        if (removeReconnectDataOnDisconnect || !Networking.allowReconnecting)
            client.Disconnect();
        else
            client.Abandon();
        OnDisconnected(reason);
    }

    public void Reconnect()
    {
        if (!Networking.allowReconnecting)
        {
            EngineLog.Info("Allow Reconnect flag is disabled!");
            return;
        }
        if (!Preferences.Has(RoomNameKey))
        {
            EngineLog.Info("Can't find previous game. Maybe it was ended in proper way or exited manualy?");
            return;
        }
        reconnectInProgress = true;
        client.AppId = Preferences.GetString(AppIdKey);
        appUniqueName = Preferences.GetString(AppUniqueNameKey);
        selectedRoomName = Preferences.GetString(RoomNameKey);
        int region = Preferences.GetInt(ForcedRegionKey);
        forcedRegion = region == 0 ? null : (Region)region;
        Connect();
    }

    public void SendMessage(NetworkTargets targets, int messageID, object? param2, object? param3, object? param4)
    {
        switch (targets)
        {
            case NetworkTargets.All:
                client.CallAll(ConnectionViewId, "MessageRecived", messageID, param2, param3, param4);
                break;
            case NetworkTargets.Others:
                client.CallOthers(ConnectionViewId, "MessageRecived", messageID, param2, param3, param4);
                break;
        }
    }

    public void SendInternalMessage(InternalMessage message) =>
        client.CallAll(
            ConnectionViewId,
            "InternalMessageRecived",
            message.messageID,
            message.parameter1,
            message.parameter2,
            message.parameter3,
            message.parameter4
        );

    // No properties while outside a room.
    public object? GetRoomProperty(string propertyName) =>
        client.Room?.Properties.TryGetValue(propertyName, out object? value) == true ? value : null;

    public bool SetRoomProperty(string propertyName, object? value)
    {
        if (client.Room is not { } room)
        {
            EngineLog.Info("No property set becouse you are not in a room");
            return false;
        }
        room.SetProperty(propertyName, value);
        return true;
    }

    public void BecomeMasterClient()
    {
        if (client.Room is { } room && room.FindPlayer(myID) is { } me)
            room.SetMaster(me);
    }

    public void SetupReconnectData()
    {
        // No room's name while outside a room: the chosen one is kept then.
        Preferences.SetString(RoomNameKey, client.Room?.Name ?? selectedRoomName ?? "");
        Preferences.SetString(AppIdKey, client.AppId);
        Preferences.SetString(AppUniqueNameKey, appUniqueName);
        Preferences.SetInt(ForcedRegionKey, (int)(forcedRegion ?? Region.none));
        Preferences.Save();
    }

    public void ClearReconnectData()
    {
        Preferences.Delete(RoomNameKey);
        Preferences.Delete(AppIdKey);
        Preferences.Delete(AppUniqueNameKey);
        Preferences.Delete(ForcedRegionKey);
        Preferences.Save();
    }

    public void CachePropertyObjects() => RoomLinkClient.SetReceiver(client, this);

    public void ClearCachePropertyObjects() => RoomLinkClient.SetReceiver(client, null);

    internal void SetPlayerProperty(RoomPlayer player, string name, object? value)
    {
        if (player == client.LocalPlayer)
            client.SetPlayerProperty(name, value);
    }

    protected override void OnCreate() => CachePropertyObjects();

    protected override void OnStart()
    {
        if (Networking.sendPingMessages)
            StartRoutine(PublishPing());
    }

    protected override void OnFixedStep() => gameTimeInternal?.UpdateTimeModifier();

    protected override void OnUpdate()
    {
        CheckMatchmaking();
        CheckSyncTimeout();
        ExecuteInputs();
    }

    protected override void OnLateUpdate()
    {
        if (!FlushCommands)
            return;
        FlushCommands = false;
        client.Flush();
    }

    protected override void OnDestroy()
    {
        if (RoomLinkClient.IsReceiver(client, this))
            ClearCachePropertyObjects();
    }

    IEnumerator<Wait> PublishPing()
    {
        float interval = 1f / client.SerializationRate;
        while (true)
        {
            int ping = client.RoundTripMilliseconds;
            if (client.LocalPlayer.Properties.GetValueOrDefault(PingProperty) is not int published || published != ping)
                client.SetPlayerProperty(PingProperty, ping);
            yield return Wait.RealSeconds(interval);
        }
    }

    void SetState(ConnectionStatus next)
    {
        ConnectionStatus previous = connectionStateInternal;
        if (previous == next)
            return;
        connectionStateInternal = next;
        connectionStateChanged?.Invoke(previous, next);
    }

    void HandleStart(int startTime, StartGameMode mode)
    {
        if (IsMasterClient() && !Networking.allowConnectAfterGameStart && client.Room is { } room)
        {
            room.IsOpen = false;
            room.IsVisible = false;
        }
        StartLateJoinGroups(mode);
        SetState(ConnectionStatus.InGame);
        gameTime.GameStart(startTime);
        if (Networking.allowReconnecting)
            SetupReconnectData();
        startGameRecived?.Invoke(startTime, mode);
    }

    void OnDisconnected(string reason)
    {
        if (isGone)
            return;
        isGone = true;
        ClearCachePropertyObjects();
        Owner.Destroy();
        SetState(ConnectionStatus.NotConnected);
        disconected?.Invoke(reason);
    }
}
