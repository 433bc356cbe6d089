/*
 * Builds meshes and checks them by their geometry instead of by stored vertices: volume, facing,
 * repeatability from a seed, clustering and filtering. Triangles turns a mesh's indices into
 * corner triples, and Area gives a triangle's area as a vector whose direction follows the
 * winding; the volume and facing checks rest on both. A further solid is covered by adding its
 * name, build action and volume to Solids, since SolidNames feeds the keys to the theory.
 */
using Quiverhall.Engine.Graphics;

namespace Quiverhall.Engine.Tests.Graphics;

public class ModelBuilderTests
{
    /// <summary>
    /// A square of two by two with a notch of one by one has an area of 3, so an extrusion by 2
    /// holds 6. The inner corner would expose a fill that takes outlines to be convex.
    /// </summary>
    static readonly Vector2[] Hook = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];

    /// <summary>
    /// The volumes follow from formulas. The lathe is a cylinder of pi under a cone 3 high, also
    /// pi, which makes tau; the torus is 2 * pi² * 2 * 0.5², about 9.87; the merged cube at scale 2
    /// holds 8, and its mirror image brings 16.
    /// </summary>
    static readonly Dictionary<string, (Action<ModelBuilder> Build, float Volume)> Solids = new()
    {
        ["box"] = (model => model.Box(Vector3.One, new Vector3(1, 2, 3)), 6),
        ["bevelled box"] = (model => model.Box(Vector3.One, new Vector3(1, 2, 3), bevel: 0.03f), 6),
        ["beam along x"] = (model => model.Beam(Vector3.Zero, new Vector3(4, 0, 0), 1, 0.5f), 2),
        ["cylinder"] = (model => model.Cylinder(Vector3.Zero, new Vector3(0, 0, 2), 1, sides: 64), MathF.Tau),
        ["cone"] = (model => model.Cone(Vector3.Zero, new Vector3(0, -3, 0), 1, sides: 64), MathF.PI),
        ["lathe"] = (model => model.Lathe([new(1, 0), new(1, 1), new(0, 4)], sides: 64), MathF.Tau),
        ["sphere"] = (model => model.Smooth().Sphere(Vector3.One, 1, sides: 48), 4.19f),
        ["jittered icosphere"] = (model => model.Jitter(0.01f).Icosphere(Vector3.One, 1, detail: 3), 4.19f),
        ["torus"] = (model => model.Torus(Vector3.Zero, 2, 0.5f, segments: 48, sides: 32), 9.87f),
        ["hollow-sided outline"] = (model => model.Extrude(Hook, 2), 6),
        ["the same backwards"] = (model => model.Extrude([.. Enumerable.Reverse(Hook)], 2, bevel: 0.02f), 6),
        ["sweep"] = (
            model => model.Sweep(Paths.Through(8, new(0, 0, 0), new(0, 5, 0), new(0, 10, 0.5f)), 1, 48),
            31.4f
        ),
        ["mirrored"] = (model => model.Mirrored(() => model.Box(new Vector3(2, 0, 0), Vector3.One)), 2),
        ["merged"] = (model => model.Mirrored(() => model.Add(Cube(), new Vector3(3, 0, 0), 30, 2)), 16),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void SolidsAreClosedAndFaceOutwards(string name)
    {
        var model = new ModelBuilder();
        Solids[name].Build(model);
        Vertex[][] triangles = Triangles(model.Build());

        // Each triangle spans a signed tetrahedron with the origin, a third of corner times area
        // vector. Over a closed surface they add up to the volume wherever the solid lies; turned
        // inside out, the ratio would be near -1.
        float volume = triangles.Sum(corners => Vector3.Dot(corners[0].Position, Area(corners))) / 3;
        Assert.Equal(1, volume / Solids[name].Volume, 0.02);
        // The area vectors of a closed surface cancel out, so a missing triangle would leave a
        // remainder.
        Assert.Equal(0, triangles.Select(Area).Aggregate(Vector3.Add).Length(), 1e-3);
        Assert.All(triangles, corners => Assert.True(Vector3.Dot(corners[0].Normal, Area(corners)) > 0));
    }

    [Fact]
    public void LandFacesUpAndRingsFaceTheShooter()
    {
        Mesh land = new ModelBuilder().HeightField(new(-9, -9), new(9, 9), 2, (x, z) => Noise.At(x, z)).Build();
        Mesh disc = new ModelBuilder().Ring(Vector3.Zero, 0, 1).Build();

        Assert.All(Triangles(land), corners => Assert.True(Area(corners).Y > 0));
        // A full unit disc has an area of pi, and the minus sign demands that it faces along -Z.
        Assert.Equal(-MathF.PI, Triangles(disc).Sum(corners => Area(corners).Z), 0.02);
    }

    [Fact]
    public void ASeedRepeatsAndAScopeEnds()
    {
        Assert.Equal(Rock(seed: 1), Rock(seed: 1));
        Assert.NotEqual(Rock(seed: 1), Rock(seed: 2));
        // Faces runs after the scope is disposed, so its last corner must be plain (1, 0, 0) in
        // red, without the scope's offset, scale, grey, jitter or glow.
        Assert.Equal(new Vertex(Vector3.UnitX, -Vector3.UnitZ, Color.Red), Rock(seed: 1)[^1]);

        static Vertex[] Rock(int seed)
        {
            ModelBuilder model = new ModelBuilder(seed).Paint(Color.Red, variation: 0);
            using (model.At(Vector3.One, scale: 3))
                model.Paint(Color.Grey).Jitter(0.1f).Glow(1).Icosphere(Vector3.Zero, 1);
            return model.Faces([Vector3.Zero, Vector3.UnitY, Vector3.UnitX]).Build().Vertices.ToArray();
        }
    }

    [Fact]
    public void ClustersHoldEveryTriangleOnceInsideSmallerBoxes()
    {
        Mesh land = new ModelBuilder().HeightField(new(0, 0), new(40, 40), 1, (x, z) => Noise.At(x, z)).Build();
        // A larger mesh sorted first leaves its work behind in the arrays that the next one reuses.
        _ = new MeshClusters(new ModelBuilder().HeightField(new(0, 0), new(60, 60), 1, (x, z) => x + z).Build());
        var clusters = new MeshClusters(land);

        Assert.Equal(land.Indices.ToArray().Order(), clusters.All.SelectMany(IndicesOf).Order());
        Assert.Equal(land.Indices.ToArray().Order(), clusters.Indices.ToArray().Order());
        foreach (MeshCluster cluster in clusters.All)
        {
            // The slight widening keeps vertices on a box's faces inside despite rounding. The
            // land covers 1600 square units, so the limit of 200 holds a cluster to less than an
            // eighth of it.
            Bounds box = cluster.Bounds with { Size = cluster.Bounds.Size + new Vector3(1e-3f) };
            Assert.True(box.Size.X * box.Size.Z < 200);
            Assert.All(IndicesOf(cluster), index => Assert.True(box.Contains(land.Vertices[index].Position)));
        }

        int[] IndicesOf(MeshCluster cluster) =>
            clusters.Indices[cluster.Start..(cluster.Start + cluster.Length)].ToArray();
    }

    [Fact]
    public void AMeshKeepsTheTrianglesThatPassAndTheCornersThatTheyUse()
    {
        Mesh cube = Cube();

        Mesh top = cube.Keeping((a, b, c) => a.Y > 0.4f && b.Y > 0.4f && c.Y > 0.4f);

        // The two triangles of the top face remain, at y = 0.5; those of the sides have at least
        // one corner at the bottom.
        Assert.Equal(6, top.Indices.Length);
        Assert.Equal(top.Indices.ToArray().Distinct().Count(), top.Vertices.Length);
        Assert.All(Triangles(top), corners => Assert.True(Area(corners).Y > 0));
        Assert.All(top.Vertices.ToArray(), vertex => Assert.Contains(vertex, cube.Vertices.ToArray()));
    }

    static Mesh Cube() => new ModelBuilder().Box(Vector3.Zero, Vector3.One).Build();

    static Vertex[][] Triangles(Mesh mesh) =>
        [.. mesh.Indices.ToArray().Select(index => mesh.Vertices[index]).Chunk(3)];

    static Vector3 Area(Vertex[] corners) =>
        Vector3.Cross(corners[1].Position - corners[0].Position, corners[2].Position - corners[0].Position) / 2;
}
