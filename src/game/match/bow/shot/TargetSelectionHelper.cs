using System.Diagnostics.CodeAnalysis;
using Quiverhall.Engine.Physics;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Targets;

namespace Gameplay;

/// <summary>Turns one aimed direction into the result of a shot: a ray from the eye, the first hit that counts, and when the arrow lands.</summary>
public class TargetSelectionHelper
{
    public const float MaxShotDistance = 200f;
    public const string Environment = "EnvCollider";
    public const string VanishingEnvironment = "EnvColliderDestroy";

    /// <summary>Scores a target hit: the target, the record being filled, the ray's hit, and the seconds to the target.</summary>
    public delegate TargetHitData HitInTarget(
        TargetController target,
        TargetHitData record,
        RayHit hit,
        float timeToTarget
    );

    readonly RayHit[] hits = new RayHit[5];
    readonly HitInTarget? ProcessHitInTarget;

    public TargetSelectionHelper(HitInTarget? processHitInTarget) => ProcessHitInTarget = processHitInTarget;

    public TargetHitData CalculateTargetHitData(
        BowController bow,
        Vector3 eyePosition,
        Vector3 finalAimDirection,
        float currentOffsetFromStart,
        bool withSlowMotion,
        TargetHitData? into = null
    )
    {
        // A caller may bring no record to reuse.
        var record = into?.Reset() ?? new TargetHitData();
        if (bow.selectedGameModes.Current?.BowModeName == "TieBreakerLongBow")
            record.points = -1;
        var ray = new Ray(eyePosition, Vector3.Normalize(finalAimDirection));
        int count = Colliders.Cast(ray, hits, MaxShotDistance);
        OrderHitsByDistance(count);
        for (int i = 0; i < count; i++)
        {
            var hit = hits[i];
            string name = hit.Owner.Name;
            if (IsHitEnvironment(name))
            {
                ProcessHitInEnv(record, bow, hit, name, currentOffsetFromStart);
                float toScenery = hit.Distance * bow.GetArrowTimeFor100m() / 100;
                return withSlowMotion ? AdjustHitTime(bow, record, toScenery, currentOffsetFromStart) : record;
            }
            if (IsHitTarget(bow, hit, out var target, out float toTarget) && ProcessHitInTarget is { } score)
            {
                record = score(target, record, hit, toTarget);
                return withSlowMotion ? AdjustHitTime(bow, record, toTarget, currentOffsetFromStart) : record;
            }
        }
        return record;
    }

    /// <summary>Sorts the first hits by distance; equal distances keep the order in which they were reported.</summary>
    public void OrderHitsByDistance(int numberOfHits)
    {
        for (int pass = 0; pass < numberOfHits - 1; pass++)
        {
            for (int i = 0; i < numberOfHits - 1 - pass; i++)
            {
                if (hits[i].Distance > hits[i + 1].Distance)
                    (hits[i], hits[i + 1]) = (hits[i + 1], hits[i]);
            }
        }
    }

    public static bool IsHitEnvironment(string hitObjectName) => hitObjectName is Environment or VanishingEnvironment;

    public static void ProcessHitInEnv(
        TargetHitData record,
        BowController bow,
        RayHit hit,
        string hitObjectName,
        float currentOffsetFromStart
    )
    {
        record.targetHitOffset = hit.Point;
        record.hitTime = hit.Distance * bow.GetArrowTimeFor100m() / 100 + currentOffsetFromStart;
        if (hitObjectName == VanishingEnvironment)
            record.destroyProjectileOnHit = true;
    }

    /// <summary>The target that owns the hit collider, whether it can take a hit landing after the flight to its depth.</summary>
    public static bool IsHitTarget(
        BowController bow,
        RayHit hit,
        [NotNullWhen(true)] out TargetController? target,
        out float timeToTarget
    )
    {
        timeToTarget = 0;
        target = hit.Owner.GetInParents<TargetController>();
        if (target is null)
            return false;
        timeToTarget = target.MainWholeTarget.Position.Z * bow.GetArrowTimeFor100m() / 100;
        return target.IsPossibleToHit(timeToTarget, false);
    }

    /// <summary>A shown shot flies for twice its physical time, a second longer when perfect.</summary>
    public static TargetHitData AdjustHitTime(
        BowController bow,
        TargetHitData record,
        float timeToTargetPosition,
        float currentOffsetFromStart
    )
    {
        record.hitTime =
            timeToTargetPosition + timeToTargetPosition + record.SlowMotionAdditionTime + currentOffsetFromStart;
        return record;
    }
}
