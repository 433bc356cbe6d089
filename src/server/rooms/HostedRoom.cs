using Quiverhall.RoomLink;
using Quiverhall.RoomLink.Wire;

namespace Quiverhall.Server.Rooms;

/// <summary>One room: its seats, its master and its properties.</summary>
/// <param name="deserted">Called when a seat is given up and no live link remains in the room.</param>
/// <param name="leaveAnnounced">
/// Called with the token of a held seat that ran out while another player was there to be told of the leave.
/// </param>
sealed class HostedRoom(
    string name,
    RoomOptions options,
    TimeProvider time,
    Action deserted,
    Action<string> leaveAnnounced
)
{
    const int MostPlayers = 16;
    const int MaxPropertyBytes = 16 << 10;
    const string StartProperty = "_StartGameTime";

    /// <summary>How long the seat of a player whose link ended without a goodbye waits for the player's return.</summary>
    public static readonly TimeSpan HoldTime = TimeSpan.FromSeconds(30);

    readonly List<Seat> seats = [];
    readonly HashSet<string> expiredTokens = [];
    readonly PropertyTable properties = options.Properties;
    readonly int maxPlayers = options.MaxPlayers is > 0 and <= MostPlayers ? options.MaxPlayers : MostPlayers;
    Access access = new(IsOpen: true, options.IsVisible);
    int master = 1;
    int lastActor;

    /// <summary>Held by whoever reads or changes the room.</summary>
    public Lock Gate { get; } = new();

    public static bool CanHold(PropertyTable table) =>
        Frames.Write(new RoomProperties(table)).Length <= MaxPropertyBytes;

    public bool IsOffered(RoomOptions wanted, LobbyFilter filter) =>
        access is { IsOpen: true, IsVisible: true }
        && seats.Count < maxPlayers
        && wanted.Lobby == options.Lobby
        && (wanted.MaxPlayers == 0 || wanted.MaxPlayers == maxPlayers)
        && filter.Accepts(key => options.LobbyProperties.Contains(key) ? properties.GetValueOrDefault(key) : null);

    /// <summary>Answers why the guest stays outside, or null when it is in.</summary>
    public string? Admit(Guest guest, Enter request)
    {
        ExpireHolds();
        Seat? seat = seats.Find(seat => seat.Token == request.Token);
        if (seat is null)
        {
            // The other player has been told of a leave and has won; coming back now could make two winners.
            if (expiredTokens.Contains(request.Token))
                return "The seat has expired";
            if (!access.IsOpen)
                return "The room is closed";
            if (seats.Count >= maxPlayers)
                return "The room is full";
            seat = AddSeat(request);
        }

        seat.Guest?.Dismiss();
        seat.HandTo(guest);
        var players = seats
            .Where(other => other != seat)
            .Append(seat)
            .Select(each => new PlayerEntered(each.Actor, each.Properties));
        guest.Send(new Entered(name, access, maxPlayers, master, properties, [.. players]));
        return null;
    }

    /// <summary>
    /// The seat's link ended without a goodbye. Once the match has started, the player gets time to return, even when
    /// every link is lost at once: a blip of the network may take both players away together.
    /// </summary>
    public void Drop(Seat seat)
    {
        if (!properties.ContainsKey(StartProperty))
        {
            Vacate(seat);
            return;
        }

        seat.HandTo(null);
        seat.HeldSince = time.GetTimestamp();
    }

    /// <summary>True while no live link is in the room, which then has only held seats.</summary>
    public bool IsUnattended => seats.TrueForAll(each => each.Guest is null);

    public void Vacate(Seat seat)
    {
        seat.HandTo(null);
        seats.Remove(seat);
        if (seats.Find(each => each.Guest is not null) is not { } heir)
        {
            deserted();
            return;
        }

        if (master == seat.Actor)
            master = heir.Actor;
        Announce(new PlayerLeft(seat.Actor, master));
    }

    public bool HasExpiredHolds()
    {
        foreach (Seat seat in seats)
            if (IsExpired(seat))
                return true;
        return false;
    }

    public void ExpireHolds()
    {
        while (seats.Find(IsExpired) is { } expired)
        {
            expiredTokens.Add(expired.Token);
            bool isTold = seats.Exists(each => each.Guest is not null);
            Vacate(expired);
            if (isTold)
                leaveAnnounced(expired.Token);
        }
    }

    bool IsExpired(Seat seat) => seat.Guest is null && time.GetElapsedTime(seat.HeldSince) >= HoldTime;

    /// <summary>False for a message that has no place in a room, or that would overfill it.</summary>
    public bool Handle(Seat sender, Message? message)
    {
        switch (message)
        {
            case PassedCall call:
                Relay(sender, call.Actor, call.Group, call.From(sender.Actor));
                return true;
            case Call call:
                Relay(sender, call.Actor, call.Group, Frames.Write(call with { Actor = sender.Actor }));
                return true;
            case PlayerProperties change when TryApply(sender.Properties, change.Changes):
                Announce(change with { Actor = sender.Actor });
                return true;
            case RoomProperties change when TryApply(properties, change.Changes):
                Announce(change);
                return true;
            case Access change:
                Announce(access = change);
                return true;
            case Master change:
                PassMasterTo(change.Actor);
                return true;
            default:
                return false;
        }
    }

    Seat AddSeat(Enter request)
    {
        var seat = new Seat(this, ++lastActor, request.Token);
        seat.Properties.Apply(request.Properties);
        Announce(new PlayerEntered(seat.Actor, seat.Properties));
        seats.Add(seat);
        return seat;
    }

    void PassMasterTo(int actor)
    {
        if (actor != master && seats.Exists(seat => seat.Actor == actor))
            Announce(new Master(master = actor));
    }

    /// <param name="frame">The call as it is passed on, the same for every addressee, who each get a copy.</param>
    void Relay(Seat sender, int addressee, byte group, ReadOnlySpan<byte> frame)
    {
        foreach (Seat seat in seats)
        {
            bool isAddressed = addressee == Call.Others ? seat != sender : seat.Actor == addressee;
            if (isAddressed && seat.Guest is { } guest && guest.Receives(group))
                guest.SendCopy(frame);
        }
    }

    void Announce(Message message) => seats.ForEach(seat => seat.Guest?.Send(message));

    static bool TryApply(PropertyTable table, PropertyTable changes)
    {
        if (!CanHold(new PropertyTable(table.Concat(changes))))
            return false;
        table.Apply(changes);
        return true;
    }
}
