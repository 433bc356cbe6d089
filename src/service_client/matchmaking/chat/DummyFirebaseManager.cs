namespace ORVEX;

/// <summary>The store of a game without chat: it connects at once and keeps nothing.</summary>
public sealed class DummyFirebaseManager : IFirebaseManager
{
    public IFirebaseNode Connect(string directory, string? appId, string playerId, bool deleteReceivedMessages) =>
        new DummyFirebaseNode();

    public void ConnectAsync(
        Action<IFirebaseNode>? callback,
        string directory,
        string? appId,
        string playerId,
        bool deleteReceivedMessages
    ) => callback?.Invoke(new DummyFirebaseNode());

    public void Send(string directory, string? appId, string playerId, JsonMap message) { }

    public void Remove(string url) { }
}

/// <summary>A node at which nothing ever arrives.</summary>
public sealed class DummyFirebaseNode : IFirebaseNode
{
    public event Action<JsonMap, string>? MessageReceived
    {
        add { }
        remove { }
    }

    public event Action<JsonMap, string>? MessageRemoved
    {
        add { }
        remove { }
    }

    public void Disconnect() { }
}
