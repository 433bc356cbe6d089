using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Quiverhall.Engine.Ui;

/// <summary>
/// The parts of a kept picture that its graphics may cover, as a few rectangles apart from one another. A picture is
/// blended wherever it is laid, and a crosshair of thin lines or a board with a few badges beside it leaves most of the
/// rectangle around it clear: laid in these alone, it costs a software renderer only the pixels that hold anything.
/// </summary>
sealed class InkRuns
{
    /// <summary>Rectangles that a picture is laid in at most; more are joined in coarser tiles.</summary>
    public const int Most = 12;

    /// <summary>The side of the finest tiles, in pixels.</summary>
    const int FinestTile = 8;

    /// <summary>Beyond this side the picture is laid whole.</summary>
    const int CoarsestTile = 128;

    /// <summary>Graphics of a busy part, so that the list is not regrown.</summary>
    const int Expected = 128;

    SKRectI[] inked = new SKRectI[Expected];
    bool[] tiles = new bool[64 * 64];
    int count;

    public void Start() => count = 0;

    /// <summary>Notes the pixels that one graphic may cover.</summary>
    public void Add(SKRect pixels)
    {
        if (pixels.IsEmpty)
            return;
        if (count == inked.Length)
            Array.Resize(ref inked, count * 2);
        inked[count++] = SKRectI.Ceiling(pixels);
    }

    /// <summary>
    /// Splits the picture's area into runs that hold every pixel noted within it, each widened as the area was; gives
    /// the whole area alone when the graphics spread too far apart to be worth it.
    /// </summary>
    public int Split(SKRectI area, int widening, ref Rectangles runs)
    {
        for (int tile = FinestTile; tile <= CoarsestTile; tile *= 2)
            if (TrySplit(area, widening, tile, ref runs) is > 0 and var split)
                return split;
        runs[0] = area;
        return 1;
    }

    /// <summary>The number of runs in tiles of the given side, or 0 when they would be too many.</summary>
    int TrySplit(SKRectI area, int widening, int tile, ref Rectangles runs)
    {
        int across = (area.Width + tile - 1) / tile;
        int down = (area.Height + tile - 1) / tile;
        if (tiles.Length < across * down)
            tiles = new bool[across * down * 2];
        Array.Clear(tiles, 0, across * down);
        for (int i = 0; i < count; i++)
        {
            var pixels = SKRectI.Intersect(SKRectI.Inflate(inked[i], widening, widening), area);
            if (pixels.IsEmpty)
                continue;
            int left = (pixels.Left - area.Left) / tile;
            int right = (pixels.Right - 1 - area.Left) / tile;
            int top = (pixels.Top - area.Top) / tile;
            int bottom = (pixels.Bottom - 1 - area.Top) / tile;
            for (int y = top; y <= bottom; y++)
                Array.Fill(tiles, true, y * across + left, right - left + 1);
        }

        // Each row's stretches of tiles, grown downwards while the row below has a stretch just as wide.
        int made = 0;
        for (int y = 0; y < down; y++)
        {
            for (int x = 0; x < across; )
            {
                if (!tiles[y * across + x])
                {
                    x++;
                    continue;
                }
                int start = x;
                while (x < across && tiles[y * across + x])
                    x++;
                var stretch = SKRectI.Intersect(
                    new SKRectI(
                        area.Left + start * tile,
                        area.Top + y * tile,
                        area.Left + x * tile,
                        area.Top + (y + 1) * tile
                    ),
                    area
                );
                if (!Grow(ref runs, made, stretch))
                {
                    if (made == Most)
                        return 0;
                    runs[made++] = stretch;
                }
            }
        }
        return made;
    }

    /// <summary>Lengthens the run that reaches down to the stretch and is as wide as it, if there is one.</summary>
    static bool Grow(ref Rectangles runs, int made, SKRectI stretch)
    {
        for (int i = 0; i < made; i++)
            if (runs[i].Bottom == stretch.Top && runs[i].Left == stretch.Left && runs[i].Right == stretch.Right)
            {
                runs[i].Bottom = stretch.Bottom;
                return true;
            }
        return false;
    }

    /// <summary>The rectangles that a picture is laid in, held in place so that parts coming and going cost no garbage.</summary>
    [InlineArray(Most)]
    public struct Rectangles
    {
        SKRectI first;
    }
}
