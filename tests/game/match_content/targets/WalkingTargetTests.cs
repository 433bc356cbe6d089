/*
 * Drives targets from the shipped arena sets by setting their movement to chosen times instead of
 * waiting for them to play. Place builds the target and applies its data, and the tests then read
 * positions from the returned movement controller. One test looks for a jump at the moment when
 * rising gives way to walking, the other follows the shadow along the walk.
 */
using Keystane;
using Quiverhall.Game.Match.Targets;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests;

/// <summary>
/// The shipped target sets with the shipped templates: a target that walks rises where its walk begins, and its shadow
/// walks with it.
/// </summary>
public class WalkingTargetTests : ScreenTest
{
    public WalkingTargetTests() => Core.Boot(new() { Services = [] });

    [IsolatedFact]
    public void EveryWalkingTargetRisesWhereItsPathBegins()
    {
        // Jumps are gathered instead of asserted one by one, so a single run names each faulty
        // target.
        var jumps = new List<string>();
        int walkers = 0;
        foreach (TargetsArenaData arena in TargetsConfig.Instance.arenaConfigs)
        foreach (
            TargetsSetData set in arena
                .ShortBowSets.Concat(arena.CompositeBowSets)
                .Concat(arena.LongBowSets)
                .Concat(arena.TieBreakerSets)
        )
        foreach (TargetData data in set.Targets.Where(data => data.animationPositionValues is { Count: > 1 }))
        {
            walkers++;
            var (target, movement) = Place(data);
            float risen = movement.openAnimation.animationTime;
            // Samples a millisecond before and after the end of the opening: with an opening of
            // 0.5 s, at 0.499 and 0.501. A walk covers next to nothing in 2 ms, so more than 0.01
            // between them is a jump.
            movement.SetValuesForTimeOffset(risen - 0.001f);
            Vector3 standing = movement.Owner.LocalPosition;
            movement.SetValuesForTimeOffset(risen + 0.001f);
            Vector3 walking = movement.Owner.LocalPosition;
            if (Vector3.Distance(standing, walking) > 0.01f)
                jumps.Add($"{arena.ArenaName} {set.Name} {data.TargetID} {data.AssetName}: {standing} -> {walking}");
            target.Destroy();
        }
        // Without a single walker the list of jumps would be empty too, and the test would pass
        // for nothing.
        Assert.True(walkers > 0);
        Assert.Empty(jumps);
    }

    [IsolatedFact]
    public void AWalkingTargetsShadowGoesWithIt()
    {
        TargetData data = TargetsConfig
            .Instance.arenaConfigs.SelectMany(arena => arena.ShortBowSets.Concat(arena.CompositeBowSets))
            .SelectMany(set => set.Targets)
            .First(data => data.animationPositionValues is { Count: > 1 });
        var (target, movement) = Place(data);
        SceneObject shadow = target.Find("Shadow") ?? throw new InvalidOperationException("The target has no shadow.");
        float risen = movement.openAnimation.animationTime;
        movement.SetValuesForTimeOffset(risen);
        Step();
        Vector3 start = movement.Owner.Position;
        // The offset at the end of the rise is the yardstick for the later samples.
        Vector3 gap = shadow.Position - start;
        float height = shadow.Position.Y;
        float farthest = 0f;
        for (float t = risen + 0.5f; t < risen + 6f; t += 0.5f)
        {
            movement.SetValuesForTimeOffset(t);
            Step();
            Vector3 off = shadow.Position - movement.Owner.Position;
            // Height is left out of this comparison, because the shadow has to keep its own
            // height, checked below, whatever the target's does.
            Assert.True(
                MathF.Abs(off.X - gap.X) < 1e-3f && MathF.Abs(off.Z - gap.Z) < 1e-3f,
                $"At {t:0.0} s the shadow is {off} from the target, not {gap}."
            );
            Assert.Equal(height, shadow.Position.Y, 4);
            farthest = MathF.Max(farthest, Vector3.Distance(start, movement.Owner.Position));
        }
        // A target that stood still would keep its shadow trivially, so it must have been more
        // than 1 from its start at some sample.
        Assert.True(farthest > 1f, $"{data.AssetName} walked only {farthest} m.");
        Show(target);
    }

    /// <summary>A target of the shipped templates, set up as the set gives it.</summary>
    static (SceneObject Target, TargetMoveController Movement) Place(TargetData data)
    {
        SceneObject target = Catalog
            .Load<Template>("Prefabs/Targets/" + data.AssetName)
            .Instantiate(Vector3.Zero, Quaternion.Identity);
        var element = target.Require<TargetElement>();
        element.SetData(data);
        return (target, element.targetMoveController);
    }
}
