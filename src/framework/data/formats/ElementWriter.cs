/*
 * Turns a tree of elements into one byte array: the table of names, the table of types, then the
 * elements. Both tables fill up only while WriteElement walks the tree, so the body is written to
 * a stream of its own first and appended last. Inside the body, names and types appear as indexes
 * into the tables. One writer serves one tree, because its tables and its body belong together.
 */
namespace Keystane.Data;

/// <summary>Encodes elements as bytes.</summary>
sealed class ElementWriter(BinaryWriter body)
{
    readonly OrderedDictionary<string, int> names = [];
    readonly OrderedDictionary<string, int> types = [];

    public static byte[] Write(Element root)
    {
        using var body = new MemoryStream();
        var writer = new ElementWriter(new BinaryWriter(body));
        writer.WriteElement(root);

        using var whole = new MemoryStream();
        var tables = new BinaryWriter(whole);
        WriteTable(tables, writer.names.Keys);
        WriteTable(tables, writer.types.Keys);
        body.WriteTo(whole);
        return whole.ToArray();
    }

    static void WriteTable(BinaryWriter output, IReadOnlyCollection<string> entries)
    {
        output.WriteNumber(entries.Count);
        foreach (string entry in entries)
        {
            output.Write(entry.Length > 0);
            if (entry.Length > 0)
                output.Write(entry);
        }
    }

    void WriteElement(Element element)
    {
        // A reference keeps its plain kind although its id is written too. For other elements the
        // kind byte itself tells whether an id follows, so an id of 0 takes no space.
        bool isReferredTo = element.Id > 0 && element.Kind != ElementKind.Reference;
        body.Write((byte)(isReferredTo ? Element.KindsWithId[element.Kind] : element.Kind));
        WriteIndex(names, element.Name);
        WriteType(element.Type);
        if (element.Id > 0)
            body.WriteNumber(element.Id);
        foreach (Type itemType in element.ItemTypes)
            WriteType(itemType);
        WriteContents(element);
    }

    void WriteContents(Element element)
    {
        switch (element.Kind)
        {
            case ElementKind.Simple:
                body.WriteSimple(element.SimpleValue);
                break;
            case ElementKind.Object:
                WriteAll(element.Fields, element.Fields.Length);
                break;
            case ElementKind.List or ElementKind.Dictionary:
                WriteAll(element.Fields, element.Fields.Length);
                // Items lie flat, so with 2 item types 6 items are counted as 3 pairs. ItemTypes
                // must not be empty, or the division throws.
                WriteAll(element.Items, element.Items.Length / element.ItemTypes.Length);
                break;
            case ElementKind.Array:
                body.WriteNumber(0); // the lower bound
                WriteAll(element.Items, element.Items.Length);
                break;
            case ElementKind.Grid:
                // A 2 by 3 grid with its 6 items begins 2, 3, 6; the number of dimensions is not
                // written here.
                Array.ForEach(element.Lengths, body.WriteNumber);
                WriteAll(element.Items, element.Items.Length);
                break;
        }
    }

    void WriteAll(Element[] elements, int count)
    {
        body.WriteNumber(count);
        Array.ForEach(elements, WriteElement);
    }

    void WriteType(Type? type) => WriteIndex(types, FormerlyKnownAsSupportingTypeNameConverter.ConvertToTypeName(type));

    void WriteIndex(OrderedDictionary<string, int> table, string entry)
    {
        // The count is taken before the entry goes in, so a, b, a yields 0, 1, 0. The indexes
        // match the order of Keys in WriteTable only as long as nothing is removed.
        table.TryAdd(entry, table.Count);
        body.WriteNumber(table[entry]);
    }
}
