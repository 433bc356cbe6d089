using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Quiverhall.RoomLink.Wire;

namespace Quiverhall.RoomLink;

/// <summary>
/// A device's client of the room service. Keep one for the life of the process, since a seat whose link was lost is
/// given back only to the client that held it. Use it from one thread, and call <see cref="Dispatch"/> every frame:
/// events are raised there, except for a player's own copy of a call to all.
/// </summary>
public sealed partial class RoomClient(RoomService service)
{
    readonly string seatToken = RandomNumberGenerator.GetHexString(32);
    readonly List<byte[]> unsent = [];
    readonly HashSet<byte> receivedGroups = [];
    readonly HashSet<byte> mutedGroups = [];
    Link? link;
    long connectedAt;
    long flushedAt;
    long serializedAt;

    public string AppId { get; set; } = "";

    /// <summary>How often in a second queued calls and properties go out.</summary>
    public int SendRate { get; set; } = 20;

    /// <summary>How often in a second <see cref="SerializationDue"/> is raised.</summary>
    public int SerializationRate { get; set; } = 10;

    /// <summary>How long a link is kept while the application is in the background.</summary>
    public TimeSpan BackgroundTimeout { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>While set, a created room exists on this device alone and needs no link.</summary>
    public bool OfflineMode { get; set; }

    public CustomTypes CustomTypes { get; } = new();

    public ClientState State { get; private set; }

    /// <summary>False from the moment a link is lost, even before that is reported.</summary>
    public bool IsConnected => OfflineMode || (State >= ClientState.InLobby && link is { EndedBy: null });

    /// <summary>Null until the service has listed them.</summary>
    public IReadOnlyList<RegionInfo>? Regions { get; private set; }

    public Room? Room { get; private set; }

    public RoomPlayer LocalPlayer { get; } = new(RoomPlayer.NoId, []);

    public bool IsMaster => Room?.MasterId == LocalPlayer.Id;

    /// <summary>Milliseconds on the clock that all players share; it wraps, so only differences mean anything.</summary>
    public int ServerTimestamp => Timing.ServiceMilliseconds;

    public int RoundTripMilliseconds => Timing.RoundTripMilliseconds;

    /// <summary>Stays below a second while the link is healthy.</summary>
    public int MillisecondsSinceAcknowledged => Timing.MillisecondsSinceAnswer;

    // The last link's, so that the shared clock runs on while a new link is being made.
    LinkTiming Timing { get; set; } = new(service);

    /// <summary>Asks for <see cref="Regions"/>.</summary>
    public void ConnectToNameServer() => Open(ClientState.ConnectingToNameServer, "");

    /// <summary>Answered by <see cref="ConnectedToMaster"/> or <see cref="ConnectFailed"/>. All regions share one address.</summary>
    /// <param name="version">Only clients of the same version meet.</param>
    public void Connect(string version) => Open(ClientState.Connecting, version);

    /// <summary>Sends what is queued, gives up the seat if the link still lives, and raises nothing more for that link.</summary>
    public void Disconnect()
    {
        if (link is { } parting)
        {
            parting.Send([.. unsent, Frames.Write(new Leave())], service.Hold?.Invoke(), _ => parting.Close());
        }
        Forget();
    }

    /// <summary>
    /// Drops the link without the goodbye, as a lost link would: a seat in a started match stays held for this client
    /// to take back. What is queued is discarded, and nothing more is raised for that link.
    /// </summary>
    public void Abandon()
    {
        link?.Close();
        Forget();
    }

    public void SetInBackground(bool isInBackground)
    {
        if (isInBackground)
            link?.EnterBackground(BackgroundTimeout);
        else
            link?.LeaveBackground();
    }

    public RegionPinger CreatePinger() => new(service);

    /// <param name="name">Null or empty lets the service name the room.</param>
    /// <returns>False, here and for every join, when the client is not in the lobby.</returns>
    public bool CreateRoom(string? name, RoomOptions options) =>
        OfflineMode ? CreateOfflineRoom(name ?? "", options) : Enter(Entry.Create, name ?? "", options);

    /// <summary>Also takes back this client's seat in that room, if the service still holds it.</summary>
    public bool JoinOrCreateRoom(string name, RoomOptions options) => Enter(Entry.JoinOrCreate, name, options);

    /// <summary>Joins the oldest open, visible room of the lobby that fits.</summary>
    /// <param name="maxPlayers">The size that the room must have; 0 for any.</param>
    /// <param name="filter">A condition on its lobby properties, such as "C0 BETWEEN 1 AND 5 AND C1 IN ('a', 'b')".</param>
    public bool JoinRandomRoom(string lobby = "", int maxPlayers = 0, string filter = "") =>
        Enter(Entry.Random, filter, new RoomOptions { Lobby = lobby, MaxPlayers = maxPlayers });

    /// <summary>Answered by <see cref="ConnectedToMaster"/>.</summary>
    public void LeaveRoom()
    {
        if (Room is null)
            return;
        Send(new Leave());
        Flush();
        ForgetRoom(ClientState.Leaving);
    }

    /// <summary>Outside a room the value is kept, and goes along with the next join.</summary>
    public void SetPlayerProperty(string name, object? value)
    {
        if (Room is not null)
            Send(new PlayerProperties(LocalPlayer.Id, new() { [name] = value }));
        LocalPlayer.Table[name] = value;
    }

    /// <summary>Tells nobody.</summary>
    public void ClearPlayerProperties() => LocalPlayer.Table.Clear();

    /// <summary>The local player's own call runs before this returns.</summary>
    public void CallAll(int viewId, string method, params object?[] arguments)
    {
        CallOthers(viewId, method, arguments);
        if (Room is not null)
            CallReceived?.Invoke(new RemoteCall(LocalPlayer, viewId, method, arguments));
    }

    public void CallOthers(int viewId, string method, params object?[] arguments) =>
        SendInRoom(new Call(Call.Others, viewId, Group: 0, method, arguments));

    public void CallPlayer(RoomPlayer receiver, int viewId, string method, params object?[] arguments) =>
        SendInRoom(new Call(receiver.Id, viewId, Group: 0, method, arguments));

    /// <summary>Reaches the others who receive the interest group, as <see cref="ViewStateReceived"/>.</summary>
    public void SendViewState(int viewId, byte group, params object?[] values)
    {
        if (!mutedGroups.Contains(group))
            SendInRoom(new Call(Call.Others, viewId, group, Method: "", values));
    }

    /// <summary>Group 0 is always received; on a new link no other is.</summary>
    public bool IsReceiving(byte group) => group == 0 || receivedGroups.Contains(group);

    public void SetReceiving(byte group, bool isEnabled)
    {
        if (isEnabled ? receivedGroups.Add(group) : receivedGroups.Remove(group))
            Send(new Interest(group, isEnabled));
    }

    /// <summary>On a new link, sending to every group is enabled.</summary>
    public void SetSending(byte group, bool isEnabled)
    {
        if (isEnabled)
            mutedGroups.Remove(group);
        else
            mutedGroups.Add(group);
    }

    /// <summary>Sends what is queued without waiting for the send rate.</summary>
    public void Flush()
    {
        if (unsent.Count > 0 && link is not null)
            Transmit(link, CollectionsMarshal.AsSpan(unsent));
        unsent.Clear();
    }

    void Transmit(Link to, ReadOnlySpan<byte[]> frames)
    {
        flushedAt = service.Time.GetTimestamp();
        to.Send(frames, service.Hold?.Invoke());
    }

    void Open(ClientState state, string version)
    {
        Disconnect();
        link = new Link(service);
        connectedAt = service.Time.GetTimestamp();
        State = state;
        // The empty batch is answered first, which sets the shared clock before anything is announced.
        Transmit(link, []);
        Transmit(link, [Frames.Write(new Hello(AppId, version))]);
    }

    bool Enter(Entry kind, string target, RoomOptions options)
    {
        if (State != ClientState.InLobby)
            return false;
        Send(new Enter(kind, target, options, seatToken, LocalPlayer.Table));
        Flush();
        State = ClientState.Joining;
        return true;
    }

    bool CreateOfflineRoom(string name, RoomOptions options)
    {
        Disconnect();
        var access = new Access(IsOpen: true, options.IsVisible);
        Send(new Entered(name, access, options.MaxPlayers, Master: 1, new(options.Properties), [new(Actor: 1, [])]));
        return true;
    }

    void SendInRoom(Call call)
    {
        if (Room is not null && (!OfflineMode || call.Actor == LocalPlayer.Id))
            Send(call);
    }

    // A caller may still hold a room that was left; the service would take its word for a breach of protocol.
    void SendFor(Room room, Message change)
    {
        if (room == Room)
            Send(change);
    }

    void Send(Message message)
    {
        // What a client says of a room is what the service would say back, so offline it simply hears itself.
        if (OfflineMode)
            offlineEchoes.Enqueue(message);
        else if (link is not null)
            unsent.Add(Encode(message));
    }

    byte[] Encode(Message message) =>
        Frames.Write(message, CustomTypes) is { Length: <= Frames.MaxBytes } frame
            ? frame
            : throw new ArgumentException($"A message may be at most {Frames.MaxBytes} bytes long.");

    void ForgetRoom(ClientState state)
    {
        Room = null;
        LocalPlayer.Id = RoomPlayer.NoId;
        State = state;
    }

    void Forget()
    {
        link = null;
        isJoinAnswered = false;
        unsent.Clear();
        offlineEchoes.Clear();
        receivedGroups.Clear();
        mutedGroups.Clear();
        ForgetRoom(ClientState.Disconnected);
    }
}
