using System.Buffers;
using System.Text.RegularExpressions;

namespace Keystane.Localization;

/// <summary>A text with its line breaks, the scale at which it fits its box, and its size before scaling.</summary>
readonly record struct FittedText(string Text, float Scale, Vector2 Size);

/// <summary>Measures texts in a label's font and finds the line breaks that let them be drawn largest.</summary>
/// <param name="shapes">Measures Arabic letters in their joined forms, which are much narrower.</param>
readonly partial struct TextFitter(ILocalizedLabel label, bool shapes)
{
    const int WrapStep = 6;

    /// <summary>The characters at which <see cref="Paragraph.GetLogicalTextStructure"/> may split a text into lines and words.</summary>
    static readonly SearchValues<char> Breaks = SearchValues.Create("\n\r \f-\u00AD");

    [GeneratedRegex(@"(<\/?[\w=#]+>)")]
    private static partial Regex RichTextRegex { get; }

    /// <summary>A limit of 0 or less allows any number of lines.</summary>
    public FittedText Fit(string text, WrapMode wrapMode, int maxLines)
    {
        // A single word, such as a score or a time, has nowhere to break: it is measured as it stands.
        if (text.AsSpan().IndexOfAny(Breaks) < 0 && !string.IsNullOrWhiteSpace(text))
        {
            var size = SizeOf(Measure(text), lines: 1);
            return new(text, ScaleOf(size), size);
        }
        var paragraph = Paragraph.GetLogicalTextStructure(text, Measure);
        var best =
            wrapMode == WrapMode.Allowed && GetResizeScale(paragraph) < 1 ? WrapText(paragraph, maxLines) : paragraph;
        return new(best == paragraph ? paragraph.originalText : best.BuildText(), GetResizeScale(best), SizeOf(best));
    }

    /// <summary>Breaks the text at the width of the box, at its full size.</summary>
    public string BreakLines(string text) =>
        label.MaximumWidth > 0
            ? Paragraph
                .GetLogicalTextStructure(text, Measure)
                .GetWrappedText((int)(label.MaximumWidth / label.FontPixelScale))
                .BuildText()
            : text;

    /// <summary>Narrows the lines step by step, and gives up after a run of steps that only made the text smaller.</summary>
    Paragraph WrapText(Paragraph paragraph, int maxLines)
    {
        var best = paragraph;
        int patience = paragraph.longestWordLength / WrapStep + 2;
        int target = paragraph.longestLineLength;
        for (int worse = 0; worse < patience && GetResizeScale(best) < 1; )
        {
            target -= WrapStep;
            if (target <= paragraph.longestWordLength + WrapStep)
                break;
            var candidate = paragraph.GetWrappedText(target);
            if (maxLines > 0 && candidate.lines > maxLines)
                break;

            if (GetResizeScale(candidate) < GetResizeScale(best))
                worse++;
            else
                (best, worse, target) = (candidate, 0, Math.Min(target, candidate.longestLineLength));
        }
        return best;
    }

    // A side of the box that has no length yet is still waiting for layout, and sets no limit.
    float GetResizeScale(Paragraph paragraph) => ScaleOf(SizeOf(paragraph));

    float ScaleOf(Vector2 size)
    {
        return MathF.Min(Share(label.MaximumWidth, size.X), Share(label.MaximumHeight, size.Y));

        static float Share(float room, float needed) => room > 0 && needed > room ? room / needed : 1;
    }

    Vector2 SizeOf(Paragraph paragraph) => SizeOf(paragraph.longestLineLength, paragraph.lines);

    Vector2 SizeOf(int longestLine, int lines)
    {
        float lineHeight = label.FontSize * label.Font.LineHeight * label.LineSpacing;
        return new Vector2(longestLine, lineHeight * lines) * label.FontPixelScale;
    }

    int Measure(string word)
    {
        string letters = label.SupportRichText ? RichTextRegex.Replace(word, "") : word;
        float advance = 0;
        foreach (char character in shapes ? BidirectionalText.ToVisualOrder(letters, rightToLeft: false) : letters)
            advance += label.Font.Advance(character, label.FontSize, label.FontStyle);
        return (int)MathF.Ceiling(advance);
    }
}
