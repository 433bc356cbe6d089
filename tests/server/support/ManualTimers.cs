using System.Collections.Concurrent;

namespace Quiverhall.Server.Tests;

/// <summary>A time source whose timers fire only when the test says so.</summary>
public sealed class ManualTimers : TimeProvider
{
    readonly ConcurrentDictionary<Timer, Action> timers = [];

    public int Count => timers.Count;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new Timer(this);
        timers[timer] = () => callback(state);
        return timer;
    }

    public void Fire()
    {
        foreach (Action tick in timers.Values)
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
