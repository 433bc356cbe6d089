/*
 * Shows one achievement level as a row and pays out its reward. SetData stores the level and fills
 * the fixed texts, then UpdateData asks AchievementsController for the level's state and sets the
 * panels, bar, stars and CanCollect from it. CollectReward relies on that CanCollect, claims the
 * reward, and moves the row on to the group's next level or, after the last one, redraws it as
 * claimed.
 */
using System.Globalization;
using Keystane;
using Keystane.UI;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using UI.Controls;
using UI.Menu;
using UI.ScrollList;

namespace Quiverhall.Game.Progression;

/// <summary>One group of the achievements window, showing its first level whose reward is not yet claimed.</summary>
public class AchievementEntry : Behaviour, IBeginScrollHandler
{
    public required Label nameLabel;
    public required Label progressLabel;
    public required Label descriptionLabel;
    public required Label rewardLabel;
    public required SceneObject completed;
    public required SceneObject inProgress;
    public required SceneObject collect;
    public required SceneObject rewardDisplay;
    public required Picture[] stars;
    public required Slider progresSlider;

    /// <summary>Sparks over the star just earned, for a skin that brings them; the shipped rows have none.</summary>
    public ParticleEmitter? earnParticles;
    public Picture? icon;

    /// <summary>Backgrounds: not claimed, claimed.</summary>
    public required Sprite[] panelBkg;
    public required Picture panelBkgLeft;
    public required Picture panelBkgRight;

    public Achievement? Data { get; private set; }
    /// <summary>
    /// As of the last UpdateData, not looked up live as IsClaimed is; AchievementWindow sorts its
    /// rows by it.
    /// </summary>
    public bool CanCollect { get; private set; }

    static AchievementsController Controller => Core.Require<AchievementsController>();

    public bool IsClaimed => Data is not null && Controller.IsClaimed(Data);

    public void SetData(Achievement achievement)
    {
        Data = achievement;
        nameLabel.SetText(achievement.NameLocaleKey);
        AchievementNotification.SetDescription(descriptionLabel, achievement);
        rewardLabel.SetTextDirectly(achievement.reward.ToString("N0", Device.Culture));
        if (icon is not null)
            icon.Sprite = Catalog.Find<Sprite>("achievements/" + achievement.Type);
        UpdateData();
    }

    public void UpdateData()
    {
        if (Data is not { } data)
            return;
        var controller = Controller;
        bool isCompleted = controller.IsCompleted(data);
        bool claimed = controller.IsClaimed(data);
        rewardDisplay.SetActive(!claimed);
        // Levels count from 0, so an unclaimed level fills only the stars of the levels before it:
        // level 1 of 3 gives 1/3. Once claimed it counts itself too, which gives 2/3.
        float fraction = data.MaxLevel > 0 ? data.Level / (float)data.MaxLevel : 0;
        if (isCompleted)
        {
            progressLabel.Owner.SetActive(false);
            if (claimed && data.MaxLevel > 0)
                fraction = (data.Level + 1) / (float)data.MaxLevel;
            inProgress.SetActive(false);
            collect.SetActive(!claimed);
            completed.SetActive(claimed);
        }
        else
        {
            inProgress.SetActive(true);
            collect.SetActive(false);
            completed.SetActive(false);
            progressLabel.Owner.SetActive(true);
            var progress = controller.AchievementsProgress.Value;
            // An achievement without progress so far gets an entry of 0, or the lookup below would
            // throw.
            progress.TryAdd(data.Id, 0);
            bool countable = data.IsAdditive || data.AlwaysDisplayCountable;
            int value = countable ? progress[data.Id] : 0;
            int target = countable ? data.Parameter : 1;
            progresSlider.Max = 1;
            // The bar runs from 0 to 1 and stops at full: 30 of 40 gives 0.75. A target of 0 or
            // less counts as full, which avoids the division.
            progresSlider.Set(target > 0 ? Math.Min(value / (float)target, 1) : 1, notify: false);
            progressLabel.SetTextDirectly(string.Format(CultureInfo.InvariantCulture, "{0}/{1}", value, target));
        }
        panelBkgLeft.Sprite = panelBkgRight.Sprite = panelBkg[claimed ? 1 : 0];
        FillStars(fraction);
        CanCollect = isCompleted && !claimed;
    }

    void FillStars(float fraction)
    {
        int n = stars.Length;
        // Each star covers 1/n of the fraction. With three stars and 0.5, the first gets 1.5 and
        // is clamped to full, the second is half full, and the third gets -0.5 and stays empty.
        for (int i = 0; i < n; i++)
            stars[i].FillAmount = Math.Clamp((fraction - i / (float)n) * n, 0, 1);
    }

    public void CollectReward()
    {
        if (Data is not { } data || !CanCollect)
            return;
        var controller = Controller;
        controller.ClaimAchievementReward(data);
        Core.UI.RequireWindow<TopBarHud>()
            .PlayCurrencyParticlesAndUpdateCounter(rewardLabel.Owner.Position, "gems", data.reward, 0);
        Core.Audio.Play("reward");
        // The sparks go to the claimed level's own star; the check keeps a level beyond the last
        // star from indexing past the array.
        if (data.Level < stars.Length && earnParticles is not null)
        {
            earnParticles.Owner.Position = stars[data.Level].Owner.Position;
            earnParticles.Play();
        }
        var next = controller.Config.Achievements.Find(other =>
            other.Group == data.Group && other.Level == data.Level + 1
        );
        if (next is not null)
            SetData(next);
        else
            UpdateData();
    }

    public void OnBeginScrollHandler() { }
}
