using System.Globalization;
using System.Text.RegularExpressions;

namespace SolvaryStore;

/// <summary>Small helpers of the shop and the screens that show its timers and rewards.</summary>
public static partial class MoreUtils
{
    static readonly string[] oneformats = ["{0:d}d", "{0:d}h", "{0:d}m", "{0:d}s"];
    static readonly string[] twoformats = ["{0:d}d {1:d}h", "{0:d}h {1:d}m", "{0:d}m {1:d}s"];

    /// <summary>
    /// The largest unit of a span that is not zero, with the next one: "2h 5m", "3m 0s" with zeros reported, "45s".
    /// Smaller units are dropped, not rounded. An empty span gives an empty text.
    /// </summary>
    public static string GetFormattedTimeLeft(TimeSpan span, bool reportZero)
    {
        int[] units = [span.Days, span.Hours, span.Minutes, span.Seconds];
        int first = Array.FindIndex(units, unit => unit != 0);
        if (first < 0)
            return "";
        if (first == units.Length - 1 || (units[first + 1] == 0 && !reportZero))
            return string.Format(CultureInfo.InvariantCulture, oneformats[first], units[first]);
        return string.Format(CultureInfo.InvariantCulture, twoformats[first], units[first], units[first + 1]);
    }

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
        callback?.Invoke();
    }
}
