using Keystane.UI;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Content;

/// <summary>
/// A label that asks its layout for the width of its text on one line at its own size, and shrinks or breaks only when
/// it does not get it. A plain label would ask for the width of its broken or shrunk lines, and so stay broken or small.
/// </summary>
public sealed class WrappingLabel : Label
{
    // The label's controller measures in whole units for each character.
    const float RoundingPerCharacter = 0.5f;

    float oneLineWidth;

    // A label that grows or shrinks in a tween keeps its text, and so the layout of that text on one line.
    TextLayout? oneLine;

    // A label shown smaller than its own size never draws the text at that size: its width is measured, not laid out.
    (TextRequest Request, float Width) measured;

    public override float PreferredWidth => oneLineWidth;

    protected override void UpdatedInternal()
    {
        var line = new TextRequest(Text.Replace('\n', ' '), Font, DefaultFontSize, Style, RichText);
        oneLineWidth = WidthOf(line) + Text.Length * RoundingPerCharacter;
    }

    /// <summary>
    /// The width of the text on one line. At the size that the label draws, the layout is the one that drawing takes;
    /// at another, as a clock that ticks while shrunk shows, a layout for each text was garbage at once.
    /// </summary>
    float WidthOf(TextRequest line)
    {
        if (FontSize == DefaultFontSize)
            return TextLayout.Reuse(ref oneLine, line).Size.X;
        if (measured.Request != line)
            measured = (line, TextLayout.Measure(line).Size.X);
        return measured.Width;
    }
}
