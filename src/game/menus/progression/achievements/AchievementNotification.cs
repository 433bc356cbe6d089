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

    /// <summary>How far under the screen's top edge the panel sits over the match's scoreboard.</summary>
    const float ScoreboardInset = 30;

    Vector2? dockedAt;

    float previousProgress;
    float currentProgress;
    float maxProgress;
    Tween? cachedSequence;

    /// <param name="overScoreboard">In a match: sits over the match's scoreboard at the top, the one part of the match's
    /// windows that repeats what their cards say.</param>
    public void Show(
        Achievement achievement,
        float previousProgress,
        float currentProgress,
        bool overScoreboard = false
    )
    {
        Place(overScoreboard);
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

    void Place(bool overScoreboard)
    {
        if (panel is null)
            return;
        dockedAt ??= panel.AnchoredPosition;
        panel.AnchoredPosition = overScoreboard ? dockedAt.Value.WithY(-ScoreboardInset) : dockedAt.Value;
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
