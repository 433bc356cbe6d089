using Quiverhall.Engine.Graphics;
using SkiaSharp;

namespace Quiverhall.Engine.Ui;

/// <summary>Draws on a Skia canvas in the colour, opacity and material of one graphic.</summary>
/// <param name="density">The number of pixels to one unit of the graphic.</param>
/// <param name="stamp">Paints everything in one flat colour where it is mostly opaque, and nothing elsewhere.</param>
/// <param name="blend">How the ink meets what lies beneath, in place of its material's way.</param>
/// <param name="isOpaque">Paints each colour wholly opaque, wherever the graphic leaves any of it.</param>
readonly struct Ink(
    SKCanvas canvas,
    Color color,
    Material? material,
    float density,
    SKColorFilter? stamp = null,
    SKBlendMode? blend = null,
    bool isOpaque = false
)
{
    static readonly SKPaint Shared = new() { StrokeJoin = SKStrokeJoin.Round };

    /// <summary>The same ink, meeting what lies beneath in the given way, and wholly opaque if asked.</summary>
    public Ink With(SKBlendMode meeting, bool opaque = false) =>
        new(canvas, color, material, density, stamp, meeting, opaque);

    /// <summary>The largest box of a size's proportions that is centred in another.</summary>
    public static SKRect Fit(SKRect box, Vector2 size)
    {
        var fitted = size * Math.Min(box.Width / size.X, box.Height / size.Y);
        return SKRect.Create(box.MidX - fitted.X / 2, box.MidY - fitted.Y / 2, fitted.X, fitted.Y);
    }

    /// <summary>Turns what follows left for right about the box's middle; a second call turns it back.</summary>
    public void MirrorAbout(SKRect box) => canvas.Scale(-1, 1, box.MidX, box.MidY);

    public void DrawPlain(SKRect box)
    {
        var paint = Flat(color);
        paint.IsAntialias = IsTurned;
        canvas.DrawRect(box, paint);
    }

    public void DrawRounded(SKRect box, float radius)
    {
        if (color.A > 0)
            canvas.DrawRoundRect(box, radius, radius, Flat(color));
    }

    public void DrawSprite(Sprite sprite, SKRect box)
    {
        // The margin is for shadows; what lies further out is not worth rastering.
        if (!canvas.QuickReject(SKRect.Inflate(box, 64, 64)))
            sprite.Draw(canvas, box, Tinted(), density);
    }

    public void DrawTiles(Sprite sprite, SKRect box)
    {
        var tile = sprite.Size;
        if (sprite.ImageFor(tile * density) is not { } image)
            return;
        canvas.ClipRect(box);
        var paint = Tinted();
        for (float y = box.Top; y < box.Bottom; y += tile.Y)
        for (float x = box.Left; x < box.Right; x += tile.X)
            canvas.DrawImage(image, SKRect.Create(x, y, tile.X, tile.Y), Rasters.Smooth, paint);
    }

    public void DrawImage(SKImage image, SKRect part, SKRect box) =>
        canvas.DrawImage(image, part, box, Rasters.SamplingFor(image, box.Width * density), Tinted());

    /// <summary>Fills the clip with a white shader, which takes the ink's colour.</summary>
    public void Flood(SKShader shader)
    {
        var paint = Tinted();
        paint.Shader = shader;
        canvas.DrawPaint(paint);
    }

    /// <summary>
    /// Steps of the sizes that a text growing or shrinking on the screen is drawn at, a sixteenth of an octave apart,
    /// about 2% at most from the size it has in the frame.
    /// </summary>
    const float SizeStepsPerOctave = 16;

    /// <summary>
    /// How many pixels a unit of the text spans on the target, the same across and down, or 0 when the text is turned,
    /// slanted or stretched.
    /// </summary>
    public float TextScale
    {
        get
        {
            var matrix = canvas.TotalMatrix;
            if (matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.Persp0 != 0 || matrix.Persp1 != 0)
                return 0;
            float across = Math.Abs(matrix.ScaleX);
            return Math.Abs(across - Math.Abs(matrix.ScaleY)) <= across * 1e-4f ? across : 0;
        }
    }

    /// <param name="inSteps">
    /// Draws the text at the nearest of <see cref="SizeStepsPerOctave"/> sizes to the one it has, as a text that grows
    /// or shrinks in an animation is: the graphics library renders the glyphs of every size anew, and a size met before
    /// finds its glyphs kept.
    /// </param>
    public void DrawText(
        TextLayout text,
        Vector2 corner,
        TextOutline? outline = null,
        TextGradient? gradient = null,
        bool inSteps = false
    )
    {
        canvas.Translate(corner.X, corner.Y);
        float margin = text.Request.Size;
        if (canvas.QuickReject(new SKRect(-margin, -margin, text.Size.X + margin, text.Size.Y + margin)))
            return;
        var before = canvas.TotalMatrix;
        if (inSteps && TextScale is > 0 and var scale)
            canvas.SetMatrix(Stepped(before, scale, text.Size / 2));
        if (outline is { } line)
            DrawOutline(text, line);
        foreach (var run in text.Runs)
        {
            var paint = Flat(run.Color is { } own ? own.WithAlpha(own.A * color.A) : color);
            if (gradient is { } colors)
                paint.Shader = PaintCache.Gradient(colors, text.Size.Y);
            canvas.DrawText(run.Glyphs, 0, 0, paint);
        }
        canvas.SetMatrix(before);
    }

    /// <summary>
    /// The matrix at the size step nearest to the scale, about the given point of the text, which stays where it is.
    /// Its scale is the step's exact value, so that the graphics library finds the glyphs of a step met before.
    /// </summary>
    static SKMatrix Stepped(SKMatrix matrix, float scale, Vector2 middle)
    {
        float step = MathF.Pow(2, MathF.Round(MathF.Log2(scale) * SizeStepsPerOctave) / SizeStepsPerOctave);
        var (across, down) = (MathF.CopySign(step, matrix.ScaleX), MathF.CopySign(step, matrix.ScaleY));
        var fixedPoint = matrix.MapPoint(middle.X, middle.Y);
        return new SKMatrix(
            across,
            0,
            fixedPoint.X - across * middle.X,
            0,
            down,
            fixedPoint.Y - down * middle.Y,
            0,
            0,
            1
        );
    }

    public void ClipToFill(SKRect box, FillDirection direction, float amount)
    {
        if (direction is FillDirection.Clockwise or FillDirection.Anticlockwise)
        {
            var before = canvas.TotalMatrix;
            canvas.Translate(box.MidX, box.MidY);
            canvas.Scale(box.Width / 2, box.Height / 2);
            var (wedge, operation) = PaintCache.Wedge(direction == FillDirection.Clockwise ? amount : -amount);
            canvas.ClipPath(wedge, operation, antialias: true);
            canvas.SetMatrix(before);
            return;
        }
        canvas.ClipRect(
            direction switch
            {
                FillDirection.LeftToRight => box with { Right = box.Left + box.Width * amount },
                FillDirection.RightToLeft => box with { Left = box.Right - box.Width * amount },
                FillDirection.BottomToTop => box with { Top = box.Bottom - box.Height * amount },
                _ => box with { Bottom = box.Top + box.Height * amount },
            }
        );
    }

    bool IsTurned => Math.Abs(canvas.TotalMatrix.SkewX) > 1e-4f;

    float Whiteness =>
        material is { Shader: CanvasMaterials.WhitenShader }
            ? Maths.Clamp01(material.GetFloat(CanvasMaterials.BlendName))
            : 0;

    void DrawOutline(TextLayout text, TextOutline outline)
    {
        // The outline shows through a fading text, so it leaves sooner than the text does.
        var paint = Flat(outline.Color.WithAlpha(outline.Color.A * color.A * color.A));
        if (material?.GetFloat(CanvasMaterials.IgnoreColorName) > 0)
            paint.ColorFilter = stamp;
        paint.Style = outline.Width > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        paint.StrokeWidth = 2 * outline.Width * text.Request.Size;
        foreach (var run in text.Runs)
        {
            if (outline.ShadowDrop != 0)
                canvas.DrawText(run.Glyphs, 0, outline.ShadowDrop * text.Request.Size, paint);
            if (outline.Width > 0)
                canvas.DrawText(run.Glyphs, 0, 0, paint);
        }
    }

    SKPaint Flat(Color flat) => Prepare(flat, Color.White, isSmooth: true);

    SKPaint Tinted() => Prepare(Color.White.WithAlpha(color.A), color, isSmooth: false);

    SKPaint Prepare(Color flat, Color tint, bool isSmooth)
    {
        Shared.Color = (stamp is null ? flat : flat.WithAlpha(1)).ToSkia();
        Shared.ColorFilter =
            stamp ?? PaintCache.Filter(tint, material is { Shader: CanvasMaterials.GreyShader }, Whiteness);
        if (isOpaque)
            Shared.ColorFilter = PaintCache.Opaque(Shared.ColorFilter);
        Shared.BlendMode =
            blend
            ?? (stamp is null && material is { Blending: Blending.Additive } ? SKBlendMode.Plus : SKBlendMode.SrcOver);
        Shared.Style = SKPaintStyle.Fill;
        Shared.Shader = null;
        Shared.IsAntialias = isSmooth;
        return Shared;
    }
}
