using SolvaryStore;

namespace Quiverhall.Game.Tests;

public class MoreUtilsTests
{
    [Theory]
    [InlineData(0, 1, 0, 0, true, "1h 0m")]
    [InlineData(0, 1, 0, 0, false, "1h")]
    [InlineData(0, 0, 0, 45, true, "45s")]
    [InlineData(0, 0, 3, 0, true, "3m 0s")]
    [InlineData(2, 5, 30, 0, false, "2d 5h")]
    [InlineData(0, 0, 0, 0, true, "")]
    public void TimeLeftShowsTheLargestUnitAndTheNext(
        int days,
        int hours,
        int minutes,
        int seconds,
        bool reportZero,
        string expected
    ) =>
        Assert.Equal(expected, MoreUtils.GetFormattedTimeLeft(new TimeSpan(days, hours, minutes, seconds), reportZero));

    [Fact]
    public void EmojiAreStripped() => Assert.Equal("Robin ", MoreUtils.StripEmotesFromString("Robin \U0001F3F9"));
}
