using System.Collections;
using System.Globalization;
using System.Reflection;
using KeyedMember = (string Key, ORVEX.RecordMember Member);

namespace ORVEX;

/// <summary>The reading half of <see cref="JsonSerializer"/>.</summary>
internal static class RecordReader
{
    private static readonly Type[] Scalars = [typeof(long), typeof(int), typeof(float), typeof(bool)];

    public static object? Read(object? json, Type target)
    {
        Type type = Nullable.GetUnderlyingType(target) ?? target;
        if (type == typeof(object) || (json is null && (type != target || !type.IsValueType)))
            return json;
        if (Scalars.Contains(type))
            return ReadScalar(json, type);
        if (type == typeof(string))
            return Expect<string>(json, type);
        if (type.IsEnum)
            return Enum.TryParse(type, JsonSerializer.TextOf(json), ignoreCase: true, out object? member)
                ? member
                : Enum.ToObject(type, 0);
        if (type.IsGenericType && type.IsAssignableTo(typeof(IDictionary)))
            return DeserializeDictionary(Expect<JsonMap>(json, type), type);
        if (type.IsAssignableTo(typeof(IEnumerable)))
            return DeserializeCollection(Expect<List<object?>>(json, type), type);

        return (json, type.IsClass) switch
        {
            (JsonMap map, true) => DeserializeCustomClass(map, type),
            (string text, true) => Construct(text, type),
            _ => Unsupported($"cannot deserialize {json} into {type.Name} ; unsupported format"),
        };
    }

    private static object ReadScalar(object? json, Type type)
    {
        try
        {
            object value = Convert.ChangeType(JsonSerializer.TextOf(json), type, CultureInfo.InvariantCulture);
            // A float reads a number beyond its range as infinity, which no field of the service means.
            return value is float number && !float.IsFinite(number)
                ? throw new FormatException($"{json} does not fit a {type.Name}.")
                : value;
        }
        catch (OverflowException tooLarge)
        {
            throw new FormatException($"{json} does not fit a {type.Name}.", tooLarge);
        }
    }

    private static IDictionary DeserializeDictionary(JsonMap map, Type type)
    {
        var dictionary = (IDictionary)Create(type);
        Type[] pair = type.GenericTypeArguments;
        foreach (var (key, value) in map)
        {
            object read = Expect<object>(Read(key, pair[0]), pair[0]);
            if (dictionary.Contains(read))
                throw new FormatException($"The keys of a {type.Name} repeat {read}.");
            dictionary.Add(read, Read(value, pair[1]));
        }
        return dictionary;
    }

    private static object DeserializeCollection(List<object?> list, Type type)
    {
        Type elementType = type.GetElementType() ?? type.GenericTypeArguments.FirstOrDefault(typeof(object));
        var array = Array.CreateInstance(elementType, list.Count);
        foreach (var (index, element) in list.Index())
            array.SetValue(Read(element, elementType), index);
        return type.IsInstanceOfType(array) ? array : Create(type, array);
    }

    private static object DeserializeCustomClass(JsonMap map, Type type)
    {
        Trace($">>>> Deserializing {type.Name}");
        object record = Create(type);
        KeyedMember[] members =
        [
            .. RecordMember.Of(type).SelectMany(member => member.Keys, (member, key) => (key, member)),
        ];
        if (members.Length == 0)
        {
            Log.Error(
                $"class {type.Name} doesn't have any public fields or properties with JsonSerializable attribute, cannot deserialize"
            );
            return record;
        }

        DeserializeFields(map, members, record);
        (record as IMappedRecord)?.OnMapped();
        Trace($">>>> done {type.Name}");
        return record;
    }

    private static void DeserializeFields(JsonMap map, KeyedMember[] members, object record)
    {
        string recordName = record.GetType().Name;
        foreach (var (key, member) in members.Where(keyed => map.ContainsKey(keyed.Key)))
        {
            Trace($"{key} -> {recordName}.{member.Name}  :  {(key == "sessid" ? "***" : map[key] ?? "null")}");
            member.Set(record, Read(map[key], member.Type));
        }

        foreach (var (key, value) in map)
        {
            KeyedMember[] nested = MembersUnder(key + "/", members);
            if (nested.Length > 0 && value is not null)
                DeserializeFields(Expect<JsonMap>(value, record.GetType()), nested, record);
            else if (nested.Length == 0 && !members.Any(keyed => keyed.Key == key))
                Log.Error(
                    $"missing public field or property with JsonSerializable attribute with key \"{key}\" in class {recordName}"
                );
        }
    }

    private static KeyedMember[] MembersUnder(string path, KeyedMember[] members) =>
        [
            .. members
                .Where(keyed => keyed.Key.StartsWith(path, StringComparison.Ordinal))
                .Select(keyed => (keyed.Key[path.Length..], keyed.Member)),
        ];

    private static object? Construct(string text, Type type) =>
        type.GetConstructor([typeof(string)])?.Invoke(BindingFlags.DoNotWrapExceptions, null, [text], null)
        ?? Unsupported(
            $"cannot deserialize {text} ; class {type.Name} is missing constructor which takes string parameter"
        );

    private static object Create(Type type, Array? contents = null) =>
        Expect<object>(Activator.CreateInstance(type, contents is null ? [] : [contents]), type);

    private static T Expect<T>(object? json, Type target)
        where T : class =>
        json as T
        ?? throw new FormatException($"A {target.Name} cannot be read from {json?.GetType().Name ?? "null"}.");

    private static object? Unsupported(string message)
    {
        Log.Error(message);
        return null;
    }

    private static void Trace(string step)
    {
        if (JsonSerializer.debug)
            Log.Info(step);
    }
}
