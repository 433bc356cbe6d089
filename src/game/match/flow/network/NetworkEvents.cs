using Keystane.Networking;
using Quiverhall.Game.Match;

namespace Gameplay;

/// <summary>This device lost its room connection; during matchmaking when the match had not yet begun.</summary>
public sealed class NetworkDisconnectedEvent : EventEntity
{
    public bool DuringMatchMaking;
    public string? Reason;
}

/// <summary>A player joined the match room.</summary>
public sealed class PlayerConnectedEvent : EventEntity
{
    public IPlayer? NewPlayer;
}

/// <summary>The opponent left the match room.</summary>
public sealed class OpponentDisconnectedEvent : EventEntity;

/// <summary>A message came from the transport and waits to be queued.</summary>
public sealed class MessageEnqueuedEvent : EventEntity
{
    public MessageData? MessageData;
}

/// <summary>A queued message is offered to its handlers; the first that handles it marks it processed.</summary>
public sealed class MessageReceivedEvent : EventEntity
{
    public MessageData? MessageData;
    public bool IsProcessed;
}

/// <summary>Asks for the match to be unhooked from the room's events, leaving a room with a person in it.</summary>
public sealed class RemoveNetworkEventsRequestEvent : EventEntity;
