using ExponeaEvents;
using GameShopOffer;
using Keystane;
using Keystane.Native;
using Quiverhall.Engine;
using SolvaryStore;

namespace Store;

/// <summary>A live offer: reports the payment and the purchase, then grants the offer's contents once.</summary>
public class SpecialOfferItemBinding : IStoreItemBinding
{
    /// <summary>Where the last purchase was started: "shop", "popup", or "restore" when no view started one.</summary>
    public static string offerSource = "restore";

    public void ItemPurchased(StoreItem storeItem, IPurchaseArgs? purchaseArgs)
    {
        if (purchaseArgs is { Acknowledged: true })
            return;
        if (GameShopOfferConfig.Instance.GetGameShopOfferByStoreID(storeItem.itemID) is not { } offer)
            return;
        LogPayment(storeItem, offer);
        bool lastChance = IsLastChance(offer);
        var store = Core.Store;
        ExponeaWrapper.LogOfferInteraction(
            offerSource,
            "buy",
            offer,
            store.GetStoreItem(offer.StoreID ?? ""),
            lastChance
        );
        store.BeginTransaction();
        try
        {
            MoreUtils.GiveShopOfferContents(
                offer.OfferContent ?? [],
                offer.OfferID ?? "",
                offer.AllowUnreleased,
                false
            );
        }
        finally
        {
            store.EndTransaction();
        }
    }

    /// <summary>
    /// Whether the offer's time was up as it was bought. The live-ops module always runs; a purchase restored as the game
    /// starts may come before its data has loaded, and counts as none. A missing module is logged, and the offer is
    /// still granted.
    /// </summary>
    static bool IsLastChance(GameShopOffer.GameShopOffer offer)
    {
        if (Core.GetModule<LiveOpsDataModule>() is not { } liveOps)
        {
            EngineLog.Error($"The offer {offer.OfferID} was bought while the live-ops module is not running.");
            return false;
        }
        return liveOps.IsDataLoaded && !liveOps.IsOfferTimeAvailable(offer.OfferID);
    }

    static void LogPayment(StoreItem storeItem, GameShopOffer.GameShopOffer offer)
    {
        string id = offer.OfferID ?? "";
        if (storeItem.isInapp)
        {
            ExponeaWrapper.LogRealMoneyPurchase(id, "offer", offer.StoreID ?? "", id, false);
            return;
        }
        long gems = Core.Store.GetItemCurrencyCost(storeItem.itemID, "gems");
        long coins = Core.Store.GetItemCurrencyCost(storeItem.itemID, "coins");
        if (gems >= 1)
            ExponeaWrapper.LogCurrencyPayment("gems", gems, "shop", 1, id, null);
        else if (coins >= 1)
            ExponeaWrapper.LogCurrencyPayment("coins", coins, "shop", 1, id, null);
    }

    public void Bind(StoreItem storeItem) { }

    public void Unbind(StoreItem storeItem) { }
}
