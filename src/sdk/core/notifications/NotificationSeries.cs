namespace FWSDK;

/// <summary>One message, repeated from a first date on.</summary>
sealed record NotificationSeries(string Message, DateTime FirstDate, PMCalendarUnit Repeat)
{
    const int Day = 24 * 60 * 60;

    /// <summary>0 for a unit that has no fixed length.</summary>
    public int IntervalSeconds =>
        Repeat switch
        {
            PMCalendarUnit.Year => 365 * Day,
            PMCalendarUnit.Month => 31 * Day,
            PMCalendarUnit.Week => 7 * Day,
            PMCalendarUnit.Day => Day,
            PMCalendarUnit.Hour => 60 * 60,
            PMCalendarUnit.Minute => 60,
            PMCalendarUnit.Second => 1,
            _ => 0,
        };
}

/// <summary>How often a notification repeats.</summary>
public enum PMCalendarUnit
{
    Era = 2,
    Year = 4,
    Month = 8,
    Day = 16,
    Hour = 32,
    Minute = 64,
    Second = 128,
    Week = 256,
    Weekday = 512,
    WeekdayOrdinal = 1024,
    Quarter = 2048,
}
