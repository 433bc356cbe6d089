using Silk.NET.OpenGL;

namespace Quiverhall.Desktop.Rendering;

/// <summary>
/// Where meshes are drawn, at one sample a pixel, before they join the picture. The compositor smooths their edges on
/// the way, which costs a software renderer far less than drawing several samples a pixel does.
/// </summary>
sealed class SceneLayer : IDisposable
{
    readonly GL gl;
    readonly uint framebuffer;
    readonly uint depth;

    public SceneLayer(GL gl, Size size)
    {
        (this.gl, Size) = (gl, size);
        framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        Picture = gl.CreateTexture(size);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, Picture, 0);
        depth = gl.AttachBuffer(GLEnum.DepthAttachment, InternalFormat.DepthComponent24, size);
    }

    public Size Size { get; }

    /// <summary>The texture that the meshes are drawn into, with a linear filter.</summary>
    public uint Picture { get; }

    /// <param name="backdrop">The colour laid first, or null where what is drawn will cover every pixel.</param>
    /// <param name="area">
    /// The part that will be shown. What lies outside it is neither cleared nor drawn until the state is reset, which
    /// spares a picture that covers little of the layer, such as a bow, most of a software renderer's work.
    /// </param>
    public void Begin(Color? backdrop, Rectangle area)
    {
        Bind(area);
        // A clear of part of a picture is a drawing of its own, so the colour and the depth are cleared at once.
        if (backdrop is { } color)
            gl.Fill(color, ClearBufferMask.DepthBufferBit);
        else
            gl.Clear(ClearBufferMask.DepthBufferBit);
    }

    /// <summary>Makes the layer the target, with nothing drawn outside the area until the state is reset.</summary>
    public void Bind(Rectangle area)
    {
        gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        gl.Viewport(new Rectangle(default, Size));
        if (area != new Rectangle(default, Size))
            gl.Scissor(area);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTexture(Picture);
        gl.DeleteRenderbuffer(depth);
    }
}
