using Keystane.UI;

namespace SolvaryStore.Config;

/// <summary>How a store popup shows itself.</summary>
public enum StorePopupType
{
    MessageDialog = 0,
    UIWindow = 1,

    /// <summary>No popup: the flow goes on as if it had been confirmed.</summary>
    None = 2,
}

/// <summary>The six popups of the store; the configuration may leave out any of them, which then shows nothing.</summary>
public class StorePopupsConfig
{
    public StorePopupConfig? purchaseQueryPopup;
    public StorePopupConfig? purchaseSuccessPopup;
    public StorePopupConfig? purchaseFailPopup;
    public StorePopupConfig? restoreSuccessPopup;
    public StorePopupConfig? restoreFailPopup;
    public StorePopupConfig? storeNotReadyPopup;

    public IEnumerable<StorePopupConfig?> All =>
        [
            purchaseQueryPopup,
            purchaseSuccessPopup,
            purchaseFailPopup,
            restoreSuccessPopup,
            restoreFailPopup,
            storeNotReadyPopup,
        ];
}

/// <summary>One popup: a message dialog with its content, or a window of the game loaded from a path.</summary>
public class StorePopupConfig
{
    public StorePopupType type = StorePopupType.None;
    public string windowResourcesPrefabPath = "";
    public MessageDialogContent? dialogContent;
}
