using Quiverhall.Engine.Graphics;

namespace Quiverhall.Engine.Physics;

/// <summary>The skin of a mesh: rays meet the fronts of its triangles, and spheres overlap it where they touch one.</summary>
public sealed class MeshCollider : Collider
{
    const int TrianglesPerBlock = 32;
    const float BlockSlack = 1e-3f;

    Mesh? blocksOf;
    int blocksVersion;
    int blockCount;
    Vector3[] blockCentres = [];
    Vector3[] blockHalves = [];

    public required Mesh Mesh { get; set; }

    public override Bounds Bounds => Mesh.Bounds.Transformed(Owner.WorldMatrix);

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
        RefreshBlocks(vertices, indices);
        Crossing? nearest = null;
        for (int block = 0; block < blockCount; block++)
        {
            if (Intersections.Box(start - blockCentres[block], heading, blockHalves[block]) is null)
                continue;
            int end = Math.Min(indices.Length, (block + 1) * TrianglesPerBlock * 3);
            for (int i = block * TrianglesPerBlock * 3; i < end; i += 3)
            {
                Vector3 a = vertices[indices[i]].Position;
                Vector3 b = vertices[indices[i + 1]].Position;
                Vector3 c = vertices[indices[i + 2]].Position;
                if (
                    Intersections.Triangle(start, heading, a, b, c) is { } crossing
                    && crossing.Distance < (nearest?.Distance ?? float.PositiveInfinity)
                )
                    nearest = crossing;
            }
        }
        return nearest;
    }

    /// <summary>
    /// Boxes around runs of triangles in the mesh's own order, which builders lay out side by side, so that a ray
    /// tries only the triangles of the runs that it passes. Each box is a little larger than its triangles, for the
    /// slack that lets a ray meet a triangle on its very edge. Worked out again when the mesh changes.
    /// </summary>
    void RefreshBlocks(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        if (ReferenceEquals(blocksOf, Mesh) && blocksVersion == Mesh.Version)
            return;
        int triangles = indices.Length / 3;
        blockCount = (triangles + TrianglesPerBlock - 1) / TrianglesPerBlock;
        if (blockCentres.Length < blockCount)
        {
            blockCentres = new Vector3[blockCount];
            blockHalves = new Vector3[blockCount];
        }
        for (int block = 0; block < blockCount; block++)
        {
            int first = block * TrianglesPerBlock * 3;
            int end = Math.Min(indices.Length, first + TrianglesPerBlock * 3);
            Vector3 least = vertices[indices[first]].Position;
            Vector3 greatest = least;
            for (int i = first + 1; i < end; i++)
            {
                Vector3 corner = vertices[indices[i]].Position;
                least = Vector3.Min(least, corner);
                greatest = Vector3.Max(greatest, corner);
            }
            Vector3 half = (greatest - least) / 2;
            blockCentres[block] = (least + greatest) / 2;
            blockHalves[block] = half * 1.01f + new Vector3(BlockSlack);
        }
        (blocksOf, blocksVersion) = (Mesh, Mesh.Version);
    }

    Vector3 Corner(int index) => Mesh.Vertices[Mesh.Indices[index]].Position;
}
