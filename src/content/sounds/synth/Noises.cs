using static Quiverhall.Content.Sounds.Signal;

namespace Quiverhall.Content.Sounds;

/// <summary>Everything that has no tune: air, wood, creatures and crowds.</summary>
public static class Noises
{
    /// <summary>Moving air, from an arrow's swish to a gust: a band of noise that swells while its pitch glides.</summary>
    public static float[] Air(float seconds, float from, float to, float crest = 0.5f, float resonance = 1.5f)
    {
        var (random, band, soften) = (new Random((int)(from * seconds + to)), new Filter(resonance), new Filter());
        return Of(
            seconds,
            time =>
            {
                float centre = Glide(from, to, time / seconds);
                float noise = soften.LowPass(band.BandPass(random.Between(-1, 1), centre), 2.5f * centre);
                // A low or narrow band holds less of the noise.
                return noise * MathF.Sqrt(2000 * resonance / centre) * Swell(time, seconds, crest);
            }
        );
    }

    /// <summary>A short, dry burst: a clap, a splinter, a rustle.</summary>
    public static float[] Snap(float frequency, float ring)
    {
        var (random, band) = (new Random((int)frequency), new Filter(1.6f));
        return Of(ring, time => 2 * band.BandPass(random.Between(-1, 1), frequency) * Struck(time, ring, 0.001f));
    }

    /// <summary>A drum or a heavy landing, whose pitch sags at once.</summary>
    public static float[] Thump(float frequency, float ring)
    {
        var skin = new Oscillator();
        return Of(ring, time => skin.Sine(Glide(2 * frequency, frequency, time / 0.04f)) * Struck(time, ring));
    }

    public static float[] Knock(float frequency, float ring = 0.1f) =>
        Instruments.Partials(frequency, ring, [(1, 0.6f), (1.58f, 0.3f), (2.44f, 0.2f), (3.9f, 0.08f)]);

    /// <summary>Wood under strain: slips that come ever faster, each ringing the same body.</summary>
    public static float[] Creak(float seconds, float fromRate, float toRate, float body)
    {
        var (slips, low, high, random) = (new Oscillator(), new Filter(9), new Filter(7), new Random(2));
        float lastPhase = 0;
        return Of(
            seconds,
            time =>
            {
                float progress = time / seconds;
                float phase = slips.Advance(Glide(fromRate, toRate, progress) * (1 + 0.15f * Sine(7 * time)));
                float slip = phase < lastPhase ? random.Between(10, 25) : 0;
                lastPhase = phase;
                float pitch = body * (1 + 0.3f * progress);
                return (low.BandPass(slip, pitch) + 0.3f * high.BandPass(slip, 2.3f * pitch))
                    * Swell(time, seconds, 0.7f);
            }
        );
    }

    /// <summary>A bird's or an insect's note, which may warble so many times a second.</summary>
    public static float[] Whistle(float seconds, float from, float to, float warble = 0)
    {
        var tone = new Oscillator();
        return Of(
            seconds,
            time =>
                tone.Sine(Glide(from, to, time / seconds) * (1 + 0.06f * Sine(warble * time)))
                * Swell(time, seconds, 0.3f)
        );
    }

    /// <summary>One throat on one vowel, given by its two formants.</summary>
    public static float[] Call(float seconds, float from, float to, (float Low, float High) vowel)
    {
        var (cords, low, high, random) = (new Oscillator(), new Filter(4), new Filter(6), new Random((int)from));
        float waver = random.Between(4, 7);
        return Of(
            seconds,
            time =>
            {
                float pitch = Glide(from, to, time / seconds) * (1 + 0.015f * Sine(waver * time));
                float voice = cords.Saw(pitch) + random.Between(-0.5f, 0.5f);
                return (low.BandPass(voice, vowel.Low) + 0.6f * high.BandPass(voice, vowel.High))
                    * Swell(time, seconds, 0.25f);
            }
        );
    }
}
