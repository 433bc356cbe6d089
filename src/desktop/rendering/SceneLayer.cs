using Silk.NET.OpenGL;

namespace Quiverhall.Desktop.Rendering;

/// <summary>Where meshes are drawn, with several samples to a pixel for smooth edges, before they join the picture.</summary>
sealed class SceneLayer : IDisposable
{
    const uint Samples = 4;

    readonly GL gl;
    readonly uint framebuffer;
    readonly uint color;
    readonly uint depth;

    public SceneLayer(GL gl, Size size)
    {
        this.gl = gl;
        Resolved = Surface.Offscreen(gl, size);
        framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        color = gl.AttachBuffer(GLEnum.ColorAttachment0, InternalFormat.Rgba8, size, Samples);
        depth = gl.AttachBuffer(GLEnum.DepthAttachment, InternalFormat.DepthComponent24, size, Samples);
    }

    /// <summary>The layer at one sample to a pixel, as of the last <see cref="Resolve"/>.</summary>
    public Surface Resolved { get; }

    public void Begin(Color backdrop)
    {
        gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        gl.Viewport(Resolved.Whole);
        gl.Fill(backdrop);
        gl.Clear(ClearBufferMask.DepthBufferBit);
    }

    public void Resolve(Rectangle area) =>
        gl.Copy(framebuffer, Resolved.Framebuffer, area, ClearBufferMask.ColorBufferBit);

    public void Dispose()
    {
        Resolved.Dispose();
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteRenderbuffer(color);
        gl.DeleteRenderbuffer(depth);
    }
}
