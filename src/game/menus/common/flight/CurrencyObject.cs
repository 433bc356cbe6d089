using Keystane;
using Quiverhall.Engine.Ui;

namespace UI.Controls;

/// <summary>One flying icon: it bursts out of its start, then dives to its target and returns to its pool.</summary>
public class CurrencyObject : Behaviour
{
    /// <summary>The picture that fades in and out as it flies; an icon that draws itself otherwise, as a crown does, has none.</summary>
    public Picture? particleRenderer;
    public float fadeOutTime = 0.03f;
    public Color startColor = new(1, 1, 1, 0);
    public Color endColor = new(1, 1, 1, 1);

    /// <summary>The flight under way; none while the icon waits in its pool.</summary>
    protected Sequence? sequence;
    protected Vector3 randomDirection;

    public virtual float Play(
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
        particleRenderer?.Color = startColor;
        var burst = Launch(startPosition, spreadRange);
        var move = Owner.TweenPosition(burst, spreadTime).Eased(Ease.OutCubic);
        sequence = Tween.Sequence().AppendInterval(startDelay).Append(move);
        if (particleRenderer is not null)
            sequence.Join(particleRenderer.TweenColor(endColor, 2 * spreadTime).Eased(Ease.OutCubic));
        sequence.AppendInterval(flightDelay).Append(Owner.TweenPosition(endPosition, flightTime).Eased(Ease.InQuart));
        if (particleRenderer is not null)
            sequence.Join(
                particleRenderer
                    .TweenColor(startColor, fadeOutTime)
                    .Eased(Ease.OutCubic)
                    .Delayed(flightTime - fadeOutTime)
            );
        Finish(objectPool);
        return startDelay + (particleRenderer is null ? spreadTime : 2 * spreadTime) + flightDelay + flightTime;
    }

    protected Vector3 Launch(Vector3 startPosition, float spreadRange)
    {
        Owner.Position = startPosition;
        Owner.SetActive(true);
        randomDirection = new Vector3(Chance.Range(-1f, 1f), Chance.Range(-1f, 1f), 0).Normalized;
        return startPosition + randomDirection * Chance.Range(0f, spreadRange);
    }

    /// <summary>Gives the icon back to its pool when the flight that <see cref="Play"/> has just set ends.</summary>
    protected void Finish(IObjectPool<CurrencyObject> objectPool) =>
        sequence
            ?.OnComplete(() =>
            {
                sequence = null;
                Owner.SetActive(false);
                objectPool.Release(this);
            })
            .For(this);

    protected override void OnDestroy()
    {
        sequence?.Kill();
        sequence = null;
    }
}
