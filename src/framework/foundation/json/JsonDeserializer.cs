/*
 * Turns a property tree into an object, calling itself for each nested tree.
 * DeserializeFromPropertyTree settles the type, hands arrays to JsonArrayReader, and otherwise
 * creates an instance that Fill treats as a self-reading object, a dictionary, a list or a set of
 * fields. Leaves go through GetSerializedValue, which converts their text by TryParseValueType.
 * Fields are found by key in a map that is kept per type and shared by all calls.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Runtime.Serialization;
using Keystane.Data;
using Keystane.Utility;

namespace Keystane.Serialization.Json;

/// <summary>Fills an object of a given type from a property tree.</summary>
public static class JsonDeserializer
{
    /// <summary>
    /// A stored map is only read, so threads can share it. Two that miss together may both build
    /// one, and GetOrAdd keeps one of the two.
    /// </summary>
    static readonly ConcurrentDictionary<Type, Dictionary<string, FieldInfo>> fieldsByKey = new();

    public static object? DeserializeFromPropertyTree(Type? type, PropertyTree? propertyTree)
    {
        if (propertyTree is null)
            return Refuse(new ArgumentNullException(nameof(propertyTree)));
        if ((EncodedType(propertyTree, type) ?? type) is not { } concrete)
            return Refuse(new ArgumentNullException(nameof(type)));
        if (concrete == typeof(PropertyTree))
            return propertyTree;
        if (concrete.IsArray)
            return JsonArrayReader.Read(concrete, propertyTree);
        if (Create(Nullable.GetUnderlyingType(concrete) ?? concrete) is not { } instance)
            return Refuse(new InvalidJsonFormatException($"An object cannot be read as {concrete}."));
        // A struct is filled inside its box, so the changes are kept in what is returned.
        Fill(instance, propertyTree);
        return instance;
    }

    /// <summary>Converts the text of a leaf; a text that does not fit is reported and gives the type's default.</summary>
    public static object? GetSerializedValue(Type type, string value, string name)
    {
        if (!TryParseValueType(type, value, out object? parsed))
            Log.ErrorFormat("Can't parse and match type for field: {0} with value '{1}'", name, value);
        return parsed;
    }

    /// <summary>Converts the text of a leaf; on failure <paramref name="result"/> is the type's default.</summary>
    public static bool TryParseValueType(Type type, string value, out object? result)
    {
        result = JsonScalars.Parse(Nullable.GetUnderlyingType(type) ?? type, value);
        if (result is not null)
            return true;
        // For int the default is 0, so a bad text returns false. For int? CreateInstance gives
        // null, and the word null then counts as a success.
        result = type.IsValueType ? Activator.CreateInstance(type) : null;
        return result is null && value == "null";
    }

    /// <summary>The instance field of any visibility that has the key as its name, else as its alias.</summary>
    public static FieldInfo? GetFieldForKey(Type type, string key) =>
        fieldsByKey.GetOrAdd(type, MapFields).GetValueOrDefault(key);

    static Dictionary<string, FieldInfo> MapFields(Type type)
    {
        List<FieldInfo> fields = [.. ReflectionUtility.GetAllFieldsForType(type)];
        Dictionary<string, FieldInfo> map = [];
        // TryAdd keeps the first entry, so the order sets the precedence: real names, then the
        // name from MemberName, then former names. Of two fields with the same name the earlier in
        // the list wins; of two with the same alias the later, because that pass runs backwards.
        foreach (var field in fields)
            map.TryAdd(field.Name, field);
        foreach (var field in Enumerable.Reverse(fields))
            map.TryAdd(JsonUtility.MemberName(field), field);
        foreach (var field in fields)
        foreach (var former in field.GetCustomAttributes<ReadAlsoFromJsonAttribute>())
            map.TryAdd(former.FormerName, field);
        return map;
    }

    static object? Refuse(Exception error)
    {
        Exceptions.Throw(error);
        return null;
    }

    // The text may come from a server, so the type that it names only ever narrows the one that was asked for.
    static Type? EncodedType(PropertyTree tree, Type? requested)
    {
        if (!tree.Properties.TryGetValue(JsonSerializer.EncodedTypeKey, out var leaf) || leaf.Value is not { } name)
            return null;
        var named = name.Contains('[')
            ? ReflectionUtility.GetTypeIncludingFormerNames(name)
            : ReflectionUtility.GetType(name);
        // A name that is unknown, no data type or not assignable to the requested type is ignored,
        // and the caller falls back on the requested type. Asked for a base class, a tree may name
        // a derived one but not an unrelated one.
        return
            named is not null
            && ReflectionUtility.IsDataType(named)
            && named.IsAssignableTo(requested ?? typeof(object))
            ? named
            : null;
    }

    static object? Create(Type type)
    {
        const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // An interface counts as abstract, and string has no constructor without parameters, so a
        // tree read as either is refused. A struct needs no declared constructor, and for a class
        // a private one is enough.
        bool canCreate =
            !type.IsAbstract
            && !type.ContainsGenericParameters
            && (type.IsValueType || type.GetConstructor(AnyInstance, Type.EmptyTypes) is not null);
        return canCreate ? ReflectionUtility.CreateInstance(type) : null;
    }

    static void Fill(object instance, PropertyTree tree)
    {
        // Order matters: a type that reads itself does so even when it is also a collection. The
        // type arguments are those of the instance's own type, so a plain class derived from
        // List<int> has none and is filled by its fields.
        switch (instance, instance.GetType().GenericTypeArguments)
        {
            case (ICustomJsonSerialization custom, _):
                custom.Deserialize(tree);
                return;
            case (IDictionary dictionary, [var keyType, var valueType]):
                FillDictionary(dictionary, keyType, valueType, tree);
                break;
            case (IList list, [var elementType, ..]):
                FillList(list, elementType, tree);
                return;
            default:
                FillFields(instance, tree);
                break;
        }
        (instance as IDeserializationCallback)?.OnDeserialization(null);
    }

    static void FillList(IList list, Type elementType, PropertyTree tree)
    {
        foreach (var (index, leaf) in tree.Properties.Values.Index())
            list.Add(
                GetSerializedValue(
                    elementType,
                    leaf.Value,
                    string.Create(CultureInfo.InvariantCulture, $"array[{index}]")
                )
            );
        foreach (var child in tree.PropertyTrees.Values)
            list.Add(DeserializeFromPropertyTree(elementType, child));
    }

    static void FillDictionary(IDictionary dictionary, Type keyType, Type valueType, PropertyTree tree)
    {
        foreach (var (key, leaf) in tree.Properties)
            Add(key, GetSerializedValue(valueType, leaf.Value, "value"));
        foreach (var (key, child) in tree.PropertyTrees)
            Add(key, DeserializeFromPropertyTree(valueType, child));

        void Add(string keyText, object? value)
        {
            // A key that converts to null is left out, since a dictionary takes none.
            if (GetSerializedValue(keyType, keyText, "key") is { } key)
                dictionary.Add(key, value);
        }
    }

    static void FillFields(object instance, PropertyTree tree)
    {
        var type = instance.GetType();
        foreach (var (key, leaf) in tree.Properties)
        {
            // A key without a field is passed over, and a field without a key keeps what it had on
            // creation. SetValue turns null into the default of a value type, so the word null
            // sets an int field to 0.
            if (GetFieldForKey(type, key) is { } field)
                field.SetValue(
                    instance,
                    leaf.Value is null or "null" ? null : GetSerializedValue(field.FieldType, leaf.Value, field.Name)
                );
        }
        foreach (var (key, child) in tree.PropertyTrees)
        {
            if (GetFieldForKey(type, key) is { } field)
                field.SetValue(instance, DeserializeFromPropertyTree(field.FieldType, child));
        }
    }
}
