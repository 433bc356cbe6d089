/*
 * Casts rays and overlap spheres at colliders and checks distances, normals and misses. Place
 * spawns an object at a depth on the z axis and adds the collider to it, and DownRange looks along
 * that axis from the origin, so expected distances can be read from z. The mesh tests hold a large
 * mesh against known positions, against its own triangles as single colliders, and against its
 * contents after a change. Queries search the whole scene, so colliders that would hide one
 * another are kept apart by layer or switched off.
 */
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Physics;

namespace Quiverhall.Engine.Tests.Physics;

public class ColliderTests : EngineTest
{
    static Ray DownRange => new(Vector3.Zero, Vector3.Forward);

    [IsolatedTheory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule across")]
    [InlineData("capsule end on")]
    [InlineData("mesh")]
    public void EveryShapeIsMetOnItsNearSideAtItsCurrentPose(string shape)
    {
        // The collider is added at 50 and then moved, scaled and turned, so an answer from its
        // first pose would show.
        Collider collider = Place(z: 50, Shape(shape));
        (collider.Owner.Position, collider.Owner.LocalScale) = (new Vector3(0, 0, 150), new Vector3(2));
        collider.Owner.EulerAngles = new Vector3(0, 180, 30);

        RayHit hit = Assert.Single(Colliders.CastAll(DownRange, maxDistance: 200));
        // The shapes reach half a unit from their middle along z; at scale 2 that is 1, which puts
        // the near side at 150 - 1 = 149.
        Assert.Equal(149, hit.Distance, 1e-3);
        Assert.Equal(0, Vector3.Distance(Vector3.Back, hit.Normal), 1e-3);
        Assert.Null(Colliders.Cast(DownRange, maxDistance: 148));
        Assert.Null(Colliders.Cast(new Ray(new Vector3(3, 0, 0), Vector3.Forward)));
        Assert.Null(Colliders.Cast(new Ray(Vector3.Zero, Vector3.Back)));
        // A ray that starts inside a shape does not meet it from within.
        Assert.Null(Colliders.Cast(new Ray(collider.Owner.Position, Vector3.Forward)));

        // A radius of 0 on the surface still counts as touching. From one unit away, 1.01 reaches
        // the shape and 0.99 does not.
        Assert.Equal([collider], Colliders.Overlap(hit.Point, radius: 0));
        Assert.Equal([collider], Colliders.Overlap(hit.Point + Vector3.Back, radius: 1.01f));
        Assert.Empty(Colliders.Overlap(hit.Point + Vector3.Back, radius: 0.99f));
    }

    [IsolatedFact]
    public void AFullBufferKeepsTheNearestHitsWithoutAllocating()
    {
        // Boxes without depth are met exactly at their z. They are placed out of order, so the
        // sorted result cannot come from the order of adding.
        foreach (float z in new[] { 70, 20, 80, 60, 10, 50, 90, 30 })
            Place(z, new BoxCollider { Size = new Vector3(1, 1, 0) });
        var hits = new RayHit[5];
        // This first cast gets one-time work, such as compiling the method, out of the way before
        // allocations are counted.
        Colliders.Cast(DownRange, hits);

        long before = GC.GetAllocatedBytesForCurrentThread();
        int count = Colliders.Cast(DownRange, hits);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal([10f, 20f, 30f, 50f, 60f], hits[..count].Select(hit => hit.Distance));
    }

    [IsolatedFact]
    public void WhatIsOffOrOnAnotherLayerIsPassedThrough()
    {
        Place(z: 1, new BoxCollider()).Enabled = false;
        Place(z: 2, new BoxCollider()).Owner.SetActive(false);
        Place(z: 3, new BoxCollider()).Owner.LocalScale = Vector3.Zero;
        Place(z: 4, new BoxCollider());
        Collider overlay = Place(z: 5, new BoxCollider());
        overlay.Owner.Layer = 31;

        Assert.Equal(3.5f, Colliders.Cast(DownRange)?.Distance);
        Assert.Same(overlay, Colliders.Cast(DownRange, layerMask: Layers.Mask(31))?.Collider);
        // Without a mask the overlap takes in layer 31 too: the two are the boxes at 4 and 5.
        Assert.Equal(2, Colliders.Overlap(Vector3.Zero, radius: 10).Count);
    }

    [IsolatedFact]
    public void ALargeMeshIsMetOnTheEdgesAndCornersOfItsTriangles()
    {
        // A sheet of 40 x 40 squares, with its triangles in the order they were laid and in a shuffled order.
        var laid = new Mesh();
        for (int x = 0; x < 40; x++)
        for (int y = 0; y < 40; y++)
            laid.AddQuad(new Vector3(x + 0.5f, y + 0.5f, 0), Vector3.UnitX / 2, Vector3.UnitY / 2, Color.White);
        int[][] triangles = [.. laid.Indices.ToArray().Chunk(3)];
        new Random(1).Shuffle(triangles);
        var shuffled = new Mesh();
        shuffled.Set(laid.Vertices, [.. triangles.SelectMany(corners => corners)]);

        foreach (Mesh mesh in new[] { laid, shuffled })
        {
            Collider sheet = Place(z: 10, new MeshCollider { Mesh = mesh });
            // Whole values of x and y fall on the edges and corners that squares share, where
            // rounding could let a ray slip between triangles. A miss reads as distance 0 and
            // fails.
            for (float x = 0; x <= 40; x += 0.5f)
            for (float y = 0; y <= 40; y += 2.5f)
                Assert.Equal(10, Colliders.Cast(new Ray(new Vector3(x, y, 0), Vector3.Forward))?.Distance ?? 0, 1e-3);
            Assert.Null(Colliders.Cast(new Ray(new Vector3(-0.01f, 20, 0), Vector3.Forward)));
            Assert.Null(Colliders.Cast(new Ray(new Vector3(20, 40.01f, 0), Vector3.Forward)));
            // Left on, the first sheet would answer for the second one at the same depth.
            sheet.Owner.SetActive(false);
        }
    }

    [IsolatedFact]
    public void AMeshOfScatteredTrianglesIsMetAtTheNearestFront()
    {
        // Triangles of all sizes and facings in a crowd, some of them twice so that crossings tie.
        var random = new Random(7);
        Vector3 Anywhere(float size) =>
            new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * size;
        var corners = new List<Vector3>();
        for (int t = 0; t < 1500; t++)
        {
            Vector3 a = Anywhere(20) - new Vector3(10);
            // One triangle in ten is up to 12 wide among others of 1.5 at most, so large ones
            // overlap many small ones and the nearest hit is not simply in the nearest group.
            float size = t % 10 == 0 ? 12 : 1.5f;
            corners.AddRange([a, a + Anywhere(size), a + Anywhere(size)]);
        }
        corners.AddRange(corners[..300]);
        var mesh = new Mesh();
        mesh.Set(
            [.. corners.Select(corner => new Vertex(corner, Vector3.UnitY, Color.White))],
            [.. Enumerable.Range(0, corners.Count)]
        );
        Place(z: 30, new MeshCollider { Mesh = mesh });
        // The same triangles one collider each, on a layer of their own, are what the whole mesh must match.
        for (int i = 0; i < corners.Count; i += 3)
        {
            var single = new Mesh();
            single.Set(mesh.Vertices[i..(i + 3)], [0, 1, 2]);
            Place(z: 30, new MeshCollider { Mesh = single }).Owner.Layer = 5;
        }

        int met = 0;
        for (int r = 0; r < 400; r++)
        {
            Vector3 from = new Vector3(0, 0, 30) + Vector3.Normalize(Anywhere(2) - Vector3.One) * 25;
            var ray = new Ray(from, Vector3.Normalize(new Vector3(0, 0, 30) + Anywhere(16) - new Vector3(8) - from));
            RayHit? expected = Colliders.Cast(ray, layerMask: Layers.Mask(5));
            RayHit? found = Colliders.Cast(ray, layerMask: Layers.Mask(0));
            // No tolerance is given: the whole mesh must reach the same floats as its single
            // triangles, and both must be null on a miss.
            Assert.Equal(expected?.Distance, found?.Distance);
            Assert.Equal(expected?.Normal, found?.Normal);
            if (found is not null)
                met++;
        }
        // Agreement proves little if the rays all hit or all miss, so of 400 at least 100 must hit
        // and 10 must miss.
        Assert.InRange(met, 100, 390);
    }

    [IsolatedFact]
    public void AMeshThatIsRefilledOrSwappedIsMetWhereItNowLies()
    {
        // Two strips of many squares: the first along y = 0, the second along y = 5; each cast is tried on both.
        static Mesh Strip(Mesh mesh, float y)
        {
            mesh.Clear();
            for (int x = 0; x < 100; x++)
                mesh.AddQuad(new Vector3(x + 0.5f, y, 0), Vector3.UnitX / 2, Vector3.UnitY / 2, Color.White);
            return mesh;
        }
        var low = new Ray(new Vector3(70.5f, 0, 0), Vector3.Forward);
        var high = new Ray(new Vector3(70.5f, 5, 0), Vector3.Forward);
        var strip = (MeshCollider)Place(z: 10, new MeshCollider { Mesh = Strip(new Mesh(), 0) });
        // Casting before the refill makes the collider work with the old contents first, so that
        // anything it keeps from them is out of date afterwards.
        Assert.NotNull(Colliders.Cast(low));

        Strip(strip.Mesh, 5);
        Assert.Null(Colliders.Cast(low));
        Assert.NotNull(Colliders.Cast(high));

        // Filled twice, the new mesh has come as far in its changes as the old one.
        strip.Mesh = Strip(Strip(new Mesh(), 5), 0);
        Assert.NotNull(Colliders.Cast(low));
        Assert.Null(Colliders.Cast(high));
    }

    /// <summary>
    /// The end-on capsule reaches 0.25 to the centre of its cap plus a radius of 0.25, the same 0.5
    /// as the box. A name that is not listed gets the mesh without an error, so a misspelt one
    /// would still pass.
    /// </summary>
    static Collider Shape(string name) =>
        name switch
        {
            "box" => new BoxCollider(),
            "sphere" => new SphereCollider(),
            "capsule across" => new CapsuleCollider(),
            "capsule end on" => new CapsuleCollider
            {
                From = Vector3.Back / 4,
                To = Vector3.Forward / 4,
                Radius = 0.25f,
            },
            _ => new MeshCollider { Mesh = new ModelBuilder().Box(Vector3.Zero, Vector3.One).Build() },
        };

    static Collider Place(float z, Collider collider)
    {
        SceneObject item = SceneObject.Spawn("solid");
        item.Position = new Vector3(0, 0, z);
        return item.Add(collider);
    }
}
