[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Quiverhall.Bench;

/// <summary>
/// Where the measurements go: one line per figure, as "name value unit limit ok|over", in the file that the
/// environment names. Each measuring test runs in a process of its own, so they meet only in that file.
/// </summary>
public static class Figures
{
    public const string FileVariable = "QUIVERHALL_BENCH";

    /// <param name="atLeast">The limit is a floor, not a ceiling.</param>
    public static void Record(string name, double value, string unit, double limit, bool atLeast = false)
    {
        bool ok = atLeast ? value >= limit : value <= limit;
        string line = FormattableString.Invariant($"{name} {value:0.###} {unit} {limit:0.###} {(ok ? "ok" : "over")}");
        Console.WriteLine(line);
        if (Environment.GetEnvironmentVariable(FileVariable) is { Length: > 0 } file)
            lock (AppDomain.CurrentDomain)
                File.AppendAllLines(file, [line]);
    }

    /// <summary>The value below which the given share of the samples lie.</summary>
    public static double Percentile(IReadOnlyCollection<double> samples, double share)
    {
        if (samples.Count == 0)
            throw new InvalidOperationException("Nothing was measured.");
        double[] sorted = [.. samples.Order()];
        return sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(share * sorted.Length) - 1)];
    }

    public static double Median(IReadOnlyCollection<double> samples) => Percentile(samples, 0.5);
}
