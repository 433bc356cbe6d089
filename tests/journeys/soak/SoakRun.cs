namespace Quiverhall.Journeys.Soak;

/// <summary>
/// How long a soak runs and from which seed. <c>./test soak</c> asks for the long form and prints its seed; an ordinary
/// run takes the short form from a fixed seed, so that it fails or passes alike each time.
/// </summary>
public sealed record SoakRun(int Seed, bool Long, int Frames)
{
    public const string SeedVariable = "QUIVERHALL_SOAK_SEED";
    public const string LengthVariable = "QUIVERHALL_SOAK";

    public static SoakRun FromEnvironment(int shortFrames, int longFrames)
    {
        bool isLong = Environment.GetEnvironmentVariable(LengthVariable) == "long";
        int seed = int.TryParse(Environment.GetEnvironmentVariable(SeedVariable), out int given) ? given : 1;
        return new(seed, isLong, isLong ? longFrames : shortFrames);
    }

    /// <summary>A count that is the long form's in <c>./test soak</c> and the short form's otherwise.</summary>
    public int Count(int shortCount, int longCount) => Long ? longCount : shortCount;
}
