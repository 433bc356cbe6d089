namespace ORVEX;

/// <summary>A store of messages under nodes, each named by a directory, an application and a player or room.</summary>
public interface IFirebaseManager
{
    IFirebaseNode Connect(string directory, string? appId, string playerId, bool deleteReceivedMessages);

    void ConnectAsync(
        Action<IFirebaseNode>? callback,
        string directory,
        string? appId,
        string playerId,
        bool deleteReceivedMessages
    );

    void Send(string directory, string? appId, string playerId, JsonMap message);

    /// <param name="url">The node's path, a slash and the message's id.</param>
    void Remove(string url);
}

/// <summary>Reports each message, with its id, as it joins or leaves a node. It may do so on any thread.</summary>
public interface IFirebaseNode
{
    event Action<JsonMap, string>? MessageReceived;
    event Action<JsonMap, string>? MessageRemoved;

    void Disconnect();
}
