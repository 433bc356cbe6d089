using SkiaSharp;

namespace Quiverhall.Engine.Ui;

/// <summary>One rounded rectangle of a <see cref="ShapeSprite"/>, shaded from top to bottom.</summary>
public sealed record ShapeLayer(Color Top, Color Bottom)
{
    public ShapeLayer(Color color)
        : this(color, color) { }

    /// <summary>Distance from the shape's edges; negative reaches beyond them, as a shadow does.</summary>
    public Insets Inset { get; init; }

    /// <summary>The share of the height that the layer covers, from the top.</summary>
    public float Height { get; init; } = 1;

    /// <summary>Width of the line when only the layer's edge is drawn; 0 fills it.</summary>
    public float Stroke { get; init; }

    public float Blur { get; init; }

    /// <summary>How far the layer can paint outside the shape.</summary>
    internal float Overhang =>
        Blur * 2.5f - Math.Min(Math.Min(Inset.Left, Inset.Right), Math.Min(Inset.Top, Inset.Bottom));

    /// <summary>A paint for the layer at any size, to be kept: the shading, which depends on the size, is set as it draws.</summary>
    internal SKPaint NewPaint() =>
        new()
        {
            IsAntialias = true,
            IsStroke = Stroke > 0,
            StrokeWidth = Stroke,
            // A shading is multiplied by the paint's opacity, so a shaded layer's paint is opaque.
            Color = (Top == Bottom ? Top : Color.White).ToSkia(),
            MaskFilter = Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Blur) : null,
        };

    [ThreadStatic]
    static SKColor[]? shadingColors;

    /// <param name="shading">The layer's shading as last made, made again only for another height of its box.</param>
    internal void Draw(SKCanvas canvas, Vector2 size, float shapeRadius, SKPaint paint, ref Shading shading)
    {
        var box = SKRect.Create(Inset.Left, Inset.Top, size.X - Inset.Total.X, (size.Y - Inset.Total.Y) * Height);
        box.Inflate(-Stroke / 2, -Stroke / 2);
        if (box.Width <= 0 || box.Height <= 0)
            return;

        float radius = Math.Clamp(shapeRadius - box.Left, 0, Math.Min(box.Width, box.Height) / 2);
        if (Top == Bottom)
        {
            canvas.DrawRoundRect(box, radius, radius, paint);
            return;
        }
        if (shading.Shader is null || shading.Top != box.Top || shading.Bottom != box.Bottom)
        {
            // The shader copies the colours, so one pair serves every shading of the thread.
            var colors = shadingColors ??= new SKColor[2];
            (colors[0], colors[1]) = (Top.ToSkia(), Bottom.ToSkia());
            shading.Shader?.Dispose();
            shading = new Shading(
                box.Top,
                box.Bottom,
                SKShader.CreateLinearGradient(
                    new SKPoint(0, box.Top),
                    new SKPoint(0, box.Bottom),
                    colors,
                    SKShaderTileMode.Clamp
                )
            );
        }
        paint.Shader = shading.Shader;
        canvas.DrawRoundRect(box, radius, radius, paint);
        paint.Shader = null;
    }

    /// <summary>
    /// A layer's top-to-bottom shading for a box that spans from one height to another. A shape's widths and
    /// densities share it, as a bar that fills or a ring that pulses is rastered at many of them.
    /// </summary>
    internal readonly record struct Shading(float Top, float Bottom, SKShader? Shader);
}
