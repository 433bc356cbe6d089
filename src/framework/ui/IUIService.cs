using Keystane.UI.Legacy;
using Quiverhall.Engine.Graphics;

namespace Keystane.UI;

/// <summary>Finds, shows and hides the game's windows.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/uiModuleType", "Keystane.UI.UIService")]
[ServiceInitializationConfiguration(true)]
public interface IUIService : IAsyncCoreService, IWindowEvents
{
    /// <summary>Raised with the tracking id of a clicked button that has one.</summary>
    event Action<string>? ButtonClicked;

    Camera Camera { get; }
    int Layer { get; }
    bool IsShrankToSafeArea { get; }
    IDefinedWindows DefinedWindows { get; }
    IPredefinedWindows PredefinedWindows { get; }
    IWindowsPools WindowsPools { get; }

    void RegisterWindow(IWindow window);

    /// <summary>Builds, registers and initialises the window at a catalog path, under its own key unless one is given.</summary>
    IWindow? LoadAndRegisterWindow(string? resourcesPath, string? overrideKey = null);
    void UnloadRegisteredWindow(IWindow? window);
    void UnloadRegisteredWindow(string windowKey);

    IWindow? GetCurrentFocusedWindow();
    IWindow? GetTopHistoryWindow();
    List<IWindow> GetWindowsHistory();

    /// <summary>Hides the focused window and gives the one that is expected to take over.</summary>
    IWindow? HideCurrentFocusedWindow();
    void DropWindowsFromGroup(string groupKey);

    /// <summary>Files a window in the history without showing it, so that going back leads to it.</summary>
    void PushWindowToHistory(string windowKey);
    void RemoveWindowFromHistory(IHistoryTrigger window);

    IWindow? GetWindow(string key);
    IWindow? GetWindow(Type windowType);
    M? GetWindow<M>()
        where M : class;
    M? GetWindow<M>(string key)
        where M : class;
    List<M> GetWindows<M>();

    /// <summary>The first window of a kind that must have been registered by now.</summary>
    M RequireWindow<M>()
        where M : class => GetWindow<M>() ?? throw new InvalidOperationException($"No {typeof(M).Name} is registered.");

    IWindow? ShowWindow(string key);
    IWindow? HideWindow(string key);
    void CleanUpCanvases();

    /// <summary>Registers and initialises the windows that loaded scenes have brought.</summary>
    void LookForNewWindows();
}

/// <summary>Receives the tracking ids of clicked buttons.</summary>
public interface IButtonWasClickedMethodHandler
{
    void ButtonWasClicked(string trackingId);
}

/// <summary>A former name of <see cref="IUIService"/>.</summary>
[Obsolete("IUIModule is obsolete. Use IUIService instead.")]
public interface IUIModule : IUIService;

/// <summary>The former name of <see cref="UIService"/>.</summary>
[Obsolete("UIModule is obsolete. Use UIService instead.")]
public interface UIModule : IUIService;
