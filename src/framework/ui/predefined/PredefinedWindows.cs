namespace Keystane.UI;

/// <summary>Where one predefined window comes from; with an empty path, the first registered one of its kind serves.</summary>
public class DefinedWindowConfig
{
    public string? windowType;
    public string windowPrefabPath = "";
}

/// <summary>The catalog paths of the predefined windows and of those that are loaded at start.</summary>
public class DefinedWindowsConfig
{
    public string messageDialogPrefabPath = "UI/DefinedWindows/MessageDialog";
    public int messageDialogPoolSize;
    public DefinedWindowConfig loadingWindow = new() { windowPrefabPath = "UI/DefinedWindows/LoadingWindow" };
    public DefinedWindowConfig activityWindow = new() { windowPrefabPath = "UI/DefinedWindows/ActivityWindow" };
    public List<string> preloadedWindowsPrefabsPaths = [];
}

/// <summary>The windows that services use without knowing the game's screens.</summary>
public interface IPredefinedWindows
{
    ILoadingWindow? LoadingWindow { get; }
    IMessageDialog MessageDialog { get; }
    IWindow? ActivityWindow { get; }
}

/// <summary>Loads the loading and the activity window on first use.</summary>
public class PredefinedWindows : IPredefinedWindows
{
    DefinedWindowsConfig windowsConfig = new();

    public ILoadingWindow? LoadingWindow => field ??= GetPredefinedWindow<ILoadingWindow>(windowsConfig.loadingWindow);
    public IWindow? ActivityWindow => field ??= GetPredefinedWindow<IWindow>(windowsConfig.activityWindow);
    public IMessageDialog MessageDialog { get; } = new MessageDialog();

    public void Initialize(DefinedWindowsConfig config)
    {
        windowsConfig = config;
        MessageDialog.Initialize(config.messageDialogPrefabPath);
    }

    static T? GetPredefinedWindow<T>(DefinedWindowConfig config)
        where T : class, IWindow =>
        string.IsNullOrEmpty(config.windowPrefabPath)
            ? Core.UI.GetWindow<T>()
            : (T?)Core.UI.LoadAndRegisterWindow(config.windowPrefabPath);
}
