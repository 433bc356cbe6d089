using System.Text;
using System.Text.RegularExpressions;

namespace Keystane.Localization;

/// <summary>Prepares text for a renderer that only ever places characters from left to right.</summary>
public static partial class BidirectionalText
{
    const char LeftToRightMark = '\u200E';
    const char RightToLeftMark = '\u200F';
    const char FirstRightToLeftCharacter = '\u0590';

    /// <summary>Joins Arabic letters and reorders each line. The given direction binds the first; the others follow their content.</summary>
    public static string ToVisualOrder(string text, bool rightToLeft)
    {
        if (!rightToLeft && !text.AsSpan().ContainsAnyInRange(FirstRightToLeftCharacter, char.MaxValue))
            return text;

        var rest = $"{(rightToLeft ? RightToLeftMark : LeftToRightMark)}{KeepSignsWithDigits(text)}".AsSpan();
        var visual = new StringBuilder(rest.Length);
        for (int end; (end = rest.IndexOfAny('\n', '\r')) >= 0; rest = rest[(end + 1)..])
            visual.Append(Convert(rest[..end])).Append(rest[end]);
        return visual.Append(Convert(rest)).ToString();
    }

    /// <summary>
    /// A sign before a number is neutral to the reordering, which would put it on the number's far side in right-to-left
    /// text, as "30+" for a gain of thirty. Isolating each signed number left to right keeps its sign in front; the
    /// reordering removes the isolates again.
    /// </summary>
    static string KeepSignsWithDigits(string text) => SignedNumber().Replace(text, "\u2066$0\u2069");

    [GeneratedRegex(@"(?<![\p{L}\p{Nd}])[+\-\u2212]\p{Nd}+(?:[.,]\p{Nd}+)*")]
    private static partial Regex SignedNumber();

    static string Convert(ReadOnlySpan<char> paragraph) =>
        paragraph.IsEmpty ? "" : Icu.Reorder(Icu.ShapeArabic(paragraph.ToArray()));
}
