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

    public override void HandleTime()
    {
        if (TurnDuration < GetMaxTurnTime() || LocalBow is not { LastShot: false } bow)
            return;
        if (bow.BowState == BowState.Release)
            bow.LastShot = true;
        else
            HandleTurnEnd(false, MatchClock);
    }

    /// <summary>The shot released at the time-out ends the round shortly after it has been scored.</summary>
    public override void OnShootFinished()
    {
        base.OnShootFinished();
        if (LocalBow is { LastShot: true } && gameSceneReferences is { } references)
            references.RunAfter(0.1f, () => HandleTurnEnd(false, MatchClock));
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
