using Quiverhall.Engine.Graphics;
using SkiaSharp;

namespace Quiverhall.Engine.Ui;

/// <summary>
/// The canvases painted with every graphic in a flat colour of its own, wherever it is mostly opaque: the pixels that
/// a text painted and that a graphic painted after it took are where that graphic covers the text.
/// </summary>
public sealed class Coverage : IDisposable
{
    /// <summary>Fainter graphics and parts of pictures are seen through, and cover nothing.</summary>
    const float Opaque = 0.5f;

    static readonly byte[] Threshold =
    [
        .. Enumerable.Range(0, 256).Select(a => a >= Opaque * 255 ? (byte)255 : (byte)0),
    ];
    static readonly byte[] Unchanged = [.. Enumerable.Range(0, 256).Select(value => (byte)value)];

    readonly SKBitmap bitmap;
    readonly Dictionary<uint, Graphic> byStamp = [];
    readonly Dictionary<Graphic, (uint Stamp, SKColorFilter Filter)> stamps = [];
    readonly Dictionary<Graphic, int[]> footprints = [];
    readonly HashSet<Graphic> watched;
    readonly Dictionary<Graphic, int> order = [];
    readonly List<int> wholeScreens = [];
    uint count;

    Coverage(int width, int height, IEnumerable<Graphic> watched)
    {
        bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        this.watched = [.. watched];
    }

    /// <summary>Pixels to one unit of the screen.</summary>
    public float Scale => (float)bitmap.Width / Display.Width;

    /// <summary>
    /// Paints the canvases of every camera and the overlay, as a snapshot does, without the 3D scenes. Besides every
    /// text, the watched graphics note where they painted, so that what covers them can be told.
    /// </summary>
    public static Coverage Take(
        int width = Display.Width / 2,
        int height = Display.Height / 2,
        IEnumerable<Graphic>? watched = null
    )
    {
        var coverage = new Coverage(width, height, watched ?? []);
        using var target = new SKCanvas(coverage.bitmap);
        target.Clear(SKColors.Transparent);
        foreach (var camera in Camera.All.Where(camera => camera.Target is null))
            CanvasPainter.PaintStamped(target, width, height, camera, coverage);
        CanvasPainter.PaintStamped(target, width, height, null, coverage);
        foreach (var (_, filter) in coverage.stamps.Values)
            filter.Dispose();
        return coverage;
    }

    /// <summary>
    /// How many pixels a text or a watched graphic painted, inside its masks and the screen, and how many of them each
    /// graphic painted after it took, the most first.
    /// </summary>
    public (int Painted, IReadOnlyList<(Graphic Over, int Pixels)> Covers) Of(Graphic text)
    {
        if (!footprints.TryGetValue(text, out var footprint))
            return (0, []);
        var pixels = bitmap.GetPixelSpan();
        var taken = new Dictionary<Graphic, int>();
        foreach (int index in footprint)
        {
            uint now = BitConverter.ToUInt32(pixels.Slice(index * 4, 4));
            if (byStamp.TryGetValue(now, out var over) && over != text)
                taken[over] = taken.GetValueOrDefault(over) + 1;
        }
        return (footprint.Length, [.. taken.Select(pair => (pair.Key, pair.Value)).OrderByDescending(it => it.Value)]);
    }

    /// <summary>
    /// Whether a graphic that spans the screen, as a window's backdrop or dimmer does, was painted over this one; false
    /// for one that was not painted at all.
    /// </summary>
    public bool IsBehindAWindow(Graphic graphic) =>
        order.TryGetValue(graphic, out int painted) && wholeScreens.Count > 0 && wholeScreens[^1] > painted;

    /// <summary>Where the text painted its letters, outlines and shadows on the screen; null for nowhere.</summary>
    public Area? InkOf(TextBlock text)
    {
        if (!footprints.TryGetValue(text, out var footprint) || footprint.Length == 0)
            return null;
        var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (int index in footprint)
        {
            var pixel = new Vector2(index % bitmap.Width, index / bitmap.Width);
            (least, most) = (Vector2.Min(least, pixel), Vector2.Max(most, pixel));
        }
        // Pixels count downwards from the top; the screen's units upwards from the bottom.
        var (left, right) = (least.X / Scale, (most.X + 1) / Scale);
        var (bottom, top) = (Display.Height - (most.Y + 1) / Scale, Display.Height - least.Y / Scale);
        return new Area(left, bottom, right - left, top - bottom);
    }

    /// <summary>When the graphic was painted, among all that were; null for one that was not.</summary>
    public int? OrderOf(Graphic graphic) => order.TryGetValue(graphic, out int painted) ? painted : null;

    public void Dispose() => bitmap.Dispose();

    /// <summary>Whether a stamp now shows at nearly all of a grid of points over the whole screen.</summary>
    bool Spans(uint stamp, SKRect pixelBox)
    {
        const int Steps = 24;
        const float MostOfIt = 0.9f;
        if (pixelBox.Width * pixelBox.Height < MostOfIt * bitmap.Width * bitmap.Height)
            return false;
        var pixels = bitmap.GetPixelSpan();
        int shows = 0;
        for (int row = 0; row < Steps; row++)
        for (int column = 0; column < Steps; column++)
        {
            int x = (int)((column + 0.5f) * bitmap.Width / Steps);
            int y = (int)((row + 0.5f) * bitmap.Height / Steps);
            if (BitConverter.ToUInt32(pixels.Slice((y * bitmap.Width + x) * 4, 4)) == stamp)
                shows++;
        }
        return shows >= MostOfIt * Steps * Steps;
    }

    /// <summary>The filter that paints the graphic in its own colour; null when it is too faint to cover anything.</summary>
    internal SKColorFilter? StampOf(Graphic graphic, float alpha)
    {
        if (alpha < Opaque)
            return null;
        if (stamps.TryGetValue(graphic, out var known))
            return known.Filter;
        uint stamp;
        do stamp = ((++count * 0x9E3779B1u) >> 8) | 0xFF000000;
        while (byStamp.ContainsKey(stamp) || stamp == 0xFF000000);
        byStamp[stamp] = graphic;
        var color = new SKColor((byte)stamp, (byte)(stamp >> 8), (byte)(stamp >> 16));
        using var flat = SKColorFilter.CreateBlendMode(color, SKBlendMode.SrcIn);
        using var stepped = SKColorFilter.CreateTable(Threshold, Unchanged, Unchanged, Unchanged);
        var filter = SKColorFilter.CreateCompose(stepped, flat);
        stamps[graphic] = (stamp, filter);
        return filter;
    }

    /// <summary>
    /// Notes the order of a graphic just painted into a box of these pixels, whether it hides the whole screen, and
    /// where a text shows its own colour.
    /// </summary>
    internal void Painted(Graphic graphic, SKRect pixelBox)
    {
        order[graphic] = order.Count;
        if (graphic is not TextBlock && stamps.TryGetValue(graphic, out var painted) && Spans(painted.Stamp, pixelBox))
            wholeScreens.Add(order[graphic]);
        bool isText = graphic is TextBlock { Text.Length: > 0 };
        if (!(isText || watched.Contains(graphic)) || !stamps.TryGetValue(graphic, out var own))
            return;
        uint stamp = own.Stamp;
        // A text may run past its box, by as much as its own size at most.
        var around = SKRectI.Round(
            isText ? SKRect.Inflate(pixelBox, pixelBox.Width, pixelBox.Height) : SKRect.Inflate(pixelBox, 1, 1)
        );
        around.Intersect(new SKRectI(0, 0, bitmap.Width, bitmap.Height));
        var pixels = bitmap.GetPixelSpan();
        var footprint = new List<int>();
        for (int y = around.Top; y < around.Bottom; y++)
        for (int x = around.Left; x < around.Right; x++)
        {
            int index = y * bitmap.Width + x;
            if (BitConverter.ToUInt32(pixels.Slice(index * 4, 4)) == stamp)
                footprint.Add(index);
        }
        footprints[graphic] = [.. footprint];
    }
}
