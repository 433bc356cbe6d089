using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using Keystane.Data;
using Keystane.Utility;

namespace Keystane.Serialization.Json;

/// <summary>Writes any object as JSON by walking its fields.</summary>
public static class JsonSerializer
{
    /// <summary>The first member of an object whose concrete type is written out.</summary>
    public const string EncodedTypeKey = "core_InstanceType";

    /// <summary>The member that holds a scalar of generic data.</summary>
    public const string EncodedValueKey = "core_InstanceValue";

    public static string Serialize(object? objectToSerialize, string? key = null)
    {
        var args = new JsonSerializationArgs(new StringBuilder(), objectToSerialize as IGenericDataProvider, "");
        if (!string.IsNullOrEmpty(key))
            WriteKey(key, args.builder);
        WriteValue(objectToSerialize, null, args);
        return args.builder.ToString();
    }

    /// <summary>The text of a scalar, in the invariant culture.</summary>
    public static string ObjectValueToString(object? value) =>
        value switch
        {
            null => "null",
            bool flag => flag ? "true" : "false",
            char character => ((int)character).ToString(CultureInfo.InvariantCulture),
            float number => number.ToString("G7", CultureInfo.InvariantCulture),
            double number => number.ToString("G15", CultureInfo.InvariantCulture),
            DateTime date => date.ToString("MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture),
            _ => Json.Escape(Convert.ToString(value, CultureInfo.InvariantCulture)),
        };

    internal static void WriteKey(string key, StringBuilder text) =>
        text.Append(key.Contains('"') ? key : Json.Enquote(key)).Append(':');

    internal static void WriteTypeMember(Type type, StringBuilder text)
    {
        WriteKey(EncodedTypeKey, text);
        text.Append(JsonParser.Quoted(type.FullName));
    }

    internal static void WriteScalar(object? value, FieldInfo? field, StringBuilder text)
    {
        bool quoted = value switch
        {
            string or DateTime => true,
            null => false,
            Enum when value.GetType().IsDefined(typeof(SerializeToJsonAsStringAttribute)) => true,
            _ => field?.IsDefined(typeof(SerializeToJsonAsStringAttribute)) == true,
        };
        if (quoted)
            text.Append(Json.Enquote(ObjectValueToString(value)));
        else
            text.Append(value is Enum member ? member.ToString("D") : ObjectValueToString(value));
    }

    static void WriteValue(object? value, FieldInfo? field, JsonSerializationArgs args)
    {
        // An object that holds itself must end in an exception rather than take the process down.
        RuntimeHelpers.EnsureSufficientExecutionStack();
        switch (value)
        {
            case null
                when args.dataProvider is { } provider && field is not null && !JsonUtility.IsScalar(field.FieldType):
                GenericDataWriter.Write(field.FieldType, field, provider, args);
                break;
            case nint or nuint:
                Log.ErrorFormat(
                    "Unable to parse object {0} of type {1} with key {2}",
                    value,
                    value.GetType(),
                    field?.Name
                );
                break;
            case null:
            case { } when JsonUtility.IsScalar(value.GetType()):
                WriteScalar(value, field, args.builder);
                break;
            case PropertyTree tree:
                JsonParser.Write(tree, args.builder);
                break;
            case ICustomJsonSerialization custom:
                JsonParser.Write(custom.Serialize(), args.builder);
                break;
            case IDictionary dictionary:
                WriteDictionary(dictionary, args);
                break;
            case Array { Rank: > 1, Length: > 0 } array:
                WriteDimension(array, new int[array.Rank], 0, args);
                break;
            case IEnumerable items:
                WriteItems(items, args);
                break;
            default:
                WriteObject(value, field, args);
                break;
        }
    }

    static void WriteDictionary(IDictionary dictionary, JsonSerializationArgs args)
    {
        if (WhyUnwritable(dictionary.GetType()) is { } reason)
        {
            Log.Error(reason);
            args.builder.Append("null");
            return;
        }
        string separator = "";
        args.builder.Append('{');
        foreach (DictionaryEntry entry in dictionary)
        {
            args.builder.Append(separator).Append(Json.Enquote(ObjectValueToString(entry.Key))).Append(':');
            WriteValue(entry.Value, null, args);
            separator = ",";
        }
        args.builder.Append('}');
    }

    static string? WhyUnwritable(Type dictionaryType) =>
        dictionaryType.GenericTypeArguments switch
        {
            [] => "Can't serialize non-generic dictionary",
            [var key, _] when JsonUtility.IsValidKeyType(key) => null,
            [var key, _] => $"Type {key.FullName} can't be used as a key in serialized dictionary!",
            _ => "Can't serialize dictionary of different number of args than 2!",
        };

    static void WriteDimension(Array array, int[] indices, int dimension, JsonSerializationArgs args)
    {
        args.builder.Append('[');
        for (int index = 0; index < array.GetLength(dimension); index++)
        {
            if (index > 0)
                args.builder.Append(',');
            indices[dimension] = index;
            if (dimension + 1 < array.Rank)
                WriteDimension(array, indices, dimension + 1, args.GoDeeper(index));
            else
                WriteValue(array.GetValue(indices), null, args.GoDeeper(index));
        }
        args.builder.Append(']');
    }

    static void WriteItems(IEnumerable items, JsonSerializationArgs args)
    {
        int index = 0;
        args.builder.Append('[');
        foreach (object? item in items)
        {
            if (index > 0)
                args.builder.Append(',');
            WriteValue(item, null, args.GoDeeper(index++));
        }
        args.builder.Append(']');
    }

    static void WriteObject(object value, FieldInfo? declaringField, JsonSerializationArgs args)
    {
        var type = value.GetType();
        bool hasMembers = NamesItsType(type, declaringField);
        args.builder.Append('{');
        if (hasMembers)
            WriteTypeMember(type, args.builder);
        foreach (var field in JsonUtility.GetSerializableFields(type).Where(field => HasSource(field, args)))
        {
            if (hasMembers)
                args.builder.Append(',');
            hasMembers = true;
            WriteKey(JsonUtility.MemberName(field), args.builder);
            if (args.dataProvider is { } provider && field.IsDefined(typeof(GenericObjectAttribute)))
                GenericDataWriter.Write(field.FieldType, field, provider, args.GoDeeper(field));
            else
                WriteValue(field.GetValue(value), field, args.GoDeeper(field));
        }
        args.builder.Append('}');
    }

    static bool HasSource(FieldInfo field, JsonSerializationArgs args)
    {
        if (args.dataProvider is not null || !field.IsDefined(typeof(GenericObjectAttribute)))
            return true;
        Log.ErrorFormat("Could not serialize generic data of the {0}", field.FieldType);
        return false;
    }

    static bool NamesItsType(Type type, FieldInfo? field)
    {
        if (type.IsDefined(typeof(EncodeInstanceTypeToJsonAttribute)))
            return true;
        return field?.FieldType is { } declared
            && (
                declared.IsAbstract
                || (
                    ReflectionUtility.IsListOrArray(declared)
                    && ReflectionUtility.GetArrayTypeElementType(declared).IsAbstract
                )
            );
    }
}
