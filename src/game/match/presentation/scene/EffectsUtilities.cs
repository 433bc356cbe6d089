/*
 * Reads the upper bound of a particle spread and scales spreads in place, with the mode deciding
 * which bounds take part.
 */
using Quiverhall.Engine.Graphics;

namespace Effects;

/// <summary>Arithmetic on the particles' spread values.</summary>
public static class Utilities
{
    public static float GetMaxCurveValue(Spread curve) =>
        curve.Mode switch
        {
            SpreadMode.Constant or SpreadMode.Curve or SpreadMode.TwoCurves or SpreadMode.TwoConstants => curve.Max,
            _ => throw new ArgumentOutOfRangeException(nameof(curve), curve.Mode, null),
        };

    /// <summary>
    /// Scaled by 2, two constants of 1 and 3 become 2 and 6, while the curve modes keep Min and
    /// scale only Max. An unlisted mode is left unchanged, where GetMaxCurveValue throws.
    /// </summary>
    public static void ScaleMinMaxCurve(ref Spread curve, float scale) =>
        curve = curve.Mode switch
        {
            SpreadMode.Constant => curve with { Min = curve.Min * scale, Max = curve.Max * scale },
            SpreadMode.Curve or SpreadMode.TwoCurves => curve with { Max = curve.Max * scale },
            SpreadMode.TwoConstants => curve with { Min = curve.Min * scale, Max = curve.Max * scale },
            _ => curve,
        };
}
