using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Texture = Quiverhall.Engine.Ui.Texture;

namespace Quiverhall.Desktop.Rendering;

/// <summary>A texture's pixels in graphics memory, sent again whenever they have changed.</summary>
sealed class GpuTexture(GL gl, Texture texture) : IDisposable
{
    readonly uint handle = gl.CreateTexture(new Size(texture.Width, texture.Height));
    int? uploaded;

    public void Bind(ShaderProgram program, string name, int unit)
    {
        program.SetTexture(name, unit, handle);
        if (uploaded == texture.Version)
            return;
        var (width, height) = ((uint)texture.Width, (uint)texture.Height);
        int length = texture.Width * texture.Height * 4;
        // Outside the managed heap: a pooled array of a large texture's size is let go of by the pool when memory is
        // collected, and the next upload of that size then made half a megabyte of garbage.
        unsafe
        {
            byte* pixels = (byte*)NativeMemory.Alloc((nuint)length);
            try
            {
                var premultiplied = new Span<byte>(pixels, length);
                // Filtering would otherwise bleed the colour of invisible pixels into edges.
                texture.CopyPremultiplied(premultiplied);
                gl.TexSubImage2D<byte>(
                    GLEnum.Texture2D,
                    0,
                    0,
                    0,
                    width,
                    height,
                    GLEnum.Rgba,
                    GLEnum.UnsignedByte,
                    premultiplied
                );
            }
            finally
            {
                NativeMemory.Free(pixels);
            }
        }
        gl.GenerateMipmap(GLEnum.Texture2D);
        gl.SetTextureOption(GLEnum.TextureMinFilter, GLEnum.LinearMipmapLinear);
        gl.SetTextureWrap(GLEnum.Repeat);
        uploaded = texture.Version;
    }

    public void Dispose() => gl.DeleteTexture(handle);
}
