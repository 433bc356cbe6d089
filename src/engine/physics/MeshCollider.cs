using System.Buffers;
using Quiverhall.Engine.Graphics;

namespace Quiverhall.Engine.Physics;

/// <summary>The skin of a mesh: rays meet the fronts of its triangles, and spheres overlap it where they touch one.</summary>
public sealed class MeshCollider : Collider
{
    const int TrianglesPerLeaf = 4;
    const int MaxDepth = 40;
    const float BoxSlack = 1e-3f;

    Mesh? treeOf;
    int treeVersion;
    int boxCount;
    Vector3[] boxCentres = [];
    Vector3[] boxHalves = [];
    int[] boxFirsts = [];
    int[] boxCounts = [];
    byte[] boxAxes = [];
    int[] triangleOrder = [];

    public required Mesh Mesh { get; set; }

    public override Bounds Bounds => Mesh.Bounds.Transformed(Owner.WorldMatrix);

    /// <summary>The tree of its triangles is made as the collider comes on, rather than on the first ray.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshTree(Mesh.Vertices, Mesh.Indices);
    }

    internal override RayHit? Cast(Vector3 origin, Vector3 direction)
    {
        if (!Matrix4x4.Invert(Owner.WorldMatrix, out Matrix4x4 toLocal))
            return null;
        if (Nearest(Vector3.Transform(origin, toLocal), Vector3.TransformNormal(direction, toLocal)) is not { } entry)
            return null;
        Vector3 normal = Vector3.Normalize(Vector3.TransformNormal(entry.Normal, Matrix4x4.Transpose(toLocal)));
        return new RayHit(this, origin + direction * entry.Distance, normal, entry.Distance);
    }

    internal override float DistanceTo(Vector3 point)
    {
        Matrix4x4 pose = Owner.WorldMatrix;
        float least = float.PositiveInfinity;
        for (int i = 0; i < Mesh.Indices.Length; i += 3)
            least = Math.Min(least, Intersections.DistanceToTriangle(point, World(i), World(i + 1), World(i + 2)));
        return least;

        Vector3 World(int index) => Vector3.Transform(Corner(index), pose);
    }

    Crossing? Nearest(Vector3 start, Vector3 heading)
    {
        if (Intersections.Box(start - Mesh.Bounds.Center, heading, Mesh.Bounds.Size / 2) is null)
            return null;
        ReadOnlySpan<Vertex> vertices = Mesh.Vertices;
        ReadOnlySpan<int> indices = Mesh.Indices;
        RefreshTree(vertices, indices);
        if (boxCount == 0)
            return null;
        Crossing? nearest = null;
        float nearestDistance = float.PositiveInfinity;
        int nearestTriangle = int.MaxValue;
        Span<int> pending = stackalloc int[MaxDepth + 2];
        int waiting = 0;
        pending[waiting++] = 0;
        while (waiting > 0)
        {
            int box = pending[--waiting];
            // A box entered farther than the nearest crossing so far holds no nearer one.
            if (
                Intersections.Box(start - boxCentres[box], heading, boxHalves[box]) is not { } entry
                || entry.Distance > nearestDistance
            )
                continue;
            int first = boxFirsts[box];
            if (boxCounts[box] == 0)
            {
                // The half nearer the ray's start is tried first, so that the other is more often passed over.
                bool upward = heading.Along(boxAxes[box]) >= 0;
                pending[waiting++] = upward ? first + 1 : first;
                pending[waiting++] = upward ? first : first + 1;
                continue;
            }
            for (int k = first; k < first + boxCounts[box]; k++)
            {
                int i = triangleOrder[k] * 3;
                Vector3 a = vertices[indices[i]].Position;
                Vector3 b = vertices[indices[i + 1]].Position;
                Vector3 c = vertices[indices[i + 2]].Position;
                // Of crossings at one distance, the triangle that comes first in the mesh is taken.
                if (
                    Intersections.Triangle(start, heading, a, b, c) is { } crossing
                    && (
                        crossing.Distance < nearestDistance
                        || crossing.Distance == nearestDistance && triangleOrder[k] < nearestTriangle
                    )
                )
                    (nearest, nearestDistance, nearestTriangle) = (crossing, crossing.Distance, triangleOrder[k]);
            }
        }
        return nearest;
    }

    /// <summary>
    /// A tree of boxes over the triangles, each box split in two halves along the side where their middles spread most,
    /// down to a few triangles a box, so that a ray tries only the triangles of the boxes that it passes. Each box is a
    /// little larger than its triangles, for the slack that lets a ray meet a triangle on its very edge. Worked out
    /// again when the mesh changes.
    /// </summary>
    void RefreshTree(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        if (ReferenceEquals(treeOf, Mesh) && treeVersion == Mesh.Version)
            return;
        int triangles = indices.Length / 3;
        if (triangleOrder.Length < triangles)
            triangleOrder = new int[triangles];
        Vector3[] middles = ArrayPool<Vector3>.Shared.Rent(triangles);
        float[] keys = ArrayPool<float>.Shared.Rent(triangles);
        for (int t = 0; t < triangles; t++)
        {
            triangleOrder[t] = t;
            middles[t] =
                (
                    vertices[indices[t * 3]].Position
                    + vertices[indices[t * 3 + 1]].Position
                    + vertices[indices[t * 3 + 2]].Position
                ) / 3;
        }
        // Split boxes leave two triangles or more in each leaf, so a tree has fewer boxes than triangles.
        int room = Math.Max(1, triangles);
        if (boxCentres.Length < room)
        {
            boxCentres = new Vector3[room];
            boxHalves = new Vector3[room];
            boxFirsts = new int[room];
            boxCounts = new int[room];
            boxAxes = new byte[room];
        }
        boxCount = 0;
        if (triangles > 0)
            Split(NewBox(), 0, triangles, 0, new Build(vertices, indices, middles, keys));
        ArrayPool<Vector3>.Shared.Return(middles);
        ArrayPool<float>.Shared.Return(keys);
        (treeOf, treeVersion) = (Mesh, Mesh.Version);
    }

    int NewBox() => boxCount++;

    /// <summary>What the making of a tree reads: the mesh, and the middle of each triangle with room to sort them.</summary>
    readonly ref struct Build(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, Vector3[] middles, float[] keys)
    {
        public readonly ReadOnlySpan<Vertex> Vertices = vertices;
        public readonly ReadOnlySpan<int> Indices = indices;
        public readonly Vector3[] Middles = middles;
        public readonly float[] Keys = keys;
    }

    void Split(int box, int first, int count, int depth, in Build build)
    {
        ReadOnlySpan<Vertex> vertices = build.Vertices;
        ReadOnlySpan<int> indices = build.Indices;
        Vector3[] middles = build.Middles;
        Vector3 least = new(float.PositiveInfinity);
        Vector3 greatest = new(float.NegativeInfinity);
        Vector3 leastMiddle = least;
        Vector3 greatestMiddle = greatest;
        for (int k = first; k < first + count; k++)
        {
            int i = triangleOrder[k] * 3;
            for (int corner = 0; corner < 3; corner++)
            {
                Vector3 position = vertices[indices[i + corner]].Position;
                least = Vector3.Min(least, position);
                greatest = Vector3.Max(greatest, position);
            }
            leastMiddle = Vector3.Min(leastMiddle, middles[triangleOrder[k]]);
            greatestMiddle = Vector3.Max(greatestMiddle, middles[triangleOrder[k]]);
        }
        boxCentres[box] = (least + greatest) / 2;
        boxHalves[box] = (greatest - least) / 2 * 1.01f + new Vector3(BoxSlack);
        if (count <= TrianglesPerLeaf || depth == MaxDepth)
        {
            (boxFirsts[box], boxCounts[box]) = (first, count);
            return;
        }
        Vector3 spread = greatestMiddle - leastMiddle;
        int axis =
            spread.X >= spread.Y && spread.X >= spread.Z ? 0
            : spread.Y >= spread.Z ? 1
            : 2;
        int half = count / 2;
        SortAlong(axis, first, count, build);
        // The two halves lie next to each other, so that a box needs to know only where the first one is.
        int lower = NewBox();
        NewBox();
        (boxFirsts[box], boxCounts[box], boxAxes[box]) = (lower, 0, (byte)axis);
        Split(lower, first, half, depth + 1, build);
        Split(lower + 1, first + half, count - half, depth + 1, build);
    }

    void SortAlong(int axis, int first, int count, in Build build)
    {
        Span<float> keys = build.Keys.AsSpan(first, count);
        Span<int> order = triangleOrder.AsSpan(first, count);
        for (int k = 0; k < count; k++)
            keys[k] = build.Middles[order[k]].Along(axis);
        keys.Sort(order);
    }

    Vector3 Corner(int index) => Mesh.Vertices[Mesh.Indices[index]].Position;
}
