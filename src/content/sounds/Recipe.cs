using Quiverhall.Engine.Audio;

namespace Quiverhall.Content.Sounds;

/// <summary>How one sound is made: its key, its length in seconds, its place in the mix and what is laid on its track.</summary>
public sealed record Recipe(string Key, float Seconds, Loudness Loudness, Action<Track> Compose, bool Loops = false)
{
    public SoundClip ToClip() => SoundClip.Deferred(Key, Signal.Frames(Seconds), Signal.Rate, channels: 2, Render);

    float[] Render()
    {
        var track = new Track(Seconds, Loops);
        Compose(track);
        return track.Master((float)Loudness);
    }
}

/// <summary>The level of a sound's loudest moment, in decibels below full scale.</summary>
public enum Loudness
{
    Faint = -28,
    Soft = -24,
    Normal = -20,
    Loud = -16,
}
