/*
 * Joins the property store, the profiles and one controller per configured container behind a
 * single service. Initialize loads the configuration and starts the controllers; from then on
 * property reads and writes go to the shared Properties object, while saves go to the controller
 * of the container concerned. Starting and stopping containers, CanSave and container saves are
 * refused until the service is initialized. Results come back through callbacks, and for saves of
 * one container or property also through events.
 */
namespace Keystane.Data;

/// <summary>Hands out persistent properties and routes their saves to the controllers of their containers.</summary>
[InitializeAfterServices(typeof(ILoggerConfiguratorService))]
[RequiredServices(typeof(IEngineHostService))]
public sealed class DataService : AsyncCoreService, Data
{
    const string CurrentProfilePropertyKey = "coreDataCurrentProfileKey";

    /// <summary>
    /// Shared with the controllers, which receive this same object in StartController.
    /// </summary>
    readonly Properties properties = new();
    readonly Profiles profiles = new();
    readonly Dictionary<string, DataContainerController> dataContainerControllers = [];
    /// <summary>
    /// A default configuration, so that the key getters have something to read before Initialize
    /// replaces it.
    /// </summary>
    DataConfig dataConfig = new();
    SmartProperty<string?>? currentProfileKey;

    public event Action<string>? ContainerInitializationSucceeded;
    public event Action<string>? ContainerInitializationFailed;
    /// <summary>
    /// The three container save events are raised by Save and SaveImmediately. SaveAll raises none
    /// of them and reports through its callback alone.
    /// </summary>
    public event Action<string>? WillSaveContainer;
    public event Action<string>? SavingContainerSucceeded;
    public event Action<string>? SavingContainerFailed;
    public event Action<string>? PropertyCreated;
    public event Action<string>? PropertyRemoved;
    public event Action<string>? WillSaveProperty;
    public event Action<string>? SavingPropertySucceeded;
    public event Action<string>? SavingPropertyFailed;
    public event DataConflictDelegate? DataConflict;
    public event Action<string>? DataFormatError;

    public string? CurrentProfileKey => CurrentProfile.Value;
    public string DefaultContainerKey => dataConfig.defaultDataContainerKey;
    public string DefaultLocalContainerKey => dataConfig.defaultLocalDataContainerKey;
    public string DefaultCloudContainerKey => dataConfig.defaultCloudDataContainerKey ?? "";

    /// <summary>
    /// Where the current profile is kept is decided on the first read and then cached: in the
    /// internal container if one is configured, otherwise in a temporary property. The argument is
    /// named because with string as T a second text argument could also be meant as the default
    /// value.
    /// </summary>
    SmartProperty<string?> CurrentProfile =>
        currentProfileKey ??= dataConfig.internalDataContainer is { Length: > 0 } container
            ? GetProperty<string?>(CurrentProfilePropertyKey, containerKey: container)
            : GetTemporaryProperty<string?>(CurrentProfilePropertyKey);

    public SmartProperty<T> GetProperty<T>(string key) => GetProperty<T>(key, containerKey: DefaultContainerKey);

    public SmartProperty<T> GetProperty<T>(string key, string? containerKey) =>
        properties.GetProperty<T>(key, default, containerKey);

    public SmartProperty<T> GetProperty<T>(string key, T defaultValue) =>
        GetProperty(key, defaultValue, DefaultContainerKey);

    public SmartProperty<T> GetProperty<T>(string key, T defaultValue, string? containerKey) =>
        properties.GetProperty<T>(key, defaultValue, containerKey);

    public SmartProperty<T> GetTemporaryProperty<T>(string key) => properties.GetTemporaryProperty<T>(key, default);

    public SmartProperty<T> GetTemporaryProperty<T>(string key, T defaultValue) =>
        properties.GetTemporaryProperty<T>(key, defaultValue);

    /// <summary>
    /// Inside this generic method a string does not convert to T, so the call binds to the overload
    /// that takes a container, even when the caller uses string as T.
    /// </summary>
    public void SetPropertyValue<T>(string key, T value, string containerKey) =>
        GetProperty<T>(key, containerKey).Value = value;

    public bool RemoveProperty(string key) => properties.RemoveProperty(key);

    public bool ContainsPropertyKey(string key) => properties.ContainsPropertyKey(key);

    public Type? GetPropertyType(string key) => properties.GetPropertyType(key);

    public Type? GetPropertyValueType(string key) => properties.GetPropertyValueType(key);

    public IDataProvider? GetDataProvider(string containerKey) => Controller(containerKey)?.DataProvider;

    /// <summary>
    /// An unknown key gives a null controller, which does not match the pattern, so the answer is
    /// false.
    /// </summary>
    public bool IsContainerInitialized(string containerKey) => Controller(containerKey) is { IsInitialized: true };

    public bool IsContainerAvailable(string containerKey) => Controller(containerKey) is { IsFallbackProvider: false };

    /// <summary>
    /// The persistence name is used directly as a container key.
    /// </summary>
    public bool IsPersistanceSupported(string persistence) => IsContainerAvailable(persistence);

    /// <summary>
    /// The negated pattern also accepts null, so an unknown container counts as correct; only a
    /// controller that reports corrupted data gives false.
    /// </summary>
    public bool IsDataFormatCorrect(string containerKey) => Controller(containerKey) is not { IsDataCorrupted: true };

    /// <summary>
    /// Asks the configuration, not the running controllers. Generated containers count too,
    /// although Initialize starts controllers from dataContainers alone, so a true answer does not
    /// promise that Controller finds one.
    /// </summary>
    public bool HasContainer(string containerKey) =>
        dataConfig
            .dataContainers.Concat(dataConfig.generatedDataContainers)
            .Any(container => container.key == containerKey);

    /// <summary>
    /// A refusal is logged by IdleController and answered with false at once. Otherwise the
    /// callback is handed to the controller, which decides when to answer.
    /// </summary>
    public void InitializeDataContainer(string containerKey, Action<bool>? callback = null)
    {
        DataContainerController? controller = IdleController(
            containerKey,
            $"Cannot initialize data container '{containerKey}'. Data module is not yet initialized.",
            $"Cannot initialize data container '{containerKey}'. Container with this key not found.",
            $"Cannot initialize data container '{containerKey}' while it's being initialized."
        );
        if (controller is null)
            callback?.Invoke(false);
        else
            controller.Initialize(callback);
    }

    public void DeinitializeDataContainer(string containerKey, Action<bool>? callback = null)
    {
        DataContainerController? controller = IdleController(
            containerKey,
            $"Cannot deinitialize data container '{containerKey}'. Data module is not initialized.",
            $"Cannot deinitialize data container '{containerKey}'. Container with this key not found.",
            $"Cannot deinitialize data container '{containerKey}' while it's being initialized."
        );
        // The callback gets true as soon as Deinitialize has returned; it says that the request
        // was accepted, not how it ended.
        controller?.Deinitialize();
        callback?.Invoke(controller is not null);
    }

    public void CanSave(string containerKey, Action<string, bool> callback)
    {
        if (!IsInitialized)
            Log.Warning(
                $"Cannot save data of data container '{containerKey}' until all data containers are initialized"
            );
        // An unknown container is answered with false and no warning, unlike a call that comes too
        // early.
        if (IsInitialized && Controller(containerKey) is { } controller)
            controller.CanSave(can => callback(containerKey, can));
        else
            callback(containerKey, false);
    }

    public void SaveAll(Action<bool>? callback = null) => SaveAll(isImmediate: false, callback);

    public void SaveAllImmediately(Action<bool>? callback = null) => SaveAll(isImmediate: true, callback);

    public void Save(string containerKey, Action<string, bool>? callback = null) =>
        Save(containerKey, isImmediate: false, callback);

    public void SaveImmediately(string containerKey, Action<string, bool>? callback = null) =>
        Save(containerKey, isImmediate: true, callback);

    public void SaveProperty(string propertyKey, Action<string, bool>? callback = null) =>
        SaveProperty(propertyKey, isImmediate: false, callback);

    public void SavePropertyImmediately(string propertyKey, Action<string, bool>? callback = null) =>
        SaveProperty(propertyKey, isImmediate: true, callback);

    public List<string> GetProfilesKeys() => profiles.GetProfilesKeys();

    public void SwitchProfile(string profileKey)
    {
        if (CurrentProfileKey == profileKey)
            Log.Warning($"Profile already set to '{profileKey}'");
        else if (profiles.GetProfile(profileKey) is not { } profile)
            Log.Error($"Profile does not exist '{profileKey}'");
        else
        {
            // The new key is stored before the controllers are told, so code that they trigger
            // already reads the new CurrentProfileKey. The controllers receive the profile's
            // unique identifier, not its key.
            CurrentProfile.Value = profileKey;
            foreach (DataContainerController controller in dataContainerControllers.Values)
                controller.SwitchProfile(profile.uniqueIdentifier);
        }
    }

    public void ClearAllAndQuit() => Clear(dataContainerControllers.Keys, Lifecycle.RequestQuit);

    public void ClearAndQuit(string containerKey) => Clear([containerKey], Lifecycle.RequestQuit);

    public void ClearAllAndReinitialize() => Clear(dataContainerControllers.Keys, RestartFramework);

    public void ClearAndReinitialize(string containerKey) => Clear([containerKey], RestartFramework);

    /// <summary>
    /// The order matters. The configuration is needed by all that follows, the property handlers
    /// are attached before properties can be created, and the profiles are set up before a
    /// container starts.
    /// </summary>
    protected override void Initialize(Action<bool> callback)
    {
        dataConfig = Core.Config.GetDeserializedPropertyTree<DataConfig>(DataConfig.ConfigKey);
        properties.PropertyCreated += OnPropertyCreated;
        properties.PropertyRemoved += OnPropertyRemoved;
        properties.Initialize(dataConfig);
        profiles.Initialize(dataConfig.profiles);
        dataConfig.UpdatedExternally += OnConfigUpdated;
        foreach (DataContainerConfig config in dataConfig.dataContainers)
            StartController(config);
        // Reports success without looking at the containers' results. Those arrive through
        // ContainerInitializationSucceeded and ContainerInitializationFailed, so a container may
        // still be loading, or have failed, when the service counts as initialized.
        callback(true);
    }

    protected override void Deinitialize(Action callback)
    {
        properties.PropertyCreated -= OnPropertyCreated;
        properties.PropertyRemoved -= OnPropertyRemoved;
        // The controllers have to stay alive until the saves are answered, so stopping them is the
        // continuation of SaveAll. Its result is ignored: a failed save does not hold up the
        // shutdown.
        if (dataConfig.saveAllDataOnDeinitialization)
            SaveAll(_ => StopControllers(callback));
        else
            StopControllers(callback);
    }

    /// <summary>
    /// Core.Initialize is passed as the continuation, so that the new start follows the shutdown
    /// instead of overlapping it.
    /// </summary>
    static void RestartFramework() => Core.Deinitialize(Core.Initialize);

    DataContainerController? Controller(string containerKey) =>
        dataContainerControllers.GetValueOrDefault(containerKey);

    /// <summary>The controller if it may be started or stopped now; otherwise says why not.</summary>
    DataContainerController? IdleController(
        string containerKey,
        string serviceNotReady,
        string notFound,
        string initializing
    )
    {
        DataContainerController? controller = Controller(containerKey);
        // The first matching reason wins, and the null test has to stand before IsInitializing is
        // read. A controller that is already initialized is not refused here.
        string? refusal =
            !IsInitialized ? serviceNotReady
            : controller is null ? notFound
            : controller.IsInitializing ? initializing
            : null;
        if (refusal is null)
            return controller;
        Log.Warning(refusal);
        return null;
    }

    void StartController(DataContainerConfig config)
    {
        var controller = new DataContainerController(config, properties);
        // One controller is held per key, so the keys in dataContainers must differ. The
        // controller is registered and its events are attached before Initialize, because it may
        // report or be looked up while that call still runs.
        dataContainerControllers[config.key] = controller;
        controller.InitializationSucceeded += OnContainerReady;
        controller.InitializationFailed += OnContainerFailed;
        controller.DataConflict += OnConflict;
        controller.DataFormatError += OnFormatError;
        controller.Initialize();
    }

    void StopControllers(Action done)
    {
        foreach (DataContainerController controller in dataContainerControllers.Values)
        {
            // Detached before Deinitialize, so that nothing a controller raises while stopping is
            // passed on to listeners of this service.
            controller.InitializationSucceeded -= OnContainerReady;
            controller.InitializationFailed -= OnContainerFailed;
            controller.DataConflict -= OnConflict;
            controller.DataFormatError -= OnFormatError;
            controller.Deinitialize();
        }
        dataConfig.UpdatedExternally -= OnConfigUpdated;
        done();
    }

    void SaveAll(bool isImmediate, Action<bool>? callback)
    {
        if (!IsInitialized)
        {
            Log.Warning("Cannot save data until all containers are initialized");
            callback?.Invoke(false);
            return;
        }
        Log.Info("Save all properties");
        // The copy keeps the count and the loop on the same controllers, even if a callback
        // changes the dictionary. The count is complete before the first save, since an answer may
        // come at once: with three controllers it goes 3, 2, 1, 0, and only the last answer calls
        // back. Answers of true, false and true give false. Each controller has to answer exactly
        // once.
        DataContainerController[] controllers = [.. dataContainerControllers.Values];
        int unanswered = controllers.Length;
        bool allSaved = true;
        // With no controllers the loop would never answer, so success is reported here; callers
        // such as Deinitialize wait for that answer.
        if (unanswered == 0)
            callback?.Invoke(true);
        foreach (DataContainerController controller in controllers)
            controller.FilterAndSaveProperties(
                isImmediate,
                saved =>
                {
                    allSaved &= saved;
                    if (--unanswered == 0)
                        callback?.Invoke(allSaved);
                }
            );
    }

    void Save(string containerKey, bool isImmediate, Action<string, bool>? callback)
    {
        // The caller's callback runs before the public event.
        void Finish(bool saved)
        {
            callback?.Invoke(containerKey, saved);
            (saved ? SavingContainerSucceeded : SavingContainerFailed)?.Invoke(containerKey);
        }

        // Raised before the checks, so a refused save is announced as well and then ends in
        // SavingContainerFailed.
        WillSaveContainer?.Invoke(containerKey);
        if (ControllerToSave(containerKey) is { } controller)
            controller.FilterAndSaveProperties(isImmediate, Finish);
        else
            Finish(false);
    }

    /// <summary>
    /// Null means that the save is refused and the reason has been logged; Save turns it into a
    /// failed result.
    /// </summary>
    DataContainerController? ControllerToSave(string containerKey)
    {
        if (!IsInitialized)
        {
            Log.Warning($"Cannot save data of data container '{containerKey}' until data service is initialized");
            return null;
        }
        Log.Info($"Save Data Container '{containerKey}'");
        DataContainerController? controller = Controller(containerKey);
        if (controller is null)
            Log.Error($"Unknown Data Container '{containerKey}'");
        return controller;
    }

    void SaveProperty(string key, bool isImmediate, Action<string, bool>? callback)
    {
        void Finish(bool saved)
        {
            callback?.Invoke(key, saved);
            (saved ? SavingPropertySucceeded : SavingPropertyFailed)?.Invoke(key);
        }

        WillSaveProperty?.Invoke(key);
        // Each case relies on the one before: the record gives the container key, and the key
        // gives the controller. A null or empty key marks a temporary property. The refusals fall
        // through to Finish(false), while an accepted save returns early and leaves Finish to the
        // controller's answer.
        if (properties.GetPropertyData(key) is not { } record)
            Log.Warning($"Property '{key}' not found.");
        else if (record.CurrentDataContainerKey is not { Length: > 0 } containerKey)
            Log.Warning($"Property '{key}' is a temporary property and as such cannot be saved.");
        else if (Controller(containerKey) is not { } controller)
            Log.Error($"Cannot save property '{key}' because data container '{containerKey}' does not exist.");
        else
        {
            controller.SaveProperty(record, isImmediate, (_, saved) => Finish(saved));
            return;
        }
        Finish(false);
    }

    /// <summary>
    /// When allowClearAndQuit is false nothing happens at all: the data stays and the quit or
    /// restart is not run either. The setting therefore governs the reinitializing variants too.
    /// </summary>
    void Clear(IEnumerable<string> containerKeys, Action then)
    {
        if (!dataConfig.allowClearAndQuit)
            return;
        // An unknown key is skipped. The loop is finished before SaveAll starts, which matters
        // because the keys can be a live view of the dictionary and a restart may change it.
        foreach (string containerKey in containerKeys)
            Controller(containerKey)?.DeleteAllProperties();
        // Saves after deleting, before the quit or restart. This covers all the controllers, even
        // when only one container was cleared, and the continuation runs whether or not the save
        // succeeded.
        SaveAll(_ => then());
    }

    /// <summary>
    /// Attached to the configuration object itself, so the controllers can pick up changed settings
    /// without a restart.
    /// </summary>
    void OnConfigUpdated()
    {
        foreach (DataContainerController controller in dataContainerControllers.Values)
            controller.UpdateConfigSettings();
    }

    void OnPropertyCreated(PropertyData record) => PropertyCreated?.Invoke(record.Key);

    void OnPropertyRemoved(PropertyData record) => PropertyRemoved?.Invoke(record.Key);

    void OnContainerReady(DataContainerController controller) =>
        ContainerInitializationSucceeded?.Invoke(controller.Key);

    void OnContainerFailed(DataContainerController controller) => ContainerInitializationFailed?.Invoke(controller.Key);

    void OnFormatError(string containerKey) => DataFormatError?.Invoke(containerKey);

    /// <summary>
    /// Both actions are passed on untouched; the choice is left to the subscriber, and this service
    /// keeps no record of the conflict.
    /// </summary>
    void OnConflict(
        string key,
        IReadonlyDataContainer current,
        IReadonlyDataContainer other,
        Action keepCurrent,
        Action takeOther
    ) => DataConflict?.Invoke(key, current, other, keepCurrent, takeOther);
}
