/*
 * Answers questions about catalogue items and changes what the player holds, keeping a state and a
 * count in a record per item. Catalogue facts come from configData and the player's records from
 * storeData, so an id has to be defined in the catalogue before a grant has any effect. Grants
 * change the record, run the item's binding where one applies, and walk the item's dependents
 * through CheckGameItemPack, which calls itself for packs inside packs. SaveStoreData does nothing
 * while a transaction is open, so grants made between BeginTransaction and EndTransaction are
 * saved together.
 */
using Keystane;
using Keystane.Native;
using Keystane.Store;

namespace SolvaryStore;

/// <summary>Item ownership, counts, consumption and the items granted together with others.</summary>
public partial class StoreService
{
    public IStoreItem? GetStoreItem(string itemID) => configData.GetStoreItem(itemID);

    public bool IsItemDefined(string itemID) => configData.IsItemDefined(itemID);

    public List<string> GetAllItemIDs() => configData.GetAllItemIDs();

    /// <summary>
    /// The spread builds a new list, so a caller may change it without touching the catalogue.
    /// </summary>
    public List<IStoreItem> GetAllItems() => [.. configData.GetAllItems()];

    public bool IsItemConsumable(string itemID) => configData.IsItemConsumable(itemID);

    /// <summary>
    /// Ownership is read from the state and not from the count, so a consumable is never purchased,
    /// even with five units held. The query creates no record for an item that has none.
    /// </summary>
    public bool IsItemPurchased(string itemID) =>
        !IsItemConsumable(itemID)
        && storeData.itemsDatas.Value.TryGetValue(itemID, out var record)
        && record.itemState is ItemState.Purchased or ItemState.Unlocked;

    /// <summary>
    /// Differs from IsItemPurchased in leaving out Unlocked, the state given to items granted
    /// without payment.
    /// </summary>
    public bool IsItemPurchasedForRealMoney(string itemID) =>
        !IsItemConsumable(itemID)
        && storeData.itemsDatas.Value.TryGetValue(itemID, out var record)
        && record.itemState == ItemState.Purchased;

    public int GetItemCount(string itemID) => GetOrCreateItemData(itemID)?.count ?? 0;

    /// <summary>
    /// Looks only at the direct dependents of itemID; an item inside a dependent's own pack gives
    /// false.
    /// </summary>
    public bool IsItemUnlockDependent(string itemID, string dependencyItemID) =>
        // An id that the catalogue lacks is logged there, and has no dependents.
        configData.GetStoreItem(itemID)?.dependentItems
            is { Count: > 0 } dependents
        && dependents.Exists(dependent => dependent.itemID == dependencyItemID);

    /// <summary>
    /// Keeps count in step with state: None clears it, and an owned state raises 0 to 1 but leaves
    /// a higher count alone. The binding runs for Purchased only, and runs again when an item
    /// already owned is set to Purchased once more, as a restore does.
    /// </summary>
    void SetItemState(string itemID, ItemState state, IPurchaseArgs? purchaseArgs)
    {
        if (configData.GetStoreItem(itemID) is not { } item)
            return;
        var record = GetOrCreateItemData(item);
        if (state == ItemState.None)
            record.count = 0;
        else if (record.count == 0)
            record.count = 1;
        record.countChanged = true;
        record.itemState = state;
        if (state == ItemState.Purchased && itemBindings.TryGetValue(itemID, out var binding))
            binding.ItemPurchased(item, purchaseArgs);
        SaveStoreData();
    }

    /// <summary>
    /// Adds units in one of two ways. Held items raise the count and report one count change; items
    /// consumed on purchase leave the count alone and run the binding once per unit. With count 3,
    /// the second way gives three binding calls and three consumed events. The pack is not handled
    /// here, so callers walk it themselves.
    /// </summary>
    void AddConsumableItemsInternal(string itemID, int count, IPurchaseArgs? purchaseArgs)
    {
        Log.InfoFormat("Add Consumable Items Internal '{0}' {1}", itemID, count);
        if (configData.GetStoreItem(itemID) is not { } item)
            return;
        if (!(item.isConsumable && item.autoconsumeOnPurchase))
        {
            var record = GetOrCreateItemData(item);
            record.count += count;
            record.countChanged = true;
            OnItemCountChanged(itemID);
        }
        else if (itemBindings.TryGetValue(itemID, out var binding))
        {
            for (int i = 0; i < count; i++)
            {
                binding.ItemPurchased(item, purchaseArgs);
                OnItemConsumed(itemID);
            }
        }
        SaveStoreData();
    }

    /// <summary>
    /// Grants units without payment, walking the item's pack once per unit before adding the units
    /// themselves. The success event is raised once for the whole call, after the transaction has
    /// closed and the data had its chance to be saved.
    /// </summary>
    public void AddConsumableItems(string itemID, int count)
    {
        if (!IsItemConsumable(itemID))
        {
            Log.Error("Cannot use AddConsumableItems on non consumable item. Try using UnlockStoreItem instead");
            return;
        }
        if (!IsContainerReady)
        {
            Log.ErrorFormat(
                "Cannot add consumable item '{0}' until data container '{1}' is initialized.",
                itemID,
                dataContainerKey
            );
            return;
        }
        BeginTransaction();
        var args = new CurrencyPurchaseArgs();
        for (int i = 0; i < count; i++)
            CheckGameItemPack(itemID, args);
        AddConsumableItemsInternal(itemID, count, args);
        EndTransaction();
        OnItemPurchaseSuccess(itemID);
    }

    /// <summary>
    /// Takes all the units asked for or none: with 2 held and 3 asked for, it returns false and
    /// changes nothing. The consumed event is raised once per call, whatever the amount.
    /// </summary>
    public bool ConsumeItem(string itemID, int amountToConsume)
    {
        if (!IsContainerReady)
        {
            Log.ErrorFormat(
                "Cannot consume item '{0}' until data container '{1}' is initialized.",
                itemID,
                dataContainerKey
            );
            return false;
        }
        if (!IsItemConsumable(itemID) || !TryConsumeItems(itemID, amountToConsume))
            return false;
        SaveStoreData();
        OnItemConsumed(itemID);
        return true;
    }

    // Consuming a held unit applies its effect.
    bool TryConsumeItems(string itemID, int count)
    {
        if (configData.GetStoreItem(itemID) is not { } item)
            return false;
        var record = GetOrCreateItemData(item);
        if (record.count < count)
            return false;
        // The count is lowered before the bindings run, so a binding that reads it sees the units
        // already gone.
        record.count -= count;
        record.countChanged = true;
        if (itemBindings.TryGetValue(itemID, out var binding))
            for (int i = 0; i < count; i++)
                binding.ItemPurchased(item, new CurrencyPurchaseArgs());
        OnItemCountChanged(itemID);
        return true;
    }

    /// <summary>Grants a non-consumable item without payment, with the items granted together with it.</summary>
    void ProcessUnlockStoreItem(StoreItem item, IPurchaseArgs purchaseArgs)
    {
        Log.InfoFormat("Unlock Store Item '{0}'", item.itemID);
        var record = GetOrCreateItemData(item);
        if (record.itemState == ItemState.None)
        {
            // The item's record and its pack change in one transaction, so they are saved
            // together. The item's own binding runs only after that, when the pack has been
            // granted.
            BeginTransaction();
            record.count = 1;
            record.countChanged = true;
            record.itemState = ItemState.Unlocked;
            CheckGameItemPack(item, purchaseArgs);
            EndTransaction();
            if (itemBindings.TryGetValue(item.itemID, out var binding))
                binding.ItemPurchased(item, purchaseArgs);
        }
        // Raised for an item already owned too, so a listener cannot take it as proof of a new
        // grant.
        OnItemPurchaseSuccess(item.itemID);
    }

    void CheckGameItemPack(string itemID, IPurchaseArgs purchaseArgs)
    {
        if (configData.GetStoreItem(itemID) is { } item)
            CheckGameItemPack(item, purchaseArgs);
    }

    /// <summary>Grants the items that come with an item; a restored, acknowledged purchase adds no consumables twice.</summary>
    void CheckGameItemPack(StoreItem item, IPurchaseArgs purchaseArgs)
    {
        // An item without a dependents list is treated as having an empty one.
        foreach (var entry in item.dependentItems ?? [])
        {
            if (configData.GetStoreItem(entry.itemID) is not { } dependent)
            {
                Log.ErrorFormat(
                    "Item '{0}' has '{1}' set as dependent item, but '{1}' is not defined in store config",
                    item.itemID,
                    entry.itemID
                );
                continue;
            }
            // A consumable's own pack is walked once per unit, then its units are added in one
            // call: an entry with itemCount 3 makes three walks and one addition of 3.
            if (dependent.isConsumable)
            {
                for (int i = 0; i < entry.itemCount; i++)
                    CheckGameItemPack(dependent, purchaseArgs);
                // This test stands after the nested walk on purpose: a restored bundle adds no
                // units, yet the non-consumable items inside it are still unlocked.
                if (purchaseArgs.Restored && purchaseArgs.Acknowledged)
                    continue;
                AddConsumableItemsInternal(dependent.itemID, entry.itemCount, purchaseArgs);
                OnItemPurchaseSuccess(dependent.itemID);
            }
            else if (IsItemPurchased(dependent.itemID))
                CheckGameItemPack(dependent, purchaseArgs);
            else
            {
                // The former value is put back afterwards, so an unlock nested in another one
                // leaves the outer setting as it was.
                bool popupsShown = showPurchasePopups;
                showPurchasePopups = false;
                ProcessUnlockStoreItem(dependent, purchaseArgs);
                showPurchasePopups = popupsShown;
            }
        }
    }

    // At start-up: the dependents of owned items are unlocked again where missing, and consumables are not regranted.
    void UpdateDependentItemsState()
    {
        // Both flags together are what makes CheckGameItemPack skip adding consumables.
        var args = new CurrencyPurchaseArgs { Restored = true, Acknowledged = true };
        // The loop runs over a copy, because unlocking a dependent can add records to the
        // dictionary, which must not change while it is enumerated.
        foreach (var (itemID, record) in storeData.itemsDatas.Value.ToList())
            if (record.itemState != ItemState.None)
                CheckGameItemPack(itemID, args);
    }
}
