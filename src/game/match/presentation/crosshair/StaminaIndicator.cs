using Keystane.UI;

namespace Gameplay.UI;

/// <summary>The short bow's stamina bar, which grows in and shrinks out.</summary>
public sealed class StaminaIndicator : Behaviour
{
    public const float animationLengthTime = 0.3f;

    public required Slider staminaSlider;
    public required Slider enduranceSlider;

    /// <summary>None while the bar neither grows nor shrinks.</summary>
    Tween? animationTween;

    public void SetActive(bool enabled, bool force)
    {
        if (force)
        {
            Owner.SetActive(enabled);
            Owner.LocalScale = new Vector3(enabled ? 1f : 0f);
            animationTween?.Kill();
            animationTween = null;
        }
        ChangeState(enabled);
    }

    /// <summary>The bow's used share of its stamina; the endurance is not shown.</summary>
    public void Set(float stamina, float endurance)
    {
        staminaSlider.Value = 1f - stamina;
        enduranceSlider.Value = 0f;
    }

    void ChangeState(bool enabled)
    {
        float scale = Owner.LocalScale.X;
        if (enabled && (!Owner.IsActive || !Maths.IsNear(scale, 1f)))
        {
            animationTween?.Kill();
            Owner.SetActive(true);
            animationTween = Owner
                .TweenScale(1f, (1f - scale) * animationLengthTime)
                .OnComplete(() => animationTween = null);
        }
        else if (!enabled && Owner.IsActive)
        {
            // Only while it plays.
            animationTween?.Kill();
            animationTween = Owner
                .TweenScale(0f, scale * animationLengthTime)
                .OnComplete(() =>
                {
                    animationTween = null;
                    Owner.SetActive(false);
                });
        }
    }
}
