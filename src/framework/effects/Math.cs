namespace Keystane.Effects.Utility;

/// <summary>Arithmetic of effect timelines.</summary>
public static class Math
{
    /// <summary>Maps t from one range onto another; a range without length counts as a very short step.</summary>
    public static float TransformedLerp(
        float baseMin,
        float baseMax,
        float targetMin,
        float targetMax,
        float t,
        bool clampInput
    )
    {
        if (MathF.Abs(baseMin - baseMax) <= float.Epsilon)
            baseMax += 0.001f;
        if (clampInput)
            t = t < baseMin ? baseMin : MathF.Min(t, baseMax);
        return targetMin + (targetMax - targetMin) * (t - baseMin) / (baseMax - baseMin);
    }
}
