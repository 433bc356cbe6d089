using System.Collections.Concurrent;
using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;
using Keystane.Utility;

namespace Keystane.Serialization.Json;

/// <summary>Who is able to store a field.</summary>
public enum SerializationSupport
{
    Engine,
    CoreGeneric,
    None,
}

/// <summary>What the JSON readers and writers need to know about texts, types and fields.</summary>
public static partial class JsonUtility
{
    public static readonly IReadOnlyList<Type> NumberTypes =
    [
        typeof(byte),
        typeof(sbyte),
        typeof(decimal),
        typeof(double),
        typeof(float),
        typeof(int),
        typeof(uint),
        typeof(long),
        typeof(ulong),
        typeof(short),
        typeof(ushort),
    ];

    /// <summary>The engine's own plain values.</summary>
    public static readonly IReadOnlyList<Type> EngineSerializedBuiltInTypes = [typeof(Color), typeof(Area)];

    static readonly ConcurrentDictionary<Type, FieldInfo[]> serializableFields = new();

    public static bool IsValidJsonNumber(string? val) => val is not null && JsonNumber().IsMatch(val);

    /// <summary>Whether values of the type are a leaf of the tree rather than a node.</summary>
    public static bool IsScalar(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        return type.IsPrimitive
            || type.IsEnum
            || type == typeof(string)
            || type == typeof(decimal)
            || type == typeof(DateTime);
    }

    /// <summary>Whether the type can name the members of a JSON object.</summary>
    public static bool IsValidKeyType(Type type) => type.IsPrimitive || type.IsEnum || type == typeof(string);

    /// <summary>The fields that are written: the type's own first, then those of each base type.</summary>
    public static IReadOnlyList<FieldInfo> GetSerializableFields(Type type) =>
        serializableFields.GetOrAdd(type, key => [.. ReflectionUtility.GetAllFieldsForType(key).Where(IsSerializable)]);

    public static SerializationSupport GetSerializationSupportForField(FieldInfo field)
    {
        if (!IsSerializable(field))
            return SerializationSupport.None;
        var type = field.FieldType;
        if (ReflectionUtility.IsListOrArray(type))
            type = ReflectionUtility.GetArrayTypeElementType(type);
        bool isPlain =
            IsScalar(type)
            || EngineSerializedBuiltInTypes.Contains(type)
            || (!type.IsAbstract && type.IsDefined(typeof(SerializedAttribute)));
        return isPlain && !field.IsDefined(typeof(GenericObjectAttribute))
            ? SerializationSupport.Engine
            : SerializationSupport.CoreGeneric;
    }

    /// <summary>Breaks compact text into lines, indented by one blank per level.</summary>
    public static string PrettyPrintJson(string str)
    {
        var text = new StringBuilder();
        int level = 0;
        bool inString = false;
        bool escaped = false;
        foreach (char c in str)
        {
            inString ^= c == '"' && !escaped;
            escaped = c == '\\' && !escaped;
            _ = (inString ? '"' : c) switch
            {
                '{' or '[' => text.Append(c).AppendLine().Append(' ', Math.Max(0, ++level)),
                '}' or ']' => text.AppendLine().Append(' ', Math.Max(0, --level)).Append(c),
                ',' => text.Append(c).AppendLine().Append(' ', Math.Max(0, level)),
                ':' => text.Append(c).Append(' '),
                _ => text.Append(c),
            };
        }
        return text.ToString();
    }

    internal static string MemberName(FieldInfo field) =>
        field.GetCustomAttribute<SerializeToJsonAsAttribute>()?.Alias ?? ChannelName(field) ?? field.Name;

    /// <summary>
    /// The engine's plain values are positional records, whose fields are hidden behind their properties: they are
    /// written and read by the property's name, as in "R" of a colour.
    /// </summary>
    static string? ChannelName(FieldInfo field)
    {
        const string Prefix = "<";
        const string Suffix = ">k__BackingField";
        bool isChannel =
            field.DeclaringType is { } owner
            && EngineSerializedBuiltInTypes.Contains(owner)
            && field.Name.StartsWith(Prefix, StringComparison.Ordinal)
            && field.Name.EndsWith(Suffix, StringComparison.Ordinal);
        return isChannel ? field.Name[Prefix.Length..^Suffix.Length] : null;
    }

    static bool IsSerializable(FieldInfo field)
    {
        if (field.FieldType.IsAssignableTo(typeof(Delegate)) || field.IsDefined(typeof(DontSerializeToJsonAttribute)))
            return false;
        return field.IsDefined(typeof(SerializeToJsonAttribute))
            || ChannelName(field) is not null
            || (
                field.IsPublic
                    ? !field.IsDefined(typeof(NonSerializedAttribute))
                    : field.IsDefined(typeof(SerializedAttribute))
            );
    }

    [GeneratedRegex(@"\A-?(0|[1-9][0-9]*)(\.[0-9]+)?([eE][+-]?[0-9]+)?\z")]
    private static partial Regex JsonNumber();
}
