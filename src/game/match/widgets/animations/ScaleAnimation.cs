/*
 * Swings an object's scale to endScale and back, each way in animationTime. A loop is as long as
 * the synchronized beat, so copies with equal times stay in step.
 */
namespace UI.Controls;

/// <summary>Pulses an object between two sizes.</summary>
public class ScaleAnimation() : PulseAnimation(seconds: 1.4f)
{
    public required SceneObject animationTransform;
    public Vector3 startScale = Vector3.One;
    public Vector3 endScale = Vector3.One;

    protected override bool CanPlay => animationTransform.IsAlive();

    protected override Sequence BuildLoop()
    {
        // The first swing sets out from the current scale, so that is reset first.
        ShowStart();
        return Tween
            .Sequence()
            .Append(animationTransform.TweenScale(endScale, animationTime).Eased(Ease.InOutSine))
            .Append(animationTransform.TweenScale(startScale, animationTime).Eased(Ease.InOutSine));
    }

    protected override void ShowStart() => animationTransform.LocalScale = startScale;
}
