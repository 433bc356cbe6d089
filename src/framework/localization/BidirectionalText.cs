using System.Text;
using System.Text.RegularExpressions;

namespace Keystane.Localization;

/// <summary>Prepares text for a renderer that only ever places characters from left to right.</summary>
public static partial class BidirectionalText
{
    const char FirstRightToLeftCharacter = '\u0590';

    static bool toldOfMissingLibrary;

    /// <summary>
    /// Loads the system's ICU, which the start-up does before the first text needs it. Without it right-to-left text
    /// stays in logical order and unjoined, which a warning says once, rather than every label that shows such a text
    /// failing.
    /// </summary>
    public static bool Prepare()
    {
        if (Icu.IsAvailable)
            return true;
        if (!toldOfMissingLibrary)
            Log.Warning(
                $"The system has no ICU library ({Icu.FileName}): right-to-left text is shown in logical order and "
                    + "Arabic letters unjoined."
            );
        toldOfMissingLibrary = true;
        return false;
    }

    /// <summary>
    /// Joins Arabic letters and reorders each line in the given direction. A line break that wrapping made is no new
    /// paragraph of the writing, so the line after it keeps the language's direction rather than its first letter's.
    /// </summary>
    public static string ToVisualOrder(string text, bool rightToLeft)
    {
        if (!rightToLeft && !text.AsSpan().ContainsAnyInRange(FirstRightToLeftCharacter, char.MaxValue))
            return text;
        if (!Prepare())
            return text;

        var rest = KeepSignsWithDigits(text).AsSpan();
        var visual = new StringBuilder(rest.Length);
        for (int end; (end = rest.IndexOfAny('\n', '\r')) >= 0; rest = rest[(end + 1)..])
            visual.Append(Convert(rest[..end], rightToLeft)).Append(rest[end]);
        return visual.Append(Convert(rest, rightToLeft)).ToString();
    }

    /// <summary>
    /// A sign before a number is neutral to the reordering, which would put it on the number's far side in right-to-left
    /// text, as "30+" for a gain of thirty. Isolating each signed number left to right keeps its sign in front; the
    /// reordering removes the isolates again.
    /// </summary>
    static string KeepSignsWithDigits(string text) => SignedNumber().Replace(text, "\u2066$0\u2069");

    [GeneratedRegex(@"(?<![\p{L}\p{Nd}])[+\-\u2212]\p{Nd}+(?:[.,]\p{Nd}+)*")]
    private static partial Regex SignedNumber();

    static string Convert(ReadOnlySpan<char> line, bool rightToLeft)
    {
        if (line.IsEmpty)
            return "";
        var visual = new StringBuilder(line.Length);
        foreach (char character in Icu.Reorder(Icu.ShapeArabic(line.ToArray()), rightToLeft))
            if (!IsDirectionControl(character))
                visual.Append(character);
        return visual.ToString();
    }

    // The marks, embeddings, overrides and isolates, which have done their work once the line is in visual order.
    static bool IsDirectionControl(char character) =>
        character is '\u061C' or '\u200E' or '\u200F' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');
}
