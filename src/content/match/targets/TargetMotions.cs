using Quiverhall.Game.Match.Targets;

namespace Quiverhall.Content.Match;

/// <summary>The movements the target templates share: rising from lying flat, standing, travelling and going down.</summary>
static class TargetMotions
{
    static readonly Vector3 Lying = new(90f, 0f, 0f);

    /// <summary>Seconds from a hit to the board going down where nothing zooms onto it.</summary>
    public const float QuickFall = 0.9f;

    /// <summary>
    /// Seconds from a hit to the board going down where the view zooms onto the hit: it looks at the board for some
    /// two seconds after the arrow lands, and the composite bow's holds there a second more before it cuts back.
    /// </summary>
    public const float AfterTheZoom = 2.2f,
        AfterTheHeldZoom = 3.3f;

    /// <summary>The board swings up about its hinge, from <paramref name="sink"/> metres under the ground.</summary>
    public static TargetAnimation Rise(Vector3 hinge, float seconds = 0.45f, float sink = 0f) =>
        new()
        {
            animationType = TARGET_ANIMATION_TYPE.OPEN,
            animationTime = seconds,
            positionValues = sink > 0f ? [hinge - new Vector3(0f, sink, 0f), hinge] : [hinge],
            rotationValues = [Lying, Vector3.Zero],
            rotationAnimationCurve = Curve.Through((0f, 0f), (0.7f, 1.08f), (1f, 1f)),
        };

    public static TargetAnimation Fall(Vector3 hinge, float seconds = 0.4f) =>
        new()
        {
            animationType = TARGET_ANIMATION_TYPE.CLOSE,
            animationTime = seconds,
            positionValues = [hinge],
            rotationValues = [Vector3.Zero, Lying],
            rotationAnimationCurve = Curve.EaseInOut(),
        };

    /// <summary>
    /// Going down from wherever the board is, once the arrow has been seen to stick; <paramref name="sink"/> metres
    /// into the ground as it goes.
    /// </summary>
    public static TargetAnimation FallAfterHit(float delay, float sink = 0f) =>
        new()
        {
            animationType = TARGET_ANIMATION_TYPE.HIT_CLOSE,
            animationHitDelayTime = delay,
            animationTime = 0.45f,
            positionValues = [new Vector3(0f, -sink, 0f)],
            rotationValues = [Lying],
            rotationAnimationCurve = Curve.EaseInOut(),
        };

    /// <summary>Closing from wherever a travelling target's path left it, <paramref name="sink"/> metres into the ground.</summary>
    public static TargetAnimation FallWhereItIs(float seconds = 0.4f, float sink = 0f) =>
        new()
        {
            animationType = TARGET_ANIMATION_TYPE.CLOSE,
            animationTime = seconds,
            positionValues = [new Vector3(0f, -sink, 0f)],
            rotationValues = [Lying],
            rotationAnimationCurve = Curve.EaseInOut(),
        };

    /// <summary>Standing still for as long as a round can last.</summary>
    public static TargetAnimation Stand(Vector3 hinge, float seconds = 900f) =>
        new()
        {
            animationType = TARGET_ANIMATION_TYPE.ACTIVE,
            animationTime = seconds,
            positionValues = [hinge],
        };

    /// <summary>Walking a path at a pace; the set gives the path.</summary>
    public static TargetAnimation Walk(Vector3 hinge, float speed, float seconds) =>
        new()
        {
            finalMoveType = FINAL_MOVE_TYPE.FINAL_BY_TIME,
            animationType = TARGET_ANIMATION_TYPE.ACTIVE,
            animationTime = seconds,
            animationSpeed = speed,
            positionValues = [hinge, hinge],
        };
}
