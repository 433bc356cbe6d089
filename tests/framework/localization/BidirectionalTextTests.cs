/*
 * Checks how text with Arabic or Hebrew letters is turned from the order in which it is written
 * into the order in which it is drawn, from left to right. The first class hands ToVisualOrder a
 * text and the direction of the language, and compares the result or, for loose marks, its
 * characters alone. The second class covers the case that the ICU library is missing, where text
 * passes through unchanged.
 */
using Keystane.Localization;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Framework.Tests;

public class BidirectionalTextTests
{
    /// <summary>
    /// Arabic letters are expected in their joined forms, and lam with alef becomes the single sign
    /// U+FEFB. Numbers keep their digits in order and their sign in front. Brackets are mirrored:
    /// turning "(12)" round piece by piece would give ")12(", and mirroring makes it "(12)" again.
    /// </summary>
    [Theory]
    [InlineData("plain (text)", false, "plain (text)")]
    [InlineData("باب", true, "\uFE8F\uFE8E\uFE91")]
    [InlineData("لا", true, "\uFEFB")]
    [InlineData("من (12)!", true, "!(12) \uFEE6\uFEE3")]
    [InlineData("go שלום now", false, "go םולש now")]
    [InlineData("אב\n\nגד", true, "בא\n\nדג")]
    [InlineData("", true, "")]
    [InlineData("+30", true, "+30")]
    [InlineData("-10", true, "-10")]
    [InlineData("שלום +5 −2.5", true, "−2.5 +5 םולש")]
    [InlineData("א 10-20", true, "10-20 א")]
    [InlineData("-30\u202Fא", true, "א\u202F-30")]
    [InlineData("2\u202Fא 59\u202Fב", true, "ב\u202F59 א\u202F2")]
    public void TextIsShapedMirroredAndReordered(string logical, bool rightToLeft, string visual) =>
        Assert.Equal(visual, BidirectionalText.ToVisualOrder(logical, rightToLeft));

    // The tags of rich text stay whole and round the letters that they style, which move without them.
    [Theory]
    [InlineData("<color=#FFD23F>30</color> باب", true, "\uFE8F\uFE8E\uFE91 <color=#FFD23F>30</color>")]
    [InlineData("<color=#39E0B0>+30</color> שלום", true, "םולש <color=#39E0B0>+30</color>")]
    [InlineData("<color=#FFD23F>باب</color> 30", true, "30 <color=#FFD23F>\uFE8F\uFE8E\uFE91</color>")]
    [InlineData("<b>Bow باب</b> باب", true, "\uFE8F\uFE8E\uFE91 <b>\uFE8F\uFE8E\uFE91 Bow</b>")]
    [InlineData("<b><color=red>א</color> ב</b>", true, "<b>ב <color=red>א</color></b>")]
    [InlineData("<b>x א</b>ב", false, "<b>x </b>ב<b>א</b>")]
    [InlineData("<size=40>שלום</size>\n<i>עולם</i>", true, "<size=40>םולש</size>\n<i>םלוע</i>")]
    [InlineData("<b>bold</b> plain", false, "<b>bold</b> plain")]
    [InlineData("<color=red>אב\nגד</color> הו", true, "<color=red>בא</color>\nוה <color=red>דג</color>")]
    [InlineData("</b>א<b>", true, "א")]
    [InlineData("א <x> ב", true, "ב <x> א")]
    public void MarkupStaysWithTheLettersThatItStyles(string logical, bool rightToLeft, string visual) =>
        Assert.Equal(visual, BidirectionalText.ToVisualOrder(logical, rightToLeft));

    /// <summary>
    /// The right-to-left mark U+200F only steers the order and is not drawn, so it is missing from
    /// the result, while the vowel point beside it has to stay.
    /// </summary>
    [Theory]
    [InlineData("\u05B4אב", "בא\u05B4")]
    [InlineData("א\u200F\u05B4ב", "בא\u05B4")]
    [InlineData("\u0301a", "\u0301a")]
    public void Every_mark_is_kept_and_nothing_is_added(string logical, string visual)
    {
        string shown = BidirectionalText.ToVisualOrder(logical, rightToLeft: true);
        Assert.DoesNotContain('\0', shown);
        // Both sides are sorted, so the test asks which characters are left and how often, not
        // where a mark stands.
        Assert.Equal(visual.Order(), shown.Order());
    }

    /// <summary>
    /// A line's own first letter does not set its direction: "World" is drawn on the right in a
    /// right-to-left language. Line breaks keep their place and kind.
    /// </summary>
    [Theory]
    [InlineData("שלום\nWorld שלום", true, "םולש\nםולש World")]
    [InlineData("hello\nשלום world", false, "hello\nםולש world")]
    [InlineData("אב\r\nגד", true, "בא\r\nדג")]
    public void Every_line_takes_the_direction_of_the_language(string logical, bool rightToLeft, string visual) =>
        Assert.Equal(visual, BidirectionalText.ToVisualOrder(logical, rightToLeft));
}

public sealed class BidirectionalTextWithoutLibraryTests : EngineTest
{
    [IsolatedFact]
    public void Without_the_library_text_stays_as_it_is_and_a_warning_says_so_once()
    {
        // The name has to be set before Prepare, which looks for the library under it. Prepare
        // then returns false, and the two calls after it must not repeat the warning.
        Icu.FileName = "libicuuc-missing.so";
        Assert.False(BidirectionalText.Prepare());
        Assert.Equal("שלום\nعالم", BidirectionalText.ToVisualOrder("שלום\nعالم", rightToLeft: true));
        Assert.Equal("plain", BidirectionalText.ToVisualOrder("plain", rightToLeft: false));
        Assert.Single(Logged, entry => entry.Message.Contains("no ICU library"));
    }
}
