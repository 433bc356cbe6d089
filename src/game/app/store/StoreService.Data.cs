/*
 * Loads the store's saved records and balances, and keeps untouched ones in step with the
 * configured initial amounts. LoadStoreData comes first: it fetches the records, migrates them and
 * loads the balances with their change handlers. Remote initial amounts may arrive later, so
 * PluginsOnInitialized and ConfigDataOnConfigUpdated apply them afterwards. Two flags guard the
 * player's values: a balance marked as used and a record marked as countChanged are no longer
 * reset. A records map that is replaced as a whole is compared with the previous one to announce
 * newly owned items.
 */
using System.Globalization;
using Keystane;

namespace SolvaryStore;

/// <summary>The store's saved data: item records, balances, and the migrations of older saves.</summary>
public partial class StoreService
{
    void LoadStoreData()
    {
        storeData = new StoreData();
        var records = Core.Data.GetProperty<Dictionary<string, ItemData>>(ItemDataStorageKey, dataContainerKey);
        storeData.itemsDatas = records;
        records.ValueChangedFrom += ItemsDatasOnValueChangedFrom;
        records.Value ??= [];
        storeData.currencies = [];
        // Remote values cannot be read yet, so the currencies below start from catalogue amounts,
        // and the handler corrects the unused ones later.
        if (Plugins is { IsInitialized: false } plugins)
            plugins.Initialized += PluginsOnInitialized;
        // Needs the records loaded above, and has to run before GetOrCreateItemData or an update
        // of initial amounts can overwrite old counts.
        MigrateCountChanged();
        foreach (var currency in configData.GetAllCurrencies())
            storeData.currencies[currency.CurrencyID] = LoadCurrency(currency);
        popups = configData.GetPopups();
    }

    // Saves from before the count-changed flag: a consumable item with a record had been touched.
    void MigrateCountChanged()
    {
        // Without the flag, an old record holding 7 of an item whose catalogue amount is 3 would
        // be set back to 3 by GetOrCreateItemData.
        var migrated = Core.Data.GetProperty(ItemDataCountChangeUpdatedKey, false, dataContainerKey);
        if (migrated.Value)
            return;
        foreach (var item in configData.GetAllItems().Where(item => item.isConsumable))
            if (storeData.itemsDatas.Value.TryGetValue(item.itemID, out var record))
                record.countChanged = true;
        // Set last, so a migration that breaks off runs again; marking a record twice does no
        // harm.
        migrated.Value = true;
    }

    CurrencyData LoadCurrency(Currency currency)
    {
        string id = currency.CurrencyID;
        string usedKey = id + CurrencyData.UsedPostfix,
            countKey = id + CurrencyData.CountPostfix,
            legacyKey = id + CurrencyData.LegacyCountPostfix;
        // A saved count without a used flag is taken as the player's own, so the default is true
        // and the balance is not reset below.
        bool usedDefault = Core.Data.ContainsPropertyKey(countKey) && !Core.Data.ContainsPropertyKey(usedKey);
        var used = Core.Data.GetProperty(usedKey, usedDefault, dataContainerKey);
        long start = GetRemoteInitialCurrency(currency);
        // An older balance takes the place of the initial amount, and its key is removed so that
        // it is converted once.
        if (Core.Data.ContainsPropertyKey(legacyKey))
        {
            int legacy = Core.Data.GetProperty(legacyKey, 0, dataContainerKey).Value;
            start = legacy >= 0 ? legacy : legacy + 4294967295L;
            Core.Data.RemoveProperty(legacyKey);
        }
        var count = Core.Data.GetProperty(countKey, start, dataContainerKey);
        // An unused balance follows the current start: if 100 was saved and the initial amount is
        // now 150, it becomes 150.
        if (!used.Value)
            count.Value = start;
        // Attached after the start value is written, so that loading a balance neither saves nor
        // announces it.
        count.ValueChanged += value =>
        {
            SaveStoreData();
            OnCurrencyCountChanged(id, value);
        };
        count.ValueChangedFrom += (value, previous) => OnCurrencyCountChangedFrom(id, value, previous);
        return new CurrencyData(count, used);
    }

    /// <summary>A currency's starting balance: its remote initial amount when one is given, else the catalogue's.</summary>
    long GetRemoteInitialCurrency(Currency currency)
    {
        if (Plugins is not { IsInitialized: true } plugins)
            return currency.initialAmount;
        string configured = currency.initialAmount.ToString(CultureInfo.InvariantCulture);
        string key = CreateConfigKey(CurrencyConfigPrefix, CurrencyConfigInitialAmount, currency.CurrencyID);
        string? remote = plugins.Config.GetParameter(key, configured);
        // A remote text that is empty, equal to the catalogue's or not a whole number, such as
        // "1e3", leaves the catalogue amount.
        return
            !string.IsNullOrEmpty(remote)
            && remote != configured
            && long.TryParse(remote, NumberStyles.Integer, CultureInfo.InvariantCulture, out long amount)
            ? amount
            : currency.initialAmount;
    }

    /// <summary>
    /// Moves balances that were never used to the current initial amount and tells whether any
    /// changed. The used flag stays false, so a later update can move them again.
    /// </summary>
    bool UpdateCurrenciesInitialAmount()
    {
        bool changed = false;
        foreach (var currency in configData.GetAllCurrencies())
        {
            if (!storeData.currencies.TryGetValue(currency.CurrencyID, out var data) || data.used.Value)
                continue;
            long start = GetRemoteInitialCurrency(currency);
            if (data.count.Value == start)
                continue;
            data.count.Value = start;
            changed = true;
        }
        return changed;
    }

    bool UpdateConsumableItemsInitialAmount()
    {
        bool changed = false;
        foreach (var item in configData.GetAllItems().Where(item => item.isConsumable))
        {
            // An item without a record needs nothing here: GetOrCreateItemData gives it the
            // catalogue amount when the record is made.
            if (!storeData.itemsDatas.Value.TryGetValue(item.itemID, out var record) || record.countChanged)
                continue;
            if ((long)record.count == item.initialAmount)
                continue;
            record.count = (int)item.initialAmount;
            // The record is changed in place, which does not set the records property, so the
            // change is announced here and the caller saves.
            OnItemCountChanged(item.itemID);
            changed = true;
        }
        return changed;
    }

    void PluginsOnInitialized()
    {
        if (Plugins is { } plugins)
            plugins.Initialized -= PluginsOnInitialized;
        // The result is not needed, since a changed balance is saved by its own handler.
        UpdateCurrenciesInitialAmount();
    }

    void ConfigDataOnConfigUpdated()
    {
        // Both updates run before their results are combined; calling them inside the condition
        // would skip the items whenever a currency had changed.
        bool currencies = UpdateCurrenciesInitialAmount();
        bool items = UpdateConsumableItemsInitialAmount();
        if (currencies || items)
            SaveStoreData();
    }

    // The data service replaced the whole records map, on a reload or a resolved conflict.
    void ItemsDatasOnValueChangedFrom(Dictionary<string, ItemData>? current, Dictionary<string, ItemData>? previous)
    {
        if (current is null)
            return;
        // Walks a copy, so that code reacting to a purchase can add records to the map meanwhile.
        foreach (var (itemID, record) in current.ToList())
        {
            bool owned = record.itemState is ItemState.Purchased or ItemState.Unlocked;
            // The first map that the data service sets has nothing before it.
            bool ownedBefore =
                previous?.TryGetValue(itemID, out var earlier) == true && earlier.itemState != ItemState.None;
            // Only the step from no record or None to owned is announced; an item that goes from
            // Unlocked to Purchased is not.
            if (owned && !ownedBefore)
                OnItemPurchaseSuccess(itemID);
        }
    }

    ItemData GetOrCreateItemData(StoreItem storeItem)
    {
        var records = storeData.itemsDatas.Value;
        if (!records.TryGetValue(storeItem.itemID, out var record))
            records[storeItem.itemID] = record = new ItemData();
        // A consumable's count is matched to the catalogue on each call until the store has set
        // it: a new record goes from 0 to an initial amount of 3, but a count spent down to 0
        // stays 0.
        if (storeItem.isConsumable && !record.countChanged && (long)record.count != storeItem.initialAmount)
            record.count = (int)storeItem.initialAmount;
        return record;
    }

    /// <summary>The item's record, none for an id that the catalogue does not hold.</summary>
    ItemData? GetOrCreateItemData(string itemID) =>
        configData.GetStoreItem(itemID) is { } item ? GetOrCreateItemData(item) : null;
}
