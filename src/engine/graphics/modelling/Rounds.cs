namespace Quiverhall.Engine.Graphics;

/// <summary>The round shapes of a <see cref="ModelBuilder"/>.</summary>
public static class Rounds
{
    /// <summary>Turns a profile of (radius, height) points, listed from the foot up, about the y axis.</summary>
    public static ModelBuilder Lathe(
        this ModelBuilder model,
        IEnumerable<Vector2> profile,
        int sides = 8,
        bool capped = true
    ) =>
        model.Loft(
            [.. profile.Select(point => Loop(new Vector2(point.X), Matrix4x4.CreateTranslation(0, point.Y, 0), sides))],
            capped
        );

    /// <summary>A rod between two points, which tapers when given an end radius.</summary>
    public static ModelBuilder Cylinder(
        this ModelBuilder model,
        Vector3 from,
        Vector3 to,
        float radius,
        float? endRadius = null,
        int sides = 8
    ) => model.Sweep([from, to], along => new Vector2(float.Lerp(radius, endRadius ?? radius, along)), sides);

    public static ModelBuilder Cone(this ModelBuilder model, Vector3 foot, Vector3 tip, float radius, int sides = 8) =>
        model.Cylinder(foot, tip, radius, 0f, sides);

    public static ModelBuilder Sphere(this ModelBuilder model, Vector3 middle, float radius, int sides = 12) =>
        model.Sphere(middle, new Vector3(radius), sides);

    /// <summary>A globe of rings and slices, with a radius for each axis.</summary>
    public static ModelBuilder Sphere(this ModelBuilder model, Vector3 middle, Vector3 radii, int sides = 12)
    {
        int rings = Math.Max(2, sides / 2);
        return model.Loft([.. Enumerable.Range(0, rings + 1).Select(Ring)], capped: false);

        Vector3[] Ring(int i)
        {
            var (width, depth) = float.SinCosPi((float)i / rings);
            var level = Matrix4x4.CreateTranslation(middle - Vector3.UnitY * depth * radii.Y);
            return Loop(new Vector2(radii.X, radii.Z) * width, level, sides);
        }
    }

    public static ModelBuilder Icosphere(this ModelBuilder model, Vector3 middle, float radius, int detail = 1) =>
        model.Icosphere(middle, new Vector3(radius), detail);

    /// <summary>A ball of even triangles, 20 at detail 0 and four times as many with each step: rocks and foliage.</summary>
    public static ModelBuilder Icosphere(this ModelBuilder model, Vector3 middle, Vector3 radii, int detail = 1)
    {
        IEnumerable<Vector3[]> faces = Icosahedron();
        for (int i = 0; i < detail; i++)
            faces = faces.SelectMany(Quarter);
        return model.Faces(faces.Select(face => Array.ConvertAll(face, point => middle + point * radii)));
    }

    /// <summary>A hoop that lies in x and y, so that one looks through it along z.</summary>
    public static ModelBuilder Torus(
        this ModelBuilder model,
        Vector3 middle,
        float radius,
        float tubeRadius,
        int segments = 24,
        int sides = 6
    )
    {
        var first = Matrix4x4.CreateTranslation(radius, 0, 0);
        return model.Loft([.. Enumerable.Range(0, segments + 1).Select(Section)], capped: false);

        Vector3[] Section(int i)
        {
            var turn = Matrix4x4.CreateRotationZ(MathF.Tau * (i % segments) / segments);
            return Loop(new Vector2(tubeRadius), first * turn * Matrix4x4.CreateTranslation(middle), sides);
        }
    }

    public static ModelBuilder Sweep(
        this ModelBuilder model,
        IReadOnlyList<Vector3> path,
        float radius,
        int sides = 6
    ) => model.Sweep(path, _ => new Vector2(radius), sides);

    /// <summary>
    /// A tube along a path. <paramref name="radiiAt"/> gives its half width and half thickness from 0 at the start to 1
    /// at the end; the width starts out along x, as far as the path allows, and does not twist.
    /// </summary>
    public static ModelBuilder Sweep(
        this ModelBuilder model,
        IReadOnlyList<Vector3> path,
        Func<float, Vector2> radiiAt,
        int sides = 6
    )
    {
        List<Vector3[]> loops = [];
        Vector3? across = null;
        for (int i = 0; i < path.Count; i++)
        {
            Vector3 heading = path[Math.Min(i + 1, path.Count - 1)] - path[Math.Max(i - 1, 0)];
            Matrix4x4 frame = Paths.Frame(path[i], heading, across);
            across = frame.X.AsVector3();
            loops.Add(Loop(radiiAt(i / (path.Count - 1f)), frame, sides));
        }
        return model.Loft(loops);
    }

    // Starts half a side round, so that four sides make a square with level edges.
    static Vector3[] Loop(Vector2 radii, Matrix4x4 frame, int sides) =>
        [
            .. from i in Enumerable.Range(0, sides)
            let angle = float.SinCosPi((2f * i + 1) / sides)
            select Vector3.Transform(new Vector3(angle.CosPi * radii.X, 0, angle.SinPi * radii.Y), frame),
        ];

    static IEnumerable<Vector3[]> Icosahedron()
    {
        for (int i = 0; i < 10; i += 2)
        {
            yield return [Vector3.UnitY, Belt(i + 2), Belt(i)];
            yield return [Belt(i), Belt(i + 2), Belt(i + 1)];
            yield return [Belt(i + 1), Belt(i + 2), Belt(i + 3)];
            yield return [-Vector3.UnitY, Belt(i + 1), Belt(i + 3)];
        }

        // The ten corners between the poles zigzag round the equator.
        static Vector3 Belt(int i)
        {
            var (z, x) = float.SinCosPi(i % 10 / 5f);
            return Vector3.Normalize(new Vector3(x, i % 2 == 0 ? 0.5f : -0.5f, z));
        }
    }

    static Vector3[][] Quarter(Vector3[] face)
    {
        var (a, b, c) = (face[0], face[1], face[2]);
        var (ab, bc, ca) = (Vector3.Normalize(a + b), Vector3.Normalize(b + c), Vector3.Normalize(c + a));
        return
        [
            [a, ab, ca],
            [ab, b, bc],
            [ca, bc, c],
            [ab, bc, ca],
        ];
    }
}
