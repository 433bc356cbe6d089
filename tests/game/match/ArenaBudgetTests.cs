/*
 * Loads each range, adds six targets and counts the triangles of the mesh renderers against a
 * fixed limit.
 */
using Quiverhall.Engine.Graphics;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests;

/// <summary>Software OpenGL draws about 50,000 triangles a picture; a range and its targets must leave room for the bow.</summary>
public class ArenaBudgetTests : ScreenTest
{
    [IsolatedTheory]
    [InlineData("Bundles/arena_meadow/Meadow")]
    [InlineData("Bundles/arena_forest/AutumnForest")]
    [InlineData("Bundles/arena_desert/DesertRuins")]
    [InlineData("Bundles/arena_harbour/HarbourCliffs")]
    [InlineData("Bundles/arena_snow/SnowyPass")]
    [InlineData("Bundles/arena_castle/DuskCastle")]
    [InlineData("Bundles/arena_meadow/LessonRange")]
    [InlineData("Bundles/arena_skillshot/SkillShotRange")]
    public void ARangeStaysWithinTheTriangleBudget(string scene)
    {
        Scenes.Load(scene);
        // The targets stand in two columns at x = -2 and 2, from 20 to 45 deep.
        for (int i = 0; i < 6; i++)
            Catalog
                .Load<Template>("Prefabs/Targets/Boss")
                .Instantiate(new Vector3(i % 2 * 4 - 2, 0.15f, 20 + i * 5), Quaternion.Identity);
        Step();
        // Three indices make a triangle; a renderer without a mesh adds none.
        int triangles = Renderer.All.OfType<MeshRenderer>().Sum(renderer => (renderer.Mesh?.Indices.Length ?? 0) / 3);
        // The lower bound catches a range that loaded almost empty; the upper one leaves about
        // 5,000 for the bow.
        Assert.InRange(triangles, 5_000, 45_000);
    }
}
