namespace Keystane.Data;

/// <summary>Offers two versions of a container's data; the handler calls one of the two actions.</summary>
public delegate void DataConflictDelegate(
    string dataContainerKey,
    IReadonlyDataContainer currentContainer,
    IReadonlyDataContainer alternativeContainer,
    Action useCurrentContainer,
    Action useAlternativeContainer
);

/// <summary>Persistent values: smart properties by key, each kept in one named container.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/dataServiceType", "Keystane.Data.DataService")]
[ServiceInitializationConfiguration(failCoreInitializationOnServiceInitializationFail: true)]
public interface IDataService : IAsyncCoreService
{
    event Action<string>? ContainerInitializationSucceeded;
    event Action<string>? ContainerInitializationFailed;
    event Action<string>? WillSaveContainer;
    event Action<string>? SavingContainerSucceeded;
    event Action<string>? SavingContainerFailed;
    event Action<string>? PropertyCreated;
    event Action<string>? PropertyRemoved;
    event Action<string>? WillSaveProperty;
    event Action<string>? SavingPropertySucceeded;
    event Action<string>? SavingPropertyFailed;
    event DataConflictDelegate? DataConflict;

    /// <summary>The container's stored data is unreadable. It is kept as it is, and the container saves no more.</summary>
    event Action<string>? DataFormatError;

    string? CurrentProfileKey { get; }
    string DefaultContainerKey { get; }
    string DefaultLocalContainerKey { get; }

    /// <summary>Empty when none is configured.</summary>
    string DefaultCloudContainerKey { get; }

    bool IsContainerInitialized(string containerKey);
    void InitializeDataContainer(string containerKey, Action<bool>? callback = null);
    void DeinitializeDataContainer(string containerKey, Action<bool>? callback = null);

    SmartProperty<T> GetProperty<T>(string key);

    /// <summary>For a text property a second argument is the container; name <c>defaultValue:</c> to give a default.</summary>
    SmartProperty<T> GetProperty<T>(string key, string? containerKey);
    SmartProperty<T> GetProperty<T>(string key, T defaultValue);
    SmartProperty<T> GetProperty<T>(string key, T defaultValue, string? containerKey);

    /// <summary>A property that is never saved.</summary>
    SmartProperty<T> GetTemporaryProperty<T>(string key);
    SmartProperty<T> GetTemporaryProperty<T>(string key, T defaultValue);

    bool RemoveProperty(string key);
    bool ContainsPropertyKey(string key);
    Type? GetPropertyType(string key);
    Type? GetPropertyValueType(string key);
    void SetPropertyValue<T>(string key, T value, string containerKey);

    bool IsPersistanceSupported(string persistence);

    /// <summary>Whether the container runs on its configured provider rather than on the fallback.</summary>
    bool IsContainerAvailable(string containerKey);
    bool HasContainer(string containerKey);

    void CanSave(string containerKey, Action<string, bool> callback);
    void SaveAll(Action<bool>? callback = null);
    void SaveAllImmediately(Action<bool>? callback = null);
    void Save(string containerKey, Action<string, bool>? callback = null);
    void SaveImmediately(string containerKey, Action<string, bool>? callback = null);
    void SaveProperty(string propertyKey, Action<string, bool>? callback = null);
    void SavePropertyImmediately(string propertyKey, Action<string, bool>? callback = null);

    /// <summary>Changes where later loads and saves go; loaded values stay.</summary>
    void SwitchProfile(string profileKey);
    List<string> GetProfilesKeys();

    void ClearAllAndQuit();
    void ClearAndQuit(string containerKey);
    void ClearAllAndReinitialize();
    void ClearAndReinitialize(string containerKey);

    bool IsDataFormatCorrect(string containerKey);
}

[Obsolete("IDataModule is obsolete. Use IDataService instead.")]
public interface IDataModule : IDataService;

/// <summary>The data service together with the storage behind its containers.</summary>
public interface Data : IDataService
{
    IDataProvider? GetDataProvider(string containerKey);
}
