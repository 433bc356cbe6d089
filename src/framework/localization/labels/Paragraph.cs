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
    static readonly char[] linesSplitChars = ['\n', '\r'];
    static readonly char[] wordSplitChars = [' ', '\n', '\r', '\f'];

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
        foreach (var (index, line) in text.Split(linesSplitChars).Index())
        {
            if (index > 0)
                paragraph.BreakLine();
            foreach (string word in line.Split(wordSplitChars, StringSplitOptions.RemoveEmptyEntries))
            {
                if (string.IsNullOrWhiteSpace(word))
                    continue;
                var pieces = HyphenatedPieces(word);
                foreach (var (at, piece) in pieces.Index())
                    paragraph.Append(new(piece, measure(piece), joinsNext: at < pieces.Count - 1));
            }
        }
        return paragraph;
    }

    /// <summary>
    /// The parts of a word that end after a hyphen inside it: "Bogen-Eigenschaften" is two, while a sign in front, as
    /// in "-5", a hyphen at the end or a run of them stays with its word.
    /// </summary>
    static List<string> HyphenatedPieces(string word)
    {
        var pieces = new List<string>();
        int start = 0;
        for (int i = 1; i < word.Length - 1; i++)
            if (word[i] == '-' && word[i - 1] != '-' && word[i + 1] != '-')
            {
                pieces.Add(word[start..(i + 1)]);
                start = i + 1;
            }
        pieces.Add(word[start..]);
        return pieces;
    }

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
