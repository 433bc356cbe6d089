namespace Keystane.Data;

/// <summary>The containers, where each is stored, and the profiles.</summary>
public sealed class DataConfig : ConfigNode
{
    public const string ConfigKey = "dataConfig";
    public const string DefaultNodeFileName = "Data Config";

    const string Local = "Local";

    public bool allowClearAndQuit = true;
    public bool saveAllDataOnDeinitialization;
    public string defaultDataContainerKey = Local;
    public string defaultLocalDataContainerKey = Local;
    public string? defaultCloudDataContainerKey;

    /// <summary>Keeps the current profile's key; without it the choice lasts for one run.</summary>
    public string? internalDataContainer;

    public List<DataContainerConfig> dataContainers =
    [
        new()
        {
            key = Local,
            uniqueDataIdentifier = "0",
            storingConfigHistory = [DataStoringConfig.InPreferences()],
        },
    ];

    /// <summary>Known by name, but given no controller.</summary>
    public List<GeneratedDataContainerConfig> generatedDataContainers = [];
    public List<ProfileDefinition>? profiles;

    public override string Key => ConfigKey;
}
