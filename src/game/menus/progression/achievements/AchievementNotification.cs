using System.Globalization;
using Keystane;
using Keystane.UI;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Game.Progression;

/// <summary>The small popup that counts an achievement's progress up, then hides itself.</summary>
public class AchievementNotification : HudWindow
{
    public required Label nameLabel;
    public required Label numberLabel;
    public required Slider progressSlider;

    /// <summary>The fill while under the target, and once it is reached.</summary>
    public required Sprite[] progressBarSprites;
    public required Picture fillImage;
    public Picture? icon;

    /// <summary>The popup's panel, docked at the top of the screen.</summary>
    public RectObject? panel;

    /// <summary>
    /// In a match, how far under the screen's top edge the panel sits: under the names along the scoreboard's top, over
    /// its scores and round, which the result's own cards repeat.
    /// </summary>
    const float UnderScoreboardNames = 120;

    /// <summary>In a match, the panel's height, which its two lines of text and its bar need and no more.</summary>
    const float InMatchHeight = 184;

    /// <summary>
    /// In a match, how far the panel keeps from each side of the screen: clear of the scoreboard's two faces, which
    /// stand at its ends from top to bottom.
    /// </summary>
    const float InMatchSide = 200;

    /// <summary>The panel's place and size at the top of the menu, as it was made.</summary>
    (Vector2 Position, Vector2 Size)? docked;

    float previousProgress;
    float currentProgress;
    float maxProgress;
    Tween? cachedSequence;

    /// <param name="inMatch">Sits over the match's scoreboard, under its names, where it covers neither them nor the
    /// result's cards below.</param>
    public void Show(Achievement achievement, float previousProgress, float currentProgress, bool inMatch = false)
    {
        Place(inMatch);
        this.previousProgress = previousProgress;
        this.currentProgress = currentProgress;
        maxProgress = achievement.Parameter;
        SetDescription(nameLabel, achievement);
        if (icon is not null)
            icon.Sprite = Catalog.Find<Sprite>("achievements/" + achievement.Type);
        progressSlider.Max = Math.Max(maxProgress, 1);
        ShowProgress(previousProgress);
        Show();
    }

    void Place(bool inMatch)
    {
        if (panel is null)
            return;
        docked ??= (panel.AnchoredPosition, panel.SizeDelta);
        var (position, size) = docked.Value;
        panel.AnchoredPosition = inMatch ? position.WithY(-UnderScoreboardNames) : position;
        // Docked across the screen, the panel's width is the screen's less twice its side.
        panel.SizeDelta = inMatch ? new Vector2(-2 * InMatchSide, Math.Min(size.Y, InMatchHeight)) : size;
    }

    /// <summary>The achievement's description, with its target and, when tied to one, its arena.</summary>
    public static void SetDescription(Label label, Achievement achievement)
    {
        string target = achievement.Parameter.ToString("N0", Device.Culture);
        if (achievement.ArenaNumber >= 0)
            label.SetText(
                achievement.DescriptionLocaleKey,
                target,
                achievement.ArenaNumber.ToString(CultureInfo.InvariantCulture)
            );
        else
            label.SetText(achievement.DescriptionLocaleKey, target);
    }

    protected override void OnShown()
    {
        base.OnShown();
        // The first showing follows none.
        cachedSequence?.Kill();
        cachedSequence = Tween
            .Sequence()
            .Append(Tween.Value(previousProgress, currentProgress, 1f, ShowProgress).Eased(Ease.Linear))
            .AppendInterval(2f)
            .AppendCallback(Hide)
            .Unscaled()
            .For(Owner);
    }

    public void OnHideClick()
    {
        if (cachedSequence is { IsActive: true } sequence)
        {
            cachedSequence = null;
            sequence.Kill();
            ShowProgress(currentProgress);
        }
        Hide();
    }

    void ShowProgress(float value)
    {
        numberLabel.SetTextDirectly(string.Format(CultureInfo.InvariantCulture, "{0:0}/{1:0}", value, maxProgress));
        progressSlider.Set(value, notify: false);
        fillImage.Sprite = progressBarSprites[value >= maxProgress ? 1 : 0];
    }
}
