using Gameplay.UI;
using Items;
using Quiverhall.Engine.Physics;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Bow;
using Quiverhall.Game.Match.Cameras;
using Quiverhall.Game.Match.Targets;

namespace Gameplay;

/// <summary>
/// Decides at the local player's release where the arrow goes and what it scores: the aim from the eye, a small random
/// deviation, the drop and the drift, settled by ray casts.
/// </summary>
public class PlayerBowAimingHandler
{
    [DIInject]
    public BowController bow = null!;

    [DIInject]
    public BowStateHandler bowStateHandler = null!;

    [DIInject]
    public BowReferences bowReferences = null!;

    [DIInject]
    public BowStatisticsHandler statisticsHandler = null!;

    [DIInject]
    public CrossHair crossHair = null!;

    [DIInject]
    public CameraController camera = null!;

    [DIInject]
    public GameModesList selectedGameModes = null!;

    public readonly float precisionScale = 0.1f;
    public float lastPullTimeFactor;
    readonly TargetSelectionHelper targetSelectionHelper;

    public PlayerBowAimingHandler() => targetSelectionHelper = new TargetSelectionHelper(ProcessHitInTarget);

    /// <summary>The round being played; none after the last one.</summary>
    BaseGameMode? gameModeHandler => selectedGameModes.Current;

    int BowIndex => gameModeHandler?.BowIndex ?? 0;

    static ComponentsStatsConfig Tuning => ComponentsStatsConfig.Instance;

    /// <summary>The release: the shot's record, and the aim position it was computed from.</summary>
    public Vector3 CalculateTarget(out TargetHitData hitData)
    {
        var eye = camera.MainCamera.Owner.Position;
        var aimPosition = AimPosition(eye);
        var direction = CalculateAimDirection(aimPosition, eye);
        hitData = CalculateTarget(aimPosition, eye, direction);
        return aimPosition;
    }

    /// <summary>
    /// The sight's centre is a point of the screen: the aim is where the view through that point is a metre ahead of
    /// the main camera. Its canvas follows the view at layout, so it is brought up to this step's turn of the view first.
    /// </summary>
    Vector3 AimPosition(Vector3 eye)
    {
        Canvas.Of(crossHair.Owner)?.Root.FitToScreen();
        Vector2 screen = CanvasGeometry.LocalToScreen(crossHair.Owner, Vector2.Zero);
        return camera.MainCamera.ViewportToWorld(new Vector3(screen.X / Display.Width, screen.Y / Display.Height, 1f));
    }

    public Vector3 CalculateAimDirection(Vector3 aimPosition, Vector3 eyePosition) =>
        Vector3.Normalize(ApplyAccuracyPenalty(Vector3.Normalize(aimPosition - eyePosition)));

    /// <summary>The first ray's record, which only finds the point aimed at and goes no further.</summary>
    readonly TargetHitData firstRay = new();

    public TargetHitData CalculateTarget(Vector3 aimPosition, Vector3 eyePosition, Vector3 initialAimDirection)
    {
        var shooter = bow;
        var manager = TargetsManager.Required;
        var nearest = manager.GetTargetsProvider().FindNearestTargetController(aimPosition, false, true);
        // Between two targets nothing is up: the sight's zero distance stands in for the target's depth.
        float maxDistance = nearest?.TargetCenter.Position.Z ?? Tuning.longBowCrosshairMiddleDistance;

        var first = targetSelectionHelper.CalculateTargetHitData(
            shooter,
            eyePosition,
            initialAimDirection,
            shooter.GetCurrentOffsetFromGameStart(),
            true,
            into: firstRay
        );
        // A first ray into the sky finds no point, so the point is taken along the aim at the target's depth.
        bool missed = first.targetID == 0 && first.hitTime == 0;
        var point = missed ? aimPosition + initialAimDirection * maxDistance : manager.CalculateTargetPosition(first);
        point = ClampTargetPosition(aimPosition, point, maxDistance);
        var dropped = ApplyGravityEffect(aimPosition, initialAimDirection, ref point, maxDistance);
        var drifted = ApplyWindEffect(aimPosition, dropped, ref point);
        return targetSelectionHelper.CalculateTargetHitData(
            shooter,
            eyePosition,
            drifted,
            shooter.GetCurrentOffsetFromGameStart(),
            true
        );
    }

    /// <summary>Turns the direction by a random deviation: narrower with accuracy, and for the short bow with a fuller draw.</summary>
    public Vector3 ApplyAccuracyPenalty(Vector3 initialAimDirection)
    {
        float accuracy = statisticsHandler.AccuracyBonusPercentage;
        Vector2 deviation;
        if (BowIndex == 2)
        {
            float range = float.Lerp(
                Tuning.startShortBowAccuracyPenalty,
                Tuning.startShortBowMinAccuracyPenalty,
                accuracy
            );
            deviation = Draw(range) * precisionScale * lastPullTimeFactor;
        }
        else
        {
            deviation = Draw(Tuning.accuracyMaximumPenalty) * (1 - accuracy) * precisionScale;
        }
        return Vector3.Transform(initialAimDirection, Quaternion.Euler(deviation.X, deviation.Y, 0));
    }

    public static Vector3 ClampTargetPosition(Vector3 aimPosition, Vector3 targetPosition, float maxDistance) =>
        Vector3.Distance(targetPosition, aimPosition) > maxDistance
            ? aimPosition + Vector3.Normalize(targetPosition - aimPosition) * maxDistance
            : targetPosition;

    /// <summary>Sinks the point by the arrow's drop beyond the sight's zero distance, less with a more powerful bow.</summary>
    public Vector3 ApplyGravityEffect(
        Vector3 aimPosition,
        Vector3 finalAimDirection,
        ref Vector3 targetPosition,
        float? distance = null
    )
    {
        if (gameModeHandler?.BowMode is not { gravityEnabled: true })
            return finalAimDirection;
        float depth = distance ?? Vector3.Distance(targetPosition, aimPosition);
        float perHundred = bow.GetArrowTimeFor100m();
        float flight = depth * perHundred / 100;
        float zeroed = Tuning.longBowCrosshairMiddleDistance * perHundred / 100;
        float g = GameStateData.GravityValue;
        float power = statisticsHandler.PowerBonusPercentage;
        float drop = 0.5f * g * flight * flight * power - 0.5f * g * zeroed * zeroed * power;
        targetPosition += GameStateData.gravityDirection * drop;
        return Vector3.Normalize(targetPosition - aimPosition);
    }

    /// <summary>Carries the point downwind, in proportion to the distance, less with wind-resistant parts.</summary>
    public Vector3 ApplyWindEffect(Vector3 aimPosition, Vector3 finalAimDirection, ref Vector3 targetPosition)
    {
        if (GameStateData.windValue == 0)
            return finalAimDirection;
        float distance = Vector3.Distance(targetPosition, aimPosition);
        float drift =
            distance
            * (gameModeHandler?.BowMode?.windBowFactor ?? 1)
            * GameStateData.windValue
            * GameStateData.windValueStrengthFactory
            * statisticsHandler.WindResistanceBonusPercentage;
        targetPosition += GameStateData.windDirection * drift;
        return Vector3.Normalize(targetPosition - aimPosition);
    }

    /// <summary>How far a short bow's draw is past the point from which it counts, 0 to 1.</summary>
    public float GetCurrentShortBowAimingFactor()
    {
        float full = bow.PullAnimationTime;
        float forbidden = Tuning.shortBowPullTimeForbiddenFactor * full;
        return Math.Clamp((bowStateHandler.GetPullBowTime() - forbidden) / (full - forbidden), 0, 1);
    }

    public void UpdateLastPullTimeFactor()
    {
        if (BowIndex == 2)
            lastPullTimeFactor = 1 - GetCurrentShortBowAimingFactor();
    }

    /// <summary>The scoring of a target hit, which the ray cast calls back.</summary>
    public TargetHitData ProcessHitInTarget(
        TargetController tc,
        TargetHitData record,
        RayHit hit,
        float timeToTargetPosition
    )
    {
        record.targetID = tc.targetID;
        record.targetHitOffset = hit.Point - tc.Owner.Position;
        record.multiplier = 0;
        record.points = CalculatePointsFromTarget(tc, hit, timeToTargetPosition);
        record.distanceFromMiddle = (int)(Vector3.Distance(tc.TargetCenter.Position, hit.Point) * 1000);
        ProcessHitInCompoundTarget(tc, record);
        ProcessHitInLongTarget(record);
        ProcessHitInShortTarget(record);
        return record;
    }

    public float CalculatePointsFromTarget(TargetController tc, RayHit hit, float timeToTargetPosition)
    {
        float penetration = bow.GetPenetration();
        if (BowIndex == 2 && timeToTargetPosition >= tc.TimeToHide)
            return 0;
        var zone = hit.Owner.GetInChildren<TargetCollider>();
        // An object hit without a scoring zone scores nothing.
        return Math.Max(zone?.GetPointsFromRaycast(hit, penetration) ?? 0, -1);
    }

    /// <summary>The composite bow: points scaled by the damage, the zone's own points kept as the multiplier.</summary>
    public void ProcessHitInCompoundTarget(TargetController tc, TargetHitData record)
    {
        if (BowIndex != 0)
            return;
        float raw = record.points;
        float damage = statisticsHandler.DamageBonusPercentage;
        record.points = Math.Max(raw * float.Lerp(Tuning.minimumDamage, Tuning.maximumDamage, damage), 0);
        record.multiplier = raw;
        var bestZone = tc.AITargetPoints.Count > 0 ? tc.AITargetPoints[0].GetInParents<AnimalTargetCollider>() : null;
        record.IsPerfect = bestZone is not null && MathF.Abs(bestZone.points - raw) < 1e-4f;
    }

    /// <summary>The long bow: perfect before the comeback multiplier, which then scales the points.</summary>
    public void ProcessHitInLongTarget(TargetHitData record)
    {
        if (BowIndex != 1 || gameModeHandler is not { } round)
            return;
        record.IsPerfect = record.Points >= (round.BowMode?.pointsOrMultiplierForPerfectShoot ?? float.MaxValue);
        record.points *= round.BowMode?.GetCombackMultiplier(round.currentFullTurn) ?? 1;
    }

    public void ProcessHitInShortTarget(TargetHitData record)
    {
        if (BowIndex == 2)
            record.IsPerfect =
                record.Points >= (gameModeHandler?.BowMode?.pointsOrMultiplierForPerfectShoot ?? float.MaxValue);
    }

    static Vector2 Draw(float range) => new(Chance.Range(-range, range), Chance.Range(-range, range));
}
