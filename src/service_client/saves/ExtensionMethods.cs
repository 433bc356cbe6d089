namespace ORVEX;

/// <summary>Operations on saved texts.</summary>
public static class ExtensionMethods
{
    /// <summary>Scrambles or unscrambles every code unit of a text.</summary>
    public static string? Xor(this string? text, ushort key) =>
        text is null ? null : string.Concat(text.Select(unit => (char)(unit ^ key)));

    public static bool IsNullOrWhiteSpace(string? text) => string.IsNullOrWhiteSpace(text);
}
