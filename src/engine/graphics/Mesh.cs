using System.Runtime.InteropServices;

namespace Quiverhall.Engine.Graphics;

/// <summary>Triangles whose corners run clockwise when seen from the front. A mesh may be refilled at any time.</summary>
public sealed class Mesh
{
    readonly List<Vertex> vertices = [];
    readonly List<int> indices = [];
    Vector3 least;
    Vector3 greatest;

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>Three to a triangle.</summary>
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    public Bounds Bounds => new((least + greatest) / 2, greatest - least);

    /// <summary>The vertices that the mesh holds without growing.</summary>
    public int VertexRoom => vertices.Capacity;

    /// <summary>Grows with every change.</summary>
    public int Version { get; private set; }

    /// <summary>A white rectangle around the origin that faces -z and shows a whole texture.</summary>
    public static Mesh Quad(float width = 1f, float height = 1f)
    {
        var mesh = new Mesh();
        mesh.AddQuad(Vector3.Zero, Vector3.UnitX * width / 2, Vector3.UnitY * height / 2, Color.White);
        return mesh;
    }

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
        least = greatest = Vector3.Zero;
        Version++;
    }

    /// <summary>Makes room for at least this many vertices and indices, so that filling grows nothing.</summary>
    public void Reserve(int vertexCount, int indexCount)
    {
        vertices.EnsureCapacity(vertexCount);
        indices.EnsureCapacity(indexCount);
    }

    /// <summary>Replaces the whole mesh.</summary>
    public void Set(ReadOnlySpan<Vertex> newVertices, ReadOnlySpan<int> newIndices)
    {
        Clear();
        Reserve(newVertices.Length, newIndices.Length);
        foreach (Vertex vertex in newVertices)
            Add(vertex);
        for (int i = 0; i + 2 < newIndices.Length; i += 3)
            AddTriangle(newIndices[i], newIndices[i + 1], newIndices[i + 2]);
    }

    /// <summary>Adds a vertex and gives its index.</summary>
    public int Add(in Vertex vertex)
    {
        least = vertices.Count == 0 ? vertex.Position : Vector3.Min(least, vertex.Position);
        greatest = vertices.Count == 0 ? vertex.Position : Vector3.Max(greatest, vertex.Position);
        vertices.Add(vertex);
        Version++;
        return vertices.Count - 1;
    }

    /// <summary>Joins three vertices that the mesh already has.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(
            Math.Max((uint)a, Math.Max((uint)b, (uint)c)),
            (uint)vertices.Count,
            "index"
        );
        indices.AddRange(a, b, c);
        Version++;
    }

    /// <summary>Adds a rectangle that reaches <paramref name="right"/> and <paramref name="up"/> from its middle.</summary>
    public void AddQuad(Vector3 middle, Vector3 right, Vector3 up, Color color)
    {
        Vector3 normal = Vector3.Cross(up, right).Normalized;
        int first = Add(new Vertex(middle - right - up, normal, color, Vector2.Zero));
        Add(new Vertex(middle - right + up, normal, color, Vector2.UnitY));
        Add(new Vertex(middle + right + up, normal, color, Vector2.One));
        Add(new Vertex(middle + right - up, normal, color, Vector2.UnitX));
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first, first + 2, first + 3);
    }

    /// <summary>A copy with only the triangles whose corners, in order, pass the test, and the vertices that they use.</summary>
    public Mesh Keeping(Func<Vector3, Vector3, Vector3, bool> keeps)
    {
        var kept = new Mesh();
        var moved = new int[vertices.Count];
        Array.Fill(moved, -1);
        for (int i = 0; i + 2 < indices.Count; i += 3)
        {
            var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
            if (keeps(vertices[a].Position, vertices[b].Position, vertices[c].Position))
                kept.AddTriangle(Moved(a), Moved(b), Moved(c));
        }
        return kept;

        int Moved(int index) => moved[index] >= 0 ? moved[index] : moved[index] = kept.Add(vertices[index]);
    }

    /// <summary>Adds a copy of another mesh at a pose.</summary>
    public void Append(Mesh other, Matrix4x4 pose, Color? tint = null)
    {
        int first = vertices.Count;
        Matrix4x4 turn = pose.ForNormals();
        foreach (Vertex vertex in other.Vertices)
        {
            Vector3 normal = Vector3.TransformNormal(vertex.Normal, turn).Normalized;
            Add(
                vertex with
                {
                    Position = Vector3.Transform(vertex.Position, pose),
                    Normal = normal,
                    Color = vertex.Color * (tint ?? Color.White),
                }
            );
        }

        var (second, third) = pose.IsMirrored() ? (2, 1) : (1, 2);
        ReadOnlySpan<int> corners = other.Indices;
        for (int i = 0; i < corners.Length; i += 3)
            AddTriangle(first + corners[i], first + corners[i + second], first + corners[i + third]);
    }
}
