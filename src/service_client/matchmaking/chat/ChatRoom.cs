namespace ORVEX;

/// <summary>One clan's chat: its entries in the order of arrival.</summary>
public sealed class ChatRoom
{
    public readonly string roomId;
    public readonly string url;

    /// <summary>Safe to read while <see cref="MessagesRefreshed"/> runs. An empty entry is null.</summary>
    public readonly List<ClanMessage?> allMessages = [];

    /// <summary>The id of the entry at the same index of <see cref="allMessages"/>.</summary>
    public readonly List<string> allMessagesReferences = [];

    private readonly string directory;
    private readonly string? appId;
    private readonly Lock thisLock = new();
    private IFirebaseNode? firebaseNode;
    private bool refreshed;

    public ChatRoom(string directory, string? appId, string roomId)
    {
        this.directory = directory;
        this.appId = appId;
        this.roomId = roomId;
        url = UrlOf(directory, appId, roomId);
        MessageManager.firebaseManager.ConnectAsync(
            OnConnected,
            directory,
            appId,
            roomId,
            deleteReceivedMessages: false
        );
    }

    public event Action? Connected;

    /// <summary>Raised once in a frame in which entries have come or gone.</summary>
    public event Action? MessagesRefreshed;

    public void SendMessage(JsonMap message)
    {
        Log.Info($"firebase message sent to {roomId}{message.Lines()}");
        MessageManager.firebaseManager.Send(directory, appId, roomId, message);
    }

    /// <summary>Asks the store to delete an entry, which stays here until the store reports it gone.</summary>
    public void RemoveMessageDirectly(string messageID)
    {
        lock (thisLock)
        {
            if (!allMessagesReferences.Contains(messageID))
                return;
        }

        MessageManager.firebaseManager.Remove($"{url}/{messageID}");
    }

    public void Disconnect() => firebaseNode?.Disconnect();

    /// <summary>Stops listening to the node without disconnecting it.</summary>
    public void Detach()
    {
        firebaseNode?.MessageReceived -= OnFirebaseMessageReceived;
        firebaseNode?.MessageRemoved -= OnFirebaseMessageRemoved;
    }

    internal static string UrlOf(string directory, string? appId, string roomId) => $"{directory}/{appId}/{roomId}";

    internal void Update()
    {
        lock (thisLock)
        {
            if (!refreshed)
                return;
            refreshed = false;
            MessagesRefreshed?.Invoke();
        }
    }

    private void OnConnected(IFirebaseNode node)
    {
        firebaseNode = node;
        node.MessageReceived += OnFirebaseMessageReceived;
        node.MessageRemoved += OnFirebaseMessageRemoved;
        Connected?.Invoke();
    }

    private void OnFirebaseMessageReceived(JsonMap message, string messageID)
    {
        lock (thisLock)
        {
            allMessages.Add(ClanMessage.CreateFromJSON(message, messageID, isAdding: true));
            allMessagesReferences.Add(messageID);
            refreshed = true;
        }
    }

    private void OnFirebaseMessageRemoved(JsonMap message, string messageID)
    {
        lock (thisLock)
        {
            if (allMessagesReferences.IndexOf(messageID) is >= 0 and var index)
            {
                allMessages.RemoveAt(index);
                allMessagesReferences.RemoveAt(index);
            }

            refreshed = true;
        }
    }
}
