/*
 * Turns the camera rig so that a bot's shot looks aimed. PrepareForShoot comes first: it stores
 * the time window, the sight offset, the curves and the rig's starting rotation, then hands the
 * point to SetAimPosition. Later SetAimPosition calls work the pose out afresh from the match
 * clock and that stored state, passing the point through wind and drop correction, direction,
 * rotation and easing in turn. Subclasses replace how the direction and the sight offset are
 * found, or drop the rig's movement.
 */
using Gameplay.UI;
using Items;
using Quiverhall.Engine;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Bow;
using Quiverhall.Game.Match.Cameras;

namespace Gameplay.Player.AI;

/// <summary>
/// Makes the bot's aim look human while it draws and holds: the camera rig swings from where it was towards the
/// planned point along two eased curves, sways with the bow's stamina, and leads against wind and drop.
/// </summary>
public class AIAimingVisualizer
{
    [DIInject]
    protected BowController bow = null!;

    [DIInject]
    protected GameSceneReferences sceneReferences = null!;

    [DIInject]
    protected GameModesList selectedGameModes = null!;

    [DIInject]
    protected CrossHair crossHair = null!;

    protected CameraController cameraController => bow.cameraController;

    protected BowStatisticsHandler statisticsHandler => bow.statisticsHandler;

    protected BowReferences bowReferences => bow.bowReferences;

    protected float pullEndTime;
    protected float nextSwipeTime;
    protected Vector3 sightRotationOffsetEuler;
    protected Quaternion pullCameraRotation = Quaternion.Identity;
    protected Curve currentAiAimingCurve = Curve.Linear();
    protected Curve currentAiAimingCurve2 = Curve.Linear();
    protected Vector2 floatingStrength = new(200, 400);
    protected Curve floatingAnimationCurve = Curve.Linear(0, 1, 1, 0);

    /// <summary>
    /// pullEndTime and nextSwipeTime must be on this same clock, since progress is measured between
    /// them by it.
    /// </summary>
    protected float Now => bow.GetCurrentOffsetFromGameStart();

    /// <summary>The round being played; none after the last one.</summary>
    protected BaseGameMode? Round => selectedGameModes.Current;

    protected SceneObject Rig => cameraController.Owner;

    public void PrepareForShoot(Vector3 newTargetWorldHitPosition, float pullEndTime, float nextSwipeTime)
    {
        this.pullEndTime = pullEndTime;
        this.nextSwipeTime = nextSwipeTime;
        // The offset has to be ready before SetAimPosition below, which subtracts it from the
        // target's angles.
        CalculateSightOffset();
        int bowIndex = Round?.BowIndex ?? 0;
        int trophies = AIBehaviourSetting.PlayerTrophies;
        AIAmingConfig config = AIAmingConfig.Instance;
        currentAiAimingCurve = config.GetRandomAimingCurve(bowIndex, trophies, null);
        // Passing the first curve bars it from the second draw, so pitch and yaw ease differently
        // while another per-level curve fits the trophies; otherwise the same curve can come back.
        currentAiAimingCurve2 = config.GetRandomAimingCurve(bowIndex, trophies, currentAiAimingCurve);
        floatingStrength = config.GetFloatingParameters(bowIndex, trophies) * 100;
        floatingAnimationCurve = config.GetFloatingAnimationCurve(bowIndex, trophies);
        // Taken before SetAimPosition moves the rig, as this is the fixed start from which later
        // calls ease.
        pullCameraRotation = Rig.LocalRotation;
        SetAimPosition(newTargetWorldHitPosition);
    }

    public void SetAimPosition(Vector3 newTargetWorldHitPosition)
    {
        bow.AimPosition = BowController.DEFAULT_AIM_POSITION;
        Vector3 point = ModifyTargetPosition(newTargetWorldHitPosition);
        float span = nextSwipeTime - pullEndTime;
        // Progress through the window, held to 0..1: with the draw ending at 10 and the next swipe
        // at 14, time 11 gives 0.25. An empty or negative window counts as finished, which also
        // avoids dividing by zero.
        float t = span > 0 ? Math.Clamp((Now - pullEndTime) / span, 0, 1) : 1;
        Vector3 floating = CalculateFloatingOffset(floatingAnimationCurve.Evaluate(t));
        Vector3 direction = CalculateDirectionToTarget(point);
        Quaternion rotation = CalculateTargetRotation(direction, floating);
        // Elapsed time goes in, not a fraction, despite the parameter's name; the method divides
        // by the span itself.
        LerpToTargetRotation(rotation.EulerAngles, Now - pullEndTime, span);
    }

    /// <summary>Where a player would have to aim for the arrow to land on the point, given the wind and the drop.</summary>
    public Vector3 ModifyTargetPosition(Vector3 target)
    {
        if (Round?.BowMode is not { } mode)
            return target;
        Vector3 aimCenter = bowReferences.AimCenter.Position;
        float distance = Vector3.Distance(target, aimCenter);
        // Distance and flight time both come from the uncorrected target, so the wind shift does
        // not feed into the drop.
        float flight = bow.GetArrowFlightAnimTime(distance);
        Vector3 modified = target;
        if (mode.windEnabled)
            modified -=
                GameStateData.windDirection
                * (
                    distance
                    * mode.windBowFactor
                    * GameStateData.windValue
                    * GameStateData.windValueStrengthFactory
                    * (statisticsHandler.WindResistanceBonusPercentage)
                );
        if (mode.gravityEnabled)
        {
            var stats = ComponentsStatsConfig.Instance;
            float g = stats.currentGravity;
            float power = statisticsHandler.PowerBonusPercentage;
            float zeroed = bow.GetArrowFlightAnimTime(stats.longBowCrosshairMiddleDistance);
            // Only the difference from the drop at the crosshair's middle distance is corrected.
            // With g 10, power 1, flight 0.5 and zeroed 0.3 the shift is 1.25 - 0.45 = 0.8 against
            // the gravity direction; equal flight times give 0, and a shorter flight shifts the
            // point the other way.
            modified -=
                GameStateData.gravityDirection
                * (0.5f * g * flight * flight * power - 0.5f * g * zeroed * zeroed * power);
        }
        return modified;
    }

    /// <summary>
    /// The result is added to Euler angles in degrees, so the sway's X moves pitch and its Y moves
    /// yaw, while roll gets none.
    /// </summary>
    public Vector3 CalculateFloatingOffset(float animTimeFactor)
    {
        Vector2 sway = bow.FloatingOffset;
        return new Vector3(sway.X * floatingStrength.X, sway.Y * floatingStrength.Y, 0) * animTimeFactor;
    }

    /// <summary>
    /// Works axis by axis: a target yaw of 30 with a sight offset of 5 and a sway of 2 gives 27.
    /// </summary>
    public Quaternion CalculateTargetRotation(Vector3 direction, Vector3 floatingOffset) =>
        Quaternion.Euler(GetNormalizedRotation(direction) - sightRotationOffsetEuler + floatingOffset);

    public virtual Vector3 CalculateDirectionToTarget(Vector3 targetWorldHitPosition) =>
        Vector3.Normalize(targetWorldHitPosition - bow.SightCenterPosition);

    /// <summary>
    /// Here the offset is the rig's heading at the moment of the call, measured anew by each
    /// PrepareForShoot.
    /// </summary>
    public virtual void CalculateSightOffset() => sightRotationOffsetEuler = GetNormalizedRotation(Rig.Forward);

    /// <summary>Eases each angle from the rotation at the draw's end to the target's: pitch and roll on one curve, yaw on the other.</summary>
    public virtual void LerpToTargetRotation(Vector3 localEulerAngles, float animTimeFactor, float timeToShoot)
    {
        if (Rig is not { } rig)
            return;
        // With no time to ease over, k is 1 and the curves are read at their end.
        float k = timeToShoot > 0 ? Math.Clamp(animTimeFactor / timeToShoot, 0, 1) : 1;
        float a = currentAiAimingCurve.Evaluate(k);
        float b = currentAiAimingCurve2.Evaluate(k);
        Vector3 start = NormalizeRotation(pullCameraRotation.EulerAngles);
        Vector3 end = NormalizeRotation(localEulerAngles);
        // Curve values are not clamped, so a curve may overshoot: from 0 to 20, a value of 1.1
        // gives 22.
        var angles = new Vector3(
            start.X + (end.X - start.X) * a,
            start.Y + (end.Y - start.Y) * b,
            start.Z + (end.Z - start.Z) * a
        );
        rig.EulerAngles = NormalizeRotation(angles);
    }

    public static Vector3 GetNormalizedRotation(Vector3 direction) =>
        NormalizeRotation(Quaternion.LookRotation(direction, Vector3.UnitY).EulerAngles);

    /// <summary>Angles come out in (-180, 180], so that 350 and 10 meet through 0.</summary>
    public static Vector3 NormalizeRotation(Vector3 angles) =>
        new(Normalize(angles.X), Normalize(angles.Y), Normalize(angles.Z));

    static float Normalize(float angle)
    {
        // The remainder keeps the angle's sign and lies between -360 and 360, so a single turn is
        // enough to bring it into range: 270 becomes -90, and -180 becomes 180.
        angle %= 360;
        if (angle > 180)
            angle -= 360;
        else if (angle <= -180)
            angle += 360;
        return angle;
    }
}

/// <summary>The long bow's aim goes through the sight: it is measured once per round from the main camera's view.</summary>
public class AILongBowAimingVisualizer : AIAimingVisualizer
{
    /// <summary>
    /// Projecting to the screen and casting back drops the depth and gives the direction of the
    /// camera's ray through the target, instead of one from the bow's sight centre.
    /// </summary>
    public override Vector3 CalculateDirectionToTarget(Vector3 targetWorldHitPosition)
    {
        var camera = cameraController.MainCamera;
        Vector3 screen = camera.WorldToScreen(targetWorldHitPosition);
        return camera.ScreenRay(new Vector2(screen.X, screen.Y)).Direction;
    }

    public override void CalculateSightOffset()
    {
        // A zero offset stands for not yet measured; once a nonzero one is stored, later calls
        // keep it.
        if (sightRotationOffsetEuler != Vector3.Zero)
            return;
        var camera = cameraController.MainCamera;
        SceneObject cameraObject = camera.Owner;
        Quaternion kept = cameraObject.Rotation;
        // With the camera unrotated, the ray through the crosshair gives angles free of where the
        // camera happens to look. Both the projection and the ray depend on this, so the rotation
        // is put back only after them.
        cameraObject.Rotation = Quaternion.Identity;
        SceneObject mark = crossHair.Owner;
        Vector3 screen = camera.WorldToScreen(mark.Position);
        Ray ray = camera.ScreenRay(new Vector2(screen.X, screen.Y));
        cameraObject.Rotation = kept;
        sightRotationOffsetEuler = GetNormalizedRotation(ray.Direction);
    }
}

/// <summary>The short bow aims through its sight as the long bow does.</summary>
public class AIShortBowAimingVisualizer : AILongBowAimingVisualizer;

/// <summary>When both shoot at once the camera stays with the player.</summary>
public class AIParallelShortBowAimingVisualizer : AIShortBowAimingVisualizer
{
    /// <summary>
    /// SetAimPosition still sets the bow's aim position; only the rig's turn is left out.
    /// </summary>
    public override void LerpToTargetRotation(Vector3 localEulerAngles, float animTimeFactor, float timeToShoot) { }
}
