using Quiverhall.Engine.Graphics;
using Silk.NET.OpenGL;

namespace Quiverhall.Desktop.Rendering;

/// <summary>A mesh's buffers, filled again whenever the mesh has changed.</summary>
sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>The floats in each field of a <see cref="Vertex"/>, in order.</summary>
    static readonly int[] FieldLengths = [3, 3, 4, 2, 3];

    readonly GL gl;
    readonly Mesh mesh;
    readonly uint layout;
    readonly uint vertices;
    readonly uint indices;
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

    public void Draw()
    {
        gl.BindVertexArray(layout);
        if (uploaded != mesh.Version)
        {
            GLEnum usage = uploaded is null ? GLEnum.StaticDraw : GLEnum.StreamDraw;
            gl.BindBuffer(GLEnum.ArrayBuffer, vertices);
            gl.BufferData(GLEnum.ArrayBuffer, mesh.Vertices, usage);
            gl.BufferData(GLEnum.ElementArrayBuffer, mesh.Indices, usage);
            uploaded = mesh.Version;
        }
        gl.DrawElements(GLEnum.Triangles, (uint)mesh.Indices.Length, GLEnum.UnsignedInt, null);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffer(vertices);
        gl.DeleteBuffer(indices);
    }
}
