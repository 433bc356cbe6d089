/*
 * Turns the schedule text into entries and finds the window of an entry that applies at a given
 * time. Parse cuts the text at semicolons and hands each piece to TryParse, which fails as soon as
 * a private helper cannot read the start or the hours. CurrentStart relies on the period being
 * absent or positive, as TryParse ensures.
 */
using System.Globalization;

namespace Quiverhall.Game.Challenges;

/// <summary>
/// Reads the remote schedule of special challenges: entries "id-year/month/day/hour[/minute]-hours[-period]" joined
/// by ";". An entry that does not parse, or repeats on a period that is not positive, is left out.
/// </summary>
public static class SpecialChallengeSchedule
{
    public readonly record struct Entry(
        string ChallengeId,
        DateTime StartTime,
        float DurationInHours,
        float? PeriodInHours
    );

    public static List<Entry> Parse(string? schedule)
    {
        List<Entry> entries = [];
        foreach (
            string text in (schedule ?? "").Split(
                ';',
                StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries
            )
        )
            if (TryParse(text, out Entry entry))
                entries.Add(entry);
        return entries;
    }

    /// <summary>
    /// A hyphen separates fields wherever it stands, so an id cannot contain one, and a negative
    /// duration or period leaves an empty field that fails to parse.
    /// </summary>
    public static bool TryParse(string text, out Entry entry)
    {
        entry = default;
        string[] fields = text.Split('-');
        if (
            fields.Length < 3
            || !TryParseStart(fields[1], out DateTime start)
            || !TryParseHours(fields[2], out float duration)
        )
            return false;
        float? period = null;
        if (fields.Length > 3)
        {
            if (!TryParseHours(fields[3], out float hours) || hours <= 0)
                return false;
            period = hours;
        }
        entry = new(fields[0], start, duration, period);
        return true;
    }

    /// <summary>The current or next window of a repeating entry at <paramref name="now"/>; the first one otherwise.</summary>
    public static DateTime CurrentStart(Entry entry, DateTime now)
    {
        if (entry.PeriodInHours is not { } period)
            return entry.StartTime;
        DateTime start = entry.StartTime;
        double elapsed = (now - start.AddHours(entry.DurationInHours)).TotalHours;
        // With a 2-hour window every 24 hours, 25 hours after the first end gives ceil(25 / 24) =
        // 2, so the start moves 48 hours.
        if (elapsed > 0)
            start = start.AddHours(period * Math.Ceiling(elapsed / period));
        // Steps on if rounding in the jump left a window that has ended; one ending exactly at now
        // still counts.
        while (now > start.AddHours(entry.DurationInHours))
            start = start.AddHours(period);
        return start;
    }

    static bool TryParseStart(string text, out DateTime start)
    {
        start = default;
        string[] parts = text.Split('/');
        if (parts.Length < 4)
            return false;
        int[] numbers = new int[5];
        for (int i = 0; i < Math.Min(parts.Length, 5); i++)
            if (!int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out numbers[i]))
                return false;
        // Month 13 or hour 24 throws here, which drops this entry and keeps the rest of the
        // schedule.
        try
        {
            start = new DateTime(numbers[0], numbers[1], numbers[2], numbers[3], numbers[4], 0);
            return true;
        }
        catch (ArgumentOutOfRangeException)
        {
            return false;
        }
    }

    /// <summary>
    /// NaN and infinity can parse as floats, and NaN would pass the check for hours &lt;= 0.
    /// </summary>
    static bool TryParseHours(string text, out float hours) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out hours) && float.IsFinite(hours);
}
