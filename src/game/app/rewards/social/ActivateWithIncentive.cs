using Keystane;

namespace SocialIncentive;

/// <summary>
/// Shows its object exactly while an incentive's availability equals <see cref="stateWithIncentive"/>: by default while
/// the reward can still be earned.
/// </summary>
public abstract class ActivateWithIncentive : Behaviour
{
    /// <summary>The incentive, none when the configuration has no such incentive, which is logged at set-up.</summary>
    public Incentive? incentive;

    public bool stateWithIncentive = true;

    public virtual bool IsIncentiveAvailable() => incentive?.IsAvailable.Value == true;

    public abstract void Initialize();

    public abstract void Deinitialize();

    /// <summary>Sets the object's state from the incentive; called on enabling and on every change.</summary>
    protected void Apply() => Owner.SetActive(IsIncentiveAvailable() == stateWithIncentive);

    protected override void OnCreate()
    {
        Initialize();
        if (incentive is null)
            Log.Error("ActivateWithIncentive requires incentive to be set in Initialize method.");
    }

    protected override void OnEnable() => Apply();

    protected override void OnDestroy() => Deinitialize();
}

/// <summary>Follows one of the social network's incentives; the login's counts only where a login would pay.</summary>
public sealed class ActivateWithFacebookIncentive : ActivateWithIncentive
{
    public Facebook.IncentiveType type;

    public override bool IsIncentiveAvailable() =>
        type == Facebook.IncentiveType.Login
            ? base.IsIncentiveAvailable() && Facebook.IsLoginAwardAvailable()
            : base.IsIncentiveAvailable();

    public override void Initialize()
    {
        incentive = Facebook.GetIncentive(type);
        Apply();
        if (incentive is not null)
            incentive.IsAvailable.ValueChanged += OnAvailabilityChanged;
        Facebook.DataChanged += Apply;
    }

    public override void Deinitialize()
    {
        if (incentive is not null)
            incentive.IsAvailable.ValueChanged -= OnAvailabilityChanged;
        Facebook.DataChanged -= Apply;
    }

    void OnAvailabilityChanged(bool _) => Apply();
}
