using System.Text.RegularExpressions;
using Keystane;

namespace Quiverhall.Harness;

/// <summary>English that a screen in another language still shows: a text of the English texts that the active language
/// words otherwise, such as "queue", or a time in English units, such as "2h 59m".</summary>
public static partial class Translation
{
    /// <summary>The shown texts that are English where the active language has its own; none in English.</summary>
    public static List<string> EnglishLeftIn(IEnumerable<string> shown)
    {
        string language = Core.Locale.ActiveLanguage.Name;
        if (language == "English")
            return [];
        var english = EnglishOnly(language);
        return
        [
            .. shown
                .Select(Sight.Plain)
                .Where(text => english.Contains(text) || EnglishTime().IsMatch(text))
                .Distinct(),
        ];
    }

    // A text that the language shares with English, such as "Zoom", is not English there.
    static HashSet<string> EnglishOnly(string language)
    {
        if (cache.Language != language)
        {
            var own = Core.Locale.GetAllLocales(language).Select(Sight.Plain).ToHashSet();
            var texts = Core
                .Locale.GetAllLocales("English")
                .Select(Sight.Plain)
                .Where(text => !text.Contains('{') && text.Count(char.IsLetter) >= 3 && !own.Contains(text))
                .ToHashSet();
            cache = (language, texts);
        }
        return cache.Texts;
    }

    [ThreadStatic]
    static (string Language, HashSet<string> Texts) cache;

    [GeneratedRegex(@"\d+[dhm] \d+[hms]\b|^[+-]?\d+[dhms]$")]
    private static partial Regex EnglishTime();
}
