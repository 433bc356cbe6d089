namespace Quiverhall.Engine;

/// <summary>The usual easings. After <see cref="Linear"/> they come in threes of one shape: in, out and both.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InElastic,
    OutElastic,
    InOutElastic,
    InBack,
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    InOutBounce,
}

public static class Easing
{
    const float Overshoot = 1.70158f;

    /// <summary>The eased progress, which is exactly 0 and 1 at the ends.</summary>
    public static float At(this Ease ease, float t)
    {
        if (ease == Ease.Linear || t <= 0f || t >= 1f)
            return Maths.Clamp01(t);
        int variant = (ease - Ease.InSine) % 3;
        Ease shape = ease - variant;
        return variant switch
        {
            0 => In(shape, t),
            1 => 1f - In(shape, 1f - t),
            _ => t < 0.5f ? In(shape, 2f * t) / 2f : 1f - In(shape, 2f - 2f * t) / 2f,
        };
    }

    static float In(Ease shape, float t) =>
        shape switch
        {
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InQuart => t * t * t * t,
            Ease.InQuint => t * t * t * t * t,
            Ease.InExpo => MathF.Pow(2f, 10f * (t - 1f)),
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.InElastic => MathF.Pow(2f, 10f * (t - 1f)) * MathF.Cos((1f - t) * MathF.Tau / 0.3f),
            Ease.InBack => t * t * ((Overshoot + 1f) * t - Overshoot),
            _ => 1f - Bounce(1f - t),
        };

    // A fall and three ever lower hops, each a parabola of the same steepness.
    static float Bounce(float t)
    {
        float x = t * 2.75f;
        (float apex, float height) = x switch
        {
            < 1f => (0f, 1f),
            < 2f => (1.5f, 1f / 4f),
            < 2.5f => (2.25f, 1f / 16f),
            _ => (2.625f, 1f / 64f),
        };
        return 1f - height + (x - apex) * (x - apex);
    }
}
