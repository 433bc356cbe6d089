using System.Globalization;
using ExponeaEvents;
using Keystane;
using Keystane.Native;
using SolvaryStore;

namespace Quiverhall.Game.Rewards;

/// <summary>The subscription product: its purchase is recorded and reported as a trial or a payment.</summary>
public class SubscriptionItemBinding : IStoreItemBinding
{
    public void ItemPurchased(StoreItem storeItem, IPurchaseArgs? purchaseArgs)
    {
        if (purchaseArgs is { Acknowledged: true })
            return;
        // The game always runs the controller, which records a purchase restored before its data has loaded too.
        if (Core.GetService<SubscriptionController>() is not { } subscription)
        {
            Log.Error($"The subscription {storeItem.itemID} was bought while its controller is not running.");
            return;
        }
        // A grant that no platform purchase made has no price.
        string baseCost = purchaseArgs?.BaseCost ?? "";
        float price = storeItem.IsInapp ? ParsePrice(baseCost) : -1f;
        Log.Info(
            $"[Subscription] iapPrice={price.ToString(CultureInfo.InvariantCulture)} storeItem.IsInapp={storeItem.IsInapp} BaseCost={baseCost}"
        );
        if (MathF.Abs(price) < 0.0001f || !subscription.IsOneTimeRewardClaimed())
            ExponeaWrapper.LogSubscriptionTrial(storeItem.itemID);
        else if (storeItem.IsInapp)
            ExponeaWrapper.LogRealMoneyPurchase(storeItem.itemID, "subscription", storeItem.itemID, baseCost, false);
        subscription.SubscriptionPurchased();
    }

    public void Bind(StoreItem storeItem) { }

    public void Unbind(StoreItem storeItem) { }

    /// <summary>A store's price text as a number, whichever decimal mark it uses; 0 when it is no number.</summary>
    public static float ParsePrice(string baseCost) =>
        float.TryParse(baseCost.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out float price)
            ? price
            : 0f;
}
