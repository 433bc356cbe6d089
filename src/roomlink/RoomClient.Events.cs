/*
 * Turns what has arrived, from the service or in offline mode from the client itself, into changes
 * of state and events, on the thread that calls Dispatch. Dispatch drains the messages through
 * Handle, which deals with entering and leaving and passes the rest to HandleInRoom while there is
 * a room; then it either reports a lost link or sends what is due. State changes before the event
 * that tells of it. Handlers may call back into the client, so code that runs after an event
 * cannot assume the same link or room.
 */
using Quiverhall.RoomLink.Wire;

namespace Quiverhall.RoomLink;

public sealed partial class RoomClient
{
    // Callers try again at once after a failed connect; this keeps them from spinning.
    static readonly TimeSpan QuickestConnectFailure = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Filled by Send in offline mode and emptied by Dispatch, so a room made on this device is
    /// announced there too.
    /// </summary>
    readonly Queue<Message> offlineEchoes = [];
    /// <summary>
    /// Set once a join is granted or refused, and cleared by Forget; it decides between
    /// ConnectionLost and ConnectFailed.
    /// </summary>
    bool isJoinAnswered;

    /// <summary>The client is in the lobby, after connecting or after leaving a room.</summary>
    public event Action? ConnectedToMaster;

    /// <summary>The link failed before a join was answered.</summary>
    public event Action<DisconnectCause>? ConnectFailed;

    /// <summary>Raised once, after everything that arrived before the loss. Unsent calls are discarded.</summary>
    public event Action<DisconnectCause>? ConnectionLost;

    public event Action? JoinedRoom;
    public event Action<string>? CreateRoomFailed;
    public event Action<string>? JoinRoomFailed;
    public event Action<string>? RandomJoinFailed;
    public event Action<RoomPlayer>? PlayerEntered;
    public event Action<RoomPlayer>? PlayerLeft;
    public event Action<RoomPlayer>? MasterSwitched;

    /// <summary>Carries only what changed; the player who made the change hears it too.</summary>
    public event Action<RoomPlayer, PropertyTable>? PlayerPropertiesChanged;

    /// <summary>Carries only what changed; the player who made the change hears it too.</summary>
    public event Action<PropertyTable>? RoomPropertiesChanged;

    public event Action<RemoteCall>? CallReceived;
    public event Action<ViewState>? ViewStateReceived;

    /// <summary>The moment, in a room, for views to <see cref="SendViewState"/>.</summary>
    public event Action? SerializationDue;

    /// <summary>Raises the events for all that has arrived, and sends what is due.</summary>
    public void Dispatch()
    {
        // Read before draining, so that nothing can arrive between the last message and the report.
        Link? current = link;
        DisconnectCause? cause = current?.EndedBy;
        while (
            link == current && (offlineEchoes.TryDequeue(out Message? message) ? message : current?.Take()) is { } next
        )
            Handle(next);

        // A handler has disconnected or connected anew, so the cause read above belongs to a link
        // already given up.
        if (link != current)
            return;
        if (cause is { } reason)
            ReportEnd(reason);
        else
            SendWhatIsDue();
    }

    void SendWhatIsDue()
    {
        // Views are asked before the flush, so what they queue can leave with it.
        if (Room is not null && IsDue(serializedAt, SerializationRate))
        {
            serializedAt = service.Time.GetTimestamp();
            SerializationDue?.Invoke();
        }
        if (IsDue(flushedAt, SendRate))
            Flush();
    }

    /// <summary>
    /// At a rate of 20 this is true once 50 ms have passed; at 0 it stays false.
    /// </summary>
    bool IsDue(long last, int rate) => service.Time.GetElapsedTime(last).TotalSeconds * rate >= 1;

    /// <summary>
    /// Before a join is answered, a link that fails after 0.2 s is kept, and each Dispatch comes
    /// back here until a full second has passed since connecting.
    /// </summary>
    void ReportEnd(DisconnectCause cause)
    {
        if (isJoinAnswered)
        {
            // Must precede the event: a handler may connect again, and Forget would wipe the new
            // link.
            Forget();
            ConnectionLost?.Invoke(cause);
        }
        else if (service.Time.GetElapsedTime(connectedAt) >= QuickestConnectFailure)
        {
            Forget();
            ConnectFailed?.Invoke(DisconnectCause.ExceptionOnConnect);
        }
    }

    void Handle(Message message)
    {
        switch (message)
        {
            case Welcome welcome:
                OnWelcome(welcome);
                break;
            case Leave:
                EnterLobby();
                break;
            case Entered entered:
                OnEntered(entered);
                break;
            case EntryRefused refusal:
                OnRefused(refusal);
                break;
            // After LeaveRoom there is no room, so its late messages match nothing and are
            // dropped.
            case var _ when Room is { } room:
                HandleInRoom(room, message);
                break;
        }
    }

    void HandleInRoom(Room room, Message message)
    {
        switch (message)
        {
            // A call from an actor who is not in the room matches no case and is ignored.
            case Call call when room.FindPlayer(call.Actor) is { } sender:
                OnCall(sender, call);
                break;
            case PlayerProperties change when room.FindPlayer(change.Actor) is { } player:
                player.Table.Apply(change.Changes);
                PlayerPropertiesChanged?.Invoke(player, change.Changes);
                break;
            case RoomProperties change:
                room.Table.Apply(change.Changes);
                RoomPropertiesChanged?.Invoke(change.Changes);
                break;
            case Access access:
                room.Access = access;
                break;
            case Wire.PlayerEntered arrival:
                room.Add(new RoomPlayer(arrival.Actor, arrival.Properties));
                // Relies on Add putting the newcomer last.
                PlayerEntered?.Invoke(room.Players[^1]);
                break;
            case Wire.PlayerLeft departure when room.FindPlayer(departure.Actor) is { } player:
                OnPlayerLeft(room, player, departure.Master);
                break;
            case Master master:
                room.MasterId = master.Actor;
                AnnounceMaster(room);
                break;
        }
    }

    void OnWelcome(Welcome welcome)
    {
        Timing = link?.Timing ?? Timing;
        // The first list is kept across later links; a code that Region lacks becomes none.
        Regions ??=
        [
            .. welcome.Regions.Select(code => new RegionInfo(
                Enum.TryParse(code, out Region known) ? known : Region.none
            )),
        ];
        if (State == ClientState.ConnectingToNameServer)
            State = ClientState.ConnectedToNameServer;
        else
            EnterLobby();
    }

    void EnterLobby()
    {
        State = ClientState.InLobby;
        ConnectedToMaster?.Invoke();
    }

    void OnEntered(Entered entered)
    {
        isJoinAnswered = true;
        // The last player listed is this client. Offline that is actor 1, also named as master, so
        // IsMaster holds.
        LocalPlayer.Id = entered.Players[^1].Actor;
        Room = new Room(entered, LocalPlayer, SendFor);
        State = ClientState.InRoom;
        JoinedRoom?.Invoke();
    }

    void OnRefused(EntryRefused refusal)
    {
        isJoinAnswered = true;
        // Set before the event, so that a handler can try another join at once.
        State = ClientState.InLobby;
        Action<string>? failed = refusal.Kind switch
        {
            Entry.Create => CreateRoomFailed,
            Entry.Random => RandomJoinFailed,
            _ => JoinRoomFailed,
        };
        failed?.Invoke(refusal.Reason);
    }

    void OnCall(RoomPlayer sender, Call call)
    {
        object?[] values = CustomTypes.Unpack(call.Arguments);
        // View state is a call without a method name. Its group is checked here because states may
        // still arrive after SetReceiving has turned the group off.
        if (call.Method.Length > 0)
            CallReceived?.Invoke(new RemoteCall(sender, call.View, call.Method, values));
        else if (IsReceiving(call.Group))
            ViewStateReceived?.Invoke(new ViewState(sender, call.View, values));
    }

    void OnPlayerLeft(Room room, RoomPlayer player, int master)
    {
        // Read before MasterId is overwritten. If master 1 leaves and 2 follows, PlayerLeft tells
        // of 1, then MasterSwitched of 2, unless a PlayerLeft handler has left the room.
        bool wasMaster = room.MasterId == player.Id;
        room.Remove(player);
        room.MasterId = master;
        PlayerLeft?.Invoke(player);
        if (wasMaster && Room == room)
            AnnounceMaster(room);
    }

    void AnnounceMaster(Room room)
    {
        // An id that matches nobody in the room raises nothing.
        if (room.FindPlayer(room.MasterId) is { } master)
            MasterSwitched?.Invoke(master);
    }
}
