using Gameplay;
using Items;
using Quiverhall.Game.Match.Bow;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests;

/// <summary>
/// Software OpenGL pays for every draw call, so the player's view of a range, with its targets up and the bow in the
/// hand, must stay within a budget that leaves room for the heads-up display. It draws a real frame, so it needs a screen.
/// </summary>
public class DrawCallBudgetTests : ScreenTest
{
    [IsolatedTheory]
    [MemberData(nameof(ArenaBudgetTests.Ranges), MemberType = typeof(ArenaBudgetTests))]
    public void TheViewDownTheLaneTakesFewerThan150DrawCalls(string arena)
    {
        Bundle.Open("""{ "name": "parts", "folder": "Bundles/parts" }""");
        Scenes.Load(arena);
        Scenes.Load("Game");
        for (int i = 0; i < 6; i++)
            Catalog
                .Load<Template>("Prefabs/Targets/" + (i < 4 ? "Boss" : "Deer"))
                .Instantiate(new Vector3(i % 2 * 4 - 2, 0.15f, 14 + i * 6), Quaternion.Identity);
        BowController bow = Scenes.FindObject("PlayerBow")!.Require<BowController>();
        bow.Owner.SetParent(Scenes.FindObject("OverlayCamera")!, keepWorldPose: false);
        bow.bowSpawner.bowReferences ??= bow.bowReferences;
        bow.bowSpawner.selectedGameModes ??= new GameModesList([]);
        OwnedComponent[][] loadout =
        [
            [],
            [
                Loadouts.Part("KingsyewLongbow", "MainPart", "Legendary"),
                Loadouts.Part("KingsyewArrows", "ArrowHead", "Legendary"),
                Loadouts.Part("KingsyewQuiver", "Quiver", "Legendary"),
            ],
            [],
        ];
        bow.bowSpawner.InstantiateBow(loadout, 1, preregisteredUser: false);
        Step();
        int calls = Screenshots.InWindow(window =>
        {
            window.Renderer.Capture(new System.Drawing.Size(540, 960));
            return window.Renderer.DrawCalls;
        });
        Assert.InRange(calls, 20, 149);
    }
}
