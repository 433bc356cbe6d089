namespace Quiverhall.Content.Sounds;

/// <summary>A stereo recording that sounds are laid on. On a loop, whatever runs past the end comes in at the start.</summary>
public sealed class Track(float seconds, bool loops)
{
    const float HighestPeak = 0.75f;
    const float LoudnessWindow = 0.1f;
    const float FadingFraction = 0.2f;
    const float ReverbTail = 2;

    readonly Vector2[] frames = new Vector2[Signal.Frames(seconds)];

    public float Seconds => seconds;

    /// <summary>Seeded, so that a sound is the same on every run.</summary>
    public Random Random { get; } = new(Signal.Frames(seconds));

    /// <summary>Lays a sound on the track; <paramref name="pan"/> runs from -1, left, to 1.</summary>
    public Track Add(float[] sound, float at = 0, float gain = 1, float pan = 0)
    {
        var (right, left) = MathF.SinCos((pan + 1) * MathF.PI / 4);
        var gains = new Vector2(left, right) * gain;
        int start = Signal.Frames(at);
        int count = loops ? sound.Length : Math.Min(sound.Length, frames.Length - start);
        for (int i = 0; i < count; i++)
            frames[(start + i) % frames.Length] += gains * sound[i];
        return this;
    }

    /// <summary>Plays a tune in <see cref="Notation"/>, with so many seconds to a beat.</summary>
    public Track Play(Instrument instrument, string tune, float beat, float at = 0, float gain = 1, float pan = 0)
    {
        foreach (Note note in Notation.Read(tune))
            Add(
                instrument(note.Frequency, note.Beats * beat),
                at + note.Start * beat,
                gain * Random.Between(0.85f, 1),
                pan
            );
        return this;
    }

    /// <summary>Spreads sounds loosely over a stretch of time, and from left to right.</summary>
    public Track Scatter(int count, float from, float to, float gain, Func<Random, float[]> sound)
    {
        for (int i = 0; i < count; i++)
        {
            float at = float.Lerp(from, to, (i + Random.Between(0, 0.9f)) / count);
            Add(sound(Random), at, gain * Random.Between(0.5f, 1), Random.Between(-0.7f, 0.7f));
        }
        return this;
    }

    /// <summary>Puts all that has been laid so far in a hall.</summary>
    public Track Reverberate(float amount)
    {
        var (left, right) = (new Reverb(detune: 0), new Reverb(detune: 14));
        Vector2 Echo(Vector2 frame) => new(left.Process(frame.X), right.Process(frame.Y));

        // The end of a loop must already be ringing when its start is heard.
        for (int i = loops ? Signal.Frames(ReverbTail) : 0; i > 0; i--)
            Echo(frames[^(1 + (i - 1) % frames.Length)]);
        foreach (ref Vector2 frame in frames.AsSpan())
            frame += amount * Echo(frame);
        return this;
    }

    /// <summary>Interleaved samples whose loudest moment has the given level in decibels, or less if that would clip.</summary>
    public float[] Master(float level)
    {
        float peak = frames.Max(frame => Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y)));
        float gain = Math.Min(MathF.Pow(10, level / 20) / LoudestMoment(), HighestPeak / peak);
        var samples = new float[2 * frames.Length];
        for (int i = 0; i < frames.Length; i++)
        {
            float fade = loops ? 1 : Math.Min(1, (frames.Length - 1 - i) / (FadingFraction * frames.Length));
            (frames[i] * gain * fade).CopyTo(samples, 2 * i);
        }
        return samples;
    }

    float LoudestMoment()
    {
        int window = Signal.Frames(LoudnessWindow);
        return MathF.Sqrt(
            frames.Chunk(window).Max(moment => moment.Sum(frame => frame.LengthSquared())) / (2 * window)
        );
    }
}
