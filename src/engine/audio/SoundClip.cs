namespace Quiverhall.Engine.Audio;

/// <summary>A sound held in memory as mono or interleaved stereo samples between -1 and 1.</summary>
public sealed class SoundClip
{
    readonly Lazy<float[]> samples;
    int renderRequests;

    public SoundClip(string name, float[] samples, int sampleRate = Mixer.SampleRate, int channels = 1)
        : this(name, new Lazy<float[]>(samples), samples.Length, sampleRate, channels) { }

    SoundClip(string name, Lazy<float[]> samples, int sampleCount, int sampleRate, int channels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), "A clip is mono or stereo.");

        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Length = (float)(sampleCount / channels) / sampleRate;
        this.samples = samples;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>The duration in seconds at pitch 1.</summary>
    public float Length { get; }

    /// <summary>Waits for a deferred clip to be rendered.</summary>
    public ReadOnlySpan<float> Samples => samples.Value;

    /// <summary>A clip that can be played at once, and is rendered on a worker only if a sound card wants it.</summary>
    public static SoundClip Deferred(string name, int frames, int sampleRate, int channels, Func<float[]> render) =>
        new(name, new Lazy<float[]>(render), frames * channels, sampleRate, channels);

    /// <summary>Renders clips one after another on a worker. Nothing waits for it, not even quitting.</summary>
    public static void RenderAhead(params SoundClip[] clips) =>
        ThreadPool.QueueUserWorkItem(state => Array.ForEach(clips, clip => _ = clip.samples.Value));

    public override string ToString() => Name;

    /// <summary>Whether the samples can be read without waiting. Sets their rendering off if they cannot.</summary>
    internal bool Prepare()
    {
        if (samples.IsValueCreated)
            return true;
        if (Interlocked.Exchange(ref renderRequests, 1) == 0)
            RenderAhead(this);
        return false;
    }
}
