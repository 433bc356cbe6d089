using Quiverhall.Engine.Graphics;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests;

/// <summary>Software OpenGL draws about 50,000 triangles a picture; a range and its targets must leave room for the bow.</summary>
public class ArenaBudgetTests : ScreenTest
{
    /// <summary>Every range that a match or a lesson is played in.</summary>
    public static TheoryData<string> Ranges =>
        [
            "Bundles/arena_meadow/Meadow",
            "Bundles/arena_forest/AutumnForest",
            "Bundles/arena_desert/DesertRuins",
            "Bundles/arena_harbour/HarbourCliffs",
            "Bundles/arena_snow/SnowyPass",
            "Bundles/arena_castle/DuskCastle",
            "Bundles/arena_meadow/LessonRange",
            "Bundles/arena_skillshot/SkillShotRange",
        ];

    [IsolatedTheory]
    [MemberData(nameof(Ranges))]
    public void ARangeStaysWithinTheTriangleBudget(string scene)
    {
        Scenes.Load(scene);
        for (int i = 0; i < 6; i++)
            Catalog
                .Load<Template>("Prefabs/Targets/Boss")
                .Instantiate(new Vector3(i % 2 * 4 - 2, 0.15f, 20 + i * 5), Quaternion.Identity);
        Step();
        int triangles = Renderer.All.OfType<MeshRenderer>().Sum(renderer => (renderer.Mesh?.Indices.Length ?? 0) / 3);
        Assert.InRange(triangles, 5_000, 45_000);
    }
}
