using Keystane.UI;
using Quiverhall.Engine.Ui;

namespace Gameplay.UI;

/// <summary>The "winner" or "draw" banner, which rises into place over the winner's card.</summary>
public sealed class SummaryWinnerPanel
{
    public required CanvasGroup winnerPanel;
    public required CanvasGroup drawPanel;
    public required Label winnerLabel;

    /// <summary>The banner's resting local position; its x is chosen per match.</summary>
    public Vector3 winnerPanelPosition;

    SceneObject Banner => winnerPanel.Owner.Parent ?? winnerPanel.Owner;

    public void Initialize()
    {
        winnerPanelPosition = Banner.LocalPosition;
        winnerPanel.Alpha = 0f;
    }

    /// <param name="panelPositionX">For reading from left to right; the cards change sides for the other way, and the
    /// banner goes with them.</param>
    public void UpdatePanel(string title, float panelPositionX, float panelOffsetY, bool enabled)
    {
        if (Layouts.RightToLeft)
            panelPositionX = -panelPositionX;
        winnerPanelPosition.X = panelPositionX;
        Banner.LocalPosition = new Vector3(panelPositionX, winnerPanelPosition.Y - panelOffsetY, winnerPanelPosition.Z);
        winnerLabel.SetText(title);
        winnerPanel.Owner.SetActive(enabled);
        drawPanel.Owner.SetActive(!enabled);
    }

    public void AnimateInSequence(Sequence sequence) =>
        sequence
            .Join(Banner.TweenLocalY(winnerPanelPosition.Y, 0.5f).Eased(Ease.OutCubic))
            .Join(winnerPanel.TweenAlpha(1f, 0.5f).Eased(Ease.OutCubic));
}
