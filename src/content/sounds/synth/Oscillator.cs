namespace Quiverhall.Content.Sounds;

/// <summary>Keeps a wave's phase, so that its frequency may change from one sample to the next.</summary>
sealed class Oscillator
{
    float phase;

    /// <summary>Moves on by one sample and gives the phase, from 0 to 1.</summary>
    public float Advance(float frequency) => phase = (phase + frequency / Signal.Rate) % 1;

    public float Sine(float frequency) => Signal.Sine(Advance(frequency));

    /// <summary>A sawtooth whose jump is rounded over two samples, which keeps aliases out.</summary>
    public float Saw(float frequency)
    {
        float step = frequency / Signal.Rate;
        float ramp = 2 * Advance(frequency) - 1;
        float sinceJump = Math.Max(0, 1 - phase / step);
        float untilJump = Math.Max(0, 1 - (1 - phase) / step);
        return ramp + sinceJump * sinceJump - untilJump * untilJump;
    }
}
