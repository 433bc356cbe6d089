/*
 * Turns a spawned set into a timetable by writing each target's predecessors and start times.
 * BuildSequenceFromGroups groups the targets, draws an order, chains it through showAfterTargetIDs
 * and cuts its tail. ProccessFoundTargetsAndSetupStartTime then reads those lists to tell targets
 * that wait from targets that start by the clock, so the chain must be built first. Initialize
 * comes before both. Random choices all come from the one MatchRandom, so adding, dropping or
 * moving a draw changes every later one for the same seed.
 */
using Gameplay;

namespace Quiverhall.Game.Match.Targets;

/// <summary>
/// Orders a spawned set from the match seed: which targets start at once, which follow which, which pairs go down
/// together and which never come up. Both devices make the same draws in the same order.
/// </summary>
public sealed class TargetsSequenceBuilder
{
    /// <summary>No target carries it, so a target that waits for it alone never comes up.</summary>
    public const int NeverShownID = 1234456;

    TargetsManager? targetsManager;
    BaseGameMode? gameMode;
    MatchRandom? rnd;

    MatchRandom Rnd => rnd ?? throw new InvalidOperationException("The sequence builder has no generator.");
    BaseGameMode Mode => gameMode ?? throw new InvalidOperationException("The sequence builder has no game mode.");
    TargetsManager Manager =>
        targetsManager ?? throw new InvalidOperationException("The sequence builder has no manager.");

    /// <summary>
    /// Must run before the instance methods that draw or ask for the mode or manager, as the three
    /// accessors above throw InvalidOperationException while their field is null.
    /// </summary>
    public void Initialize(TargetsManager targetsManager, MatchRandom rnd, BaseGameMode gameMode)
    {
        this.targetsManager = targetsManager;
        this.rnd = rnd;
        this.gameMode = gameMode;
    }

    /// <summary>
    /// Decides whether targets come up two by two; reordering, tagging and chaining all ask it, so
    /// they agree on what a pair is.
    /// </summary>
    bool IsPairedMode => Mode.BowIndex == 1 && Mode is not PracticeGameMode;

    public void BuildSequenceFromGroups(TargetController[] found, GameType gameType)
    {
        // Without a bow mode that gives one shot a turn, the targets keep the showAfterTargetIDs
        // they came with, and the start-time step works from those.
        if (Mode.BowMode is not { oneShotForTurn: true })
            return;
        List<List<TargetController>> groups = AssingTargetsToGroups(found);
        // Fewer than two groups leave the targets unchained, except in a skill shot, which needs
        // only one target and must still reach the cut below.
        if (gameType != GameType.Skillshot && groups.Count < 2)
            return;
        List<TargetController> sequence = [];
        List<TargetController> outOfSequence = [];
        if (gameType == GameType.Standard)
            CreateStandardTargetsSequence(groups, sequence, outOfSequence);
        else
        {
            CreatePracticeTargetsSequence(groups, sequence);
            StartAfterTheTargetsHit(sequence, Mode.TargetsAlreadyHit);
        }
        // Appends the leftovers to the sequence itself, so from here the list holds every grouped
        // target and the cuts below work on the full order.
        ModifyTargetsToSetupSequence(sequence, outOfSequence);
        ShortenSequenceIfNeeded(found, sequence, gameType == GameType.Practice);
        if (gameType == GameType.Skillshot)
            ShortenSequenceForSkillShot(found, sequence);
    }

    public static List<List<TargetController>> AssingTargetsToGroups(IEnumerable<TargetController> found)
    {
        // The list keeps groups in the order their first target was found, and the dictionary
        // serves only for lookup. The draws walk this list, so the order of the found targets
        // affects the outcome.
        List<List<TargetController>> groups = [];
        Dictionary<int, List<TargetController>> byId = [];
        foreach (TargetController target in found)
        {
            if (!byId.TryGetValue(target.groupID, out List<TargetController>? group))
                groups.Add(byId[target.groupID] = group = []);
            group.Add(target);
        }
        return groups;
    }

    public void CreateStandardTargetsSequence(
        List<List<TargetController>> groups,
        List<TargetController> sequence,
        List<TargetController> outOfSequence
    )
    {
        foreach (List<TargetController> group in groups)
        {
            TargetController selected = group[Rnd.Next(group.Count)];
            // Taken out before the partner search, or the target would be its own nearest
            // neighbour at distance 0.
            group.Remove(selected);
            // A duplicated target pairs only with its twin, whose id lies 1000 away, as 7 and
            // 1007; without a twin in the group it gets no partner. Other targets take the nearest
            // one left, or none if the group is empty.
            TargetController? partner = selected.isDuplicated
                ? group.Find(other =>
                    other.targetID == selected.targetID + 1000 || other.targetID + 1000 == selected.targetID
                )
                : Nearest(selected, group);
            sequence.Add(selected);
            if (partner is not null)
            {
                group.Remove(partner);
                sequence.Add(partner);
            }
            outOfSequence.AddRange(group);
        }
        if (!IsPairedMode)
            return;
        // Swapping comes before tagging because the tag goes by index. Leftovers are not in the
        // list yet, so they are neither swapped nor tagged.
        ReorderSequenceForLongbow(sequence);
        TagHideWithCoupledTargetsForLongbow(sequence);
    }

    static TargetController? Nearest(TargetController selected, List<TargetController> group)
    {
        TargetController? nearest = null;
        float best = float.PositiveInfinity;
        foreach (TargetController other in group)
        {
            float distance = Vector3.Distance(selected.Owner.Position, other.Owner.Position);
            // The strict comparison keeps the earlier target when two are equally far.
            if (distance < best)
                (nearest, best) = (other, distance);
        }
        return nearest;
    }

    /// <summary>Every target enters the one sequence, a draw from each group in turn.</summary>
    public void CreatePracticeTargetsSequence(List<List<TargetController>> groups, List<TargetController> sequence)
    {
        // Uses up the caller's groups. With A holding two targets and B one, the passes draw A and
        // B, then A again while B is noted as empty, and the last pass only notes A.
        while (groups.Count > 0)
        {
            List<List<TargetController>> emptied = [];
            foreach (List<TargetController> group in groups)
            {
                if (group.Count == 0)
                {
                    emptied.Add(group);
                    continue;
                }
                TargetController target = group[Rnd.Next(group.Count)];
                group.Remove(target);
                sequence.Add(target);
                if (target.isDuplicated && target.Owner.GetInParents<TargetElement>() is { } element)
                    element.Owner.Position = element.Owner.Position with { X = -2f };
            }
            // Removed after the pass, since changing the list inside the foreach would throw.
            groups.RemoveAll(emptied.Contains);
        }
    }

    /// <summary>Moves the targets hit before the round began to the end of the order, which goes on round again.</summary>
    public static void StartAfterTheTargetsHit(List<TargetController> sequence, int hit)
    {
        // The empty check comes first because a remainder by zero throws. With five targets and
        // seven hits the shift is 2, so A B C D E becomes C D E A B; whole rounds, such as five
        // hits, change nothing.
        if (sequence.Count == 0 || hit % sequence.Count is not (> 0 and var shift))
            return;
        var done = sequence.GetRange(0, shift);
        sequence.RemoveRange(0, shift);
        sequence.AddRange(done);
    }

    /// <summary>Each pair left then right, from the end of the list towards its start.</summary>
    public static void ReorderSequenceForLongbow(List<TargetController> sequence)
    {
        // Clearing the lowest bit starts at the last full pair: five targets give 2, then 0, and
        // the fifth stays put. One target or none gives -2 and skips the loop.
        for (int first = (sequence.Count - 2) & ~1; first >= 0; first -= 2)
            if (first + 1 < sequence.Count && sequence[first].Owner.Position.X > sequence[first + 1].Owner.Position.X)
                (sequence[first], sequence[first + 1]) = (sequence[first + 1], sequence[first]);
    }

    public static void TagHideWithCoupledTargetsForLongbow(List<TargetController> sequence)
    {
        for (int i = 0; i < sequence.Count; i++)
            sequence[i].hideWithCoupled = i % 2 == 0;
    }

    public void ModifyTargetsToSetupSequence(List<TargetController> sequence, List<TargetController> outOfSequence)
    {
        sequence.AddRange(outOfSequence);
        bool paired = IsPairedMode;
        for (int i = 0; i < sequence.Count; i++)
        {
            sequence[i].showAfterTargetIDs = [];
            if (i == 0 || (paired && i == 1))
                continue;
            // Both members of a pair wait for the second of the pair before: indices 2 and 3 wait
            // for 1, and 4 and 5 for 3. Unpaired, each waits for the one just ahead.
            int before = paired ? i - 1 - i % 2 : i - 1;
            sequence[i].showAfterTargetIDs.Add(sequence[before].targetID);
        }
    }

    /// <summary>A standard composite round shows at most six animals.</summary>
    public void ShortenSequenceIfNeeded(TargetController[] found, List<TargetController> sequence, bool isPractice)
    {
        if (Mode.BowMode?.Name != "CompositeBow" || isPractice)
            return;
        Keep(found, sequence, 6);
    }

    public static void ShortenSequenceForSkillShot(TargetController[] found, List<TargetController> sequence) =>
        Keep(found, sequence, 1);

    static void Keep(TargetController[] found, List<TargetController> sequence, int count)
    {
        // Links point only backwards, so cutting the tail never leaves a kept target waiting for a
        // removed one.
        if (sequence.Count > count)
            sequence.RemoveRange(count, sequence.Count - count);
        foreach (TargetController target in found)
            if (!sequence.Contains(target))
                target.showAfterTargetIDs = [NeverShownID];
    }

    public void ProccessFoundTargetsAndSetupStartTime(TargetController[] found)
    {
        List<TargetController> randomlyAppearing = SegregateRandomlyAppearingTargets(found);
        InitializeTargetsAppearingRandomly(randomlyAppearing);
    }

    public List<TargetController> SegregateRandomlyAppearingTargets(TargetController[] found)
    {
        List<TargetController> randomlyAppearing = [];
        foreach (TargetController target in found)
        {
            // Time-specific targets start exactly on time. Of the rest, a zero start time means a
            // random slot if nothing precedes the target and waiting if something does; any other
            // time is delayed by a draw of up to 5, so 3 falls between 3 and 8.
            if (target.timeSpecific)
                target.calculatedStartTime = target.baseStartTime = target.startTime;
            else if (target.startTime == 0f && target.showAfterTargetIDs.Count == 0)
                randomlyAppearing.Add(target);
            else if (target.startTime == 0f)
                target.waitsForOtherTargets = true;
            else
                target.calculatedStartTime = target.baseStartTime = target.startTime + (float)Rnd.NextDouble() * 5f;
        }
        return randomlyAppearing;
    }

    public void InitializeTargetsAppearingRandomly(List<TargetController> collected)
    {
        // Saved before the loop because the list shrinks with each draw, while the spacing needs
        // the full number, including targets beyond the maximum that are never drawn.
        int count = collected.Count;
        int started = 0;
        for (int k = 0; k < Math.Min(count, Manager.maximumTargetsInGame); k++)
        {
            TargetController target = collected[Rnd.Next(collected.Count)];
            started = SetupTargetAppearanceData(target, started, count, k);
            collected.Remove(target);
        }
    }

    /// <returns>How many targets have started at once so far.</returns>
    public int SetupTargetAppearanceData(TargetController tc, int started, int count, int k)
    {
        TargetsManager manager = Manager;
        // With five targets, two starting at once and timeToNext 3, the first two get a calculated
        // start of 0 and base times of 15 and 12. The others get 3, 6 and 9, so the base times
        // fill one 15-long cycle without a clash.
        if (started < manager.startTargets)
        {
            tc.calculatedStartTime = 0f;
            tc.overrideStartTime = tc.baseStartTime = (count - started) * manager.timeToNext;
            started++;
        }
        else
            tc.calculatedStartTime = tc.baseStartTime = (k - started + 1) * manager.timeToNext;
        tc.timeToRepeat = count * manager.timeToNext;
        if (Mode.BowIndex == 2)
        {
            tc.shortBowLastingTime = manager.shortBowTargetTime;
            tc.AddCountdownRing();
        }
        return started;
    }
}
