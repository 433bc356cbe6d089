/*
 * Turns one meeting of a player with an offer into an event: the price decides which cost
 * attributes it carries, then the attributes are written to the log and sent.
 */
using FWSDK;
using GameShopOffer;
using Keystane.Store;

namespace ExponeaEvents;

// How players meet live offers: seen, clicked and bought.
public static partial class ExponeaWrapper
{
    /// <summary>Sends "offer_interaction"; nothing without a store item.</summary>
    public static void LogOfferInteraction(
        string source,
        string interactionType,
        GameShopOffer.GameShopOffer offer,
        IStoreItem? storeItem,
        bool lastChance
    )
    {
        if (storeItem is null)
            return;
        var attributes = new Dictionary<string, object>
        {
            ["source"] = source,
            ["interaction_type"] = interactionType,
            ["offer_type"] = offer.Type,
            ["offer_name"] = offer.OfferID ?? "",
            ["last_chance"] = TrueFalse(lastChance),
        };
        int gems = storeItem.GetCurrencyCost("gems"),
            coins = storeItem.GetCurrencyCost("coins");
        // Gems take precedence, so an item costing 5 gems and 100 coins sends only gem_cost 5.
        if (gems >= 1)
            attributes["gem_cost"] = gems;
        else if (coins >= 1)
            attributes["gold_cost"] = coins;
        attributes["is_free"] = TrueFalse(gems < 1 && coins < 1 && !storeItem.IsInapp);
        DebugLogEvent("offer_interaction", attributes);
        // Added after the log line is written, so only the sent event carries it; 499 cents become
        // 4.99.
        if (storeItem.IsInapp)
            attributes["base_cost"] = storeItem.ValueInCents / 100f;
        Exponea.TrackEvent("offer_interaction", attributes);
    }
}
