using Keystane.Localization;

namespace Quiverhall.Framework.Tests;

public class BidirectionalTextTests
{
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
    public void TextIsShapedMirroredAndReordered(string logical, bool rightToLeft, string visual) =>
        Assert.Equal(visual, BidirectionalText.ToVisualOrder(logical, rightToLeft));
}
