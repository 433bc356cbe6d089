namespace Quiverhall.Engine.Graphics;

/// <summary>The space that a view takes in.</summary>
public readonly struct Frustum(Matrix4x4 viewProjection)
{
    readonly Matrix4x4 columns = Matrix4x4.Transpose(viewProjection);

    /// <summary>False only for a box that lies wholly outside.</summary>
    public bool Touches(Bounds box) =>
        Reaches(box, columns.W + columns.X)
        && Reaches(box, columns.W - columns.X)
        && Reaches(box, columns.W + columns.Y)
        && Reaches(box, columns.W - columns.Y)
        && Reaches(box, columns.Z)
        && Reaches(box, columns.W - columns.Z);

    static bool Reaches(Bounds box, Vector4 plane)
    {
        Vector3 normal = plane.AsVector3();
        return Vector3.Dot(normal, box.Center) + plane.W + Vector3.Dot(Vector3.Abs(normal), box.Size / 2) >= 0;
    }
}
