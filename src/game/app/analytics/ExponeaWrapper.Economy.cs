/*
 * Turns each economic action into one analytics event. Rewards and payments build the event name
 * from the currency, while the other events have fixed names. Events without attributes go
 * straight to Exponea.TrackEvent and the rest go through Track or TrackLogged. An optional detail,
 * such as a rarity or an offer name, is added only when it is known.
 */
using FWSDK;
using Keystane;
using Keystane.Store;

namespace ExponeaEvents;

// Currencies earned and spent, the shop, chests, the wheel, rewarded videos and real-money purchases.
public static partial class ExponeaWrapper
{
    /// <summary>Sends "&lt;currency&gt;_reward" with where the currency came from.</summary>
    public static void LogRewardCurrency(string currency, long amount, string source) =>
        TrackLogged(currency + "_reward", new() { ["source"] = source, ["amount"] = amount });

    /// <summary>Sends "&lt;currency&gt;_payment" with what the currency paid for.</summary>
    public static void LogCurrencyPayment(
        string currency,
        long price,
        string cause,
        int amount,
        string itemId,
        string? rarity
    )
    {
        var attributes = new Dictionary<string, object>
        {
            ["cause"] = cause,
            ["price"] = price,
            ["amount"] = amount,
            ["itemId"] = itemId,
        };
        // Items without a rarity send no such key, rather than a null value.
        if (rarity is not null)
            attributes["rarity"] = rarity;
        TrackLogged(currency + "_payment", attributes);
    }

    public static void LogShopOpen() => Exponea.TrackEvent("shop_opened");

    /// <summary>
    /// The price goes out as the caller's text, whereas LogCurrencyPayment sends a number under the
    /// same key.
    /// </summary>
    public static void LogShopItemClicked(string id, string price, string currency, string? rarity)
    {
        var attributes = new Dictionary<string, object>
        {
            ["price_type"] = currency,
            ["price"] = price,
            ["id"] = id,
        };
        if (rarity is not null)
            attributes["rarity"] = rarity;
        TrackLogged("shop_item_clicked", attributes);
    }

    public static void LogChestSpeedUpBooster() => Exponea.TrackEvent("chest_speedup_booster");

    /// <summary>
    /// The event and its key are sent as spelled here, so a corrected spelling would count as a
    /// different event.
    /// </summary>
    public static void LogCommingBackChestOpen(float multipler) =>
        Track("comming_back_chest_opened", new() { ["multipler"] = multipler });

    public static void LogLuckyWheel(string reward) => Track("lucky_wheel", new() { ["reward"] = reward });

    public static void LogSubscriptionTrial(string itemKey) =>
        Track("subscription_trial", new() { ["productId"] = itemKey });

    public static void LogVideoClicked(string provider) => Track("ad_click", new() { ["provider"] = provider });

    /// <summary>Only a finished video is an event; the other actions are reported and dropped.</summary>
    public static void LogVideoAdView(string action, string location, string reward1Type, int reward1Amount)
    {
        // The comparison is exact and case-sensitive, so "Finished" is dropped too. Past this
        // point the action attribute can only be "finished".
        if (action != "finished")
            return;
        TrackLogged(
            "ad_view",
            new()
            {
                ["action"] = action,
                ["location"] = location,
                ["reward_1_type"] = reward1Type,
                ["reward_1_amount"] = reward1Amount,
                ["ad_source"] = LastDisplayedVideoProvider,
                ["ad_type"] = "video",
            }
        );
    }

    public static void LogRealMoneyPurchase(
        string productId,
        string type,
        string storeKey,
        string? offerName,
        bool randomBow
    )
    {
        // The storeKey finds the price, currency code, local parameter and store item; productId
        // is only passed on to the event.
        var store = Core.Store;
        var attributes = new Dictionary<string, object>
        {
            ["type"] = type,
            ["productId"] = productId,
            ["gross_amount"] = store.GetItemFormattedPrice(storeKey, null, PriceFormat.Raw),
            ["currency"] = PluginManager.Store.GetInappCurrencyCode(storeKey),
            ["gp_product_id"] = PluginManager.GetLocalParameter(storeKey),
        };
        // The two keys go together: outside an offer neither is sent, even when randomBow is true.
        if (offerName is not null)
        {
            attributes["offer_name"] = offerName;
            attributes["random_dart"] = TrueFalse(randomBow);
        }
        // Cents become whole units, so 499 gives 4.99; the float divisor keeps the fraction. If
        // the store does not know the item, the payment is still sent, without a base cost.
        if (store.GetStoreItem(storeKey) is { } item)
            attributes["base_cost"] = item.ValueInCents / 100f;
        TrackLogged("payment", attributes);
    }
}
