using SkiaSharp;

namespace Quiverhall.Engine.Ui;

/// <summary>The most recently used rasters of one sprite, and the drawing steps that all sprites share.</summary>
sealed class Rasters(int capacity)
{
    const int LargestSide = 2560;

    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    static readonly SKSamplingOptions Shrunk = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    readonly List<(Vector3 Key, SKImage Image)> recentLast = [];

    /// <summary>Rounds a length in pixels up by at most an eighth, so that a growing picture reuses its rasters.</summary>
    public static int RoundUp(float pixels)
    {
        int whole = (int)Math.Clamp(MathF.Ceiling(pixels - 0.01f), 1, LargestSide);
        int step = Math.Max(1, (int)BitOperations.RoundUpToPowerOf2((uint)whole) / 16);
        return (whole + step - 1) / step * step;
    }

    public static SKSamplingOptions SamplingFor(SKImage image, float drawnWidth) =>
        image.Width > drawnWidth * 2 && !image.IsTextureBacked ? Shrunk : Smooth;

    public static SKImage Draw(Vector2 pixels, Action<SKCanvas> draw)
    {
        int width = Math.Max(1, (int)MathF.Round(pixels.X));
        int height = Math.Max(1, (int)MathF.Round(pixels.Y));
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888));
        draw(surface.Canvas);
        return surface.Snapshot();
    }

    /// <summary>Stretches the image over the box, all but its border, which is given in the box's units.</summary>
    public static void DrawSliced(
        SKCanvas canvas,
        SKImage image,
        Insets border,
        float density,
        SKRect box,
        SKPaint paint
    )
    {
        var middle = new SKRectI(
            (int)MathF.Ceiling(border.Left * density),
            (int)MathF.Ceiling(border.Top * density),
            image.Width - (int)MathF.Ceiling(border.Right * density),
            image.Height - (int)MathF.Ceiling(border.Bottom * density)
        );
        if (middle.Width <= 0 || middle.Height <= 0)
        {
            canvas.DrawImage(image, box, Smooth, paint);
            return;
        }
        canvas.Save();
        canvas.Scale(1 / density);
        var pixels = new SKRect(box.Left * density, box.Top * density, box.Right * density, box.Bottom * density);
        canvas.DrawImageNinePatch(image, middle, pixels, SKFilterMode.Linear, paint);
        canvas.Restore();
    }

    public SKImage? Find(Vector3 key)
    {
        for (int i = recentLast.Count - 1; i >= 0; i--)
        {
            var entry = recentLast[i];
            if (entry.Key != key)
                continue;
            recentLast.RemoveAt(i);
            recentLast.Add(entry);
            return entry.Image;
        }
        return null;
    }

    public SKImage Keep(Vector3 key, SKImage image)
    {
        if (recentLast.Count == capacity)
        {
            recentLast[0].Image.Dispose();
            recentLast.RemoveAt(0);
        }
        recentLast.Add((key, image));
        return image;
    }
}
