using System.Text;

namespace Keystane.Localization;

/// <summary>Prepares text for a renderer that only ever places characters from left to right.</summary>
public static class BidirectionalText
{
    const char LeftToRightMark = '\u200E';
    const char RightToLeftMark = '\u200F';
    const char FirstRightToLeftCharacter = '\u0590';

    /// <summary>Joins Arabic letters and reorders each line. The given direction binds the first; the others follow their content.</summary>
    public static string ToVisualOrder(string text, bool rightToLeft)
    {
        if (!rightToLeft && !text.AsSpan().ContainsAnyInRange(FirstRightToLeftCharacter, char.MaxValue))
            return text;

        var rest = $"{(rightToLeft ? RightToLeftMark : LeftToRightMark)}{text}".AsSpan();
        var visual = new StringBuilder(rest.Length);
        for (int end; (end = rest.IndexOfAny('\n', '\r')) >= 0; rest = rest[(end + 1)..])
            visual.Append(Convert(rest[..end])).Append(rest[end]);
        return visual.Append(Convert(rest)).ToString();
    }

    static string Convert(ReadOnlySpan<char> paragraph) =>
        paragraph.IsEmpty ? "" : Icu.Reorder(Icu.ShapeArabic(paragraph.ToArray()));
}
