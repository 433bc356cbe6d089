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
    /// How far a wedge reaches: past the unit square's corners and a little beyond, for art that overhangs its box.
    /// The graphics library masks a wedge over its whole bounds in every frame that the fill changes, so every unit of
    /// reach beyond that is paid for in pixels.
    /// </summary>
    const float WedgeRadius = 1.5f;

    /// <summary>A sector from twelve o'clock that reaches beyond the unit square; negative turns go anticlockwise.</summary>
    public static SKPath Wedge(float turns) => Wedges[(int)(turns * WedgeSteps) + WedgeSteps];

    static SKPath[] AllWedges()
    {
        var all = new SKPath[2 * WedgeSteps + 1];
        using var outline = new SKPathBuilder();
        for (int steps = -WedgeSteps; steps <= WedgeSteps; steps++)
        {
            outline.MoveTo(0, 0);
            outline.ArcTo(
                new SKRect(-WedgeRadius, -WedgeRadius, WedgeRadius, WedgeRadius),
                -90,
                360f * steps / WedgeSteps,
                forceMoveTo: false
            );
            outline.Close();
            all[steps + WedgeSteps] = outline.Detach();
        }
        return all;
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
