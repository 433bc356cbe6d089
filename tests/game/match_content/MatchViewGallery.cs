using Gameplay;
using Items;
using Quiverhall.Game.Match.Bow;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests;

/// <summary>The match scene before the meadow, as the player sees it: the bow on the overlay, targets down the lane.</summary>
public class MatchViewGallery : ScreenTest
{
    /// <summary>A round in the meadow, with two bosses side by side, and the first lesson, its next boss down behind.</summary>
    [IsolatedTheory]
    [InlineData("Bundles/arena_meadow/Meadow", "match-view-long-bow", -2f, 24f, 2f, 24f)]
    [InlineData("Bundles/arena_meadow/LessonRange", "lesson-view-long-bow", -2f, 10.17f, -2f, 13.06f)]
    public void ThePlayersViewDownTheLane(string arena, string name, float x1, float z1, float x2, float z2)
    {
        Bundle.Open("""{ "name": "parts", "folder": "Bundles/parts" }""");
        Scenes.Load(arena);
        Scenes.Load("Game");
        Catalog.Load<Template>("Prefabs/Targets/Boss").Instantiate(new Vector3(x1, 0.15f, z1), Quaternion.Identity);
        SceneObject second = Catalog
            .Load<Template>("Prefabs/Targets/Boss")
            .Instantiate(new Vector3(x2, 0.15f, z2), Quaternion.Identity);
        // In the lesson the next boss waits down, behind the one that is up, and shows nothing until it rises.
        if (x1 == x2)
            second.Find("Mount/Board")!.SetActive(false);
        BowController bow = Scenes.FindObject("PlayerBow")!.Require<BowController>();
        var overlay = Scenes.FindObject("OverlayCamera")!;
        bow.Owner.SetParent(overlay, keepWorldPose: false);
        var spawner = new BowSpawner { bowReferences = bow.bowReferences, selectedGameModes = new([]) };
        OwnedComponent[][] loadout =
        [
            [],
            [
                Loadouts.Part("HedgerowLongbow", "MainPart"),
                Loadouts.Part("HedgerowArrows", "ArrowHead"),
                Loadouts.Part("HedgerowQuiver", "Quiver"),
            ],
            [],
        ];
        spawner.InstantiateBow(loadout, 1, false);
        Step();
        Screenshot(name);
        Assert.Same(overlay, bow.Owner.Parent);
    }
}
