using System.Globalization;

namespace FWSDK;

/// <summary>Reads the texts that parameters are. A missing parameter is an empty text and reads as nothing.</summary>
public static class ParameterText
{
    /// <summary>"TRUE" in any letter case.</summary>
    public static bool IsTrue(this string text) => text.Equals("TRUE", StringComparison.OrdinalIgnoreCase);

    /// <summary>"FALSE" in any letter case.</summary>
    public static bool IsFalse(this string text) => text.Equals("FALSE", StringComparison.OrdinalIgnoreCase);

    public static bool? AsBool(this string text) => bool.TryParse(text, out bool value) ? value : null;

    public static int? AsInt(this string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : null;

    public static float? AsFloat(this string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
            ? value
            : null;

    /// <summary>The new value of a setting: unchanged when the parameter is missing, reset when it is no number.</summary>
    public static float Updates(this string text, float current, float whenUnreadable) =>
        text == "" ? current : text.AsFloat() ?? whenUnreadable;

    public static string Or(this string? text, string whenEmpty) => string.IsNullOrEmpty(text) ? whenEmpty : text;
}
