namespace Quiverhall.Engine;

/// <summary>Work that is under way off the main thread. Quitting waits for it, and a virtual clock stands still for it.</summary>
public static class Background
{
    static readonly object Gate = new();
    static int holds;

    /// <summary>Runs work on a pool thread, then <paramref name="done"/> on the main thread, with what it threw if anything.</summary>
    public static void Run(Action work, Action<Exception?>? done = null)
    {
        IDisposable hold = Hold();
        Task.Run(work)
            .ContinueWith(task =>
            {
                Exception? error = task.Exception?.InnerException;
                if (done is not null)
                    MainThread.Post(() => done(error));
                else if (error is not null)
                    MainThread.Post(() => EngineLog.Exception(error));
                hold.Dispose();
            });
    }

    /// <summary>Counts as work until it is disposed, which must not depend on another frame being run.</summary>
    public static IDisposable Hold()
    {
        lock (Gate)
            holds++;
        return new Token();
    }

    /// <summary>Blocks until no work is under way; false when the limit, in true time, passes first.</summary>
    public static bool WaitUntilIdle(TimeSpan limit)
    {
        lock (Gate)
            return holds == 0 || Monitor.Wait(Gate, limit);
    }

    sealed class Token : IDisposable
    {
        bool isReleased;

        public void Dispose()
        {
            lock (Gate)
            {
                if (isReleased)
                    return;
                isReleased = true;
                if (--holds == 0)
                    Monitor.PulseAll(Gate);
            }
        }
    }
}
