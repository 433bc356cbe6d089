/*
 * Formats arrays as bracketed, comma-separated text: a null array gives "null", an empty one "[]",
 * and a null element leaves its place blank.
 */
using System.Globalization;

namespace SolvaryExtension;

/// <summary>Prints arrays for the log.</summary>
public static class ArrayExtensions
{
    public static string ToDetailedString(this int[]? array) =>
        ToDetailedString(array?.Select(number => number.ToString(CultureInfo.InvariantCulture)).ToArray());

    public static string ToDetailedString(this string?[]? array) =>
        array is null ? "null" : $"[{string.Join(',', array)}]";
}
