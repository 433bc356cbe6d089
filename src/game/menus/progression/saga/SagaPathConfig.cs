using Keystane;

namespace Quiverhall.Game.Progression;

/// <summary>The saga path's configuration: its nodes and where their progress is kept.</summary>
public abstract class SagaPathBaseConfig : ConfigNode
{
    public override string Key => SagaPath.DefaultConfigKey;

    public override bool SupportsCache => false;

    public abstract List<SagaPathNode> Nodes { get; }
}

/// <inheritdoc />
public class SagaPathConfig<T> : SagaPathBaseConfig
    where T : SagaPathNode
{
    /// <summary>The data container that holds the nodes' progress.</summary>
    public string dataPersistance = "";

    /// <summary>The name of the type that the nodes' progress is read as.</summary>
    public string dataType = nameof(SagaPathNodeData);
    public List<T> nodes = [];

    List<SagaPathNode> cachedNodes = [];

    public override List<SagaPathNode> Nodes => cachedNodes;

    public override void OnDeserialization(object? sender)
    {
        base.OnDeserialization(sender);
        SagaPath.Config = this;
        cachedNodes = [.. nodes];
    }
}

/// <summary>Nodes that a module adds to the saga path's configuration.</summary>
public class SagaPathExtensionConfig<T> : ConfigNodeExtension
    where T : SagaPathNode
{
    public List<T> nodes = [];

    public override Type ExtendedType => typeof(SagaPathConfig<T>);

    public override void MergeTo(ConfigNode node)
    {
        if (node is not SagaPathConfig<T> config)
            return;
        foreach (var extra in nodes)
        {
            if (config.nodes.Exists(existing => existing.identifier == extra.identifier))
                Log.ErrorFormat("SagaPathConfig already contains node with identifier \"{0}\".", extra.identifier);
            else
                config.nodes.Add(extra);
        }
        config.OnDeserialization(this);
    }
}
