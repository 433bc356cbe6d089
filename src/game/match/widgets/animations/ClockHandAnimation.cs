using Chests;
using Keystane;

namespace UI.Controls;

/// <summary>Ticks a clock's hand round in quarter turns.</summary>
public class ClockHandAnimation : Behaviour
{
    const float RestSeconds = 0.6f;

    /// <summary>Keeps the hand still when its object is shown again, until something enables it.</summary>
    public bool autoDisable = true;

    /// <summary>Ticks faster while the time booster is active.</summary>
    public bool timeBoostHand;

    /// <summary>The length of a tick in seconds.</summary>
    public float rotateSpeed = 0.4f;
    public float boostRotateSpeed = 0.1f;

    /// <summary>None while the hand is still.</summary>
    Sequence? sequence;

    public void RefreshClock()
    {
        StopHand();
        bool isBoosted = timeBoostHand && Core.Require<ChestsController>().IsSuperTimeBoosterActive();
        var tick = Owner.TweenLocalAnglesBy(new Vector3(0, 0, -90), isBoosted ? boostRotateSpeed : rotateSpeed);
        sequence = Tween
            .Sequence()
            .Append(tick.Eased(Ease.OutBounce))
            .AppendInterval(RestSeconds)
            .Looped(mode: LoopMode.Incremental)
            .For(this);
    }

    protected override void OnEnable() => RefreshClock();

    protected override void OnDisable()
    {
        if (autoDisable)
            Enabled = false;
        StopHand();
    }

    void StopHand()
    {
        if (sequence is null)
            return;
        sequence.Kill();
        sequence = null;
        Owner.LocalRotation = Quaternion.Identity;
    }
}
