/*
 * Offers the entry points for JSON and leaves the work to JsonSerializer, JsonReader, JsonParser
 * and JsonDeserializer. The property tree is the middle step: text is parsed to a tree before an
 * object is filled from it, and an object becomes a tree by being written as text and read back.
 * Enquote and Escape are the string helpers with which JsonParser writes keys and values.
 */
using System.Globalization;
using System.Text;
using Keystane.Data;

namespace Keystane.Serialization.Json;

/// <summary>Converts between objects, property trees and the framework's JSON text.</summary>
public static class Json
{
    public static string SerializeToString(object? value, bool prettyPrint = false) =>
        Format(JsonSerializer.Serialize(value), prettyPrint);

    public static PropertyTree? SerializeToPropertyTree(object? value) =>
        GetPropertyTreeFromJson(SerializeToString(value));

    public static Container? SerializeToContainer(object? value) => SerializeToPropertyTree(value);

    /// <summary>Reads leniently: reports what is wrong with the text and keeps what it could read.</summary>
    public static PropertyTree? GetPropertyTreeFromJson(string? input) =>
        JsonParser.ParseJsonToPropertyTree(input, 0, out _);

    /// <summary>Reads a text that must be whole, such as a patch or a save, whatever the diagnostics say.</summary>
    /// <exception cref="InvalidJsonFormatException">The text is cut short or malformed.</exception>
    public static PropertyTree GetPropertyTreeFromWholeJson(string input) => JsonReader.ReadWhole(input);

    public static Container? GetContainerFromJson(string? input) => GetPropertyTreeFromJson(input);

    public static string GetJsonFromPropertyTree(PropertyTree tree, bool prettyPrint = false) =>
        Format(JsonParser.GetJsonFromPropertyTree(tree), prettyPrint);

    public static string GetJsonFromContainer(Container container) => JsonParser.GetJsonFromContainer(container);

    /// <summary>
    /// A null input is read as a text without members and so gives an empty tree, not an error. The
    /// error comes when the reader gives up on the text, as it does on a colon without a key.
    /// </summary>
    public static object? DeserializeFromString(Type type, string? input)
    {
        if (GetPropertyTreeFromJson(input) is { } tree)
            return DeserializeFromPropertyTree(type, tree);
        Log.Error("Can't deserialize as object");
        return null;
    }

    public static T? DeserializeFromString<T>(string? input) => As<T>(DeserializeFromString(typeof(T), input));

    public static object? DeserializeFromPropertyTree(Type? type, PropertyTree? tree) =>
        JsonDeserializer.DeserializeFromPropertyTree(type, tree);

    public static T? DeserializeFromPropertyTree<T>(PropertyTree? tree) =>
        As<T>(DeserializeFromPropertyTree(typeof(T), tree));

    public static object? DeserializeFromContainer(Type? type, Container? container) =>
        DeserializeFromPropertyTree(type, (PropertyTree?)container);

    public static T? DeserializeFromContainer<T>(Container? container) =>
        DeserializeFromPropertyTree<T>((PropertyTree?)container);

    /// <summary>
    /// Adds the quotation marks only; a text that may hold special characters must go through
    /// Escape first.
    /// </summary>
    public static string Enquote(string? val) => $"\"{val}\"";

    public static string Escape(string? stringToEscape)
    {
        var escaped = new StringBuilder();
        foreach (char c in stringToEscape ?? "")
        {
            if (ShortEscape(c) is { } letter)
                escaped.Append('\\').Append(letter);
            else if (IsInvisible(c))
                escaped.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
            else
                escaped.Append(c);
        }
        return escaped.ToString();
    }

    /// <summary>
    /// Null becomes the default of T, such as 0 for int, where a plain cast would throw.
    /// </summary>
    static T? As<T>(object? value) => value is null ? default : (T)value;

    static string Format(string json, bool prettyPrint) => prettyPrint ? JsonUtility.PrettyPrintJson(json) : json;

    static char? ShortEscape(char c) =>
        c switch
        {
            '"' or '\\' or '/' => c,
            '\b' => 'b',
            '\t' => 't',
            '\n' => 'n',
            '\f' => 'f',
            '\r' => 'r',
            _ => null,
        };

    /// <summary>
    /// The last range needs no upper end because a char stops at 0xFFFF. Surrogates lie outside
    /// these ranges, so a pair is written as it stands.
    /// </summary>
    static bool IsInvisible(int code) =>
        code is <= 0x1F or (>= 0x7F and <= 0x9F) or 0xAD or (>= 0x600 and <= 0x604) or 0x70F or 0x17B4 or 0x17B5
        || code is (>= 0x200C and <= 0x200F) or (>= 0x2028 and <= 0x202F) or (>= 0x2060 and <= 0x206F)
        || code is 0xFEFF or >= 0xFFF0;
}
