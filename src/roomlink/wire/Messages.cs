using System.Buffers.Binary;

namespace Quiverhall.RoomLink.Wire;

/// <summary>One frame between a client and the room service.</summary>
abstract record Message;

/// <summary>A link's first message. Only clients of the same app and version ever meet.</summary>
sealed record Hello(string AppId, string Version) : Message;

sealed record Welcome(string[] Regions) : Message;

/// <summary>Keeps a link alive; its answer also confirms all that was sent before it.</summary>
sealed record Ping : Message;

sealed record Pong(long ClockTicks) : Message;

enum Entry : byte
{
    Create,
    JoinOrCreate,
    Random,
}

/// <param name="Target">The room's name, or the lobby filter of a random entry.</param>
/// <param name="Token">Secret to the client; proves that a seat is its own when it returns on a new link.</param>
sealed record Enter(Entry Kind, string Target, RoomOptions Options, string Token, PropertyTable Properties) : Message;

/// <param name="Players">The joiner comes last.</param>
sealed record Entered(
    string Name,
    Access Access,
    int MaxPlayers,
    int Master,
    PropertyTable Properties,
    PlayerEntered[] Players
) : Message;

sealed record EntryRefused(Entry Kind, string Reason) : Message;

/// <summary>From a client, the goodbye that gives its seat up; from the service, the confirmation.</summary>
sealed record Leave : Message;

sealed record PlayerEntered(int Actor, PropertyTable Properties) : Message;

sealed record PlayerLeft(int Actor, int Master) : Message;

sealed record Master(int Actor) : Message;

sealed record Access(bool IsOpen, bool IsVisible) : Message;

sealed record RoomProperties(PropertyTable Changes) : Message;

/// <param name="Actor">Filled in by the service.</param>
sealed record PlayerProperties(int Actor, PropertyTable Changes) : Message;

sealed record Interest(byte Group, bool IsReceived) : Message;

/// <param name="Actor">From a client the receiver, or <see cref="Others"/>; from the service the sender.</param>
/// <param name="Method">Empty for the state that a view sends regularly.</param>
sealed record Call(int Actor, int View, byte Group, string Method, object?[] Arguments) : Message
{
    public const int Others = 0;
}

/// <summary>
/// A call as the service sees it: the addressee and the group read, and the rest kept as it came, so that it is passed
/// on without being decoded and encoded again.
/// </summary>
/// <remarks>
/// Its frame is not copied, so it holds only until the link reads its next frame, and a link's reader fills one call
/// anew for each call that it reads: whatever keeps the call or its frame longer keeps a copy.
/// </remarks>
sealed record PassedCall : Message
{
    public PassedCall(int actor, byte group, ArraySegment<byte> frame, int actorAt) =>
        Refill(actor, group, frame, actorAt);

    public int Actor { get; private set; }

    public byte Group { get; private set; }

    /// <summary>The call's frame where it was read, whose <see cref="Call.Actor"/> lies at <see cref="ActorAt"/>.</summary>
    public ArraySegment<byte> Frame { get; private set; }

    public int ActorAt { get; private set; }

    public PassedCall Refill(int actor, byte group, ArraySegment<byte> frame, int actorAt)
    {
        (Actor, Group, Frame, ActorAt) = (actor, group, frame, actorAt);
        return this;
    }

    /// <summary>The frame as the addressees get it, naming the sender; it changes this call's frame.</summary>
    public ArraySegment<byte> From(int sender)
    {
        BinaryPrimitives.WriteInt32LittleEndian(Frame.AsSpan(ActorAt), sender);
        return Frame;
    }
}
