using SolvaryStore.Config;

namespace SolvaryStore.UI;

/// <summary>The store's six popups; each exists, configured or not.</summary>
public class StorePopups
{
    public StorePopup PurchaseQueryPopup { get; }
    public StorePopup PurchaseSuccessPopup { get; }
    public StorePopup PurchaseFailPopup { get; }
    public StorePopup RestoreSuccessPopup { get; }
    public StorePopup RestoreFailPopup { get; }
    public StorePopup StoreNotReadyPopup { get; }

    /// <summary>The popups of a configuration that may have none, before its catalogue is loaded.</summary>
    public StorePopups(StorePopupsConfig? config)
    {
        PurchaseQueryPopup = new(config?.purchaseQueryPopup);
        PurchaseSuccessPopup = new(config?.purchaseSuccessPopup);
        PurchaseFailPopup = new(config?.purchaseFailPopup);
        RestoreSuccessPopup = new(config?.restoreSuccessPopup);
        RestoreFailPopup = new(config?.restoreFailPopup);
        StoreNotReadyPopup = new(config?.storeNotReadyPopup);
    }
}
