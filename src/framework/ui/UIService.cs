/*
 * Builds a persistent scene object with a camera and a window hierarchy, then serves window calls
 * mostly by handing them to that hierarchy. Initialize loads the config, builds the root, preloads
 * windows, and starts the scene scan and the back key; Deinitialize takes these down. Windows
 * arrive from a catalog template through LoadAndRegisterWindow or from loaded scenes through
 * LookForNewWindows, and both register first, then check requirements, then initialise. Members
 * that reach the root, the camera or the hierarchy throw until CreateUi has run.
 */
using Keystane.Localization;
using Keystane.UI.Legacy;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;

namespace Keystane.UI;

/// <summary>Builds the UI root with its camera and hierarchy, and is the game's one door to them.</summary>
[RequiredServices(typeof(IEngineHostService))]
[InitializeAfterServices(typeof(ILoggerConfiguratorService), typeof(ILocaleService))]
[FormerlyKnownAs("Keystane.UI.UIModule")]
public partial class UIService : AsyncCoreService, IUIService, IButtonWasClickedMethodHandler
{
    readonly PredefinedWindows predefinedWindows = new();
    DefinedWindows? definedWindows;
    /// <summary>
    /// Holds the defaults until Initialize loads the real settings, so Layer can be read early and
    /// then gives 5.
    /// </summary>
    UIConfig config = new();
    SceneObject? root;
    Camera? camera;
    Hierarchy? hierarchy;
    WindowDiscovery? discovery;
    BackKey? backKey;

    public SceneObject Root => root ?? throw NotStarted();
    public Camera Camera => camera ?? throw NotStarted();
    public Hierarchy Hierarchy => hierarchy ?? throw NotStarted();
    public int Layer => config.uiLayer;
    public bool IsShrankToSafeArea => hierarchy is { IsShrankToSafeArea: true };
    public bool IsAnyWindowInTransition => Hierarchy.IsInTransition;
    public IPredefinedWindows PredefinedWindows => predefinedWindows;
    /// <summary>
    /// Made on first use over the same predefinedWindows that Initialize sets up, so it can be
    /// asked for before the start.
    /// </summary>
    public IDefinedWindows DefinedWindows => definedWindows ??= new DefinedWindows(predefinedWindows);
    public IWindowsPools WindowsPools { get; } = new WindowsPools();

    /// <summary>
    /// A key the hierarchy rejects ends the call silently, with nothing added. An entry that is not
    /// a live Window is added but neither bound nor logged.
    /// </summary>
    public void RegisterWindow(IWindow window)
    {
        if (!Hierarchy.IsValidWindowKey(window.Key))
            return;
        Hierarchy.AddWindow(window);
        if (window is Window element && element.IsAlive())
        {
            element.BindToHierarchy(Hierarchy, Layer, config.resetWindowPoistionAtInit);
            Log.Info($"[ui] Registered a window with key \"{window.Key}\"");
        }
    }

    public IWindow? LoadAndRegisterWindow(string? resourcesPath, string? overrideKey = null)
    {
        if (BuildWindow(resourcesPath) is not { } window)
            return null;

        string key = string.IsNullOrEmpty(overrideKey) ? window.Key : overrideKey;
        if (!Hierarchy.IsValidWindowKey(key))
        {
            Exceptions.Throw(new ArgumentException($"Window with key {key} is already registered in hierarchy"));
            return null;
        }

        // RegisterWindow reads window.Key, so an override must be in place before it runs.
        if (key != window.Key)
            window.SetKeyInternal(key);
        // Woken first, so that its behaviours have been created by the time it is initialised.
        Root.Scene?.Add(window.Owner);
        RegisterWindow(window);
        WindowRequirements.Check([window], IsRegistered);
        window.TryInitialize();
        // An empty SourceScene marks the window as not bound to a scene, which
        // UnloadRegisteredWindow demands before it destroys one.
        window.SourceScene = "";
        window.Owner.LocalScale = Vector3.One;
        return window;
    }

    public void UnloadRegisteredWindow(string windowKey) => UnloadRegisteredWindow(GetWindow(windowKey));

    /// <summary>
    /// Takes the window out of the hierarchy before its owner is destroyed. Null, which an unknown
    /// key in the other overload can lead to, and scene-bound windows are logged and left alone.
    /// </summary>
    public void UnloadRegisteredWindow(IWindow? window)
    {
        if (window is null)
            Log.Error("Window to unregister is null");
        else if (window.SourceScene.Length > 0)
            Log.Error($"Can't unload window {window.Key} because it's bound to scene");
        else
        {
            Hierarchy.RemoveWindow(window.Key);
            if (window is Window { useWindowPool: true })
                WindowsPools.ReleasePooledWindow(window);
            (window as Behaviour)?.Owner.Destroy();
        }
    }

    public IWindow? GetCurrentFocusedWindow() => Hierarchy.CurrentFocusedWindow;

    public IWindow? GetTopHistoryWindow() => Hierarchy.TopHistoryWindow;

    public List<IWindow> GetWindowsHistory() => Hierarchy.WindowsHistory;

    public IWindow? HideCurrentFocusedWindow() => Hierarchy.HideCurrentFocusedWindow();

    public void DropWindowsFromGroup(string groupKey) => Hierarchy.DropWindowsFromGroup(groupKey);

    public void RemoveWindowFromHistory(IHistoryTrigger window) => Hierarchy.RemoveWindowFromHistory(window);

    public void PushWindowToHistory(string windowKey)
    {
        var window = GetWindow(windowKey);
        if (window is IHistoryTrigger trigger)
            Hierarchy.AddWindowToHistory(trigger);
        else if (window is null)
            Log.Error($"Can't push window {windowKey} to history, because it can't be found in Core!");
        else
            Log.Error($"Can't push window {windowKey} to history, because it's not valid history trigger");
    }

    public IWindow? GetWindow(string key) => Hierarchy.GetWindow(key);

    public IWindow? GetWindow(Type windowType) => GetWindows(windowType).FirstOrDefault();

    public M? GetWindow<M>()
        where M : class => Hierarchy.GetWindow<M>();

    public M? GetWindow<M>(string key)
        where M : class => Hierarchy.GetWindow<M>(key);

    public List<M> GetWindows<M>() => Hierarchy.GetWindows<M>();

    public List<IWindow> GetWindows() => Hierarchy.GetWindows();

    public List<IWindow> GetWindows(Type windowType) => Hierarchy.GetWindows(windowType);

    /// <summary>
    /// Returns the window found under the key, not whether the show went through; when none is
    /// found, nothing is shown and the result is null.
    /// </summary>
    public IWindow? ShowWindow(string key)
    {
        var window = GetWindow(key);
        window?.Show();
        return window;
    }

    public IWindow? HideWindow(string key)
    {
        var window = GetWindow(key);
        window?.Hide();
        return window;
    }

    /// <summary>Makes one throwaway hit test, after which the canvases remember no graphic of an unloaded scene.</summary>
    public void CleanUpCanvases() => UiEvents.HitTest(Vector2.Zero);

    public void LookForNewWindows()
    {
        var groups = Scenes.FindAll<WindowGroup>();
        // ToList reads the windows now, because the groups are destroyed on the next line and a
        // lazy query would run after that.
        var windows = groups.SelectMany(group => group.GetWindows()).ToList();
        groups.ForEach(group => group.DestroyNow());

        // All are registered before any is initialised, so that they can find each other while they initialise, and
        // what each requires is checked before it is used.
        windows.ForEach(RegisterWindow);
        WindowRequirements.Check(windows, IsRegistered);
        windows.ForEach(window => window.TryInitialize());
        Scenes.FindAll<PurgeableUIHierarchy>().ForEach(hierarchy => hierarchy.Purge());
    }

    bool IsRegistered(Type windowType) => GetWindows(windowType).Count > 0;

    /// <summary>
    /// The order matters: the config feeds Layer and the hierarchy, and CreateUi must precede the
    /// preloads, which need Root and Hierarchy. The callback reports success last.
    /// </summary>
    protected override void Initialize(Action<bool> callback)
    {
        Log.Info("[ui] Starting Initialization of UI service...");
        WindowsPools.Initialize();
        config = Core.Config.GetDeserializedPropertyTree<UIConfig>(UIConfig.ConfigKey);
        CreateUi();

        predefinedWindows.Initialize(config.definedWindowsConfig);
        foreach (string path in config.definedWindowsConfig.preloadedWindowsPrefabsPaths)
            LoadAndRegisterWindow(path);

        discovery = new(LookForNewWindows);
        discovery.Start(config.lookForNewWindowsEvent);
        backKey = new(config);
        // The setting is read here for the subscription and again in each Poll, so back that is
        // off at the start stays off until the next Initialize, while switching it off later works
        // from the next poll.
        if (backKey.IsEnabled)
            Core.EngineHost.Update += backKey.Poll;
        callback(true);
    }

    /// <summary>
    /// Scans and back polling are detached before the hierarchy is disposed, so neither can reach
    /// it half torn down. Removing a Poll that was never added does nothing.
    /// </summary>
    protected override void Deinitialize(Action callback)
    {
        discovery?.Stop();
        if (backKey is not null)
            Core.EngineHost.Update -= backKey.Poll;
        Hierarchy.Dispose();
        WindowsPools.Deinitialize();
        // At once: the next start may follow in this frame, and the old windows must leave while their services are here.
        Root.DestroyNow();
        callback();
    }

    static InvalidOperationException NotStarted() => new("The UI service has not been initialised.");

    /// <summary>
    /// Gives null for an empty path or an unknown template after logging it. A template without a
    /// Window goes to Exceptions.Throw, and null is returned if that call comes back.
    /// </summary>
    static Window? BuildWindow(string? path)
    {
        if (string.IsNullOrEmpty(path))
            Log.Error("[ui] A window resource path is null or empty");
        else if (Catalog.Find<Template>(path) is not { } template)
            Log.Error("[ui] Loaded prefab is null");
        else if (template.Build().Get<Window>() is { } window)
            return window;
        else
            Exceptions.Throw(new ArgumentException($"Prefab in the path \"{path}\" does not have Window component"));
        return null;
    }

    /// <summary>
    /// Root and camera are made first because both kinds of hierarchy take them in their
    /// constructors.
    /// </summary>
    void CreateUi()
    {
        root = new SceneObject("Core UI") { Layer = Layer, Position = config.instantiateAtPosition };
        var eye = new SceneObject("Camera") { Layer = Layer };
        // The mask is a single bit, so the camera is limited to the UI layer: layer 5 gives 1 << 5
        // = 32.
        camera = eye.Add(
            new Camera
            {
                IsOrthographic = true,
                OrthographicSize = 5,
                Near = -10,
                Far = 10,
                Backdrop = Backdrop.None,
                Depth = 10,
                LayerMask = 1 << Layer,
            }
        );
        root.With(eye).Persist();
        hierarchy = config.useCanvasHierarchy
            ? new CanvasHierarchy(root, camera, config)
            : new TransformHierarchy(root, camera, config);
    }
}
