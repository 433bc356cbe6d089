using System.Runtime.CompilerServices;
using Keystane.Advertisements;
using Keystane.Audio;
using Keystane.Data;
using Keystane.Input;
using Keystane.Localization;
using Keystane.Plugins;
using Keystane.States;
using Keystane.Store;
using Keystane.UI;

namespace Keystane;

/// <summary>
/// The one way to the framework's services. A slot throws while its service does not exist; ask
/// <see cref="GetService{T}"/> when it may be absent.
/// </summary>
public static class Core
{
    static readonly CoreInitializer Initializer = new(typeof(Core));

    public static event Action? WillInitialize;
    public static event Action? InitializationSucceeded;
    public static event Action? InitializationFailed;
    public static event Action? WillDeinitialize;
    public static event Action? Deinitialized;

    // The initializer finds each slot by its type, and fills it before any service starts.
    public static Config Config
    {
        get => Filled(field);
        private set;
    }
    public static IEngineHostService EngineHost
    {
        get => Filled(field);
        private set;
    }
    public static IActivityService Activity
    {
        get => Filled(field);
        private set;
    }
    public static IStateService States
    {
        get => Filled(field);
        private set;
    }
    public static IInputService Input
    {
        get => Filled(field);
        private set;
    }
    public static IDataService Data
    {
        get => Filled(field);
        private set;
    }
    public static IUIService UI
    {
        get => Filled(field);
        private set;
    }
    public static ILocaleService Locale
    {
        get => Filled(field);
        private set;
    }
    public static IAudioService Audio
    {
        get => Filled(field);
        private set;
    }
    public static IAdvertsService Adverts
    {
        get => Filled(field);
        private set;
    }
    public static IPluginsService Plugins
    {
        get => Filled(field);
        private set;
    }
    public static IStoreService Store
    {
        get => Filled(field);
        private set;
    }
    public static ILoggerConfiguratorService LoggerConfigurator
    {
        get => Filled(field);
        private set;
    }
    public static IRemoteConfigHandler RemoteConfigHandler
    {
        get => Filled(field);
        private set;
    }

    /// <summary>The framework's own scene, whose objects are destroyed when the framework stops.</summary>
    public static Scene Scene => field is { IsLoaded: true } ? field : field = Scenes.Create("Core");

    /// <summary>Whether <see cref="Config"/> is loaded.</summary>
    public static bool HasConfig => Initializer.Config is not null;

    public static bool IsInitialized => Initializer.IsInitialized;

    public static bool IsDeinitializing { get; private set; }

    /// <summary>
    /// The start-up hook, which the host calls once after the engine has started: loads the configuration and, when
    /// that asks for it, initialises the framework.
    /// </summary>
    public static void Boot(CoreOptions? options = null)
    {
        Initializer.Options = options ?? new CoreOptions();
        if (Initializer.ServicesFacadeConfig.initializeCoreAutomatically)
            Initialize();
    }

    /// <summary>The running service or module of that type, or null.</summary>
    public static T? GetService<T>()
        where T : class => Initializer.GetService<T>();

    /// <inheritdoc cref="GetService{T}"/>
    internal static object? GetService(Type type) => Initializer.GetService(type);

    /// <inheritdoc cref="GetService{T}"/>
    public static T? GetModule<T>()
        where T : class => GetService<T>();

    /// <summary>A service or module that must be running.</summary>
    public static T Require<T>()
        where T : class => GetService<T>() ?? Filled<T>(null, typeof(T).Name);

    public static void Initialize() => Initialize(null);

    /// <summary>Starts the framework. Ignored, callback and all, while it is running or starting.</summary>
    public static void Initialize(Action<bool>? callback)
    {
        if (Initializer.IsInitialized || Initializer.IsInitializing)
            return;
        WillInitialize?.Invoke();
        var initScene = Initializer.ServicesFacadeConfig.coreInitScenePath is { Length: > 0 } path
            ? Scenes.Load(path)
            : null;
        Initializer.Initialize(success =>
        {
            if (initScene is not null)
                Scenes.Unload(initScene);
            if (success)
                OnInitializationSucceeded();
            else
                InitializationFailed?.Invoke();
            callback?.Invoke(success);
        });
    }

    public static void Deinitialize() => Deinitialize(null);

    /// <summary>Stops the framework; <c>Core.Deinitialize(Core.Initialize)</c> restarts it.</summary>
    public static void Deinitialize(Action? callback)
    {
        WillDeinitialize?.Invoke();
        IsDeinitializing = true;
        if (GetService<IStateService>() is { IsInitialized: true } states)
            states.Shutdown(() => DeinitializeServices(callback));
        else
            DeinitializeServices(callback);
    }

    /// <summary>Hands the back key to the focused window if that wants it, else to the active state.</summary>
    public static void RequestBack()
    {
        var ui = GetService<IUIService>();
        if (ui?.GetCurrentFocusedWindow() is IBackRequestHandler window)
            window.ProcessBackRequest();
        else if (GetService<IStateService>() is { } states)
            states.ProcessBackRequest();
        else
            ui?.HideCurrentFocusedWindow();
    }

    static void OnInitializationSucceeded()
    {
        GetService<IStateService>()?.Run();
        InitializationSucceeded?.Invoke();
    }

    static void DeinitializeServices(Action? callback)
    {
        foreach (var root in Scene.Roots.ToArray())
            root.DestroyNow();
        Initializer.Deinitialize(() =>
        {
            IsDeinitializing = false;
            Deinitialized?.Invoke();
            callback?.Invoke();
        });
    }

    static T Filled<T>(T? slot, [CallerMemberName] string name = "")
        where T : class => slot ?? throw new InvalidOperationException($"The framework has no {name} at this time.");
}
