namespace Quiverhall.Engine.Graphics;

/// <summary>How a <see cref="Spread"/> arrives at its number.</summary>
public enum SpreadMode
{
    Constant,
    Curve,
    TwoCurves,
    TwoConstants,
}

/// <summary>A number that may differ between particles, and change along a curve. A plain number converts to one.</summary>
public readonly record struct Spread
{
    public SpreadMode Mode { get; init; }

    /// <summary>The lower of two constants.</summary>
    public float Min { get; init; }

    /// <summary>The one constant, the higher of two, or the factor of the curves.</summary>
    public float Max { get; init; }
    public Func<float, float>? LowCurve { get; init; }
    public Func<float, float>? Curve { get; init; }

    public static implicit operator Spread(float constant) => new() { Min = constant, Max = constant };

    public static Spread Between(float min, float max) =>
        new()
        {
            Mode = SpreadMode.TwoConstants,
            Min = min,
            Max = max,
        };

    public static Spread Along(Func<float, float> curve, float factor = 1f) =>
        new()
        {
            Mode = SpreadMode.Curve,
            Curve = curve,
            Max = factor,
        };

    public static Spread Between(Func<float, float> low, Func<float, float> high, float factor = 1f) =>
        Along(high, factor) with
        {
            Mode = SpreadMode.TwoCurves,
            LowCurve = low,
        };

    /// <summary>The value at a time from 0 to 1, for a particle whose lot, from 0 to 1, lies between low and high.</summary>
    public float Evaluate(float time, float lot)
    {
        float high = Max * (Curve?.Invoke(time) ?? 1f);
        return Mode switch
        {
            SpreadMode.TwoConstants => float.Lerp(Min, Max, lot),
            SpreadMode.TwoCurves => float.Lerp(Max * (LowCurve?.Invoke(time) ?? 1f), high, lot),
            _ => high,
        };
    }
}
