using Keystane.Utility;

namespace Keystane.Data;

/// <summary>Creates the kind of container that a formatter serves.</summary>
public static class DataContainerUtility
{
    public static DataContainer? CreateDataContainer(string formatterTypeName)
    {
        if (ReflectionUtility.GetType(formatterTypeName) is not { } formatter)
        {
            Log.Error("Invalid formatter type.");
            return null;
        }
        if (formatter.IsAssignableTo(typeof(IStringContainerFormatter)))
            return new StringSerializedDataContainer();
        return formatter.IsAssignableTo(typeof(IDictionaryContainerFormatter)) ? new DictionaryDataContainer() : null;
    }

    /// <summary>A view of a ready-made provider's data in the layout of a configured container.</summary>
    public static IReadonlyDataContainer? CreateAndSetupDataContainer(string dataContainerKey, IDataProvider provider)
    {
        DataConfig dataConfig = Core.Config.GetDeserializedPropertyTree<DataConfig>(DataConfig.ConfigKey);
        if (dataConfig.dataContainers.Find(container => container.key == dataContainerKey) is not { } config)
        {
            Log.Error($"Data Container Config with key '{dataContainerKey}' not found.");
            return null;
        }
        if (
            config.CurrentDataStoringConfig is not { } storing
            || CreateDataContainer(storing.formatterTypeName) is not { } created
        )
        {
            Log.Error("Could not create data container from provided config.");
            return null;
        }
        created.SetupProvider(provider, storing.formatterTypeName, storing.serializationFormat);
        return created;
    }

    internal static DataContainer? Open(string uniqueDataIdentifier, DataStoringConfig? storing)
    {
        if (string.IsNullOrEmpty(storing?.formatterTypeName))
        {
            Log.Error(
                "Invalid formatter type. Check Data Config's Data Storing Config and Storing Config History of each provider."
            );
            return null;
        }
        DataContainer? container = CreateDataContainer(storing.formatterTypeName);
        container?.SetupProvider(uniqueDataIdentifier, storing);
        return container;
    }
}
