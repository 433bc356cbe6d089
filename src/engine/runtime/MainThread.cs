using System.Collections.Concurrent;

namespace Quiverhall.Engine;

/// <summary>Hands work to the thread that runs the frames.</summary>
public static class MainThread
{
    static readonly ConcurrentQueue<Action> Posted = new();
    static int threadId;

    public static bool IsCurrent => Environment.CurrentManagedThreadId == threadId;

    internal static bool HasWork => !Posted.IsEmpty;

    /// <summary>Runs the work at the start of the next frame. Any thread may call this.</summary>
    public static void Post(Action work) => Posted.Enqueue(work);

    internal static void Claim() => threadId = Environment.CurrentManagedThreadId;

    internal static void Drain()
    {
        for (int left = Posted.Count; left > 0 && Posted.TryDequeue(out Action? work); left--)
            Safely.Run(work);
    }
}
