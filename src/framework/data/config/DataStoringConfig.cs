namespace Keystane.Data;

public enum SerializationFormat
{
    Binary = 0,
    Json = 1,
}

/// <summary>Where and in what form a container is stored.</summary>
public sealed class DataStoringConfig
{
    public string providerTypeName = "";
    public string formatterTypeName = "";
    public SerializationFormat serializationFormat = SerializationFormat.Binary;
    public bool enableProfileSupport = true;

    /// <summary>The default store, and the fallback of every container whose own is unavailable.</summary>
    internal static DataStoringConfig InPreferences() =>
        new()
        {
            providerTypeName = $"{typeof(PreferencesDataProvider)}",
            formatterTypeName = $"{typeof(StringContainerToDictionaryProviderFormatter)}",
        };
}
