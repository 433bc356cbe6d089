namespace Keystane;

/// <summary>
/// Log lines made of a few texts that come back again and again, as a window's name with what it did: each line is
/// joined once and then kept, so that a screen coming and going writes its lines without making them anew.
/// </summary>
public static class LogLines
{
    /// <summary>Lines kept at most; past that the cache starts again, so that texts that never come back are let go.</summary>
    const int MostKept = 1024;

    static readonly Dictionary<(string, string, string, string), string> Kept = new(MostKept);

    public static string Of(string first, string second, string third, string fourth)
    {
        var key = (first, second, third, fourth);
        lock (Kept)
        {
            if (Kept.TryGetValue(key, out string? line))
                return line;
            if (Kept.Count >= MostKept)
                Kept.Clear();
            return Kept[key] = string.Concat(first, second, third, fourth);
        }
    }
}
