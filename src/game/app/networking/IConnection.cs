namespace Keystane.Networking;

/// <summary>An active link to a match room.</summary>
public interface IConnection
{
    /// <summary>The network views of the connection by view id.</summary>
    IReadOnlyDictionary<int, INetworkingView> viewsList { get; }

    float inputDelay { get; }
    INetworkGameTime gameTime { get; }
    int myID { get; }
    IPlayer[] players { get; }
    bool syncInProgress { get; }

    /// <summary>When set, the queued outgoing data leaves at the end of this frame.</summary>
    bool FlushCommands { get; set; }

    event Action<int, StartGameMode>? startGameRecived;
    event Action<int, object?, object?, object?>? messageRecived;
    event Action<ConnectionStatus, ConnectionStatus>? connectionStateChanged;
    event Action<string>? disconected;
    event Action<IPlayer>? playerDisconected;
    event Action<IPlayer>? playerConnected;
    event Action<INetworkingView>? objectInstantiated;
    event Action<string, object?>? roomPropertyChanged;
    event Action<IPlayer, string, object?>? playerPropertyChanged;
    event Action<IPlayer>? masterClientChanged;
    event Action<bool>? syncFinished;

    /// <summary>The service's clock in milliseconds.</summary>
    int GetServerTime();

    bool IsMasterClient();

    /// <summary>Whether the client library currently holds a link to the service.</summary>
    bool IsLinked { get; }

    /// <summary>Milliseconds since the room last acknowledged what this device sent; 0 while nothing is outstanding.</summary>
    int MillisecondsSinceAcknowledged => 0;

    /// <summary>The local round trip to the service, in milliseconds.</summary>
    int RoundTripMilliseconds { get; }

    /// <summary>Leaves the saved reconnection data in place when the next disconnect is silent.</summary>
    bool removeReconnectDataOnDisconnect { get; set; }

    void Connect();
    void StartGame();
    void Disconect();
    void SyncObjects();
    IPlayer? GetPlayer(int ID);
    ConnectionStatus GetConnectionState();
    void SendMessage(NetworkTargets targets, int messageID, object? param2, object? param3, object? param4);
    Quiverhall.Engine.SceneObject? NetworkInstantiate(
        string prefabName,
        Vector3 position,
        Quaternion rotation,
        bool sceneObject,
        string alternatePrefix
    );
    void AddInput(NetworkInputData input);
    void ViewDestroyed(INetworkingView view);
    object? GetRoomProperty(string propertyName);
    bool SetRoomProperty(string propertyName, object? value);
}
