/*
 * Evaluates the curves that a plain power of t / d cannot express, each as a pure static function
 * that shares no state, so the methods can be called in any order. Ease-in forms start slowly,
 * ease-out forms mirror them, and in-out forms change branch at half the duration. The out-in
 * forms hand their two halves to OutIn. Elastic and back curves pass outside the span between b
 * and b + c on purpose, so a caller must not assume that results stay within it.
 */
namespace FWSDK;

// The families that leave their range or carry corrections: exponential, circular, elastic, overshooting and bouncing.
public sealed partial class EquationsPMGUI
{
    /// <summary>
    /// At t = 0 the power is still 2^-10, about 0.00098, so taking off 0.001c makes the curve leave
    /// from almost exactly b. The same amount is missing at the end, where t = d gives b + 0.999c.
    /// </summary>
    public static float EaseInExpo(float t, float b, float c, float d) =>
        t == 0f ? b : c * MathF.Pow(2f, 10f * (t / d - 1f)) + b - c * 0.001f;

    /// <summary>
    /// The factor 1.001 makes up for the 2^-10 still missing near the end: 1.001 * (1 - 0.00098) is
    /// about 1.00002, so there is no visible step to the exact b + c at t = d.
    /// </summary>
    public static float EaseOutExpo(float t, float b, float c, float d) =>
        t == d ? b + c : c * 1.001f * (1f - MathF.Pow(2f, -10f * t / d)) + b;

    public static float EaseInOutExpo(float t, float b, float c, float d)
    {
        if (t == 0f)
            return b;
        if (t == d)
            return b + c;
        float q = t / (d / 2f);
        return q < 1f
            ? c / 2f * MathF.Pow(2f, 10f * (q - 1f)) + b - c * 0.0005f
            : c / 2f * 1.0005f * (2f - MathF.Pow(2f, -10f * (q - 1f))) + b;
    }

    public static float EaseOutInExpo(float t, float b, float c, float d) => OutIn(t, b, c, d, EaseOutExpo, EaseInExpo);

    /// <summary>
    /// Follows a quarter circle: p = 0.6 gives a root of 0.8 and so b + 0.2c. Past t = d the root's
    /// argument turns negative and the result is NaN.
    /// </summary>
    public static float EaseInCirc(float t, float b, float c, float d)
    {
        float p = t / d;
        return -c * (MathF.Sqrt(1f - p * p) - 1f) + b;
    }

    public static float EaseOutCirc(float t, float b, float c, float d)
    {
        float p = t / d - 1f;
        return c * MathF.Sqrt(1f - p * p) + b;
    }

    public static float EaseInOutCirc(float t, float b, float c, float d)
    {
        float q = t / (d / 2f);
        if (q < 1f)
            return -c / 2f * (MathF.Sqrt(1f - q * q) - 1f) + b;
        q -= 2f;
        return c / 2f * (MathF.Sqrt(1f - q * q) + 1f) + b;
    }

    public static float EaseOutInCirc(float t, float b, float c, float d) => OutIn(t, b, c, d, EaseOutCirc, EaseInCirc);

    public static float EaseInElastic(float t, float b, float c, float d)
    {
        if (t == 0f)
            return b;
        float p = t / d;
        if (p == 1f)
            return b + c;
        // One swing lasts 0.3d. The quarter period taken off below puts the sine at -1 when u = 0,
        // so the growing wave arrives at b + c on a crest.
        float period = d * 0.3f;
        float u = p - 1f;
        return -(c * MathF.Pow(2f, 10f * u) * MathF.Sin((u * d - period / 4f) * TwoPi / period)) + b;
    }

    public static float EaseOutElastic(float t, float b, float c, float d)
    {
        if (t == 0f)
            return b;
        float p = t / d;
        if (p == 1f)
            return b + c;
        float period = d * 0.3f;
        // The wave fades around b + c: at p = 0.15 the sine is 1 and the power about 0.354, which
        // gives b + 1.354c.
        return c * MathF.Pow(2f, -10f * p) * MathF.Sin((p * d - period / 4f) * TwoPi / period) + c + b;
    }

    public static float EaseInOutElastic(float t, float b, float c, float d)
    {
        if (t == 0f)
            return b;
        float q = t / (d / 2f);
        if (q == 2f)
            return b + c;
        float period = d * (0.3f * 1.5f);
        float u = q - 1f;
        float wave = MathF.Sin((u * d - period / 4f) * TwoPi / period);
        return q < 1f
            ? -0.5f * (c * MathF.Pow(2f, 10f * u) * wave) + b
            : c * MathF.Pow(2f, -10f * u) * wave * 0.5f + c + b;
    }

    public static float EaseOutInElastic(float t, float b, float c, float d) =>
        OutIn(t, b, c, d, EaseOutElastic, EaseInElastic);

    /// <summary>
    /// Negative while p is below Overshoot / (Overshoot + 1), about 0.63; the lowest point is near
    /// p = 0.42, at about b - 0.1c.
    /// </summary>
    public static float EaseInBack(float t, float b, float c, float d)
    {
        float p = t / d;
        return c * p * p * ((Overshoot + 1f) * p - Overshoot) + b;
    }

    public static float EaseOutBack(float t, float b, float c, float d)
    {
        float p = t / d - 1f;
        return c * (p * p * ((Overshoot + 1f) * p + Overshoot) + 1f) + b;
    }

    public static float EaseInOutBack(float t, float b, float c, float d)
    {
        float q = t / (d / 2f);
        if (q < 1f)
            return c / 2f * (q * q * ((InOutOvershoot + 1f) * q - InOutOvershoot)) + b;
        q -= 2f;
        return c / 2f * (q * q * ((InOutOvershoot + 1f) * q + InOutOvershoot) + 2f) + b;
    }

    public static float EaseOutInBack(float t, float b, float c, float d) => OutIn(t, b, c, d, EaseOutBack, EaseInBack);

    public static float EaseOutBounce(float t, float b, float c, float d)
    {
        // K is 2.75 squared, so the first parabola reaches exactly 1 at p = 1 / 2.75. Each later
        // arc is the same parabola moved to its own centre and raised, with low points at 0.75,
        // 0.9375 and 0.984375, and meets its neighbours at 1.
        const float K = 7.5625f;
        float p = t / d;
        if (p < 0.36363637f)
            return c * (K * p * p) + b;
        if (p < 0.72727275f)
        {
            p -= 0.54545456f;
            return c * (K * p * p + 0.75f) + b;
        }
        if (p < 0.90909094f)
        {
            p -= 0.8181818f;
            return c * (K * p * p + 0.9375f) + b;
        }
        p -= 0.95454544f;
        return c * (K * p * p + 0.984375f) + b;
    }

    public static float EaseInBounce(float t, float b, float c, float d) => c - EaseOutBounce(d - t, 0f, c, d) + b;

    public static float EaseInOutBounce(float t, float b, float c, float d) =>
        t < d / 2f
            ? (c - EaseOutBounce(d - t * 2f, 0f, c, d)) * 0.5f + b
            : EaseOutBounce(t * 2f - d, 0f, c, d) * 0.5f + c * 0.5f + b;

    public static float EaseOutInBounce(float t, float b, float c, float d) =>
        OutIn(t, b, c, d, EaseOutBounce, EaseInBounce);
}
