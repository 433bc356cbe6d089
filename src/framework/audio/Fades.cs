namespace Keystane.Audio;

/// <summary>Straight fades on the unscaled clock. One without duration is over within its first step.</summary>
static class Fades
{
    /// <summary>Falls to zero in the given time from any start, jumping the last stretch below a floor.</summary>
    public static IEnumerator<Wait> Down(
        float start,
        float seconds,
        Action<float> set,
        Action? done = null,
        float floor = float.Epsilon
    )
    {
        for (float level = start; seconds > float.Epsilon && level > floor; )
        {
            set(level = MathF.Max(0, level - start * Clock.UnscaledDelta / seconds));
            yield return Wait.NextFrame;
        }
        set(0);
        done?.Invoke();
    }

    /// <summary>Rises at the pace that would take it from zero to its target in the given time.</summary>
    public static IEnumerator<Wait> Up(float start, float target, float seconds, Action<float> set)
    {
        for (float level = start; seconds > float.Epsilon && level < target; )
        {
            set(level = MathF.Min(target, level + target * Clock.UnscaledDelta / seconds));
            yield return Wait.NextFrame;
        }
        set(target);
    }

    /// <summary>Stops the fade that is running, if any, and starts the next in its place.</summary>
    public static IEnumerator<Wait>? Replace(IEnumerator<Wait>? running, IEnumerator<Wait>? next)
    {
        var host = Core.GetService<IEngineHostService>();
        if (running is not null)
            host?.StopCoroutine(running);
        if (next is not null)
            host?.StartCoroutine(next);
        return next;
    }
}
