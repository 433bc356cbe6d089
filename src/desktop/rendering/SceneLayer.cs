using Silk.NET.OpenGL;

namespace Quiverhall.Desktop.Rendering;

/// <summary>Where meshes are drawn, with several samples to a pixel for smooth edges, before they join the picture.</summary>
sealed class SceneLayer : IDisposable
{
    public const int Samples = 4;

    readonly GL gl;
    readonly uint framebuffer;
    readonly uint depth;
    Surface? resolved;

    public SceneLayer(GL gl, Size size)
    {
        (this.gl, Size) = (gl, size);
        framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        Sampled = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2DMultisample, Sampled);
        gl.TexImage2DMultisample(
            TextureTarget.Texture2DMultisample,
            Samples,
            InternalFormat.Rgba8,
            (uint)size.Width,
            (uint)size.Height,
            fixedsamplelocations: true
        );
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2DMultisample, Sampled, 0);
        depth = gl.AttachBuffer(GLEnum.DepthAttachment, InternalFormat.DepthComponent24, size, Samples);
    }

    public Size Size { get; }

    /// <summary>
    /// The multisampled texture that the meshes are drawn into. A shader that averages its samples as it reads them
    /// spares the copy to one sample a pixel, which costs a software renderer nearly as much as the meshes do.
    /// </summary>
    public uint Sampled { get; }

    /// <param name="area">
    /// The part that will be shown. What lies outside it is neither cleared nor drawn until the state is reset, which
    /// spares a picture that covers little of the layer, such as a bow, most of a software renderer's work.
    /// </param>
    public void Begin(Color backdrop, Rectangle area)
    {
        gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        gl.Viewport(new Rectangle(default, Size));
        if (area != new Rectangle(default, Size))
            gl.Scissor(area);
        gl.Fill(backdrop);
        gl.Clear(ClearBufferMask.DepthBufferBit);
    }

    /// <summary>The layer at one sample to a pixel, for passes that filter it.</summary>
    public Surface Resolve(Rectangle area)
    {
        resolved ??= Surface.Offscreen(gl, Size);
        gl.Copy(framebuffer, resolved.Framebuffer, area, ClearBufferMask.ColorBufferBit);
        return resolved;
    }

    public void Dispose()
    {
        resolved?.Dispose();
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTexture(Sampled);
        gl.DeleteRenderbuffer(depth);
    }
}
