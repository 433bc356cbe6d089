/*
 * Plays through the developer's bow bench: it loads the scene, presses its assemble button and
 * then swaps the riser twice. Buttons are pressed through Tap, and a Step follows before anything
 * is checked. After assembly and after each swap it looks up parts by type name, so a part left
 * behind or lost shows up as a wrong count.
 */
using Quiverhall.Content;
using Quiverhall.Game.DevTools;
using Quiverhall.Game.Match.Bow;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests;

/// <summary>
/// The developer's bow bench, which no player reaches: its assembly and its swaps are checked, and it is not pictured.
/// </summary>
public class TestBowSceneTests : ScreenTest
{
    [IsolatedFact]
    public void TheBowIsAssembledOnTheAimCentreAndItsRiserSwappedTwice()
    {
        Scenes.Load(TestBowSceneContent.Name);
        Step();
        var scene = Scenes.Find<TestBowScene>() ?? throw new InvalidOperationException("No test bow scene.");
        LookFrom(new(-0.9f, 1.6f, -0.6f), at: new(0, 1.5f, 0.4f), fieldOfView: 45);
        Tap("Assemble bow");
        Step();

        var sight = scene.sightCenterTransform ?? throw new InvalidOperationException("No sight centre.");
        // The sight's centre must meet the aim centre, with a small tolerance for rounding in the
        // transforms.
        Assert.True(Vector3.Distance(sight.Position, scene.AimCenter.Position) < 1e-4f);
        Assert.Equal(2, scene.FindElementForTypeName("LimbBolt").Count);
        Assert.Single(scene.FindElementForTypeName("Quiver"));
        // A missing element counts as active through the final fallback, so the check fails if it
        // is absent as well as if it is visible.
        Assert.False(
            Quiverhall
                .Game.Presentation.TransformDeepChildExtension.FindDeepChild(scene.bowPrefabNode, "HIDE_ME_ELEMENT")
                ?.IsActive
                ?? true
        );
        Assert.NotNull(
            scene
                .bowPrefabNode.GetAllInChildren<ComponentReprezentation>()
                .FirstOrDefault(part => part.Owner.Name.StartsWith("TestRiser_string", StringComparison.Ordinal))
        );

        for (int swap = 0; swap < 2; swap++)
        {
            // Each round builds a new candidate, gives it its part data by hand and hangs it on
            // the replacement node before pressing the button.
            var waiting = TestBowSceneContent.SecondRiser;
            var candidate = Catalog.Load<Template>("Bundles/testbow/" + waiting.PrefabPath).Build();
            candidate.Require<ComponentReprezentation>().componentData = waiting;
            candidate.SetParent(scene.replacementNode, keepWorldPose: false);
            Tap("Replace part");
            Step();
            // A single main part shows that the old riser went away when the new one came.
            var riser = Assert.Single(scene.FindElementForTypeName("MainPart"));
            // The arrow's string must now belong to the new riser; a null transform fails here
            // too.
            Assert.True(scene.arrowStringTransform?.IsWithin(riser));
            Assert.Single(scene.FindElementForTypeName("Sight"));
        }
    }
}
