using System.Runtime.Serialization;
using Keystane;

namespace Quiverhall.Game.Progression;

/// <summary>One node of the saga path: unlocked when its required nodes are completed, with its progress saved.</summary>
public class SagaPathNode : IDeserializationCallback
{
    public enum RequirementType
    {
        All,
        Any,
    }

    public string name = "";
    public string identifier = "";
    public RequirementType requirementType;
    public List<string> requiredCompletedNodes = [];

    [NonSerialized]
    SmartProperty<string>? nodeDataProperty;

    /// <summary>Raised as the node completes; nothing may be listening.</summary>
    public event Action? Completed;

    /// <summary>Raised as the node unlocks; nothing may be listening.</summary>
    public event Action? Unlocked;

    /// <summary>The node's saved state; none before the node is first unlocked.</summary>
    public SagaPathNodeData? NodeData { get; set; }

    public SmartProperty<string>? NodeDataProperty => nodeDataProperty;

    public string DataPath => SagaPath.GetDataPathForNode(identifier);

    public virtual bool IsUnlocked => NodeData?.handledIsUnlocked ?? false;

    public virtual bool IsCompleted => NodeData?.handledIsCompleted ?? false;

    public virtual bool CanBeCompleted => NodeData?.IsCompleted ?? false;

    public virtual bool CanBeUnlocked
    {
        get
        {
            if (requiredCompletedNodes.Count == 0)
                return true;
            // A node that was never saved is not done.
            bool Done(string node) => SagaPath.GetNodeData(node)?.IsCompleted ?? false;
            return requirementType switch
            {
                RequirementType.All => requiredCompletedNodes.All(Done),
                RequirementType.Any => requiredCompletedNodes.Any(Done),
                _ => false,
            };
        }
    }

    public virtual void OnDeserialization(object? sender)
    {
        if (nodeDataProperty is not null)
            nodeDataProperty.ValueChanged -= OnDataChanged;
        nodeDataProperty = SagaPath.GetNodeProperty(identifier);
        if (nodeDataProperty is null)
            return;
        OnDataChanged(nodeDataProperty.Value);
        nodeDataProperty.ValueChanged += OnDataChanged;
    }

    public bool TryComplete()
    {
        if (!CanBeCompleted || IsCompleted || NodeData is null)
            return false;
        Completed?.Invoke();
        NodeData.handledIsCompleted = true;
        SaveNodeData();
        return true;
    }

    public bool TryUnlock()
    {
        if (!CanBeUnlocked || IsUnlocked)
            return false;
        NodeData ??= SagaPath.NewNodeData();
        Unlocked?.Invoke();
        NodeData.handledIsUnlocked = true;
        SaveNodeData();
        return true;
    }

    public void SaveNodeData() => SagaPath.SetDataForNode(this, NodeData);

    void OnDataChanged(string? text) => NodeData = SagaPath.Deserialize(text);
}
