using Keystane;
using Keystane.Localization;

namespace SocialIncentive;

/// <summary>Writes an incentive's reward, such as "+25", into a label.</summary>
public abstract class DisplayIncentiveReward : Behaviour
{
    /// <summary>The incentive, none when the configuration has no such incentive, which is logged at set-up.</summary>
    public Incentive? incentive;

    /// <summary>Set by the content, or else the label on the same object; one without either is logged at set-up.</summary>
    public ILabel? label;

    public virtual void UpdateRewardLabel()
    {
        if (incentive is not null)
            label?.SetTextDirectly(incentive.RewardText);
    }

    public abstract void Initialize();

    public abstract void Deinitialize();

    protected override void OnCreate()
    {
        label ??= Owner.Get<ILabel>();
        if (label is null)
        {
            Log.Error("DisplayIncentiveReward requires ILabel component. Initialization fail.");
            return;
        }
        Initialize();
        if (incentive is null)
            Log.Error("DisplayIncentiveReward requires incentive to be set in Initialize method.");
    }

    protected override void OnEnable() => UpdateRewardLabel();

    protected override void OnDestroy() => Deinitialize();
}

/// <summary>Shows the reward of one of the social network's incentives, and follows changes to their configuration.</summary>
public sealed class DisplayFacebookIncentiveReward : DisplayIncentiveReward
{
    public Facebook.IncentiveType type;

    public override void Initialize()
    {
        incentive = Facebook.GetIncentive(type);
        UpdateRewardLabel();
        Facebook.DataChanged += UpdateRewardLabel;
    }

    public override void Deinitialize() => Facebook.DataChanged -= UpdateRewardLabel;
}
