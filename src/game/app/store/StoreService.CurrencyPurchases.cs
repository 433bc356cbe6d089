/*
 * Sells items for the game's currencies, unlocks them without payment and answers questions about
 * their prices. A purchase first asks RefusalOfCurrencyPurchase for a reason to stop, then charges
 * the balance and grants the item inside one transaction, and finally reports success or failure.
 * Currencies that are not spent take another path: SetCurrencyCount calls CheckCurrencyItemUnlock,
 * which unlocks what the new count reaches. Both paths, and the affordability checks, take costs
 * from GetItemCurrencyCost, where -1 stands for no cost.
 */
using System.Globalization;
using Keystane;
using Keystane.Store;
using SolvaryStore.Bindings;

namespace SolvaryStore;

/// <summary>Purchases for the game's own currencies, free unlocks, costs, affordability and price texts.</summary>
public partial class StoreService
{
    public bool TryItemPurchaseForCurrency(string itemID, int itemAmount) =>
        TryItemPurchaseForCurrency(itemID, DefaultCurrencyID, itemAmount);

    /// <summary>
    /// Returns true once the item is granted or was already owned. A refusal is logged before the
    /// failure is reported, and nothing has been charged by then.
    /// </summary>
    public bool TryItemPurchaseForCurrency(string itemID, string currencyID, int itemAmmount)
    {
        if (RefusalOfCurrencyPurchase(itemID, currencyID, itemAmmount) is { } refusal)
        {
            refusal();
            OnItemPurchaseFail(itemID);
            return false;
        }
        // Cannot be null here, since an item missing from the catalogue has already been refused.
        var item = configData.GetStoreItem(itemID)!;
        long needed = GetItemCurrencyCost(itemID, currencyID) * itemAmmount;
        // A non-consumable item that is already owned skips this block: nothing is charged or
        // granted again, yet success is still reported.
        if (item.isConsumable || !IsItemPurchased(itemID))
        {
            BeginTransaction();
            SetCurrencyCount(currencyID, GetCurrencyCount(currencyID) - needed);
            var args = new CurrencyPurchaseArgs();
            // A pack's contents are handed out once per unit, so an amount of 3 runs this three
            // times, while the item's own count is raised in a single call below. The same args
            // object goes through all these steps.
            for (int i = 0; i < itemAmmount; i++)
                CheckGameItemPack(item, args);
            if (item.isConsumable)
                AddConsumableItemsInternal(itemID, itemAmmount, args);
            else
                SetItemState(itemID, ItemState.Purchased, args);
            EndTransaction();
        }
        OnItemPurchaseSuccess(itemID);
        return true;
    }

    // The first reason, in order, why a currency purchase cannot go ahead, as the message that reports it.
    Action? RefusalOfCurrencyPurchase(string itemID, string currencyID, int count)
    {
        if (State is StoreState.Restoring or StoreState.Purchasing)
            return () => Log.InfoFormat("Cannot start purchase process. Current Store State is '{0}'", State);
        if (!IsContainerReady)
            return () =>
                Log.ErrorFormat(
                    "Cannot purchase item '{0}' for currency '{1}' until data container '{2}' is initialized.",
                    itemID,
                    currencyID,
                    dataContainerKey
                );
        if (!IsCurrencyConsumable(currencyID))
            return () => Log.ErrorFormat("Cannot purchase items with non consumable currency '{0}'", currencyID);
        Log.InfoFormat("Try Item Purchase For Currency, '{0}' for '{1}'", itemID, currencyID);
        if (configData.GetStoreItem(itemID) is not { } item)
            return () => Log.InfoFormat("Failed to find item with ID '{0}' in store configuration.", itemID);
        // Set as soon as the item is known, so a purchase refused below for its cost or the
        // balance has still replaced the current request.
        currentPurchaseRequest = new PurchuaseRequest(item);
        long cost = GetItemCurrencyCost(itemID, currencyID);
        // Must come before the balance check: a missing cost is -1, and a balance of 0 is not
        // below -1, so the item would pass as affordable.
        if (cost < 0)
            return () => Log.InfoFormat("Item '{0}' has no cost in currency '{1}'", itemID, currencyID);
        // The whole amount must be covered: 3 items at 40 need 120, so a balance of 119 is refused
        // and 120 is enough.
        if (GetCurrencyCount(currencyID) < cost * count)
            return () => Log.InfoFormat("Cannot afford item '{0}' for currency '{1}'", itemID, currencyID);
        return null;
    }

    /// <summary>
    /// Grants a non-consumable item without touching any balance. The first error that applies, in
    /// the order below, is logged and the unlock fails.
    /// </summary>
    public void UnlockStoreItem(string itemID)
    {
        var item = configData.GetStoreItem(itemID);
        string? error =
            item is null ? $"Item with identifier '{itemID}' not found"
            : item.isConsumable ? "Cannot Unlock consumable items. Use AddConsumableItems instead"
            : !IsContainerReady
                ? $"Cannot unlock item '{itemID}' until data container '{dataContainerKey}' is initialized."
            : null;
        // A missing item already has an error; the second test only lets the compiler know that
        // the item is not null afterwards.
        if (error is not null || item is null)
        {
            Log.Error(error);
            FailPurchase(itemID, checkCatalogue: false);
            return;
        }
        ProcessUnlockStoreItem(item, new CurrencyPurchaseArgs());
    }

    // A currency that is not spent is a counter: items priced in it unlock when it reaches their cost.
    void CheckCurrencyItemUnlock(string currencyID, long newCount)
    {
        // Spendable currencies stop here, so an ordinary balance change does not walk the
        // catalogue.
        if (IsCurrencyConsumable(currencyID))
            return;
        foreach (var item in configData.GetAllItems())
        {
            long cost = GetItemCurrencyCost(item.itemID, currencyID);
            if (cost < 0)
                continue;
            if (item.isConsumable)
            {
                Log.ErrorFormat(
                    "Consumable item '{0}' cannot have cost defined in non consumable currency. Check store config!",
                    item.itemID
                );
                continue;
            }
            // With a cost of 10, a count of 9 leaves the item locked, and 10 or more unlocks it.
            // Owned items are skipped, so a counter that falls later takes nothing back.
            if (IsItemPurchased(item.itemID) || cost > newCount)
                continue;
            // The earlier setting is kept and put back, rather than set to true, so that popups
            // which were already off stay off.
            bool popupsShown = showPurchasePopups;
            showPurchasePopups = false;
            ProcessUnlockStoreItem(item, new CurrencyPurchaseArgs());
            showPurchasePopups = popupsShown;
        }
    }

    public long GetItemCurrencyCost(string itemID) => GetItemCurrencyCost(itemID, DefaultCurrencyID);

    /// <summary>The cost with its remote override; -1 when the item has none in the currency.</summary>
    public long GetItemCurrencyCost(string itemID, string currencyID)
    {
        // An item that the catalogue lacks, or that has no costs, has no cost in the currency.
        var item = configData.IsItemDefined(itemID) ? configData.GetStoreItem(itemID) : null;
        // Only a cost listed in the catalogue can be overridden: a remote value changes a price
        // but cannot add a currency to an item.
        if (item?.itemsCurrencyCosts?.Find(cost => cost.currencyID == currencyID) is not { } entry)
            return -1;
        return GetItemCostParameter(itemID, currencyID, entry.cost);
    }

    // An item with no costs cannot be bought for currency.
    public bool CanPurchaseForCurrency(string itemID) =>
        configData.IsItemDefined(itemID) && configData.GetStoreItem(itemID)?.itemsCurrencyCosts is { Count: > 0 };

    /// <summary>
    /// Tells whether a price exists, without looking at the balance.
    /// </summary>
    public bool CanPurchaseForCurrency(string itemID, string currencyID) =>
        GetItemCurrencyCost(itemID, currencyID) != -1;

    public bool CanPurchaseForCurrency(string itemID, string currencyID, long itemAmmount)
    {
        long cost = GetItemCurrencyCost(itemID, currencyID);
        // The sign is tested first, because a missing cost of -1 times the amount is negative and
        // would seem covered by an empty balance.
        return cost >= 0 && GetCurrencyCount(currencyID) >= cost * itemAmmount;
    }

    public bool IsItemAffordable(string itemID) => IsItemAffordable(itemID, DefaultCurrencyID);

    public bool IsItemAffordable(string itemID, string currencyID) =>
        CanPurchaseForCurrency(itemID) && GetCurrencyCount(currencyID) >= GetItemCurrencyCost(itemID, currencyID);

    /// <summary>The item id of the smallest single currency pack that covers the shortfall, or null.</summary>
    public string? GetMinimumSufficientPackToBuyItem(string itemID, string currencyID, long itemCount)
    {
        long needed = GetItemCurrencyCost(itemID, currencyID) * itemCount;
        long balance = GetCurrencyCount(currencyID);
        if (balance >= needed)
            return null;
        long best = long.MaxValue;
        string? result = null;
        // Packs are found through their bindings, so one whose binding has not been created is not
        // considered.
        foreach (var (packID, binding) in itemBindings)
        {
            if (binding is not CurrencyPackItemBinding pack || pack.GetCurrencyId() != currencyID)
                continue;
            long amount = pack.GetCurrencyCount();
            // The strict comparison keeps the first of two packs with equal amounts.
            if (amount < best && balance + amount >= needed)
                (best, result) = (amount, packID);
        }
        return result;
    }

    public string GetItemFormattedPrice(string itemID, string? currencyID, PriceFormat format)
    {
        var item = configData.GetStoreItem(itemID);
        // Without a currency, an in-app item shows the platform store's own price. If the native
        // store is absent, it falls through to "N/A" below.
        if (item is { isInapp: true } && string.IsNullOrEmpty(currencyID) && Native is { } native)
            return format switch
            {
                PriceFormat.Symbol => native.GetItemFormattedPrice(itemID),
                PriceFormat.Name => native.GetItemFormattedPriceWithName(itemID),
                _ => native.GetItemPrice(itemID),
            };
        if (string.IsNullOrEmpty(currencyID) || configData.GetCurrency(currencyID) is not { } currency)
            return "N/A";
        long cost = GetItemCurrencyCost(itemID, currencyID);
        if (format == PriceFormat.Raw)
            return cost.ToString(CultureInfo.InvariantCulture);
        if (format == PriceFormat.Symbol)
            Log.Error("Symbol formatting for currencies not yet implemented");
        return string.IsNullOrEmpty(currency.currencyPriceFormatLocaleKey)
            ? "N/A"
            : string.Format(CultureInfo.InvariantCulture, currency.currencyPriceFormatLocaleKey, cost);
    }
}
