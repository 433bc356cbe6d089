/*
 * Composes one still picture of a match and saves it as a screenshot. The parts bundle is opened
 * and the castle and Game scenes are loaded first, because the bow and the camera are then looked
 * up by name. Targets are placed, the bow is hung on the camera and fitted with its parts, and one
 * frame runs before the capture.
 */
using Gameplay;
using Items;
using Quiverhall.Game.Match.Bow;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests;

/// <summary>The player's view in the castle at dusk with a legendary long bow, for the picture that opens the README.</summary>
public class ReadmePictures : ScreenTest
{
    [IsolatedFact]
    public void ALegendaryBowInTheCastleAtDusk()
    {
        Bundle.Open("""{ "name": "parts", "folder": "Bundles/parts" }""");
        Scenes.Load("Bundles/arena_castle/DuskCastle");
        Scenes.Load("Game");
        foreach (var (target, at) in new[] { ("Boss", new Vector3(-2, 0.15f, 30)), ("Boss", new(2.4f, 0.15f, 34)) })
            Catalog.Load<Template>("Prefabs/Targets/" + target).Instantiate(at, Quaternion.Identity);
        Catalog.Load<Template>("Prefabs/Targets/Deer").Instantiate(new Vector3(-5, 0, 18), Quaternion.Identity);
        BowController bow = Scenes.FindObject("PlayerBow")!.Require<BowController>();
        // Dropping the world pose makes the bow's local pose count relative to the camera, so it
        // moves into the player's view.
        bow.Owner.SetParent(Scenes.FindObject("OverlayCamera")!, keepWorldPose: false);
        // Only the entry at index 1 holds parts; its neighbours are empty.
        OwnedComponent[][] loadout =
        [
            [],
            [
                Loadouts.Part("CrownwoodLongbow", "MainPart"),
                Loadouts.Part("CrownwoodArrows", "ArrowHead"),
                Loadouts.Part("CrownwoodQuiver", "Quiver"),
            ],
            [],
        ];
        new BowSpawner { bowReferences = bow.bowReferences, selectedGameModes = new([]) }.InstantiateBow(
            loadout,
            1,
            false
        );
        Step();
        Screenshot("readme-match");
    }
}
