/*
 * Builds the player's view in a match and takes one picture of it. The meadow and the match scene
 * are loaded together, two targets are placed, and the player's bow is hung on the overlay camera
 * and assembled as a long bow.
 */
using Gameplay;
using Items;
using Quiverhall.Game.Match.Bow;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests;

/// <summary>The match scene before the meadow, as the player sees it: the bow on the overlay, targets down the lane.</summary>
public class MatchViewGallery : ScreenTest
{
    [IsolatedFact]
    public void ThePlayersViewDownTheLane()
    {
        Bundle.Open("""{ "name": "parts", "folder": "Bundles/parts" }""");
        Scenes.Load("Bundles/arena_meadow/Meadow");
        Scenes.Load("Game");
        // The two targets stand side by side at x = -2 and 2, both 24 deep.
        for (int i = 0; i < 2; i++)
            Catalog
                .Load<Template>("Prefabs/Targets/Boss")
                .Instantiate(new Vector3(i * 4 - 2, 0.15f, 24), Quaternion.Identity);
        BowController bow = Scenes.FindObject("PlayerBow")!.Require<BowController>();
        var overlay = Scenes.FindObject("OverlayCamera")!;
        // The bow gives up its world pose and takes its place relative to the overlay camera.
        bow.Owner.SetParent(overlay, keepWorldPose: false);
        var spawner = new BowSpawner { bowReferences = bow.bowReferences };
        // The position in the outer array is the bow index, so the parts stand at 1, the index
        // passed below.
        OwnedComponent[][] loadout =
        [
            [],
            [
                Part("HedgerowLongbow", "MainPart"),
                Part("HedgerowArrows", "ArrowHead"),
                Part("HedgerowQuiver", "Quiver"),
            ],
            [],
        ];
        spawner.InstantiateBow(loadout, 1, false);
        Step();
        Screenshot("match-view-long-bow");
        // Assembly must not move the bow away from the camera it was hung on.
        Assert.Same(overlay, bow.Owner.Parent);
    }

    static OwnedComponent Part(string name, string type) =>
        new(
            new Component
            {
                Name = name,
                Type = type,
                Rarity = "Common",
                BundleName = "parts",
                PrefabPath = "Prefabs/Components/" + name,
            }
        );
}
