using System.Globalization;
using System.Text.Json;

namespace FWSDK;

/// <summary>
/// The cross-promotion documents as plain maps, lists, texts, numbers and booleans, and their values read through their
/// text form in the invariant culture, so that a number may be written as a JSON number or as a string.
/// </summary>
public static class CrossPromoJson
{
    /// <summary>
    /// The document's value as maps (member order kept), lists and scalars. Anything that is not one JSON value of
    /// whole characters throws <see cref="FormatException"/>, a member named twice and a number beyond a double's
    /// range among it, since a campaign read from half a document is no better than none.
    /// </summary>
    public static object? Parse(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            return ToPlain(document.RootElement);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            throw new FormatException(exception.Message, exception);
        }
    }

    static object? ToPlain(JsonElement element) =>
        element.ValueKind switch
        {
            JsonValueKind.Object => ToMap(element),
            JsonValueKind.Array => element.EnumerateArray().Select(ToPlain).ToList(),
            // A lone surrogate throws InvalidOperationException.
            JsonValueKind.String => element.GetString(),
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            JsonValueKind.Number when element.GetDouble() is var number && double.IsFinite(number) => number,
            JsonValueKind.Number => throw new FormatException($"The number {element.GetRawText()} is out of range"),
            _ => null,
        };

    static Dictionary<string, object?> ToMap(JsonElement element)
    {
        var members = new Dictionary<string, object?>();
        foreach (var member in element.EnumerateObject())
            if (!members.TryAdd(member.Name, ToPlain(member.Value)))
                throw new FormatException($"The member \"{member.Name}\" is given twice");
        return members;
    }

    public static string Text(object? value) =>
        value switch
        {
            null => "",
            string text => text,
            double number => number.ToString("R", CultureInfo.InvariantCulture),
            bool flag => flag ? "True" : "False",
            _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
        };

    public static int? Int(object? value) =>
        int.TryParse(Text(value), NumberStyles.Integer, CultureInfo.InvariantCulture, out int whole) ? whole : null;

    public static float? Float(object? value) =>
        float.TryParse(Text(value), NumberStyles.Float, CultureInfo.InvariantCulture, out float number) ? number : null;

    /// <summary>A number that the record requires; what does not parse ends the record's parse.</summary>
    public static float RequiredFloat(object? value, string what) =>
        Float(value) ?? throw new FormatException($"{what} is not a number: \"{Text(value)}\"");

    public static int RequiredInt(object? value, string what) =>
        Int(value) ?? throw new FormatException($"{what} is not a whole number: \"{Text(value)}\"");

    public static List<object?> List(object? value, string what) =>
        value as List<object?> ?? throw new FormatException($"{what} is not an array");

    public static Dictionary<string, object?> Map(object? value, string what) =>
        value as Dictionary<string, object?> ?? throw new FormatException($"{what} is not an object");

    /// <summary>A member that must be there; a missing one ends the parse.</summary>
    public static object? Member(Dictionary<string, object?> members, string name) =>
        members.TryGetValue(name, out var value) ? value : throw new FormatException($"\"{name}\" is missing");
}
