using System.Reflection;
using Keystane.Plugins;
using Keystane.Utility;

namespace Keystane;

/// <summary>Creates the services, starts them one after another, and stops them in reverse order.</summary>
/// <param name="coreClassType">The locator whose static slots receive the instances, each found by its type.</param>
public sealed class CoreInitializer(Type coreClassType)
{
    readonly Type coreClassType = coreClassType ?? throw new ArgumentNullException(nameof(coreClassType));
    List<CoreServiceInitializer> coreServiceInitializers = [];
    IRemoteConfigHandler? remoteConfigHandler;
    ServicesFacadeConfig? servicesFacadeConfig;

    public CoreOptions Options { get; set; } = new();

    public bool IsInitialized { get; private set; }

    public bool IsInitializing { get; private set; }

    public bool IsDeinitializing { get; private set; }

    public Config? Config { get; private set; }

    public ServicesFacadeConfig ServicesFacadeConfig =>
        servicesFacadeConfig ??= InitializeLocalConfig()
            .GetDeserializedPropertyTree<ServicesFacadeConfig>(ServicesFacadeConfig.ConfigKey);

    /// <summary>The first service or module, in starting order, that is a <typeparamref name="T"/>.</summary>
    public T? GetService<T>()
        where T : class
    {
        foreach (var entry in coreServiceInitializers)
        {
            if (entry.ServiceInstance is T service)
                return service;
        }
        return null;
    }

    /// <summary>The first service or module, in starting order, that is a <paramref name="type"/>.</summary>
    public object? GetService(Type type) =>
        coreServiceInitializers.Find(entry => type.IsInstanceOfType(entry.ServiceInstance))?.ServiceInstance;

    /// <summary>Loads the configuration document, unless it is loaded already.</summary>
    public Config InitializeLocalConfig()
    {
        if (Config is not null)
            return Config;
        var slot =
            SlotOf(typeof(Config))
            ?? throw new ArgumentException(
                $"Type '{coreClassType.FullName}' does not contain public static Config property and as such is not "
                    + "fit to be treated as 'Core' class."
            );
        Config = ConfigTools.LoadConfig(overlays: Options.ConfigOverlays);
        slot.SetValue(null, Config);
        return Config;
    }

    public void Initialize(Action<bool>? callback)
    {
        if (IsInitialized)
            Log.Warning("Core is already initialized. Cannot initialize it again until it's deinitialized.");
        else if (IsInitializing)
        {
            Log.Warning(
                "Core is in process of initialization. Cannot Initialize it again until current initialization "
                    + "process fails or until it's deinitialized."
            );
        }
        else
            BeginInitialization(callback);
    }

    public void Deinitialize(Action? callback)
    {
        if (IsInitialized && !IsDeinitializing)
        {
            IsDeinitializing = true;
            Log.InfoFormat("Deinitializing Core class of type '{0}'", coreClassType);
            DeinitializeSequential(coreServiceInitializers.Count - 1, callback);
            return;
        }
        Log.Warning(
            IsInitialized
                ? "Core is being deinitialized. Cannot start another deinitialization process until current one is finished."
                : "Cannot start deinitialization process until Core is initialized."
        );
        callback?.Invoke();
    }

    PropertyInfo? SlotOf(Type type) =>
        coreClassType
            .GetProperties(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            .FirstOrDefault(slot => slot.PropertyType == type);

    void BeginInitialization(Action<bool>? callback)
    {
        IsInitializing = true;
        InitializeLocalConfig();
        CreateRemoteConfigHandler();
        if (remoteConfigHandler is not null && ServicesFacadeConfig.waitForRemoteConfig)
        {
            remoteConfigHandler.Initialize(() => InitializeServices(callback));
            return;
        }
        remoteConfigHandler?.Initialize(null);
        InitializeServices(callback);
        if (!ConfigTools.IsConfigFileUnchanged)
            GetService<IPluginsService>()?.Tracking.LogEvent("core_config_hash_mismatch");
    }

    void CreateRemoteConfigHandler()
    {
        if (SlotOf(typeof(IRemoteConfigHandler)) is not { } slot)
            return;
        var type = ReflectionUtility.GetType(ServicesFacadeConfig.remoteConfigHandlerTypeName);
        if (type is { IsAbstract: false } && type.IsAssignableTo(typeof(IRemoteConfigHandler)))
        {
            remoteConfigHandler = (IRemoteConfigHandler?)ReflectionUtility.CreateInstance(type);
            slot.SetValue(null, remoteConfigHandler);
        }
    }

    void InitializeServices(Action<bool>? callback)
    {
        var config = InitializeLocalConfig();
        Exceptions.Initialize(config.GetPropertyTree(DiagnosticsConfig.ConfigKey));
        if (new ServiceOrder(new ServiceDiscovery(config, Options.Services).Discover()).Sort() is not { } ordered)
        {
            IsInitializing = false;
            callback?.Invoke(false);
            return;
        }
        coreServiceInitializers = ordered;
        foreach (var entry in ordered)
        {
            entry.CorePropertyInfo = SlotOf(entry.ServiceIdentifyingType);
            entry.CreateServiceInstance();
        }
        InitializeSequential(0, callback);
    }

    void InitializeSequential(int index, Action<bool>? callback)
    {
        if (index == coreServiceInitializers.Count)
        {
            OnInitializationFinished(true, callback);
            return;
        }
        var entry = coreServiceInitializers[index];
        entry.InitializeService(result =>
        {
            Log.InfoFormat("Initialize service of type '{0}'", entry.ServiceType);
            if (result || IsFailureTolerated(entry))
            {
                InitializeSequential(index + 1, callback);
                return;
            }
            Log.ErrorFormat(
                "Core initialization failed. Service that failed to initialize is '{0}'",
                entry.ServiceType.FullName
            );
            OnInitializationFinished(false, callback);
        });
    }

    bool IsFailureTolerated(CoreServiceInitializer entry) =>
        !entry.FailCoreInitializationOnServiceInitializationFail
        || ServicesFacadeConfig.ignoredInitializationFailureTypes.Exists(name => name == entry.ServiceType.FullName);

    void OnInitializationFinished(bool result, Action<bool>? callback)
    {
        Log.InfoFormat("'{0}' initialization finished with {1}.", coreClassType.Name, result ? "success" : "failure");
        IsInitializing = false;
        IsInitialized = result;
        callback?.Invoke(result);
    }

    void DeinitializeSequential(int index, Action? callback)
    {
        if (index >= 0)
        {
            var entry = coreServiceInitializers[index];
            Log.InfoFormat("Deinitialize service of type '{0}'", entry.ServiceType);
            entry.DeinitializeService(() => DeinitializeSequential(index - 1, callback));
        }
        else if (remoteConfigHandler is not null)
            remoteConfigHandler.Deinitialize(() => OnDeinitializationFinished(callback));
        else
            OnDeinitializationFinished(callback);
    }

    void OnDeinitializationFinished(Action? callback)
    {
        foreach (var entry in coreServiceInitializers)
            entry.ClearServiceInstance();
        coreServiceInitializers = [];
        remoteConfigHandler = null;
        servicesFacadeConfig = null;
        Config = null;
        SlotOf(typeof(IRemoteConfigHandler))?.SetValue(null, null);
        SlotOf(typeof(Config))?.SetValue(null, null);
        IsInitialized = false;
        IsDeinitializing = false;
        callback?.Invoke();
    }
}
