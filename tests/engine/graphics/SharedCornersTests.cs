/*
 * Checks that SharedCorners.Of answers each entry of an index list with the lowest index of a
 * vertex that is the same bit for bit. The result runs parallel to the indices, not to the
 * vertices. One test compares it with a plain search over a box, and the other uses vertices that
 * differ in as little as one bit.
 */
using Quiverhall.Engine.Graphics;

namespace Quiverhall.Engine.Tests.Graphics;

public class SharedCornersTests
{
    [Fact]
    public void ACornerThatRepeatsAnEarlierOneExactlyIsNamedByItsIndex()
    {
        Mesh box = new ModelBuilder().Box(Vector3.Zero, Vector3.One).Build();
        // A larger mesh shared first leaves its work behind in the arrays that the next one reuses.
        Mesh land = new ModelBuilder().HeightField(new(0, 0), new(30, 30), 1, (x, z) => x * z).Build();
        _ = SharedCorners.Of(land.Vertices, land.Indices);

        int[] shared = SharedCorners.Of(box.Vertices, box.Indices).ToArray();

        Assert.Equal(box.Indices.Length, shared.Length);
        for (int i = 0; i < shared.Length; i++)
        {
            Assert.Equal(box.Vertices[box.Indices[i]], box.Vertices[shared[i]]);
            Assert.True(shared[i] <= box.Indices[i]);
            int first = box.Vertices.ToArray().ToList().FindIndex(vertex => vertex == box.Vertices[box.Indices[i]]);
            Assert.Equal(first, shared[i]);
        }
    }

    [Fact]
    public void CornersThatDifferInAnyBitAreKeptApart()
    {
        var corner = new Vertex(
            new Vector3(1, 2, 3),
            Vector3.UnitY,
            Color.Red,
            new Vector2(0.5f, 0.5f),
            new Finish(0.2f)
        );
        // The second vertex has x = -0 and the third x = 0, which compare equal as floats but
        // differ in the sign bit. The fourth has the next float above 0.5 in its Uv.
        Vertex[] vertices =
        [
            corner,
            corner with
            {
                Position = new Vector3(-0f, 2, 3) * new Vector3(0, 1, 1),
            },
            corner with
            {
                Position = new Vector3(0f, 2, 3),
            },
            corner with
            {
                Uv = new Vector2(0.5f, BitConverter.Int32BitsToSingle(BitConverter.SingleToInt32Bits(0.5f) + 1)),
            },
            corner with
            {
                Finish = new Finish(0.2f, Sway: 0.1f),
            },
            corner,
            corner with
            {
                Position = new Vector3(0f, 2, 3),
            },
        ];

        // Vertex 5 repeats vertex 0 and vertex 6 repeats vertex 2, so the closing 5, 6, 5, 0 come
        // back as 0, 2, 0, 0.
        int[] shared = SharedCorners.Of(vertices, [0, 1, 2, 3, 4, 5, 6, 5, 0]).ToArray();

        Assert.Equal([0, 1, 2, 3, 4, 0, 2, 0, 0], shared);
    }
}
