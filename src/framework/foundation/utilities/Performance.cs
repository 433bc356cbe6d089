/*
 * Keeps the start time of each running measurement under its key; EndExecution removes it and logs
 * the elapsed seconds, also as a number of frames.
 */
namespace Keystane.Diagnostics;

/// <summary>Measures named stretches of code, and reports them in the log.</summary>
public static class Performance
{
    /// <summary>
    /// 0.05 seconds, for example, is reported as about 3 frames.
    /// </summary>
    const double FrameSeconds = 1f / 60f;

    static readonly Dictionary<string, long> RegisteredExecutions = [];

    public static void StartExecution(string key)
    {
        // A second start under a running key keeps the first start time.
        if (!RegisteredExecutions.TryAdd(key, Clock.Now.Ticks))
            Log.InfoFormat("The key {0} already is measured. ignoring", key);
    }

    public static void EndExecution(string key)
    {
        // Removing the entry frees the key for a new measurement.
        if (!RegisteredExecutions.Remove(key, out long start))
        {
            Log.InfoFormat("The key {0} already not being currently measured. ignoring", key);
            return;
        }
        double seconds = TimeSpan.FromTicks(Clock.Now.Ticks - start).TotalSeconds;
        Log.InfoFormat(
            "Execution of {0} ended. Measured time: {1}. Approx: {2} 60FPS frames",
            key,
            seconds,
            seconds / FrameSeconds
        );
    }
}
