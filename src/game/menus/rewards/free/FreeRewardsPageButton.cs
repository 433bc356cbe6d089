using Chests;
using Keystane;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using SolvaryStore;
using UI.Controls;

namespace Quiverhall.Game.Rewards;

/// <summary>The home page's button of the free rewards: "collect" while the free chest or a reward is ready, else the shorter wait.</summary>
public class FreeRewardsPageButton : CustomButton
{
    public required Label nameLabel;
    public required Label timeLeftLabel;
    public FrameBumpAnimation? frameBump;

    // The chests and the free rewards, which the game always runs, looked up as the button is set up.
    ChestsController chestsController = null!;
    FreeRewardsController freeRewardsController = null!;
    bool initialized;
    bool collectLabelSet;
    int lastTimeLeft = -1;
    bool? nameOnOneLine;

    public void Initialize()
    {
        chestsController = Core.Require<ChestsController>();
        freeRewardsController = Core.Require<FreeRewardsController>();
        chestsController.FreeChestOpened -= SetState;
        chestsController.FreeChestOpened += SetState;
        if (freeRewardsController is { IsDataLoaded: false } rewards)
        {
            rewards.DataLoaded -= SetState;
            rewards.DataLoaded += SetState;
        }
        initialized = true;
        SetState();
    }

    public void Deinitialize()
    {
        // A button that was never set up has nothing to let go of.
        if (!initialized)
            return;
        chestsController.FreeChestOpened -= SetState;
        freeRewardsController.DataLoaded -= SetState;
        initialized = false;
    }

    public void SetState()
    {
        if (
            !initialized
            || chestsController is not { IsDataLoaded: true } chests
            || freeRewardsController is not { IsDataLoaded: true } rewards
        )
            return;
        var chestLeft = chests.GetFreeChestTimeLeft();
        var rewardLeft = rewards.GetResetTimeLeft();
        collectLabelSet = true;
        bool chestReady = chests.IsFreeChestReady();
        bool rewardReady = rewards.IsAnyRewardAvailable();
        bool chestFirst = chestReady || (!rewardReady && chestLeft < rewardLeft);
        if (chestFirst && ChestsConfig.Instance.GetChest(ChestsConfig.Instance.FreeChestName) is { } freeChest)
            nameLabel.SetText(freeChest.LocaleKey);
        else
            nameLabel.SetText("freeRewards");
        if (chestReady || rewardReady)
        {
            timeLeftLabel.SetText("collect");
            if (frameBump is not null)
                frameBump.Enabled = true;
            return;
        }
        if (frameBump is not null)
            frameBump.Enabled = false;
        UpdateTimeLeftString();
    }

    public void UpdateTimeLeftString()
    {
        if (!initialized)
            return;
        var (chests, rewards) = (chestsController, freeRewardsController);
        collectLabelSet = false;
        var chestLeft = chests.GetFreeChestTimeLeft();
        var rewardLeft = rewards.GetResetTimeLeft();
        var shorter = chestLeft < rewardLeft ? chestLeft : rewardLeft;
        int seconds = (int)shorter.TotalSeconds;
        if (seconds == lastTimeLeft)
            return;
        lastTimeLeft = seconds;
        timeLeftLabel.SetTextDirectly(MoreUtils.GetFormattedTimeLeft(shorter, true));
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        HugTheName();
        if (
            !initialized
            || chestsController is not { IsDataLoaded: true } chests
            || freeRewardsController is not { IsDataLoaded: true } rewards
        )
            return;
        if ((chests.IsFreeChestReady() || rewards.IsReadyToReset()) && !collectLabelSet)
        {
            rewards.TryResetRewardsCycle();
            SetState();
        }
        else if (!chests.IsFreeChestReady() && !rewards.IsAnyRewardAvailable())
            UpdateTimeLeftString();
    }

    /// <summary>
    /// The name's box holds two lines, for the longer languages. A name of one line stands at the box's top and its time
    /// comes up under it, so that the two stand together in the middle of the face instead of half a line low.
    /// </summary>
    void HugTheName()
    {
        bool oneLine = !nameLabel.Text.AsSpan().Contains('\n');
        // A name laid out outside a column keeps its size.
        if (oneLine == nameOnOneLine || nameLabel.Owner.Parent?.Get<StackLayout>() is not { } column)
            return;
        if (nameOnOneLine is null)
            spacing = column.Spacing;
        nameOnOneLine = oneLine;
        nameLabel.Alignment = oneLine ? Alignment.Top : Alignment.Center;
        column.Spacing = oneLine ? spacing - nameLabel.Rect.Height / 2 : spacing;
    }

    float spacing;
}
