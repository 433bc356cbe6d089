using ExponeaEvents;
using Keystane;
using Keystane.Native;
using SolvaryStore;
using SolvaryStore.Bindings;

namespace Store;

/// <summary>A pack of coins or gems that the game sells; it also reports the purchase and the reward.</summary>
public class DartsCurrencyPackItemBinding : IStoreItemBinding
{
    public const string currencyIdParamName = "currency";
    public const string currencyCountParamName = "count";
    public readonly string bindingParameterErrorFormat =
        "Missing or misformated binding parameter '{0}' for item '{1}'";

    public string currendyId = "";
    public int currencyCount;
    public StoreItem? item;

    public string GetCurrencyId() => currendyId;

    public int GetCurrencyCount() => CurrencyPackItemBinding.RemoteCount(item, currencyCount);

    public void Bind(StoreItem storeItem) =>
        (item, currendyId, currencyCount) = CurrencyPackItemBinding.ReadParameters(
            storeItem,
            bindingParameterErrorFormat
        );

    /// <summary>Grants on every call, acknowledged or not; the store's purchase holds the transaction.</summary>
    public void ItemPurchased(StoreItem storeItem, IPurchaseArgs? purchaseArgs)
    {
        if (storeItem.isInapp)
            ExponeaWrapper.LogRealMoneyPurchase(
                storeItem.itemID,
                currendyId,
                storeItem.itemID,
                purchaseArgs?.BaseCost ?? "", // a restored grant may come without the platform's purchase
                false
            );
        int amount = GetCurrencyCount();
        Core.Store.AddCurrency(currendyId, amount);
        ExponeaWrapper.LogRewardCurrency(currendyId, amount, storeItem.itemID);
    }

    public void Unbind(StoreItem storeItem) { }
}
