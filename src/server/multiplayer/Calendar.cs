namespace Quiverhall.Server.Multiplayer;

/// <summary>The service's days and league weeks. Both turn at midnight UTC, the week on Monday.</summary>
sealed class Calendar(TimeProvider time)
{
    const int DaySeconds = 86_400;
    const int WeekSeconds = 7 * DaySeconds;

    // The count of seconds began on a Thursday.
    const int SecondsSinceMonday = 3 * DaySeconds;

    public long Seconds => time.GetUtcNow().ToUnixTimeSeconds();

    public int Week => (int)((Seconds + SecondsSinceMonday) / WeekSeconds);

    public int SecondsLeftInWeek => WeekSeconds - (int)((Seconds + SecondsSinceMonday) % WeekSeconds);

    public int SecondsLeftInDay => DaySeconds - (int)(Seconds % DaySeconds);

    /// <summary>How much of a week has passed, from 0 to 1.</summary>
    public double Progress(int week) => Math.Clamp((double)(Seconds + SecondsSinceMonday) / WeekSeconds - week, 0, 1);
}
