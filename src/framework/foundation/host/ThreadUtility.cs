using System.Collections.Concurrent;

namespace Keystane.Utility;

/// <summary>Hands callbacks from worker threads to the main thread. The queue outlives restarts of the framework.</summary>
public static class ThreadUtility
{
    static readonly ConcurrentQueue<Action> AwaitingCallbacks = new();
    static volatile bool wasDispatched;

    public static bool IsMainThread => MainThread.IsCurrent;

    /// <summary>Runs the callback now on the main thread; from any other, in the engine host's next frame.</summary>
    public static void ExecuteOnMainThread(Action? callback)
    {
        if (callback is null)
            return;
        if (!wasDispatched)
        {
            Log.Warning(
                "The main thread dispatcher method was never called. Make sure that the method "
                    + "ThreadUtility.InvokeAwaitingCallbacks is invoked, or that EngineHost service is installed for Engine."
            );
        }
        if (IsMainThread)
            callback();
        else
            AwaitingCallbacks.Enqueue(callback);
    }

    /// <summary>Runs what has been queued so far; if a callback throws, the rest wait for the next frame.</summary>
    public static void InvokeAwaitingCallbacks()
    {
        wasDispatched = true;
        for (int left = AwaitingCallbacks.Count; left > 0 && AwaitingCallbacks.TryDequeue(out var callback); left--)
            callback();
    }
}
