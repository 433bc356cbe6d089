namespace Quiverhall.Engine.Audio;

/// <summary>A sound held in memory as mono or interleaved stereo samples between -1 and 1.</summary>
public sealed class SoundClip
{
    readonly float[] samples;

    public SoundClip(string name, float[] samples, int sampleRate = Mixer.SampleRate, int channels = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), "A clip is mono or stereo.");

        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Length = (float)(samples.Length / channels) / sampleRate;
        this.samples = samples;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>The duration in seconds at pitch 1.</summary>
    public float Length { get; }

    public ReadOnlySpan<float> Samples => samples;

    public override string ToString() => Name;
}
