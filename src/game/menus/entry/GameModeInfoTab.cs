using Keystane;
using Keystane.UI;
using ORVEX.Lists;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.SkillShot;
using SolvaryStore;
using UI.Menu;

namespace Quiverhall.Game.Entry;

/// <summary>One mode card: its title and background, a lock until its mode opens, and a play button.</summary>
public class GameModeInfoTab : IScrollableElement
{
    public required Picture backgroundImage;
    public required Label titleLabel;
    public required Label subtitleLabel;
    public required Label timeLeftLabel;
    public required SceneObject skillShotLogo;
    public required SceneObject timerObject;
    public required Picture skillShotLogoImage;
    public required SceneObject lockGroup;
    public required SceneObject lockTransform;

    /// <summary>The burst as the mode opens; a card without it opens quietly.</summary>
    public ParticleEmitter? unlockParticle;
    public SceneObject[] chains = [];

    /// <summary>What opens the skill shot, on its card while the event is locked.</summary>
    public SceneObject? lockedHint;

    /// <summary>The card's play button, greyed and still while its mode is locked.</summary>
    public Control? playButton;

    /// <summary>The row that the card shows, once it is given one.</summary>
    GameModeInfo? gameModeInfo;
    bool watchesSkillShot;

    public GameModeInfo? Row => gameModeInfo;

    bool IsSkillshot => gameModeInfo?.NameLocaleKey == GameModeInfo.Skillshot;

    // The skill-shot event's module, which the game always runs.
    static SkillShotManagerModule SkillShotEvent => Core.Require<SkillShotManagerModule>();

    static bool SkillshotUnlocked => SkillShotEvent.IsSkillshotUnlocked;

    static bool SkillshotSeen => SkillShotEvent.IsSkillshotSeenUnlocked.Value;

    public void SetGameModeData(GameModeInfo info)
    {
        gameModeInfo = info;
        UpdateGameMode();
    }

    public override void DisplayValue(object? value)
    {
        Owner.SetActive(value is not null);
        if (value is not null)
            UpdateGameMode();
    }

    public void PlayButtonClick()
    {
        if (gameModeInfo is null || Core.UI.GetWindow(gameModeInfo.WindowKey) is not { } window)
            return;
        if (IsSkillshot && !SkillshotUnlocked)
            return;
        Core.UI.RequireWindow<GameModeSelectHud>().HideWithoutPlayPageShow();
        window.Show();
    }

    public void UpdateGameMode()
    {
        if (gameModeInfo is not { } info)
            return;
        // Each mode's name has a text of its own, so that no card shows the configuration's English word.
        titleLabel.SetText(info.NameLocaleKey);
        var sprites = SpritesProvider.Instance;
        if (sprites is not null && info.BackgroundSpriteIndex < sprites.GameModeInfoSprites.Length)
            backgroundImage.Sprite = sprites.GameModeInfoSprites[info.BackgroundSpriteIndex];
        skillShotLogo.SetActive(IsSkillshot);
        timerObject.SetActive(IsSkillshot && SkillshotUnlocked);
        lockedHint?.SetActive(IsSkillshot && !SkillshotUnlocked);
        SetPlayable(!IsSkillshot || SkillshotUnlocked, sprites);
        if (info.NameLocaleKey == GameModeInfo.BettingMatch)
        {
            titleLabel.SetText("play");
            subtitleLabel.SetText("oneVersusOne");
            titleLabel.Owner.SetActive(true);
            subtitleLabel.Owner.SetActive(true);
            backgroundImage.Material = null;
            lockGroup.SetActive(false);
        }
        else if (IsSkillshot)
        {
            titleLabel.Owner.SetActive(false);
            subtitleLabel.Owner.SetActive(false);
            bool seen = SkillshotSeen;
            // Without the shared pictures, as before the menu's provider wakes, the card keeps its colours.
            var grey = seen ? null : sprites?.GrayscaleMaterial;
            skillShotLogoImage.Material = grey;
            backgroundImage.Material = grey;
            lockGroup.SetActive(!seen);
            backgroundImage.Rect.AnchoredPosition = backgroundImage.Rect.AnchoredPosition with { X = 41 };
        }
    }

    /// <summary>A button that would do nothing is shown as one: grey, and not to be pressed.</summary>
    void SetPlayable(bool playable, SpritesProvider? sprites)
    {
        if (playButton is null)
            return;
        playButton.Interactable = playable;
        // Without the shared pictures, as before the menu's provider wakes, the button keeps its colours.
        var grey = playable ? null : sprites?.GrayscaleMaterial;
        foreach (var graphic in playButton.Owner.GetAllInChildren<Graphic>(true))
            graphic.Material = grey;
    }

    /// <summary>The lock shakes, then bursts, and the card takes its colours.</summary>
    public Sequence PlayUnlockTween()
    {
        var sequence = Tween
            .Sequence()
            .AppendInterval(0.3f)
            .Append(
                lockTransform.Shake(PoseChannel.Position, new Vector3(5), 1.8f, 30, fadeOut: false).Eased(Ease.Linear)
            )
            .Join(lockTransform.TweenScale(1.3f, 1.8f).Eased(Ease.Linear));
        foreach (var chain in chains)
            sequence.Join(
                chain.Shake(PoseChannel.Scale, new Vector3(0.04f), 1.8f, 2, fadeOut: false).Eased(Ease.Linear)
            );
        return sequence
            .AppendCallback(() =>
            {
                unlockParticle?.Owner.SetActive(true);
                lockGroup.SetActive(false);
                unlockParticle?.Play();
                skillShotLogoImage.Material = null;
                backgroundImage.Material = null;
            })
            .For(this);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!IsSkillshot)
            return;
        watchesSkillShot = true;
        if (SkillshotSeen || !SkillshotUnlocked)
            return;
        SkillShotEvent.IsSkillshotSeenUnlocked.Value = true;
        PlayUnlockTween();
    }

    protected override void OnUpdate()
    {
        if (watchesSkillShot && SkillshotUnlocked)
            timeLeftLabel.SetParameter(
                0,
                MoreUtils.GetFormattedTimeLeft(SkillShotEvent.GetTimeLeftForCurrentCycle(), true)
            );
    }
}
