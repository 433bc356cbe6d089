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
        element.Fields = Array.ConvertAll(
            shape.Fields,
            field => Build(field.Name, field.GetValue(value), field.FieldType)
        );
        element.Items =
        [
            .. ItemsOf(value, shape).Select((item, i) => Build("", item, shape.ItemTypes[i % shape.ItemTypes.Length])),
        ];
        if (value is Array { Rank: > 1 } grid)
            element.Lengths = [.. Enumerable.Range(0, grid.Rank).Select(grid.GetLength)];
        return element;
    }

    static IEnumerable<object?> ItemsOf(object value, SavedShape shape)
    {
        if (shape.Kind != ElementKind.Dictionary)
            return shape.Kind == ElementKind.Object ? [] : ((IEnumerable)value).Cast<object?>();
        var map = (IDictionary)value;
        return map.Keys.Cast<object>().SelectMany(key => new[] { key, map[key] });
    }
}
