/*
 * Builds an array in two passes over the tree: Lengths measures each dimension along the first
 * row, then Fill walks the indices and converts the elements. Rows and elements are looked up by
 * their index as key, which is how JsonReader names the members of an array. JsonDeserializer
 * calls Read and is called back for elements that are objects.
 */
using System.Globalization;
using Keystane.Data;

namespace Keystane.Serialization.Json;

/// <summary>Reads a fixed array of any rank from nested JSON arrays.</summary>
static class JsonArrayReader
{
    // The first row gives its length to all rows, so a short text could otherwise ask for an enormous array.
    const double MaximumElements = 1 << 22;

    public static Array? Read(Type arrayType, PropertyTree tree)
    {
        if (arrayType.GetElementType() is not { } elementType)
        {
            Log.WarningFormat("Could not fetch array element type from array of type {0}", arrayType);
            return null;
        }
        int[] lengths = Lengths(tree, arrayType.GetArrayRank());
        // Multiplied as double because an int product could wrap: 65536 by 65536 would come out as
        // 0 and pass.
        if (lengths.Aggregate(1.0, (product, length) => product * length) > MaximumElements)
            throw new InvalidJsonFormatException($"The array of {elementType} is too large.");
        var array = Array.CreateInstance(elementType, lengths);
        Fill(array, elementType, tree, new int[array.Rank], 0);
        return array;
    }

    static int[] Lengths(PropertyTree tree, int rank)
    {
        int[] lengths = new int[rank];
        PropertyTree? row = tree;
        for (int dimension = 0; dimension < rank && row is not null; dimension++)
        {
            // For [[1,2,3],[4,5,6]] the first step counts two rows and the second three leaves, so
            // the lengths are 2 and 3. Without a first row the remaining lengths stay 0.
            lengths[dimension] = row.Properties.Count + row.PropertyTrees.Count;
            row = row.PropertyTrees.Values.FirstOrDefault();
        }
        return lengths;
    }

    static void Fill(Array array, Type elementType, PropertyTree row, int[] indices, int dimension)
    {
        for (int index = 0; index < array.GetLength(dimension); index++)
        {
            indices[dimension] = index;
            string key = index.ToString(CultureInfo.InvariantCulture);
            // A missing row keeps its default elements, and a row longer than the first is cut.
            if (dimension + 1 == array.Rank)
                array.SetValue(Element(elementType, row, key), indices);
            else if (row.GetPropertyTree(key) is { } inner)
                Fill(array, elementType, inner, indices, dimension + 1);
        }
    }

    static object? Element(Type type, PropertyTree row, string key)
    {
        if (!JsonUtility.IsScalar(type) && row.GetPropertyTree(key) is { } child)
            return JsonDeserializer.DeserializeFromPropertyTree(type, child);
        // A missing leaf or the word null gives null, which SetValue stores as the default of a
        // value type.
        return row.GetProperty(key)?.Value is { } text && !text.Equals("null", StringComparison.OrdinalIgnoreCase)
            ? JsonDeserializer.GetSerializedValue(type, text, $"array[{key}]")
            : null;
    }
}
