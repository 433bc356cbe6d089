using Keystane;
using Keystane.Serialization.Json;
using Keystane.Utility;

namespace Quiverhall.Game.Progression;

/// <summary>Where the saga path's nodes keep their progress, and how it is read and written.</summary>
public static class SagaPath
{
    public const string DefaultConfigKey = "SagaPath";
    const string NodeDataFormat = "saga_node_{0}";

    static bool set;
    static SmartProperty<string>? persistanceProperty;

    public static SagaPathBaseConfig? Config { get; set; }

    public static string DataPersistance
    {
        get
        {
            SetUp();
            return field;
        }
        private set;
    } = "";

    /// <summary>The type that saved progress is read as: the configured one if it is node data, else the base.</summary>
    public static Type DataType
    {
        get
        {
            SetUp();
            return field;
        }
        private set;
    } = typeof(SagaPathNodeData);

    static void SetUp()
    {
        if (set || !Core.HasConfig)
            return;
        set = true;
        persistanceProperty = Core.Config.GetProperty(string.Format("{0}/dataPersistance", DefaultConfigKey));
        if (persistanceProperty is not null)
        {
            PersistanceOnValueChanged(persistanceProperty.Value);
            persistanceProperty.ValueChanged += PersistanceOnValueChanged;
        }
        // A configuration that names no type keeps the plain node data.
        var typeName = Core.Config.GetProperty(string.Format("{0}/dataType", DefaultConfigKey))?.Value;
        DataType = ResolveDataType(typeName);
    }

    /// <summary>
    /// Only node data may be named: the name can come from a remote patch, and saved text must not become just any
    /// type.
    /// </summary>
    public static Type ResolveDataType(string? typeName) =>
        ReflectionUtility.GetType(typeName) is { } type
        && typeof(SagaPathNodeData).IsAssignableFrom(type)
        && !type.IsAbstract
            ? type
            : typeof(SagaPathNodeData);

    public static void PersistanceOnValueChanged(string? value)
    {
        if (string.IsNullOrEmpty(value))
            Log.ErrorFormat(
                "Data persistance set in SagaPath config is not valid: \"{0}\". Reselect this value in SagaPath config.",
                value
            );
        DataPersistance = value ?? "";
    }

    public static string GetDataPathForNode(SagaPathNode node) => GetDataPathForNode(node.identifier);

    public static string GetDataPathForNode(string identifier) => string.Format(NodeDataFormat, identifier);

    public static SagaPathNodeData? GetNodeData(SagaPathNode node) => GetNodeData(node.identifier);

    // A node that was never saved has no property, and so no data.
    public static SagaPathNodeData? GetNodeData(string identifier) => Deserialize(GetNodeProperty(identifier)?.Value);

    public static void SetDataForNode(SagaPathNode node, SagaPathNodeData? data) =>
        SetDataForNode(node.identifier, data);

    public static void SetDataForNode(string identifier, SagaPathNodeData? data)
    {
        if (GetNodeProperty(identifier) is { } property)
            property.Value = data is null ? "" : Json.SerializeToString(data);
    }

    internal static SmartProperty<string>? GetNodeProperty(string identifier) =>
        Core.GetService<Keystane.Data.IDataService>() is { } data && DataPersistance.Length > 0
            ? data.GetProperty<string>(GetDataPathForNode(identifier), DataPersistance)
            : null;

    internal static SagaPathNodeData? Deserialize(string? text) =>
        string.IsNullOrEmpty(text) ? null : Json.DeserializeFromString(DataType, text) as SagaPathNodeData;

    internal static SagaPathNodeData NewNodeData() =>
        Activator.CreateInstance(DataType) as SagaPathNodeData ?? new SagaPathNodeData();
}
