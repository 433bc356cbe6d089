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
    public void TextIsShapedMirroredAndReordered(string logical, bool rightToLeft, string visual) =>
        Assert.Equal(visual, BidirectionalText.ToVisualOrder(logical, rightToLeft));
}
