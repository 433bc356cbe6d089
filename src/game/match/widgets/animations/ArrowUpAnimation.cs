/*
 * Hops an arrow up and lets it bounce back, over and over. TryStartArrowAnimation, called every
 * frame, starts the hop on a multiple of 1.2 seconds of real time, the length of one loop;
 * PlayArrowAnim starts it at once. Both build the loop through BuildLoop, and stopping kills it
 * and has ShowStart restore size and place.
 */
namespace UI.Controls;

/// <summary>The hopping arrow that says that something can be upgraded.</summary>
public class ArrowUpAnimation : BeatAnimation
{
    const float HopHeight = 18;
    const float RiseSeconds = 0.2f;
    const float FallSeconds = 1;

    static readonly Vector3 Stretched = new(0.8f, 1.2f, 1);

    public required SceneObject arrowUpTransfrom;
    public bool CanPlayArrowAnimation = true;

    Vector3? baseArrowPosition;

    protected override float? Period => RiseSeconds + FallSeconds;
    protected override bool CanPlay => CanPlayArrowAnimation;

    public void PlayArrowAnim() => PlayAnimation();

    /// <param name="clearCanPlay">Keeps the arrow still until <see cref="ClearCached"/>.</param>
    public void StopArrowAnimation(bool clearCanPlay)
    {
        // False leaves the flag as it is, so a plain stop does not lift an earlier block.
        CanPlayArrowAnimation &= !clearCanPlay;
        StopArrowAnimation();
    }

    public void ClearCached()
    {
        ForgetBeat();
        CanPlayArrowAnimation = true;
    }

    protected override Sequence BuildLoop()
    {
        var arrow = arrowUpTransfrom;
        // The resting place is read only at the first build; later loops return there even if the
        // arrow has been moved since.
        float rest = (baseArrowPosition ??= arrow.LocalPosition).Y;
        return Tween
            .Sequence()
            .Append(arrow.TweenLocalY(rest + HopHeight, RiseSeconds).Eased(Ease.OutCubic))
            .Join(arrow.TweenScale(Stretched, RiseSeconds).Eased(Ease.OutCubic))
            .Append(arrow.TweenLocalY(rest, FallSeconds).Eased(Ease.OutBounce))
            .Join(arrow.TweenScale(1, RiseSeconds).Eased(Ease.InCubic));
    }

    protected override void ShowStart()
    {
        arrowUpTransfrom.LocalScale = Vector3.One;
        if (baseArrowPosition is { } rest)
            arrowUpTransfrom.LocalPosition = rest;
    }
}
