/*
 * Plays a timed camera move round a point that travels forward. OnCreate stores the resting local
 * poses, and StartAnimation returns to them before it builds a tween sequence, so OnCreate has to
 * run first. The sequence does not turn the camera itself: it moves the positions, sets rotate and
 * advances timeForRotation. OnLateUpdate reads those values and places and aims the camera. Shake
 * runs beside this as a separate routine and tween on the same camera position.
 */
namespace Quiverhall.Game.Match.Cameras;

/// <summary>
/// A short cinematic move: the camera swings onto a circle round the flight axis while its aim point travels along
/// it, then orbits faster and faster, always looking at the aim point.
/// </summary>
public sealed class SkillShotAnimationCamera : Behaviour
{
    public required SceneObject pointOfLookAt;
    public required SceneObject cameraTransform;
    public float distanceFromDart = 2f;

    /// <summary>The trail shown during the move, where the rig has one.</summary>
    public SceneObject? flyVFX;

    /// <summary>Radians at which the camera joins the circle.</summary>
    public float startCameraRotation;

    /// <summary>The current orbit angle, in radians.</summary>
    public float timeForRotation;
    public float rotationTime = 2f;
    public bool started;
    public bool rotate;

    Vector3 cameraDefaultPosition;
    Quaternion cameraDefaultRotation;
    Vector3 pointDefaultPosition;
    Quaternion pointDefaultRotation;

    /// <summary>The running move; none before the first.</summary>
    Sequence? sequence;

    protected override void OnCreate()
    {
        cameraDefaultPosition = cameraTransform.LocalPosition;
        cameraDefaultRotation = cameraTransform.LocalRotation;
        pointDefaultPosition = pointOfLookAt.LocalPosition;
        pointDefaultRotation = pointOfLookAt.LocalRotation;
    }

    public void StartAnimation(float delay, float animationTime)
    {
        rotate = false;
        timeForRotation = startCameraRotation;
        cameraTransform.LocalPosition = cameraDefaultPosition;
        cameraTransform.LocalRotation = cameraDefaultRotation;
        pointOfLookAt.LocalPosition = pointDefaultPosition;
        pointOfLookAt.LocalRotation = pointDefaultRotation;
        flyVFX?.SetActive(true);
        // Without this a restarted move would share the camera, the aim point and the angle with
        // the old sequence, whose callback could also set rotate too early.
        sequence?.Kill();
        sequence = Tween
            .Sequence()
            .AppendInterval(delay)
            .Append(pointOfLookAt.TweenLocalPosition(pointDefaultPosition with { Z = 0f }, animationTime))
            .Join(cameraTransform.TweenLocalPosition(OnCircle(startCameraRotation, -3.6f), animationTime))
            .AppendCallback(() => rotate = true)
            .Append(
                Tween.To(() => timeForRotation, angle => timeForRotation = angle, 7f, rotationTime).Eased(Ease.InSine)
            );
        // Stays true after the move, so OnLateUpdate goes on aiming the camera at the point even
        // when rotate is off.
        started = true;
    }

    public void SetCameraBackAnimation(float length)
    {
        flyVFX?.SetActive(false);
        rotate = false;
    }

    public void Shake()
    {
        // Taken before the wait, so the offsets are added to the position at the time of the call
        // and do not add up from frame to frame.
        Vector3 rest = cameraTransform.LocalPosition;
        StartRoutine(ShakeAfter(rest));
    }

    IEnumerator<Wait> ShakeAfter(Vector3 rest)
    {
        yield return Wait.Seconds(0.05f);
        Tween
            .Value(
                0f,
                1f,
                0.15f,
                progress =>
                {
                    // Fades from 0.07 to 0, for example 0.035 at half progress, so the last step
                    // lands exactly on rest.
                    float amplitude = 0.07f - 0.07f * progress;
                    cameraTransform.LocalPosition =
                        rest
                        + new Vector3(Chance.Range(-amplitude, amplitude), Chance.Range(-amplitude, amplitude), 0f);
                }
            )
            .For(cameraTransform);
    }

    protected override void OnLateUpdate()
    {
        if (!started)
            return;
        cameraTransform.LookAt(pointOfLookAt.Position, Vector3.Up);
        if (!rotate)
            return;
        // Keeps the Z the approach ended on and replaces only X and Y. The move changes the
        // viewing direction, so the camera has to be aimed again afterwards.
        cameraTransform.LocalPosition = OnCircle(timeForRotation, cameraTransform.LocalPosition.Z);
        cameraTransform.LookAt(pointOfLookAt.Position, Vector3.Up);
    }

    protected override void OnDestroy() => sequence?.Kill();

    Vector3 OnCircle(float angle, float z) =>
        new(MathF.Cos(angle) * distanceFromDart, MathF.Sin(angle) * distanceFromDart, z);
}
