namespace Quiverhall.Engine;

/// <summary>A point of a curve with its slopes; an infinite slope holds the value until the next key.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);

/// <summary>A value over time: cubic pieces between keys, level before the first and after the last.</summary>
public sealed class Curve(params CurveKey[] keys)
{
    readonly CurveKey[] keys = InTimeOrder(keys);

    public IReadOnlyList<CurveKey> Keys => keys;

    public static Curve Constant(float value) => new(new CurveKey(0f, value), new CurveKey(1f, value));

    public static Curve Linear(float fromTime = 0f, float from = 0f, float toTime = 1f, float to = 1f)
    {
        float slope = (to - from) / (toTime - fromTime);
        return new Curve(new CurveKey(fromTime, from, slope, slope), new CurveKey(toTime, to, slope, slope));
    }

    public static Curve EaseInOut(float fromTime = 0f, float from = 0f, float toTime = 1f, float to = 1f) =>
        new(new CurveKey(fromTime, from), new CurveKey(toTime, to));

    /// <summary>A smooth curve through points in order of time, level at its ends, peaks and troughs.</summary>
    public static Curve Through(params (float Time, float Value)[] points) =>
        new([
            .. points.Select(
                (point, i) =>
                {
                    var (before, after) = (points[Math.Max(i - 1, 0)], points[Math.Min(i + 1, points.Length - 1)]);
                    bool passesThrough = (point.Value - before.Value) * (after.Value - point.Value) > 0f;
                    float slope = passesThrough ? (after.Value - before.Value) / (after.Time - before.Time) : 0f;
                    return new CurveKey(point.Time, point.Value, slope, slope);
                }
            ),
        ]);

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0f;
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
            if (time < keys[i].Time)
                return Hermite(keys[i - 1], keys[i], time);
        return keys[^1].Value;
    }

    static float Hermite(CurveKey from, CurveKey to, float time)
    {
        if (float.IsInfinity(from.OutTangent) || float.IsInfinity(to.InTangent))
            return from.Value;
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        float u = 1f - t;
        return float.Lerp(from.Value, to.Value, t * t * (3f - 2f * t))
            + span * t * u * (u * from.OutTangent - t * to.InTangent);
    }

    /// <summary>
    /// A copy of the keys in order of time, those of the same time as they came. A curve has a few keys, often made as
    /// an effect or a tween starts, where a general sort left half a kilobyte of garbage for each.
    /// </summary>
    static CurveKey[] InTimeOrder(CurveKey[] given)
    {
        CurveKey[] sorted = [.. given];
        for (int i = 1; i < sorted.Length; i++)
        {
            var key = sorted[i];
            int j = i - 1;
            for (; j >= 0 && sorted[j].Time > key.Time; j--)
                sorted[j + 1] = sorted[j];
            sorted[j + 1] = key;
        }
        return sorted;
    }
}
