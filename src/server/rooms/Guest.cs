using System.Buffers;
using System.Net.WebSockets;
using Quiverhall.RoomLink;
using Quiverhall.RoomLink.Wire;
using Quiverhall.Server.Web;

namespace Quiverhall.Server.Rooms;

/// <summary>One client's link to the room service.</summary>
/// <param name="queued">Told of each frame before it is queued, but for the answers to pings.</param>
sealed class Guest(Peer peer, TimeProvider linkTime, Action? queued = null)
{
    readonly bool[] receivesGroup = new bool[byte.MaxValue + 1];

    public KeepAlive KeepAlive { get; } = new(linkTime);

    public Hello? App { get; set; }

    public Seat? Seat { get; set; }

    public bool IsDismissed { get; private set; }

    public bool Receives(byte group) => group == 0 || receivesGroup[group];

    public void SetInterest(Interest interest) => receivesGroup[interest.Group] = interest.IsReceived;

    public void Send(Message message)
    {
        if (message is not Pong)
            queued?.Invoke();
        peer.Send(Frames.Write(message));
    }

    /// <summary>Answers a ping; an answer is not counted as a frame queued.</summary>
    public void SendPong(long clockTicks)
    {
        ArraySegment<byte> pong = Frames.RentPong(clockTicks);
        peer.SendRented(pong.Array!, pong.Count);
    }

    /// <summary>Sends a copy of the frame, which may change once this returns.</summary>
    public void SendCopy(ReadOnlySpan<byte> frame)
    {
        queued?.Invoke();
        byte[] copy = ArrayPool<byte>.Shared.Rent(frame.Length);
        frame.CopyTo(copy);
        peer.SendRented(copy, frame.Length);
    }

    public void Dismiss(WebSocketCloseStatus status = WebSocketCloseStatus.NormalClosure)
    {
        IsDismissed = true;
        peer.Close(status);
    }
}

/// <summary>A player's place in a room, which may outlast the link that took it.</summary>
sealed class Seat(HostedRoom room, int actor, string token)
{
    public HostedRoom Room => room;

    public int Actor => actor;

    public string Token => token;

    public PropertyTable Properties { get; } = [];

    /// <summary>Null while the seat is held for a player whose link is lost.</summary>
    public Guest? Guest { get; private set; }

    public long HeldSince { get; set; }

    public void HandTo(Guest? guest)
    {
        Guest?.Seat = null;
        Guest = guest;
        guest?.Seat = this;
    }
}
