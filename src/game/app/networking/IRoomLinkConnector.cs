namespace Keystane.Networking;

/// <summary>The steps by which a fresh connection reaches the room service; the facade calls them once it holds it.</summary>
public interface IRoomLinkConnector
{
    /// <summary>Joins or creates a room; a null name joins a random one, a null region uses the configured one.</summary>
    void ConnectToRoom(string appID, string appUniqueName, string? roomName, string? region, string gameVersion);

    /// <summary>Rejoins the room named by the saved reconnection data.</summary>
    void Reconnect();
}
