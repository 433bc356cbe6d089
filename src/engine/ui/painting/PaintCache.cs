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

    /// <summary>
    /// A share of a turn for each kind of wedge that a clockwise fill clips to, by its number of corners, whether it is
    /// cut away and whether its sides run straight through the middle, as the half turn's do, which the graphics library
    /// clips to by a mask of its own; an anticlockwise fill's wedges are their mirror images. Each share lies halfway
    /// through its step.
    /// </summary>
    public static float[] WedgeKinds { get; } = KindsOfWedge();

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

    /// <summary>Sets every colour's opacity to whole, after the filter given.</summary>
    public static SKColorFilter Opaque(SKColorFilter? filter) =>
        filter is null
            ? ToOpaque
            : Opaques.GetValueOrDefault(filter) ?? Keep(Opaques, filter, SKColorFilter.CreateCompose(ToOpaque, filter));

    /// <summary>Keeps each colour and makes its opacity whole.</summary>
    static readonly SKColorFilter ToOpaque = SKColorFilter.CreateColorMatrix(OpaqueMatrix());

    static readonly Dictionary<SKColorFilter, SKColorFilter> Opaques = [];

    static float[] OpaqueMatrix()
    {
        var matrix = new float[20];
        (matrix[0], matrix[6], matrix[12], matrix[19]) = (1, 1, 1, 1);
        return matrix;
    }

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
    /// </summary>
    const float WedgeRadius = 1.5f;

    /// <summary>
    /// A sector from twelve o'clock that reaches beyond the unit square, to clip to; negative turns go anticlockwise.
    /// It is given as straight lines, and past half a turn as the rest of the turn to cut away, so that it is always
    /// convex: the graphics library then clips to it by each pixel's distance from its edges, where a curved or hollow
    /// outline costs it a mask drawn anew in every frame that the fill changes.
    /// </summary>
    public static (SKPath Outline, SKClipOperation Operation) Wedge(float turns)
    {
        int steps = (int)(turns * WedgeSteps);
        return (Wedges[steps + WedgeSteps], IsLong(steps) ? SKClipOperation.Difference : SKClipOperation.Intersect);
    }

    static bool IsLong(int steps) => Math.Abs(steps) * 2 > WedgeSteps;

    /// <summary>Each sector of up to half a turn either way, and for a longer one the rest of the turn after it.</summary>
    static SKPath[] AllWedges()
    {
        var all = new SKPath[2 * WedgeSteps + 1];
        using var outline = new SKPathBuilder();
        for (int steps = -WedgeSteps; steps <= WedgeSteps; steps++)
        {
            var (from, sweep) = IsLong(steps)
                ? (360f * steps / WedgeSteps, Math.Sign(steps) * WedgeSteps - steps)
                : (0f, steps);
            float to = from + 360f * sweep / WedgeSteps;
            bool clockwise = sweep >= 0;
            outline.MoveTo(0, 0);
            outline.LineTo(OnSquare(from));
            for (
                float corner = FirstCorner(from, clockwise);
                clockwise ? corner < to : corner > to;
                corner += clockwise ? 90 : -90
            )
                outline.LineTo(OnSquare(corner));
            outline.LineTo(OnSquare(to));
            outline.Close();
            all[steps + WedgeSteps] = outline.Detach();
        }
        return all;
    }

    static float[] KindsOfWedge()
    {
        var seen = new HashSet<(int Corners, bool IsCut, bool IsStraight)>();
        var shares = new List<float>();
        for (int steps = 1; steps < WedgeSteps; steps++)
            if (seen.Add(KindOf(Wedges[steps + WedgeSteps], IsLong(steps))))
                shares.Add((steps + 0.5f) / WedgeSteps);
        return [.. shares];
    }

    /// <summary>What the graphics library makes of a wedge as it clips to it.</summary>
    internal static (int Corners, bool IsCut, bool IsStraight) KindOf(SKPath wedge, bool isCut)
    {
        // The wedge starts from the middle, and its sides leave it towards its second point and come back from its last.
        var (from, to) = (wedge.GetPoint(1), wedge.GetPoint(wedge.PointCount - 1));
        bool isStraight = MathF.Abs(from.X * to.Y - from.Y * to.X) < 1e-4f && from.X * to.X + from.Y * to.Y < 0;
        return (wedge.PointCount, isCut, isStraight);
    }

    /// <summary>The first corner of the square after the angle, in degrees clockwise from twelve o'clock.</summary>
    static float FirstCorner(float from, bool clockwise) =>
        clockwise ? MathF.Floor((from - 45) / 90 + 1) * 90 + 45 : MathF.Ceiling((from - 45) / 90 - 1) * 90 + 45;

    /// <summary>Where a line from the middle at the angle, clockwise from twelve o'clock, meets the wedge's square.</summary>
    static SKPoint OnSquare(float degrees)
    {
        float radians = degrees * MathF.PI / 180;
        var (x, y) = (MathF.Sin(radians), -MathF.Cos(radians));
        float scale = WedgeRadius / Math.Max(Math.Abs(x), Math.Abs(y));
        return new SKPoint(x * scale, y * scale);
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
