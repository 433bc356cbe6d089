using Silk.NET.OpenGL;
using SkiaSharp;

namespace Quiverhall.Desktop.Rendering;

/// <summary>A frame buffer that both OpenGL and Skia can draw into: the window's own, or one with a texture.</summary>
sealed class Surface : IDisposable
{
    const int StencilBits = 8;

    readonly GL gl;
    readonly uint stencil;
    SKSurface? skiaSurface;
    SKImage? skiaImage;

    Surface(GL gl, Size size, bool hasTexture)
    {
        (this.gl, Size) = (gl, size);
        (HasStencil, HasAlpha) = (true, true);
        if (!hasTexture)
        {
            gl.BindFramebuffer(GLEnum.Framebuffer, 0);
            gl.GetFramebufferAttachmentParameter(
                GLEnum.Framebuffer,
                GLEnum.Stencil,
                GLEnum.FramebufferAttachmentStencilSize,
                out int bits
            );
            HasStencil = bits >= StencilBits;
            gl.GetFramebufferAttachmentParameter(
                GLEnum.Framebuffer,
                GLEnum.BackLeft,
                GLEnum.FramebufferAttachmentAlphaSize,
                out int alphaBits
            );
            HasAlpha = alphaBits > 0;
        }
        else
        {
            (Framebuffer, Texture) = (gl.GenFramebuffer(), gl.CreateTexture(size));
            Bind();
            gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, Texture, 0);
            stencil = gl.AttachBuffer(GLEnum.DepthStencilAttachment, InternalFormat.Depth24Stencil8, size);
        }
        // The compositor finds the stencil clear, and leaves it so.
        if (HasStencil)
        {
            gl.Disable(EnableCap.ScissorTest);
            gl.StencilMask(0xFF);
            gl.ClearStencil(0);
            gl.Clear(ClearBufferMask.StencilBufferBit);
        }
    }

    public Size Size { get; }
    public Rectangle Whole => new(default, Size);
    public uint Framebuffer { get; }
    public uint Texture { get; }

    /// <summary>Whether the frame buffer has a stencil, which the compositor may use while it lays a layer.</summary>
    public bool HasStencil { get; }

    /// <summary>Whether the frame buffer keeps the opacity of its pixels, which a painter may use while it blends.</summary>
    public bool HasAlpha { get; }

    public static Surface OfWindow(GL gl, Size size) => new(gl, size, hasTexture: false);

    public static Surface Offscreen(GL gl, Size size) => new(gl, size, hasTexture: true);

    public void Bind()
    {
        gl.BindFramebuffer(GLEnum.Framebuffer, Framebuffer);
        gl.Viewport(Whole);
    }

    public SKCanvas CanvasIn(GRContext skia)
    {
        if (skiaSurface is null)
        {
            var buffer = new GRGlFramebufferInfo(Framebuffer, (uint)GLEnum.Rgba8);
            using var target = new GRBackendRenderTarget(Size.Width, Size.Height, 0, StencilBits, buffer);
            skiaSurface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        return skiaSurface.Canvas;
    }

    /// <summary>The texture as an image that always shows its latest content.</summary>
    public SKImage ImageIn(GRContext skia)
    {
        if (skiaImage is null)
        {
            var info = new GRGlTextureInfo((uint)GLEnum.Texture2D, Texture, (uint)GLEnum.Rgba8);
            using var texture = new GRBackendTexture(Size.Width, Size.Height, false, info);
            skiaImage = SKImage.FromTexture(skia, texture, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        return skiaImage;
    }

    public byte[] EncodePng(GRContext skia)
    {
        skia.ResetContext();
        using SKImage pixels = ImageIn(skia).ToRasterImage(ensurePixelData: true);
        using SKData file = pixels.Encode();
        return file.ToArray();
    }

    public void Dispose()
    {
        skiaSurface?.Dispose();
        skiaImage?.Dispose();
        gl.DeleteFramebuffer(Framebuffer);
        gl.DeleteTexture(Texture);
        gl.DeleteRenderbuffer(stencil);
    }
}
