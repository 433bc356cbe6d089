using Keystane.Data;
using Keystane.Serialization.Json;
using Keystane.Utility;

namespace Keystane;

/// <summary>The configuration document. Its subtrees are read as typed nodes, which patches update in place.</summary>
public class Config : PropertyTree
{
    readonly Dictionary<PropertyTree, WeakReference> deserializedObjectsReferences = [];

    public Config() { }

    /// <summary>Takes over the members of a tree, without copying them.</summary>
    public Config(PropertyTree tree)
    {
        Properties = tree.Properties;
        PropertyTrees = tree.PropertyTrees;
        HasSequentialLayout = tree.HasSequentialLayout;
    }

    /// <summary>The node under a key: the same object while anyone holds it, or fresh defaults when the key is missing.</summary>
    public T GetDeserializedPropertyTree<T>(string key)
        where T : class =>
        GetDeserializedPropertyTree(typeof(T), key) as T
        ?? throw new InvalidJsonFormatException($"The configuration under {key} cannot be read as {typeof(T)}.");

    public object? GetDeserializedPropertyTree(Type type, string key)
    {
        if (GetPropertyTree(key) is not { } subtree)
        {
            Log.InfoFormat("Could not find property tree data under {0}. Defaulting values!", key);
            return ReflectionUtility.CreateInstance(type);
        }
        if (LiveObjectOf(subtree) is { } live && type.IsInstanceOfType(live))
            return live;
        object? node = JsonDeserializer.DeserializeFromPropertyTree(type, subtree);
        deserializedObjectsReferences[subtree] = new WeakReference(node);
        return node;
    }

    public T GetDeserializedContainer<T>(string key)
        where T : class => GetDeserializedPropertyTree<T>(key);

    public object? GetDeserializedContainer(Type type, string key) => GetDeserializedPropertyTree(type, key);

    public override void Update(PropertyTree patch)
    {
        base.Update(patch);
        foreach (var (key, patchSubtree) in patch.PropertyTrees)
        {
            if (PropertyTrees.TryGetValue(key, out var subtree) && LiveObjectOf(subtree) is { } node)
                LiveObjectPatcher.UpdateContents(node, patchSubtree);
        }
    }

    object? LiveObjectOf(PropertyTree subtree) => deserializedObjectsReferences.GetValueOrDefault(subtree)?.Target;
}
