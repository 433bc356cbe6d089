using Keystane;
using Keystane.UI;
using SolvaryStore.Config;

namespace SolvaryStore.UI;

/// <summary>One store popup: a message dialog, a window of the game, or nothing at all.</summary>
public class StorePopup
{
    /// <summary>How the popup shows itself, none for a popup that the configuration leaves out.</summary>
    StorePopupConfig? popupConfig;
    IStoreWindow? popupWindow;

    public StorePopup(StorePopupConfig? config) => Initialize(config);

    public StorePopupType Type => popupConfig?.type ?? StorePopupType.None;

    public bool IsEnabled => popupConfig is not null && popupConfig.type != StorePopupType.None;

    public void Initialize(StorePopupConfig? config)
    {
        popupConfig = config;
        if (config is not { type: StorePopupType.UIWindow } || Core.GetService<IUIService>() is not { } ui)
            return;
        var window = ui.LoadAndRegisterWindow(config.windowResourcesPrefabPath, "");
        popupWindow = window as IStoreWindow;
        if (popupWindow is null)
            Log.Error("All windows used in store have to inherit from StoreWindow");
    }

    /// <summary>Shows the popup for an item and reports whether to go on.</summary>
    public void ShowPopup(string? itemID, Action<bool> callback)
    {
        if (Type == StorePopupType.None)
        {
            callback(true);
            return;
        }
        if (Core.GetService<IUIService>() is not { } ui)
        {
            Log.Warning("UI service is not installed. Store popups will not work until it's installed.");
            callback(true);
            return;
        }
        if (Type == StorePopupType.UIWindow)
        {
            if (popupWindow is null)
                callback(false);
            else
                popupWindow.Show(itemID ?? "", callback);
            return;
        }
        var content = popupConfig?.dialogContent ?? new MessageDialogContent();
        ui.PredefinedWindows.MessageDialog.Show(content, pressed => callback(Confirms(content, pressed)));
    }

    // In a two-button dialog the second button confirms.
    static bool Confirms(MessageDialogContent content, int pressed) =>
        content.buttonsContent is { } buttons && (buttons.Length < 2 || pressed == 1);
}
