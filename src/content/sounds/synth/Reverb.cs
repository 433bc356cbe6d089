/*
 * Feeds each sample to six parallel delay lines that loop back on themselves, then runs their sum
 * through two all-passes in turn. The lines keep their contents from call to call, so each channel
 * needs an instance of its own and its samples in order.
 */
namespace Quiverhall.Content.Sounds;

/// <summary>One channel of a hall: damped echoes side by side, smeared by two all-passes.</summary>
sealed class Reverb(int detune)
{
    const float Feedback = 0.8f;
    const float Damping = 0.35f;
    const float Diffusion = 0.5f;

    readonly Delay[] echoes = Delays(detune, 601, 683, 773, 859, 947, 1031);
    readonly Delay[] diffusers = Delays(detune, 241, 109);

    public float Process(float input)
    {
        float sum = 0;
        foreach (var echo in echoes)
        {
            sum += echo.Oldest;
            echo.Dulled = float.Lerp(echo.Oldest, echo.Dulled, Damping);
            // Oldest has to be read before Push, which overwrites that slot. Feedback below 1 lets
            // the echoes die away; with detune 0 the shortest comes round every 601 samples, or 27
            // ms.
            echo.Push(input + Feedback * echo.Dulled);
        }
        foreach (var diffuser in diffusers)
        {
            float fed = sum + Diffusion * diffuser.Oldest;
            sum = diffuser.Oldest - Diffusion * fed;
            diffuser.Push(fed);
        }
        return sum / 3;
    }

    static Delay[] Delays(int detune, params int[] lengths) =>
        Array.ConvertAll(lengths, length => new Delay(length + detune));

    sealed class Delay(int length)
    {
        readonly float[] line = new float[length];
        int position;

        public float Oldest => line[position];
        public float Dulled { get; set; }

        public void Push(float sample)
        {
            line[position] = sample;
            position = position + 1 == line.Length ? 0 : position + 1;
        }
    }
}
