namespace Gameplay;

/// <summary>The ids of the in-match messages between the two devices of a match.</summary>
public enum MessageType
{
    Pull = 0,
    PullUpdate = 1,
    StopPull = 2,
    ReadyToShoot = 3,
    Position = 4,
    Release = 5,
    TurnEnd = 6,
    Incorrect = 7,
    GameInit = 8,
    GameStarted = 9,
    GameEnd = 10,
    Emoticon = 11,
    GameCanBeStarted = 12,
    NextRoundCanBeStarted = 13,
    RoundResultSync = 14,
    TargetStartRecalculate = 15,
    SyncDataRequest = 16,
    SyncDataResponse = 17,
}

/// <summary>One received message, as the transport delivered it.</summary>
public class MessageData(int mID, object? param2, object? param3, object? param4)
{
    public int mID = mID;
    public object? param2 = param2;
    public object? param3 = param3;
    public object? param4 = param4;
}
