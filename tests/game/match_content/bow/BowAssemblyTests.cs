/*
 * Builds bows from lists of owned parts and checks where the pieces end up. Each test gets a
 * spawner and its rig from Bow, fills the row of a three-row loadout that matches the bow index,
 * and passes both to InstantiateBow. The spawner works on the same rig the test holds, so the
 * assertions read the outcome from the rig's transforms after the build.
 */
using Gameplay;
using Items;
using Quiverhall.Content.Match;
using Quiverhall.Game.Match.Bow;
using Quiverhall.Game.Presentation;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests;

public class BowAssemblyTests : ScreenTest
{
    /// <summary>
    /// The index given here must match the one later passed to InstantiateBow, since the rig is
    /// built for that bow. The parts bundle is opened first, and the bow is hung under a stage
    /// object so that it has a parent above it.
    /// </summary>
    static (BowSpawner Spawner, BowReferences Rig) Bow(int index)
    {
        Bundle.Open("""{ "name": "parts", "folder": "Bundles/parts" }""");
        SceneObject bow = BowRigs.Build("bow", index, out BowReferences rig);
        bow.SetParent(SceneObject.Spawn("stage"), keepWorldPose: false);
        return (new BowSpawner { bowReferences = rig, selectedGameModes = new([]) }, rig);
    }

    [IsolatedFact]
    public void RebuildingLeavesOneOfEachPartAndFillsTheQuiver()
    {
        var (spawner, rig) = Bow(1);
        OwnedComponent[][] loadout =
        [
            [],
            [
                Loadouts.Part("HedgerowLongbow", "MainPart"),
                Loadouts.Part("HedgerowArrows", "ArrowHead"),
                Loadouts.Part("HedgerowQuiver", "Quiver"),
                Loadouts.Part("HedgerowString", "String"),
            ],
            [],
        ];
        spawner.InstantiateBow(loadout, 1, false);
        // The second, identical build is the point of the test: parts left over from the first
        // would make the single-child checks below fail.
        spawner.InstantiateBow(loadout, 1, false);
        SceneObject main = Assert.Single(
            rig.pullWristRotatePivot.Children,
            child => child.Get<ComponentReprezentation>() is not null
        );
        Assert.Single(rig.arrowEndTransform.Children);
        SceneObject quiver = main.Subtree()
            .First(node => node.Get<ComponentReprezentation>()?.componentData?.Type == "Quiver");
        // The quiver carries a ComponentReprezentation itself, so it is excluded to count just the
        // arrows it holds.
        var held = quiver
            .Subtree()
            .Where(node => node != quiver && node.Get<ComponentReprezentation>() is not null)
            .ToList();
        Assert.Equal(3, held.Count);
        Assert.All(held, arrow => Assert.Equal(new Vector3(0.5f), arrow.LocalScale));
        // The sight centre comes onto the aim line, and the nock onto the string.
        Assert.True(Vector3.Distance(rig.sightCenterTransform!.Position, rig.AimCenter.Position) < 1e-4f);
        Assert.True(Vector3.Distance(rig.arrowEndTransform.Position, rig.arrowStringTransform!.Position) < 1e-4f);
        Assert.False(main.Find("String")!.IsActive);
        // Both hands survive the rebuild: the bow hand on the new grip, the drawing hand on the nock.
        SceneObject left = rig.leftHand.handObject;
        // Compared by reference against the surviving main part, so a hand still attached to the
        // first build's grip would fail.
        Assert.Same(main.FindDeepChild("AttachmentPoint_Hand"), left.Parent);
        Assert.True(left.IsActiveInScene && left.Children.Count > 0);
        Vector3 fingers = rig.rightHand.handObject.Children[0].Position;
        Assert.True(Vector3.Distance(fingers, rig.arrowEndTransform.Position) < 1e-4f, $"The hand is at {fingers}.");
    }

    /// <summary>
    /// The row number is the bow index, and each entry splits at the colon into the two arguments
    /// of Loadouts.Part. Row 2 has no sight, which is why the sight check is skipped for it.
    /// </summary>
    static readonly string[][] Sets =
    [
        ["FieldcraftRiser:MainPart", "FieldcraftBroadheads:ArrowHead", "FieldcraftSight:Sight"],
        ["HedgerowLongbow:MainPart", "HedgerowArrows:ArrowHead", "HedgerowQuiver:Quiver"],
        ["KestrelShortbow:MainPart", "KestrelDarts:ArrowHead", "KestrelLimbs:Limbs"],
    ];

    /// <summary>
    /// A bow built while the view is turned, and then turned into its own stance, still has its arrow on the rest and
    /// its nock on the string, and its sight on the aim line; the stance turns it about the sight.
    /// </summary>
    [IsolatedTheory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void ABowBuiltInATurnedViewKeepsItsArrowOnTheRestAndItsSightOnTheAim(int index)
    {
        var (spawner, rig) = Bow(index);
        rig.Root.Parent!.Parent!.LocalEulerAngles = new Vector3(12, -35, 0);
        OwnedComponent[][] loadout =
        [
            [],
            [],
            [],
        ];
        loadout[index] = [.. Sets[index].Select(part => part.Split(':')).Select(f => Loadouts.Part(f[0], f[1]))];
        // The second pass rebuilds a bow that has already been turned into its stance.
        for (int build = 0; build < 2; build++)
        {
            spawner.InstantiateBow(loadout, index, false);
            // Taken before the step, because the sight is later compared with where the aim was
            // before the stance turned the bow.
            Vector3 aim = rig.AimCenter.Position;
            Step();
            SceneObject arrow = rig.arrowObjectNode;
            Vector3 along = Vector3.Normalize(arrow.Position - rig.arrowEndTransform.Position);
            Vector3 rest = rig.arrowRestTransform!.Position - arrow.Position;
            // Removes the part of the offset that runs along the arrow, leaving the sideways
            // distance. With along (0, 0, 1) and rest (0, 0.002, 0.3), the dot product is 0.3 and
            // 0.002 remains, reported as 2.0 mm and over the limit.
            float offLine = (rest - along * Vector3.Dot(rest, along)).Length();
            Assert.True(offLine < 1e-3f, $"The arrow passes {offLine * 1000:0.0} mm from the rest.");
            Assert.True(Vector3.Distance(rig.arrowEndTransform.Position, rig.arrowStringTransform!.Position) < 1e-4f);
            if (index != 2)
                Assert.True(Vector3.Distance(rig.sightCenterTransform!.Position, aim) < 1e-4f);
            // Rounding can push the dot product of two unit vectors just past 1, where Acos gives
            // NaN; the clamp prevents that. The 0.1 radian threshold is about 5.7 degrees.
            float turned = MathF.Acos(Math.Clamp(Vector3.Dot(along, rig.AimCenter.Forward), -1, 1));
            Assert.True(
                turned > 0.1f,
                $"The bow is held straight down the aim, {float.RadiansToDegrees(turned):0} degrees."
            );
        }
    }

    [IsolatedFact]
    public void ABowWithoutAnArrowHeadCannotBeAssembled()
    {
        var (spawner, _) = Bow(0);
        OwnedComponent[][] loadout =
        [
            [Loadouts.Part("FieldcraftRiser", "MainPart")],
            [],
            [],
        ];
        // Assert.Throws accepts this exact exception type, not a derived one.
        Assert.Throws<InvalidOperationException>(() => spawner.InstantiateBow(loadout, 0, false));
    }
}
