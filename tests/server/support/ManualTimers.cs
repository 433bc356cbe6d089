using System.Collections.Concurrent;

namespace Quiverhall.Server.Tests;

/// <summary>A time source whose timers fire only when the test says so, and whose clock moves only with them.</summary>
public sealed class ManualTimers : TimeProvider
{
    readonly ConcurrentDictionary<Timer, (Action Tick, TimeSpan Period)> timers = [];
    long now;

    public int Count => timers.Count;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Interlocked.Read(ref now);

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new Timer(this);
        timers[timer] = (() => callback(state), period);
        return timer;
    }

    /// <summary>Lets one period of the timers go by, and fires them.</summary>
    public void Fire()
    {
        if (!timers.IsEmpty)
            Interlocked.Add(ref now, timers.Values.Max(timer => timer.Period).Ticks);
        Burst(1);
    }

    /// <summary>Fires the timers this many times with the clock standing still, as ticks queued behind a stall come.</summary>
    public void Burst(int times)
    {
        for (int time = 0; time < times; time++)
            foreach ((Action tick, _) in timers.Values)
                tick();
    }

    sealed class Timer(ManualTimers owner) : ITimer
    {
        public bool Change(TimeSpan dueTime, TimeSpan period) => throw new NotSupportedException();

        public void Dispose() => owner.timers.TryRemove(this, out _);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
