using Quiverhall.Engine.Graphics;

namespace Quiverhall.Engine.Physics;

/// <summary>The skin of a mesh: rays meet the fronts of its triangles, and spheres overlap it where they touch one.</summary>
public sealed class MeshCollider : Collider
{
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
        Crossing? nearest = null;
        for (int i = 0; i < indices.Length; i += 3)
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
        return nearest;
    }

    Vector3 Corner(int index) => Mesh.Vertices[Mesh.Indices[index]].Position;
}
