/*
 * Checks how text is laid out: where lines break, when a soft hyphen shows, when two requests can
 * share a layout, which tags are stripped and how best fit picks a size. Most layout tests build a
 * TextRequest and read the TextLayout made from it, while the best-fit test puts a TextBlock in a
 * box and reads the layout the block chose. Widths are compared with one another or held to a
 * range, not pinned to exact figures.
 */
using Quiverhall.Engine.Ui;

namespace Quiverhall.Engine.Tests;

public class TextTests : CanvasTest
{
    [IsolatedTheory]
    [InlineData("one two three", 1000, 1, false)]
    [InlineData("one two three", 170, 2, false)]
    [InlineData("one\n\ntwo", 1000, 3, false)]
    [InlineData("unbreakable", 150, 2, true)]
    [InlineData("弓道弓道弓道", 130, 2, false)]
    [InlineData("Stabili\u00ADsator", 1000, 1, false)]
    [InlineData("Stabili\u00ADsator", 220, 2, false)]
    public void LinesBreakBetweenWordsWhereTheyCan(string text, int width, int lines, bool splitsAWord)
    {
        var request = new TextRequest(text, Font.Bold, 40, Width: width);
        var layout = new TextLayout(request);
        Assert.InRange(layout.Size.X, 1, width);
        Assert.Equal((lines, splitsAWord), (layout.LineCount, layout.SplitsAWord));
        // Measuring alone must agree with a full layout, since a caller may use either to size the
        // same text.
        Assert.Equal((layout.Size, layout.SplitsAWord), TextLayout.Measure(request));
    }

    [IsolatedFact]
    public void ASoftHyphenShowsOnlyWhereTheWordIsBroken()
    {
        float Width(string text, float width = float.PositiveInfinity) =>
            new TextLayout(new TextRequest(text, Font.Bold, 40, Width: width)).Size.X;

        Assert.Equal(Width("Stabilisator"), Width("Stabili\u00ADsator"), 2);
        // At 220 the word breaks after "Stabili", and the hyphen then drawn makes that line the
        // widest, so the block is as wide as "Stabili-".
        Assert.Equal(Width("Stabili-"), Width("Stabili\u00ADsator", 220), 2);
        // A break whose hyphen would not fit is no break: the word is cut where it must be.
        float stabili = Width("Stabili");
        // One unit more than "Stabili" has room for the letters but not for the hyphen.
        var cut = new TextLayout(new TextRequest("Stabili\u00ADsator", Font.Bold, 40, Width: stabili + 1));
        Assert.True(cut.SplitsAWord);
    }

    [IsolatedFact]
    public void ALineMeasuredUnalignedIsDrawnAlignedFromTheSameLayout()
    {
        TextLayout? measured = null;
        TextLayout? drawn = null;
        var line = new TextRequest("Round 2", Font.Bold, 40);
        var first = TextLayout.Reuse(ref measured, line);
        // The drawn slot is still null, so the shared layout has to be found elsewhere than in the
        // slot passed in.
        Assert.Same(first, TextLayout.Reuse(ref drawn, line with { Align = 0.5f }));
        Assert.Same(first, TextLayout.Reuse(ref drawn, line with { Align = 1 }));

        // Lines of different widths move within the block, so each alignment has a layout of its own.
        var lines = new TextRequest("one two three", Font.Bold, 40, Width: 170);
        var left = TextLayout.Reuse(ref measured, lines);
        var centred = TextLayout.Reuse(ref drawn, lines with { Align = 0.5f });
        Assert.NotSame(left, centred);
        Assert.Equal(0.5f, centred.Request.Align);
        Assert.Equal(left.Size, centred.Size);
    }

    [IsolatedTheory]
    [InlineData("<b>a<color=#FF0000>b</color></b><size=20>c</size>", "abc")]
    [InlineData("1 < 2 > 0 <u> <color=plaid>", "1 < 2 > 0 <u> <color=plaid>")]
    [InlineData("</b>a<", "a<")]
    public void OnlyKnownTagsAreTakenOut(string text, string plain) => Assert.Equal(plain, RichText.WithoutTags(text));

    [IsolatedFact]
    public void BestFitTakesTheLargestSizeThatFits()
    {
        var text = Box(Screen, 200, 100)
            .Add(
                new TextBlock
                {
                    Text = "Championship",
                    FontSize = 80,
                    BestFit = true,
                }
            );
        var shrunk = text.Layout;
        Assert.Equal(1, shrunk.LineCount);
        // The lower bound matters as much as the upper: a size that merely fits, but is smaller
        // than it need be, fails here.
        Assert.InRange(shrunk.Size.X, 192, 200.5);

        // Short text returns to the full 80, so an earlier shrink must not stick to the block.
        text.Text = "Go";
        Assert.Equal(80, text.Layout.Request.Size);
    }
}
