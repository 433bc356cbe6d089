using Quiverhall.Engine;
using Quiverhall.Game.Match;

namespace Gameplay;

/// <summary>A short-bow round in which both players shoot at once for one shared time limit.</summary>
public class ParallelShortBowGameMode : BaseGameMode
{
    [DIInject]
    public GameModesList selectedGameModes = null!;

    public override string BowModeName => "ParallelShortBow";

    public override void Initialize(bool isFirstRound)
    {
        base.Initialize(isFirstRound);
        if (!GameStateData.IsWhileTutorial)
            UpdateTimer();
    }

    public virtual float GetMaxTurnTime() => BowMode?.turnTime ?? 0;

    public override float TimeLeft => GetMaxTurnTime() - TurnDuration;

    public override void SetTimeLeft(float left) => currentTurnTime = FullTime - (GetMaxTurnTime() - left);

    public override Score GetScoreData() => new StandardScore();

    public override bool CheckEndGameConditionForMode() => true;

    /// <summary>
    /// At the time-out the round ends, unless a shot of the player's is still to be scored: one being released, or an
    /// arrow still on its way, which may land after the time-out however early it was let go, since the round's clock
    /// and the match clock that times the flight do not run quite together. A draw begun meanwhile is let down.
    /// Were the round to end first, its score would go to the other device without that hit, and this device would
    /// count it afterwards: the two would judge the round on different scores.
    /// </summary>
    public override void HandleTime()
    {
        if (TurnDuration < GetMaxTurnTime() || LocalBow is not { LastShot: false } bow)
            return;
        if (bow.BowState == BowState.Release)
            bow.LastShot = true;
        else if (bow.HasArrowInFlight)
        {
            EngineLog.Info("The time is up with an arrow in the air; the round ends once it has landed");
            if (bow.BowState != BowState.None)
                bow.Reset();
            bow.LastShot = true;
        }
        else
            HandleTurnEnd(false, MatchClock);
    }

    /// <summary>
    /// The last of the player's shots ends the round shortly after it has been scored; a hit of the other player's,
    /// shown meanwhile, does not.
    /// </summary>
    public override void OnShootFinished()
    {
        base.OnShootFinished();
        if (LocalBow is { LastShot: true, HasArrowInFlight: false })
            gameSceneReferences.RunAfter(0.1f, () => HandleTurnEnd(false, MatchClock));
    }

    public override void HandleTurnEnd(bool received, float timestamp)
    {
        SendTurnEndMessage(received);
        ResetBows();
        UpdateTurnEndUI();
        EndGameAction(false);
    }

    public override void EndGameAction(bool disconnection) => EndMatchRound(disconnection);
}
