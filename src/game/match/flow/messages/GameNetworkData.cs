using Keystane;
using Keystane.Networking;

namespace Gameplay;

/// <summary>The match's network record: the agreed start, the clock readings, reconnection state and received messages.</summary>
public class GameNetworkData
{
    /// <summary>A pause longer than this in a match against the bot counts as a disconnection.</summary>
    public const float TIME_TO_DISCONNECT_WITH_BOT = 30f;

    /// <summary>A pause longer than this against the bot shows the reconnection window, and is the most it adds to the clock.</summary>
    public const float TIME_TO_SHOW_RECONNECT_WITH_BOT = 2f;

    /// <summary>How far the room's clock may stray from the server clock's count since the start.</summary>
    public const float ANTICHEAT_TIMESTAMP_DIFFERENCE = 1.5f;

    public const string TIME_SEND_FORMAT = "yyyy-MM-dd HH:mm:ss.fffffff";

    /// <summary>While set, the round's clock stands still and the bot is not ticked.</summary>
    public bool StopTime;

    public float reconnectionTimeStart;
    public string reconnectionData = "";
    public bool isReconnect;
    public bool waitingForSyncData;

    /// <summary>The server clock, or null when it had not been heard from at set-up; the device clock stands in then.</summary>
    public ServerDateTimeService? serverTime;

    public DateTime syncStartDateTime;
    public float syncNetworkTimestamp;
    public List<MessageData> messagesQueue = [];

    /// <summary>The TurnEnd that this device sent last, kept so that it can be sent again after a lost link.</summary>
    public (int WhoseTurn, float Timestamp, int Turn)? lastSentTurnEnd;

    /// <summary>Seconds on the room's clock since the agreed start.</summary>
    public float NetworkTimestampFromSync => Networking.timestamp - syncNetworkTimestamp;

    /// <summary>Seconds since the agreed start that the match runs on; negative before it.</summary>
    public float CurrentOffsetFromGameStart
    {
        get
        {
            float serverOffset = (float)(Now - syncStartDateTime).TotalSeconds;
            if (Networking.connection is null)
                return serverOffset;
            return Math.Clamp(
                NetworkTimestampFromSync,
                serverOffset - ANTICHEAT_TIMESTAMP_DIFFERENCE,
                serverOffset + ANTICHEAT_TIMESTAMP_DIFFERENCE
            );
        }
    }

    /// <summary>Tells the other device that a turn ended here, and remembers it.</summary>
    public void SendTurnEnd(WhosTurn whoseTurn, float timestamp, int turn)
    {
        lastSentTurnEnd = ((int)whoseTurn, timestamp, turn);
        ResendLastTurnEnd();
    }

    public void ResendLastTurnEnd()
    {
        if (lastSentTurnEnd is var (whose, timestamp, turn))
            Networking.SendMessage(NetworkTargets.Others, (int)MessageType.TurnEnd, whose, timestamp, turn);
    }

    /// <summary>The server clock's current time, or the device's while the server clock is unknown.</summary>
    public DateTime Now => serverTime?.Current ?? Quiverhall.Engine.Clock.UtcNow;
}
