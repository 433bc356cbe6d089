using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.App;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Cameras;

namespace Gameplay.UI;

/// <summary>During the rival's turn, switches between a close and a far view of the rival, and remembers the choice.</summary>
public sealed class WatchOpponent : Behaviour
{
    public required Label watchOpponentLabel;
    public required CanvasGroup glowCanvasGroup;
    public float glowFadeTime = 0.3f;
    public float glowAnimTime = 0.4f;
    public float glowAnimMinAlpha = 0.5f;

    // Asked of the match when the button is first used; one that the match lacks is logged then.
    CameraController? cameraController;
    GameModesList? selectedGameModes;

    /// <summary>None while the glow does not change.</summary>
    Tween? glowTween;

    bool IsSpectatorView => cameraController?.IsSpecatatorView == true;

    public void SetActive(bool buttonEnabled)
    {
        FetchReferences();
        Owner.SetActive(buttonEnabled);
        Refresh(buttonEnabled);
    }

    public void OnButtonPressed()
    {
        FetchReferences();
        cameraController?.SwitchBetweenSpectatorAndOpponentView();
        DefinedProperties.OpponentCloseViewSelected.Value = !IsSpectatorView;
        Refresh(true);
    }

    void FetchReferences()
    {
        cameraController ??= MatchShared.Get<CameraController>();
        selectedGameModes ??= MatchShared.Get<GameModesList>();
    }

    void Refresh(bool enabled)
    {
        watchOpponentLabel.SetText(IsSpectatorView ? "watchOpponentClose" : "watchOpponentFar");
        UpdateGlow();
        if (enabled)
            UpdateViewFlags();
    }

    void UpdateGlow()
    {
        glowTween?.Kill();
        float alpha = glowCanvasGroup.Alpha;
        if (IsSpectatorView)
        {
            glowTween = glowCanvasGroup.TweenAlpha(0f, glowFadeTime * alpha).OnComplete(() => glowTween = null);
            return;
        }
        glowTween = glowCanvasGroup
            .TweenAlpha(1f, glowFadeTime * (1f - alpha))
            .OnComplete(() =>
                glowTween = glowCanvasGroup
                    .TweenAlpha(glowAnimMinAlpha, glowAnimTime)
                    .Looped(Tween.Forever, LoopMode.Yoyo)
            );
    }

    public void UpdateViewFlags()
    {
        // No round is being played between rounds.
        if (selectedGameModes?.Current is not { } mode)
            return;
        if (IsSpectatorView)
            mode.WasFarViewUsed = true;
        else
            mode.WasCloseViewUsed = true;
    }
}
