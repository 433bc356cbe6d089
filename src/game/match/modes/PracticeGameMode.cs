using Quiverhall.Game.Match;

namespace Gameplay;

/// <summary>The endless training round, and the base of the lessons: no clock, no opponent, a new wind after each shot.</summary>
public class PracticeGameMode : BaseGameMode
{
    public bool IsIntroduced;
    public int shotsDone;

    public override string BowModeName => GameStateData.PracticeBowMode;

    public override Score GetScoreData() => new StandardScore();

    public virtual void Deinitilize() { }

    public virtual void SetIntroduced()
    {
        IsIntroduced = true;
        FullTime = 0;
        shotsDone = 0;
    }

    public override void OnShootFinished()
    {
        if (BowModeName is "ShortBow" or "ParallelShortBow")
            return;
        shotsDone++;
        UpdateWindDirection(whosStartedGame, shotsDone);
    }

    public virtual void UpdateWindDirection(WhosTurn turn, int currentTurn)
    {
        gameSceneReferences.HudWindow.windInfo.HideWindInfo();
        PushWindUpdate();
    }

    public override void HandleTurnEnd(bool received, float timestamp)
    {
        currentFullTurn = (currentFullTurn + 1) % Math.Max(BowMode?.turnsNumber ?? 1, 1);
        LocalBow.SetBowState(BowState.None, false);
    }

    public override bool CheckEndGameConditionForMode() => false;

    public override void UpdateTimer() { }

    public override void HandleTime() { }

    public override void EndGameAction(bool disconnection)
    {
        if (isEndGameFinished)
            return;
        base.EndGameAction(disconnection);
        StopInGameMusic();
        GameStateData.CurrentGameState = GameState.Finished;
        if (IsTimeOut() && gameSceneReferences.HudWindow.TimeOutInfo is { } timeOut)
            timeOut.Show(onHidden: () => TriggerFinalRoundEnd(disconnection));
        else
            TriggerFinalRoundEnd(disconnection);
    }

    public void TriggerFinalRoundEnd(bool disconnection) =>
        // Can come from a window's callback after the match scene, with its bus, is gone, as in every round.
        GameEventBus.Instance?.Fire(new FinalRoundEndedEvent { Disconnected = disconnection });
}
