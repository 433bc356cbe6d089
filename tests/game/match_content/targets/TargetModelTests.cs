/*
 * Instantiates each kind of target twice and compares the meshes of the two copies pairwise by
 * reference, so equal but separately built geometry fails.
 */
using Quiverhall.Engine.Graphics;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests;

/// <summary>Each round sets up its targets anew; the models they show are built once and shared.</summary>
public class TargetModelTests : ScreenTest
{
    static readonly string[] Kinds = ["Boss", "Pinboss", "Shield", "Popper", "Deer", "Boar", "Wolf"];

    [IsolatedFact]
    public void TargetsOfAKindShareTheirModels()
    {
        int vertices = 0;
        foreach (string kind in Kinds)
        {
            var first = Meshes(kind);
            var second = Meshes(kind);
            Assert.Equal(first.Count, second.Count);
            for (int i = 0; i < first.Count; i++)
                Assert.Same(first[i], second[i]);
            // Two empty lists would pass the comparisons above, so the vertices are counted to
            // prove that there was something to share.
            vertices += first.Sum(mesh => mesh.Vertices.Length);
        }
        Assert.True(vertices > 1000, "The targets show hardly any geometry.");
    }

    /// <summary>
    /// Takes in inactive children and drops renderers without a mesh; the pairing by index relies
    /// on both copies listing their meshes in the same order.
    /// </summary>
    static List<Mesh> Meshes(string kind) =>
        [
            .. Catalog
                .Load<Template>("Prefabs/Targets/" + kind)
                .Instantiate(Vector3.Zero, Quaternion.Identity)
                .GetAllInChildren<MeshRenderer>(includeInactive: true)
                .Select(renderer => renderer.Mesh)
                .OfType<Mesh>(),
        ];
}
