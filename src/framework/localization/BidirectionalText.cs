using System.Text;
using System.Text.RegularExpressions;
using Quiverhall.Engine.Ui;

namespace Keystane.Localization;

/// <summary>Prepares text for a renderer that only ever places characters from left to right.</summary>
public static class BidirectionalText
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

    /// <inheritdoc cref="VisualOrder.InWritingOrder"/>
    public static bool InWritingOrder(ReadOnlySpan<char> text) => VisualOrder.InWritingOrder(text);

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

        var rest = text.AsSpan();
        var visual = new StringBuilder(rest.Length);
        // The tags still open at the end of a line, which style the next one too.
        string[] open = [];
        for (int end; (end = rest.IndexOfAny('\n', '\r')) >= 0; rest = rest[(end + 1)..])
            visual.Append(Convert(rest[..end], rightToLeft, ref open)).Append(rest[end]);
        return visual.Append(Convert(rest, rightToLeft, ref open)).ToString();
    }

    static string Convert(ReadOnlySpan<char> line, bool rightToLeft, ref string[] open)
    {
        if (line.IsEmpty)
            return "";
        var styled = StyledLine.Read(line, ref open);
        return styled is not null ? styled.ToVisualOrder(rightToLeft) : VisualOrder.Line(line.ToString(), rightToLeft);
    }

    /// <summary>
    /// A line with the tags of rich text in it. Reordered with the letters, a tag's brackets would be mirrored and its
    /// name reversed or torn from the words that it colours, so only the letters are reordered, each remembering the
    /// tags open round it, and the tags are written anew round each run of letters that they style in visual order.
    /// </summary>
    sealed class StyledLine
    {
        readonly StringBuilder letters = new();

        /// <summary>For each letter, which of <see cref="styles"/> it has.</summary>
        readonly List<int> styleOf = [];

        /// <summary>The tags open at a point of the line, the outermost first; the first has none.</summary>
        readonly List<string[]> styles =
        [
            [],
        ];

        /// <summary>
        /// The line's letters and their styles; null for a line without any tag that is read, and none open before it.
        /// </summary>
        /// <param name="carried">The tags open where the line starts; then those open where it ends.</param>
        public static StyledLine? Read(ReadOnlySpan<char> line, ref string[] carried)
        {
            if (carried.Length == 0 && !line.Contains('<'))
                return null;
            var read = new StyledLine();
            var open = new List<string>(carried);
            read.styles.Add(carried);
            bool hasTags = carried.Length > 0;
            for (var rest = line; !rest.IsEmpty; )
            {
                int end = rest[0] == '<' ? rest.IndexOf('>') : -1;
                if (end > 0 && rest[1..end].ToString() is var tag && RichText.IsTag(tag))
                {
                    if (!RichText.IsClosingTag(tag))
                        open.Add(tag);
                    else if (open.Count > 0)
                        open.RemoveAt(open.Count - 1);
                    read.styles.Add([.. open]);
                    hasTags = true;
                    rest = rest[(end + 1)..];
                    continue;
                }
                read.Add(rest[0], read.styles.Count - 1);
                rest = rest[1..];
            }
            carried = [.. open];
            return hasTags ? read.WithSignsKeptWithDigits() : null;
        }

        void Add(char letter, int style)
        {
            letters.Append(letter);
            styleOf.Add(style);
        }

        /// <summary>The same letters, each signed number isolated as in a line without tags.</summary>
        StyledLine WithSignsKeptWithDigits()
        {
            var kept = new StyledLine();
            kept.styles.Clear();
            kept.styles.AddRange(styles);
            string text = letters.ToString();
            int next = 0;
            foreach (Match number in VisualOrder.SignedNumber().Matches(text))
            {
                for (; next < number.Index; next++)
                    kept.Add(text[next], styleOf[next]);
                kept.Add('\u2066', styleOf[next]);
                for (; next < number.Index + number.Length; next++)
                    kept.Add(text[next], styleOf[next]);
                kept.Add('\u2069', styleOf[next - 1]);
            }
            for (; next < text.Length; next++)
                kept.Add(text[next], styleOf[next]);
            return kept;
        }

        public string ToVisualOrder(bool rightToLeft)
        {
            if (letters.Length == 0)
                return "";
            var (shaped, shapedStyles) = Shaped();
            char[] visual = Icu.Reorder(shaped, rightToLeft, out int[] logicalOf);
            var written = new StringBuilder(visual.Length * 2);
            string[] open = [];
            for (int at = 0; at < visual.Length; at++)
            {
                if (VisualOrder.IsDirectionControl(visual[at]))
                    continue;
                string[] wanted = styles[shapedStyles[logicalOf[at]]];
                Restyle(written, open, wanted);
                open = wanted;
                written.Append(visual[at]);
            }
            Restyle(written, open, []);
            return written.ToString();
        }

        /// <summary>
        /// The letters in the forms that they take next to their neighbours, with the style of each. Shaping may join
        /// two letters into one; then each run of one style is shaped by itself, so that every form keeps its style.
        /// </summary>
        (char[] Letters, List<int> Styles) Shaped()
        {
            char[] whole = Icu.ShapeArabic(letters.ToString().ToCharArray());
            if (whole.Length == letters.Length)
                return (whole, styleOf);
            var (shaped, shapedStyles) = (new List<char>(), new List<int>());
            for (int start = 0, end; start < letters.Length; start = end)
            {
                for (end = start + 1; end < letters.Length && styleOf[end] == styleOf[start]; end++) { }
                char[] run = Icu.ShapeArabic(letters.ToString(start, end - start).ToCharArray());
                shaped.AddRange(run);
                shapedStyles.AddRange(Enumerable.Repeat(styleOf[start], run.Length));
            }
            return ([.. shaped], shapedStyles);
        }

        /// <summary>Closes the tags that the next letter is not in and opens those that it is in, innermost last.</summary>
        static void Restyle(StringBuilder written, string[] open, string[] wanted)
        {
            int kept = 0;
            while (kept < open.Length && kept < wanted.Length && open[kept] == wanted[kept])
                kept++;
            for (int tag = open.Length - 1; tag >= kept; tag--)
                written.Append("</").Append(open[tag].Split('=', 2)[0]).Append('>');
            for (int tag = kept; tag < wanted.Length; tag++)
                written.Append('<').Append(wanted[tag]).Append('>');
        }
    }
}
