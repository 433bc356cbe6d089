/*
 * Turns a quit request into the match's closing events: two guards drop it when no match runs or a
 * side has already left, then the started flag is cleared and a fixed loss is fired, with no round
 * wins compared.
 */
using Modes;
using Quiverhall.Game.App;
using Quiverhall.Game.Match;

namespace Gameplay.Systems;

/// <summary>The player leaves a started match: the match is lost, and the result goes out as a quit.</summary>
public class QuitGameReactSystem(IEventBus eventBus) : MatchReactiveSystem<QuitGameRequestEvent>(eventBus)
{
    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    [DIInject]
    public GameModesList selectedGameModes = null!;

    protected override void Execute(List<QuitGameRequestEvent> entities) => HandleEach(entities, _ => HandleExitGame());

    public void HandleExitGame()
    {
        if (!GameStateData.IsGameStarted)
            return;
        // A missing opponent does not match the pattern, so it does not block the quit.
        if (sceneReferences.MyGamePlayer.HasLeftTheGame || sceneReferences.OpponentPlayer is { HasLeftTheGame: true })
            return;
        // Cleared before anything is fired, so a second request in the same batch stops at the
        // first guard.
        GameStateData.IsGameStarted = false;
        GameMode? gameMode = GameModesConfig.Instance.GetGameMode(selectedGameModes.gameMode);
        if (DefinedProperties.TutorialAI)
            eventBus.Fire(new TutorialCompletedEvent { TutorialStep = DefinedProperties.TutorialIngameSteps.Value });
        // Fired at once, without the wait for the opponent's end that
        // HandleGameEndSystem.LeaveTheRoom may make.
        eventBus.Fire(new RemoveNetworkEventsRequestEvent());
        eventBus.Fire(
            new GameResultEvent
            {
                PlayerQuit = true,
                Cause = "quit",
                Winner = ORVEX.EloWinner.Opponent,
                RoundResult = ORVEX.EloWinner.Opponent,
                Disconnect = false,
                WasDisconnectDuringMatchmaking = false,
                GameMode = gameMode,
            }
        );
    }
}
