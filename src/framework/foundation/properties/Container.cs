namespace Keystane.Data;

/// <summary>A node of text values and child nodes, addressed by key or by a path of keys joined with "/".</summary>
public interface Container
{
    /// <summary>The node stands for an array: its keys are the indices "0", "1" and so on.</summary>
    bool HasSequentialLayout { get; set; }
    OrderedDictionary<string, SmartProperty<string>> Properties { get; }
    OrderedDictionary<string, PropertyTree> PropertyTrees { get; }
    OrderedDictionary<string, PropertyTree> Containers { get; }

    /// <summary>Raised by the node that changed; children do not tell their parent.</summary>
    event Action? ObjectChanged;

    bool ContainsKey(string key);
    bool ContainsPropertyKey(string key);
    bool ContainsPropertyTreeKey(string key);
    bool ContainsContainerKey(string key);
    SmartProperty<string>? AddProperty(string key, string value);
    SmartProperty<string>? AddOrUpdateProperty(string key, string value);
    bool RemoveProperty(string key);
    void AddPropertyTree(string key, PropertyTree tree);
    void AddContainer(string key, Container container);
    bool RemovePropertyTree(string key);
    bool RemoveContainer(string key);
    SmartProperty<string>? GetProperty(string key);

    /// <summary>Finds the leaf at a path, creating it and the nodes above it when they are missing.</summary>
    SmartProperty<string>? GetProperty(string key, string defaultValue);
    PropertyTree? GetPropertyTree(string key);
    Container? GetContainer(string key);
}
