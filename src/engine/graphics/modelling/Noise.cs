/*
 * Blends hashed values from the four whole-number grid points round a position, once per octave,
 * so the same input and seed give the same result.
 */
namespace Quiverhall.Engine.Graphics;

/// <summary>Smooth, repeatable unevenness for hills and patches of colour.</summary>
public static class Noise
{
    /// <summary>From 0 to 1, with bumps about one unit wide; every further octave adds finer ones.</summary>
    public static float At(float x, float y, int seed = 0, int octaves = 2)
    {
        float sum = 0;
        float total = 0;
        for (int octave = 0; octave < octaves; octave++)
        {
            float frequency = 1 << octave;
            sum += Bumps(x * frequency, y * frequency, seed + octave * 101) / frequency;
            total += 1 / frequency;
        }
        // Dividing by the summed weights, 1 + 0.5 for two octaves, keeps the result within 0 to 1.
        return sum / total;
    }

    static float Bumps(float x, float y, int seed)
    {
        // Floor, not a bare cast, puts -0.5 in cell -1 with a share of 0.5.
        var (column, row) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        return float.Lerp(Along(row), Along(row + 1), Soften(y - row));

        float Along(int line) => float.Lerp(Hash(column, line, seed), Hash(column + 1, line, seed), Soften(x - column));
    }

    /// <summary>
    /// The slope is zero at both ends, so neighbouring cells meet without a crease.
    /// </summary>
    static float Soften(float share) => share * share * (3 - 2 * share);

    static float Hash(int x, int y, int seed)
    {
        uint hash = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
        hash = (hash ^ (hash >> 13)) * 1274126177;
        return ((hash ^ (hash >> 16)) & 0xFFFF) / 65535f;
    }
}
