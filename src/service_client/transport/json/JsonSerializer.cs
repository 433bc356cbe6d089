using System.Collections;
using System.Globalization;
using System.Reflection;

namespace ORVEX;

/// <summary>Maps between JSON trees of maps and lists, and records whose members are <see cref="JsonSerializable"/>.</summary>
public static class JsonSerializer
{
    /// <summary>Logs every step of a mapping.</summary>
    public static bool debug { get; set; }

    /// <exception cref="FormatException">The tree does not fit the type.</exception>
    public static M? Deserialize<M>(object? jsonData) => Deserialize(jsonData, typeof(M)) is M value ? value : default;

    /// <inheritdoc cref="Deserialize{M}"/>
    public static object? Deserialize(object? jsonData, Type targetType) => RecordReader.Read(jsonData, targetType);

    /// <summary>Maps a tree that another player or an older version wrote; null when it does not fit.</summary>
    public static object? TryDeserialize(object? jsonData, Type targetType)
    {
        try
        {
            return Deserialize(jsonData, targetType);
        }
        catch (FormatException misfit)
        {
            Log.Warning($"Ignoring an unreadable {targetType.Name}: {misfit.Message}");
            return null;
        }
    }

    /// <summary>Reads a record from JSON text; null when the text is no object or does not fit.</summary>
    public static T? FromText<T>(string? text)
        where T : class => TryDeserialize(PlainJson.ParseMap(text), typeof(T)) as T;

    public static string ToText(object? value) => PlainJson.Write(Serialize(value));

    public static object? Serialize(object? o) =>
        o switch
        {
            null or IConvertible => o,
            IDictionary dictionary => SerializeDictionary(dictionary),
            IEnumerable collection => SerializeCollection(collection),
            _ => SerializeCustomClass(o),
        };

    public static string[] GetJsonKeys(MemberInfo member) =>
        [.. member.GetCustomAttributes<JsonSerializable>().Select(key => key.name)];

    /// <summary>The text of a plain JSON value, whatever the device's culture; empty for null.</summary>
    internal static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private static JsonMap SerializeDictionary(IDictionary dictionary) =>
        dictionary.Keys.Cast<object>().ToDictionary(TextOf, key => Serialize(dictionary[key]));

    private static List<object?> SerializeCollection(IEnumerable collection) =>
        [.. collection.Cast<object?>().Select(Serialize)];

    private static JsonMap SerializeCustomClass(object record)
    {
        RecordMember[] members = RecordMember.Of(record.GetType());
        if (members.Length == 0)
            Log.Error(
                $"class {record.GetType().Name} doesn't have any public fields or properties with JsonSerializable attribute, cannot serialize"
            );
        return members
            .Where(member => member.CanRead)
            .ToDictionary(member => member.Keys[^1], member => Serialize(member.Get(record)));
    }
}
