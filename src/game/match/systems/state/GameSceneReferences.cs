using Gameplay.Background;
using Gameplay.UI;
using Keystane;
using Keystane.UI;
using Quiverhall.Game.Match.Cameras;

namespace Gameplay;

/// <summary>The match scene's shared objects: the players and their bows, the arena behind, and the timed routines of the match flow.</summary>
public sealed class GameSceneReferences : Behaviour
{
    public required GamePlayerController MyGamePlayer;
    public required BowController MyPlayerBowReference;
    public required BowController OpponentBowReference;
    public required CameraController CameraController;
    public StartGameAnimation? StartGameAnimation;

    /// <summary>The opponent's controller, set when the opponent is created; none in single-player matches.</summary>
    public GamePlayerController? OpponentPlayer;

    public Scene? BackgroundScene;
    public SceneOperation? BackgroundAsyncOperation;
    public BackgroundController? BackgroundController;

    GameplayHudWindow? cachedHudWindow;

    public Routine? connectionProblemLostCoroutine;
    public Routine? delayedReconnectCoroutine;
    public Routine? syncDataWaitCoroutine;
    public Routine? syncResultWaitCoroutine;

    /// <summary>
    /// The match's heads-up window, asked of the window service once it exists: none before the window service has
    /// made it, and none where the match runs without windows.
    /// </summary>
    public GameplayHudWindow? HudWindow =>
        cachedHudWindow ??= Core.GetService<IUIService>()?.GetWindow<GameplayHudWindow>();

    public GamePlayerController? GetPlayer(bool isLocal) => isLocal ? MyGamePlayer : OpponentPlayer;

    public GamePlayerController? GetCurrentPlayer(WhosTurn whosTurn) =>
        whosTurn == WhosTurn.Opponent ? OpponentPlayer : MyGamePlayer;

    public void StopCoroutineIfPossible(Routine? routine) => routine?.Stop();

    /// <summary>Calls back after that many seconds of game time, on this component, so that a bow's reset cannot cancel it.</summary>
    public Routine RunAfter(float seconds, Action callback) => StartRoutine(Delayed(seconds, callback));

    static IEnumerator<Wait> Delayed(float seconds, Action callback)
    {
        yield return seconds > 0 ? Wait.Seconds(seconds) : Wait.NextFrame;
        callback();
    }
}
