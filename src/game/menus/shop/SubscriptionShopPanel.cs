using Keystane;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Rewards;
using SolvaryStore;
using UI.Controls;

namespace Quiverhall.Game.Shop;

/// <summary>
/// The shop's subscription panel: a subscriber claims the daily and weekly rewards here and sees the time to the next;
/// anybody else is led to the subscription's offer.
/// </summary>
public class SubscriptionShopPanel : Behaviour
{
    public const string SubscriptionWindowKey = "SubscriptionWindow";

    public required CustomButton button;
    public required Graphic buttonCollider;
    public required Picture background;
    public Sprite? rewardAvailableBg;
    public Sprite? rewardNotAvailableBg;
    public required Label rewardLabel;
    public required SceneObject nextRewardPanel;
    public required Label nextRewardLabel;

    /// <summary>None until the shop page sets the panel up, which may come after the panel is first shown.</summary>
    SubscriptionController? subController;

    /// <summary>The countdown's clock, which runs only while the panel is shown.</summary>
    Routine? ticking;

    bool Subscribed => subController?.IsSubscriptionActive == true;

    public void Initialize()
    {
        subController = Core.Require<SubscriptionController>();
        UpdatePanel();
    }

    protected override void OnEnable()
    {
        ticking?.Stop();
        ticking = StartRoutine(Tick());
    }

    protected override void OnDisable()
    {
        ticking?.Stop();
        ticking = null;
    }

    IEnumerator<Wait> Tick()
    {
        while (true)
        {
            yield return Wait.RealSeconds(1);
            if (subController is null)
                continue;
            if (!RewardAvailable())
                ShowTimeToNextReward();
            else if (nextRewardPanel.IsActive)
                UpdatePanel();
        }
    }

    bool RewardAvailable() =>
        subController is { IsDataLoaded: true } controller
        && (controller.IsDailyRewardAvailable() || controller.IsWeeklyRewardAvailable());

    /// <summary>
    /// A subscriber with a reward waiting sees the claim; one without sees the countdown. Anybody else sees the
    /// subscription's pitch and a tap opens its offer, since there is nothing to claim.
    /// </summary>
    public void UpdatePanel()
    {
        if (subController is null)
            return;
        bool available = !Subscribed || RewardAvailable();
        button.Interactable = available;
        buttonCollider.CatchesInput = available;
        rewardLabel.Owner.SetActive(available);
        nextRewardPanel.SetActive(!available);
        SetButtonBackground(available);
        if (!Subscribed)
            rewardLabel.SetText("subscribeForRewards");
        else if (available)
            rewardLabel.SetText(subController.IsWeeklyRewardAvailable() ? "claimWeeklyRewards" : "claimRewards");
        else
            ShowTimeToNextReward();
    }

    void ShowTimeToNextReward()
    {
        if (subController is not null)
            nextRewardLabel.SetTextDirectly(MoreUtils.GetFormattedTimeLeft(subController.GetTimeToNextDay(), true));
    }

    public void SetButtonBackground(bool rewardAvailable)
    {
        var sprite = rewardAvailable ? rewardAvailableBg : rewardNotAvailableBg;
        if (sprite is not null)
            background.Sprite = sprite;
    }

    public void SubscriptionShopButton()
    {
        if (subController is null)
            return;
        if (!Subscribed)
        {
            Core.UI.ShowWindow(SubscriptionWindowKey);
            return;
        }
        if (subController.IsWeeklyRewardAvailable())
            ClaimReward(true);
        else if (subController.IsDailyRewardAvailable())
            ClaimReward(false);
    }

    public void ClaimReward(bool isWeekly)
    {
        if (subController is null)
            return;
        if (isWeekly)
            subController.ClaimWeeklyRewards();
        else
            subController.ClaimDailyRewards();
        UpdatePanel();
    }
}
