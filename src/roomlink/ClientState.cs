namespace Quiverhall.RoomLink;

/// <summary>Where a <see cref="RoomClient"/> stands with the service.</summary>
public enum ClientState
{
    Disconnected,
    ConnectingToNameServer,
    ConnectedToNameServer,
    Connecting,
    InLobby,
    Joining,
    InRoom,
    Leaving,
}
