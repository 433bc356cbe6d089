using Quiverhall.Engine.Graphics;
using Silk.NET.OpenGL;

namespace Quiverhall.Desktop.Rendering;

/// <summary>A mesh's buffers, filled again whenever the mesh has changed.</summary>
sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>A mesh of fewer triangles is not worth culling in pieces.</summary>
    const int FewestClustered = 4 * MeshClusters.LargestCluster;

    /// <summary>The floats in each field of a <see cref="Vertex"/>, in order.</summary>
    static readonly int[] FieldLengths = [3, 3, 4, 2, 3];

    readonly GL gl;
    readonly Mesh mesh;
    readonly uint layout;
    readonly uint vertices;
    readonly uint indices;
    MeshCluster[] clusters = [];
    int? uploaded;

    public GpuMesh(GL gl, Mesh mesh)
    {
        (this.gl, this.mesh) = (gl, mesh);
        (layout, vertices, indices) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(layout);
        gl.BindBuffer(GLEnum.ArrayBuffer, vertices);
        gl.BindBuffer(GLEnum.ElementArrayBuffer, indices);
        nint offset = 0;
        for (uint field = 0; field < FieldLengths.Length; field++)
        {
            gl.EnableVertexAttribArray(field);
            gl.VertexAttribPointer(field, FieldLengths[field], GLEnum.Float, false, (uint)sizeof(Vertex), offset);
            offset += FieldLengths[field] * sizeof(float);
        }
    }

    /// <summary>Whether the mesh is drawn in pieces, each of which can be left out; as of the last upload.</summary>
    public bool IsClustered => clusters.Length > 0;

    /// <summary>Whether any of the mesh's corners moves in the wind; as of the last upload.</summary>
    public bool Sways { get; private set; }

    /// <param name="toClip">From the mesh's space to clip space; parts that fall outside may be left out.</param>
    public void Draw(in Matrix4x4 toClip) => Draw(toClip, default);

    /// <summary>
    /// Whether any of the pieces would be drawn, with the mesh's buffers bound: where none would, nothing need be made
    /// ready to draw them. A mesh that is not in pieces is drawn whole.
    /// </summary>
    /// <param name="toClip">From the mesh's space to clip space; parts that fall outside may be left out.</param>
    /// <param name="part">Which of the pieces to draw, by whether the sun's map reaches them.</param>
    /// <param name="depth">Which of the pieces to draw, by their depth.</param>
    public bool Shows(in Matrix4x4 toClip, in SunlitPart part, in DepthPart depth = default)
    {
        Prepare();
        if (clusters.Length == 0)
            return true;
        var frustum = new Frustum(toClip);
        for (int i = 0; i < clusters.Length; i++)
            if (IsDrawn(clusters[i], frustum, toClip, part, depth, out _))
                return true;
        return false;
    }

    /// <param name="toClip">From the mesh's space to clip space; parts that fall outside may be left out.</param>
    /// <param name="part">Which of the pieces to draw, by whether the sun's map reaches them.</param>
    /// <param name="depth">Which of the pieces to draw, by their depth; a mesh that is not in pieces is drawn whole.</param>
    public void Draw(in Matrix4x4 toClip, in SunlitPart part, in DepthPart depth = default)
    {
        Prepare();
        if (clusters.Length == 0)
            gl.DrawElements(GLEnum.Triangles, (uint)mesh.Indices.Length, GLEnum.UnsignedInt, null);
        else
            DrawClustersInView(toClip, part, depth);
    }

    /// <summary>Binds the mesh's buffers, filling them first if the mesh has changed.</summary>
    public void Prepare()
    {
        gl.BindVertexArray(layout);
        if (uploaded != mesh.Version)
            Upload();
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffer(vertices);
        gl.DeleteBuffer(indices);
    }

    // A mesh that has changed once will change again, and sorting it anew each time would cost more than it saves.
    void Upload()
    {
        bool isFirst = uploaded is null;
        MeshClusters? sorted = isFirst && mesh.Indices.Length >= 3 * FewestClustered ? new MeshClusters(mesh) : null;
        GLEnum usage = isFirst ? GLEnum.StaticDraw : GLEnum.StreamDraw;
        gl.BindBuffer(GLEnum.ArrayBuffer, vertices);
        gl.BufferData(GLEnum.ArrayBuffer, mesh.Vertices, usage);
        // Sharing a mesh's repeated corners pays once, when it is first shown.
        ReadOnlySpan<int> order = sorted is null ? mesh.Indices : sorted.Indices;
        gl.BufferData(GLEnum.ElementArrayBuffer, isFirst ? SharedCorners.Of(mesh.Vertices, order) : order, usage);
        clusters = sorted is null ? [] : [.. sorted.All];
        Sways = false;
        foreach (ref readonly Vertex vertex in mesh.Vertices)
            Sways |= vertex.Finish.Sway != 0;
        uploaded = mesh.Version;
    }

    // Near to far, so that hidden pixels are rarely shaded.
    void DrawClustersInView(in Matrix4x4 toClip, in SunlitPart part, in DepthPart depth)
    {
        var frustum = new Frustum(toClip);
        Span<float> depths = stackalloc float[clusters.Length];
        Span<int> seen = stackalloc int[clusters.Length];
        int count = 0;
        for (int i = 0; i < clusters.Length; i++)
            if (IsDrawn(clusters[i], frustum, toClip, part, depth, out float middle))
                (depths[count], seen[count++]) = (middle, i);
        if (count == 0)
            return;
        depths[..count].Sort(seen[..count]);

        uint* lengths = stackalloc uint[count];
        void** starts = stackalloc void*[count];
        for (int i = 0; i < count; i++)
        {
            lengths[i] = (uint)clusters[seen[i]].Length;
            starts[i] = (void*)(clusters[seen[i]].Start * sizeof(int));
        }
        gl.MultiDrawElements(GLEnum.Triangles, lengths, GLEnum.UnsignedInt, starts, (uint)count);
    }

    /// <param name="middle">The depth of the cluster's middle in clip space.</param>
    static bool IsDrawn(
        in MeshCluster cluster,
        in Frustum frustum,
        in Matrix4x4 toClip,
        in SunlitPart part,
        in DepthPart depth,
        out float middle
    )
    {
        middle = 0;
        if (!frustum.Touches(cluster.Bounds) || !part.Holds(cluster.Bounds))
            return false;
        middle = Vector3.Transform(cluster.Bounds.Center, toClip).Z;
        return depth.Holds(middle);
    }
}

/// <summary>The pieces of a mesh whose middles lie nearer than a depth in clip space, or the others; by default all of them.</summary>
readonly record struct DepthPart(float Depth, bool IsNearer, bool IsSplit)
{
    public bool Holds(float middle) => !IsSplit || middle < Depth == IsNearer;
}

/// <summary>Where the sun's map meets a surface: beyond its reach, within it far from the eye, or within it near.</summary>
enum Sunlight
{
    Unreached,
    Far,
    Near,
}

/// <summary>The pieces of a mesh that the sun's map meets in one way, or by default all of them.</summary>
/// <param name="ToMap">From the mesh's space to the map's.</param>
/// <param name="ToView">From the mesh's space to the eye's.</param>
/// <param name="NearWithin">The depth before the eye within which a surface counts as near.</param>
readonly record struct SunlitPart(Matrix4x4 ToMap, Matrix4x4 ToView, float NearWithin, Sunlight Which, bool IsSplit)
{
    public bool Holds(in Bounds box) => !IsSplit || Of(box) == Which;

    public Sunlight Of(in Bounds box) =>
        !ShadowMap.Reaches(box, ToMap) ? Sunlight.Unreached
        : NearestDepth(box, ToView) < NearWithin ? Sunlight.Near
        : Sunlight.Far;

    /// <summary>The least depth before the eye of a box's corners.</summary>
    static float NearestDepth(in Bounds box, in Matrix4x4 toView)
    {
        Vector3 half = box.Size / 2;
        float middle = Vector3.Transform(box.Center, toView).Z;
        return middle - Math.Abs(toView.M13 * half.X) - Math.Abs(toView.M23 * half.Y) - Math.Abs(toView.M33 * half.Z);
    }
}
