using System.Collections;

namespace Keystane.Data;

/// <summary>Reads an object graph into elements that no later change to the graph can reach.</summary>
sealed class ElementBuilder
{
    readonly Dictionary<object, Element> seen = new(ReferenceEqualityComparer.Instance);
    int lastId;

    public static Element Build(object root) => new ElementBuilder().Build("Root", root, expected: null);

    Element Build(string name, object? value, Type? expected)
    {
        if (value is null)
            return new Element(ElementKind.Null, name, null);
        Type actual = value is Type ? typeof(Type) : value.GetType();
        Type? recorded = actual == expected ? null : actual;
        if (SimpleValues.Covers(actual))
            return new Element(ElementKind.Simple, name, recorded)
            {
                SimpleValue = (value as byte[])?.Clone() ?? value,
            };
        if (seen.TryGetValue(value, out Element? first))
            return new Element(ElementKind.Reference, name, recorded)
            {
                Id = first.Id > 0 ? first.Id : first.Id = ++lastId,
            };

        var shape = SavedShape.Of(actual);
        Element element = seen[value] = new Element(shape.Kind, name, recorded) { ItemTypes = shape.ItemTypes };
        var fields = new Element[shape.Fields.Length];
        for (int i = 0; i < fields.Length; i++)
            fields[i] = Build(shape.Fields[i].Name, shape.Fields[i].GetValue(value), shape.Fields[i].FieldType);
        element.Fields = fields;
        element.Items = shape.Kind == ElementKind.Object ? [] : ItemsOf(value, shape);
        if (value is Array { Rank: > 1 } grid)
            element.Lengths = [.. Enumerable.Range(0, grid.Rank).Select(grid.GetLength)];
        return element;
    }

    Element[] ItemsOf(object value, SavedShape shape)
    {
        List<Element> items = [];
        if (shape.Kind == ElementKind.Dictionary)
        {
            var map = (IDictionary)value;
            foreach (object key in map.Keys)
            {
                items.Add(Build("", key, shape.ItemTypes[items.Count % shape.ItemTypes.Length]));
                items.Add(Build("", map[key], shape.ItemTypes[items.Count % shape.ItemTypes.Length]));
            }
        }
        else
            foreach (object? item in (IEnumerable)value)
                items.Add(Build("", item, shape.ItemTypes[items.Count % shape.ItemTypes.Length]));
        return [.. items];
    }
}
