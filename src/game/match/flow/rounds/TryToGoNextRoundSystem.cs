/*
 * Decides what follows a finished round by asking the round list whether another may be played. If
 * so, it advances the list, prepares the next round with what carries over from the finished one,
 * and fires the round end request, from which HandleRoundEndSystem draws the verdict. If not, it
 * releases the camera and fires the final round event instead.
 */
using Gameplay.Player.AI;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Cameras;

namespace Gameplay.Systems;

/// <summary>Moves the match to its next round (the tie-break only on level round wins), or hands it to the match end.</summary>
public class TryToGoNextRoundSystem(IEventBus eventBus) : MatchReactiveSystem<GoToNextRoundRequestEvent>(eventBus)
{
    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    [DIInject]
    public GameModesList selectedGameModes = null!;

    [DIInject]
    public GameNetworkData gameNetworkData = null!;

    [DIInject]
    public AIBehaviourSetting aiBehaviourSetting = null!;

    [DIInject]
    public GamePlayersData playersData = null!;

    protected override void Execute(List<GoToNextRoundRequestEvent> entities) =>
        HandleEach(
            entities,
            request =>
            {
                if (CanGoToNextRound(request.isWinningAdvantage, request.playerScore, request.opponentScore))
                    GoToNextRound();
                else
                {
                    if (selectedGameModes.Current is { } round)
                        ResetCameraView(round);
                    eventBus.Fire(new FinalRoundEndedEvent { Disconnected = false });
                }
            }
        );

    public bool CanGoToNextRound(bool isWinningAdvantage, int playerScore, int opponentScore) =>
        selectedGameModes.CanGoToNextMode(
            GameStateData.IsWhileTutorial,
            isWinningAdvantage,
            playerScore,
            opponentScore
        );

    public void GoToNextRound()
    {
        if (selectedGameModes.Current is not { } finished)
            return;
        // From here on Current is the next round, so whatever concerns the one just played must
        // come from finished. HandleRoundEndSystem counts on this step: for a round that is not
        // the last it subtracts 1, so with the list at index 2 it reports round 1.
        selectedGameModes.GoToNextMode();
        if (selectedGameModes.Current is not { } next)
            return;
        // The injected fields are filled before Initialize runs, in the same order as for the
        // first round; false marks this as a later one.
        GameDIContainer.Required.Fetch(next);
        next.Initialize(false);
        playersData.ResetData();
        // The starter is handed on from round to round. If the opponent started, a turn-based
        // round opens with the opponent again, while any other round is set to the player's turn
        // but still keeps the starter for those after it.
        next.whosStartedGame = finished.whosStartedGame;
        next.whosTurn = next.isTurnBasedGame ? finished.whosStartedGame : WhosTurn.Player;
        ResetCameraView(finished);
        if (gameNetworkData is not null)
            gameNetworkData.StopTime = true;
        if (aiBehaviourSetting is not null)
        {
            aiBehaviourSetting.AIType = (next.BowMode?.AiTypeName ?? "");
            aiBehaviourSetting.RandomizeDifficulty();
        }
        GameStateData.CurrentGameState = GameState.Transition;
        // Scoring and bow are those of the finished round, since the verdict is about it. In a
        // standard match, 30 against 20 wins with normal scoring and loses with inverted scoring,
        // so taking the next round's rule could name the wrong winner.
        eventBus.Fire(
            new RoundEndRequestEvent
            {
                IsLastRound = false,
                Disconnection = false,
                InvertedScoring = finished.BowMode?.invertedScoring == true,
                BowIndex = finished.BowIndex,
            }
        );
    }

    public void ResetCameraView(BaseGameMode prevGameMode)
    {
        // Whose bow is detached depends on whom the camera showed in the given round, so callers
        // must pass the round just played, not the one to come.
        sceneReferences.CameraController.DetachBowFromCamera(prevGameMode.whosVisibleByCamera == WhosTurn.Player);
        sceneReferences.MyGamePlayer.UpdateCamera(WhosTurn.None);
        sceneReferences.OpponentPlayer?.UpdateCamera(WhosTurn.None);
    }
}
