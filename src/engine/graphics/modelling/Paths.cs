namespace Quiverhall.Engine.Graphics;

/// <summary>Rows of points to sweep shapes along.</summary>
public static class Paths
{
    /// <summary>A smooth curve through the points, with <paramref name="steps"/> pieces between each two.</summary>
    public static Vector3[] Through(int steps, params Vector3[] points)
    {
        return
        [
            .. Enumerable
                .Range(0, (points.Length - 1) * steps + 1)
                .Select(i => At(i / steps, (float)(i % steps) / steps)),
        ];

        Vector3 Point(int i) => points[Math.Clamp(i, 0, points.Length - 1)];

        Vector3 At(int i, float t)
        {
            var (a, b, c, d) = (Point(i - 1), Point(i), Point(i + 1), Point(i + 2));
            return b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
        }
    }

    /// <summary>A pose whose y axis is the heading and whose x axis is as near to <paramref name="across"/> as can be.</summary>
    internal static Matrix4x4 Frame(Vector3 origin, Vector3 heading, Vector3? across = null)
    {
        Vector3 y = Vector3.Normalize(heading);
        Vector3 wanted = across ?? (Math.Abs(y.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ);
        Vector3 z = Vector3.Normalize(Vector3.Cross(wanted, y));
        return Matrix4x4.Create(new(Vector3.Cross(y, z), 0), new(y, 0), new(z, 0), new Vector4(origin, 1));
    }
}
