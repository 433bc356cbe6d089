/*
 * Checks how a set of targets becomes a sequence: which show at the start, which wait for others,
 * and what a hit, a miss or the shooter's position changes afterwards. Each test fills a
 * TargetRig, calls Start, and reads showAfterTargetIDs and calculatedStartTime back from the
 * controllers. Targets to be sequenced are therefore added before Start, and calls on rig.Manager
 * or clock moves through rig.At come after it.
 */
using Gameplay;
using Quiverhall.Game.Match.Targets;

namespace Quiverhall.Game.Tests;

public class TargetSequenceTests : EngineTest
{
    /// <summary>Three groups, each of two duplicated records, spawned as the arena would: n at x = -2 and n + 1000 at +2.</summary>
    static List<TargetController> LongBowSet(TargetRig rig)
    {
        List<TargetController> found = [];
        int id = 1;
        for (int group = 1; group <= 3; group++)
        for (int k = 0; k < 2; k++, id++)
        {
            // Both duplicates of a record share one distance: ids 1 and 2 stand at 25 and 27, ids
            // 3 and 4 at 30 and 32, ids 5 and 6 at 35 and 37.
            float z = 20f + group * 5f + k * 2f;
            found.Add(rig.Target(id, new Vector3(-2, 0, z), group, duplicated: true));
            found.Add(rig.Target(id + 1000, new Vector3(2, 0, z), group, duplicated: true));
        }
        return found;
    }

    /// <summary>
    /// Writes the sequence as text, such as 2:[1001]c@0, so that two runs compare as one string.
    /// The c stands for hideWithCoupled, and times are rounded to two decimals, so smaller
    /// differences do not show.
    /// </summary>
    static string Chains(IEnumerable<TargetController> targets) =>
        string.Join(
            " ",
            targets.Select(t =>
                $"{t.targetID}:[{string.Join(",", t.showAfterTargetIDs)}]{(t.hideWithCoupled ? "c" : "")}@{t.calculatedStartTime:0.##}"
            )
        );

    [IsolatedFact]
    public void TheSameSeedGivesTheSameChainsAndTimesOnBothDevices()
    {
        string first = Chains(Build(42));
        Assert.Equal(first, Chains(Build(42)));
        Assert.NotEqual(first, Chains(Build(7)));

        static List<TargetController> Build(int seed)
        {
            var rig = new TargetRig();
            var targets = LongBowSet(rig);
            rig.Start(seed);
            // Takes down the object three levels above each target, so one build's scene objects
            // do not stay for the next; Chains afterwards reads only the controllers' own fields.
            targets.ForEach(target => target.Owner.Parent!.Parent!.Parent!.Destroy());
            return targets;
        }
    }

    [IsolatedFact]
    public void LongBowPairsStandLeftThenRightAndWaitForThePairBefore()
    {
        var rig = new TargetRig();
        var targets = LongBowSet(rig);
        rig.Start();
        var byId = targets.ToDictionary(target => target.targetID);
        var starting = targets.Where(target => target.showAfterTargetIDs.Count == 0).ToList();
        Assert.Equal(2, starting.Count);
        // Ids 1 and 1001 both leave 1, so equal remainders mean that the two starters are
        // duplicates of one record.
        Assert.Equal(starting[0].targetID % 1000, starting[1].targetID % 1000);
        Assert.All(starting, target => Assert.Equal(0f, target.calculatedStartTime));
        TargetController left = starting.Single(target => target.Owner.Position.X < 0);
        Assert.True(left.hideWithCoupled);
        TargetController right = starting.Single(target => target.Owner.Position.X > 0);
        // The next pair both wait for the right-hand member of the first.
        var next = targets.Where(target => target.showAfterTargetIDs.SequenceEqual([right.targetID])).ToList();
        Assert.Equal(2, next.Count);
        Assert.All(next, target => Assert.True(target.waitsForOtherTargets));

        // The right-hand member going down at 9 releases the waiting pair: both get a start of
        // 10.5, which is 1.5 later, and stop waiting.
        rig.Manager.UpdateTargetsAfterShoot(right.targetID, 9f);
        Assert.All(next, target => Assert.Equal(10.5f, target.calculatedStartTime));
        Assert.All(next, target => Assert.False(target.waitsForOtherTargets));
    }

    [IsolatedFact]
    public void ACompositeStandardRoundShowsAtMostSixAnimals()
    {
        var rig = new TargetRig("CompositeBow");
        List<TargetController> found = [];
        for (int id = 1; id <= 12; id++)
            found.Add(rig.Target(id, new Vector3(id, 0, 15), group: (id - 1) / 4 + 1));
        rig.Start();
        // A starter's empty list also differs from the never-shown marker, so the six are one
        // starter and five that wait; the other six carry the marker.
        Assert.Equal(
            6,
            found.Count(target => !target.showAfterTargetIDs.SequenceEqual([TargetsSequenceBuilder.NeverShownID]))
        );
        Assert.Single(found, target => target.showAfterTargetIDs.Count == 0);
    }

    [IsolatedFact]
    public void ShortBowTargetsStartThreeAtOnceAndTheRestAreBroughtForward()
    {
        var rig = new TargetRig("ParallelShortBow");
        List<TargetController> found =
        [
            .. Enumerable.Range(1, 6).Select(id => rig.Target(id, new Vector3(id - 3, 0, 10))),
        ];
        rig.Start();
        Assert.Equal(3, found.Count(target => target.calculatedStartTime == 0f));
        Assert.All(found, target => Assert.Equal(3f, target.shortBowLastingTime));
        // A start of 99999 or more keeps a target back until the manager brings it forward.
        Assert.All(
            found.Where(target => target.calculatedStartTime != 0f),
            target => Assert.True(target.calculatedStartTime >= 99999f)
        );

        rig.Manager.minimumTargetsInGame = 3;
        // No target has the id -1, so the Assert.Single below fails if the event is never raised.
        int brought = -1;
        rig.Manager.RecalculateTargetStartEvent += (id, _) => brought = id;
        rig.At(2f);
        TargetController up = found.First(target => target.IsPossibleToHit(0f, false));
        up.HitWithData(
            new TargetHitData
            {
                targetID = up.targetID,
                hitTime = 2f,
                points = 3,
            }
        );
        // Three stood up and one was hit, which leaves two against a minimum of three, so a
        // waiting target is given the current time, 2, as its start.
        rig.Manager.RecalculateTargetsToShowFaster(2f);
        TargetController forward = Assert.Single(found, target => target.targetID == brought);
        Assert.Equal(2f, forward.calculatedStartTime);
    }

    [IsolatedFact]
    public void TheShooterMayHitOnlyTheDuplicateOnTheirSideAndAMissTakesDownWhatHidesAfterOne()
    {
        var rig = new TargetRig();
        TargetController left = rig.Target(1, new Vector3(-2, 0, 25), 1, duplicated: true);
        TargetController right = rig.Target(1001, new Vector3(2, 0, 25), 1, duplicated: true);
        TargetController single = rig.Target(2, new Vector3(0, 0, 35), 2);
        rig.Start();
        rig.Manager.CrossForbiddenTarget(new Vector3(2.2f, 1.8f, 0), mustBeActive: false);
        Assert.Equal((true, false), (left.isForbidden, right.isForbidden));
        // Crossing to the other side must also lift the earlier ban, not just add a new one.
        rig.Manager.CrossForbiddenTarget(new Vector3(-2.2f, 1.8f, 0), mustBeActive: false);
        Assert.Equal((false, true), (left.isForbidden, right.isForbidden));

        // As the second group, this target would wait for the first, so its sequence fields are
        // overwritten to make it stand from time 0.
        single.hideAfterMiss = true;
        single.showAfterTargetIDs = [];
        single.calculatedStartTime = 0f;
        single.waitsForOtherTargets = false;
        single.hideWithCoupled = false;
        rig.At(2f);
        rig.At(2.1f);
        Assert.True(single.IsPossibleToHit(0f, false));
        rig.Manager.OnShootMissed();
        // The miss closes the target at the clock's last time, 2.1, and the manager reports the
        // same time for it.
        Assert.Equal(2.1f, single.timeOfClosingHit);
        Assert.Equal(2.1f, rig.Manager.GetTimeOfTargetGoingDown(2));
    }
}
