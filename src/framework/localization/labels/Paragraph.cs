using System.Buffers;
using System.Text;

namespace Keystane.Localization;

/// <summary>
/// A word as it is shown, with the sum of its glyphs' advances, or the mark of a line break. A word that ends in a
/// hyphen within a longer word is joined to the next without a space, unless a line breaks between them.
/// </summary>
readonly struct Word(string visualString, int advance, bool isNewLine = false, bool joinsNext = false)
{
    public static readonly Word NewLine = new("\n", 0, isNewLine: true);

    public readonly string visualString = visualString;
    public readonly int advance = advance;
    public readonly bool isNewLine = isNewLine;
    public readonly bool joinsNext = joinsNext;
}

/// <summary>A text as measured words in lines.</summary>
sealed class Paragraph(int spaceWidth, string originalText)
{
    static readonly SearchValues<char> LineBreaks = SearchValues.Create("\n\r");

    /// <summary>The text that the words were taken from; a wrapped paragraph keeps its source's.</summary>
    public readonly string originalText = originalText;
    readonly List<Word> words = [];
    int lineLength;
    bool lineHasWords;
    bool lastJoins;

    public int lines = 1;
    public int longestLineLength;
    public int longestWordLength;

    /// <summary>
    /// Breaks a text into lines at every line feed and carriage return, and each line into measured words, a word
    /// also after each hyphen inside it, where the text's layout may end a line too.
    /// </summary>
    public static Paragraph GetLogicalTextStructure(string text, Func<string, int> measure)
    {
        var paragraph = new Paragraph(measure(" "), text);
        // Read in place: a label fits its text again whenever it changes, and only the words themselves are kept.
        for (int start = 0, line = 0; ; line++)
        {
            int found = text.AsSpan(start).IndexOfAny(LineBreaks);
            int end = found < 0 ? text.Length : start + found;
            if (line > 0)
                paragraph.BreakLine();
            paragraph.AppendWords(text, start, end, measure);
            if (end == text.Length)
                return paragraph;
            start = end + 1;
        }
    }

    /// <summary>The words of one line, split at spaces and form feeds; those of white space alone are left out.</summary>
    void AppendWords(string text, int start, int end, Func<string, int> measure)
    {
        for (int i = start; i < end; )
        {
            while (i < end && text[i] is ' ' or '\f')
                i++;
            int word = i;
            while (i < end && text[i] is not (' ' or '\f'))
                i++;
            if (i > word && !text.AsSpan(word, i - word).IsWhiteSpace())
                AppendHyphenatedPieces(text, word, i, measure);
        }
    }

    /// <summary>
    /// The parts of a word that end after a hyphen inside it: "Bogen-Eigenschaften" is two, while a sign in front, as
    /// in "-5", a hyphen at the end or a run of them stays with its word. A soft hyphen, which a long word of some
    /// languages carries where it may be broken, ends a part too, and shows only where a line ends at it.
    /// </summary>
    void AppendHyphenatedPieces(string text, int start, int end, Func<string, int> measure)
    {
        int piece = start;
        for (int i = start + 1; i < end - 1; i++)
            if (text[i] == '\u00AD' || (text[i] == '-' && text[i - 1] != '-' && text[i + 1] != '-'))
            {
                AppendPiece(text[piece..(i + 1)], measure, joinsNext: true);
                piece = i + 1;
            }
        AppendPiece(text[piece..end], measure, joinsNext: false);
    }

    void AppendPiece(string piece, Func<string, int> measure, bool joinsNext) =>
        Append(new(piece, measure(piece), joinsNext: joinsNext));

    /// <summary>The same words with further breaks wherever a line would grow beyond a length. Words stay whole.</summary>
    public Paragraph GetWrappedText(int target)
    {
        var wrapped = new Paragraph(spaceWidth, originalText);
        foreach (var word in words)
        {
            if (word.isNewLine || (wrapped.lineHasWords && wrapped.LengthWith(word) > target))
                wrapped.BreakLine();
            if (!word.isNewLine)
                wrapped.Append(word);
        }
        return wrapped;
    }

    public string BuildText()
    {
        var text = new StringBuilder();
        bool followsWord = false;
        foreach (var word in words)
        {
            text.Append(followsWord && !word.isNewLine ? " " : "").Append(word.visualString);
            followsWord = !word.isNewLine && !word.joinsNext;
        }
        return text.ToString();
    }

    int LengthWith(Word word) => lineLength + (lineHasWords && !lastJoins ? spaceWidth : 0) + word.advance;

    void Append(Word word)
    {
        words.Add(word);
        (lineLength, lineHasWords, lastJoins) = (LengthWith(word), true, word.joinsNext);
        longestLineLength = Math.Max(longestLineLength, lineLength);
        longestWordLength = Math.Max(longestWordLength, word.advance);
    }

    void BreakLine()
    {
        words.Add(Word.NewLine);
        (lineLength, lineHasWords, lastJoins) = (0, false, false);
        lines++;
    }
}
