/*
 * Checks three text helpers of MoreUtils: the remaining time, names without emoji, and the cache
 * tag of a picture.
 */
using SolvaryStore;

namespace Quiverhall.Game.Tests;

public class MoreUtilsTests
{
    /// <summary>
    /// Only the unit directly below the largest is considered: 2 days and 3 minutes give "2d", or
    /// "2d 0h" when zeros are reported, never the minutes. A zero span gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 0, true, "1h\u00a00m")]
    [InlineData(0, 1, 0, 0, false, "1h")]
    [InlineData(0, 0, 0, 45, true, "45s")]
    [InlineData(0, 0, 3, 0, true, "3m\u00a00s")]
    [InlineData(2, 5, 30, 0, false, "2d\u00a05h")]
    [InlineData(2, 0, 3, 0, false, "2d")]
    [InlineData(2, 0, 3, 0, true, "2d\u00a00h")]
    [InlineData(1, 23, 59, 0, false, "1d\u00a023h")]
    [InlineData(0, 0, 0, -30, false, "-30s")]
    [InlineData(0, 0, 0, 0, true, "")]
    // The two units are held together on one line.
    public void TimeLeftShowsTheLargestUnitAndTheNext(
        int days,
        int hours,
        int minutes,
        int seconds,
        bool reportZero,
        string expected
    ) =>
        Assert.Equal(expected, MoreUtils.GetFormattedTimeLeft(new TimeSpan(days, hours, minutes, seconds), reportZero));

    /// <summary>
    /// The space before a removed emoji stays, the invisible variation selector goes, and the plain
    /// star U+2605 is kept. Null becomes an empty text.
    /// </summary>
    [Theory]
    [InlineData("Robin \U0001F3F9", "Robin ")]
    [InlineData("한국어", "한국어")]
    [InlineData("弓手", "弓手")]
    [InlineData("Anna\uFE0F\u2605", "Anna\u2605")]
    [InlineData(null, "")]
    public void EmojiGoButLettersOfEveryScriptStay(string? name, string expected) =>
        Assert.Equal(expected, MoreUtils.StripEmotesFromString(name));

    /// <summary>
    /// An address ending in a slash has an empty last piece, so only the suffix remains.
    /// </summary>
    [Theory]
    [InlineData("https://host/static/offers/starter_pack", false, "starter_pack")]
    [InlineData("https://host/static/offers/starter_pack", true, "starter_pack_sd")]
    [InlineData("https://host/static/offers/", true, "_sd")]
    public void A_picture_is_cached_under_the_last_piece_of_its_address(string url, bool sd, string tag) =>
        Assert.Equal(tag, MoreUtils.GetPictureTagFromUrl(url, sd));
}
