/*
 * Turns a frequency and a held time into a mono run of samples. Harp and Lute circle a burst in
 * Pluck, Bell, Chime and Marimba add up dying sines in Partials, and Flute, Horn and Pad filter
 * oscillators under a held envelope. Signal.Of asks for the samples in order of time, which the
 * oscillators, filters and delay line rely on, as each call moves them on. Their state is made
 * anew for each note, and equal arguments give equal samples.
 */
using static Quiverhall.Content.Sounds.Signal;

namespace Quiverhall.Content.Sounds;

/// <summary>Plays one note. What is plucked or struck rings on for longer than the note is held.</summary>
public delegate float[] Instrument(float frequency, float seconds);

/// <summary>The band.</summary>
public static class Instruments
{
    public static float[] Harp(float frequency, float seconds) => Pluck(frequency, seconds + 1.6f, brightness: 3);

    public static float[] Lute(float frequency, float seconds) => Pluck(frequency, seconds + 0.6f, brightness: 7);

    public static float[] Bell(float frequency, float seconds) =>
        Partials(frequency, seconds + 1.1f, [(1, 0.7f), (2, 0.2f), (3.01f, 0.1f), (4.2f, 0.06f)]);

    public static float[] Chime(float frequency, float seconds) =>
        Partials(frequency, seconds + 0.35f, [(1, 0.6f), (2.76f, 0.2f), (5.4f, 0.06f)]);

    public static float[] Marimba(float frequency, float seconds) =>
        Partials(frequency, seconds + 0.35f, [(1, 0.9f), (3.93f, 0.25f), (9.2f, 0.05f)]);

    public static float[] Flute(float frequency, float seconds)
    {
        var (tone, breath, random) = (new Oscillator(), new Filter(4), new Random(1));
        float length = seconds + 0.08f;
        return Of(
            length,
            time =>
            {
                float phase = tone.Advance(frequency * Vibrato(time));
                float air = breath.BandPass(random.Between(-1, 1), 2 * frequency);
                float wave = Sine(phase) + 0.2f * Sine(2 * phase) + 0.07f * Sine(3 * phase) + 0.12f * air;
                return 0.45f * wave * Held(time, length, 0.06f, Math.Max(0.12f, 0.4f * length));
            }
        );
    }

    public static float[] Horn(float frequency, float seconds)
    {
        var (first, second, bore) = (new Oscillator(), new Oscillator(), new Filter());
        float length = seconds + 0.08f;
        return Of(
            length,
            time =>
            {
                float blow = Held(time, length, 0.035f, Math.Max(0.08f, 0.5f * length));
                float lips = first.Saw(frequency * Vibrato(time)) + 0.4f * second.Saw(frequency * 1.003f);
                // The filter opens with the breath, from the note's own frequency when blow is 0
                // to 3.5 times that when it is 1, so louder is also brighter.
                return 0.4f * blow * bore.LowPass(lips, frequency * (1 + 2.5f * blow));
            }
        );
    }

    public static float[] Pad(float frequency, float seconds)
    {
        var (flat, sharp, warmth) = (new Oscillator(), new Oscillator(), new Filter());
        float length = seconds + 0.7f;
        return Of(
            length,
            time =>
            {
                // The two saws drift in and out of step 0.006 * frequency times a second, about
                // 1.3 times at 220 Hz, which thickens the note.
                float strings = flat.Saw(frequency * 0.997f) + sharp.Saw(frequency * 1.003f);
                return 0.3f * warmth.LowPass(strings, 2 * frequency) * Held(time, length, 0.6f, 0.8f);
            }
        );
    }

    /// <summary>A burst of noise that circles in a delay one period long, and loses its treble on every round.</summary>
    public static float[] Pluck(float frequency, float ring, float brightness)
    {
        // Averaging two neighbours delays by half a sample; an all-pass makes up the fraction that is left.
        float period = Rate / frequency - 0.5f;
        // At 441 Hz the period is 50 - 0.5 = 49.5 samples, the wire gets 49 and the fraction is
        // 0.5, so tuning is 0.5 / 1.5 = 0.33. Taking off 0.1 before the cut keeps the fraction
        // between about 0.1 and 1.1, and so tuning clear of 1, where the all-pass would no longer
        // settle.
        float[] wire = Excitation((int)(period - 0.1f), frequency * brightness);
        float fraction = period - wire.Length;
        float tuning = (1 - fraction) / (1 + fraction);
        float previous = 0,
            averaged = 0,
            tuned = 0;
        int position = 0;
        return Of(
            ring,
            time =>
            {
                float sample = wire[position];
                float average = 0.5f * (sample + previous);
                // On the right, tuned is still the all-pass's last output and averaged its last
                // input, so they may be replaced only after this step.
                tuned = tuning * (average - tuned) + averaged;
                (previous, averaged, wire[position]) = (sample, average, tuned);
                position = (position + 1) % wire.Length;
                return sample * Struck(time, ring * 1.3f, attack: 0.003f);
            }
        );
    }

    /// <summary>Sine partials as (frequency ratio, strength); the higher they are, the sooner they die.</summary>
    public static float[] Partials(float frequency, float ring, (float Ratio, float Strength)[] partials) =>
        Of(
            ring,
            time =>
            {
                float sum = 0;
                foreach (var (ratio, strength) in partials)
                {
                    // Partials from 8820 Hz up are left out, short of the 11025 Hz beyond which
                    // they would fold back as false tones. A marimba at 1000 Hz loses its 9200 Hz
                    // partial.
                    if (frequency * ratio < 0.4f * Rate)
                        sum += strength * Sine(frequency * ratio * time) * Struck(time, ring / MathF.Sqrt(ratio));
                }
                return sum;
            }
        );

    // Noise alone would give every note another colour, so it only roughens a full fundamental.
    static float[] Excitation(int length, float cutoff)
    {
        var (random, finger) = (new Random(length), new Filter());
        var wire = new float[length];
        for (int i = 0; i < length; i++)
        {
            float along = (float)i / length;
            float shape = 0.5f * Sine(along) + 0.25f * Sine(2 * along) + 0.12f * Sine(3 * along);
            wire[i] = shape + 0.5f * finger.LowPass(random.Between(-1, 1), cutoff);
        }
        // The loop in Pluck passes a constant offset on without loss, so it has to go before the
        // wire starts circling.
        float offset = wire.Average();
        return Array.ConvertAll(wire, sample => sample - offset);
    }

    /// <summary>
    /// The wobble takes half a second to reach its full 0.4% either way, so short notes stay almost
    /// straight.
    /// </summary>
    static float Vibrato(float time) => 1 + 0.004f * Math.Min(1, time / 0.5f) * Sine(5 * time);
}
