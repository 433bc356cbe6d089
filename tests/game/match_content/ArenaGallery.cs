/*
 * Takes two screenshots of each range listed by ArenaBudgetTests, one from about eye height and
 * one from high behind the line, after placing four targets for scale.
 */
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests;

/// <summary>Every range from the shooting line, with targets standing in it.</summary>
public class ArenaGallery : ScreenTest
{
    [IsolatedTheory]
    [MemberData(nameof(ArenaBudgetTests.Ranges), MemberType = typeof(ArenaBudgetTests))]
    public void FromTheShootingLine(string scene)
    {
        Scenes.Load(scene);
        Place("Boss", new(-2, 0, 32));
        Place("Boss", new(2, 0, 32));
        Place("Deer", new(-5, 0, 18));
        Place("Popper", new(4, 0, 14));
        // Keeps what follows the last slash, so Bundles/arena_meadow/Meadow gives Meadow, and
        // ranges sharing a folder get separate pictures.
        string name = scene[(scene.LastIndexOf('/') + 1)..];
        LookFrom(new(-2, 1.65f, -1.2f), at: new(-1.5f, 2.2f, 40), fieldOfView: 55);
        Step();
        Screenshot($"arena-{name}");
        LookFrom(new(0, 14, -18), at: new(0, 6, 60), fieldOfView: 60);
        Screenshot($"arena-{name}-high");
    }

    static void Place(string target, Vector3 at) =>
        Catalog.Load<Template>("Prefabs/Targets/" + target).Instantiate(at, Quaternion.Identity);
}
