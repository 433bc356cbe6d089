/*
 * Stores text leaves and child trees in two ordered dictionaries, and finds deeper entries by
 * splitting a path at its first slash and handing the rest to the child. The add methods refuse a
 * key that the other dictionary already holds. Should Exceptions.Throw come back, the method
 * returns without making the change. Update merges a patch, children before leaves; the other
 * methods that change a node raise ObjectChanged through NotifyChanged, but changes made directly
 * on the dictionaries raise nothing.
 */
using System.Diagnostics.CodeAnalysis;

namespace Keystane.Data;

/// <summary>An untyped document: the in-memory form of JSON, of the configuration and of its patches.</summary>
public class PropertyTree : Container
{
    public const string ConfigTreeSeparatorChar = "/";

    /// <summary>
    /// Mutes only this node's ObjectChanged while Update runs; child nodes have their own flag.
    /// </summary>
    bool disableEvents;

    public event Action? ObjectChanged;

    public bool HasSequentialLayout { get; set; }

    public OrderedDictionary<string, PropertyTree> PropertyTrees { get; set; } = [];

    public OrderedDictionary<string, SmartProperty<string>> Properties { get; set; } = [];

    public OrderedDictionary<string, PropertyTree> Containers => PropertyTrees;

    /// <summary>
    /// Compares whole keys in this node only: a path such as a/b is not followed, unlike in
    /// GetProperty and GetPropertyTree.
    /// </summary>
    public bool ContainsKey(string key) => ContainsPropertyKey(key) || ContainsPropertyTreeKey(key);

    public bool ContainsPropertyKey(string key) => Properties.Count > 0 && Properties.ContainsKey(key);

    public bool ContainsPropertyTreeKey(string key) => PropertyTrees.Count > 0 && PropertyTrees.ContainsKey(key);

    public bool ContainsContainerKey(string key) => ContainsPropertyTreeKey(key);

    public SmartProperty<string>? AddProperty(string key, string value)
    {
        var property = new SmartProperty<string>(value);
        return TryAddProperty(key, property) ? property : null;
    }

    public void AddProperty(string key, SmartProperty<string> property) => TryAddProperty(key, property);

    public SmartProperty<string>? AddOrUpdateProperty(string key, string value)
    {
        if (!Accepts(key))
            return null;
        // An existing leaf is found by path, even in a child. A missing one is added to this node
        // under the whole key, without creating nodes in between.
        if (GetProperty(key) is not { } property)
            return AddProperty(key, value);
        property.Value = value;
        // This node reports the change even when the leaf belongs to a child or the value is the
        // same as before.
        NotifyChanged();
        return property;
    }

    public bool RemoveProperty(string key) => Remove(Properties, key);

    public void AddPropertyTree(string key, PropertyTree tree)
    {
        if (!Accepts(key))
            return;
        if (ContainsPropertyKey(key))
        {
            Exceptions.Throw(
                new ArgumentException($"A property tree with the same key '{key}' already exists in the property tree.")
            );
            return;
        }
        PropertyTrees.Add(key, tree);
        NotifyChanged();
    }

    /// <summary>
    /// A Container that is not a PropertyTree fails the cast with an InvalidCastException.
    /// </summary>
    public void AddContainer(string key, Container container) => AddPropertyTree(key, (PropertyTree)container);

    public bool RemovePropertyTree(string key) => Remove(PropertyTrees, key);

    public bool RemoveContainer(string key) => RemovePropertyTree(key);

    public SmartProperty<string>? GetProperty(string key)
    {
        if (!Accepts(key))
            return null;
        // A key stored with a slash in it wins over the path it spells. Otherwise a/b/c looks up
        // child a and asks it for b/c.
        if (Properties.TryGetValue(key, out var property))
            return property;
        return SplitPath(key) is var (head, rest) ? GetPropertyTree(head)?.GetProperty(rest) : null;
    }

    public SmartProperty<string>? GetProperty(string key, string defaultValue)
    {
        if (!Accepts(key))
            return null;
        if (Properties.TryGetValue(key, out var property))
            return property;
        if (SplitPath(key) is not var (head, rest))
            return AddProperty(key, defaultValue);
        // On an empty tree, a/b first adds child a, then leaf b inside it. If a is already a leaf,
        // AddPropertyTree refuses and no leaf is created.
        if (!ContainsPropertyTreeKey(head))
            AddPropertyTree(head, new PropertyTree());
        return GetPropertyTree(head)?.GetProperty(rest, defaultValue);
    }

    public PropertyTree? GetPropertyTree(string key)
    {
        if (PropertyTrees.TryGetValue(key, out var tree))
            return tree;
        if (SplitPath(key) is not var (head, rest))
            return null;
        if (GetPropertyTree(head) is { } child)
            return child.GetPropertyTree(rest);
        // Reached only when a step before the last is missing, and names the path left at that
        // node: if a exists without b, a/b/c warns about b/c. A missing last key returns null
        // silently.
        Log.WarningFormat("Requested path {0} cannot be resolved in property tree ", key);
        return null;
    }

    public Container? GetContainer(string key) => GetPropertyTree(key);

    /// <summary>Merges a patch in. Changed leaves speak up only once the whole node is patched.</summary>
    public virtual void Update(PropertyTree patch)
    {
        List<(SmartProperty<string> Leaf, string Previous)> changes;
        disableEvents = true;
        try
        {
            // Each child finishes its own Update, events included, before this node's leaves are
            // merged, so a child's listener can still see old leaves here.
            MergeChildren(patch);
            changes = MergeLeaves(patch);
        }
        finally
        {
            // Runs even when merging throws, since the node would otherwise stay silent for good.
            disableEvents = false;
        }
        foreach (var (leaf, previous) in changes)
            leaf.SendUpdateEvent(previous);
        // Raised once per Update, even when the patch changed nothing.
        OnObjectChanged();
    }

    protected virtual void OnObjectChanged() => ObjectChanged?.Invoke();

    static bool Accepts([NotNullWhen(true)] string? key)
    {
        if (key is null)
            Exceptions.Throw(new ArgumentNullException(nameof(key)));
        return key is not null;
    }

    static (string Head, string Tail)? SplitPath(string path)
    {
        int separator = path.IndexOf(ConfigTreeSeparatorChar, StringComparison.Ordinal);
        return separator < 0 ? null : (path[..separator], path[(separator + 1)..]);
    }

    void MergeChildren(PropertyTree patch)
    {
        // Keys missing from the patch are kept, so patching only index 0 of a three-element array
        // leaves the other two. A child new to this node is attached as the patch's own object,
        // not as a copy.
        foreach (var (key, patchChild) in patch.PropertyTrees)
        {
            if (GetPropertyTree(key) is { } child)
                child.Update(patchChild);
            else
                AddPropertyTree(key, patchChild);
        }
    }

    List<(SmartProperty<string>, string)> MergeLeaves(PropertyTree patch)
    {
        List<(SmartProperty<string>, string)> changes = [];
        // The previous value is read before leaf.Update overwrites it, because the later event
        // needs it. New leaves are shared with the patch and are not listed as changes.
        foreach (var (key, patchLeaf) in patch.Properties)
        {
            if (ContainsPropertyTreeKey(key))
                ReplaceChild(key, patchLeaf);
            else if (GetProperty(key) is not { Value: var previous } leaf)
                AddProperty(key, patchLeaf);
            else if (leaf.Update(patchLeaf.Value))
                changes.Add((leaf, previous));
        }
        return changes;
    }

    void ReplaceChild(string key, SmartProperty<string> leaf)
    {
        // The text null is the one leaf value that may take the place of a whole child tree; for
        // others the child stays.
        if (leaf.Value != "null")
        {
            Log.Warning("The change from PropertyTree to Property is not supported for values other than 'null'!");
            return;
        }
        // The child has to go first, since TryAddProperty refuses a key that a child tree holds.
        RemovePropertyTree(key);
        AddProperty(key, leaf);
    }

    bool TryAddProperty(string key, SmartProperty<string> property)
    {
        if (!Accepts(key))
            return false;
        if (ContainsPropertyTreeKey(key))
        {
            Exceptions.Throw(
                new ArgumentException(
                    $"A property with the same key '{key}' already exists in the property tree. "
                        + "Consider using AddOrUpdateProperty method if you want different behaviour."
                )
            );
            return false;
        }
        Properties.Add(key, property);
        NotifyChanged();
        return true;
    }

    /// <summary>
    /// The key is taken literally, not as a path, and listeners hear of it only when something was
    /// removed.
    /// </summary>
    bool Remove<T>(OrderedDictionary<string, T> members, string key)
    {
        if (!Accepts(key) || !members.Remove(key))
            return false;
        NotifyChanged();
        return true;
    }

    void NotifyChanged()
    {
        if (!disableEvents)
            OnObjectChanged();
    }
}
