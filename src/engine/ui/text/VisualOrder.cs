using System.Text;
using System.Text.RegularExpressions;

namespace Quiverhall.Engine.Ui;

/// <summary>
/// Puts plain text into the order in which a text block draws it, from left to right, with its Arabic letters joined.
/// Without the system's library the text stays as it is written.
/// </summary>
public static partial class VisualOrder
{
    /// <summary>
    /// Whether a text holds Arabic letters in their plain forms, as they are written and stored. Put in visual order,
    /// every such letter takes one of its joined forms, so a text that has none of them left has been reordered
    /// already, or needs no reordering. The lengthening stroke between them has one form only, drawn or written, so it
    /// says nothing.
    /// </summary>
    public static bool InWritingOrder(ReadOnlySpan<char> text) =>
        text.ContainsAnyInRange('\u0621', '\u063A') || text.ContainsAnyInRange('\u0641', '\u064A');

    /// <summary>One line, in the given direction.</summary>
    public static string Line(string line, bool rightToLeft)
    {
        if (line.Length == 0 || !Icu.IsAvailable)
            return line;
        var visual = new StringBuilder(line.Length);
        foreach (char character in Icu.Reorder(Icu.ShapeArabic(KeepSignsWithDigits(line).ToCharArray()), rightToLeft))
            if (!IsDirectionControl(character))
                visual.Append(character);
        return visual.ToString();
    }

    /// <summary>
    /// Breaks a text into lines no wider than the width, in the order in which it is read, and puts each line into the
    /// order in which it is drawn. Broken after reordering, a right-to-left text would read from its last line upwards.
    /// </summary>
    /// <param name="measure">How wide a line is drawn, given in the order in which it is drawn.</param>
    public static string Wrapped(string text, bool rightToLeft, float width, Func<string, float> measure)
    {
        var lines = new StringBuilder(text.Length + 8);
        foreach (string paragraph in text.Split('\n'))
        {
            if (lines.Length > 0)
                lines.Append('\n');
            string line = "";
            foreach (string word in paragraph.Split(' '))
            {
                string longer = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && measure(Line(longer, rightToLeft)) > width)
                {
                    lines.Append(Line(line, rightToLeft)).Append('\n');
                    longer = word;
                }
                line = longer;
            }
            lines.Append(Line(line, rightToLeft));
        }
        return lines.ToString();
    }

    /// <summary>
    /// A sign before a number is neutral to the reordering, which would put it on the number's far side in right-to-left
    /// text, as "30+" for a gain of thirty. Isolating each signed number left to right keeps its sign in front; the
    /// reordering removes the isolates again.
    /// </summary>
    public static string KeepSignsWithDigits(string text) => SignedNumber().Replace(text, "\u2066$0\u2069");

    /// <summary>A number with a sign in front, which <see cref="KeepSignsWithDigits"/> isolates.</summary>
    [GeneratedRegex(@"(?<![\p{L}\p{Nd}])[+\-\u2212]\p{Nd}+(?:[.,]\p{Nd}+)*")]
    public static partial Regex SignedNumber();

    /// <summary>The marks, embeddings, overrides and isolates, which have done their work once a line is in visual order.</summary>
    public static bool IsDirectionControl(char character) =>
        character is '\u061C' or '\u200E' or '\u200F' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');
}
