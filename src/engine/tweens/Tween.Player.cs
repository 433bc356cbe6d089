/*
 * Steps the tweens that play on their own and offers the factory methods that create them. Each
 * tween joins Playing in its constructor, and AdvanceAll moves it on by one frame's time through
 * Advance and Seek. A tween placed in a sequence is skipped here, since the sequence seeks it
 * instead. Killing only marks a tween inactive; it stays in the list until the end of the next
 * AdvanceAll.
 */
namespace Quiverhall.Engine;

public abstract partial class Tween
{
    /// <summary>Keeps rounding from making a tween of exactly six frames last seven.</summary>
    const double Slack = 1e-6;

    static readonly List<Tween> Playing = [];

    public static Sequence Sequence() => new();

    /// <summary>Calls back after a delay in scaled time; add <c>Unscaled()</c> for one that ignores the time scale.</summary>
    public static Tween After(float seconds, Action callback) => Progress(seconds, _ => { }).OnComplete(callback);

    /// <summary>Reports the eased progress from 0 to 1.</summary>
    public static Tween Progress(float seconds, Action<float> show) => new ProgressTween(seconds, show);

    public static Tween Value(float from, float to, float seconds, Action<float> set) =>
        To(() => from, set, to, seconds);

    public static Tween Value(Vector2 from, Vector2 to, float seconds, Action<Vector2> set) =>
        To(() => from, set, to, seconds);

    public static Tween Value(Vector3 from, Vector3 to, float seconds, Action<Vector3> set) =>
        To(() => from, set, to, seconds);

    public static Tween Value(Color from, Color to, float seconds, Action<Color> set) =>
        To(() => from, set, to, seconds);

    /// <summary>Takes a value to an end from whatever it is when the tween starts.</summary>
    public static Tween To(Func<float> get, Action<float> set, float end, float seconds) =>
        Blend(get, set, end, seconds, float.Lerp);

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds) =>
        Blend(get, set, end, seconds, Vector2.Lerp);

    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float seconds) =>
        Blend(get, set, end, seconds, Vector3.Lerp);

    public static Tween To(Func<Quaternion> get, Action<Quaternion> set, Quaternion end, float seconds) =>
        Blend(get, set, end, seconds, Quaternion.Slerp);

    /// <summary>
    /// The mix does not clamp, so an ease that overshoots to 1.1 gives -0.1 of the start plus 1.1
    /// of the end.
    /// </summary>
    public static Tween To(Func<Color> get, Action<Color> set, Color end, float seconds) =>
        Blend(get, set, end, seconds, (from, to, t) => from * (1f - t) + to * t);

    /// <summary>
    /// Paused tweens count too, as do those still waiting out their delay.
    /// </summary>
    public static bool IsAnyPlaying(object target) => Playing.Exists(tween => tween.IsPlayingFor(target));

    /// <summary>Kills the tweens and sequences of a target, but not those inside another sequence.</summary>
    public static void KillAll(object target, bool complete = false)
    {
        // Kill runs callbacks that may create tweens. Those land beyond this count and survive,
        // and indexing tolerates the growth where a foreach would throw.
        int count = Playing.Count;
        for (int i = 0; i < count; i++)
            if (Playing[i].IsPlayingFor(target))
                Playing[i].Kill(complete);
    }

    public static void KillAll()
    {
        // Iterates over a copy because a Killed callback may add to the list.
        foreach (Tween tween in Playing.ToArray())
            tween.Kill();
    }

    internal static void AdvanceAll()
    {
        // Tweens created by callbacks during this pass get their first step in the next one.
        int count = Playing.Count;
        for (int i = 0; i < count; i++)
            Playing[i].Advance();
        // Removal waits until the loop is over, so that no index shifts under it.
        Playing.RemoveAll(tween => !tween.IsActive || tween.isNested);
    }

    static Tween Blend<T>(Func<T> get, Action<T> set, T end, float seconds, Func<T, T, float, T> mix) =>
        new BlendTween<(Func<T> Get, Action<T> Set), T>(
            (get, set),
            static value => value.Get(),
            static (value, now) => value.Set(now),
            end,
            seconds,
            mix
        );

    /// <summary>
    /// Matches by Equals, so equal strings name the same target.
    /// </summary>
    bool IsPlayingFor(object target) => IsActive && !isNested && target.Equals(Target);

    void Advance()
    {
        if (!IsPlaying || isNested)
            return;
        if (Target is IDestructible { IsDestroyed: true })
        {
            Kill();
            return;
        }
        try
        {
            // Slack is added only to the time sought, never to playTime, so it cannot build up
            // over frames.
            playTime += (double)(IsUnscaled ? Clock.UnscaledDelta : Clock.Delta) * Speed;
            Seek(playTime + Slack, laps: 0);
        }
        catch (Exception error)
        {
            // A throwing setter ends only its own tween; the rest still advance, and the error is
            // not logged again every frame.
            EngineLog.Exception(error);
            Kill();
        }
    }
}
