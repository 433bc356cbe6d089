namespace Quiverhall.Testing;

/// <summary>
/// A clock that moves only when it is told to. The game and the server of a test share one. Its timers fire as it moves,
/// on the thread that moves it.
/// </summary>
public sealed class VirtualTime(DateTimeOffset? start = null) : TimeProvider
{
    /// <summary>A Tuesday noon, well away from the end of a day or a week.</summary>
    public static readonly DateTimeOffset DefaultStart = new(2026, 3, 10, 12, 0, 0, TimeSpan.Zero);

    static readonly TimeSpan Frame = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / Clock.StepsPerSecond + 1);

    readonly List<Timer> timers = [];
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
        FireDueTimers();
    }

    /// <summary>Changes the date and time but not the elapsed time, so that no time-out fires.</summary>
    public void TurnCalendar(TimeSpan span) => Interlocked.Add(ref calendarTicks, span.Ticks);

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new Timer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Fires each timer whose moment has come, the earliest first; a callback runs outside the lock.</summary>
    void FireDueTimers()
    {
        long now = GetTimestamp();
        while (true)
        {
            Timer? due;
            lock (timers)
            {
                due = timers.Where(timer => timer.Due <= now).MinBy(timer => timer.Due);
                due?.Rearm();
            }
            if (due is null)
                return;
            due.Callback(due.State);
        }
    }

    sealed class Timer(VirtualTime clock, TimerCallback callback, object? state) : ITimer
    {
        public readonly TimerCallback Callback = callback;
        public readonly object? State = state;
        public long Due;
        long period;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock.timers)
            {
                clock.timers.Remove(this);
                if (dueTime == Timeout.InfiniteTimeSpan)
                    return true;
                Due = clock.GetTimestamp() + Math.Max(dueTime.Ticks, 0);
                this.period = period == Timeout.InfiniteTimeSpan ? 0 : period.Ticks;
                clock.timers.Add(this);
            }
            return true;
        }

        /// <summary>Under the clock's lock: schedules the next firing, or none for a timer that fires once.</summary>
        public void Rearm()
        {
            if (period > 0)
                Due += period;
            else
                clock.timers.Remove(this);
        }

        public void Dispose()
        {
            lock (clock.timers)
                clock.timers.Remove(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
