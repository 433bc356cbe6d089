using System.Globalization;
using Keystane;

namespace SocialIncentive;

/// <summary>A one-time reward with its saved flag: available while enabled, worth something and not yet granted.</summary>
public class Incentive
{
    /// <summary>The answer to a like or a login: whether the call worked, and whether it paid the reward.</summary>
    public delegate void Result(bool wasCallSuccessful, bool wasIncentiveAwarded);

    protected IncentiveData incentiveData = new();
    SmartProperty<bool> wasAwarded = new();
    readonly SmartProperty<bool> isAvailable = new();

    /// <summary>The reward was given; only a screen that shows the incentive listens.</summary>
    public event Action? Awarded;

    public SmartProperty<bool> IsAvailable => isAvailable;

    public bool WasAwarded
    {
        get => wasAwarded.Value;
        set
        {
            wasAwarded.Value = value;
            if (value)
                Awarded?.Invoke();
            isAvailable.Value = CheckAvailability();
        }
    }

    public bool IsEnabled => incentiveData.isEnabled;

    public int RewardCount => incentiveData.rewardCount;

    public string RewardCurrency => incentiveData.rewardCurrency;

    public string RewardText =>
        string.Format(Device.Culture, incentiveData.rewardDisplayFormat, incentiveData.rewardCount);

    public virtual void Initialize(string wasAwardedKey, IncentiveData data)
    {
        incentiveData = data;
        wasAwarded.ValueChanged -= Reevaluate;
        wasAwarded = Core.Data.GetProperty(wasAwardedKey, false);
        wasAwarded.ValueChanged += Reevaluate;
        isAvailable.Value = CheckAvailability();
    }

    public virtual bool CheckAvailability() => !WasAwarded && incentiveData.isEnabled && incentiveData.rewardCount > 0;

    public void Enable() => incentiveData.isEnabled = true;

    public void Disable() => incentiveData.isEnabled = false;

    protected void Reevaluate() => isAvailable.Value = CheckAvailability();

    void Reevaluate(bool _) => Reevaluate();
}

/// <summary>An incentive that the store's reviewers never see.</summary>
public class PluginsIncentive : Incentive
{
    public override void Initialize(string wasAwardedKey, IncentiveData data)
    {
        base.Initialize(wasAwardedKey, data);
        if (Core.GetService<Keystane.Plugins.IPluginsService>() is { IsInitialized: false } plugins)
            plugins.Initialized += OnPluginsInitialized;
    }

    // A build without the device's plug-ins cannot tell whether it is in review, and offers nothing.
    public override bool CheckAvailability() =>
        base.CheckAvailability() && Core.GetService<Keystane.Plugins.IPluginsService>()?.Config.IsInReview() == false;

    void OnPluginsInitialized()
    {
        if (Core.GetService<Keystane.Plugins.IPluginsService>() is { } plugins)
            plugins.Initialized -= OnPluginsInitialized;
        Reevaluate();
    }
}
