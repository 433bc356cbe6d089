namespace Quiverhall.Engine;

/// <summary>
/// A tween of one value from what it is when the tween starts to an end. The value is read and written through
/// functions that are handed their subject, so that a tween of a pose needs no closure of its own.
/// </summary>
sealed class BlendTween<TSubject, T> : Tween
{
    readonly TSubject subject;
    readonly Func<TSubject, T> get;
    readonly Action<TSubject, T> set;
    readonly Func<T, T, float, T> mix;
    readonly T end;
    T start;
    bool hasStart;

    public BlendTween(
        TSubject subject,
        Func<TSubject, T> get,
        Action<TSubject, T> set,
        T end,
        float seconds,
        Func<T, T, float, T> mix
    )
    {
        (this.subject, this.get, this.set, this.mix) = (subject, get, set, mix);
        start = this.end = end;
        Duration = MathF.Max(seconds, 0f);
        Ease = Ease.OutQuad;
    }

    private protected override void Show(float progress, int laps)
    {
        if (!hasStart)
            (start, hasStart) = (get(subject), true);
        set(subject, mix(start, end, progress + laps));
    }
}
