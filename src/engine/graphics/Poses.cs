namespace Quiverhall.Engine.Graphics;

/// <summary>What a pose matrix does to faces.</summary>
public static class Poses
{
    /// <summary>Whether the pose turns clockwise faces anticlockwise.</summary>
    public static bool IsMirrored(this in Matrix4x4 pose) => pose.GetDeterminant() < 0;

    /// <summary>The matrix that keeps normals upright on their faces under uneven scale; it does not keep lengths.</summary>
    public static Matrix4x4 ForNormals(this in Matrix4x4 pose) =>
        Matrix4x4.Invert(pose, out Matrix4x4 inverse) ? Matrix4x4.Transpose(inverse) : pose;
}
