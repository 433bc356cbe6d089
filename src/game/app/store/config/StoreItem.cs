using Keystane.Store;

namespace SolvaryStore;

/// <summary>An item of the catalogue: what it costs, how it is held, and what binding gives it meaning.</summary>
public class StoreItem : IStoreItem
{
    public string itemID = "";
    public string itemNameLocaleKey = "";
    public string itemDescriptionLocaleKey = "";
    public int valueInCents;
    public bool isInapp;
    public bool isConsumable;
    public uint initialAmount;
    public bool autoconsumeOnPurchase;

    // An item that the configuration gives no dependents or no costs has none.
    public List<DependentItem>? dependentItems;
    public List<ItemCurrencyCost>? itemsCurrencyCosts;

    /// <summary>The full name of the item's binding class; empty for none.</summary>
    public string bindingClassName = "";
    public List<BindingParameter>? bindingParameters;

    public string ItemID => itemID;
    public string ItemNameLocaleKey => itemNameLocaleKey;
    public string ItemDescriptionLocaleKey => itemDescriptionLocaleKey;
    public int ValueInCents => valueInCents;
    public bool IsInapp => isInapp;
    public bool IsConsumable => isConsumable;
    public bool AutoconsumeOnPurchase => autoconsumeOnPurchase;
    public List<string> DependentItemIDs => [.. (dependentItems ?? []).Select(item => item.itemID)];

    // An item of the catalogue may have no costs, or none in the currency.
    public int GetCurrencyCost(string currencyID) =>
        itemsCurrencyCosts?.Find(cost => cost.currencyID == currencyID)?.cost ?? 0;

    // An item of the catalogue may have no dependents, or not that one.
    public int GetDependentItemCount(string itemId) =>
        dependentItems?.Find(item => item.itemID == itemId)?.itemCount ?? 0;
}

/// <summary>An item granted together with another.</summary>
public class DependentItem
{
    public string itemID = "";
    public int itemCount = 1;
}

/// <summary>A price in one currency.</summary>
public class ItemCurrencyCost
{
    public int cost;
    public string currencyID = "";
}

/// <summary>A named text that an item hands to its binding.</summary>
public class BindingParameter
{
    public string name = "";
    public string value = "";
}
