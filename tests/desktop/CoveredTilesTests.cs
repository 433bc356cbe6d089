/*
 * Checks the tiles that CoveredTiles finds for drawn triangles against coverage worked out here
 * pixel by pixel. Each use follows one order: Start with the picture's size, Add for each item
 * with its matrix and the area it may touch, Finish with the part that is drawn, and only then
 * Runs and Reached are read. Runs must hold the covered pixels and their neighbours, Reached a
 * wider margin around them. Item builds the meshes, Covers is the independent judge of a pixel,
 * and TilesOf turns runs into a set that can be compared.
 */
using Quiverhall.Desktop.Rendering;
using Quiverhall.Engine.Graphics;
using Point = System.Drawing.Point;
using Rectangle = System.Drawing.Rectangle;
using Size = System.Drawing.Size;

namespace Quiverhall.Desktop.Tests;

public class CoveredTilesTests
{
    static readonly Size Picture = new(540, 960);

    /// <summary>From pixels of the picture, counted from its bottom left, to clip space.</summary>
    static readonly Matrix4x4 FromPixels =
        Matrix4x4.CreateScale(2f / Picture.Width, 2f / Picture.Height, 1) * Matrix4x4.CreateTranslation(-1, -1, 0.5f);

    /// <summary>
    /// The last value is the largest share of the picture that the runs may take: 0.01 of 540 by
    /// 960 is 5184 pixels, about twenty tiles of 16 by 16. Without it, runs over the whole picture
    /// would pass.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, float> Triangles =>
        new()
        {
            // A bow's string: a sliver from top to bottom, whose rectangle is nearly all empty.
            { "a sliver", new(60, 20), new(62, 20), new(400, 940), 0.2f },
            { "a speck", new(300.2f, 300.2f), new(300.6f, 300.3f), new(300.4f, 300.9f), 0.01f },
            { "one that leaves the picture", new(-200, 500), new(100, 1200), new(90, 480), 0.9f },
            { "one on a tile's corner", new(32, 32), new(48, 32), new(32, 48), 0.01f },
        };

    [Theory]
    [MemberData(nameof(Triangles))]
    public void EveryPixelATriangleCoversAndItsNeighboursLieInTheRunsWhichStayNearIt(
        string shape,
        Vector2 a,
        Vector2 b,
        Vector2 c,
        float mostOfPicture
    )
    {
        var tiles = new CoveredTiles();
        tiles.Start(Picture);
        tiles.Add(Item(Material.Unlit(), a, b, c), FromPixels, new Rectangle(default, Picture));
        tiles.Finish(new Rectangle(default, Picture));
        Rectangle[] runs = tiles.Runs.ToArray();
        Rectangle[] reached = tiles.Reached.ToArray();

        // The runs are compared with the triangle's own coordinates, so both count y from the
        // bottom of the picture.
        for (int y = 0; y < Picture.Height; y++)
        for (int x = 0; x < Picture.Width; x++)
        {
            // A pixel counts by its centre, half a pixel in from its corner.
            if (!Covers(a, b, c, new Vector2(x + 0.5f, y + 0.5f)))
                continue;
            for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++)
            {
                var pixel = new Point(x + dx, y + dy);
                if (new Rectangle(default, Picture).Contains(pixel))
                    Assert.True(runs.Any(run => run.Contains(pixel)), $"{shape}: pixel {pixel} is left out.");
                // Smoothing an edge looks up to six pixels away from it.
                var seen = new Point(x + 6 * dx, y + 6 * dy);
                if (new Rectangle(default, Picture).Contains(seen))
                    Assert.True(reached.Any(run => run.Contains(seen)), $"{shape}: pixel {seen} is not reached.");
            }
        }
        // As no two rectangles overlap, the sums of their areas below are true counts of pixels.
        foreach (Rectangle[] laid in (Rectangle[][])[runs, reached])
            for (int i = 0; i < laid.Length; i++)
            for (int j = i + 1; j < laid.Length; j++)
                Assert.False(laid[i].IntersectsWith(laid[j]), $"{shape}: runs {laid[i]} and {laid[j]} overlap.");
        // The lower bound of 1 fails a triangle for which no run was laid at all.
        Assert.InRange(runs.Sum(run => run.Width * run.Height), 1, mostOfPicture * Picture.Width * Picture.Height);
        Assert.InRange(
            reached.Sum(run => run.Width * run.Height),
            1,
            2 * mostOfPicture * Picture.Width * Picture.Height
        );
    }

    [Fact]
    public void WhatSwaysOrReachesBehindTheEyeCoversTheWholeOfItsAreaAndTheRunsAreCutToTheDrawnPart()
    {
        // Widened to whole tiles of 16, x from 100 to 150 becomes 96 to 160, and y from 200 to 500
        // becomes 192 to 512, which the drawn part then cuts at 400. That gives the 64 by 208
        // expected below.
        var area = new Rectangle(100, 200, 50, 300);
        var drawn = new Rectangle(0, 0, 540, 400);
        var swaying = Material.Unlit();
        swaying.Finish = new Finish(Sway: 0.1f);
        // A triangle one pixel in size, so that runs laid around it alone would fall far short of
        // the area.
        Vector2[] speck = [new(120, 210), new(121, 210), new(121, 211)];
        (DrawItem Item, Matrix4x4 ToClip)[] cases =
        [
            (Item(swaying, speck), FromPixels),
            (Item(Material.Unlit(), speck), FromPixels with { M44 = -1 }),
        ];

        // In the second case M44 gives each corner a w of -1, which puts it behind the eye.
        foreach (var (item, toClip) in cases)
        {
            var tiles = new CoveredTiles();
            tiles.Start(Picture);
            tiles.Add(item, toClip, area);
            tiles.Finish(drawn);

            Rectangle[] runs = tiles.Runs.ToArray();
            Assert.Equal(new Rectangle(96, 192, 64, 208), runs.Aggregate(Rectangle.Union));
            // The union alone would hide gaps between the runs; the sum of their areas shows them.
            Assert.Equal(64 * 208, runs.Sum(run => run.Width * run.Height));
            // A tile further on each side, but no further than the drawn part.
            Rectangle[] reached = tiles.Reached.ToArray();
            Assert.Equal(new Rectangle(80, 176, 96, 224), reached.Aggregate(Rectangle.Union));
            Assert.Equal(96 * 224, reached.Sum(run => run.Width * run.Height));
        }
    }

    [Fact]
    public void AMeshCoversTheTilesThatItsTrianglesEachCoverAlone()
    {
        // Small triangles packed together, as a bow's are, with some that reach past tiles that others have covered.
        var random = new Random(7);
        // Corners come in threes, one triangle each: about nine in ten are spread over 9 pixels
        // and the rest over 60. The fixed seed gives the same mesh on each run, and the middles
        // lie far enough in that no triangle leaves the picture.
        Vector2[] corners =
        [
            .. Enumerable
                .Range(0, 300)
                .SelectMany(_ =>
                {
                    var middle = new Vector2(150 + random.NextSingle() * 120, 300 + random.NextSingle() * 260);
                    float size = random.NextSingle() < 0.1f ? 60 : 9;
                    return Enumerable
                        .Range(0, 3)
                        .Select(_ =>
                            middle + (new Vector2(random.NextSingle(), random.NextSingle()) - new Vector2(0.5f)) * size
                        );
                }),
        ];

        // The expected tiles come from giving each triangle a CoveredTiles of its own, so that
        // none can be affected by what another has covered.
        var alone = new HashSet<Point>();
        for (int i = 0; i < corners.Length; i += 3)
            alone.UnionWith(TilesOf(Item(Material.Unlit(), corners[i..(i + 3)])));

        Assert.Equal(alone.Order(TileOrder), TilesOf(Item(Material.Unlit(), corners)).Order(TileOrder));
    }

    /// <summary>
    /// Points have no order of their own, and sets promise none, so both sides are sorted by row
    /// and then by column before they are compared.
    /// </summary>
    static readonly Comparer<Point> TileOrder = Comparer<Point>.Create((a, b) => (a.Y, a.X).CompareTo((b.Y, b.X)));

    /// <summary>The tiles, by their corners, that the runs of a mesh hold.</summary>
    static HashSet<Point> TilesOf(DrawItem item)
    {
        var tiles = new CoveredTiles();
        tiles.Start(Picture);
        tiles.Add(item, FromPixels, new Rectangle(default, Picture));
        tiles.Finish(new Rectangle(default, Picture));
        var covered = new HashSet<Point>();
        // A run is taken as a single row of tiles: it is walked in steps of a tile's side, and
        // only its Top is kept.
        foreach (Rectangle run in tiles.Runs)
            for (int x = run.Left; x < run.Right; x += CoveredTiles.Side)
                covered.Add(new Point(x, run.Top));
        return covered;
    }

    static DrawItem Item(Material material, params Vector2[] corners)
    {
        var mesh = new Mesh();
        foreach (Vector2 corner in corners)
            mesh.Add(new Vertex(new Vector3(corner, 0), -Vector3.UnitZ, Color.White));
        // Triangles share no vertices, and one or two corners left over at the end make none.
        for (int i = 0; i + 2 < corners.Length; i += 3)
            mesh.AddTriangle(i, i + 1, i + 2);
        return new DrawItem(mesh, Matrix4x4.Identity, material, null, Color.White);
    }

    // Whether a pixel's centre lies within the triangle, whichever way round its corners run.
    static bool Covers(Vector2 a, Vector2 b, Vector2 c, Vector2 point)
    {
        // Positive where p lies left of the line, negative on its right: from (0, 0) to (10, 0),
        // the point (5, 5) gives 50.
        static float Side(Vector2 from, Vector2 to, Vector2 p) =>
            (to.X - from.X) * (p.Y - from.Y) - (to.Y - from.Y) * (p.X - from.X);
        float ab = Side(a, b, point),
            bc = Side(b, c, point),
            ca = Side(c, a, point);
        // A centre exactly on an edge gives 0, which passes both tests and counts as covered.
        return (ab >= 0 && bc >= 0 && ca >= 0) || (ab <= 0 && bc <= 0 && ca <= 0);
    }
}
