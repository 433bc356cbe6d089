namespace Quiverhall.Content.Sounds;

/// <summary>Makes and shapes mono runs of samples. Times are in seconds and frequencies in hertz throughout.</summary>
public static class Signal
{
    public const int Rate = 22050;

    const float Release = 0.01f;

    public static int Frames(float seconds) => (int)MathF.Round(seconds * Rate);

    /// <summary>Samples a function of time, and closes it softly so that it cannot click.</summary>
    public static float[] Of(float seconds, Func<float, float> sampleAt)
    {
        var samples = new float[Frames(seconds)];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = sampleAt((float)i / Rate) * Math.Min(1, (samples.Length - 1 - i) / (Release * Rate));
        return samples;
    }

    public static float Sine(float turns) => MathF.Sin(MathF.Tau * turns);

    /// <summary>The envelope of something struck: a quick rise, then a fall of 60 dB over <paramref name="ring"/>.</summary>
    public static float Struck(float time, float ring, float attack = 0.002f) =>
        Math.Min(1, time / attack) * MathF.Exp(-6.9f * time / ring);

    /// <summary>The envelope of a held note.</summary>
    public static float Held(float time, float seconds, float attack, float release) =>
        Smooth(time / attack) * Smooth((seconds - time) / release);

    /// <summary>The envelope of something that comes and goes, loudest at the fraction <paramref name="crest"/>.</summary>
    public static float Swell(float time, float seconds, float crest) =>
        Held(time, seconds, seconds * crest, seconds * (1 - crest));

    /// <summary>A frequency on its way to another, moving evenly to the ear.</summary>
    public static float Glide(float from, float to, float progress) =>
        from * MathF.Pow(to / from, Math.Min(1, progress));

    public static float Between(this Random random, float low, float high) => low + (high - low) * random.NextSingle();

    static float Smooth(float x) => x >= 1 ? 1 : x * x * (3 - 2 * x);
}
