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
}
