using Items;
using Quiverhall.Content.Match;
using Quiverhall.Game.Match.Bow;
using Quiverhall.Game.Tests.Parts;

namespace Quiverhall.Game.Tests;

/// <summary>
/// Every set of every bow in the archer's hands, as a round assembles it: its pieces hold together, the hands on it,
/// and its braced string runs straight from tip to tip through the nock.
/// </summary>
public class BowsInTheHandTests : PartsScreenTest
{
    [IsolatedTheory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void EverySetHoldsTogetherOnItsString(int bowIndex)
    {
        var faults = new List<string>();
        var sets = ComponentsConfig
            .Instance.AllComponents.Where(part => part.bowModeRequirement == BowRigs.Names[bowIndex])
            .GroupBy(part => part.SetId);
        foreach (var set in sets)
        {
            SceneObject player = BowRigs.Build("bow", bowIndex, out BowReferences rig);
            player.SetParent(SceneObject.Spawn("stage"), keepWorldPose: false);
            OwnedComponent[][] loadout =
            [
                [],
                [],
                [],
            ];
            loadout[bowIndex] = [.. set.Select(part => new OwnedComponent(part))];
            new BowSpawner { bowReferences = rig, selectedGameModes = new([]) }.InstantiateBow(
                loadout,
                bowIndex,
                preregisteredUser: false
            );
            // A round keeps the drawing hand on the nock.
            rig.rightHand.handObject.LocalPosition = rig.arrowObjectNode.LocalPosition;
            Step();
            faults.AddRange(BowWholeness.PiecesApart(rig.Root).Select(fault => $"{set.Key} {fault}"));
            faults.AddRange(
                BowWholeness.StringFaults(rig, null, 0, braced: true).Select(fault => $"{set.Key} {fault}")
            );
            player.DestroyNow();
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
