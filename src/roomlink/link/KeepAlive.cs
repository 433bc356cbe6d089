using System.Net.Sockets;

namespace Quiverhall.RoomLink;

/// <summary>
/// Tells when the other end has been silent for five seconds. It counts beats rather than reading a clock, so the
/// time that this process spends suspended is not held against its peer. Beats that come all at once, as those queued
/// while the process's threads were stalled do, count as one: what the peer said meanwhile may still wait to be read.
/// Nor is a beat silent while bytes wait unread in the connection: the peer has spoken, and only this process, slowed
/// by its own load, has yet to read what it said.
/// </summary>
/// <param name="clock">The clock that paces the beats.</param>
/// <param name="limit">The beats of silence that are too many.</param>
sealed class KeepAlive(TimeProvider clock, int limit = KeepAlive.BeatsOfSilence)
{
    public const int BeatsOfSilence = 20;

    public static readonly TimeSpan Beat = TimeSpan.FromMilliseconds(250);

    int silentBeats;
    long lastCounted = clock.GetTimestamp() - clock.TimestampFrequency;

    public void Heard() => Volatile.Write(ref silentBeats, 0);

    /// <summary>False once the silence has lasted too long.</summary>
    /// <param name="connection">The link's socket, when it is known.</param>
    public bool CountBeat(Socket? connection)
    {
        // A link that was heard since the last beat has nothing to clear, so its socket need not be asked.
        if (Volatile.Read(ref silentBeats) > 0 && HasUnread(connection))
            Heard();
        long counted = Interlocked.Read(ref lastCounted);
        long now = clock.GetTimestamp();
        bool isOnTime =
            clock.GetElapsedTime(counted, now) >= Beat / 2
            && Interlocked.CompareExchange(ref lastCounted, now, counted) == counted;
        return !isOnTime || Interlocked.Increment(ref silentBeats) < limit;
    }

    static bool HasUnread(Socket? connection)
    {
        try
        {
            return connection is { Available: > 0 };
        }
        catch (Exception error) when (error is ObjectDisposedException or SocketException)
        {
            return false;
        }
    }
}
