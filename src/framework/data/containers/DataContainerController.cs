/*
 * Connects the store of one configured container with the shared property registry. Initialize
 * opens the configured provider or the fallback, attaches the save events and, once the provider
 * answers, loads the records and registers them. Save requests go through the batcher when it is
 * enabled, and the methods that write ask MaySave first. Two flags guard the data:
 * isSettingProperties blocks saves and deletions while records are registered, and isDataCorrupted
 * blocks saves for good after a failed load.
 */
using System.Diagnostics.CodeAnalysis;
using Keystane.Utility;

namespace Keystane.Data;

/// <summary>Runs one configured container: opens its store, loads it into the registry, and guards its saves.</summary>
public sealed class DataContainerController
{
    readonly DataContainerConfig dataContainerConfig;
    readonly Properties properties;
    readonly SaveRequestBatcher saveBatcher;
    readonly AutomaticSaving automaticSaving;
    DataContainer? dataContainer;
    /// <summary>
    /// True while loaded records enter the registry. Giving a live property its loaded value can
    /// raise a change event, and this keeps that event from writing the value straight back.
    /// </summary>
    bool isSettingProperties;
    bool isDataCorrupted;
    /// <summary>
    /// The mode that the save events are attached with. UpdateConfigSettings compares it with the
    /// configuration to notice a change.
    /// </summary>
    SavingMode currentSavingMode;
    /// <summary>
    /// Null until a switch has reached the container, so the first request is not taken for a
    /// repeated one.
    /// </summary>
    string? currentProfileDataIdentifier;

    public DataContainerController(DataContainerConfig dataContainerConfig, Properties properties)
    {
        this.dataContainerConfig = dataContainerConfig;
        this.properties = properties;
        // The batcher and the automatic saving call back into this controller. Neither is started
        // before Initialize.
        saveBatcher = new SaveRequestBatcher(this);
        automaticSaving = new AutomaticSaving(this, properties);
        currentSavingMode = dataContainerConfig.savingMode;
    }

    public event Action<DataContainerController>? InitializationSucceeded;
    public event Action<DataContainerController>? InitializationFailed;
    public event Action<string>? DataFormatError;
    public event DataConflictDelegate? DataConflict;

    public string Key => dataContainerConfig.key;

    public IDataProvider? DataProvider => dataContainer?.Provider;

    public bool IsInitializing { get; private set; }

    /// <summary>
    /// Corrupted data counts as not initialized even when the provider itself is ready.
    /// </summary>
    [MemberNotNullWhen(true, nameof(dataContainer))]
    public bool IsInitialized => !IsDataCorrupted && dataContainer is { IsInitialized: true };

    public bool IsFallbackProvider { get; private set; }

    /// <summary>Final for this controller: it saves nothing more, so the unreadable data stays as it is.</summary>
    public bool IsDataCorrupted => isDataCorrupted;

    public void Initialize(Action<bool>? callback = null)
    {
        if (IsInitializing || IsInitialized)
        {
            // False here means that this call started nothing; the container may well be running
            // or still starting.
            callback?.Invoke(false);
            return;
        }
        Log.Info($"Initialize Data Container Controller for Data Container '{Key}'");
        IsInitializing = true;
        // A container stopped by Deinitialize is kept and used again, with the same provider.
        DataContainer container = dataContainer ??= CreateContainer();
        // Has to come before the load, because WatchProperties does nothing until the events are
        // attached. Saves that arrive before the provider is ready are turned away by MaySave.
        StartSaving();
        container.Initialize(isProviderReady =>
        {
            // Cleared before the result is announced, since Deinitialize ignores calls while it is
            // set and a success handler may want to stop the container.
            IsInitializing = false;
            bool succeeded = FinishInitialization(container, isProviderReady);
            callback?.Invoke(succeeded);
        });
    }

    public void Deinitialize()
    {
        if (IsInitializing || !IsInitialized)
            return;
        // The event handlers go first, so that no pause, quit or provider update reaches a
        // container that is shutting down.
        automaticSaving.DetachSaveEvents();
        dataContainer.DataUpdated -= ReloadAll;
        dataContainer.PropertyDataUpdated -= Reload;
        dataContainer.Deinitialize();
        saveBatcher.Deinitialize();
    }

    public void UpdateConfigSettings()
    {
        // Only the saving mode is taken over here. The batching settings are read by the next
        // Initialize, and serializeOnThread when the container is created.
        if (currentSavingMode == dataContainerConfig.savingMode)
            return;
        currentSavingMode = dataContainerConfig.savingMode;
        automaticSaving.DetachSaveEvents();
        automaticSaving.AttachSaveEvents(currentSavingMode);
    }

    /// <summary>
    /// A container without a current store counts as having no profile support. The identifier is
    /// remembered only when a container exists: called before Initialize, this records nothing, so
    /// the same request later still takes effect.
    /// </summary>
    public void SwitchProfile(string profileDataIdentifier)
    {
        if (dataContainerConfig.CurrentDataStoringConfig is not { enableProfileSupport: true })
            Log.Info($"Profile support disabled for container '{Key}'.");
        else if (profileDataIdentifier == currentProfileDataIdentifier)
            Log.Info($"Profile already set with identifier '{profileDataIdentifier}'");
        else
            dataContainer?.SwitchProfile(currentProfileDataIdentifier = profileDataIdentifier);
    }

    public void CanSave(Action<bool> callback)
    {
        if (dataContainer is null || IsDataCorrupted)
            callback(false);
        else
            dataContainer.CanSave(callback);
    }

    /// <summary>
    /// An immediate save does not wait in an enabled batcher. Without batching, the same flag
    /// forces the encoding to run synchronously.
    /// </summary>
    public void FilterAndSaveProperties(bool isImmediate, Action<bool>? callback)
    {
        if (!saveBatcher.IsEnabled)
            SaveContainerDirectly(isImmediate, callback);
        else if (isImmediate)
            saveBatcher.SaveContainerImmediate(callback);
        else
            saveBatcher.BatchContainerSave(callback);
    }

    public void SaveProperty(PropertyData record, bool isImmediate, Action<PropertyData, bool>? callback)
    {
        if (!saveBatcher.IsEnabled)
            SavePropertyDirectly(record, isImmediate, callback);
        else if (isImmediate)
            saveBatcher.SavePropertyImmediate(record, callback);
        else
            saveBatcher.BatchPropertySave(record, callback);
    }

    public void DeleteAllProperties()
    {
        if (isSettingProperties)
        {
            Log.Warning("Deleting properties is not possible while properties are being set up.");
            return;
        }
        // In returns a separate dictionary, so removing from the registry does not disturb the
        // loop.
        foreach (string key in properties.In(Key).Keys)
        {
            Log.Info($"Remove property '{key}' of container '{Key}'.");
            properties.RemoveProperty(key);
        }
        // Also clears what is stored but has no record in the registry.
        dataContainer?.DeleteAll();
    }

    public void DeleteProperty(string key)
    {
        if (isSettingProperties)
        {
            Log.Warning($"Deleting property '{key}' is not possible while properties are being set up.");
            return;
        }
        properties.RemoveProperty(key);
        // Aggresive mode already deletes the stored copy when the record is removed. This call
        // covers the other modes and keys that the registry does not hold.
        DeleteStored(key);
    }

    internal void DeleteStored(string key) => dataContainer?.Delete(key);

    internal void SaveContainerDirectly(bool isImmediate, Action<bool>? callback)
    {
        Log.Info($"Saving data container '{Key}'");
        if (MaySave())
            dataContainer.SaveAll(properties.In(Key), isImmediate, callback);
        else
            callback?.Invoke(false);
    }

    internal void SaveProperties(IEnumerable<PropertyData> records, bool isImmediate, Action<bool> callback)
    {
        if (MaySave())
            dataContainer.SaveProperties(
                records.DistinctBy(record => record.Key).ToDictionary(record => record.Key),
                isImmediate,
                callback
            );
        else
            callback(false);
    }

    internal void SavePropertyDirectly(PropertyData record, bool isImmediate, Action<PropertyData, bool>? callback)
    {
        Log.Info($"Saving property '{record.Key}' from data container '{Key}'");
        if (MaySave())
            dataContainer.SaveProperty(record, isImmediate, callback);
        else
            callback?.Invoke(record, false);
    }

    [MemberNotNullWhen(true, nameof(dataContainer))]
    bool MaySave()
    {
        // Corruption is checked first, because it also makes IsInitialized false and would
        // otherwise be reported as a container that has not started.
        if (IsDataCorrupted)
            Log.Error(
                $"Trying to save properties of data container '{Key}'. Saving is not possible after data has been corrupted."
            );
        else if (!IsInitialized)
            Log.Warning($"Trying to save data container '{Key}' before it is initialized.");
        else if (isSettingProperties)
            Log.Warning(
                $"Trying to save properties of data container '{Key}'. Saving is not possible while properties are being set up."
            );
        else
            return true;
        return false;
    }

    // Also when a stopped container is started again: without its save events it would lose what changed since.
    void StartSaving()
    {
        saveBatcher.Initialize(dataContainerConfig.enableSaveBatching, dataContainerConfig.saveBatchingDuration);
        // Without this a second start would subscribe the handlers twice and save twice for one
        // event.
        automaticSaving.DetachSaveEvents();
        automaticSaving.AttachSaveEvents(currentSavingMode);
    }

    DataContainer CreateContainer()
    {
        // A store that could not be opened and one that is unavailable on this platform both lead
        // to the fallback.
        DataContainer container = Open(dataContainerConfig.CurrentDataStoringConfig) is { IsAvailable: true } configured
            ? configured
            : CreateFallback();
        container.SerializeOnThread = dataContainerConfig.serializeOnThread;
        container.DataConflict += (current, other, keepCurrent, takeOther) =>
            DataConflict?.Invoke(Key, current, other, keepCurrent, takeOther);
        return container;
    }

    StringSerializedDataContainer CreateFallback()
    {
        IsFallbackProvider = true;
        Log.Error(
            $"Data provider '{dataContainerConfig.CurrentDataStoringConfig?.providerTypeName}' is unavailable. Data dataContainerKey '{Key}' will use default data dataContainerKey"
        );
        var fallback = new StringSerializedDataContainer();
        // The fallback keeps the container's own identifier, under which its data is then looked
        // up.
        fallback.SetupProvider(dataContainerConfig.uniqueDataIdentifier, DataStoringConfig.InPreferences());
        return fallback;
    }

    DataContainer? Open(DataStoringConfig? storing) =>
        DataContainerUtility.Open(dataContainerConfig.uniqueDataIdentifier, storing);

    bool FinishInitialization(DataContainer container, bool isProviderReady)
    {
        // An empty store is a normal result and leads to a search of the older ones; only a failed
        // load marks the data as corrupted.
        if (container.TryLoadAll(out Dictionary<string, PropertyData>? records))
            Register(records.Count > 0 ? records : Migrate(container));
        else
            MarkCorrupted();

        if (records is null || IsDataCorrupted || !isProviderReady)
        {
            Log.Info($"Data container controller '{Key}' initialization failed");
            InitializationFailed?.Invoke(this);
            return false;
        }
        // Subscribed only after a successful load, so that updates from the provider cannot start
        // a reload during the first one.
        container.DataUpdated += ReloadAll;
        container.PropertyDataUpdated += Reload;
        Log.Info($"Data container controller '{Key}' initialization succeeded");
        InitializationSucceeded?.Invoke(this);
        return true;
    }

    /// <summary>Copies the newest older store that holds data into the current one, and leaves the older as it is.</summary>
    Dictionary<string, PropertyData> Migrate(DataContainer current)
    {
        // Leaves out the last entry, which is the current store, and walks back from the newest.
        // With stores A, B and C, B is tried before A.
        foreach (DataStoringConfig older in dataContainerConfig.storingConfigHistory.SkipLast(1).Reverse())
        {
            // An older store that is missing, unreadable or empty is passed over without marking
            // this container as corrupted.
            if (
                Open(older) is not { } container
                || !container.TryLoadAll(out Dictionary<string, PropertyData>? records)
                || records.Count == 0
            )
                continue;
            // Runs before Register, so the records are stored with their old versions. If they are
            // loaded again before the next save, the converters run on them again.
            current.SaveAll(records, forceSynchronousSerialization: true, callback: null);
            return records;
        }
        return [];
    }

    void ReloadAll()
    {
        if (dataContainer is not null && dataContainer.TryLoadAll(out Dictionary<string, PropertyData>? records))
            Register(records);
        else
            MarkCorrupted();
    }

    void Reload(string key)
    {
        // A key that cannot be loaded ends saving for the whole container, not just for that
        // property.
        if (dataContainer is not null && dataContainer.TryLoad(key, out PropertyData? record))
            Register(new() { [key] = record });
        else
            MarkCorrupted();
    }

    void MarkCorrupted()
    {
        isDataCorrupted = true;
        DataFormatError?.Invoke(Key);
    }

    void Register(Dictionary<string, PropertyData> records)
    {
        isSettingProperties = true;
        try
        {
            foreach ((string key, PropertyData record) in records)
                Register(key, record);
        }
        finally
        {
            // Reset even when a record throws, or later saves and deletions would stay blocked.
            isSettingProperties = false;
        }
        automaticSaving.WatchProperties();
    }

    void Register(string key, PropertyData record)
    {
        // The key is not serialized with the record, so it is restored from the dictionary.
        record.Key = key;
        record.LoadingDataContainerKey = Key;
        if (properties.TryGetPropertyConfig(key, out PropertyConfig? config) is { } configured && configured.key != Key)
        {
            // Loaded from A but configured for B, the record gets B in both keys. From then on B
            // saves it, and the next full save of A leaves it out.
            record.RequestDataContainerKey = record.LoadingDataContainerKey = configured.key;
            Log.Info(
                $"Changing dataContainerKey for Property '{key}' from '{Key}' to '{configured.key}' based on change in config."
            );
        }
        // Properties that no container lists have no converters and keep their stored version.
        if (config is not null && record.Version < config.converters.Count)
            UpdateFormat(record, config.converters);
        properties.SetPropertyData(record);
    }

    static void UpdateFormat(PropertyData record, List<string> converters)
    {
        ISmartProperty property = record.Property;
        // The version counts the converters already applied. With three converters, a record at
        // version 1 skips the first, runs the second and third in order and ends at version 3.
        foreach (string name in converters.Skip((int)record.Version))
        {
            if (ReflectionUtility.CreateNamed<ISmartPropertyConverter>(name) is not { } converter)
            {
                Log.Error($"Unable to create converter '{name}'. Data of property '{record.Key}' will not be updated");
                // Returns before the record is assigned, so the property and its version stay as
                // loaded and the conversion can be tried again on a later load.
                return;
            }
            property = converter.ConvertSmartProperty(property);
        }
        (record.Property, record.Version) = (property, (uint)converters.Count);
    }
}
