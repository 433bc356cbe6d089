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
                    (uint)texture.Width,
                    (uint)texture.Height,
                    GLEnum.Rgba,
                    GLEnum.UnsignedByte,
                    premultiplied
                );
                SendSmallerLevels(premultiplied, texture.Width, texture.Height);
            }
            finally
            {
                NativeMemory.Free(pixels);
            }
        }
        gl.SetTextureOption(GLEnum.TextureMinFilter, GLEnum.LinearMipmapLinear);
        gl.SetTextureWrap(GLEnum.Repeat);
        uploaded = texture.Version;
    }

    public void Dispose() => gl.DeleteTexture(handle);

    /// <summary>
    /// Sends each smaller level, half the one above down to a pixel, made here. The graphics library would make them by
    /// drawing each from the one above and waiting for it, and a software renderer then first finishes all that the
    /// frame has drawn so far: a new text in the range, such as a round's score multiplier, held its frame up to 20 ms.
    /// </summary>
    unsafe void SendSmallerLevels(ReadOnlySpan<byte> top, int width, int height)
    {
        int largest = Math.Max(1, width / 2) * Math.Max(1, height / 2) * 4;
        byte* room = (byte*)NativeMemory.Alloc((nuint)(2 * largest));
        try
        {
            ReadOnlySpan<byte> source = top;
            byte* free = room;
            for (int level = 1; width > 1 || height > 1; level++)
            {
                var (smallerWidth, smallerHeight) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
                var smaller = new Span<byte>(free, smallerWidth * smallerHeight * 4);
                MipLevels.Halve(source, width, height, smaller, smallerWidth, smallerHeight);
                gl.TexImage2D<byte>(
                    TextureTarget.Texture2D,
                    level,
                    InternalFormat.Rgba8,
                    (uint)smallerWidth,
                    (uint)smallerHeight,
                    0,
                    PixelFormat.Rgba,
                    PixelType.UnsignedByte,
                    smaller
                );
                (width, height) = (smallerWidth, smallerHeight);
                source = smaller;
                // The next level is made in the other half of the room, while this one is read.
                free = free == room ? room + largest : room;
            }
        }
        finally
        {
            NativeMemory.Free(room);
        }
    }
}

/// <summary>The smaller levels of a texture, each pixel sampled between the four nearest of the level above.</summary>
static class MipLevels
{
    /// <summary>
    /// Samples the level above, four bytes a pixel, at the middle of each pixel of the smaller one, blending the four
    /// nearest pixels by their distance and holding to the edges, as the graphics library scales a picture.
    /// </summary>
    public static void Halve(
        ReadOnlySpan<byte> above,
        int width,
        int height,
        Span<byte> below,
        int toWidth,
        int toHeight
    )
    {
        if (width == 2 * toWidth && height == 2 * toHeight)
        {
            HalveEvenly(above, width, below, toWidth, toHeight);
            return;
        }
        var (xScale, yScale) = ((float)width / toWidth, (float)height / toHeight);
        for (int y = 0; y < toHeight; y++)
        {
            var (top, bottom, down) = Nearest((y + 0.5f) * yScale - 0.5f, height);
            var (topRow, bottomRow) = (top * width * 4, bottom * width * 4);
            for (int x = 0; x < toWidth; x++)
            {
                var (left, right, across) = Nearest((x + 0.5f) * xScale - 0.5f, width);
                var (leftColumn, rightColumn) = (left * 4, right * 4);
                int at = (y * toWidth + x) * 4;
                for (int channel = 0; channel < 4; channel++)
                {
                    float upper = Blend(
                        above[topRow + leftColumn + channel],
                        above[topRow + rightColumn + channel],
                        across
                    );
                    float lower = Blend(
                        above[bottomRow + leftColumn + channel],
                        above[bottomRow + rightColumn + channel],
                        across
                    );
                    below[at + channel] = (byte)(Blend(upper, lower, down) + 0.5f);
                }
            }
        }
    }

    /// <summary>Even sides: each pixel lies midway between four, and is their mean, rounded as the blend would be.</summary>
    static void HalveEvenly(ReadOnlySpan<byte> above, int width, Span<byte> below, int toWidth, int toHeight)
    {
        int row = width * 4;
        for (int y = 0; y < toHeight; y++)
        {
            ReadOnlySpan<byte> top = above.Slice(2 * y * row, row);
            ReadOnlySpan<byte> bottom = above.Slice((2 * y + 1) * row, row);
            Span<byte> into = below.Slice(y * toWidth * 4, toWidth * 4);
            for (int at = 0; at < into.Length; at++)
            {
                int left = at / 4 * 8 + at % 4;
                into[at] = (byte)((top[left] + top[left + 4] + bottom[left] + bottom[left + 4] + 2) >> 2);
            }
        }
    }

    static (int Before, int After, float Between) Nearest(float place, int count)
    {
        int before = (int)MathF.Floor(place);
        float between = place - before;
        return (Math.Clamp(before, 0, count - 1), Math.Clamp(before + 1, 0, count - 1), between);
    }

    static float Blend(float from, float to, float share) => from + (to - from) * share;
}
