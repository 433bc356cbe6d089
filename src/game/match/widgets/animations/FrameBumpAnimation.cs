/*
 * Rests, swells an object to endScale and springs it back, over and over. By default a loop lasts
 * 1 + 0.3 + 1.5 = 2.8 seconds, half the synchronized beat of 5.6, so copies started on different
 * beats keep step.
 */
namespace UI.Controls;

/// <summary>Bumps an object up in size every so often and lets it spring back.</summary>
public class FrameBumpAnimation() : PulseAnimation(seconds: 2.8f)
{
    public required SceneObject animationTransform;
    public Vector3 startScale = Vector3.One;
    public Vector3 endScale = Vector3.One;

    /// <summary>The rest before each bump.</summary>
    public float animationInterval = 1;
    public bool autoPlay;

    protected override bool CanPlay => animationTransform.IsAlive();

    protected override void OnEnable()
    {
        // Without synchronize this starts at once; with it, autoPlay only makes the first check of
        // the beat here, and OnUpdate goes on asking.
        if (!synchronize || autoPlay)
            TryStartArrowAnimation();
    }

    protected override Sequence BuildLoop()
    {
        ShowStart();
        return Tween
            .Sequence()
            .AppendInterval(animationInterval)
            .Append(animationTransform.TweenScale(endScale, 0.3f).Eased(Ease.OutCubic))
            .Append(animationTransform.TweenScale(startScale, 1.5f).Eased(Ease.OutElastic));
    }

    protected override void ShowStart() => animationTransform.LocalScale = startScale;
}
