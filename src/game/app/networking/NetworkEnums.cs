namespace Keystane.Networking;

/// <summary>How the last connection was made.</summary>
public enum ConnectionMode
{
    RoomLink = 0,
    Matchmaking = 1,
    CustomMatchmaking = 5,
}

public enum ConnectionStatus
{
    NotConnected = 0,
    InLobby = 1,
    InRoom = 2,
    InGame = 3,
}

/// <summary>Who receives a message: everybody but the sender, or everybody.</summary>
public enum NetworkTargets
{
    Others = 0,
    All = 1,
}

/// <summary>Why a match start reached this device.</summary>
public enum StartGameMode
{
    Normal = 0,
    ConnectingAfterStart = 1,
    Reconnecting = 2,
}

/// <summary>How a network view's state travels to the other devices.</summary>
public enum SyncMode
{
    None = 0,
    PositionRotation = 1,
    RigidbodyPrediction = 2,
    SimulatedPhysicsPredition = 3,
}
