using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Keystane.Data;

/// <summary>Builds an object graph from bytes that may be damaged or hostile: every count and type is checked first.</summary>
sealed class ElementReader
{
    const int MaxDepth = 64;

    static readonly Dictionary<ElementKind, ElementKind> PlainKinds = Element.KindsWithId.ToDictionary(
        pair => pair.Value,
        pair => pair.Key
    );

    readonly BinaryReader input;
    readonly string[] names;
    readonly Type?[] types;
    readonly Dictionary<int, object> identified = [];
    int depth;

    ElementReader(byte[] bytes)
    {
        input = new BinaryReader(new MemoryStream(bytes));
        names = ReadTable();
        types = Array.ConvertAll(ReadTable(), FormerlyKnownAsSupportingTypeNameConverter.ConvertToType);
    }

    public static object? Read(byte[] bytes, Type expected)
    {
        try
        {
            var reader = new ElementReader(bytes);
            object? root = reader.ReadItem(expected);
            return reader.input.BaseStream.Position == bytes.Length ? root : throw Damaged("bytes follow its end");
        }
        catch (Exception error) when (error is not InvalidDataException)
        {
            throw new InvalidDataException("The saved data is unreadable.", error);
        }
    }

    static InvalidDataException Damaged(string how) => new($"The saved data is unreadable: {how}.");

    static object Create(Type type) =>
        type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [])?.Invoke([])
        ?? RuntimeHelpers.GetUninitializedObject(type);

    string[] ReadTable() =>
        [.. Enumerable.Range(0, input.ReadCount()).Select(_ => input.ReadBoolean() ? input.ReadString() : "")];

    (ElementKind Kind, string Name, Type? Type) ReadHeader() =>
        ((ElementKind)input.ReadByte(), names[input.ReadNumber()], types[input.ReadNumber()]);

    object? ReadItem(Type expected)
    {
        (ElementKind kind, _, Type? recorded) = ReadHeader();
        return ReadValue(kind, recorded, expected);
    }

    object? ReadValue(ElementKind kind, Type? recorded, Type expected)
    {
        Type type = recorded ?? expected;
        if (!type.IsAssignableTo(expected))
            throw Damaged($"{type} stands where {expected} belongs");
        if (++depth > MaxDepth)
            throw Damaged("it is nested too deeply");
        object? value = kind switch
        {
            ElementKind.Null => null,
            ElementKind.Simple => input.ReadSimple(type),
            ElementKind.Reference => identified[input.ReadNumber()],
            _ when PlainKinds.TryGetValue(kind, out ElementKind plain) => ReadComposite(
                plain,
                type,
                input.ReadNumber()
            ),
            _ => ReadComposite(kind, type, id: 0),
        };
        depth--;
        return value;
    }

    object ReadComposite(ElementKind kind, Type type, int id)
    {
        var shape = SavedShape.Of(type);
        if (shape.Kind != kind || type.IsAssignableTo(typeof(Delegate)))
            throw Damaged($"{type} is stored as {kind}");
        // The collection's own type already says what its items are.
        foreach (Type _ in shape.ItemTypes)
            input.ReadNumber();
        if (kind is ElementKind.Array or ElementKind.Grid)
            return ReadArray(type, shape.ItemTypes[0], id);

        object instance = identified[id] = Create(type);
        for (int left = input.ReadCount(); left > 0; left--)
            ReadField(instance, shape);
        for (int left = kind == ElementKind.Object ? 0 : input.ReadCount(); left > 0; left--)
            ReadEntry(instance, shape.ItemTypes);
        return instance;
    }

    void ReadField(object instance, SavedShape shape)
    {
        (ElementKind kind, string name, Type? recorded) = ReadHeader();
        FieldInfo? field = Array.Find(shape.Fields, candidate => candidate.Name == name);
        object? value = ReadValue(kind, recorded, field?.FieldType ?? typeof(object));
        field?.SetValue(instance, value);
    }

    void ReadEntry(object collection, Type[] itemTypes)
    {
        object? item = ReadItem(itemTypes[0]);
        if (itemTypes is [_, var valueType])
            ((IDictionary)collection)[item ?? throw Damaged("a key is missing")] = ReadItem(valueType);
        else if (collection is IList list)
            list.Add(item);
        else
            typeof(ICollection<>).MakeGenericType(itemTypes).GetMethod(nameof(IList.Add))?.Invoke(collection, [item]);
    }

    Array ReadArray(Type type, Type itemType, int id)
    {
        // An array of one dimension begins with its lower bound, one of several with their lengths.
        int[] lengths = [.. Enumerable.Range(0, type.GetArrayRank()).Select(_ => input.ReadNumber())];
        int count = input.ReadCount();
        if (type.IsSZArray)
            lengths = [count];
        if (lengths.Aggregate(1L, (product, length) => checked(product * length)) != count)
            throw Damaged("an array's lengths do not match its items");

        Array array = Array.CreateInstance(itemType, lengths);
        identified[id] = array;
        var indices = new int[lengths.Length];
        for (int i = 0; i < count; i++)
        {
            for (int axis = lengths.Length - 1, rest = i; axis >= 0; axis--)
                (rest, indices[axis]) = Math.DivRem(rest, lengths[axis]);
            array.SetValue(ReadItem(itemType), indices);
        }
        return array;
    }
}
