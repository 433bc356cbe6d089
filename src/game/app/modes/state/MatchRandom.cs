namespace Gameplay;

/// <summary>
/// The match generator: a subtractive generator of 55 integers with lag 21, so that two devices holding one seed make
/// the same draws in the same order.
/// </summary>
public sealed class MatchRandom
{
    const int Big = int.MaxValue;
    const int SeedConstant = 161803398;

    readonly int[] table = new int[56];
    int next;
    int nextPrevious = 21;

    public MatchRandom(int seed)
    {
        int subtraction = seed == int.MinValue ? int.MaxValue : Math.Abs(seed);
        int mj = SeedConstant - subtraction;
        table[55] = mj;
        int mk = 1;
        for (int i = 1; i < 55; i++)
        {
            int ii = 21 * i % 55;
            table[ii] = mk;
            mk = mj - mk;
            if (mk < 0)
                mk += Big;
            mj = table[ii];
        }
        for (int k = 1; k < 5; k++)
        {
            for (int i = 1; i < 56; i++)
            {
                table[i] -= table[1 + (i + 30) % 55];
                if (table[i] < 0)
                    table[i] += Big;
            }
        }
    }

    /// <summary>A real draw in [0, 1).</summary>
    public double NextDouble() => Sample() * (1.0 / Big);

    /// <summary>An integer draw in [0, <paramref name="maxValue"/>).</summary>
    public int Next(int maxValue) => (int)(NextDouble() * maxValue);

    /// <summary>An integer draw in [<paramref name="minValue"/>, <paramref name="maxValue"/>).</summary>
    public int Next(int minValue, int maxValue) => (int)(NextDouble() * ((long)maxValue - minValue)) + minValue;

    /// <summary>A real draw in [<paramref name="minValue"/>, <paramref name="maxValue"/>).</summary>
    public float Range(float minValue, float maxValue) => minValue + (float)NextDouble() * (maxValue - minValue);

    int Sample()
    {
        if (++next >= 56)
            next = 1;
        if (++nextPrevious >= 56)
            nextPrevious = 1;
        int value = table[next] - table[nextPrevious];
        if (value == Big)
            value--;
        if (value < 0)
            value += Big;
        table[next] = value;
        return value;
    }
}
