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

    /// <summary>
    /// After its end, the longest that a match stays in its room for the other device to end too: one that lost the
    /// link may come back and ask for the last round's result again.
    /// </summary>
    public const float TIME_TO_WAIT_FOR_OPPONENT_END = 30f;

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

    /// <summary>
    /// The TurnEnd that this device sent last, with the index of its round, kept so that it can be sent again after a
    /// lost link. The message does not name its round, so it is said again only to a device in that round.
    /// </summary>
    public (int WhoseTurn, float Timestamp, int Turn, int Round)? lastSentTurnEnd;

    /// <summary>The round result that this device sent last, by the index of its round.</summary>
    public (int Round, int Points)? lastSentRoundResult;

    /// <summary>The index of the round that this device said last that it is ready to start.</summary>
    public int? lastReadyForRound;

    /// <summary>The other device said that its match has ended (GameEnd).</summary>
    public bool opponentEnded;

    /// <summary>
    /// This device's match has ended, and it stays in the room until the other device's ends too, for that one may
    /// not have heard the last round's result yet.
    /// </summary>
    public bool waitingForOpponentEnd;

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

    /// <summary>Tells the other device that a turn of the round with index <paramref name="round"/> ended here, and remembers it.</summary>
    public void SendTurnEnd(WhosTurn whoseTurn, float timestamp, int turn, int round)
    {
        lastSentTurnEnd = ((int)whoseTurn, timestamp, turn, round);
        ResendTurnEnd(round);
    }

    /// <summary>
    /// Says the last TurnEnd again when it ended a turn of the round with index <paramref name="round"/>: one of another
    /// round would end a turn of the same number in the round that the other device plays, or be lost on it.
    /// </summary>
    public void ResendTurnEnd(int round)
    {
        if (lastSentTurnEnd is var (whose, timestamp, turn, of) && of == round)
            Networking.SendMessage(NetworkTargets.Others, (int)MessageType.TurnEnd, whose, timestamp, turn);
    }

    /// <summary>Tells the other device this device's score of a round, and remembers it.</summary>
    public void SendRoundResult(int round, int points)
    {
        lastSentRoundResult = (round, points);
        Networking.SendMessage(NetworkTargets.Others, (int)MessageType.RoundResultSync, points, round, null);
    }

    /// <summary>Tells the other device that this one is ready to start a round, and remembers it.</summary>
    public void SendReadyForRound(int round)
    {
        lastReadyForRound = round;
        Networking.SendMessage(NetworkTargets.Others, (int)MessageType.NextRoundCanBeStarted, round, null, null);
    }

    /// <summary>
    /// Says again what this device said at the end of the round with index <paramref name="finished"/>, for another
    /// device that may have missed it while its link was down. The receivers leave out what they have had already.
    /// </summary>
    public void ResendRoundEnd(int finished)
    {
        if (lastSentRoundResult is var (round, points) && round == finished)
            Networking.SendMessage(NetworkTargets.Others, (int)MessageType.RoundResultSync, points, round, null);
        if (lastReadyForRound == finished + 1)
            Networking.SendMessage(
                NetworkTargets.Others,
                (int)MessageType.NextRoundCanBeStarted,
                finished + 1,
                null,
                null
            );
    }

    /// <summary>The server clock's current time, or the device's while the server clock is unknown.</summary>
    public DateTime Now => serverTime?.Current ?? Quiverhall.Engine.Clock.UtcNow;
}
