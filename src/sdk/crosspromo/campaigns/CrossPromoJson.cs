using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace FWSDK;

/// <summary>
/// The cross-promotion documents as plain maps, lists, texts, numbers and booleans, and their values read through their
/// text form in the invariant culture, so that a number may be written as a JSON number or as a string.
/// </summary>
public static class CrossPromoJson
{
    /// <summary>The document's value as maps (member order kept), lists and scalars; throws <see cref="FormatException"/>.</summary>
    public static object? Parse(string text)
    {
        try
        {
            return ToPlain(JsonNode.Parse(text));
        }
        catch (JsonException exception)
        {
            throw new FormatException(exception.Message, exception);
        }
    }

    public static object? ToPlain(JsonNode? node) =>
        node switch
        {
            null => null,
            JsonObject members => members.ToDictionary(member => member.Key, member => ToPlain(member.Value)),
            JsonArray items => items.Select(ToPlain).ToList(),
            JsonValue value when value.GetValueKind() is JsonValueKind.String => value.GetValue<string>(),
            JsonValue value when value.GetValueKind() is JsonValueKind.True or JsonValueKind.False =>
                value.GetValue<bool>(),
            JsonValue value => value.GetValue<double>(),
            _ => null,
        };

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
