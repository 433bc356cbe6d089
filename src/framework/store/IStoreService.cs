using Keystane.Native;

namespace Keystane.Store;

/// <summary>What the store is busy with.</summary>
public enum StoreState
{
    NotInitialized,
    Initializing,
    Idle,
    Restoring,
    Purchasing,
}

/// <summary>How a price names its currency.</summary>
public enum PriceFormat
{
    Raw,
    Name,
    Symbol,
}

/// <summary>The owner of the player's currencies and items. Forms without a currency use the default one.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/storeServiceType", "SolvaryStore.StoreService")]
[ServiceInitializationConfiguration(true)]
public interface IStoreService : IAsyncCoreService
{
    event StoreItemEventDelegate? ItemPurchasePopupOpened;
    event StoreItemEventDelegate? ItemPurchaseStart;

    /// <summary>An item was granted, whether bought, unlocked or added.</summary>
    event StoreItemEventDelegate? ItemPurchaseSuccess;
    event Action<string, IPurchaseArgs>? InAppItemPurchaseSuccess;
    event StoreItemEventDelegate? ItemPurchaseFail;
    event Action? RestoreStarted;
    event Action? RestoreSuccess;
    event Action? RestoreFail;
    event StoreItemEventDelegate? ItemConsumed;
    event StoreItemEventDelegate? ItemCountChanged;
    event StoreCurrencyEventDelegate? CurrencyCountChanged;
    event StoreCurrencyChangedFromEventDelegate? CurrencyCountChangedFrom;
    event Action? StoreInitializationStarted;
    event Action? StoreInitializationSuccess;
    event Action? StoreInitializationFail;

    StoreState State { get; }
    ICurrency DefaultCurrency { get; }

    /// <summary>Creates the items' bindings and registers the in-app items with the platform's store.</summary>
    void InitializeItems(Action<bool>? callback = null);
    Dictionary<string, string>? GetItemParameters(string itemID);
    void TryItemPurchaseForRealMoney(string itemID, Action<string, bool>? callback = null);

    /// <summary>Grants an item that is not consumable, without payment.</summary>
    void UnlockStoreItem(string itemID);
    void RestoreItems(Action<bool>? callback = null);
    bool IsItemPurchased(string itemID);
    bool IsItemPurchasedForRealMoney(string itemID);
    bool IsItemConsumable(string itemID);
    int GetItemCount(string itemID);
    bool ConsumeItem(string itemID, int amountToConsume);
    void AddConsumableItems(string itemID, int count);

    /// <summary>The smallest pack of a currency that would make the item affordable.</summary>
    string? GetMinimumSufficientPackToBuyItem(string itemID, string currencyID, long itemCount);
    bool TryItemPurchaseForCurrency(string itemID, int itemAmount);
    bool TryItemPurchaseForCurrency(string itemID, string currencyID, int itemAmmount);
    bool IsItemAffordable(string itemID);
    bool IsItemAffordable(string itemID, string currencyID);
    bool CanPurchaseForCurrency(string itemID, string currencyID, long itemAmmount);
    bool CanPurchaseForCurrency(string itemID, string currencyID);
    bool CanPurchaseForCurrency(string itemID);
    ICurrency? GetCurrency(string currencyID);
    bool IsCurrencyConsumable(string currencyID);
    long GetCurrencyCount();
    long GetCurrencyCount(string currencyID);
    void SetCurrencyCount(long count);
    void SetCurrencyCount(string currencyID, long count);
    void AddCurrency(long amount);
    void AddCurrency(string currencyID, long amount);
    bool TryReduceCurrency(long amount);
    bool TryReduceCurrency(string currencyID, long amount);
    List<string> GetAllCurrencyIDs();

    /// <summary>The cost, or -1 when the item has none in the currency.</summary>
    long GetItemCurrencyCost(string itemID);
    long GetItemCurrencyCost(string itemID, string currencyID);
    IStoreItem? GetStoreItem(string itemID);
    bool IsItemUnlockDependent(string itemID, string dependencyItemID);
    bool IsItemDefined(string itemID);
    string GetItemFormattedPrice(string itemID, string? currencyID, PriceFormat format);
    List<string> GetAllItemIDs();
    List<IStoreItem> GetAllItems();
}

/// <summary>The former name of <see cref="IStoreService"/>.</summary>
[Obsolete("IStoreModule is obsolete. Use IStoreService instead.")]
public interface IStoreModule : IStoreService;
