using Quiverhall.Game.Match;

namespace Gameplay;

/// <summary>The single scored shot of the timed skill-shot event.</summary>
public class SkillshotGameMode : BaseGameMode
{
    public bool IsIntroduced;
    public int shotsDone;

    public override string BowModeName => "SkillShotLongBow";

    public override Score GetScoreData() => new StandardScore();

    public virtual void Deinitilize() { }

    public virtual void SetIntroduced()
    {
        IsIntroduced = true;
        FullTime = 0;
        shotsDone = 0;
    }

    /// <summary>The round is one turn, except in a developer's test, where shooting goes on with a new wind.</summary>
    public override void HandleTurnEnd(bool received, float timestamp)
    {
        if (!GameStateData.IsTestSkillShot)
        {
            EndGameAction(false);
            return;
        }
        currentFullTurn = (currentFullTurn + 1) % Math.Max(BowMode?.turnsNumber ?? 1, 1);
        LocalBow.SetBowState(BowState.None, false);
        PushWindUpdate();
    }

    public override bool CheckEndGameConditionForMode() => true;

    public override void UpdateTimer() { }

    public override void HandleTime() { }

    public override void EndGameAction(bool disconnection)
    {
        if (!isEndGameFinished)
        {
            base.EndGameAction(disconnection);
            StopInGameMusic();
            GameStateData.CurrentGameState = GameState.Finished;
            int score = gameSceneReferences.MyGamePlayer.ScoreData?.CurrentScore ?? 0;
            // Can come from a window's callback after the match scene, with its bus, is gone, as in every round.
            GameEventBus.Instance?.Fire(new ReportSkillShotEvent { score = score });
        }
        GameStateData.IsTestSkillShot = false;
    }
}
