using System.Text;

namespace Keystane.Localization;

/// <summary>A word with the sum of its glyphs' advances, or the mark of a line break.</summary>
readonly record struct Word(string VisualString, int Advance, bool IsNewLine = false)
{
    public static readonly Word NewLine = new("\n", 0, IsNewLine: true);
}

/// <summary>A text as measured words in lines.</summary>
sealed class Paragraph(int spaceWidth)
{
    readonly List<Word> words = [];
    int lineLength;
    bool lineHasWords;

    public int Lines { get; private set; } = 1;
    public int LongestLineLength { get; private set; }
    public int LongestWordLength { get; private set; }

    public static Paragraph Parse(string text, Func<string, int> measure)
    {
        var paragraph = new Paragraph(measure(" "));
        foreach (var (index, line) in text.Split('\n', '\r').Index())
        {
            if (index > 0)
                paragraph.BreakLine();
            foreach (string word in line.Split([' ', '\f'], StringSplitOptions.RemoveEmptyEntries))
            {
                if (!string.IsNullOrWhiteSpace(word))
                    paragraph.Append(new(word, measure(word)));
            }
        }
        return paragraph;
    }

    /// <summary>The same words with further breaks wherever a line would grow beyond a length. Words stay whole.</summary>
    public Paragraph WrappedTo(int target)
    {
        var wrapped = new Paragraph(spaceWidth);
        foreach (var word in words)
        {
            if (word.IsNewLine || (wrapped.lineHasWords && wrapped.LengthWith(word) > target))
                wrapped.BreakLine();
            if (!word.IsNewLine)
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
            text.Append(followsWord && !word.IsNewLine ? " " : "").Append(word.VisualString);
            followsWord = !word.IsNewLine;
        }
        return text.ToString();
    }

    int LengthWith(Word word) => lineLength + (lineHasWords ? spaceWidth : 0) + word.Advance;

    void Append(Word word)
    {
        words.Add(word);
        (lineLength, lineHasWords) = (LengthWith(word), true);
        LongestLineLength = Math.Max(LongestLineLength, lineLength);
        LongestWordLength = Math.Max(LongestWordLength, word.Advance);
    }

    void BreakLine()
    {
        words.Add(Word.NewLine);
        (lineLength, lineHasWords) = (0, false);
        Lines++;
    }
}
