/*
 * Follows one arrow at a time, from the shot until the view goes back to the rig. FollowArrow
 * stores the shot, parents this camera to the arrow and switches the rig's cameras off;
 * OnLateUpdate then counts the flight time down and, at zero, starts ZoomInOnHit. That routine
 * detaches the camera and runs a single countdown through narrowing, closing in and return, after
 * which Comeback clears the follow and SetCamerasToArrowFollow(false) runs the caller's callback.
 * The arrow and zoomIn fields mark the phase: arrow alone means flight, both mean the zoom.
 */
using Gameplay;
using Keystane;
using Keystane.Audio;
using Quiverhall.Engine.Graphics;
using Quiverhall.Game.Match.Targets;

namespace Quiverhall.Game.Match.Cameras;

/// <summary>
/// The camera that leaves the rig to ride behind a flying arrow, zooms onto the hit, and hands the view back. A perfect
/// shot is shown in slow motion, the camera circling the arrow along the flight animation's curves.
/// </summary>
public sealed class ArrowCameraController : Behaviour
{
    public float zoomTime = 0.33f;
    public float afterZoomTime = 0.8f;
    public float returnTime = 1.0f;
    public Curve fovAnimCurve = Curve.EaseInOut();

    Camera? arrowCamera;

    /// <summary>The rig that hands over to this camera, given by each follow.</summary>
    CameraController cameraController = null!;
    TargetController? targetController;
    SceneObject? arrow;
    TargetHitData? targetHitData;
    bool isPerfectShot;
    float flightTime;
    /// <summary>
    /// Keeps the full length of the flight, as flightTime itself is counted down; their use
    /// together gives the perfect shot its progress along the curves.
    /// </summary>
    float startFlightTime;
    Vector3 comebackPosition;
    Vector3 comebackRotation;
    Action? animationFinished;
    ArrowAnimationBlend? currentArrowAnimation;
    float shotTime;
    float fovChangeTime;
    bool isReturning;
    Routine? zoomIn;

    [DIInject]
    GameModesList gameModesList = null!;

    public Camera ArrowCamera => arrowCamera ??= Owner.Require<Camera>();

    public bool IsFollowing => arrow is not null;

    Vector3 PositionToLookAtOffset => isPerfectShot ? Vector3.Zero : new Vector3(0f, 1f, 0.5f);

    /// <summary>The round being played; none once the match's rounds are over.</summary>
    BaseGameMode? Round => gameModesList.Current;

    public void FollowArrow(
        CameraController cameraController,
        TargetController? tc,
        SceneObject arrow,
        float flightTime,
        TargetHitData targetHitData,
        Vector3 comebackPosition,
        Vector3 comebackRotation,
        Action? animationFinished,
        ArrowAnimationBlend? arrowAnimation
    )
    {
        // Fills gameModesList, which Round reads during the zoom.
        GameDIContainer.Required.Fetch(this);
        this.cameraController = cameraController;
        targetController = tc;
        this.arrow = arrow;
        this.targetHitData = targetHitData;
        this.comebackPosition = comebackPosition;
        this.comebackRotation = comebackRotation;
        this.animationFinished = animationFinished;
        this.flightTime = startFlightTime = flightTime;
        isReturning = false;
        isPerfectShot = targetHitData.IsPerfect;
        SetCamerasToArrowFollow(true);
        SetStartCameraPosition();
        if (isPerfectShot)
            Core.Audio.PlayOnce("slowMotion");
        currentArrowAnimation = arrowAnimation;
    }

    void SetCamerasToArrowFollow(bool follow)
    {
        if (follow)
        {
            shotTime = 0f;
            // Reads flightTime, so FollowArrow must set it first. The perfect shot's field of view
            // runs on past the landing: with the default times, a 2 second flight gives 2 + 0.33 +
            // 0.8 = 3.13 seconds.
            fovChangeTime = flightTime + zoomTime + afterZoomTime;
            if (arrow is not null)
                Owner.SetParent(arrow, keepWorldPose: true);
            Owner.SetActive(true);
            cameraController.SetCameraState(false);
            return;
        }
        cameraController.SetCameraPositionAndRotation(comebackPosition, comebackRotation);
        animationFinished?.Invoke();
        // In a live skill shot this method stops after the callback, without detaching or
        // deactivating the arrow camera or turning the rig's view on.
        if (IsLiveSkillShot)
            return;
        Owner.SetParent(null, keepWorldPose: true);
        Owner.SetActive(false);
        cameraController.SetCameraState(true);
    }

    static bool IsLiveSkillShot =>
        GameStateData.CurrentGameType == GameType.Skillshot && !GameStateData.IsTestSkillShot;

    void SetStartCameraPosition()
    {
        if (arrow is null)
            return;
        Owner.SetParent(arrow, keepWorldPose: true);
        // Up to 0.4 to either side at random, slightly above and behind the arrow. A perfect shot
        // gets its position from the curves instead.
        if (!isPerfectShot)
            Owner.LocalPosition = new Vector3(Chance.Range(-1f, 1f) * 0.4f, 0.3f, -2.8f);
        Owner.LookAt(arrow.Position + PositionToLookAtOffset);
    }

    protected override void OnLateUpdate()
    {
        flightTime -= Clock.Delta;
        // The zoomIn check keeps the zoom from starting again on each later frame, since
        // flightTime stays below zero until the next follow.
        if (flightTime <= 0f && zoomIn is null && arrow is not null)
            zoomIn = StartRoutine(ZoomInOnHit());
        if (arrow is not null && isPerfectShot)
            UpdatePerfectShotAnimation();
    }

    void UpdatePerfectShotAnimation()
    {
        // Without a blend the camera just rides along at the pose it had when attached. The blend
        // factor affects only the field of view's progress; its limits and the camera offsets come
        // from the shorter animation.
        if (currentArrowAnimation is not { shorterAnimation: { } curves } blend || arrow is null)
            return;
        shotTime += Clock.Delta;
        if (shotTime < fovChangeTime)
            ArrowCamera.FieldOfView = float.Lerp(
                curves.cameraMinFOV,
                curves.cameraMaxFOV,
                blend.GetEvaluatedCameraFOV(shotTime / fovChangeTime)
            );
        // By now the zoom has detached the camera, so a local position would no longer be measured
        // from the arrow; only the field of view goes on.
        if (zoomIn is not null)
            return;
        float along = shotTime / startFlightTime;
        Owner.LocalPosition = new Vector3(
            curves.cameraXOffset.Evaluate(along) * curves.cameraXOffsetScale,
            curves.cameraYOffset.Evaluate(along) * curves.cameraYOffsetScale,
            curves.cameraZOffset.Evaluate(along) * curves.cameraZOffsetScale
        );
        Owner.LookAt(arrow.Position);
    }

    IEnumerator<Wait> ZoomInOnHit()
    {
        Owner.SetParent(null, keepWorldPose: true);
        float extra = GameStateData.CurrentGameType == GameType.Skillshot ? 1.5f : 0f;
        // Counts down through all stages: 0.33 + 0.8 + 1 = 2.13 seconds with the defaults, 3.63 in
        // a skill shot.
        float timer = zoomTime + afterZoomTime + returnTime + extra;
        float endFieldOfView = ArrowCamera.FieldOfView;
        Vector3 start = Owner.Position;
        var (look, end) = InitZoomInMovement();
        while (timer > 0f)
        {
            timer -= Clock.Delta;
            if (!isPerfectShot)
            {
                // The factor falls from 1 to 0, so the view narrows from its width at landing to
                // 40. With the defaults and no extra time, this stage lasts while the timer is
                // above 1.8.
                if (timer > afterZoomTime + returnTime + extra)
                    ArrowCamera.FieldOfView = float.Lerp(
                        40f,
                        endFieldOfView,
                        (timer - (afterZoomTime + returnTime + extra)) / zoomTime
                    );
                else if (timer > returnTime)
                {
                    Owner.Position = Vector3.Lerp(
                        start,
                        end,
                        fovAnimCurve.Evaluate(1f - (timer - returnTime) / afterZoomTime)
                    );
                    ArrowCamera.FieldOfView = float.Lerp(30f, 40f, (timer - returnTime) / afterZoomTime);
                }
            }
            UpdateZoomAnimation(look, timer);
            yield return Wait.NextFrame;
        }
        // A long bow's return move already plays within the countdown's last returnTime seconds;
        // other bows hold the view that much longer before the cut back.
        if (Round?.BowIndex == 1)
            Comeback();
        else
            Core.EngineHost.InvokeAfterRealtime(Comeback, returnTime);
    }

    (Vector3 Look, Vector3 End) InitZoomInMovement()
    {
        if (!targetController.IsAlive())
            return (Vector3.Zero, Vector3.Zero);
        // The offset counts from the target's position. A record with target ID 0 gives no hit
        // point, so the framing falls back to the target's middle.
        Vector3? hit = targetHitData is { targetID: not 0 } record
            ? targetController.Owner.Position + record.targetHitOffset
            : null;
        Tween.KillAll(Owner);
        return ZoomFraming(Round?.BowMode, targetController.TargetCenter.Position, hit);
    }

    /// <summary>
    /// Where the zoom looks and where the camera comes to rest: on the hit point, or the target's middle for a long bow
    /// that frames the whole face, from a distance that depends on the bow. A camera that comes in as close as the
    /// arrow's own zoom does looks at the hit itself: from there the face is wider than the view, and a hit in its outer
    /// rings would be out of the picture.
    /// </summary>
    public static (Vector3 Look, Vector3 End) ZoomFraming(BowMode? mode, Vector3 targetCentre, Vector3? hit)
    {
        bool onArrow = mode?.focusOnArrow == true;
        // A missing mode counts as not a long bow, so it looks at the hit from 8 back. With
        // focusOnArrow, a hit at (0, 1.5, 70) puts the camera at (0, 1.7, 68).
        bool onHit = hit is not null && (mode?.BowIndex != 1 || onArrow);
        Vector3 look = onHit ? hit!.Value : targetCentre;
        float back =
            onArrow ? -2f
            : mode?.BowIndex == 1 ? -4f
            : -8f;
        return (look, look + new Vector3(0f, 0.2f, back));
    }

    void UpdateZoomAnimation(Vector3 look, float timer)
    {
        if (targetController.IsAlive())
        {
            Quaternion towards = Quaternion.LookRotation(look - Owner.Position, Vector3.Up);
            // The factor is 1 until the last zoomTime seconds, so the camera faces the point
            // outright; then the pull fades, to a half at 0.165 seconds with the default.
            Owner.Rotation = Quaternion.Slerp(Owner.Rotation, towards, Maths.Clamp01(timer / zoomTime));
        }
        // A missing round also leaves here, so Round can be read below without a check.
        // isReturning lets the tweens start once per follow.
        if (Round?.BowIndex != 1 || timer >= returnTime || isReturning || IsLiveSkillShot)
            return;
        isReturning = true;
        Tween.KillAll(Owner);
        Tween
            .To(
                () => ArrowCamera.FieldOfView,
                fov => ArrowCamera.FieldOfView = fov,
                Round.BowMode?.zoomBaseValue ?? 50f,
                returnTime
            )
            .Eased(Ease.InOutSine)
            .For(Owner);
        Owner.TweenPosition(comebackPosition, returnTime).Eased(Ease.InOutSine);
        Owner.TweenRotation(Quaternion.Euler(comebackRotation), returnTime).Eased(Ease.InOutSine);
    }

    void Comeback()
    {
        // Cleared before the callback runs, so that it finds IsFollowing false; an arrow left set
        // would also make OnLateUpdate start another zoom.
        zoomIn = null;
        arrow = null;
        isPerfectShot = false;
        SetCamerasToArrowFollow(false);
    }
}
