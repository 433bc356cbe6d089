using SkiaSharp;

namespace Quiverhall.Engine.Ui;

/// <summary>
/// Layered rounded rectangles that fit any box with their corners intact. The layers are flattened into one narrow
/// raster and stretched, so that a panel costs one pass over its pixels and fades as a whole.
/// </summary>
public sealed class ShapeSprite(float radius, params ShapeLayer[] layers) : Sprite
{
    /// <summary>A radius that makes a capsule or a disc of any box.</summary>
    public const float Round = 10_000;

    const float Stretch = 8;

    readonly Rasters rasters = new(capacity: 48, Rasters.ScaleOfDensity);
    readonly float overhang = 2 + layers.Aggregate(0f, (most, layer) => Math.Max(most, layer.Overhang));
    readonly float detail = layers.Aggregate(
        0f,
        (most, layer) => Math.Max(most, layer.Inset.Total.X + layer.Stroke + layer.Blur * 2.5f)
    );

    // Kept, since a shape is rastered at many sizes and paints and shadings made for each raster left garbage behind.
    SKPaint[]? paints;
    ShapeLayer.Shading[]? shadings;

    public override Vector2 Size => new(128);

    internal override float Overhang => overhang;

    /// <summary>
    /// The widest opaque filled layer, less its rounded corners all round and a margin for the smoothing of its edge
    /// and of the stretched raster.
    /// </summary>
    internal override SKRect? OpaqueWithin(SKRect box)
    {
        const float Margin = 2;
        float corner = Math.Min(radius, Math.Min(box.Width, box.Height) / 2) + Margin;
        SKRect? widest = null;
        foreach (var layer in layers)
        {
            if (layer.Top.A < 1 || layer.Bottom.A < 1 || layer.Stroke > 0 || layer.Blur > 0 || layer.Height < 1)
                continue;
            var inside = new SKRect(
                box.Left + layer.Inset.Left + corner,
                box.Top + layer.Inset.Top + corner,
                box.Right - layer.Inset.Right - corner,
                box.Bottom - layer.Inset.Bottom - corner
            );
            if (inside.Width > 0 && inside.Height > 0 && (widest is not { } most || Area(inside) > Area(most)))
                widest = inside;
        }
        return widest;
    }

    static float Area(SKRect box) => box.Width * box.Height;

    internal override SKImage ImageFor(Vector2 pixels) => RasterOf(Size, Math.Max(pixels.X, pixels.Y) / Size.X);

    internal override void Draw(SKCanvas canvas, SKRect box, SKPaint paint, float density)
    {
        float corner = Math.Min(radius, Math.Min(box.Width, box.Height) / 2) + detail;
        float width = Math.Min(MathF.Ceiling(box.Width), MathF.Ceiling(2 * corner + Stretch));
        float height = box.Height > 4 * corner + 128 ? MathF.Floor(box.Height / 128) * 128 : MathF.Ceiling(box.Height);
        var image = RasterOf(new Vector2(width, height), density);

        var border = new Insets(box.Width > width ? corner + overhang : 0, box.Height > height ? corner + overhang : 0);
        box.Inflate(overhang, overhang);
        Rasters.DrawSliced(canvas, image, border, image.Width / (width + 2 * overhang), box, paint);
    }

    SKImage RasterOf(Vector2 size, float density)
    {
        var key = new Vector3(size, density);
        return rasters.Find(key) ?? rasters.Borrow(key) ?? rasters.Keep(key, Flatten(size, density));
    }

    SKImage Flatten(Vector2 size, float density) =>
        Rasters.Draw(
            (size + new Vector2(2 * overhang)) * density,
            (Shape: this, Size: size),
            static (canvas, art) => art.Shape.Flatten(canvas, art.Size)
        );

    void Flatten(SKCanvas canvas, Vector2 size)
    {
        var padded = size + new Vector2(2 * overhang);
        canvas.Scale(canvas.DeviceClipBounds.Width / padded.X, canvas.DeviceClipBounds.Height / padded.Y);
        canvas.Translate(overhang, overhang);
        paints ??= [.. layers.Select(layer => layer.NewPaint())];
        shadings ??= new ShapeLayer.Shading[layers.Length];
        for (int i = 0; i < layers.Length; i++)
            layers[i].Draw(canvas, size, Math.Min(radius, Math.Min(size.X, size.Y) / 2), paints[i], ref shadings[i]);
    }
}
