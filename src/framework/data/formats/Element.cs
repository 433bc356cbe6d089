namespace Keystane.Data;

/// <summary>The byte that begins an element.</summary>
enum ElementKind : byte
{
    List = 1,
    Object = 2,
    Dictionary = 3,
    Grid = 4,
    Null = 5,
    Simple = 6,
    Array = 7,
    ObjectWithId = 8,
    Reference = 9,
    ListWithId = 10,
    DictionaryWithId = 11,
    ArrayWithId = 12,
    GridWithId = 13,
}

/// <summary>One value of an object graph, as it was when the graph was read.</summary>
/// <param name="type">Null when it is the type that the reader expects at this place.</param>
sealed class Element(ElementKind kind, string name, Type? type)
{
    public static readonly IReadOnlyDictionary<ElementKind, ElementKind> KindsWithId = new Dictionary<
        ElementKind,
        ElementKind
    >
    {
        [ElementKind.Object] = ElementKind.ObjectWithId,
        [ElementKind.List] = ElementKind.ListWithId,
        [ElementKind.Dictionary] = ElementKind.DictionaryWithId,
        [ElementKind.Array] = ElementKind.ArrayWithId,
        [ElementKind.Grid] = ElementKind.GridWithId,
    };

    public ElementKind Kind { get; } = kind;
    public string Name { get; } = name;
    public Type? Type { get; } = type;

    public object? SimpleValue { get; init; }

    /// <summary>Above 0 for a reference, and for the element that it refers to.</summary>
    public int Id { get; set; }

    /// <summary>The type of a collection's items, or those of a dictionary's keys and values.</summary>
    public Type[] ItemTypes { get; set; } = [];

    /// <summary>The lengths of an array with several dimensions.</summary>
    public int[] Lengths { get; set; } = [];

    public Element[] Fields { get; set; } = [];

    /// <summary>A dictionary's keys and values alternate.</summary>
    public Element[] Items { get; set; } = [];
}
