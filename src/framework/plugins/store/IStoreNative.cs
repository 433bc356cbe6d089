using Keystane.Native;

namespace Keystane.Plugins;

/// <summary>The platform's in-app store. Item ids are the store's product ids.</summary>
public interface IStoreNative : IPluginArea
{
    /// <summary>The item and whether it was restored; raised before <see cref="PurchaseSucceeded"/>.</summary>
    event Action<string, bool>? PurchaseSuccess;
    event Action<string, IPurchaseArgs>? PurchaseSucceeded;

    /// <summary>The purchase failed or was cancelled.</summary>
    event Action<string>? PurchaseFail;
    event Action? RestoreSuccess;
    event Action? RestoreFail;
    event Action? InitItemsSuccess;
    event Action? InitItemsFail;
    event Action<string>? SubscriptionStarted;
    event Action<string>? SubscriptionStopped;

    /// <summary>Registers items so that they can be priced and bought.</summary>
    void InitItems(string[] items);
    bool IsItemInitialized(string itemId);

    /// <summary>Asks for earlier purchases, each of which is then reported as a restored purchase.</summary>
    void RestoreItems();
    void PurchaseItem(string itemId, bool isConsumable);

    /// <summary>The price with its currency symbol.</summary>
    string GetItemFormattedPrice(string itemId);

    /// <summary>The price followed by its currency code.</summary>
    string GetItemFormattedPriceWithName(string itemId);

    /// <summary>The bare amount.</summary>
    string GetItemPrice(string itemId);
    void OpenApplicationStorePage(string appId);
    void OpenApplicationStorePage();
}
