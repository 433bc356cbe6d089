using System.Net.Sockets;
using System.Net.WebSockets;
using Microsoft.AspNetCore.Connections.Features;
using Quiverhall.RoomLink;
using Quiverhall.RoomLink.Wire;
using Quiverhall.Server.Web;

namespace Quiverhall.Server.Rooms;

/// <summary>
/// The real-time room service. Rooms live in memory only. The hub's lock orders entering, leaving and losing links;
/// each room's own lock orders what happens in it, and is taken after the hub's when both are held.
/// </summary>
sealed class RoomHub(ServerOptions options, string region)
{
    const int MaxNameLength = 256;

    readonly Lock gate = new();
    readonly RoomDirectory rooms = new(options.Time);
    readonly long started = options.Time.GetTimestamp();

    public void Map(IEndpointRouteBuilder routes) => routes.MapGet("/rooms", Serve);

    async Task Serve(HttpContext context)
    {
        if (await Peer.Accept(context, WebSocketMessageType.Binary) is not { } peer)
            return;
        int port = context.Connection.RemotePort;
        var guest = new Guest(
            peer,
            options.LinkTime,
            options.RoomFrameQueued is { } queued ? () => queued(port) : null
        );
        Socket? connection = context.Features.Get<IConnectionSocketFeature>()?.Socket;
        await using ITimer beats = options.LinkTime.CreateTimer(
            _ => Beat(guest, connection),
            null,
            KeepAlive.Beat,
            KeepAlive.Beat
        );
        // The frames are read one at a time, and each call is handled before the next frame is read.
        PassedCall? lastCall = null;
        await peer.Run(
            Frames.MaxBytes,
            frame => Receive(guest, Frames.ReadForService(frame, ref lastCall)),
            () => Lose(guest)
        );
    }

    void Beat(Guest guest, Socket? connection)
    {
        if (!guest.KeepAlive.CountBeat(connection))
        {
            Lose(guest);
            return;
        }
        // A held seat runs out on the beats of the links that wait for it, whether or not they have anything to say.
        if (guest.Seat?.Room is { } room && HasExpiredHolds(room))
            lock (gate)
                if (guest.Seat?.Room == room)
                    lock (room.Gate)
                        room.ExpireHolds();
    }

    static bool HasExpiredHolds(HostedRoom room)
    {
        lock (room.Gate)
            return room.HasExpiredHolds();
    }

    void Lose(Guest guest, WebSocketCloseStatus status = WebSocketCloseStatus.NormalClosure)
    {
        lock (gate)
        {
            HostedRoom? room = guest.Seat?.Room;
            lock (room?.Gate ?? gate)
            {
                guest.Seat?.Room.Drop(guest.Seat);
                guest.Dismiss(status);
            }
        }
    }

    void Receive(Guest guest, Message? message)
    {
        guest.KeepAlive.Heard();
        // Every batch that a client sends ends with a ping, which concerns no room and needs no lock.
        if (message is Ping)
        {
            if (!guest.IsDismissed)
                guest.SendPong(options.Time.GetElapsedTime(started).Ticks);
            return;
        }
        if (TryHandleInRoom(guest, message) is { } handled)
        {
            if (!handled)
                Lose(guest, WebSocketCloseStatus.InvalidPayloadData);
            return;
        }
        lock (gate)
        {
            if (guest.IsDismissed)
                return;
            // Only a holder of the hub's lock seats a guest or unseats one, so the room stays the guest's meanwhile.
            HostedRoom? room = guest.Seat?.Room;
            lock (room?.Gate ?? gate)
            {
                // Held seats may have run out since the room last heard from anyone.
                room?.ExpireHolds();
                if (!Handle(guest, message))
                    Lose(guest, WebSocketCloseStatus.InvalidPayloadData);
            }
        }
    }

    /// <summary>
    /// Handles what a seated guest says within its room under that room's lock alone, so that rooms do not wait on
    /// each other. Null when the message needs the hub: it is not about the room, the guest has no seat, or a held
    /// seat has expired and must be given up.
    /// </summary>
    static bool? TryHandleInRoom(Guest guest, Message? message)
    {
        if (
            message is not (PassedCall or Call or PlayerProperties or RoomProperties or Access or Master)
            || guest.Seat is not { } seat
        )
            return null;
        lock (seat.Room.Gate)
        {
            if (guest.Seat != seat || guest.IsDismissed || seat.Room.HasExpiredHolds())
                return null;
            return seat.Room.Handle(seat, message);
        }
    }

    /// <summary>False for a message that no client of ours would send.</summary>
    bool Handle(Guest guest, Message? message)
    {
        switch (message)
        {
            case Hello { AppId.Length: <= MaxNameLength, Version.Length: <= MaxNameLength } hello
                when guest.App is null:
                guest.App = hello;
                guest.Send(new Welcome([region]));
                return true;
            case Enter { Token.Length: > 0 and <= MaxNameLength } request when guest is { App: { } app, Seat: null }:
                if (rooms.Admit(guest, app, request) is { } reason)
                    guest.Send(new EntryRefused(request.Kind, reason));
                return true;
            case Leave:
                guest.Seat?.Room.Vacate(guest.Seat);
                guest.Send(new Leave());
                return true;
            case Interest interest:
                guest.SetInterest(interest);
                return true;
            default:
                return guest.Seat is { } seat && seat.Room.Handle(seat, message);
        }
    }
}
