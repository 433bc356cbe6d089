using System.Net.WebSockets;
using Quiverhall.RoomLink;
using Quiverhall.RoomLink.Wire;
using Quiverhall.Server.Web;

namespace Quiverhall.Server.Rooms;

/// <summary>The real-time room service. Rooms live in memory only, and one lock orders everything that happens in them.</summary>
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
        var guest = new Guest(peer);
        await using ITimer beats = options.LinkTime.CreateTimer(_ => Beat(guest), null, KeepAlive.Beat, KeepAlive.Beat);
        await peer.Run(Frames.MaxBytes, frame => Receive(guest, Frames.Read(frame)), () => Lose(guest));
    }

    void Beat(Guest guest)
    {
        if (!guest.KeepAlive.CountBeat())
            Lose(guest);
    }

    void Lose(Guest guest, WebSocketCloseStatus status = WebSocketCloseStatus.NormalClosure)
    {
        lock (gate)
        {
            guest.Seat?.Room.Drop(guest.Seat);
            guest.Dismiss(status);
        }
    }

    void Receive(Guest guest, Message? message)
    {
        guest.KeepAlive.Heard();
        lock (gate)
        {
            if (guest.IsDismissed)
                return;
            // A room always has a live link, and a live link speaks several times a second.
            guest.Seat?.Room.ExpireHolds();
            if (!Handle(guest, message))
                Lose(guest, WebSocketCloseStatus.InvalidPayloadData);
        }
    }

    /// <summary>False for a message that no client of ours would send.</summary>
    bool Handle(Guest guest, Message? message)
    {
        switch (message)
        {
            case Ping:
                guest.Send(new Pong(options.Time.GetElapsedTime(started).Ticks));
                return true;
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
