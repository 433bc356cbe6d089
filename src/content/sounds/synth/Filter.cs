/*
 * Splits a signal into a low and a band output by way of two running states. Step advances both,
 * so an instance serves one signal and takes one call per sample.
 */
namespace Quiverhall.Content.Sounds;

/// <summary>A state-variable filter, which stays stable while its frequency is swept.</summary>
sealed class Filter(float resonance = 0.7f)
{
    const float HighestFrequency = 0.45f * Signal.Rate;

    readonly float damping = 1 / resonance;
    float bandState;
    float lowState;
    float tunedTo;
    float gain;

    public float LowPass(float input, float frequency) => Step(input, frequency).Low;

    /// <summary>
    /// At its centre the raw band is amplified by the resonance; damping, the inverse, brings that
    /// peak back to 1.
    /// </summary>
    public float BandPass(float input, float frequency) => Step(input, frequency).Band * damping;

    (float Low, float Band) Step(float input, float frequency)
    {
        if (frequency != tunedTo)
            (tunedTo, gain) = (frequency, MathF.Tan(MathF.PI * Math.Min(frequency, HighestFrequency) / Signal.Rate));

        float band = (bandState + gain * (input - lowState)) / (1 + gain * (gain + damping));
        float low = lowState + gain * band;
        bandState = 2 * band - bandState;
        lowState = 2 * low - lowState;
        return (low, band);
    }
}
