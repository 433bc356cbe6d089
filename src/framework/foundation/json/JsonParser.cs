/*
 * Reading is passed on to JsonReader; writing walks the tree with Write, which calls itself for
 * each child and appends to one shared StringBuilder. A node's HasSequentialLayout decides whether
 * it is written as an array or an object. An array's keys are not written, so its elements take
 * their positions from the order of writing.
 */
using System.Text;
using Keystane.Data;

namespace Keystane.Serialization.Json;

/// <summary>Converts between JSON text and property trees.</summary>
public static class JsonParser
{
    /// <summary>Reads from <paramref name="start"/>; <paramref name="end"/> is where the closing bracket stood.</summary>
    public static PropertyTree? ParseJsonToPropertyTree(string? json, int start, out int end) =>
        JsonReader.Read(json ?? "", start, out end);

    public static Container? ParseJsonToContainer(string? json, int start, out int end) =>
        ParseJsonToPropertyTree(json, start, out end);

    public static string GetJsonFromPropertyTree(PropertyTree tree) => GetJsonFromContainer(tree);

    /// <summary>Writes compact text, each node's leaves before its children.</summary>
    public static string GetJsonFromContainer(Container container)
    {
        var text = new StringBuilder();
        Write(container, text);
        return text.ToString();
    }

    internal static void Write(Container tree, StringBuilder text)
    {
        bool first = true;
        text.Append(tree.HasSequentialLayout ? '[' : '{');
        foreach (var (key, leaf) in tree.Properties)
        {
            BeginMember(key);
            // Only a JsonProperty with EnquoteValue off is written bare, as a number that was read
            // from JSON is; a leaf of another class is quoted.
            text.Append(leaf is JsonProperty { EnquoteValue: false } ? leaf.Value : Quoted(leaf.Value));
        }
        foreach (var (key, child) in tree.PropertyTrees)
        {
            BeginMember(key);
            Write(child, text);
        }
        text.Append(tree.HasSequentialLayout ? ']' : '}');

        void BeginMember(string key)
        {
            if (!first)
                text.Append(',');
            first = false;
            if (!tree.HasSequentialLayout)
                text.Append(Quoted(key)).Append(':');
        }
    }

    /// <summary>
    /// Escape must come first, or the enclosing quotation marks would be escaped as well.
    /// </summary>
    internal static string Quoted(string? text) => Json.Enquote(Json.Escape(text));
}
