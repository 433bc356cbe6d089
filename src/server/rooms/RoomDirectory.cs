using Quiverhall.RoomLink.Wire;
using Quiverhall.Server.Api;

namespace Quiverhall.Server.Rooms;

/// <summary>Finds or makes the room that a guest asks for, among those of its own app and version. Its caller holds the hub's lock.</summary>
sealed class RoomDirectory(TimeProvider time)
{
    const int MaxNameLength = 256;
    const int MostLostSeatsKept = 10_000;

    readonly OrderedDictionary<(Hello App, string Name), HostedRoom> oldestFirst = [];

    /// <summary>
    /// The seats whose players were told of a leave, which stay lost after their rooms have gone: the player who was
    /// told has won, and coming back to a room made anew could make two winners. Oldest first.
    /// </summary>
    readonly OrderedDictionary<(Hello App, string Name, string Token), bool> lostSeats = [];

    /// <summary>Answers why the guest stays outside, or null when it is in.</summary>
    public string? Admit(Guest guest, Hello app, Enter request)
    {
        ForgetUnattendedRooms();
        if (!HostedRoom.CanHold(request.Properties) || !HostedRoom.CanHold(request.Options.Properties))
            return "Too many properties";
        if (request.Kind == Entry.Random)
            return AdmitToAny(guest, app, request);
        if (request.Target.Length > MaxNameLength)
            return "The name is too long";

        string name = request.Target.Length > 0 ? request.Target : Secrets.NewId();
        if (!oldestFirst.TryGetValue((app, name), out HostedRoom? room))
        {
            if (lostSeats.ContainsKey((app, name, request.Token)))
                return "The seat has expired";
            room = oldestFirst[(app, name)] = new HostedRoom(
                name,
                request.Options,
                time,
                () => oldestFirst.Remove((app, name)),
                token => RememberLostSeat((app, name, token))
            );
        }
        else if (request.Kind == Entry.Create)
            return "The room exists already";
        lock (room.Gate)
            return room.Admit(guest, request);
    }

    void RememberLostSeat((Hello App, string Name, string Token) seat)
    {
        lostSeats[seat] = true;
        if (lostSeats.Count > MostLostSeatsKept)
            lostSeats.RemoveAt(0);
    }

    /// <summary>
    /// A room that no live link is in hears no message that would expire its held seats, so each entry does it for
    /// them; a room goes once all its holds have run out.
    /// </summary>
    void ForgetUnattendedRooms()
    {
        foreach (HostedRoom room in oldestFirst.Values.ToList())
            lock (room.Gate)
                if (room.IsUnattended)
                    room.ExpireHolds();
    }

    string? AdmitToAny(Guest guest, Hello app, Enter request)
    {
        if (LobbyFilter.Parse(request.Target) is not { } filter)
            return "The filter is malformed";
        foreach (((Hello App, string) key, HostedRoom room) in oldestFirst)
        {
            if (key.App != app)
                continue;
            lock (room.Gate)
            {
                if (room.IsOffered(request.Options, filter))
                    return room.Admit(guest, request);
            }
        }
        return "No room matches";
    }
}
