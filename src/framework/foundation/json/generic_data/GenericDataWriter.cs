using System.Globalization;
using System.Reflection;
using Keystane.Data;
using Keystane.Utility;

namespace Keystane.Serialization.Json;

/// <summary>Writes a value of a declared type from the root object's generic data instead of from an object.</summary>
static class GenericDataWriter
{
    public static void Write(Type type, FieldInfo? field, IGenericDataProvider provider, JsonSerializationArgs args)
    {
        if (type.IsPointer || type == typeof(nint) || type == typeof(nuint))
            Log.ErrorFormat("Unable to serialize generic object object {0} of type {1}", args.currentPath, type);
        else if (JsonUtility.IsScalar(type))
            WriteScalar(type, field, provider, args);
        else if (ReflectionUtility.IsListOrArray(type))
            WriteElements(ReflectionUtility.GetArrayTypeElementType(type), provider, args);
        else
            WriteObject(provider, args);
    }

    static void WriteScalar(Type type, FieldInfo? field, IGenericDataProvider provider, JsonSerializationArgs args)
    {
        var leaf =
            provider.GetGenericData(args.currentPath)?.GetProperty(JsonSerializer.EncodedValueKey)
            ?? provider.GenericData.GetProperty(args.currentPath);
        string text = leaf?.Value ?? "";
        if (type == typeof(char))
        {
            args.builder.Append(Json.Enquote(Json.Escape(text == "" ? "0" : text)));
            return;
        }
        object? value =
            text == "" && type.IsValueType
                ? Activator.CreateInstance(type)
                : JsonDeserializer.GetSerializedValue(type, text, args.currentPath);
        JsonSerializer.WriteScalar(value, field, args.builder);
    }

    static void WriteElements(Type elementType, IGenericDataProvider provider, JsonSerializationArgs args)
    {
        var data = provider.GetGenericData(args.currentPath) ?? new PropertyTree();
        args.builder.Append('[');
        for (int index = 0; data.ContainsKey(index.ToString(CultureInfo.InvariantCulture)); index++)
        {
            if (index > 0)
                args.builder.Append(',');
            Write(elementType, null, provider, args.GoDeeper(index));
        }
        args.builder.Append(']');
    }

    static void WriteObject(IGenericDataProvider provider, JsonSerializationArgs args)
    {
        var data = provider.GetGenericData(args.currentPath);
        string? typeName = data?.GetProperty(JsonSerializer.EncodedTypeKey)?.Value;
        if (data is null || ReflectionUtility.GetType(typeName) is not { } type)
        {
            args.builder.Append("null");
            return;
        }
        args.builder.Append('{');
        JsonSerializer.WriteTypeMember(type, args.builder);
        foreach (var field in JsonUtility.GetSerializableFields(type).Where(f => data.ContainsPropertyTreeKey(f.Name)))
        {
            args.builder.Append(',');
            JsonSerializer.WriteKey(JsonUtility.MemberName(field), args.builder);
            Write(field.FieldType, field, provider, args.GoDeeper(field));
        }
        args.builder.Append('}');
    }
}
