using Quiverhall.Engine.Graphics;

namespace Quiverhall.Harness;

/// <summary>What of the bow held before the view, drawn by its own camera over the scene, lies over points of the screen.</summary>
public static class BowCover
{
    /// <summary>The first piece of the bow, with its hands and its nocked arrow, drawn over any of the points; none where all are clear.</summary>
    public static string? PieceOver(IReadOnlyList<Vector2> points, Camera overlay, SceneObject bow)
    {
        foreach (var renderer in bow.GetAllInChildren<MeshRenderer>())
        {
            if (!renderer.Enabled || !renderer.Owner.IsActiveInScene || renderer.Mesh is not { } mesh)
                continue;
            var vertices = mesh.Vertices;
            var indices = mesh.Indices;
            var screen = new Vector3[vertices.Length];
            for (int v = 0; v < vertices.Length; v++)
            {
                Vector3 seen = overlay.WorldToViewport(renderer.Owner.ToWorldPoint(vertices[v].Position));
                screen[v] = new Vector3(seen.X * Display.Width, seen.Y * Display.Height, seen.Z);
            }
            for (int t = 0; t + 2 < indices.Length; t += 3)
            {
                var (a, b, c) = (screen[indices[t]], screen[indices[t + 1]], screen[indices[t + 2]]);
                if (a.Z <= 0 || b.Z <= 0 || c.Z <= 0)
                    continue;
                foreach (var point in points)
                    if (Inside(point, a, b, c))
                        return renderer.Owner.Path;
            }
        }
        return null;
    }

    /// <summary>The same over a grid of points that fills an area of the screen.</summary>
    public static string? PieceOver(Area area, Camera overlay, SceneObject bow)
    {
        const int across = 48,
            down = 8;
        var points = new List<Vector2>();
        for (int i = 0; i < across; i++)
        for (int j = 0; j < down; j++)
            points.Add(new(area.X + area.Width * (i + 0.5f) / across, area.Y + area.Height * (j + 0.5f) / down));
        return PieceOver(points, overlay, bow);
    }

    static bool Inside(Vector2 p, Vector3 a, Vector3 b, Vector3 c)
    {
        static float Side(Vector2 p, Vector3 from, Vector3 to) =>
            (to.X - from.X) * (p.Y - from.Y) - (to.Y - from.Y) * (p.X - from.X);
        // A triangle seen edge on covers nothing.
        if (MathF.Abs(Side(new Vector2(c.X, c.Y), a, b)) < 0.01f)
            return false;
        float ab = Side(p, a, b),
            bc = Side(p, b, c),
            ca = Side(p, c, a);
        return (ab >= 0 && bc >= 0 && ca >= 0) || (ab <= 0 && bc <= 0 && ca <= 0);
    }
}
