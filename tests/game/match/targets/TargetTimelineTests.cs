/*
 * Checks how a target's animations turn time into a pose, and how hits, repeats and bans act on
 * that timeline. The first tests use TargetAnimation and TargetMoveController alone, with lengths
 * that can be added up by hand. The later ones take a whole TargetController from a TargetRig,
 * where rig.At sets the clock and HitWithData reports hits whose times may lie ahead of it.
 */
using Gameplay;
using Quiverhall.Game.Match.Targets;

namespace Quiverhall.Game.Tests;

public class TargetTimelineTests : EngineTest
{
    [IsolatedFact]
    public void APathAtASpeedIsWalkedSegmentBySegment()
    {
        var walk = new TargetAnimation
        {
            finalMoveType = FINAL_MOVE_TYPE.FINAL_BY_TIME,
            animationSpeed = 2f,
            animationTime = 3f,
            positionValues = [Vector3.Zero, new(0, 0, 4), new(0, 0, 6)],
        };
        // At speed 2 the path of 4 and then 2 units takes 3 seconds: 1 second gives z = 2, 2.5
        // seconds gives 5 on the second segment, and 4 seconds is past the end and stays at 6.
        Assert.Equal([2f, 5f, 6f], [.. new[] { 1f, 2.5f, 4f }.Select(t => walk.GetPositionByTimeValue(t).Z)]);
        var mount = SceneObject.Spawn("mount");
        // Walked backwards from z = 6, one second at speed 2 leads to 4.
        walk.SetValuesOfObjectForTime(mount, 1f, reversed: true);
        Assert.Equal(4f, mount.LocalPosition.Z, 4);
    }

    [IsolatedFact]
    public void KeyPosesShareTheDurationEvenly()
    {
        var poses = new TargetAnimation { positionValues = [Vector3.Zero, new(0, 2, 0), new(0, 2, 4)] };
        // Takes a share of the duration, not seconds. The three poses make two equal halves
        // although the legs are 2 and 4 long, so 0.5 is the middle pose and 0.75 is halfway along
        // the second leg.
        Assert.Equal(new Vector3(0, 2, 0), poses.GetPositionValue(0.5f));
        Assert.Equal(new Vector3(0, 2, 2), poses.GetPositionValue(0.75f));
    }

    /// <summary>
    /// Opens for 1, plays one main animation of 4 and closes for 1, so the expected lengths below
    /// are plain sums.
    /// </summary>
    static TargetMoveController Timeline(bool reverse = false, bool looped = false, int loops = 0) =>
        SceneObject
            .Spawn("mount")
            .Add(
                new TargetMoveController
                {
                    openAnimation = new TargetAnimation { animationTime = 1f },
                    closeAnimation = new TargetAnimation { animationTime = 1f },
                    animations =
                    [
                        new TargetAnimation { animationTime = 4f, animationType = TARGET_ANIMATION_TYPE.ACTIVE },
                    ],
                    reverseAnimations = reverse,
                    looped = looped,
                    loopsTimes = loops,
                }
            );

    [IsolatedFact]
    public void TheFullLengthCountsOpenMainPassesAndClose()
    {
        Assert.Equal(6f, Timeline().GetFullLengthOfAnimations());
        // Reversing plays the main part there and back: 1 + 8 + 1 = 10. Two loops repeat the pair:
        // 1 + 16 + 1 = 18. Looped with a count of 0 has no end, which is given as float.MaxValue.
        Assert.Equal(10f, Timeline(reverse: true).GetFullLengthOfAnimations());
        Assert.Equal(18f, Timeline(reverse: true, looped: true, loops: 2).GetFullLengthOfAnimations());
        Assert.Equal(float.MaxValue, Timeline(looped: true).GetFullLengthOfAnimations());
    }

    [IsolatedFact]
    public void ATargetRisesStandsAndIsHitDownOnTheMatchClock()
    {
        var rig = new TargetRig();
        TargetController target = rig.Target(1, new Vector3(-2, 0, 30));
        rig.Start();
        int shown = 0;
        target.Movement.TargetShown += () => shown++;
        rig.At(0.25f);
        Assert.True(target.Owner.IsActive);
        Assert.True(target.IsPossibleToHit(0f, false));
        // While the target is still rising the plain check already allows a hit, but the AI check
        // does not until it stands.
        Assert.False(target.IsPossibleToHit(0f, aiCheck: true));
        rig.At(2f);
        rig.At(2.1f);
        // The event is raised once for the rise, not again on each later clock step.
        Assert.Equal(1, shown);
        Assert.True(target.IsPossibleToHit(0f, false));
        Assert.True(target.IsPossibleToHit(0f, aiCheck: true));

        target.HitWithData(
            new TargetHitData
            {
                targetID = 1,
                hitTime = 12f,
                points = 9,
            }
        );
        // This earlier hit is reported second. timeOfClosingHit keeps the first report's 12, while
        // the time of going down, read at the end, is the earliest hit, 11.5.
        target.HitWithData(
            new TargetHitData
            {
                targetID = 1,
                hitTime = 11.5f,
                points = 7,
            }
        );
        Assert.Equal(12f, target.timeOfClosingHit);
        rig.At(11.4f);
        // 11.4 plus 0.5 is 11.9, past the hit at 11.5 but short of the one at 12.
        Assert.False(target.IsPossibleToHit(0.5f, false));
        rig.At(12.2f);
        Assert.Equal(TARGET_ANIMATION_TYPE.HIT_CLOSE, target.GetCurrentAnimationType());
        rig.At(13f);
        Assert.False(target.Owner.IsActive);
        Assert.Equal(11.5f, rig.Manager.GetTimeOfTargetGoingDown(1));
    }

    [IsolatedTheory]
    [InlineData(false, 0f, 4f, 6f, 10f)]
    [InlineData(false, 0f, 4f, 3f, 4f)]
    [InlineData(true, 20f, 4f, 6f, 24f)]
    public void ARepeatStartsAfterItsPause(bool fromLastClose, float closedAt, float pause, float length, float next)
    {
        var rig = new TargetRig();
        TargetController target = rig.Target(1, Vector3.Zero);
        target.Movement.animations[0].animationTime = length - 1f;
        target.repeatable = true;
        target.repeatTimes = 2;
        target.repeatFromLastClose = fromLastClose;
        target.timeToRepeat = pause;
        target.timeOfClosingHit = closedAt;
        target.ResetTargetForRepeatable();
        Assert.Equal(next, target.calculatedStartTime);
        Assert.Equal(1, target.repeatTimes);
        // Two more resets with one repeat left: the count stops at 0 and does not go negative.
        target.ResetTargetForRepeatable();
        target.ResetTargetForRepeatable();
        Assert.Equal(0, target.repeatTimes);
    }

    [IsolatedFact]
    public void ForbiddenCoupledAndSkillShotHitsDoNotCloseATarget()
    {
        var rig = new TargetRig();
        TargetController forbidden = rig.Target(1, Vector3.Zero);
        TargetController coupled = rig.Target(2, Vector3.One);
        rig.Start();
        forbidden.SetForbidden(true);
        coupled.hideWithCoupled = true;
        // A collection expression has no type of its own, so foreach needs the cast to know what
        // to build.
        foreach (TargetController target in (ReadOnlySpan<TargetController>)[forbidden, coupled])
            target.HitWithData(
                new TargetHitData
                {
                    targetID = target.targetID,
                    hitTime = 5f,
                    points = 10,
                }
            );
        // Neither hit is recorded at all: the lists stay empty and the closing times stay 0.
        Assert.Equal(
            (0, 0f, 0, 0f),
            (
                forbidden.hitsForTarget.Count,
                forbidden.timeOfClosingHit,
                coupled.hitsForTarget.Count,
                coupled.timeOfClosingHit
            )
        );
        // The game type is shared static state, so it is changed only after the checks above.
        GameStateData.CurrentGameType = GameType.Skillshot;
        TargetController shield = rig.Target(3, Vector3.UnitX);
        shield.HitWithData(
            new TargetHitData
            {
                targetID = 3,
                hitTime = 5f,
                points = 10,
            }
        );
        Assert.Equal(0f, shield.timeOfClosingHit);
    }
}
