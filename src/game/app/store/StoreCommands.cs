using Keystane.Events;

namespace Keystane.Store;

/// <summary>The store's commands for actions configured on buttons.</summary>
public static class StoreCommands
{
    public static void BuyItem(BuyItemParam param) => Core.Store.TryItemPurchaseForRealMoney(param.itemID);

    public static void UnlockItem(BuyItemParam param) => Core.Store.UnlockStoreItem(param.itemID);

    public static void BuyItemForCurrency(BuyItemForCurrencyParam param) =>
        Core.Store.TryItemPurchaseForCurrency(param.itemID, param.currencyID, 1);

    public static void AddCurrency(AddCurrencyParam param) =>
        Core.Store.AddCurrency(param.currencyID, param.currencyCount);

    public static void RestoreItems() => Core.Store.RestoreItems();
}

/// <summary>The item that a button's action buys or unlocks.</summary>
public class BuyItemParam : EventParameterComponent
{
    public string itemID = "";
}

/// <summary>The item and the currency that a button's action buys with.</summary>
public class BuyItemForCurrencyParam : BuyItemParam
{
    public string currencyID = "";
}

/// <summary>The currency and amount that a button's action adds.</summary>
public class AddCurrencyParam : EventParameterComponent
{
    public int currencyCount;
    public string currencyID = "";
}
