/*
 * Turns seconds into a movement into a local pose for a target's mount. TargetMoveController picks
 * the movement and the time, then calls SetValuesOfObjectForTime for authored poses, or
 * SetValuesOfObjectForTimeAsOffsets for a close that starts where the mount stands. Key poses
 * divide the duration equally and pass through the curves, while travel along a path goes by
 * distance at a fixed speed. The movement keeps no playback state, so the caller holds the start
 * position of a close and passes the same one on each call.
 */
namespace Quiverhall.Game.Match.Targets;

/// <summary>
/// The phase a movement belongs to. The controller copies it into its own state when it applies a
/// movement, and uses NONE itself for a target that has not started or has finished.
/// </summary>
public enum TARGET_ANIMATION_TYPE
{
    NONE = 0,
    OPEN = 1,
    ACTIVE = 2,
    CLOSE = 3,
    HIT_CLOSE = 4,
}

/// <summary>
/// Chooses how time becomes a pose. The controller reads it from the first of its active movements,
/// and with FINAL_BY_TIME there it closes from where the travel ended.
/// </summary>
public enum FINAL_MOVE_TYPE
{
    /// <summary>Key poses spread evenly over the duration.</summary>
    FINAL_BY_POSITION = 0,

    /// <summary>Travel along a path at a speed.</summary>
    FINAL_BY_TIME = 1,
}

/// <summary>How a movement's length is authored.</summary>
public enum TIME_OPTION
{
    Speed = 0,
    Time = 1,
}

/// <summary>Presets for authoring an open movement.</summary>
public enum TEMPLATE
{
    Custom = 0,
    OpenEmpty = 1,
    OpenRotationUpX = 2,
    OpenRotationDownX = 3,
    OpenRotationLeftX = 4,
    OpenRotationRightX = 5,
}

/// <summary>One movement of a target's mount: rising, travelling, or going down.</summary>
public class TargetAnimation
{
    public FINAL_MOVE_TYPE finalMoveType;
    public TIME_OPTION timeOptionEditor = TIME_OPTION.Time;
    public TEMPLATE animationTemplate;
    public string nameForShow = "TargetAnimation";
    public TARGET_ANIMATION_TYPE animationType;

    /// <summary>The pause before a hit-close movement starts moving.</summary>
    public float animationHitDelayTime;
    /// <summary>
    /// Seconds of movement, without the hit delay. Zero on one of the controller's active movements
    /// makes the showing's length float.MaxValue.
    /// </summary>
    public float animationTime;

    /// <summary>Metres per second along the path of a <see cref="FINAL_MOVE_TYPE.FINAL_BY_TIME"/> movement.</summary>
    public float animationSpeed;
    public bool beziereUse;
    public Curve postionAnimationCurve = Curve.Linear();
    public List<Vector3> positionValues = [];
    public Curve rotationAnimationCurve = Curve.Linear();
    public List<Vector3> rotationValues = [];

    public virtual void SetValuesOfObjectForTime(SceneObject mount, float timeProgress, bool reversed)
    {
        if (finalMoveType == FINAL_MOVE_TYPE.FINAL_BY_TIME)
        {
            // Travel sets the position alone: the rotation stays as it was, and the position curve
            // is not consulted. Backwards, the time is counted down from animationTime, so the
            // path is retraced.
            mount.LocalPosition = GetPositionByTimeValue(reversed ? animationTime - timeProgress : timeProgress);
            return;
        }
        float share = timeProgress / animationTime;
        if (reversed)
            share = 1f - share;
        mount.LocalPosition = GetPositionValue(share);
        mount.LocalRotation = GetRotationValue(share);
    }

    /// <summary>Where the mount is after travelling the path for some seconds at <see cref="animationSpeed"/>.</summary>
    public virtual Vector3 GetPositionByTimeValue(float timeValue)
    {
        if (positionValues.Count == 0)
            return Vector3.Zero;
        if (positionValues.Count == 1)
            return positionValues[0];
        // With stretches of 2 m and 4 m, a speed of 2 and a time of 2 s, 4 m are travelled: the
        // first stretch is passed, and the share of the second is (4 - 2) / 4 = 0.5.
        float travelled = animationSpeed * timeValue;
        float start = 0f;
        for (int i = 0; i + 1 < positionValues.Count; i++)
        {
            float length = Vector3.Distance(positionValues[i], positionValues[i + 1]);
            if (start + length >= travelled)
            {
                // Two equal points in a row make a stretch of no length, which must not be divided
                // by.
                float share = length > 0f ? Maths.Clamp01((travelled - start) / length) : 0f;
                return Vector3.Lerp(positionValues[i], positionValues[i + 1], share);
            }
            start += length;
        }
        // The path is shorter than the distance travelled, so the mount rests at its last point.
        return positionValues[^1];
    }

    public virtual Vector3 GetPositionValue(float timeScale)
    {
        if (positionValues.Count == 0)
            return Vector3.Zero;
        if (positionValues.Count == 1)
            return positionValues[0];
        var (segment, share) = Segment(positionValues.Count - 1, timeScale);
        return LinearPositionInterpolation(positionValues[segment], positionValues[segment + 1], share);
    }

    public virtual Quaternion GetRotationValue(float timeScale)
    {
        if (rotationValues.Count == 0)
            return Quaternion.Identity;
        if (rotationValues.Count == 1)
            return Quaternion.Euler(rotationValues[0]);
        var (segment, share) = Segment(rotationValues.Count - 1, timeScale);
        return LinearRotationInterpolation(rotationValues[segment], rotationValues[segment + 1], share);
    }

    /// <summary>Closes from wherever the mount is: the first position value is a displacement, the first rotation a goal.</summary>
    public virtual void SetValuesOfObjectForTimeAsOffsets(SceneObject mount, Vector3 startPosition, float timeProgress)
    {
        // The delay holds the share at 0 and is not part of animationTime, so a hit-close lasts
        // the sum of both. With a delay of 0.2 and a time of 0.5, 0.45 s gives a share of 0.5.
        float share =
            timeProgress < animationHitDelayTime ? 0f : (timeProgress - animationHitDelayTime) / animationTime;
        mount.LocalPosition = GetPositionValueAsOffset(startPosition, share);
        mount.LocalRotation = GetRotationValueAsOffset(mount.LocalRotation, share);
    }

    public virtual Vector3 GetPositionValueAsOffset(Vector3 currentPostion, float timeScale) =>
        positionValues.Count == 0
            ? currentPostion
            : LinearPositionInterpolation(currentPostion, currentPostion + positionValues[0], timeScale);

    public virtual Quaternion GetRotationValueAsOffset(Quaternion currentRotation, float timeScale) =>
        rotationValues.Count == 0
            ? currentRotation
            : LinearRotationInterpolation(currentRotation.EulerAngles, rotationValues[0], timeScale);

    /// <summary>
    /// The curve's value is used unclamped, so a curve that rises above 1 carries the mount past
    /// the end.
    /// </summary>
    public Vector3 LinearPositionInterpolation(Vector3 start, Vector3 end, float t) =>
        start + (end - start) * postionAnimationCurve.Evaluate(t);

    public Quaternion LinearRotationInterpolation(Vector3 start, Vector3 end, float t)
    {
        // Each axis turns the short way round: from 350 to 10 degrees the difference is 20, so a
        // blend of 0.5 gives 360, the same as 0, and not 180.
        float blend = rotationAnimationCurve.Evaluate(t);
        return Quaternion.Euler(Angle(start.X, end.X), Angle(start.Y, end.Y), Angle(start.Z, end.Z));

        float Angle(float from, float to) => from + Maths.DeltaAngle(from, to) * blend;
    }

    /// <summary>
    /// Quadratic in fact, with a single control point: at t = 0.5 the weights are 0.25, 0.5 and
    /// 0.25.
    /// </summary>
    public static Vector3 CubicBezier(Vector3 start, Vector3 control, Vector3 end, float t) =>
        (1 - t) * (1 - t) * start + 2 * t * (1 - t) * control + t * t * end;

    /// <summary>Authoring: fills the movement from a preset and the mount's pose.</summary>
    public void ApplyTemplate(SceneObject mount)
    {
        // The lists are emptied before the preset is looked at, so Custom also discards earlier
        // values and leaves them to be filled by AddPosition and AddRotation.
        positionValues.Clear();
        rotationValues.Clear();
        postionAnimationCurve = Curve.Linear();
        rotationAnimationCurve = Curve.Linear();
        beziereUse = false;
        if (animationTemplate == TEMPLATE.Custom)
            return;
        animationType = TARGET_ANIMATION_TYPE.OPEN;
        positionValues.Add(mount.LocalPosition);
        if (animationTemplate == TEMPLATE.OpenEmpty)
        {
            // A share of 0 / 0 is not a number, but one position and no rotations are returned
            // without looking at the share.
            animationTime = 0f;
            return;
        }
        Vector3 lying = animationTemplate switch
        {
            TEMPLATE.OpenRotationUpX => new(90, 0, 0),
            TEMPLATE.OpenRotationDownX => new(-90, 0, 0),
            TEMPLATE.OpenRotationLeftX => new(0, -90, 0),
            _ => new(0, 90, 0),
        };
        animationTime = 0.5f;
        rotationValues.AddRange([lying, Vector3.Zero]);
        // Leaves the mount in the pose that the movement has at its start.
        mount.LocalEulerAngles = lying;
    }

    public void AddPosition(SceneObject mount) => positionValues.Add(mount.LocalPosition);

    public void AddRotation(SceneObject mount) => rotationValues.Add(mount.LocalEulerAngles);

    // Equal shares; a value on a boundary belongs to the earlier segment, and the last segment takes any overshoot.
    static (int Segment, float Share) Segment(int segments, float timeScale)
    {
        // With 4 segments and a time of 0.6, two shares of 0.25 are taken off, leaving 0.1 in
        // segment 2, which is 0.4 of the way through it.
        float share = 1f / segments;
        int segment = 0;
        while (timeScale > share && segment < segments - 1)
        {
            timeScale -= share;
            segment++;
        }
        return (segment, timeScale * segments);
    }
}
