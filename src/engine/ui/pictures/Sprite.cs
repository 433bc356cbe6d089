using SkiaSharp;

namespace Quiverhall.Engine.Ui;

/// <summary>Something a <see cref="Picture"/> can show at any size: vector art, a texture or a shape.</summary>
public abstract class Sprite
{
    public string Name { get; set; } = "";

    /// <summary>The natural size in canvas units.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>The margins that keep their size while the middle stretches; zero stretches everything.</summary>
    public Insets Border { get; set; }

    public static Sprite FromSvg(string markup) => new VectorSprite(markup);

    public static Sprite FromTexture(Texture texture) => new TextureSprite(texture) { Name = texture.Name };

    /// <summary>A sprite of a PNG or JPEG file; null when the bytes are no usable picture.</summary>
    public static Sprite? Decode(ReadOnlySpan<byte> file) =>
        Texture.Decode(file) is { } texture ? FromTexture(texture) : null;

    /// <summary>The sprite as pixels, for a material or a file.</summary>
    public virtual Texture ToTexture(float pixelsPerUnit = 1)
    {
        var pixels = Size * pixelsPerUnit;
        using var image = Rasters.Draw(
            pixels,
            canvas =>
            {
                using var paint = new SKPaint();
                Draw(canvas, canvas.DeviceClipBounds, paint, 1);
            }
        );
        var texture = Texture.From(image) ?? throw new InvalidOperationException($"Cannot read sprite \"{Name}\".");
        texture.Name = Name;
        return texture;
    }

    /// <summary>Whether the sprite is ready to be drawn without reading its source first.</summary>
    internal virtual bool IsRead => true;

    /// <summary>Changes whenever the sprite would be drawn otherwise than before.</summary>
    internal virtual int Version => IsRead ? 1 : 0;

    /// <summary>How far beyond its box, in canvas units, the sprite may draw, as a shadow or a glow does.</summary>
    internal virtual float Overhang => 0;

    /// <summary>Reads the source, if the sprite has one that it reads when first drawn.</summary>
    internal virtual void Read() { }

    /// <summary>
    /// A rectangle of the box that the sprite drawn into it at full opacity covers wholly opaquely, or null when it is
    /// not known to cover any.
    /// </summary>
    internal virtual SKRect? OpaqueWithin(SKRect box) => null;

    /// <summary>An image of the whole sprite that is sharp at the given size in pixels.</summary>
    internal abstract SKImage? ImageFor(Vector2 pixels);

    /// <summary>Fills the box; <paramref name="density"/> is the number of pixels to one of its units.</summary>
    internal virtual void Draw(SKCanvas canvas, SKRect box, SKPaint paint, float density)
    {
        if (Border == default)
        {
            int borrowed = Rasters.Borrowed;
            if (ImageFor(new Vector2(box.Width, box.Height) * density) is not { } whole)
                return;
            // A raster borrowed for a size that the picture only passes through is shrunk without mipmaps: making
            // them for a large raster cost the first frame that borrowed it milliseconds and megabytes of upload.
            var sampling =
                Rasters.Borrowed == borrowed ? Rasters.SamplingFor(whole, box.Width * density) : Rasters.Smooth;
            canvas.DrawImage(whole, box, sampling, paint);
        }
        else if (ImageFor(Size * density) is { } image)
        {
            Rasters.DrawSliced(canvas, image, Border, image.Width / Size.X, box, paint);
        }
    }
}
