/*
 * Takes the match from the loading window to the first view of the arena. It resets the round's
 * time, settles whose turn the camera shows, refreshes the cross-hairs, and hands over to the
 * scene's opening animation. Whether or not there is an animation, the path ends in
 * OnStartAnimationFinished, whose GameStartedEvent lets StartGameReactSystem begin play.
 */
using Keystane;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Cameras;

namespace Gameplay.Systems;

/// <summary>Plays the opening: hides the loading window, starts the music, and runs the camera's opening move.</summary>
public class PlayStartGameAnimationSystem(IEventBus eventBus) : MatchReactiveSystem<GameReadyToStartEvent>(eventBus)
{
    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    [DIInject]
    public GameModesList selectedGameModes = null!;

    [DIInject]
    public GameNetworkData gameNetworkData = null!;

    [DIInject]
    public GameStates.GameState gameState = null!;

    protected override void Execute(List<GameReadyToStartEvent> entities) =>
        HandleEach(entities, _ => PlayStartGameAnimation());

    public void PlayStartGameAnimation()
    {
        if (selectedGameModes.Current is not { } round)
            return;
        // The configuration names the loading window; a set-up without one has nothing to hide.
        Core.UI.DefinedWindows.LoadingWindow?.Hide();
        round.FullTime = 0;
        gameState.PlayInGameMusic(selectedGameModes.stake?.SceneName ?? "");
        // Without turns the local player is the one shown, whoever was chosen to start. In a
        // turn-based round whosTurn must have been chosen before this, as the camera and the
        // animation both follow it.
        if (!round.isTurnBasedGame)
            round.whosTurn = WhosTurn.Player;
        round.whosVisibleByCamera = round.whosTurn;
        if (GameStateData.IsWhileTutorial)
            sceneReferences.CameraController.ChangePlayerRotationOffset(new Vector3(2.5f, 0, 0));
        sceneReferences.MyPlayerBowReference.RefreshCrossHair();
        if (sceneReferences.OpponentPlayer is not null)
            sceneReferences.OpponentBowReference.RefreshCrossHair();
        if (sceneReferences.StartGameAnimation is not { } opening)
        {
            // A scene without an opening must still announce the start, or play would never begin.
            OnStartAnimationFinished();
            return;
        }
        // The animation receives the time already passed since the game start, and the finishing
        // callback in place of a direct call.
        opening.StartAnimation(
            sceneReferences,
            gameNetworkData.CurrentOffsetFromGameStart,
            round.whosTurn,
            round.BowMode?.closeViewForRivalTurnAvailable == true,
            OnStartAnimationFinished
        );
    }

    public void OnStartAnimationFinished() => eventBus.Fire(new GameStartedEvent());
}
