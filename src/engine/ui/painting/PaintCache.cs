using SkiaSharp;

namespace Quiverhall.Engine.Ui;

/// <summary>Skia objects that would otherwise be made anew in every frame.</summary>
static class PaintCache
{
    const int Capacity = 512;
    const int WedgeSteps = 360;

    static readonly Dictionary<(uint Tint, bool IsGrey, byte White), SKColorFilter> Filters = [];
    static readonly Dictionary<(TextGradient Colors, float Height), SKShader> Gradients = [];

    // All of them ahead: a countdown that sweeps round asks for a new one in almost every frame.
    static readonly SKPath[] Wedges = AllWedges();

    /// <summary>Clear within the unit circle and white outside it.</summary>
    public static SKShader Hole { get; } =
        SKShader.CreateRadialGradient(
            default,
            1,
            [SKColors.White.WithAlpha(0), SKColors.White],
            [0.85f, 1],
            SKShaderTileMode.Clamp
        );

    /// <summary>A slanted white band through the origin, two units wide.</summary>
    public static SKShader Gleam { get; } =
        SKShader.CreateLinearGradient(
            new SKPoint(-1, -0.4f),
            new SKPoint(1, 0.4f),
            [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(190), SKColors.White.WithAlpha(0)],
            SKShaderTileMode.Clamp
        );

    /// <summary>Multiplies by the tint, then drains the colour, then blends to white; null when that changes nothing.</summary>
    public static SKColorFilter? Filter(Color tint, bool isGrey, float white)
    {
        var key = (Tint: (uint)tint.WithAlpha(1).ToSkia(), isGrey, Color.ToByte(white));
        if (key == (uint.MaxValue, false, 0))
            return null;
        if (Filters.TryGetValue(key, out var filter))
            return filter;

        var matrix = new float[20];
        var scale = new Vector3(tint.R, tint.G, tint.B) * (1 - white);
        for (int row = 0; row < 3; row++)
        {
            var weights = isGrey ? new Vector3(0.3f, 0.59f, 0.11f) : Vector3.Zero.WithElement(row, 1);
            (weights * scale).CopyTo(matrix, row * 5);
            matrix[row * 5 + 4] = white;
        }
        matrix[18] = 1;
        return Keep(Filters, key, SKColorFilter.CreateColorMatrix(matrix));
    }

    public static SKShader Gradient(TextGradient colors, float height) =>
        Gradients.GetValueOrDefault((colors, height))
        ?? Keep(
            Gradients,
            (colors, height),
            SKShader.CreateLinearGradient(
                new SKPoint(0, height * 0.2f),
                new SKPoint(0, height * 0.8f),
                [colors.Top.ToSkia(), colors.Bottom.ToSkia()],
                SKShaderTileMode.Clamp
            )
        );

    /// <summary>
    /// A sector from twelve o'clock as far as the square of side 4 round the origin, or the sector that is cut away
    /// from it when more than half is kept; negative turns go anticlockwise.
    /// </summary>
    public static (SKPath Path, bool IsCut) Wedge(float turns)
    {
        int steps = (int)(turns * WedgeSteps);
        return (Wedges[steps + WedgeSteps], Math.Abs(steps) * 2 > WedgeSteps);
    }

    /// <summary>
    /// Straight-edged sectors of a half turn at most, which the graphics library shades exactly in the draw that they
    /// clip. A sector along an arc had it paint a mask of the whole square first, in every frame of a countdown.
    /// </summary>
    static SKPath[] AllWedges()
    {
        var all = new SKPath[2 * WedgeSteps + 1];
        using var outline = new SKPathBuilder();
        Span<SKPoint> corners = stackalloc SKPoint[WedgeEdges];
        for (int steps = -WedgeSteps; steps <= WedgeSteps; steps++)
        {
            bool isCut = Math.Abs(steps) * 2 > WedgeSteps;
            float turns = Math.Abs(steps) / (float)WedgeSteps;
            float sweep = isCut ? 1 - turns : turns;
            // Clockwise, a kept sector starts at twelve and a cut one where the fill ends; anticlockwise, the kept
            // one ends at twelve and the cut one starts there.
            float start = (steps >= 0, isCut) switch
            {
                (true, false) or (false, true) => 0,
                (true, true) => turns,
                (false, false) => 1 - sweep,
            };
            int count = SectorCorners(start, sweep, corners);
            outline.MoveTo(corners[0]);
            for (int i = 1; i < count; i++)
                outline.LineTo(corners[i]);
            outline.Close();
            all[steps + WedgeSteps] = outline.Detach();
        }
        return all;
    }

    /// <summary>The middle and four points on the square: a half turn passes at most two of its corners.</summary>
    const int WedgeEdges = 5;

    /// <summary>
    /// The corners of a sector of a half turn at most, from a share of a turn clockwise from twelve. There are always
    /// as many, with points along the square's sides where it passes fewer of its corners, so that one program of the
    /// graphics library draws every sector: a new count of edges asked for a new one in the middle of a match.
    /// </summary>
    static int SectorCorners(float start, float sweep, Span<SKPoint> corners)
    {
        int count = 0;
        corners[count++] = new SKPoint(0, 0);
        corners[count++] = OnSquare(start);
        foreach (float corner in (ReadOnlySpan<float>)[0.125f, 0.375f, 0.625f, 0.875f, 1.125f, 1.375f, 1.625f])
            if (corner > start && corner < start + sweep)
                corners[count++] = OnSquare(corner);
        corners[count++] = OnSquare(start + sweep);
        for (; count < WedgeEdges; count++)
        {
            corners[count] = corners[count - 1];
            corners[count - 1] = new SKPoint(
                (corners[count - 2].X + corners[count].X) / 2,
                (corners[count - 2].Y + corners[count].Y) / 2
            );
        }
        return count;
    }

    /// <summary>Where a ray from the origin, at a share of a turn clockwise from twelve, leaves the square of side 4.</summary>
    static SKPoint OnSquare(float turns)
    {
        var (sin, cos) = MathF.SinCos(turns * MathF.Tau);
        float reach = 2 / Math.Max(Math.Abs(sin), Math.Abs(cos));
        return new SKPoint(sin * reach, -cos * reach);
    }

    static T Keep<TKey, T>(Dictionary<TKey, T> cache, TKey key, T made)
        where TKey : notnull
        where T : IDisposable
    {
        if (cache.Count >= Capacity)
        {
            foreach (var stale in cache.Values)
                stale.Dispose();
            cache.Clear();
        }
        return cache[key] = made;
    }
}
