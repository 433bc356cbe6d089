using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Quiverhall.Content.Tests;

/// <summary>
/// Compares every configured language with English: the same keys, none empty, the same placeholders and tags; and each
/// text speaks to the player as a friend does, as all the others of its language do.
/// </summary>
static partial class TranslationAudit
{
    public static IEnumerable<string> Faults(JsonNode? localeConfig)
    {
        var texts = localeConfig?["localization"]?.AsObject() ?? [];
        var english = texts["english"]?.AsObject() ?? [];
        var languages = (localeConfig?["languages"]?.AsArray() ?? []).Select(language =>
            ((string?)language?["name"], RightToLeft: (bool?)language?["rightToLeft"] == true)
        );
        foreach (var (name, rightToLeft) in languages)
        {
            foreach (string fault in TimesThatBreak(name, texts[name?.ToLowerInvariant() ?? ""]?.AsObject()))
                yield return fault;
            foreach (string fault in MarksThatBeginLines(name, texts[name?.ToLowerInvariant() ?? ""]?.AsObject()))
                yield return fault;
            if (name is not (null or "English"))
                foreach (string fault in NumbersApartFromTheirWords(name, texts[name.ToLowerInvariant()]?.AsObject()))
                    yield return fault;
            if (name is null or "English")
                continue;
            if (texts[name.ToLowerInvariant()]?.AsObject() is not { } translated)
            {
                yield return $"{name} has no texts";
                continue;
            }
            foreach (string fault in Compare(name, english, translated))
                yield return fault;
            if (rightToLeft)
                foreach (string fault in StopsBesideNumbers(name, translated))
                    yield return fault;
            if (name == "Arabic")
                foreach (string fault in NumbersBeforeTwo(name, translated))
                    yield return fault;
        }
    }

    /// <summary>
    /// Read from right to left, a full stop after a number is drawn on the number's left, where it reads as a decimal
    /// point (".25"), so a sentence there ends on a word.
    /// </summary>
    static IEnumerable<string> StopsBesideNumbers(string language, JsonObject translated) =>
        translated
            .Where(text => StopAfterNumber().IsMatch((string?)text.Value ?? ""))
            .Select(text => $"{language} '{text.Key}' ends a sentence on a number: \"{text.Value}\"");

    /// <summary>
    /// Arabic says two of a thing in one word, "عملتان", which a number before it would repeat ("2 عملتان"): a word
    /// with a form for two holds its number in its other forms, not before them.
    /// </summary>
    static IEnumerable<string> NumbersBeforeTwo(string language, JsonObject translated) =>
        translated
            .Where(text => NumberBeforeItsWord().IsMatch((string?)text.Value ?? ""))
            .Select(text => $"{language} '{text.Key}' writes its number before the word for two: \"{text.Value}\"");

    static IEnumerable<string> Compare(string language, JsonObject english, JsonObject translated)
    {
        foreach (var (key, source) in english)
        {
            string original = (string?)source ?? "";
            if ((string?)translated[key] is not { } text)
                yield return $"{language} lacks '{key}'";
            else if (text.Trim().Length == 0 && original.Length > 0)
                yield return $"{language} leaves '{key}' empty";
            else if (!Marks(original).SequenceEqual(Marks(text)))
                yield return $"{language} '{key}' has {string.Join(" ", Marks(text))} for {string.Join(" ", Marks(original))}";
            else if (WrongForms(language, text) is { } forms)
                yield return $"{language} '{key}' gives a word {forms} forms where its counts take {Keystane.Localization.CountForms.FormsIn(language)}";
            else if (Formal.GetValueOrDefault(language)?.Match(text) is { Success: true } formal)
                yield return $"{language} '{key}' addresses the player formally: \"{formal.Value}\"";
        }
        foreach (var (key, _) in translated.Where(text => !english.ContainsKey(text.Key)))
            yield return $"{language} has '{key}', which English lacks";
    }

    /// <summary>A time of two units, "9m 57s", is one thing to read, and a line that broke inside it would part them.</summary>
    static IEnumerable<string> TimesThatBreak(string? language, JsonObject? texts) =>
        (texts ?? [])
            .Where(text => TimeUnits().IsMatch(text.Key) && ((string?)text.Value ?? "").Contains(' '))
            .Select(text => $"{language} '{text.Key}' may break between its units: \"{text.Value}\"");

    /// <summary>
    /// A dash between words stays at the end of its line, and so do the marks that French sets apart from the word
    /// before them, which a plain space before them would let go: "— в дуэли" began a line of a lesson's card.
    /// </summary>
    static IEnumerable<string> MarksThatBeginLines(string? language, JsonObject? texts) =>
        (texts ?? [])
            .Where(text =>
                (language == "French" ? FrenchMarkAfterSpace() : DashAfterSpace()).IsMatch((string?)text.Value ?? "")
            )
            .Select(text => $"{language} '{text.Key}' may begin a line with a mark: \"{text.Value}\"");

    /// <summary>
    /// A number stays on the line of the word that follows it, as a phone's texts keep them: "Voici 25 / gemmes" parted
    /// them. English, whose texts some of the game's rules quote as they stand, is left as it is written.
    /// </summary>
    static IEnumerable<string> NumbersApartFromTheirWords(string language, JsonObject? texts) =>
        (texts ?? [])
            .Where(text => NumberBeforeWord().IsMatch((string?)text.Value ?? ""))
            .Select(text => $"{language} '{text.Key}' may part a number from its word: \"{text.Value}\"");

    /// <summary>The number of forms of the first word whose forms do not match the language's counts, if any.</summary>
    static int? WrongForms(string language, string text) =>
        CountMark()
            .Matches(text)
            .Select(mark => mark.Value.Count(character => character == '|'))
            .Where(forms => forms != Keystane.Localization.CountForms.FormsIn(language))
            .Cast<int?>()
            .FirstOrDefault();

    // The order may change with the language, and a number may stand in several of its word's forms, so what must agree
    // is the sorted list of the different marks.
    static IEnumerable<string> Marks(string text) =>
        Placeholder().Matches(text).Select(match => match.Value).Distinct().Order(StringComparer.Ordinal);

    /// <summary>
    /// The polite plural of address, pronouns and imperatives, in the languages that have one: the game says "tu", "ты"
    /// and "du" to the player everywhere else.
    /// </summary>
    static readonly Dictionary<string, Regex> Formal = new()
    {
        ["French"] = FormalFrench(),
        ["Russian"] = FormalRussian(),
        ["German"] = FormalGerman(),
    };

    [GeneratedRegex(@"\b(?:[Vv]ous|[Vv]otre|[Vv]os|(?<!toi )(?!(?:[Aa]ss|[Cc]h|[Nn])ez\b)\p{L}{3,}ez)\b")]
    private static partial Regex FormalFrench();

    [GeneratedRegex(@"(?<!\p{L})(?:[Вв](?:ы|ас|ам|ами|аш\p{L}*)|\p{L}{2,}(?:ите|йте))(?!\p{L})")]
    private static partial Regex FormalRussian();

    // Capitalised in the midst of a sentence, where "sie" would be small.
    [GeneratedRegex(@"(?<=\p{Ll}\p{P}? )(?:Sie|Ihr|Ihre|Ihren|Ihrem|Ihrer|Ihnen)\b")]
    private static partial Regex FormalGerman();

    [GeneratedRegex("^time(?:Days|Hours|Minutes|Seconds)+$")]
    private static partial Regex TimeUnits();

    [GeneratedRegex(@"\{\d+(?:\|(?:[^|{}]|\{\d+\})*)+\}")]
    private static partial Regex CountMark();

    [GeneratedRegex(@"\{\d+\} (?=\p{L}|\{\d+\|)")]
    private static partial Regex NumberBeforeWord();

    [GeneratedRegex(" [—–] ")]
    private static partial Regex DashAfterSpace();

    [GeneratedRegex(" [—–:;!?]")]
    private static partial Regex FrenchMarkAfterSpace();

    [GeneratedRegex(@"\{(\d+)\}[\s\u00a0]*\{\1\|")]
    private static partial Regex NumberBeforeItsWord();

    [GeneratedRegex(@"(?:\{\d+\}|\d)\.(?:\s|$)")]
    private static partial Regex StopAfterNumber();

    [GeneratedRegex(@"\{\d+(?:[,:][^}]*)?\}|</?[a-z]+(?:=[^>]*)?>|\n")]
    private static partial Regex Placeholder();
}
