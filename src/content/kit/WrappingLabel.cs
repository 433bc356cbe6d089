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

    public override float PreferredWidth => oneLineWidth;

    protected override void UpdatedInternal()
    {
        var line = new TextRequest(Text.Replace('\n', ' '), Font, DefaultFontSize, Style, RichText);
        oneLineWidth = TextLayout.Reuse(ref oneLine, line).Size.X + Text.Length * RoundingPerCharacter;
    }
}
