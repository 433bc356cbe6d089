/*
 * Looks for walking targets that would jump when their rise ends and their walk starts. It goes
 * through each arena's sets, builds every target that has a path, and compares its place just
 * before and just after the end of the opening animation.
 */
using Keystane;
using Quiverhall.Game.Match.Targets;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests;

/// <summary>The shipped target sets with the shipped templates: a target that walks rises where its walk begins.</summary>
public class WalkingTargetTests : ScreenTest
{
    public WalkingTargetTests() => Core.Boot(new() { Services = [] });

    [IsolatedFact]
    public void EveryWalkingTargetRisesWhereItsPathBegins()
    {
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
            SceneObject target = Catalog
                .Load<Template>("Prefabs/Targets/" + data.AssetName)
                .Instantiate(Vector3.Zero, Quaternion.Identity);
            var element = target.Require<TargetElement>();
            element.SetData(data);
            TargetMoveController movement = element.targetMoveController;
            float risen = movement.openAnimation.animationTime;
            // Samples a thousandth of a second either side of the change, so ordinary walking
            // stays far below the 0.01 limit and only a real gap counts.
            movement.SetValuesForTimeOffset(risen - 0.001f);
            Vector3 standing = movement.Owner.LocalPosition;
            movement.SetValuesForTimeOffset(risen + 0.001f);
            Vector3 walking = movement.Owner.LocalPosition;
            if (Vector3.Distance(standing, walking) > 0.01f)
                jumps.Add($"{arena.ArenaName} {set.Name} {data.TargetID} {data.AssetName}: {standing} -> {walking}");
            target.Destroy();
        }
        // Without this, a config with no walkers would pass with nothing checked.
        Assert.True(walkers > 0);
        // Jumps are gathered first, so one failure lists them all.
        Assert.Empty(jumps);
    }
}
