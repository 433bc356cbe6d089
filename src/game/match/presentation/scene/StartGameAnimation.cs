using Keystane;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Cameras;

namespace Gameplay.UI;

/// <summary>The opening of a match: the camera travels to the starting bow while the agreed start time comes near.</summary>
public sealed class StartGameAnimation : Behaviour
{
    public bool IsPlaying { get; private set; }

    /// <param name="currentOffsetFromGameStart">Negative before the agreed start.</param>
    public void StartAnimation(
        GameSceneReferences sceneReferences,
        float currentOffsetFromGameStart,
        WhosTurn whosTurn,
        bool closeViewForRivalTurnAvailable,
        Action callback
    )
    {
        IsPlaying = true;
        float wait = Maths.Clamp(-currentOffsetFromGameStart, 0f, MathF.Abs(currentOffsetFromGameStart));
        bool isMyPlayer = whosTurn == WhosTurn.Player || GameStateData.CurrentGameType != GameType.Standard;
        var bow = isMyPlayer ? sceneReferences.MyPlayerBowReference : sceneReferences.OpponentBowReference;
        sceneReferences.CameraController.StartAnimationSinglePlayer(
            bow.Owner,
            wait * 0.5f,
            isMyPlayer,
            closeViewForRivalTurnAvailable
        );
        StartRoutine(Complete(wait, callback));
    }

    /// <summary>Ends a playing opening at once, without its callback.</summary>
    public void Skip(float currentOffsetFromGameStart)
    {
        if (!IsPlaying)
            return;
        IsPlaying = false;
        StopRoutines();
        ShowUI();
    }

    protected override void OnDestroy() => StopRoutines();

    /// <summary>Waits in game time on this component, so that a skip or the component's end cancels the rest.</summary>
    IEnumerator<Wait> Complete(float wait, Action callback)
    {
        yield return Wait.Seconds(wait);
        ShowUI();
        if (GameStateData.CurrentGameState != GameState.Finished)
            callback();
        IsPlaying = false;
    }

    static void ShowUI()
    {
        var hud = Core.UI.RequireWindow<GameplayHudWindow>();
        if (GameStateData.IsWhileTutorial)
        {
            hud.Show();
            return;
        }
        if (GameStateData.CurrentGameState == GameState.Finished)
            return;
        hud.Show();
        var bar = Core.UI.RequireWindow<BottomBar>();
        bar.Show();
        bar.EmoticonButton.SetActive(GameStateData.CurrentGameType == GameType.Standard);
        bar.ExitButton.SetActive(GameStateData.CurrentGameType == GameType.Practice || GameStateData.IsTestSkillShot);
    }
}
