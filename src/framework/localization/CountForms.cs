using System.Text.RegularExpressions;

namespace Keystane.Localization;

/// <summary>
/// The word that agrees with a number. A text writes a word's forms in braces after the number's parameter, as
/// "{0} {0|coin|coins}", in the order of its language's counts: one and other in most, one, few and many in Russian,
/// and zero, one, two, few, many and other in Arabic. The mark shows only the form that the number takes. A form may hold
/// the number itself, for a language whose form leaves it out: Arabic writes two of a thing as one word, "يومان", so
/// "{0|{0} يوم|...|يومان|...}" shows the number in every form but that one.
/// </summary>
public static partial class CountForms
{
    /// <summary>How many forms a word of the language has.</summary>
    public static int FormsIn(string? language) =>
        language switch
        {
            "Russian" => 3,
            "Arabic" => 6,
            _ => 2,
        };

    /// <summary>Which of the language's forms a whole number takes, counted from 0.</summary>
    public static int FormOf(string? language, long count)
    {
        long tens = count % 100;
        return language switch
        {
            "Russian" => (count % 10, tens) switch
            {
                (1, not 11) => 0,
                (>= 2 and <= 4, not (>= 12 and <= 14)) => 1,
                _ => 2,
            },
            "Arabic" => count switch
            {
                0 => 0,
                1 => 1,
                2 => 2,
                _ when tens is >= 3 and <= 10 => 3,
                _ when tens >= 11 => 4,
                _ => 5,
            },
            "French" => count <= 1 ? 0 : 1,
            _ => count == 1 ? 0 : 1,
        };
    }

    /// <summary>The text with each mark replaced by the form of its parameter's number; a mark without one stays.</summary>
    public static string Choose(string text, string? language, IReadOnlyList<string> parameters)
    {
        if (!text.Contains('|'))
            return text;
        return Mark()
            .Replace(
                text,
                mark =>
                    int.TryParse(mark.Groups[1].ValueSpan, out int index)
                    && index < parameters.Count
                    && CountIn(parameters[index]) is { } count
                        ? Pick(mark.Groups[2].Captures, FormOf(language, count))
                        : mark.Value
            );
    }

    // A number arrives written as the player reads it, "1,000" or "1 000", and only its digits count.
    static long? CountIn(string written)
    {
        long count = 0;
        bool any = false;
        foreach (char character in written)
            if (char.IsAsciiDigit(character))
                (count, any) = (Math.Min(count * 10 + (character - '0'), long.MaxValue / 10), true);
        return any ? count : null;
    }

    // A word with fewer forms than its language has uses its last for the rest.
    static string Pick(CaptureCollection forms, int form) => forms[Math.Min(form, forms.Count - 1)].Value;

    [GeneratedRegex(@"\{(\d+)(?:\|((?:[^|{}]|\{\d+\})*))+\}")]
    private static partial Regex Mark();
}
