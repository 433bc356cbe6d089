using Quiverhall.Engine.Ui;
using SkiaSharp;

namespace Quiverhall.Engine.Tests;

public class PicturePagesTests
{
    const long TwoPages = 2L * 1024 * 1024;

    static PicturePages InMemory() => new() { MakePage = info => SKSurface.Create(info) };

    [IsolatedFact]
    public void RoomThatShortPicturesLeftBetweenOthersServesATallerOne()
    {
        using var pages = InMemory();
        var taken = new List<(PicturePages.Page Page, SKRectI Place)>();
        // Two pages of rows 32 high, each a picture across the page.
        for (int i = 0; i < 64; i++)
            taken.Add(Assert.NotNull(pages.Take(null, new SKSizeI(1024, 32), TwoPages)));
        Assert.Null(pages.Take(null, new SKSizeI(96, 96), TwoPages));

        // All but the last row of each page go, which keeps each page's rows where they are.
        foreach (var (page, place) in taken.Where(each => each.Place.Bottom != 1024))
            pages.Give(page, place);
        var tall = Assert.NotNull(pages.Take(null, new SKSizeI(96, 96), TwoPages));
        var beside = Assert.NotNull(pages.Take(null, new SKSizeI(200, 96), TwoPages));
        var small = Assert.NotNull(pages.Take(null, new SKSizeI(64, 32), TwoPages));

        // Each has a place of its own, and none lies over the pictures that stayed.
        var placed = taken.Where(each => each.Place.Bottom == 1024).Append(tall).Append(beside).Append(small).ToList();
        for (int i = 0; i < placed.Count; i++)
        for (int j = i + 1; j < placed.Count; j++)
            Assert.False(
                ReferenceEquals(placed[i].Page, placed[j].Page) && placed[i].Place.IntersectsWith(placed[j].Place),
                $"{placed[i].Place} and {placed[j].Place} overlap."
            );
        Assert.Equal(TwoPages, pages.Pixels);

        // Given back, the rows join again, and a picture as tall as the free height fits.
        pages.Give(tall.Page, tall.Place);
        pages.Give(beside.Page, beside.Place);
        pages.Give(small.Page, small.Place);
        Assert.NotNull(pages.Take(null, new SKSizeI(1024, 992), TwoPages));
        Assert.NotNull(pages.Take(null, new SKSizeI(1024, 992), TwoPages));
        Assert.Null(pages.Take(null, new SKSizeI(1024, 992), TwoPages));
    }

    /// <summary>
    /// A part whose graphics span no height asks for a place of none. Given one, an empty row would be split into a row
    /// of no height and the rest under it with the same top, and giving the place back would free it in the other row,
    /// where another part's picture lay: the next part given that room would paint over it.
    /// </summary>
    [IsolatedFact]
    public void APlaceOfNoHeightIsNotTakenAndLeavesTheOthersWhereTheyAre()
    {
        using var pages = InMemory();
        var first = Assert.NotNull(pages.Take(null, new SKSizeI(544, 128), TwoPages));
        var gone = Assert.NotNull(pages.Take(null, new SKSizeI(544, 224), TwoPages));
        var kept = Assert.NotNull(pages.Take(null, new SKSizeI(544, 96), TwoPages));
        pages.Give(gone.Page, gone.Place);
        Assert.Null(pages.Take(null, new SKSizeI(160, 0), TwoPages));
        Assert.Null(pages.Take(null, new SKSizeI(0, 64), TwoPages));
        var beside = Assert.NotNull(pages.Take(null, new SKSizeI(544, 224), TwoPages));
        var next = Assert.NotNull(pages.Take(null, new SKSizeI(544, 224), TwoPages));
        foreach (var (page, place) in (ValueTuple<PicturePages.Page, SKRectI>[])[beside, next])
        foreach (var (livePage, live) in (ValueTuple<PicturePages.Page, SKRectI>[])[first, kept])
            Assert.False(ReferenceEquals(page, livePage) && place.IntersectsWith(live), $"{place} lies over {live}.");
    }

    [IsolatedFact]
    public void PlacesTakenAndGivenBackInAnyOrderNeverLieOverOneAnother()
    {
        // A screen's sizes, and others at random, as parts come and go: rows are joined, split and let go of.
        SKSizeI[] screen = [new(544, 96), new(544, 128), new(544, 960), new(512, 64), new(160, 64), new(96, 96)];
        for (int seed = 0; seed < 200; seed++)
        {
            using var pages = InMemory();
            var random = new Random(seed);
            var live = new List<(PicturePages.Page Page, SKRectI Place)>();
            for (int step = 0; step < 600; step++)
            {
                if (live.Count > 0 && random.Next(2) == 0)
                {
                    int gone = random.Next(live.Count);
                    pages.Give(live[gone].Page, live[gone].Place);
                    live.RemoveAt(gone);
                    continue;
                }
                var size =
                    seed % 2 == 0
                        ? screen[random.Next(screen.Length)]
                        : new SKSizeI(32 * random.Next(1, 18), 32 * random.Next(1, 31));
                if (pages.Take(null, size, 3 * 1024 * 1024) is not { } taken)
                    continue;
                Assert.Equal(size, taken.Place.Size);
                Assert.True(
                    SKRectI.Create(taken.Page.Width, taken.Page.Height).Contains(taken.Place),
                    $"Seed {seed}: {taken.Place} lies off its page."
                );
                foreach (var (page, place) in live)
                    Assert.False(
                        ReferenceEquals(page, taken.Page) && place.IntersectsWith(taken.Place),
                        $"Seed {seed}, step {step}: {taken.Place} lies over {place}."
                    );
                live.Add(taken);
            }
        }
    }
}
