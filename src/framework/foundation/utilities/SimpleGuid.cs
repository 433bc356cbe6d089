/*
 * Draws random identifiers from Chars, or counts upwards with its characters as digits, so the
 * caller only has to keep the last identifier.
 */
namespace Keystane.Utility;

/// <summary>Short identifiers, random or sequential; sequential ones of one length sort in the order of creation.</summary>
public static class SimpleGuid
{
    /// <summary>
    /// The characters stand in ascending code order, so ordinal comparison agrees with the counting
    /// order.
    /// </summary>
    public const string Chars = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";

    public static string NewGuid(int length) => Chance.Source.GetString(Chars, length);

    public static string FirstGuid(int length) => new(Chars[0], length);

    /// <param name="maxLength">0 lets the identifier grow without limit.</param>
    public static string NextGuid(string? previousGuid, int maxLength = 0)
    {
        if (string.IsNullOrEmpty(previousGuid))
            return FirstGuid(1);
        // Finds the rightmost character that can still go up; the "z"s after it roll over. "0Az"
        // becomes "0B0".
        int last = previousGuid.AsSpan().LastIndexOfAnyExcept(Chars[^1]);
        if (last >= 0)
            return previousGuid[..last]
                + Chars[Chars.IndexOf(previousGuid[last]) + 1]
                + FirstGuid(previousGuid.Length - last - 1);
        // Only "z"s are left: "zz" grows to "000", or throws if maxLength is 2.
        return maxLength > 0 && previousGuid.Length >= maxLength
            ? throw new InvalidOperationException("Unable to create next guid within provided length.")
            : FirstGuid(previousGuid.Length + 1);
    }

    public static string NextGuidOfLength(string? previousGuid, int length) =>
        string.IsNullOrEmpty(previousGuid) || previousGuid.Length < length
            ? FirstGuid(length)
            : NextGuid(previousGuid, length);
}
