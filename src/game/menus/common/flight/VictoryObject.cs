/*
 * Flies a pooled icon without the base flight's fade: Launch places it and picks the burst point,
 * a sequence carries it there and on to the target, and Finish returns it to the pool.
 */
using Keystane;

namespace UI.Controls;

/// <summary>A crown that spins as it flies, and chimes as it sets off towards its slot.</summary>
public class VictoryObject : CurrencyObject
{
    public required SceneObject child;

    public override float Play(
        Vector3 startPosition,
        Vector3 endPosition,
        float startDelay,
        float spreadRange,
        float flightDelay,
        float flightTime,
        float spreadTime,
        IObjectPool<CurrencyObject> objectPool
    )
    {
        var burst = Launch(startPosition, spreadRange);
        // The turn below is relative, so a reused icon must start from a known angle.
        child.LocalRotation = Quaternion.Identity;
        child
            .TweenLocalAnglesBy(new Vector3(0, 360, 0), flightDelay + spreadTime + flightTime)
            .Eased(Ease.Linear)
            .For(this);
        sequence = Tween
            .Sequence()
            .AppendInterval(startDelay)
            .Append(Owner.TweenPosition(burst, spreadTime).Eased(Ease.OutCubic))
            .AppendInterval(flightDelay)
            .AppendCallback(() => Core.Audio.Play("crown_gain"))
            .Append(Owner.TweenPosition(endPosition, flightTime).Eased(Ease.InQuart));
        // Needs the sequence already assigned, since Finish hooks its completion and skips a null
        // one.
        Finish(objectPool);
        // The burst counts once, as no fade outlasts it: 0 + 0.25 + 0.15 + 0.6 gives 1 second.
        return startDelay + spreadTime + flightDelay + flightTime;
    }
}
