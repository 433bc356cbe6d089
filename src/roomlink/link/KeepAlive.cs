namespace Quiverhall.RoomLink;

/// <summary>
/// Tells when the other end has been silent for five seconds. It counts beats rather than reading a clock, so the
/// time that this process spends suspended is not held against its peer. Beats that come all at once, as those queued
/// while the process's threads were stalled do, count as one: what the peer said meanwhile may still wait to be read.
/// </summary>
/// <param name="clock">The clock that paces the beats.</param>
sealed class KeepAlive(TimeProvider clock)
{
    public const int BeatsOfSilence = 20;

    public static readonly TimeSpan Beat = TimeSpan.FromMilliseconds(250);

    int silentBeats;
    long lastCounted = clock.GetTimestamp() - clock.TimestampFrequency;

    public void Heard() => Volatile.Write(ref silentBeats, 0);

    /// <summary>False once the silence has lasted too long.</summary>
    public bool CountBeat()
    {
        long counted = Interlocked.Read(ref lastCounted);
        long now = clock.GetTimestamp();
        bool isOnTime =
            clock.GetElapsedTime(counted, now) >= Beat / 2
            && Interlocked.CompareExchange(ref lastCounted, now, counted) == counted;
        return !isOnTime || Interlocked.Increment(ref silentBeats) < BeatsOfSilence;
    }
}
