using Keystane;

namespace GameShopOffer;

/// <summary>One current offer: which it is, how often it was bought since it became current, and its cycle.</summary>
public class GameShopOfferData
{
    static readonly string MinimumText = GameShopOfferTime.FormatDate(DateTime.MinValue);

    public string? OfferID;
    public int BoughtCount;
    public bool offerUsed;

    /// <summary>Made by the developer preview; the offer logic does not read it.</summary>
    [NonSerialized]
    public bool Debug;

    [NonSerialized]
    GameShopOffer? gameShopOffer;

    /// <summary>For a cyclic offer, the start of the cycle in which it became current.</summary>
    public string logicStartTime = MinimumText;

    public GameShopOfferData() { }

    public GameShopOfferData(string? offerID) => OfferID = offerID;

    /// <summary>The offer, none for an id that the configuration no longer holds, as a saved record of a retired offer.</summary>
    public GameShopOffer? GetGameShopOffer() =>
        gameShopOffer ??= GameShopOfferConfig.Instance.GetGameShopOffer(OfferID);

    public void Reset()
    {
        BoughtCount = 0;
        offerUsed = false;
        Debug = false;
        gameShopOffer = null;
        logicStartTime = MinimumText;
    }

    /// <summary>The time until the offer ends; negative once it has, zero when it is unknown.</summary>
    public TimeSpan GetTimeLeft()
    {
        if (GetGameShopOffer() is not { } offer)
            return TimeSpan.Zero;
        var now = LiveOpsDataModule.ServerNow;
        var time = offer.Time;
        if (time.DurationHours == 0)
            return time.EndDateTime - now;
        if (time.Trigger == "")
        {
            var start = time.logicStartDateTime != DateTime.MinValue ? time.logicStartDateTime : time.StartDateTime;
            return start.AddHours(time.DurationHours) - now;
        }
        if (time.CyclicOffer)
            return time.logicStartDateTime.AddHours(time.DurationHours) - now;
        // A trigger that has not fired yet leaves the offer no time.
        if (Core.Require<LiveOpsDataModule>().GetTriggerForType(time.Trigger) is not { } trigger)
            return TimeSpan.Zero;
        var end = trigger.RealStartTimeTrigged.AddHours(time.DurationHours);
        return end >= time.EndDateTime && time.EndDateTime != DateTime.MinValue ? time.EndDateTime - now : end - now;
    }
}
