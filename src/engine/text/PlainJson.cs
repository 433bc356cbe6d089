using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quiverhall.Engine;

/// <summary>
/// JSON as plain values: <c>Dictionary&lt;string, object?&gt;</c> in text order, <c>List&lt;object?&gt;</c>, texts, whole numbers
/// as <see cref="long"/>, other numbers as <see cref="double"/>, flags and null.
/// </summary>
public static class PlainJson
{
    static readonly JsonWriterOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Null for text that is not JSON or is nested too deeply.</summary>
    public static object? Parse(string? text)
    {
        try
        {
            using var document = JsonDocument.Parse(text ?? "");
            return Read(document.RootElement);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Null unless the text is a JSON object.</summary>
    public static Dictionary<string, object?>? ParseMap(string? text) => Parse(text) as Dictionary<string, object?>;

    /// <summary>Writes any map, sequence or simple value without spaces; anything else is written as its text.</summary>
    public static string Write(object? value)
    {
        using var bytes = new MemoryStream();
        using (var writer = new Utf8JsonWriter(bytes, Compact))
            Write(writer, value);
        return Encoding.UTF8.GetString(bytes.ToArray());
    }

    static object? Read(JsonElement element) =>
        element.ValueKind switch
        {
            JsonValueKind.Object => ReadMap(element),
            JsonValueKind.Array => element.EnumerateArray().Select(Read).ToList(),
            JsonValueKind.String => element.GetString(),
            JsonValueKind.Number when element.TryGetInt64(out long whole) => whole,
            JsonValueKind.Number => element.GetDouble(),
            JsonValueKind.True or JsonValueKind.False => element.GetBoolean(),
            _ => null,
        };

    static Dictionary<string, object?> ReadMap(JsonElement element)
    {
        Dictionary<string, object?> map = [];
        foreach (JsonProperty member in element.EnumerateObject())
            map[member.Name] = Read(member.Value);
        return map;
    }

    static void Write(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null
            or float.NaN
            or double.NaN
            or float.PositiveInfinity
            or double.PositiveInfinity
            or float.NegativeInfinity
            or double.NegativeInfinity:
                writer.WriteNullValue();
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case byte or sbyte or short or ushort or int or uint or long or ulong or float or double or decimal:
                writer.WriteRawValue(AsText(value));
                break;
            case IDictionary map:
                writer.WriteStartObject();
                foreach (DictionaryEntry entry in map)
                {
                    writer.WritePropertyName(AsText(entry.Key));
                    Write(writer, entry.Value);
                }
                writer.WriteEndObject();
                break;
            case IEnumerable items and not string:
                writer.WriteStartArray();
                foreach (object? item in items)
                    Write(writer, item);
                writer.WriteEndArray();
                break;
            default:
                writer.WriteStringValue(AsText(value));
                break;
        }
    }

    static string AsText(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
