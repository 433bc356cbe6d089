using Quiverhall.Desktop.Rendering;

namespace Quiverhall.Desktop.Tests;

public class MipLevelsTests
{
    [Theory]
    // Each pixel of even sides is the mean of the four beneath it; a side of one stays one.
    [InlineData(4, 2, 2, 1, new byte[] { 0, 200, 100, 255, 40, 40, 0, 0 }, new byte[] { 70, 89 })]
    [InlineData(2, 1, 1, 1, new byte[] { 10, 30 }, new byte[] { 20 })]
    [InlineData(1, 2, 1, 1, new byte[] { 0, 255 }, new byte[] { 128 })]
    // An uneven side is sampled a little off the pairs, and holds to its edges.
    [InlineData(3, 1, 1, 1, new byte[] { 0, 90, 180 }, new byte[] { 90 })]
    [InlineData(5, 1, 2, 1, new byte[] { 0, 50, 100, 150, 200 }, new byte[] { 38, 163 })]
    public void ASmallerLevelSamplesTheLevelAboveBetweenItsPixels(
        int width,
        int height,
        int toWidth,
        int toHeight,
        byte[] above,
        byte[] expected
    )
    {
        // One channel's values, each given to the pixel's four bytes in turn.
        byte[] pixels = [.. above.SelectMany(value => new[] { value, value, value, value })];
        var below = new byte[toWidth * toHeight * 4];

        MipLevels.Halve(pixels, width, height, below, toWidth, toHeight);

        Assert.Equal(expected, below.Where((_, i) => i % 4 == 0));
        Assert.Equal(below.Where((_, i) => i % 4 == 0), below.Where((_, i) => i % 4 == 3));
    }

    [Fact]
    public void FinePixelsOfTwoColoursBlendEvenlyAtEveryLevel()
    {
        // Red and blue in turn, down to one pixel.
        var (width, height) = (64, 32);
        byte[] level = new byte[width * height * 4];
        for (int i = 0; i < width * height; i++)
            level[i * 4 + ((i % width + i / width) % 2 == 0 ? 0 : 2)] = level[i * 4 + 3] = 255;
        while (width > 1 || height > 1)
        {
            var (toWidth, toHeight) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            var below = new byte[toWidth * toHeight * 4];
            MipLevels.Halve(level, width, height, below, toWidth, toHeight);
            (level, width, height) = (below, toWidth, toHeight);
            Assert.All(level.Chunk(4), pixel => Assert.Equal([128, 0, 128, 255], pixel));
        }
    }
}
