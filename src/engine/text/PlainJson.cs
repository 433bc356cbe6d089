using System.Buffers;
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

    /// <summary>
    /// Null for text that is not JSON, is nested too deeply, holds a lone surrogate or a number beyond a double's range.
    /// A member named twice keeps its last value, as the service's own writers never repeat one.
    /// </summary>
    public static object? Parse(string? text)
    {
        // An empty text is common, as an unset preference is, and its exception costs more than its parse.
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            using var document = JsonDocument.Parse(text);
            return Read(document.RootElement);
        }
        catch (Exception error)
            when (error is JsonException or InvalidOperationException or ArgumentException or FormatException)
        {
            return null;
        }
    }

    /// <summary>Null unless the text is a JSON object.</summary>
    public static Dictionary<string, object?>? ParseMap(string? text) => Parse(text) as Dictionary<string, object?>;

    /// <summary>A value that writes its own JSON, such as a text kept as JSON that goes out with a change.</summary>
    public interface IWritable
    {
        void WriteTo(Utf8JsonWriter writer);
    }

    /// <summary>The most that a thread's output keeps between texts; one that grew larger is left to the collector.</summary>
    const int LargestKept = 64 * 1024;

    /// <summary>
    /// The thread's output between texts, so that a text costs little more than itself. A text written while another is
    /// being written, as the text of a value in it may be, gets an output of its own.
    /// </summary>
    [ThreadStatic]
    static Output? spare;

    /// <summary>
    /// Writes any map, sequence, simple value or <see cref="IWritable"/> without spaces; anything else is written as its
    /// text.
    /// </summary>
    public static string Write(object? value)
    {
        Output output = Take();
        try
        {
            output.Fill(value);
            return Encoding.UTF8.GetString(output.Bytes.WrittenSpan);
        }
        finally
        {
            Keep(output);
        }
    }

    /// <summary>The text of <see cref="Write(object?)"/> in UTF-8, as it is sent.</summary>
    public static byte[] WriteBytes(object? value)
    {
        Output output = Take();
        try
        {
            output.Fill(value);
            return output.Bytes.WrittenSpan.ToArray();
        }
        finally
        {
            Keep(output);
        }
    }

    static Output Take()
    {
        Output output = spare ?? new Output();
        spare = null;
        return output;
    }

    static void Keep(Output output)
    {
        output.Writer.Reset();
        output.Bytes.ResetWrittenCount();
        if (output.Bytes.Capacity <= LargestKept)
            spare = output;
    }

    static object? Read(JsonElement element) =>
        element.ValueKind switch
        {
            JsonValueKind.Object => ReadMap(element),
            JsonValueKind.Array => element.EnumerateArray().Select(Read).ToList(),
            JsonValueKind.String => element.GetString(),
            JsonValueKind.Number when element.TryGetInt64(out long whole) => whole,
            JsonValueKind.Number when element.GetDouble() is var number && double.IsFinite(number) => number,
            JsonValueKind.Number => throw new FormatException("A number is beyond the range of a double."),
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
            case IWritable own:
                own.WriteTo(writer);
                break;
            case byte or sbyte or short or ushort or int or uint or long or ulong or float or double or decimal:
                WriteNumber(writer, (IUtf8SpanFormattable)value);
                break;
            // The maps and lists that Parse gives, and that most callers build, are walked without boxing their entries.
            case Dictionary<string, object?> map:
                writer.WriteStartObject();
                foreach ((string key, object? item) in map)
                {
                    writer.WritePropertyName(key);
                    Write(writer, item);
                }
                writer.WriteEndObject();
                break;
            case List<object?> list:
                writer.WriteStartArray();
                foreach (object? item in list)
                    Write(writer, item);
                writer.WriteEndArray();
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

    /// <summary>A number as its invariant text, the same that <see cref="AsText"/> gives, formatted in place.</summary>
    static void WriteNumber(Utf8JsonWriter writer, IUtf8SpanFormattable number)
    {
        Span<byte> text = stackalloc byte[64];
        if (number.TryFormat(text, out int length, default, CultureInfo.InvariantCulture))
            writer.WriteRawValue(text[..length]);
        else
            writer.WriteRawValue(AsText(number));
    }

    static string AsText(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    sealed class Output
    {
        public Output() => Writer = new Utf8JsonWriter(Bytes, Compact);

        public ArrayBufferWriter<byte> Bytes { get; } = new(1024);

        public Utf8JsonWriter Writer { get; }

        public void Fill(object? value)
        {
            Write(Writer, value);
            Writer.Flush();
        }
    }
}
