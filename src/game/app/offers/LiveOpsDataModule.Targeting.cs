/*
 * Decides which catalogue offers the player may be shown now, and starts cyclic offers afresh in a
 * new cycle. GetPossibleOfferList first clears each offer's records from an earlier cycle, then
 * asks IsLegitToShow, which joins the player's figures, prerequisites, closed groups and time
 * window. The answers rest on the lists that LoadData fetches, so they reflect the player's save
 * only once IsDataLoaded is true. Asking also changes state: renewal deletes shown, bought and
 * closed-group records.
 */
namespace GameShopOffer;

// Whether an offer may be shown now: its targeting, prerequisites, group and time window; and the renewal of cycles.
public partial class LiveOpsDataModule
{
    const int PaymentDays = 30;

    /// <summary>Per type of the catalogue, the offers that may be shown now, earliest computed start first.</summary>
    public List<GameShopOfferType> GetPossibleOfferList()
    {
        var possible = new List<GameShopOfferType>();
        foreach (var entry in GameShopOfferConfig.Instance.Offers)
        {
            var shown = new List<GameShopOffer>();
            foreach (var offer in entry.Offers)
            {
                // Renewal has to come first, because the check below reads the bought offers and
                // closed groups that it clears.
                RemoveCyclicOfferBought(offer);
                if (IsLegitToShow(offer))
                    shown.Add(offer);
            }
            possible.Add(
                new GameShopOfferType
                {
                    Name = entry.Name,
                    Type = entry.Type,
                    Offers = [.. shown.OrderBy(offer => offer.Time.logicStartDateTime)],
                }
            );
        }
        return possible;
    }

    public bool IsLegitToShow(GameShopOffer offer)
    {
        if (!offer.Enabled)
            return false;
        bool targeted = IsTargeted(offer);
        // Every id in the comma-separated list must be bought; ids are compared as written,
        // without trimming spaces.
        if (offer.RequirePreviously != "" && offer.RequirePreviously.Split(',').Any(id => !OfferBought(id)))
            return false;
        if (OfferDeniedGroupID(offer.GroupID))
            return false;
        var time = offer.Time;
        GameShopOfferTriggerData? trigger = null;
        if (time.Trigger != "" && (trigger = GetTriggerForType(time.Trigger)) is null)
            return false;
        return time.IsLegit(Now, trigger, LastSeenOfferTime) && targeted;
    }

    bool IsTargeted(GameShopOffer offer)
    {
        var target = offer.Target;
        // The cyclic delay at the end counts whole days: with a delay of 3, an account 2.9 days
        // old counts as 2 and fails.
        return target.Last30DaysSum.ValueInsideRange(GetSumOfPaymentsForLastDays(PaymentDays))
            && target.TotalSum.ValueInsideRange(GetSumOfAllPayments())
            && target.TimesDone.ValueInsideRange(GetNumberOfPaymentsForLastDays(PaymentDays))
            && target.Highest.ValueInsideRange(GetHighestPaymentForLastDays(PaymentDays))
            && target.Sessions.ValueInsideRange(SevenDaysSessions)
            && target.OffersSeen.ValueInsideRange(OffersSeenCount)
            && (GetPlayerLevel is null || target.Level.ValueInsideRange(GetPlayerLevel()))
            && (GetPlayerArenaLevel is null || target.ArenaLevel.ValueInsideRange(GetPlayerArenaLevel()))
            && IsAccountAgeInRange(target.AccountTime, playerCreationDate.Value, Now)
            && (
                !offer.Time.CyclicOffer
                || (int)(Now - playerCreationDate.Value).TotalDays
                    >= GameShopOfferConfig.Instance.cyclicOfferDelayInDays
            );
    }

    /// <summary>Both bounds count days back from now: From is the older one, To the younger one; 0 is no bound.</summary>
    public static bool IsAccountAgeInRange(GameShopOfferDataRange range, DateTime created, DateTime now)
    {
        // With From 7 and To 2, on the 10th the account must have been created after the 3rd and
        // before the 8th, at the same time of day; both bounds are exclusive.
        bool youngerThanFrom = created > now.AddDays(-range.From);
        bool olderThanTo = created < now.AddDays(-range.To);
        return (range.From, range.To) switch
        {
            (0, 0) => true,
            (0, _) => olderThanTo,
            (_, 0) => youngerThanFrom,
            _ => youngerThanFrom && olderThanTo,
        };
    }

    /// <summary>Whether the offer's time window is open now; a trigger that has not fired leaves it to the dates.</summary>
    public bool IsOfferTimeAvailable(string? offerID)
    {
        if (GameShopOfferConfig.Instance.GetGameShopOffer(offerID) is not { } offer)
            return false;
        var time = offer.Time;
        // Unlike in IsLegitToShow, a trigger that has not fired is passed on as null instead of
        // ending the test.
        var trigger = time.Trigger == "" ? null : GetTriggerForType(time.Trigger);
        return time.IsLegit(Now, trigger, LastSeenOfferTime);
    }

    /// <summary>Makes a cyclic offer that was first shown in an earlier cycle new, unbought and open again.</summary>
    public void RemoveCyclicOfferBought(GameShopOffer gso)
    {
        var time = gso.Time;
        if (!time.CyclicOffer || time.CyclicOneTimeBuy)
            return;
        var shown = offersShownDataList.Value;
        for (int i = shown.Count - 1; i >= 0; i--)
        {
            // RemoveAll below can take out several entries at once, so the index may lie past the
            // end of the shortened list.
            if (i >= shown.Count || shown[i].OfferID != gso.OfferID)
                continue;
            var now = Now;
            var start = CycleReference(time, now);
            start = GameShopOfferTime.LatestCycleStart(start, now, time.CyclicPeriodHours);
            // For a cycle start of 12:00, a showing at 11:59 is renewed and one at 12:00 is kept.
            if (shown[i].StatusDateTime >= start)
                continue;
            // The records go together: a leftover shown entry would stop SetOfferShown from
            // stamping the new cycle, and a closed group would keep IsLegitToShow false.
            offersBoughtDataList.Value.RemoveAll(entry => entry.OfferID == gso.OfferID);
            shown.RemoveAll(entry => entry.OfferID == gso.OfferID);
            if (gso.GroupID != "")
                RemoveOfferDeny(gso.GroupID);
        }
    }

    DateTime CycleReference(GameShopOfferTime time, DateTime now)
    {
        if (time.Trigger == "")
        {
            time.CalculateLogicStartDateTime(null, now);
            return time.StartDateTime;
        }
        // Computed only while still at the minimum, which is also what is returned until the
        // trigger has fired.
        if (time.logicStartDateTime == DateTime.MinValue && GetTriggerForType(time.Trigger) is { } trigger)
            time.CalculateLogicStartDateTime(trigger, now);
        return time.logicStartDateTime;
    }
}
