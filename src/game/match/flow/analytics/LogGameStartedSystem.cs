/*
 * Reports the start of a match and of its rounds to the analytics. Three event systems pass their
 * gathered events through HandleEach, which marks them handled even when a handler returns early.
 * The two round systems share LogRoundStart, so first and later rounds carry the same fields. The
 * references are filled in by the base Initialize, which has to run before Execute.
 */
using ExponeaEvents;
using Quiverhall.Engine;
using Quiverhall.Game.Match;

namespace Gameplay.Systems;

/// <summary>Marks the end of the loading and reports the start of a match against an opponent.</summary>
public class LogGameStartedSystem(IEventBus eventBus) : MatchReactiveSystem<GameReadyToStartEvent>(eventBus)
{
    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    [DIInject]
    public GameModesList selectedGameModes = null!;

    protected override void Execute(List<GameReadyToStartEvent> entities) =>
        HandleEach(
            entities,
            _ =>
            {
                if (MatchAnalytics.IsPractice)
                    return;
                // Stored before the checks below, so the time is set even when no start is
                // reported.
                ExponeaWrapper.startGameEndTime = Clock.RealTime;
                if (
                    sceneReferences.OpponentPlayer is not { } opponent
                    || GameStateData.CurrentGameState == GameState.Finished
                    || MatchAnalytics.SelectedRow(selectedGameModes) is not { } row
                )
                    return;
                // This moves the match itself on, not just the report: practice matches, finished
                // matches and those without an opponent or a mode row do not get this state here.
                GameStateData.CurrentGameState = GameState.StartAnimation;
                ExponeaWrapper.LogLevelStart(
                    sceneReferences.MyGamePlayer.CurrentSelectedComponents,
                    opponent.CurrentSelectedComponents,
                    opponent.GetDifficultyLevel(),
                    GameStateData.CurrentLevel,
                    GameStateData.CurrentGameType,
                    sceneReferences.MyGamePlayer.ScoreData,
                    MatchAnalytics.OpponentLevel,
                    row
                );
            }
        );
}

public class LogFirstRoundStartedSystem(IEventBus eventBus) : MatchReactiveSystem<GameStartedEvent>(eventBus)
{
    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    [DIInject]
    public GameModesList selectedGameModes = null!;

    protected override void Execute(List<GameStartedEvent> entities) =>
        HandleEach(entities, _ => LogRoundStart(sceneReferences, selectedGameModes));

    internal static void LogRoundStart(GameSceneReferences references, GameModesList list)
    {
        // Without a current round there is no bow mode name to report, so nothing is sent.
        if (MatchAnalytics.IsPractice || list.Current is not { } round)
            return;
        ExponeaWrapper.LogGameModeStart(
            round.BowModeName,
            MatchAnalytics.PlayerStarted(list),
            MatchAnalytics.OpponentLevel,
            MatchAnalytics.OpponentDifficulty(references)
        );
    }
}

/// <summary>
/// Handles the request for a following round; the list's current round at that moment is the one
/// reported.
/// </summary>
public class LogNextRoundStartedSystem(IEventBus eventBus) : MatchReactiveSystem<RoundStartNextRequestEvent>(eventBus)
{
    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    [DIInject]
    public GameModesList selectedGameModes = null!;

    protected override void Execute(List<RoundStartNextRequestEvent> entities) =>
        HandleEach(entities, _ => LogFirstRoundStartedSystem.LogRoundStart(sceneReferences, selectedGameModes));
}
