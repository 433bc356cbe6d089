/*
 * Pins down the small helpers of UtilPMGUI at their edges: text wrapping, colours as text, signs,
 * areas and debug outlines. The helpers are static, so the tests need no scene and call them
 * directly.
 */
namespace FWSDK.Tests;

public class UtilPMGUITests
{
    /// <summary>
    /// The space at a cut starts the next line, and every line of a wrapped text ends in a break,
    /// while text that fits comes back unchanged. A word longer than the width is cut at the width.
    /// </summary>
    [Theory]
    [InlineData("the quick brown fox", 30, "the quick brown fox")]
    [InlineData("the quick brown fox", 10, "the quick\n brown\n fox\n")]
    [InlineData("abcdefghij klm", 4, "abcd\nefgh\nij\n klm\n")]
    public void WrappingCutsBeforeTheLastSpaceAndAlwaysEnds(string text, int width, string expected) =>
        Assert.Equal(expected, UtilPMGUI.Wrap(text, width));

    [Fact]
    public void ColoursSurviveTheirTextFormAndBadTextGivesWhite()
    {
        // The text carries no alpha, so 0.1 comes back as 1.
        Color back = UtilPMGUI.ColorFromString(UtilPMGUI.ColorToString(new Color(0.25f, 0.5f, 0.75f, 0.1f)));
        Assert.Equal(new Color(0.25f, 0.5f, 0.75f, 1f), back);
        Assert.Equal(Color.White, UtilPMGUI.ColorFromString("0.1\u001E0.2"));
        Assert.Equal(Color.White, UtilPMGUI.ColorFromString("0.1\u001Ered\u001E0.3"));
    }

    [Fact]
    public void SmallMeasuresBehaveAtTheirEdges()
    {
        Assert.Equal(1f, UtilPMGUI.Sign(0f));
        Assert.Equal(7f, UtilPMGUI.Sign(0f, 7f));
        Assert.Equal(-1f, UtilPMGUI.Sign(-0.1f, 7f));
        Assert.True(UtilPMGUI.Contains(new Area(0, 0, 10, 10), new Vector2(10, 10)));
        Assert.False(UtilPMGUI.Contains(new Area(0, 0, 10, 10), new Vector2(10.1f, 5)));
        Assert.True(UtilPMGUI.Contains(new Area(0, 0, -10, 10), new Vector2(500, 5)));
        Assert.True(UtilPMGUI.IntToBool(-3));
        Assert.False(UtilPMGUI.IsInEditor());
    }

    [Fact]
    public void OutlinesAreTheRectangleAtItsDepthAndTheBoxsDiagonal()
    {
        List<(Vector3, Vector3)> lines = [];
        void Note(Vector3 from, Vector3 to, Color colour) => lines.Add((from, to));
        UtilPMGUI.LineDrawn += Note;
        // Centre (0, 0, 4) and size (2, 4, 6) give corners (-1, -2, 1) and (1, 2, 7). The four
        // edges lie at the centre's depth, and the diagonal between the corners is drawn last.
        UtilPMGUI.DrawBounds(new Bounds(new Vector3(0, 0, 4), new Vector3(2, 4, 6)), Color.Blue);
        UtilPMGUI.LineDrawn -= Note;
        Assert.Equal(5, lines.Count);
        Assert.All(lines.Take(4), line => Assert.Equal((4f, 4f), (line.Item1.Z, line.Item2.Z)));
        Assert.Contains((new Vector3(-1, -2, 4), new Vector3(1, -2, 4)), lines);
        Assert.Equal((new Vector3(-1, -2, 1), new Vector3(1, 2, 7)), lines[^1]);
    }
}
