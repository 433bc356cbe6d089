namespace Quiverhall.Testing;

/// <summary>A clock that moves only when it is told to. The game and the server of a test share one.</summary>
public sealed class VirtualTime(DateTimeOffset? start = null) : TimeProvider
{
    /// <summary>A Tuesday noon, well away from the end of a day or a week.</summary>
    public static readonly DateTimeOffset DefaultStart = new(2026, 3, 10, 12, 0, 0, TimeSpan.Zero);

    static readonly TimeSpan Frame = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / Clock.StepsPerSecond + 1);

    long calendarTicks = (start ?? DefaultStart).UtcTicks;
    long elapsedTicks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Interlocked.Read(ref elapsedTicks);

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref calendarTicks), TimeSpan.Zero);

    public void AdvanceOneFrame() => Advance(Frame);

    public void Advance(TimeSpan span)
    {
        Interlocked.Add(ref elapsedTicks, span.Ticks);
        TurnCalendar(span);
    }

    /// <summary>Changes the date and time but not the elapsed time, so that no time-out fires.</summary>
    public void TurnCalendar(TimeSpan span) => Interlocked.Add(ref calendarTicks, span.Ticks);
}
