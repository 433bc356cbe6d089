namespace Quiverhall.Game.Match.Targets;

/// <summary>Drains a short-bow target's ring with the time the target has left.</summary>
public sealed class HpBarCircle : Behaviour
{
    // The ring's bar is found on the ring, and its target above it; a ring shown on its own drains nothing.
    public RadialHealthBar? radialHealthBar;
    public float maxBarHp = 1f;
    public float currentBarHp = 1f;
    TargetController? target;

    protected override void OnCreate()
    {
        radialHealthBar ??= Owner.Get<RadialHealthBar>();
        target = Owner.GetInParents<TargetController>();
        target?.HpBarUpdate += UpdateHp;
    }

    public void UpdateHp(float currentHp, float maxHp)
    {
        if (currentHp == currentBarHp && maxHp == maxBarHp)
            return;
        (currentBarHp, maxBarHp) = (currentHp, maxHp);
        radialHealthBar?.FillAmount = currentHp / maxHp;
    }

    protected override void OnDestroy() => target?.HpBarUpdate -= UpdateHp;
}
