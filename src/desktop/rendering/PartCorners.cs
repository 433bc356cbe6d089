using Silk.NET.OpenGL;

namespace Quiverhall.Desktop.Rendering;

/// <summary>The corners of the rectangles that a picture is laid within, two triangles to each.</summary>
sealed class PartCorners(GL gl) : IDisposable
{
    readonly uint layout = gl.GenVertexArray();
    readonly uint buffer = gl.GenBuffer();

    // Room for as many rectangles as a bow laid over a tall view covers, so that a match never regrows it.
    float[] corners = new float[12 * 256];

    /// <summary>The corners given with the last rectangles.</summary>
    public uint Count { get; private set; }

    public void Bind(ReadOnlySpan<Rectangle> rectangles)
    {
        if (corners.Length < 12 * rectangles.Length)
            corners = new float[12 * rectangles.Length * 2];
        Span<float> next = corners;
        foreach (Rectangle part in rectangles)
        {
            (float left, float bottom, float right, float top) = (part.Left, part.Top, part.Right, part.Bottom);
            (
                (ReadOnlySpan<float>)[left, bottom, right, bottom, left, top, left, top, right, bottom, right, top]
            ).CopyTo(next);
            next = next[12..];
        }
        Count = (uint)(6 * rectangles.Length);
        gl.BindVertexArray(layout);
        gl.BindBuffer(GLEnum.ArrayBuffer, buffer);
        gl.BufferData<float>(GLEnum.ArrayBuffer, corners.AsSpan(0, 12 * rectangles.Length), GLEnum.StreamDraw);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 2, GLEnum.Float, false, 2 * sizeof(float), (nint)0);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffer(buffer);
    }
}
