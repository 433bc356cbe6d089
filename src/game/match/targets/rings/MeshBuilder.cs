/*
 * Collects vertices and triangle indices in lists and copies them into a Mesh at the end. A
 * rebuild calls Clear, adds its shapes, then calls PopulateMesh, as HighlightHitZoneRadial does.
 * The shared Instance keeps its contents between users, so one rebuild must be finished before
 * another begins, and skipping Clear would carry old geometry over.
 */
using Quiverhall.Engine.Graphics;

namespace Quiverhall.Game.Match.Targets;

/// <summary>Growing lists of vertices and triangles, shared by the ring meshes so that rebuilding allocates nothing.</summary>
public sealed class MeshBuilder
{
    static MeshBuilder? instance;

    /// <summary>
    /// The four vertex lists run in parallel: one index means the same vertex in each. AddVertex
    /// adds to them together, and nothing else should add to one alone.
    /// </summary>
    readonly List<Vector3> verticesList = [];
    readonly List<Vector3> normalsList = [];
    readonly List<Vector2> uvsList = [];
    readonly List<Color> colorsList = [];
    readonly List<int> trianglesList = [];

    public static MeshBuilder Instance => instance ??= new();

    public int VertexCount => verticesList.Count;

    public IReadOnlyList<int> Triangles => trianglesList;

    public IReadOnlyList<Color> Colors => colorsList;

    public IReadOnlyList<Vector3> Vertices => verticesList;

    public void Clear()
    {
        // Clearing a list keeps its capacity, which lets later rebuilds reuse the memory.
        verticesList.Clear();
        normalsList.Clear();
        uvsList.Clear();
        colorsList.Clear();
        trianglesList.Clear();
    }

    /// <summary>
    /// Returns the new vertex's index, which is what AddTriangle expects.
    /// </summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        verticesList.Add(position);
        normalsList.Add(normal);
        uvsList.Add(uv);
        colorsList.Add(color);
        return verticesList.Count - 1;
    }

    public void AddTriangle(int a, int b, int c) => trianglesList.AddRange(a, b, c);

    public void AddTriangle(IReadOnlyList<Vector3> positions, IReadOnlyList<Vector2> uvs, IReadOnlyList<Color> colors)
    {
        if (positions.Count != 3 || uvs.Count != 3 || colors.Count != 3)
            throw new ArgumentException("Invalid number of vertices in triangle.");
        AddFlat(positions, uvs, colors, 0, 1, 2);
    }

    public void AddQuad(IReadOnlyList<Vector3> positions, IReadOnlyList<Vector2> uvs, IReadOnlyList<Color> colors)
    {
        if (positions.Count != 4 || uvs.Count != 4 || colors.Count != 4)
            throw new ArgumentException("Invalid number of vertices in quad.");
        // Split along the diagonal from corner 0 to corner 2, so the corners must come in order
        // around the outline. Each half gets its own vertices, six in all.
        AddFlat(positions, uvs, colors, 0, 1, 2);
        AddFlat(positions, uvs, colors, 0, 2, 3);
    }

    public void AddQuad(IReadOnlyList<Vector3> positions)
    {
        if (positions.Count != 4)
            throw new ArgumentException("Invalid number of vertices in quad.");
        AddQuad(positions, [default, default, default, default], [Color.White, Color.White, Color.White, Color.White]);
    }

    void AddFlat(
        IReadOnlyList<Vector3> positions,
        IReadOnlyList<Vector2> uvs,
        IReadOnlyList<Color> colors,
        int a,
        int b,
        int c
    )
    {
        // The order of the corners decides which way the normal points: (0,0,0), (1,0,0), (0,1,0)
        // gives +z. The three vertices share this normal and no other triangle uses them, so the
        // face is shaded flat.
        Vector3 normal = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]).Normalized;
        int first = AddVertex(positions[a], normal, uvs[a], colors[a]);
        AddVertex(positions[b], normal, uvs[b], colors[b]);
        AddVertex(positions[c], normal, uvs[c], colors[c]);
        AddTriangle(first, first + 1, first + 2);
    }

    public void LoadMesh(Mesh mesh)
    {
        Clear();
        AppendMesh(mesh);
    }

    public void AppendMesh(Mesh mesh)
    {
        // Taken before any vertex is added, since incoming indices count from 0: with 4 vertices
        // already here, index 2 becomes 6.
        int offset = VertexCount;
        foreach (Vertex vertex in mesh.Vertices)
            AddVertex(vertex.Position, vertex.Normal, vertex.Uv, vertex.Color);
        foreach (int index in mesh.Indices)
            trianglesList.Add(index + offset);
    }

    /// <summary>
    /// The other builder must not be this one, as the loops read its lists while these grow.
    /// </summary>
    public void AppendBuilder(MeshBuilder other)
    {
        int offset = VertexCount;
        for (int i = 0; i < other.VertexCount; i++)
            AddVertex(other.verticesList[i], other.normalsList[i], other.uvsList[i], other.colorsList[i]);
        foreach (int index in other.trianglesList)
            trianglesList.Add(index + offset);
    }

    public void PopulateMesh(Mesh mesh)
    {
        // Replaces what the mesh held. The builder's lists stay as they are until Clear.
        mesh.Clear();
        mesh.Reserve(VertexCount, trianglesList.Count);
        for (int i = 0; i < VertexCount; i++)
            mesh.Add(new Vertex(verticesList[i], normalsList[i], colorsList[i], uvsList[i]));
        // Goes by whole threes, so one or two indices left at the end are not copied.
        for (int i = 0; i + 2 < trianglesList.Count; i += 3)
            mesh.AddTriangle(trianglesList[i], trianglesList[i + 1], trianglesList[i + 2]);
    }

    /// <summary>
    /// One section of a flat ring facing -z: four corners of its own and two triangles. Angle 0 points to +y and
    /// angles grow towards -x.
    /// </summary>
    internal void AddRingQuad(float from, float to, float first, float second, Color color)
    {
        Vector3 normal = -Vector3.UnitZ;
        int v = AddVertex(Direction(from) * first, normal, default, color);
        AddVertex(Direction(from) * second, normal, default, color);
        AddVertex(Direction(to) * first, normal, default, color);
        AddVertex(Direction(to) * second, normal, default, color);
        // Vertices v and v + 1 lie on the starting angle, v + 2 and v + 3 on the ending one. The
        // triangles share the edge from v + 1 to v + 2, and with the second radius the larger both
        // wind to match the -z normal. Sixty sections make 240 vertices and 120 triangles.
        AddTriangle(v + 2, v + 1, v);
        AddTriangle(v + 2, v + 3, v + 1);
    }

    /// <summary>The unit direction of an angle of a ring, as <see cref="AddRingQuad"/> measures it.</summary>
    internal static Vector3 Direction(float angle)
    {
        // A quarter turn gives (-1, 0, 0).
        var (sin, cos) = MathF.SinCos(angle);
        return new Vector3(-sin, cos, 0f);
    }
}
