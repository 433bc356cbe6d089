/*
 * Imitates an in-app store with delayed outcomes. Initialization, restore and purchase each make
 * their own TestEvent, so overlapping requests do not disturb each other, and the configured
 * result is read when the delay ends. Restored and new purchases both go through ReportPurchase.
 * Prices come straight from Settings, which falls back to a shared default section when there is
 * no node.
 */
using System.Globalization;
using Keystane.Native;
using Keystane.Plugins;
using Keystane.TestPlugins.TestConfig;

namespace Keystane.TestPlugins.Store;

/// <summary>A store that charges nothing, remembers nothing between runs, and answers as configured.</summary>
public class StoreNative : TestArea, IStoreNative
{
    /// <summary>
    /// Only the restore result is set here. The other answers without a node follow the defaults of
    /// StoreNativeConfig.
    /// </summary>
    static readonly StoreNativeConfig WithoutNode = new() { restoreItemsResult = ActionResult.Fail };

    readonly HashSet<string> initializedItems = [];

    public event Action<string, bool>? PurchaseSuccess;
    public event Action<string, IPurchaseArgs>? PurchaseSucceeded;
    public event Action<string>? PurchaseFail;
    public event Action? RestoreSuccess;
    public event Action? RestoreFail;
    public event Action? InitItemsSuccess;
    public event Action? InitItemsFail;

    public event Action<string>? SubscriptionStarted
    {
        add { }
        remove { }
    }
    public event Action<string>? SubscriptionStopped
    {
        add { }
        remove { }
    }

    StoreNativeConfig Settings => Node?.store ?? WithoutNode;

    public void InitItems(string[] items)
    {
        // Recorded at once, so IsItemInitialized does not wait for the delayed answer. Repeated
        // ids are stored once, and a null array throws.
        initializedItems.UnionWith(items);
        var outcome = new TestEvent(() => InitItemsSuccess?.Invoke(), () => InitItemsFail?.Invoke());
        Later(() => outcome.PerformAction(Settings.initItemsResult), 0.5f, 0.8f);
    }

    public bool IsItemInitialized(string itemId) => initializedItems.Contains(itemId);

    public void RestoreItems()
    {
        var outcome = new TestEvent(OnRestored, () => RestoreFail?.Invoke());
        Later(() => outcome.PerformAction(Settings.restoreItemsResult), 0.2f, 0.4f);
    }

    /// <summary>
    /// isConsumable plays no part in the answer.
    /// </summary>
    public void PurchaseItem(string itemId, bool isConsumable)
    {
        var outcome = new TestEvent(() => ReportPurchase(itemId, restored: false), () => PurchaseFail?.Invoke(itemId));
        Later(() => outcome.PerformAction(Settings.purchaseItemResult), 0.2f, 0.4f);
    }

    public string GetItemFormattedPrice(string itemId) => FormatPrice(Settings.defaultFormattedPriceFormat, itemId);

    public string GetItemFormattedPriceWithName(string itemId) =>
        FormatPrice(Settings.defaultFormattedNamePriceFormat, itemId);

    public string GetItemPrice(string itemId) => Settings.defaultPrice;

    public void OpenApplicationStorePage(string appId) => Log.InfoFormat("OpenApplicationStorePage for {0}", appId);

    public void OpenApplicationStorePage() => Log.Info("OpenApplicationStorePage");

    /// <summary>
    /// Puts the price in place of {0}: the format "Cost: {0}" and the price "1.99" give "Cost:
    /// 1.99". The first entry with a matching key wins, and an item without an entry or price gets
    /// the default.
    /// </summary>
    string FormatPrice(string format, string itemId) =>
        string.Format(
            CultureInfo.InvariantCulture,
            format,
            Settings.inappPrices.Find(inapp => inapp.key == itemId)?.price ?? Settings.defaultPrice
        );

    void OnRestored()
    {
        RestoreSuccess?.Invoke();
        // The items follow RestoreSuccess in a second step. With delays of 0.2 to 0.4 and then 0.1
        // to 0.2, they arrive about 0.3 to 0.6 after the request. The list is checked again in the
        // lambda because it may have become null by then.
        if (Settings.restoredItemsIds is not null)
            Later(() => Settings.restoredItemsIds?.ForEach(id => ReportPurchase(id, restored: true)), 0.1f, 0.2f);
    }

    void ReportPurchase(string itemId, bool restored)
    {
        // One purchase raises both events, this one first, so code that subscribes to both must
        // not grant the item twice.
        PurchaseSuccess?.Invoke(itemId, restored);
        // A new purchase arrives unacknowledged and a restored one acknowledged. BaseCost is fixed
        // and does not follow the configured prices.
        PurchaseSucceeded?.Invoke(
            itemId,
            new TestPurchaseArgs
            {
                ProductId = itemId,
                BaseCost = "0.99",
                PurchaseToken = "",
                Restored = restored,
                Acknowledged = restored,
                Sandboxed = true,
            }
        );
    }
}
