namespace Quiverhall.Engine.Graphics;

/// <summary>The straight-sided shapes of a <see cref="ModelBuilder"/>.</summary>
public static class Blocks
{
    /// <summary>An upright box. A bevel cuts its edges so that they catch the light.</summary>
    public static ModelBuilder Box(this ModelBuilder model, Vector3 middle, Vector3 size, float bevel = 0f)
    {
        Vector3 half = size / 2;
        bevel = Math.Min(bevel, Math.Min(half.X, Math.Min(half.Y, half.Z)));
        return model.Loft([
            Level(-half.Y, bevel),
            Level(bevel - half.Y, 0),
            Level(half.Y - bevel, 0),
            Level(half.Y, bevel),
        ]);

        Vector3[] Level(float y, float inset)
        {
            var (x, z, cut) = (half.X - inset, half.Z - inset, bevel - inset);
            Vector3[] side = [new(x, 0, cut - z), new(x, 0, z - cut), new(x - cut, 0, z), new(cut - x, 0, z)];
            return [.. side.Concat(side.Select(Vector3.Negate)).Select(point => middle + point.WithY(y))];
        }
    }

    /// <summary>A box that runs from one point to another: a post, a rail, a plank.</summary>
    public static ModelBuilder Beam(
        this ModelBuilder model,
        Vector3 from,
        Vector3 to,
        float width,
        float? thickness = null,
        float bevel = 0f
    )
    {
        float length = Vector3.Distance(from, to);
        using (model.Within(Paths.Frame(from, to - from)))
            return model.Box(new Vector3(0, length / 2, 0), new Vector3(width, length, thickness ?? width), bevel);
    }

    /// <summary>An outline in x and y, which may have hollows, given a depth that is centred on z = 0.</summary>
    public static ModelBuilder Extrude(
        this ModelBuilder model,
        IReadOnlyList<Vector2> outline,
        float depth,
        float bevel = 0f
    )
    {
        Vector3[] flat = [.. outline.Select(point => new Vector3(point, 0f))];
        if (Polygons.Normal(flat)?.Z > 0)
            Array.Reverse(flat);
        Vector3[] inset = [.. flat.Select((point, i) => point + Inward(flat, i) * bevel)];
        float half = depth / 2;
        return model.Loft([
            Level(inset, -half),
            Level(flat, bevel - half),
            Level(flat, half - bevel),
            Level(inset, half),
        ]);

        static Vector3[] Level(Vector3[] points, float z) => Array.ConvertAll(points, point => point with { Z = z });
    }

    /// <summary>
    /// A skin over a row of loops that have the same number of points. Each loop runs clockwise when seen from before
    /// the first.
    /// </summary>
    public static ModelBuilder Loft(this ModelBuilder model, IReadOnlyList<Vector3[]> loops, bool capped = true)
    {
        List<Vector3[]> faces = capped ? [loops[0], [.. Enumerable.Reverse(loops[^1])]] : [];
        foreach (var (near, far) in loops.Zip(loops.Skip(1)))
            for (int i = 0; i < near.Length; i++)
            {
                int next = (i + 1) % near.Length;
                faces.Add([near[i], far[i], far[next], near[next]]);
            }
        return model.Faces(faces);
    }

    static Vector3 Inward(Vector3[] outline, int i)
    {
        Vector3 arriving = (outline[i] - outline[(i + outline.Length - 1) % outline.Length]).Normalized;
        Vector3 leaving = (outline[(i + 1) % outline.Length] - outline[i]).Normalized;

        // A sharp corner would send its mitre far across the shape.
        return Vector3.Cross(arriving + leaving, Vector3.UnitZ) / Math.Max(1 + Vector3.Dot(arriving, leaving), 0.5f);
    }
}
