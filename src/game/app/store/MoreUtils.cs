using System.Globalization;

namespace SolvaryStore;

/// <summary>Small helpers of the shop and the screens that show its timers and rewards.</summary>
public static partial class MoreUtils
{
    /// <summary>
    /// The largest unit of a span that is not zero, with the next one: "2h 5m", "3m 0s" with zeros reported, "45s".
    /// An empty span gives an empty text.
    /// </summary>
    public static string GetFormattedTimeLeft(TimeSpan span, bool reportZero)
    {
        int[] units = [span.Days, span.Hours, span.Minutes, span.Seconds];
        string[] one = ["{0:d}d", "{0:d}h", "{0:d}m", "{0:d}s"];
        string[] two = ["{0:d}d {1:d}h", "{0:d}h {1:d}m", "{0:d}m {1:d}s"];
        int first = Array.FindIndex(units, unit => unit != 0);
        if (first < 0)
            return "";
        if (first == units.Length - 1 || (units[first + 1] == 0 && !reportZero))
            return string.Format(CultureInfo.InvariantCulture, one[first], units[first]);
        return string.Format(CultureInfo.InvariantCulture, two[first], units[first], units[first + 1]);
    }

    /// <summary>Calls back after some seconds of game time, as a routine of the behaviour, which may cancel it.</summary>
    public static Routine WaitForSecondsGlobal(Behaviour behaviour, float seconds, Action callback) =>
        behaviour.StartRoutine(After(seconds, callback));

    /// <summary>The text without the characters of surrogate pairs, such as emoji.</summary>
    public static string StripEmotesFromString(string text) =>
        string.Concat(text.Where(character => !char.IsSurrogate(character)));

    static IEnumerator<Wait> After(float seconds, Action callback)
    {
        yield return Wait.Seconds(seconds);
        callback();
    }
}
