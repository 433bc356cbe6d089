using Keystane.Data;
using Keystane.Serialization.Json;

namespace Keystane;

/// <summary>A configuration node that keeps free-form data beside its typed fields.</summary>
public abstract class SerializedConfigNode : ConfigNode, IGenericDataProvider, ILegacyGenericDataProvider
{
    public string? serializedGenericData;
    public bool isDirty;
    public List<GenericObjectNode> genericObjectNodes = [];
    public List<GenericObjectNode> genericObjectNodesRoots = [];

    PropertyTree? genericData;

    public PropertyTree GenericData => genericData ??= Json.GetPropertyTreeFromJson(serializedGenericData) ?? new();

    public List<GenericObjectNode> RootGenericObjects => genericObjectNodesRoots;

    public List<GenericObjectNode> GenericObjects => genericObjectNodes;

    public PropertyTree? GetGenericData(string path) =>
        path.Split(PropertyTree.ConfigTreeSeparatorChar)
            .Aggregate<string, PropertyTree?>(GenericData, (tree, segment) => tree?.GetPropertyTree(segment));

    public PropertyTree GetOrCreateGenericData(string path) =>
        LegacyGenericDataConverter.AddPathContainers(GenericData, path);

    public void MarkDirty() => isUpToDateWithConfig = false;

    public void UpdateIfDirty()
    {
        if (isDirty && genericData is not null)
            serializedGenericData = Json.GetJsonFromPropertyTree(genericData);
        isDirty = false;
    }

    public override void OnWillSerialize() => UpdateIfDirty();
}
