using ExponeaEvents;

namespace Quiverhall.Game.Match.Targets;

/// <summary>The targets of one load by id, and the answers to who is near, who is up and what the bot can reach.</summary>
public sealed class TargetsProvider
{
    static readonly Comparison<TargetController> NearestFirst = (a, b) =>
        a.Owner.Position.Z.CompareTo(b.Owner.Position.Z);

    // Scans nest (a target shown during the update crosses out duplicates), so they walk this list by index
    // rather than share one iterator.
    readonly List<TargetController> targets = [];
    readonly Dictionary<int, TargetController> targetsList = [];
    readonly Dictionary<int, float> targetsDownAtTime = [];
    readonly List<TargetController> targetsToBeHiddenCoupled = [];
    TargetsManager? targetsManager;

    /// <summary>In found order.</summary>
    public IReadOnlyList<TargetController> Targets => targets;

    public IReadOnlyDictionary<int, float> TargetsDownAtTime => targetsDownAtTime;

    internal List<TargetController> TargetsToBeHiddenCoupled => targetsToBeHiddenCoupled;

    public void Initialize(TargetsManager manager, TargetController[] found)
    {
        targetsManager = manager;
        targets.Clear();
        targetsList.Clear();
        targetsDownAtTime.Clear();
        targetsToBeHiddenCoupled.Clear();
        foreach (TargetController target in found)
            if (targetsList.TryAdd(target.targetID, target))
                targets.Add(target);
    }

    public TargetController? GetTargetByID(int targetID) => targetsList.GetValueOrDefault(targetID);

    internal void RecordDown(int targetID, float time) => targetsDownAtTime[targetID] = time;

    public float GetTimeOfTargetGoingDown(int targetID) => targetsDownAtTime.GetValueOrDefault(targetID);

    /// <summary>Whether every predecessor of the target is down.</summary>
    internal bool ShouldSetTarget(TargetController target) =>
        target.showAfterTargetIDs.TrueForAll(targetsDownAtTime.ContainsKey);

    public TargetController? FindNearestTargetController(Vector3 position, bool mustBePossibleToHit, bool mustBeActive)
    {
        TargetController? nearest = null;
        float best = float.PositiveInfinity;
        for (int i = 0; i < targets.Count; i++)
        {
            TargetController target = targets[i];
            if (mustBePossibleToHit && !target.IsPossibleToHit(0f, false))
                continue;
            if (mustBeActive && !target.Owner.IsActiveInScene)
                continue;
            float distance = Vector3.Distance(target.TargetCenter.Position, position);
            if (distance < best)
                (nearest, best) = (target, distance);
        }
        return nearest;
    }

    public TargetController? FindNearestTargetController(TargetHitData hitData) =>
        FindNearestTargetController(hitData.targetHitOffset, true, true);

    /// <summary>The target with the id or, reporting the miss, the nearest active one.</summary>
    public TargetController? GetTargetByIdOrNearest(int targetId, Vector3 position)
    {
        if (GetTargetByID(targetId) is { } target)
            return target;
        string message =
            $"Couldn't find target with ID: {targetId} in TargetsManager.Instance.targetsList. Target list: Target list: "
            + string.Concat(targets.Select(other => $"{other.targetID}, "));
        ExponeaWrapper.ApplicationOnLogMessageReceived("CustomException", message, LogKind.Exception);
        EngineLog.Error(message);
        return FindNearestTargetController(position, false, true);
    }

    public bool AreAllTargetsDown() => targetsDownAtTime.Count >= targets.Count;

    /// <summary>The waiting target with an empty chain that would start soonest.</summary>
    public TargetController? FindFasterTarget()
    {
        TargetController? fastest = null;
        for (int i = 0; i < targets.Count; i++)
        {
            TargetController target = targets[i];
            if (
                target.showAfterTargetIDs.Count == 0
                && !target.IsPossibleToHit(0f, false)
                && target.speedUpForMinTargets
                && target.GetCurrentAnimationType() == TARGET_ANIMATION_TYPE.NONE
                && (fastest is null || target.calculatedStartTime < fastest.calculatedStartTime)
            )
                fastest = target;
        }
        return fastest;
    }

    public int CountPossibleTargets()
    {
        int count = 0;
        for (int i = 0; i < targets.Count; i++)
            if (targets[i].IsPossibleToHit(0f, false))
                count++;
        return count;
    }

    public List<TargetController> GetTargetsPossibleToHitByAI(float timeToShoot)
    {
        List<TargetController> reachable = [];
        foreach (TargetController target in targets)
        {
            float flight = targetsManager?.GetTimeToTargetForAI(target.MainWholeTarget.Position.Z) ?? 0f;
            if (!target.IsPossibleToTargetByAI(flight))
                continue;
            if (timeToShoot >= 0f && target.TimeToHide <= timeToShoot)
                continue;
            reachable.Add(target);
        }
        reachable.Sort(NearestFirst);
        return reachable;
    }

    /// <summary>The same targets, those the ray passes nearest first.</summary>
    public List<TargetController> GetTargetsPossibleToHitByAI(Ray ray, float timeToShoot)
    {
        List<TargetController> reachable = GetTargetsPossibleToHitByAI(timeToShoot);
        reachable.Sort((a, b) => Miss(ray, a).CompareTo(Miss(ray, b)));
        return reachable;
    }

    static float Miss(Ray ray, TargetController target)
    {
        Vector3 center = target.TargetCenter.Position;
        Vector3 along = ray.Origin + ray.Direction * ((center.Z - ray.Origin.Z) / ray.Direction.Z);
        return Vector3.Distance(along, center);
    }

    public TargetController? GetTargetControllerForAI(
        Ray ray,
        bool ignoreHideTime,
        float arrowSpeed,
        float timeToShoot,
        int excludedID
    ) =>
        GetTargetsPossibleToHitByAI(ray, timeToShoot)
            .Find(target =>
                (
                    ignoreHideTime
                    || Vector3.Distance(ray.Origin, target.TargetCenter.Position) * arrowSpeed / 100f
                        < target.TimeToHide - timeToShoot
                ) && (excludedID < 0 || target.targetID != excludedID)
            );

    public TargetController? GetTargetControllerForAI(Ray ray, float timeToShoot) =>
        GetTargetsPossibleToHitByAI(ray, timeToShoot).FirstOrDefault();

    /// <summary>The longest remaining show time among the targets the bot can reach, or -1.</summary>
    public float GetMaxTimeOfActiveTargetControllers()
    {
        List<TargetController> reachable = GetTargetsPossibleToHitByAI(-1f);
        return reachable.Count == 0 ? -1f : reachable.Max(target => target.TimeToHide);
    }
}
