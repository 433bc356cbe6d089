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

    /// <summary>None where the badge is shown without the achievements, which it then keeps hidden.</summary>
    AchievementsController? controller;

    protected override void OnCreate()
    {
        controller = Core.GetModule<AchievementsController>();
        if (controller is null)
        {
            panel.SetActive(false);
            return;
        }
        controller.achievementsStatusChanged += UpdateValue;
        if (controller.IsDataLoaded)
            UpdateValue();
        else
            controller.DataLoaded += OnDataLoaded;
    }

    void OnDataLoaded()
    {
        controller?.DataLoaded -= OnDataLoaded;
        UpdateValue();
    }

    public void UpdateValue()
    {
        if (controller is null)
            return;
        int waiting = controller.CompletedAchievements.Value.Count - controller.ClaimedRewardAchievements.Value.Count;
        panel.SetActive(waiting >= 1);
        frameBumpAnimation?.Enabled = waiting >= 1;
        if (waiting >= 1)
            countLabel.SetTextDirectly(waiting.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnDestroy()
    {
        if (controller is null)
            return;
        controller.achievementsStatusChanged -= UpdateValue;
        controller.DataLoaded -= OnDataLoaded;
    }
}
