using SkiaSharp;
using Svg.Skia;

namespace Quiverhall.Engine.Ui;

/// <summary>SVG art, parsed when first needed and rastered at each size at which it is drawn.</summary>
sealed class VectorSprite(string markup) : Sprite
{
    // Enough for the sizes that a match's pulses and pops pass through, so that the raster of a window painted ahead is
    // still there when the window shows.
    readonly Rasters rasters = new(capacity: 24, Rasters.ScaleOfPixels);

    // Read once, by whichever thread needs it first: one that needs it meanwhile waits for that reading to end. Only the
    // drawing is kept, and the document let go undisposed, since disposing it ends the drawing too: a document holds a
    // graphics object for each of its gradients as long as it lives, and a match's art held hundreds.
    readonly Lazy<SKPicture?> drawing = new(() => SKSvg.CreateFromSvg(markup).Picture);

    internal override bool IsRead => drawing.IsValueCreated;

    internal override void Read() => _ = drawing.Value;

    public override Vector2 Size => new(Drawing.CullRect.Width, Drawing.CullRect.Height);

    SKPicture Drawing => drawing.Value ?? throw new InvalidDataException($"Sprite \"{Name}\" is no valid SVG.");

    /// <summary>
    /// Set on the main thread while a frame's painting is gone through to learn the rasters that it will want: the
    /// sprites that miss one are listed, and the sizes noted, rather than drawn.
    /// </summary>
    [ThreadStatic]
    internal static List<VectorSprite>? Wanting;

    List<Vector2>? wanted;

    internal override SKImage? ImageFor(Vector2 pixels)
    {
        var key = new Vector3(Rasters.RoundUp(pixels.X), Rasters.RoundUp(pixels.Y), 1);
        if ((rasters.Find(key) ?? rasters.Borrow(key)) is { } kept)
            return kept;
        if (Wanting is { } wanting)
        {
            if (wanted is not { Count: > 0 })
                wanting.Add(this);
            (wanted ??= []).Add(pixels);
            return null;
        }
        return rasters.Keep(key, Raster(new Vector2(key.X, key.Y)));
    }

    /// <summary>Rasters the sizes noted while <see cref="Wanting"/> was set, on any one thread.</summary>
    internal void RasterWanted()
    {
        try
        {
            foreach (var pixels in wanted ?? [])
                ImageFor(pixels);
        }
        finally
        {
            wanted?.Clear();
        }
    }

    SKImage Raster(Vector2 pixels) =>
        Rasters.Draw(
            pixels,
            (Sprite: this, Pixels: pixels),
            static (canvas, art) =>
            {
                canvas.Scale(art.Pixels.X / art.Sprite.Size.X, art.Pixels.Y / art.Sprite.Size.Y);
                canvas.DrawPicture(art.Sprite.Drawing);
            }
        );
}
