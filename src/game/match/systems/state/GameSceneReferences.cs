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
    public required StartGameAnimation StartGameAnimation;

    /// <summary>The opponent's controller, set when the opponent is created; none in single-player matches.</summary>
    public GamePlayerController? OpponentPlayer;

    /// <summary>The arena behind the match: none until the match has begun to load it.</summary>
    public Scene? BackgroundScene;
    public SceneOperation? BackgroundAsyncOperation;

    /// <summary>The arena's controller, found once its scene is active; none before, and none in an arena without one.</summary>
    public BackgroundController? BackgroundController;

    GameplayHudWindow? cachedHudWindow;

    // Each is none while its routine is not running.
    public Routine? connectionProblemLostCoroutine;
    public Routine? delayedReconnectCoroutine;
    public Routine? syncDataWaitCoroutine;
    public Routine? syncResultWaitCoroutine;

    /// <summary>
    /// The match's heads-up window, which the match scene's windows bring to the window service, asked of it once. The
    /// match's systems start only once it is there (<see cref="Quiverhall.Game.Match.GameSystemsCascade.IsWholeMatch"/>),
    /// so a match that runs has one.
    /// </summary>
    public GameplayHudWindow HudWindow
    {
        get => cachedHudWindow ??= Core.UI.RequireWindow<GameplayHudWindow>();
        init => cachedHudWindow = value;
    }

    // The opponent's is none in single-player matches.
    public GamePlayerController? GetPlayer(bool isLocal) => isLocal ? MyGamePlayer : OpponentPlayer;

    public GamePlayerController? GetCurrentPlayer(WhosTurn whosTurn) =>
        whosTurn == WhosTurn.Opponent ? OpponentPlayer : MyGamePlayer;

    // A routine that was never started is none.
    public void StopCoroutineIfPossible(Routine? routine) => routine?.Stop();

    /// <summary>Calls back after that many seconds of game time, on this component, so that a bow's reset cannot cancel it.</summary>
    public Routine RunAfter(float seconds, Action callback) => StartRoutine(Delayed(seconds, callback));

    static IEnumerator<Wait> Delayed(float seconds, Action callback)
    {
        yield return seconds > 0 ? Wait.Seconds(seconds) : Wait.NextFrame;
        callback();
    }
}
