using Gameplay.Commands;
using Quiverhall.Game.App;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Targets;

namespace Gameplay;

/// <summary>A round in which the two players shoot in turns, for a fixed number of full turns.</summary>
public class TurnBasedGameMode : BaseGameMode
{
    [DIInject]
    public GameModesList selectedGameModes = null!;

    public override void Initialize(bool isFirstRound)
    {
        base.Initialize(isFirstRound);
        if (!GameStateData.IsWhileTutorial)
            UpdateTimer();
    }

    /// <summary>The match clock at which the coming turn's clock starts, while the change of turn is announced.</summary>
    float nextTurnClockStart;

    public virtual float GetMaxTurnTime() => BowMode?.turnTime ?? 0;

    /// <summary>
    /// The time left in the turn. Between turns, while the next one is announced, that is the coming turn's time, whose
    /// clock starts a second after the change, rather than the ended turn's, which would go on counting down.
    /// </summary>
    public override float TimeLeft =>
        GetMaxTurnTime() - (whosTurn == WhosTurn.None ? Math.Max(0, MatchClock - nextTurnClockStart) : TurnDuration);

    /// <summary>Sets the turn's clock; between turns the coming turn's clock is set by its start.</summary>
    public override void SetTimeLeft(float left)
    {
        if (whosTurn != WhosTurn.None)
            currentTurnTime = FullTime - (GetMaxTurnTime() - left);
    }

    /// <summary>A turn that has run out ends, unless the local arrow is just leaving: then that shot ends it.</summary>
    public override void HandleTime()
    {
        // Once the round is over its last turn stays over, though the match waits for the other side's result.
        if (isEndGameFinished || TurnDuration < GetMaxTurnTime())
            return;
        switch (whosTurn)
        {
            case WhosTurn.Player when LocalBow is { BowState: BowState.Release } bow:
                bow.LastShot = true;
                break;
            case WhosTurn.Player:
                HandleTurnEnd(false, MatchClock);
                break;
            case WhosTurn.Opponent when gameSceneReferences.OpponentPlayer is { IsAI: true }:
                HandleTurnEnd(false, MatchClock);
                break;
        }
    }

    public override void OnShootFinished()
    {
        base.OnShootFinished();
        gameSceneReferences.HudWindow.watchOpponent.SetActive(false);
    }

    public override Score GetScoreData() => new StandardScore();

    public override bool CheckEndGameConditionForMode() => currentFullTurn >= (BowMode?.turnsNumber ?? 0);

    public override bool IsNextShootLastInTheRound() =>
        currentFullTurn + 1 >= (BowMode?.turnsNumber ?? 0) && whosTurn != whosStartedGame;

    public override void HandleTurnEnd(bool received, float timestamp)
    {
        SendTurnEndMessage(received);
        ResetBows();
        UpdateTurnEndUI();
        IncrementTurnsCounter();
        NotifyIfShootWasntMade();
        if (CheckEndGameConditionForMode())
            EndGameAction(false);
        else
            StartNextTurn(timestamp);
    }

    public override void EndGameAction(bool disconnection) => EndMatchRound(disconnection);

    void IncrementTurnsCounter()
    {
        currentTurn++;
        if (whosTurn != whosStartedGame)
            currentFullTurn++;
    }

    /// <summary>A turn without a shot scores nothing, or no valid distance in the tie-break.</summary>
    void NotifyIfShootWasntMade()
    {
        if (!anyShotMadeInTurn)
        {
            // A turn can end by the clock after a real-time delay, by when the match scene and its targets may be gone.
            TargetsManager.Instance?.OnShootMissed();
            if (gameSceneReferences.GetCurrentPlayer(whosTurn)?.ScoreData is { } score)
            {
                int points = BowModeName == "TieBreakerLongBow" ? -1 : 0;
                score.ReportScore(points, 1, TurnDuration, BowIndex == 2);
                // The total is the record's own score; adding the missed points again would count them twice.
                gameSceneReferences.HudWindow.UpdateScoreboard(
                    points,
                    score.CurrentScore,
                    whosTurn == WhosTurn.Opponent
                );
            }
        }
        anyShotMadeInTurn = false;
    }

    void StartNextTurn(float timestamp)
    {
        var nextOwner = whosTurn == WhosTurn.Player ? WhosTurn.Opponent : WhosTurn.Player;
        whosTurn = WhosTurn.None;
        nextTurnClockStart = timestamp + 1;
        bool watchingOpponent = nextOwner == WhosTurn.Opponent;
        if (watchingOpponent && DefinedProperties.OpponentCloseViewSelected.Value)
            watchingOpponent = BowMode is not { closeViewForRivalTurnAvailable: true };
        gameSceneReferences.CameraController.SetCameraView(watchingOpponent);
        var nextPlayer =
            nextOwner == WhosTurn.Opponent ? gameSceneReferences.OpponentPlayer : gameSceneReferences.MyGamePlayer;
        var start = new StartNewTurnCommand(nextOwner, nextPlayer, timestamp, nextOwner != whosVisibleByCamera);
        // As above, the bus may be gone with the match scene.
        GameEventBus.Instance?.Fire(new CommandPushToQueueEvent { Command = start, Priority = CommandPriority.Normal });
    }
}

public class CompositeBowGameMode : TurnBasedGameMode
{
    public override string BowModeName => "CompositeBow";
}

public class LongBowGameMode : TurnBasedGameMode
{
    public override string BowModeName => "LongBow";
}

public class ShortBowGameMode : TurnBasedGameMode
{
    public override string BowModeName => "ShortBow";
}

public class TieBreakerLongBowGameMode : TurnBasedGameMode
{
    public override string BowModeName => "TieBreakerLongBow";
}
