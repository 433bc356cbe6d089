using System.Globalization;
using System.Reflection;
using System.Text;

namespace Keystane.Serialization.Json;

/// <summary>One run of the object writer, and the path of the value that it has reached.</summary>
readonly struct JsonSerializationArgs(StringBuilder builder, IGenericDataProvider? dataProvider, string currentPath)
{
    public readonly StringBuilder builder = builder;
    public readonly IGenericDataProvider? dataProvider = dataProvider;
    public readonly string currentPath = currentPath;

    public JsonSerializationArgs GoDeeper(FieldInfo field) => GoDeeper(field.Name);

    public JsonSerializationArgs GoDeeper(int index) => GoDeeper(index.ToString(CultureInfo.InvariantCulture));

    // Only generic data is looked up by path, so a run without any spares itself the strings.
    JsonSerializationArgs GoDeeper(string segment) =>
        dataProvider is null
            ? this
            : new(builder, dataProvider, currentPath == "" ? segment : $"{currentPath}/{segment}");
}
