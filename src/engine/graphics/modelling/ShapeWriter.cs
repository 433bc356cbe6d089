/*
 * Works in two passes: Write first welds all outlines into shared corners and leaves each face's
 * normal on them, then WriteFace emits vertices and triangles. The second pass must wait, since
 * smooth shading reads the normals of neighbouring faces and paint needs the final foot and top.
 * Corners and heights pile up in the instance, so each shape needs a new one. The random draws
 * follow the order of corners and faces, so reordering either changes the mesh a seed gives.
 */
namespace Quiverhall.Engine.Graphics;

/// <summary>Turns the outlines of one shape into posed, shaded and painted triangles.</summary>
sealed class ShapeWriter(Mesh mesh, Brush brush, Random random)
{
    // Corners closer than this count as one, so that rounding cannot tear a seam open.
    const float WeldDistance = 1e-5f;

    readonly Dictionary<Vector3, Corner> corners = [];
    readonly Matrix4x4 normalPose = brush.Pose.ForNormals();
    readonly bool mirrored = brush.Pose.IsMirrored();
    float foot = float.MaxValue;
    float top = float.MinValue;

    public void Write(IEnumerable<Vector3[]> outlines)
    {
        List<Face> faces = [];
        foreach (Vector3[] outline in outlines)
        {
            // Corners compare by reference, so a quad that narrows to a tip loses its repeated
            // corner and becomes a triangle; one squeezed to a line or point has no normal and is
            // skipped below.
            Corner[] welded = [.. outline.Select(Weld).Distinct()];
            Vector3[] points = Array.ConvertAll(welded, corner => corner.Position);
            if (Polygons.Normal(points) is not { } normal)
                continue;
            faces.Add(new Face(welded, points, normal));
            foreach (Corner corner in welded)
                corner.Normals.Add(normal);
        }
        faces.ForEach(WriteFace);
    }

    Corner Weld(Vector3 point)
    {
        // Adding zero turns -0 into 0, so both give one key.
        Vector3 cell = Vector3.Round(point / WeldDistance) + Vector3.Zero;
        if (corners.TryGetValue(cell, out Corner? known))
            return known;
        // The key is the unmoved point, so a corner is jittered once and its faces move together.
        Vector3 moved = brush.Jitter > 0 ? point + new Vector3(Signed(), Signed(), Signed()) * brush.Jitter : point;
        (foot, top) = (Math.Min(foot, moved.Y), Math.Max(top, moved.Y));
        return corners[cell] = new Corner(moved);
    }

    void WriteFace(Face face)
    {
        Vector3 middle = face.Points.Aggregate(Vector3.Add) / face.Points.Length;
        Color stray = Stray();
        // Vertices are not shared between faces, as each face has its own tint and perhaps its own
        // normals; triangle indices count from here.
        int first = mesh.Vertices.Length;
        foreach (Corner corner in face.Corners)
        {
            float height = top > foot ? (corner.Position.Y - foot) / (top - foot) : 1f;
            mesh.Add(
                new Vertex(
                    Vector3.Transform(corner.Position, brush.Pose),
                    Vector3.Normalize(Vector3.TransformNormal(ShadingNormal(corner, face.Normal), normalPose)),
                    brush.Paint(middle, face.Normal, height) * stray,
                    Finish: new Finish(brush.Sheen, brush.Glow, brush.Sway(corner.Position))
                )
            );
        }
        foreach (var (a, b, c) in Polygons.Triangulate(face.Points, face.Normal))
            mesh.AddTriangle(first + a, first + (mirrored ? c : b), first + (mirrored ? b : c));
    }

    Vector3 ShadingNormal(Corner corner, Vector3 normal)
    {
        if (brush.Crease <= 0)
            return normal;
        float limit = MathF.Cos(float.DegreesToRadians(brush.Crease));
        // At a crease of 50 the limit is about 0.64, so a box's square edges, with a dot product
        // of 0, stay sharp. The sum is normalized by the caller.
        return corner.Normals.Where(other => Vector3.Dot(other, normal) >= limit).Aggregate(Vector3.Add);
    }

    // Lighter faces lean warm and darker ones cool, as paint does in sunlight. Smooth shapes would only look blotchy.
    Color Stray()
    {
        float variation = brush.Crease > 0 ? 0f : brush.Variation;
        // Both numbers are drawn even when variation is 0, so changing it leaves later draws
        // alone. With 0.035 and both draws near 1, red, green and blue scale by about 1.07, 1.035
        // and 1.
        float brightness = 1 + Signed() * variation;
        float warmth = (brightness - 1 + Signed() * variation) / 2;
        return new Color(brightness + warmth, brightness, brightness - warmth);
    }

    float Signed() => random.NextSingle() * 2 - 1;

    sealed class Corner(Vector3 position)
    {
        public Vector3 Position => position;
        public List<Vector3> Normals { get; } = [];
    }

    sealed record Face(Corner[] Corners, Vector3[] Points, Vector3 Normal);
}
