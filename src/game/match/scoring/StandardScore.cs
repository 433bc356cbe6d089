using Quiverhall.Game.Match;

namespace Gameplay;

/// <summary>The score of a real round: it counts only while the match runs and a turn is on, and knows when a turn's shots are done.</summary>
public class StandardScore : Score
{
    GameModesList? gameModesList;
    public int shotsPerTurn = 1;
    public int TurnsPlayed;
    public float cumulatedTurnsTime;

    public override bool ReportScore(int points, int multiplier, float shotTime, bool overrideShotTime)
    {
        gameModesList ??= GameDIContainer.Required.GetReference<GameModesList>();
        // No rounds before the match has made them, and none being played after the last.
        var round = gameModesList?.Current;
        if (GameStateData.CurrentGameState != GameState.Enabled || round is null or { whosTurn: WhosTurn.None })
            return false;
        ShotsDoneInTurn++;
        TotalShotsDone++;
        CurrentShotsDone++;
        AddPoints(points, multiplier, shotTime, overrideShotTime);
        return round.isTurnBasedGame && ShotsDoneInTurn >= shotsPerTurn;
    }

    public void OnTurnEnd(float turnTime)
    {
        cumulatedTurnsTime += turnTime;
        TurnsPlayed++;
    }
}
