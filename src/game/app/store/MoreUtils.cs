using System.Globalization;
using System.Text.RegularExpressions;

namespace SolvaryStore;

/// <summary>Small helpers of the shop and the screens that show its timers and rewards.</summary>
public static partial class MoreUtils
{
    // Each unit's form in the language of the texts, and the form where the texts lack it.
    static readonly (string Key, string Form)[] oneformats =
    [
        ("timeDays", "{0}d"),
        ("timeHours", "{0}h"),
        ("timeMinutes", "{0}m"),
        ("timeSeconds", "{0}s"),
    ];
    static readonly (string Key, string Form)[] twoformats =
    [
        ("timeDaysHours", "{0}d\u00a0{1}h"),
        ("timeHoursMinutes", "{0}h\u00a0{1}m"),
        ("timeMinutesSeconds", "{0}m\u00a0{1}s"),
    ];

    /// <summary>
    /// The largest unit of a span that is not zero, with the next one: "2h 5m", "3m 0s" with zeros reported, "45s".
    /// Smaller units are dropped, not rounded. An empty span gives an empty text. The units are the language's own,
    /// "2 h 5 min" in German, and the numbers are written as the device writes them.
    /// </summary>
    public static string GetFormattedTimeLeft(TimeSpan span, bool reportZero)
    {
        int[] units = [span.Days, span.Hours, span.Minutes, span.Seconds];
        int first = Array.FindIndex(units, unit => unit != 0);
        if (first < 0)
            return "";
        if (first == units.Length - 1 || (units[first + 1] == 0 && !reportZero))
            return TimeUnit(first, units[first]);
        return string.Format(
            Device.Culture,
            InLanguage(twoformats[first]),
            units[first].ToString(Device.Culture),
            units[first + 1].ToString(Device.Culture)
        );
    }

    /// <summary>An amount of one unit, 0 days to 3 seconds, in the language's form: "5m" in English, "5 мин" in Russian.</summary>
    public static string TimeUnit(int unit, int amount) => TimeUnit(unit, amount.ToString(Device.Culture));

    /// <summary>The same with the amount already written, such as a part of an hour.</summary>
    public static string TimeUnit(int unit, string amount) =>
        string.Format(Device.Culture, InLanguage(oneformats[unit]), amount);

    static string InLanguage((string Key, string Form) format) =>
        Keystane.Core.GetService<Keystane.Localization.ILocaleService>() is { } locale
        && locale.TryGetString(format.Key, out string form)
            ? form
            : format.Form;

    /// <summary>The cache key of a downloaded picture: the address's last piece, with "_sd" for the smaller one.</summary>
    public static string GetPictureTagFromUrl(string url, bool sd) => url.Split('/')[^1] + (sd ? "_sd" : "");

    /// <summary>
    /// The text without emoji and other symbols: surrogate pairs go, and above U+7FFF only letters and digits stay, so
    /// that names in Hangul or Chinese keep their characters.
    /// </summary>
    public static string StripEmotesFromString(string? s)
    {
        if (s is null)
            return "";
        string withoutPairs = Regex.Replace(s, @"\p{Cs}", "");
        return string.Concat(
            withoutPairs.Where(unit => (short)unit > 0 || (unit >= '\u8000' && char.IsLetterOrDigit(unit)))
        );
    }

    /// <summary>Calls back after some seconds of game time, as a routine of the behaviour, which may cancel it.</summary>
    public static Routine WaitForSecondsGlobal(Behaviour script, float timeInSeconds, Action? callback) =>
        script.StartRoutine(WaitForSecondsMethod(timeInSeconds, callback));

    /// <summary>The routine of a delayed call, not yet started. A wait is a value whose deadline is set as it starts,
    /// so a delay allocates nothing and none is shared.</summary>
    public static IEnumerator<Wait> WaitForSecondsMethod(float timeInSeconds, Action? callback)
    {
        yield return Wait.Seconds(timeInSeconds);
        // A caller may want only the wait.
        callback?.Invoke();
    }
}
