/*
 * Reports the end of a round and of the whole match to the analytics. Both systems run their Log
 * method through HandleEach, and both stay silent in practice. The round report needs an opponent
 * in the scene, while the match report needs only the stored opponent data and copes with an
 * opponent who is gone.
 */
using ExponeaEvents;
using Quiverhall.Game.Match;

namespace Gameplay.Systems;

/// <summary>Reports a round's end with both players' scores and shot counts, which it then resets for the next round.</summary>
public class LogRoundEndedSystem(IEventBus eventBus) : MatchReactiveSystem<LogRoundEndEvent>(eventBus)
{
    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    [DIInject]
    public GameModesList selectedGameModes = null!;

    protected override void Execute(List<LogRoundEndEvent> entities) => HandleEach(entities, Log);

    void Log(LogRoundEndEvent ended)
    {
        // Returning here also skips the GetAndZero calls below, so the shot values are then left
        // as they are.
        if (MatchAnalytics.IsPractice || sceneReferences.OpponentPlayer is not { } opponent)
            return;
        // Seen from the local player: 3 against 2 is "win", 2 against 3 "lose" and 2 against 2
        // "tie".
        string result =
            ended.PlayerScore > ended.OpponentScore ? "win"
            : ended.PlayerScore < ended.OpponentScore ? "lose"
            : "tie";
        // A player without score data is reported with 0 for both shot values.
        Score? mine = sceneReferences.MyGamePlayer.ScoreData;
        Score? theirs = opponent.ScoreData;
        ExponeaWrapper.LogGameModeEnd(
            ended.BowModeName ?? "",
            MatchAnalytics.PlayerStarted(selectedGameModes),
            MatchAnalytics.OpponentLevel,
            opponent.GetDifficultyLevel(),
            result,
            ended.PlayerScore,
            ended.OpponentScore,
            mine?.GetAndZeroAverageShotTime() ?? 0,
            mine?.GetAndZeroCurrentShotsDone() ?? 0,
            theirs?.GetAndZeroAverageShotTime() ?? 0,
            theirs?.GetAndZeroCurrentShotsDone() ?? 0,
            ended.WasCloseViewUsed,
            ended.WasFarViewUsed
        );
    }
}

/// <summary>Reports the match result, unless the match never got past matchmaking.</summary>
public class LogGameResultSystem(IEventBus eventBus) : MatchReactiveSystem<GameResultEvent>(eventBus)
{
    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    protected override void Execute(List<GameResultEvent> entities) => HandleEach(entities, Log);

    void Log(GameResultEvent result)
    {
        if (MatchAnalytics.IsPractice || ORVEX.Betting.opponentData is null || result.WasDisconnectDuringMatchmaking)
            return;
        if (result.GameMode is not { } row)
            return;
        // May be null by the end of the match; the components and score then go out as null and
        // the difficulty as 1.
        GamePlayerController? opponent = sceneReferences.OpponentPlayer;
        ExponeaWrapper.LogLevelEnd(
            sceneReferences.MyGamePlayer.CurrentSelectedComponents,
            opponent?.CurrentSelectedComponents,
            MatchAnalytics.OpponentDifficulty(sceneReferences),
            GameStateData.CurrentLevel,
            GameStateData.CurrentGameType,
            sceneReferences.MyGamePlayer.ScoreData,
            opponent?.ScoreData,
            result.Cause ?? "",
            0,
            0,
            MatchAnalytics.OpponentLevel,
            result.Winner,
            row
        );
    }
}
