using SkiaSharp;

namespace Quiverhall.Engine.Ui;

/// <summary>A grid of pixels that can be read and written. Pixel (0, 0) is at the bottom left.</summary>
public class Texture
{
    const int LargestDecodedSide = 8192;

    byte[]? rgba;
    SKImage? image;

    /// <summary>A transparent texture.</summary>
    public Texture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
    }

    public string Name { get; set; } = "";
    public int Width { get; }
    public int Height { get; }
    public Vector2 Size => new(Width, Height);

    /// <summary>Goes up with every change, so that a renderer knows when to upload the pixels again.</summary>
    public int Version { get; private set; }

    /// <summary>Four bytes to a pixel, top row first, alpha not multiplied in.</summary>
    public ReadOnlySpan<byte> Rgba => Pixels;

    /// <summary>What the canvas draws; null while there is nothing to show.</summary>
    public virtual SKImage? Image => image ??= SKImage.FromPixelCopy(Format, Pixels);

    // A texture made from an image keeps the image's pixels outside the managed heap until they are read or written.
    byte[] Pixels => rgba ??= ReadBack();
    SKImageInfo Format => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    /// <summary>A single pixel of one colour.</summary>
    public static Texture Solid(Color color)
    {
        var texture = new Texture(1, 1);
        texture.SetPixel(0, 0, color);
        return texture;
    }

    /// <summary>Reads a PNG, JPEG, GIF or WebP file; null when the bytes are no usable picture.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> file)
    {
        if (file.IsEmpty)
            return null;
        using var data = SKData.CreateCopy(file);
        using var encoded = SKImage.FromEncodedData(data);
        if (encoded is null || Math.Max(encoded.Width, encoded.Height) > LargestDecodedSide)
            return null;
        return From(encoded);
    }

    /// <summary>A copy of an image's pixels; null when they cannot be read.</summary>
    public static Texture? From(SKImage source)
    {
        var texture = new Texture(source.Width, source.Height);
        using (var pixels = source.PeekPixels())
            if (pixels is not null)
                return (texture.image = SKImage.FromPixelCopy(pixels)) is null ? null : texture;
        using var bitmap = new SKBitmap(texture.Format);
        if (!source.ReadPixels(bitmap.Info, bitmap.GetPixels()))
            return null;
        texture.rgba = bitmap.Bytes;
        return texture;
    }

    /// <summary>
    /// Writes the pixels, top row first, with their colour multiplied by their alpha, as graphics memory takes them.
    /// </summary>
    public void CopyPremultiplied(Span<byte> premultiplied)
    {
        if (rgba is null && image is not null)
        {
            using var kept = image.PeekPixels();
            if (kept is { ColorType: SKColorType.Rgba8888, AlphaType: SKAlphaType.Premul, RowBytes: var row })
                if (row == Width * 4)
                {
                    kept.GetPixelSpan().CopyTo(premultiplied);
                    return;
                }
        }
        var straight = Pixels;
        for (int i = 0; i < straight.Length; i += 4)
        {
            byte alpha = straight[i + 3];
            for (int channel = i; channel < i + 3; channel++)
                premultiplied[channel] = (byte)(straight[channel] * alpha / 255);
            premultiplied[i + 3] = alpha;
        }
    }

    /// <summary>Coordinates outside the texture read its nearest edge.</summary>
    public Color GetPixel(int x, int y)
    {
        var pixel = PixelAt(Math.Clamp(x, 0, Width - 1), Math.Clamp(y, 0, Height - 1));
        return new Color(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f, pixel[3] / 255f);
    }

    /// <summary>Coordinates outside the texture are ignored.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if (x < 0 || x >= Width || y < 0 || y >= Height)
            return;
        var pixel = PixelAt(x, y);
        var bytes = color.ToSkia();
        (pixel[0], pixel[1], pixel[2], pixel[3]) = (bytes.Red, bytes.Green, bytes.Blue, bytes.Alpha);
        image?.Dispose();
        image = null;
        Version++;
    }

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] EncodeJpeg(int quality = 75) => Encode(SKEncodedImageFormat.Jpeg, quality);

    byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var copy = SKImage.FromPixelCopy(Format, Pixels);
        using var data = copy.Encode(format, quality);
        return data.ToArray();
    }

    byte[] ReadBack()
    {
        if (image is null)
            return new byte[Width * Height * 4];
        using var bitmap = new SKBitmap(Format);
        image.ReadPixels(bitmap.Info, bitmap.GetPixels());
        return bitmap.Bytes;
    }

    Span<byte> PixelAt(int x, int y) => Pixels.AsSpan(((Height - 1 - y) * Width + x) * 4, 4);
}
