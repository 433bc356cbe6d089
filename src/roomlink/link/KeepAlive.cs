namespace Quiverhall.RoomLink;

/// <summary>
/// Tells when the other end has been silent for five seconds. It counts beats rather than reading a clock, so the
/// time that this process spends suspended is not held against its peer.
/// </summary>
sealed class KeepAlive
{
    public const int BeatsOfSilence = 20;

    public static readonly TimeSpan Beat = TimeSpan.FromMilliseconds(250);

    int silentBeats;

    public void Heard() => Volatile.Write(ref silentBeats, 0);

    /// <summary>False once the silence has lasted too long.</summary>
    public bool CountBeat() => Interlocked.Increment(ref silentBeats) < BeatsOfSilence;
}
