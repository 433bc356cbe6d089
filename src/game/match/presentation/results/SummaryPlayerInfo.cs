using System.Globalization;
using Keystane.UI;
using Preregister;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using UI.Controls;
using UI.Menu;

namespace Gameplay.UI;

/// <summary>One player's card on the result screen: name, avatar, level and trophies, and the winner's crown.</summary>
public sealed class SummaryPlayerInfo
{
    public required SceneObject crownTop;
    public required Label nameLabel;
    public GradientText? nameLabelGradient;
    public required Label levelLabel;
    public required Picture playerImage;
    public required RectObject messagePanel;
    public required Label messageLabel;
    public required Picture raysImage;
    public required ParticleEmitter particles;
    public required SceneObject trophiesPanel;
    public required Label trophiesLabel;
    public required SceneObject winnerGlow;
    public required SceneObject playerAvatarParent;

    /// <summary>The pre-registered player's leaves round the avatar; a card built without them has none.</summary>
    public PlayerAvatarDecoration? playerAvatarDecoration;

    public Vector3 CrownTopPosition { get; private set; }

    Vector3? restingCrown;

    public void Initialize(
        string name,
        bool preregisteredUser,
        Sprite? picture,
        int level,
        int trophies,
        Vector3 crownStartOffset
    )
    {
        nameLabel.SetTextDirectly(name);
        if (nameLabelGradient is not null)
        {
            nameLabelGradient.Enabled = preregisteredUser;
            var config = PreregisterConfig.Instance;
            nameLabelGradient.SetColors(config.preregisteredTopColor, config.preregisteredBottomColor, false);
        }
        playerAvatarDecoration?.SetView(preregisteredUser);
        if (picture is not null)
            playerImage.Sprite = picture;
        levelLabel.SetTextDirectly(level.ToString(CultureInfo.InvariantCulture));
        messagePanel.SetActive(false);
        // The crown's resting place is where the card was built with it; a window set up again after being taken
        // down finds its crown still lifted, and would lift it once more.
        restingCrown ??= crownTop.LocalPosition;
        CrownTopPosition = restingCrown.Value;
        crownTop.LocalPosition = CrownTopPosition + crownStartOffset;
        crownTop.SetActive(false);
        trophiesLabel.SetTextDirectly(trophies.ToString("N0", Device.Culture));
    }

    public void SetTrophiesPanelActive(bool enabled) => trophiesPanel.SetActive(enabled);

    public void SetWinState(bool playerWon)
    {
        winnerGlow.SetActive(playerWon);
        crownTop.SetActive(playerWon);
        raysImage.Owner.SetActive(playerWon);
        messagePanel.AnchoredPosition = messagePanel.AnchoredPosition with { Y = playerWon ? 414 : 227 };
    }

    /// <summary>The avatar swells, the crown drops onto it while the rays come up, then the card's particles burst.</summary>
    public void AnimateCrownInSequence(Sequence sequence)
    {
        raysImage.Alpha = 0f;
        sequence
            .Append(playerAvatarParent.TweenScale(1.3f, 0.25f).Eased(Ease.Linear))
            .Append(playerAvatarParent.TweenScale(1f, 0.25f).Eased(Ease.Linear))
            .Append(crownTop.TweenLocalY(CrownTopPosition.Y, 0.5f).Eased(Ease.OutCubic))
            .Join(raysImage.TweenAlpha(1f, 0.5f).Eased(Ease.OutCubic))
            .AppendCallback(particles.Play);
    }

    public void DisplayMessage(string message)
    {
        messagePanel.SetActive(true);
        messageLabel.SetText(message);
    }

    public void StopParticles() => particles.Stop();

    public Label GetTrophiesLabel() => trophiesLabel;
}
