/*
 * Wraps string.Split: SplitWithoutEmpty turns "a,,b" into two parts, while the others keep the
 * empty one.
 */
namespace SolvaryExtension;

/// <summary>Splits the separator-joined values of the configuration.</summary>
public static class StringExtensions
{
    public static string[] SplitWithoutEmpty(this string text, char separator) =>
        text.Split(separator, StringSplitOptions.RemoveEmptyEntries);

    public static string[] Split(string text, string separator) => text.Split(separator);

    /// <summary>
    /// The last part keeps the rest unsplit.
    /// </summary>
    public static string[] Split(string text, char separator, int count) => text.Split(separator, count);
}
