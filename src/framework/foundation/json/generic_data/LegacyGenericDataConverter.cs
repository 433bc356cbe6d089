using Keystane.Data;

namespace Keystane.Serialization.Json;

/// <summary>Turns generic data from its older, flat form into a property tree.</summary>
public static class LegacyGenericDataConverter
{
    public static PropertyTree ConvertLegacyGenericDataToContainer(ILegacyGenericDataProvider provider)
    {
        var nodes = provider.GenericObjects.ToDictionary(node => node.propertyGuid);
        var result = new PropertyTree();
        foreach (var root in provider.RootGenericObjects)
            Convert(root, AddPathContainers(result, root.path), nodes);
        return result;
    }

    /// <summary>The node at a path, created with every node above it where missing.</summary>
    public static PropertyTree AddPathContainers(PropertyTree root, string path)
    {
        var tree = root;
        foreach (string segment in path.Split(PropertyTree.ConfigTreeSeparatorChar))
        {
            if (!tree.PropertyTrees.TryGetValue(segment, out var child))
                tree.AddPropertyTree(segment, child = new PropertyTree());
            tree = child;
        }
        return tree;
    }

    static void Convert(GenericObjectNode node, PropertyTree target, Dictionary<string, GenericObjectNode> nodes)
    {
        if (!string.IsNullOrEmpty(node.value) && Json.GetPropertyTreeFromJson(node.value) is { } content)
        {
            ConvertPropertiesToContainersWithValue(content);
            target.HasSequentialLayout = content.HasSequentialLayout;
            target.Update(content);
        }
        if (!string.IsNullOrEmpty(node.type))
            target.AddOrUpdateProperty(JsonSerializer.EncodedTypeKey, node.type);
        foreach (var child in node.children)
        {
            if (nodes.TryGetValue(child.propertyGuid, out var childNode))
                Convert(childNode, AddPathContainers(target, child.name), nodes);
        }
    }

    static void ConvertPropertiesToContainersWithValue(PropertyTree tree)
    {
        foreach (var child in tree.PropertyTrees.Values)
            ConvertPropertiesToContainersWithValue(child);
        foreach (var (key, leaf) in tree.Properties.Where(pair => pair.Key != JsonSerializer.EncodedTypeKey).ToList())
        {
            var holder = new PropertyTree();
            holder.AddProperty(JsonSerializer.EncodedValueKey, leaf);
            tree.RemoveProperty(key);
            tree.AddPropertyTree(key, holder);
        }
    }
}
