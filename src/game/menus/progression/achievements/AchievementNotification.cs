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

    /// <summary>How high over the screen's foot the panel sits when it leaves a window's top in view.</summary>
    const float FootMargin = 60;

    (Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position)? top;

    float previousProgress;
    float currentProgress;
    float maxProgress;
    Tween? cachedSequence;

    /// <param name="atFoot">Sits at the foot of the screen, over a window that carries its title and verdict at the
    /// top.</param>
    public void Show(Achievement achievement, float previousProgress, float currentProgress, bool atFoot = false)
    {
        Place(atFoot);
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

    void Place(bool atFoot)
    {
        if (panel is null)
            return;
        top ??= (panel.AnchorMin, panel.AnchorMax, panel.Pivot, panel.AnchoredPosition);
        var (min, max, pivot, position) = top.Value;
        if (atFoot)
            (min, max, pivot, position) = (min.WithY(0), max.WithY(0), pivot.WithY(0), position.WithY(FootMargin));
        (panel.AnchorMin, panel.AnchorMax, panel.Pivot, panel.AnchoredPosition) = (min, max, pivot, position);
    }

    /// <summary>The achievement's description, with its target and, when tied to one, its arena.</summary>
    public static void SetDescription(Label label, Achievement achievement)
    {
        string target = achievement.Parameter.ToString("N0", CultureInfo.InvariantCulture);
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
