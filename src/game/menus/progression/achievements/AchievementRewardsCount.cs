using System.Globalization;
using Keystane;
using Keystane.UI;
using UI.Controls;

namespace Quiverhall.Game.Progression;

/// <summary>The badge with the number of achievement rewards waiting to be collected.</summary>
public class AchievementRewardsCount : Behaviour
{
    public required Label countLabel;
    public required SceneObject panel;

    /// <summary>The badge's bump, for a skin that brings one; the shipped badge has none.</summary>
    public FrameBumpAnimation? frameBumpAnimation;

    AchievementsController controller = null!;

    protected override void OnCreate()
    {
        controller = Core.Require<AchievementsController>();
        controller.achievementsStatusChanged += UpdateValue;
        if (controller.IsDataLoaded)
            UpdateValue();
        else
            controller.DataLoaded += OnDataLoaded;
    }

    void OnDataLoaded()
    {
        controller.DataLoaded -= OnDataLoaded;
        UpdateValue();
    }

    public void UpdateValue()
    {
        int waiting = controller.CompletedAchievements.Value.Count - controller.ClaimedRewardAchievements.Value.Count;
        panel.SetActive(waiting >= 1);
        frameBumpAnimation?.Enabled = waiting >= 1;
        if (waiting >= 1)
            countLabel.SetTextDirectly(waiting.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnDestroy()
    {
        // Unset only where the set-up failed for want of the achievements, which it logged.
        if (controller is null)
            return;
        controller.achievementsStatusChanged -= UpdateValue;
        controller.DataLoaded -= OnDataLoaded;
    }
}
