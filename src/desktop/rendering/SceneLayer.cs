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

    /// <param name="area">
    /// The part that will be resolved. What lies outside it is neither cleared nor drawn until the state is reset, which
    /// spares a picture that covers little of the layer, such as a bow, most of a software renderer's work.
    /// </param>
    public void Begin(Color backdrop, Rectangle area)
    {
        gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        gl.Viewport(Resolved.Whole);
        if (area != Resolved.Whole)
            gl.Scissor(area);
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
