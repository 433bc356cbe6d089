/*
 * Holds the dispatcher and the smooth curves of a stateless set of easing functions. ChangeFloat
 * picks the method for an ease value, and ChangeVector and ChangeColor call it once for each
 * component with the same time. Ease-in forms raise p = t / d to a power, ease-out forms do so
 * with the time left, and in-out forms run q from 0 to 2 and switch branch at 1. Time is not
 * clamped, and d must not be zero, because zero over zero makes most curves return NaN.
 */
namespace FWSDK;

/// <summary>
/// Easing equations in single precision: each maps the time <c>t</c> elapsed of a duration <c>d</c> to a value from the
/// start <c>b</c> to the start plus the change <c>c</c>.
/// </summary>
public sealed partial class EquationsPMGUI
{
    const float HalfPi = 1.5707964f;
    const float Pi = 3.1415927f;
    const float TwoPi = 6.2831855f;
    /// <summary>
    /// Sets how far the back curves swing out: with 1.70158 the dip or peak is about a tenth of c.
    /// </summary>
    const float Overshoot = 1.70158f;
    /// <summary>
    /// Equals 1.525 times Overshoot. The in-out form halves each swing, and the larger factor
    /// brings the dip back to about a tenth of the whole change.
    /// </summary>
    const float InOutOvershoot = 2.5949094f;

    /// <summary>
    /// Linear maps to EaseNone. A value without an arm gives 0, not b, so an ease added to the enum
    /// needs its own arm here or the animated value drops to zero.
    /// </summary>
    public static float ChangeFloat(float t, float b, float c, float d, EasePMGUI Ease) =>
        Ease switch
        {
            EasePMGUI.Linear => EaseNone(t, b, c, d),
            EasePMGUI.EaseInQuad => EaseInQuad(t, b, c, d),
            EasePMGUI.EaseOutQuad => EaseOutQuad(t, b, c, d),
            EasePMGUI.EaseInOutQuad => EaseInOutQuad(t, b, c, d),
            EasePMGUI.EaseOutInQuad => EaseOutInQuad(t, b, c, d),
            EasePMGUI.EaseInCubic => EaseInCubic(t, b, c, d),
            EasePMGUI.EaseOutCubic => EaseOutCubic(t, b, c, d),
            EasePMGUI.EaseInOutCubic => EaseInOutCubic(t, b, c, d),
            EasePMGUI.EaseOutInCubic => EaseOutInCubic(t, b, c, d),
            EasePMGUI.EaseInQuart => EaseInQuart(t, b, c, d),
            EasePMGUI.EaseOutQuart => EaseOutQuart(t, b, c, d),
            EasePMGUI.EaseInOutQuart => EaseInOutQuart(t, b, c, d),
            EasePMGUI.EaseOutInQuart => EaseOutInQuart(t, b, c, d),
            EasePMGUI.EaseInQuint => EaseInQuint(t, b, c, d),
            EasePMGUI.EaseOutQuint => EaseOutQuint(t, b, c, d),
            EasePMGUI.EaseInOutQuint => EaseInOutQuint(t, b, c, d),
            EasePMGUI.EaseOutInQuint => EaseOutInQuint(t, b, c, d),
            EasePMGUI.EaseInSine => EaseInSine(t, b, c, d),
            EasePMGUI.EaseOutSine => EaseOutSine(t, b, c, d),
            EasePMGUI.EaseInOutSine => EaseInOutSine(t, b, c, d),
            EasePMGUI.EaseOutInSine => EaseOutInSine(t, b, c, d),
            EasePMGUI.EaseInExpo => EaseInExpo(t, b, c, d),
            EasePMGUI.EaseOutExpo => EaseOutExpo(t, b, c, d),
            EasePMGUI.EaseInOutExpo => EaseInOutExpo(t, b, c, d),
            EasePMGUI.EaseOutInExpo => EaseOutInExpo(t, b, c, d),
            EasePMGUI.EaseInCirc => EaseInCirc(t, b, c, d),
            EasePMGUI.EaseOutCirc => EaseOutCirc(t, b, c, d),
            EasePMGUI.EaseInOutCirc => EaseInOutCirc(t, b, c, d),
            EasePMGUI.EaseOutInCirc => EaseOutInCirc(t, b, c, d),
            EasePMGUI.EaseInElastic => EaseInElastic(t, b, c, d),
            EasePMGUI.EaseOutElastic => EaseOutElastic(t, b, c, d),
            EasePMGUI.EaseInOutElastic => EaseInOutElastic(t, b, c, d),
            EasePMGUI.EaseOutInElastic => EaseOutInElastic(t, b, c, d),
            EasePMGUI.EaseInBack => EaseInBack(t, b, c, d),
            EasePMGUI.EaseOutBack => EaseOutBack(t, b, c, d),
            EasePMGUI.EaseInOutBack => EaseInOutBack(t, b, c, d),
            EasePMGUI.EaseOutInBack => EaseOutInBack(t, b, c, d),
            EasePMGUI.EaseInBounce => EaseInBounce(t, b, c, d),
            EasePMGUI.EaseOutBounce => EaseOutBounce(t, b, c, d),
            EasePMGUI.EaseInOutBounce => EaseInOutBounce(t, b, c, d),
            EasePMGUI.EaseOutInBounce => EaseOutInBounce(t, b, c, d),
            _ => 0f,
        };

    /// <summary>
    /// Each curve is b plus c times a factor that depends on time alone, so the three axes share
    /// that factor and the point stays on the straight line through b and b + c, even when the ease
    /// overshoots.
    /// </summary>
    public static Vector3 ChangeVector(float t, Vector3 b, Vector3 c, float d, EasePMGUI Ease) =>
        new(ChangeFloat(t, b.X, c.X, d, Ease), ChangeFloat(t, b.Y, c.Y, d, Ease), ChangeFloat(t, b.Z, c.Z, d, Ease));

    /// <param name="c2">The change of each channel, not the end colour.</param>
    public static Color ChangeColor(float t, Color c1, Color c2, float d, EasePMGUI Ease) =>
        new(
            ChangeFloat(t, c1.R, c2.R, d, Ease),
            ChangeFloat(t, c1.G, c2.G, d, Ease),
            ChangeFloat(t, c1.B, c2.B, d, Ease),
            ChangeFloat(t, c1.A, c2.A, d, Ease)
        );

    /// <summary>
    /// Goes on past the ends: t = 1.5d gives b + 1.5c.
    /// </summary>
    public static float EaseNone(float t, float b, float c, float d) => c * t / d + b;

    public static float EaseInQuad(float t, float b, float c, float d)
    {
        float p = t / d;
        return c * p * p + b;
    }

    /// <summary>
    /// Expands to c * (2p - p²) + b, so half the time already gives b + 0.75c.
    /// </summary>
    public static float EaseOutQuad(float t, float b, float c, float d)
    {
        float p = t / d;
        return -c * p * (p - 2f) + b;
    }

    public static float EaseInOutQuad(float t, float b, float c, float d)
    {
        float q = t / (d / 2f);
        // Both branches give b + c / 2 at q = 1, so the curve has no jump there. At q = 1.5 the
        // second one gives -c / 2 * (0.5 * -1.5 - 1), which is 0.875c above b.
        return q < 1f ? c / 2f * q * q + b : -c / 2f * ((q - 1f) * (q - 3f) - 1f) + b;
    }

    public static float EaseOutInQuad(float t, float b, float c, float d) => OutIn(t, b, c, d, EaseOutQuad, EaseInQuad);

    public static float EaseInCubic(float t, float b, float c, float d)
    {
        float p = t / d;
        return c * p * p * p + b;
    }

    public static float EaseOutCubic(float t, float b, float c, float d)
    {
        // Running p from -1 to 0 turns the ease-in curve round: the cube climbs from -1 to 0, and
        // adding 1 makes that 0 to 1. Half the time gives -0.125 + 1 = 0.875 of the change.
        float p = t / d - 1f;
        return c * (p * p * p + 1f) + b;
    }

    public static float EaseInOutCubic(float t, float b, float c, float d)
    {
        float q = t / (d / 2f);
        if (q < 1f)
            return c / 2f * q * q * q + b;
        // Moves the second half from 1..2 to -1..0, where the cube plus 2 climbs from 1 to 2, so
        // the value runs from b + c / 2 to b + c.
        q -= 2f;
        return c / 2f * (q * q * q + 2f) + b;
    }

    public static float EaseOutInCubic(float t, float b, float c, float d) =>
        OutIn(t, b, c, d, EaseOutCubic, EaseInCubic);

    public static float EaseInQuart(float t, float b, float c, float d)
    {
        float p = t / d;
        return c * p * p * p * p + b;
    }

    public static float EaseOutQuart(float t, float b, float c, float d)
    {
        float p = t / d - 1f;
        // An even power loses the sign of p, so the curve is flipped with -c and -1 where the
        // cubic and quintic forms add 1. At half time p⁴ is 0.0625, which gives b + 0.9375c.
        return -c * (p * p * p * p - 1f) + b;
    }

    public static float EaseInOutQuart(float t, float b, float c, float d)
    {
        float q = t / (d / 2f);
        if (q < 1f)
            return c / 2f * q * q * q * q + b;
        q -= 2f;
        return -c / 2f * (q * q * q * q - 2f) + b;
    }

    public static float EaseOutInQuart(float t, float b, float c, float d) =>
        OutIn(t, b, c, d, EaseOutQuart, EaseInQuart);

    public static float EaseInQuint(float t, float b, float c, float d)
    {
        float p = t / d;
        return c * p * p * p * p * p + b;
    }

    public static float EaseOutQuint(float t, float b, float c, float d)
    {
        float p = t / d - 1f;
        return c * (p * p * p * p * p + 1f) + b;
    }

    public static float EaseInOutQuint(float t, float b, float c, float d)
    {
        float q = t / (d / 2f);
        if (q < 1f)
            return c / 2f * q * q * q * q * q + b;
        q -= 2f;
        return c / 2f * (q * q * q * q * q + 2f) + b;
    }

    public static float EaseOutInQuint(float t, float b, float c, float d) =>
        OutIn(t, b, c, d, EaseOutQuint, EaseInQuint);

    /// <summary>
    /// Uses a quarter turn of the cosine, which falls from 1 to 0 while the value climbs from b to
    /// b + c.
    /// </summary>
    public static float EaseInSine(float t, float b, float c, float d) => c - c * MathF.Cos(t / d * HalfPi) + b;

    public static float EaseOutSine(float t, float b, float c, float d) => c * MathF.Sin(t / d * HalfPi) + b;

    /// <summary>
    /// Uses a half turn instead: the cosine goes from 1 to -1, so the bracket runs from 0 to -2 and
    /// -c / 2 scales that to 0..c.
    /// </summary>
    public static float EaseInOutSine(float t, float b, float c, float d) => -c / 2f * (MathF.Cos(Pi * t / d) - 1f) + b;

    public static float EaseOutInSine(float t, float b, float c, float d) => OutIn(t, b, c, d, EaseOutSine, EaseInSine);

    /// <summary>
    /// Plays each form at double speed over half the change, the second starting from b + c / 2.
    /// With the quadratic forms, b = 0, c = 100 and d = 1, t = 0.25 gives EaseOutQuad(0.5, 0, 50,
    /// 1) = 37.5 and t = 0.75 gives EaseInQuad(0.5, 50, 50, 1) = 62.5. At exactly d / 2 the ease-in
    /// form takes over at its time zero.
    /// </summary>
    static float OutIn(
        float t,
        float b,
        float c,
        float d,
        Func<float, float, float, float, float> outForm,
        Func<float, float, float, float, float> inForm
    ) => t < d / 2f ? outForm(t * 2f, b, c / 2f, d) : inForm(t * 2f - d, b + c / 2f, c / 2f, d);
}
