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
    readonly List<TargetController> botScratch = [];
    Ray missRay;
    Comparison<TargetController>? byMiss;

    // Set with the targets; a provider has none to ask about before that.
    TargetsManager targetsManager = null!;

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
        FillPossibleToHitByAI(reachable, timeToShoot);
        return reachable;
    }

    /// <summary>The same targets, those the ray passes nearest first.</summary>
    public List<TargetController> GetTargetsPossibleToHitByAI(Ray ray, float timeToShoot)
    {
        List<TargetController> reachable = GetTargetsPossibleToHitByAI(timeToShoot);
        SortByMiss(reachable, ray);
        return reachable;
    }

    void FillPossibleToHitByAI(List<TargetController> reachable, float timeToShoot)
    {
        reachable.Clear();
        foreach (TargetController target in targets)
        {
            float flight = targetsManager.GetTimeToTargetForAI(target.MainWholeTarget.Position.Z);
            if (!target.IsPossibleToTargetByAI(flight))
                continue;
            if (timeToShoot >= 0f && target.TimeToHide <= timeToShoot)
                continue;
            reachable.Add(target);
        }
        reachable.Sort(NearestFirst);
    }

    void SortByMiss(List<TargetController> reachable, Ray ray)
    {
        missRay = ray;
        reachable.Sort(byMiss ??= (a, b) => Miss(missRay, a).CompareTo(Miss(missRay, b)));
    }

    static float Miss(Ray ray, TargetController target)
    {
        Vector3 center = target.TargetCenter.Position;
        Vector3 along = ray.Origin + ray.Direction * ((center.Z - ray.Origin.Z) / ray.Direction.Z);
        return Vector3.Distance(along, center);
    }

    /// <summary>The bot asks every frame while it looks for a target, so its answers come from one list.</summary>
    List<TargetController> BotScratch(float timeToShoot, Ray? ray)
    {
        FillPossibleToHitByAI(botScratch, timeToShoot);
        if (ray is { } line)
            SortByMiss(botScratch, line);
        return botScratch;
    }

    public TargetController? GetTargetControllerForAI(
        Ray ray,
        bool ignoreHideTime,
        float arrowSpeed,
        float timeToShoot,
        int excludedID
    )
    {
        List<TargetController> reachable = BotScratch(timeToShoot, ray);
        foreach (TargetController target in reachable)
            if (
                (
                    ignoreHideTime
                    || Vector3.Distance(ray.Origin, target.TargetCenter.Position) * arrowSpeed / 100f
                        < target.TimeToHide - timeToShoot
                ) && (excludedID < 0 || target.targetID != excludedID)
            )
                return target;
        return null;
    }

    public TargetController? GetTargetControllerForAI(Ray ray, float timeToShoot)
    {
        List<TargetController> reachable = BotScratch(timeToShoot, ray);
        return reachable.Count > 0 ? reachable[0] : null;
    }

    /// <summary>The longest remaining show time among the targets the bot can reach, or -1.</summary>
    public float GetMaxTimeOfActiveTargetControllers()
    {
        List<TargetController> reachable = BotScratch(-1f, null);
        if (reachable.Count == 0)
            return -1f;
        // As the largest of a sequence is found: a NaN counts only when all are.
        float longest = float.NaN;
        foreach (TargetController target in reachable)
            if (float.IsNaN(longest) || target.TimeToHide > longest)
                longest = target.TimeToHide;
        return longest;
    }
}
