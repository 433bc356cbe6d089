using Modes;
using ORVEX;
using Quiverhall.Game.Match;

namespace Gameplay;

/// <summary>The master's start record has arrived, or the match has no human opponent.</summary>
public sealed class GameStartRequestEvent : EventEntity;

/// <summary>The arena is loaded and the match can be set up.</summary>
public sealed class GameReadyToStartEvent : EventEntity;

/// <summary>The start animation has finished.</summary>
public sealed class GameStartedEvent : EventEntity;

public sealed class TutorialStartedEvent : EventEntity
{
    public int TutorialStep;
}

/// <summary>Asks for the current target set to be replaced, and for the targets manager to be prepared.</summary>
public sealed class ChangeTargetsRequestEvent : EventEntity
{
    public bool InitializeManager;
    public bool LoadTargets;
}

/// <summary>A round has ended on this device; the two devices now exchange their results.</summary>
public sealed class SyncRoundResultEvent : EventEntity;

public sealed class GoToNextRoundRequestEvent : EventEntity
{
    public bool isWinningAdvantage;
    public int playerScore;
    public int opponentScore;
}

public sealed class RoundEndRequestEvent : EventEntity
{
    public bool IsLastRound;
    public bool Disconnection;
    public bool InvertedScoring;
    public EloWinner RoundResult;
    public int BowIndex;
}

public sealed class FinalRoundEndedEvent : EventEntity
{
    public bool Disconnected;
}

public sealed class LogRoundEndEvent : EventEntity
{
    public string? BowModeName;
    public int PlayerScore;
    public int OpponentScore;
    public bool WasCloseViewUsed;
    public bool WasFarViewUsed;
}

/// <summary>The round summary's countdown has run out.</summary>
public sealed class ReadyToStartNextRoundEvent : EventEntity;

public sealed class RoundStartNextRequestEvent : EventEntity;

public sealed class GameResultEvent : EventEntity
{
    public bool PlayerQuit;
    public bool Disconnect;
    public bool WasDisconnectDuringMatchmaking;
    public string? Cause;
    public EloWinner Winner;
    public EloWinner RoundResult;
    public GameMode? GameMode;
}

public sealed class TutorialCompletedEvent : EventEntity
{
    public int TutorialStep;
}

/// <summary>The player has asked to leave the match.</summary>
public sealed class QuitGameRequestEvent : EventEntity;

public sealed class ReportSkillShotEvent : EventEntity
{
    public int score;
}

public sealed class ReturnFromPauseEvent : EventEntity
{
    /// <summary>Seconds the application spent paused.</summary>
    public float TimeInPause;
}
