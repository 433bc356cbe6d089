namespace Gameplay;

/// <summary>The flight and camera curves of the slow-motion flight that follows a perfect shot.</summary>
public class ArrowAnimationConfig
{
    public const string ResourcePath = "Settings/Arrow Animation Config";

    static ArrowAnimationConfig? cachedInstance;

    public List<ArrowAnimation> arrowAnimations = [];
    public ArrowAnimation? skillShotArrowAnimation;
    public List<ArrowAnimation> skillShotArrowAnimations = [];

    public static ArrowAnimationConfig Instance
    {
        get => cachedInstance ??= Catalog.Load<ArrowAnimationConfig>(ResourcePath);
        set => cachedInstance = value;
    }

    /// <summary>The blend of the animations made for the distances just below and above this one.</summary>
    public ArrowAnimationBlend? GetRandomArrowAnimation(float distance)
    {
        if (arrowAnimations is not { Count: > 0 })
            return null;
        ArrowAnimation? shorter = null;
        ArrowAnimation? longer = null;
        float gapBelow = 2147483648f;
        float gapAbove = 2147483648f;
        foreach (var animation in arrowAnimations)
        {
            float centre = animation.TargetDistance;
            if (distance >= centre && distance - centre < gapBelow)
                (shorter, gapBelow) = (animation, distance - centre);
            if (distance <= centre && centre - distance < gapAbove)
                (longer, gapAbove) = (animation, centre - distance);
        }
        return (shorter, longer) switch
        {
            (null, { } only) => new ArrowAnimationBlend(only, only) { lerpFactor = 1 },
            ({ } only, null) => new ArrowAnimationBlend(only, only),
            ({ } low, { } high) when ReferenceEquals(low, high) => new ArrowAnimationBlend(low, low),
            ({ } low, { } high) => new ArrowAnimationBlend(low, high)
            {
                lerpFactor = (distance - low.TargetDistance) / (high.TargetDistance - low.TargetDistance),
            },
            _ => null,
        };
    }

    /// <summary>One of the skill-shot animations at random, or the single fallback.</summary>
    public ArrowAnimationBlend? GetSkillShotArrowAnimation()
    {
        var animation = skillShotArrowAnimations is { Count: > 0 } choices
            ? Chance.Pick(choices)
            : skillShotArrowAnimation;
        return animation is null ? null : new ArrowAnimationBlend(animation, animation);
    }
}

/// <summary>One flight animation, made for a range of target distances.</summary>
public class ArrowAnimation
{
    public required Curve arrowTranslate;
    public required Curve cameraXOffset;
    public float cameraXOffsetScale = 1;
    public required Curve cameraYOffset;
    public float cameraYOffsetScale = 1;
    public required Curve cameraZOffset;
    public float cameraZOffsetScale = 1;
    public required Curve cameraFOV;
    public float cameraMinFOV;
    public float cameraMaxFOV;
    public float minTargetDistance;
    public float maxTargetDistance;

    /// <summary>The middle of the distance range the animation is made for.</summary>
    public float TargetDistance => (minTargetDistance + maxTargetDistance) / 2;
}

/// <summary>Two flight animations mixed by a factor: the one made for a shorter distance and the one for a longer.</summary>
public class ArrowAnimationBlend(ArrowAnimation shorterAnimation, ArrowAnimation longerAnimation)
{
    public ArrowAnimation shorterAnimation = shorterAnimation;
    public ArrowAnimation longerAnimation = longerAnimation;
    public float lerpFactor;

    public float GetEvaluatedArrowTranslate(float t) =>
        Blend(shorterAnimation.arrowTranslate.Evaluate(t), longerAnimation.arrowTranslate.Evaluate(t));

    public float GetEvaluatedCameraFOV(float t) =>
        Blend(shorterAnimation.cameraFOV.Evaluate(t), longerAnimation.cameraFOV.Evaluate(t));

    float Blend(float shorter, float longer) => shorter * (1 - lerpFactor) + longer * lerpFactor;
}
