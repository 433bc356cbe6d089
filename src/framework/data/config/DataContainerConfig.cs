using Keystane.Serialization.Json;

namespace Keystane.Data;

public enum SavingMode
{
    /// <summary>On pause and quit.</summary>
    Minimal = 0,

    /// <summary>Also whenever a property is created or changed.</summary>
    Aggresive = 1,
    ManualOnly = 2,
}

/// <summary>One container: when it saves, which properties must live in it, and where it has been stored.</summary>
public class DataContainerConfig
{
    public string key = "";
    public string uniqueDataIdentifier = "";
    public SavingMode savingMode = SavingMode.Minimal;
    public bool enableSaveBatching;
    public float saveBatchingDuration = 0.0333f;
    public bool serializeOnThread = true;
    public List<PropertyConfig> propertiesConfigs = [];
    public List<GeneratedPropertiesConfig> generatedPropertiesConfigs = [];

    /// <summary>Oldest first. Data moves from an older store when the last one is empty.</summary>
    public List<DataStoringConfig> storingConfigHistory = [];

    public DataStoringConfig? CurrentDataStoringConfig => storingConfigHistory.LastOrDefault();

    internal PropertyConfig? FindProperty(string propertyKey) =>
        propertiesConfigs
            .Concat(generatedPropertiesConfigs.SelectMany(generated => generated.propertiesConfig))
            .FirstOrDefault(property => property.key == propertyKey);
}

public sealed class GeneratedDataContainerConfig : DataContainerConfig
{
    [DontSerializeToJson]
    public string? generatorId;
}

public class PropertyConfig
{
    public string key = "";

    /// <summary>Class names of <see cref="ISmartPropertyConverter"/>s; their count is the property's format version.</summary>
    public List<string> converters = [];
}

public sealed class GeneratedPropertyConfig : PropertyConfig;

public sealed class GeneratedPropertiesConfig
{
    [DontSerializeToJson]
    public string? generatorId;
    public List<GeneratedPropertyConfig> propertiesConfig = [];
}

/// <summary>Brings a stored property up one format version.</summary>
public interface ISmartPropertyConverter
{
    ISmartProperty ConvertSmartProperty(ISmartProperty property);
}
