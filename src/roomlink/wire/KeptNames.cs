using System.Text;

namespace Quiverhall.RoomLink.Wire;

/// <summary>
/// The short names that arrive again and again, such as those of the methods that a match calls, so that reading one
/// makes no new text. It keeps the first that it sees, up to a bound that no stream of names can pass.
/// </summary>
sealed class KeptNames
{
    const int MostNames = 256;
    const int LongestName = 64;

    readonly HashSet<string> names = [];
    readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> lookup;

    public KeptNames() => lookup = names.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <param name="ascii">The name's bytes, which are all ASCII.</param>
    public string Get(ReadOnlySpan<byte> ascii)
    {
        if (ascii.Length > LongestName)
            return Encoding.ASCII.GetString(ascii);
        Span<char> chars = stackalloc char[ascii.Length];
        Ascii.ToUtf16(ascii, chars, out _);
        if (lookup.TryGetValue(chars, out string? kept))
            return kept;
        string name = new(chars);
        if (names.Count < MostNames)
            names.Add(name);
        return name;
    }
}
