using Keystane.UI;

namespace ORVEX;

/// <summary>Finds the game's windows for the stakes layer, which cannot count on any of them.</summary>
internal static class BettingWindows
{
    public static T? Find<T>()
        where T : class, IWindow => Core.GetService<IUIService>()?.GetWindow<T>();

    public static IWindow? Find(string? key) =>
        string.IsNullOrEmpty(key) ? null : Core.GetService<IUIService>()?.GetWindow(key);

    /// <summary>Like <see cref="Find{T}"/>, with a warning when the game has no such window.</summary>
    public static T? Expect<T>()
        where T : class, IWindow
    {
        T? window = Find<T>();
        if (window is null)
            Log.Warning($"No registered window implements {typeof(T).Name}.");
        return window;
    }

    public static void Show<T>()
        where T : class, IWindow => Expect<T>()?.Show();

    public static void ShowMessage(string titleKey, string textKey, Action<int>? pressed) =>
        Core.UI.PredefinedWindows.MessageDialog?.Show(titleKey, textKey, ["okText"], pressed);
}
