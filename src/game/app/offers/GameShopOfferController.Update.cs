/*
 * Refreshes the list of current offers, which the list getters and the purchase handler rely on.
 * Stale records go first, which frees their types; then each candidate type is trimmed to one
 * offer per random group and either gets its first record or may have its existing one swapped for
 * another offer. The records hold the purchase counts, so a count above zero is reported to the
 * live-operations module before a swap discards it.
 */
namespace GameShopOffer;

// Refreshing the current offers from the candidates that the targeting admits now.
public partial class GameShopOfferController
{
    public void UpdateShopOffers()
    {
        var candidates = LiveOps.GetPossibleOfferList();
        // Must run before ChooseOffer, which removes random-group offers from these same lists; a
        // current offer would otherwise be missing from them and count as stale.
        DropStaleRecords(candidates);
        bool added = false;
        foreach (var entry in candidates)
            added |= ChooseOffer(entry);
        if (added)
            currentOffersData.Value =
            [
                // A retired offer, which the tuning no longer lists, sorts last.
                .. currentOffersData.Value.OrderByDescending(record => (int)(record.GetGameShopOffer()?.Type ?? 0)),
            ];
    }

    void DropStaleRecords(List<GameShopOfferType> candidates)
    {
        // Collected first, because removing from the list while enumerating it would throw.
        var stale = new List<GameShopOfferData>();
        foreach (var record in currentOffersData.Value)
        {
            var offer = record.GetGameShopOffer();
            if (offer is null || !offer.Enabled || IsOfAnotherCycle(record, offer))
                stale.Add(record);
            else if (!IsCandidate(candidates, offer) && !offer.StayVisibleUntilTimeOutCheck())
            {
                // Bought at least once but not necessarily used up: with PurchaseTimes 3 and one
                // purchase, it is still reported as bought on leaving.
                if (record.BoughtCount > 0)
                    LiveOps.SetOfferBought(record);
                stale.Add(record);
            }
        }
        foreach (var record in stale)
        {
            currentOffersData.Value.Remove(record);
            currentlyRandomedOffers.Value.RemoveAll(choice => choice.offerID == record.OfferID);
        }
    }

    /// <summary>
    /// With a 24-hour period, a record stamped with Monday 00:00 goes stale once the computed start
    /// moves to Tuesday 00:00. One-time-buy cycles are exempt, so their purchase count survives the
    /// turn.
    /// </summary>
    static bool IsOfAnotherCycle(GameShopOfferData record, GameShopOffer offer) =>
        offer.Time is { CyclicOffer: true, CyclicOneTimeBuy: false } time
        && record.logicStartTime != GameShopOfferTime.FormatDate(time.logicStartDateTime);

    static bool IsCandidate(List<GameShopOfferType> candidates, GameShopOffer offer) =>
        candidates.Exists(entry => entry.Type == offer.Type && entry.Offers.Exists(o => o.OfferID == offer.OfferID));

    // Returns whether a new record was added for the type.
    bool ChooseOffer(GameShopOfferType entry)
    {
        var offers = entry.Offers;
        KeepOneOfEachRandomGroup(offers);
        if (offers.Count == 0)
            return false;
        // A retired offer, which the tuning no longer lists, matches no type.
        var record = currentOffersData.Value.Find(current => current.GetGameShopOffer()?.Type == entry.Type);
        if (record is null)
        {
            // The sort is stable, so the first listed offer wins among equal priorities.
            AddRecord(offers.OrderByDescending(offer => offer.Priority).First());
            return true;
        }
        if (record.GetGameShopOffer() is { } current)
            TryReplace(record, current, offers);
        return false;
    }

    void KeepOneOfEachRandomGroup(List<GameShopOffer> offers)
    {
        var groups = new Dictionary<string, List<GameShopOffer>>();
        // Runs backwards so that RemoveAt does not shift offers still to be visited.
        for (int i = offers.Count - 1; i >= 0; i--)
        {
            var offer = offers[i];
            if (offer.randomGroupName == "")
                continue;
            var choice = currentlyRandomedOffers.Value.Find(c => c.groupID == offer.randomGroupName);
            if (choice is not null)
            {
                // If the remembered offer is not a candidate now, the whole group goes, which can
                // leave the list empty for the caller.
                if (choice.offerID != offer.OfferID)
                    offers.RemoveAt(i);
            }
            else if (groups.TryGetValue(offer.randomGroupName, out var members))
                members.Add(offer);
            else
                groups[offer.randomGroupName] = [offer];
        }
        foreach (var members in groups.Values)
        {
            var chosen = members[Chance.Range(0, members.Count)];
            offers.RemoveAll(offer => members.Contains(offer) && offer != chosen);
        }
    }

    void AddRecord(GameShopOffer offer)
    {
        var record = new GameShopOfferData(offer.OfferID);
        if (offer.Time is { CyclicOffer: true, CyclicOneTimeBuy: false } time)
            record.logicStartTime = GameShopOfferTime.FormatDate(time.logicStartDateTime);
        currentOffersData.Value.Add(record);
        if (offer.randomGroupName != "")
            currentlyRandomedOffers.Value.Add(
                new CurrentRandomGroupData { groupID = offer.GroupID, offerID = offer.OfferID }
            );
        FixTriggerStart(offer);
    }

    void TryReplace(GameShopOfferData record, GameShopOffer current, List<GameShopOffer> candidates)
    {
        // Takes the first match in list order: over a current priority of 5, candidates of 7 and
        // then 9 yield 7. A used-up offer gives way whatever the priority.
        var replacement = candidates.Find(candidate =>
            candidate.OfferID != record.OfferID
            && (
                (current.CanBeOverriden && candidate.Priority > current.Priority)
                || (record.offerUsed && !LiveOps.OfferBought(candidate.OfferID))
            )
        );
        if (replacement is null)
            return;
        // Has to precede the new id below, while the record still describes the old offer.
        if (record.BoughtCount > 0)
            LiveOps.SetOfferBought(record);
        FixTriggerStart(replacement);
        currentlyRandomedOffers.Value.RemoveAll(choice => choice.offerID == replacement.OfferID);
        if (replacement.randomGroupName != "")
            currentlyRandomedOffers.Value.Add(
                new CurrentRandomGroupData { groupID = replacement.GroupID, offerID = replacement.OfferID }
            );
        record.OfferID = replacement.OfferID;
        // Also clears the cached offer, without which the record would keep returning the old one.
        record.Reset();
    }

    void FixTriggerStart(GameShopOffer offer)
    {
        if (offer.Time.Trigger != "" && LiveOps.GetTriggerForType(offer.Time.Trigger) is { } trigger)
            trigger.SetCurrentRealStartForTrigger();
    }
}
