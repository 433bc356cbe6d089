/*
 * Wraps runs of OpenGL calls as extension methods that keep nothing themselves: what they change
 * lives in the current context and lasts until another call changes it. Callers therefore bind
 * first, since the texture setters act on the bound 2D texture, while AttachBuffer and Fill act on
 * the bound frame buffer. ResetState gives a pass a known start but unbinds no texture, frame
 * buffer or vertex array. The names returned for textures and render buffers are the caller's to
 * delete.
 */
using Silk.NET.OpenGL;

namespace Quiverhall.Desktop.Rendering;

/// <summary>The sequences of OpenGL calls that several passes share.</summary>
static class GlCalls
{
    /// <summary>The engine's depth runs from 0 to 1, OpenGL's from -1 to 1.</summary>
    public static readonly Matrix4x4 ToGlDepth = Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    /// <summary>Undoes whatever Skia or an earlier pass left switched on.</summary>
    public static void ResetState(this GL gl)
    {
        // Clears and blits obey the scissor, so one left on would cut them short.
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.StencilTest);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.FramebufferSrgb);
        gl.Enable(EnableCap.Multisample);
        // The masks limit clears as well as draws: with depth writes left off, a depth clear would
        // do nothing.
        gl.ColorMask(true, true, true, true);
        gl.DepthMask(true);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        // Blending is off here, but its function is set for colours already multiplied by their
        // alpha, as Fill writes them.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        // While an unpack buffer is bound, OpenGL reads an upload's pointer as an offset into it,
        // even the null in CreateTexture.
        gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
    }

    public static void Switch(this GL gl, EnableCap feature, bool on)
    {
        if (on)
            gl.Enable(feature);
        else
            gl.Disable(feature);
    }

    /// <summary>Makes and binds an empty texture with a linear filter and clamped edges.</summary>
    public static unsafe uint CreateTexture(this GL gl, Size size, InternalFormat format = InternalFormat.Rgba8)
    {
        uint texture = gl.GenTexture();
        // Every format but Rgba8 is taken for a depth format.
        PixelFormat layout = format == InternalFormat.Rgba8 ? PixelFormat.Rgba : PixelFormat.DepthComponent;
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            format,
            (uint)size.Width,
            (uint)size.Height,
            0,
            layout,
            PixelType.UnsignedByte,
            null
        );
        // The default filter reads mipmaps, and with level 0 alone the texture would be
        // incomplete.
        gl.SetTextureOption(GLEnum.TextureMinFilter, GLEnum.Linear);
        gl.SetTextureOption(GLEnum.TextureMagFilter, GLEnum.Linear);
        gl.SetTextureWrap(GLEnum.ClampToEdge);
        return texture;
    }

    public static void SetTextureOption(this GL gl, GLEnum option, GLEnum value) =>
        gl.TexParameter(GLEnum.Texture2D, option, (int)value);

    public static void SetTextureWrap(this GL gl, GLEnum mode)
    {
        gl.SetTextureOption(GLEnum.TextureWrapS, mode);
        gl.SetTextureOption(GLEnum.TextureWrapT, mode);
    }

    /// <summary>Makes a render buffer and attaches it to the bound frame buffer.</summary>
    public static uint AttachBuffer(this GL gl, GLEnum place, InternalFormat format, Size size, uint samples = 0)
    {
        uint buffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(GLEnum.Renderbuffer, buffer);
        // Zero samples gives plain storage.
        gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, samples, format, (uint)size.Width, (uint)size.Height);
        gl.FramebufferRenderbuffer(GLEnum.Framebuffer, place, GLEnum.Renderbuffer, buffer);
        return buffer;
    }

    /// <summary>Copies an area to the same place in another frame buffer, which stays bound.</summary>
    public static void Copy(this GL gl, uint from, uint to, Rectangle area, ClearBufferMask what)
    {
        var (left, low, right, high) = (area.Left, area.Top, area.Right, area.Bottom);
        gl.BindFramebuffer(GLEnum.ReadFramebuffer, from);
        gl.BindFramebuffer(GLEnum.DrawFramebuffer, to);
        // Depth and stencil can be blitted only with the nearest filter, and equal rectangles also
        // let multisampled sources resolve.
        gl.BlitFramebuffer(left, low, right, high, left, low, right, high, what, BlitFramebufferFilter.Nearest);
        gl.BindFramebuffer(GLEnum.Framebuffer, to);
    }

    public static void Scissor(this GL gl, Rectangle area)
    {
        // The test stays on until ResetState or another call disables it.
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(area.X, area.Y, (uint)area.Width, (uint)area.Height);
    }

    /// <param name="also">Other buffers cleared in the same call.</param>
    public static void Fill(this GL gl, Color color, ClearBufferMask also = ClearBufferMask.None)
    {
        // Half-transparent red, (1, 0, 0, 0.5), is cleared to as (0.5, 0, 0, 0.5).
        gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        gl.Clear(ClearBufferMask.ColorBufferBit | also);
    }
}
