using System.Runtime.Serialization;
using Keystane;

namespace GameShopOffer;

/// <summary>One real-money purchase: the item, the server time and its base price in currency units.</summary>
public class PurchaseData
{
    public string ItemID = "";
    public DateTime TimeStamp;
    public float BasePrice;
}

/// <summary>An offer shown or bought, or an offer group closed, with the server time it happened.</summary>
public class OfferStatusData
{
    public string? OfferID;
    public DateTime StatusDateTime;

    public OfferStatusData() { }

    public OfferStatusData(string? offerID)
    {
        OfferID = offerID;
        StatusDateTime = LiveOpsDataModule.ServerNow;
    }
}

/// <summary>A named trigger with the time it first fired and the time an offer of it first became current.</summary>
public class GameShopOfferTriggerData : IDeserializationCallback, IExternalUpdateNotifier
{
    public const string FormatString = GameShopOfferTime.FormatString;

    static readonly string MinimumText = GameShopOfferTime.FormatDate(DateTime.MinValue);

    public string Trigger = "";
    public string TimeTriggedString = MinimumText;

    [NonSerialized]
    public DateTime TimeTrigged;

    public string RealStartTimeTriggedString = MinimumText;

    [NonSerialized]
    public DateTime RealStartTimeTrigged = DateTime.MinValue;

    public GameShopOfferTriggerData() { }

    public GameShopOfferTriggerData(string trigger)
    {
        Trigger = trigger;
        TimeTrigged = LiveOpsDataModule.ServerNow;
        TimeTriggedString = GameShopOfferTime.FormatDate(TimeTrigged);
    }

    public void OnDeserialization(object? sender) => CacheFields();

    public void UpdatedExternally() => CacheFields();

    /// <summary>Fixes the moment an offer of this trigger first became current; later calls keep it.</summary>
    public void SetCurrentRealStartForTrigger()
    {
        if (RealStartTimeTrigged != DateTime.MinValue)
            return;
        RealStartTimeTrigged = LiveOpsDataModule.ServerNow;
        RealStartTimeTriggedString = GameShopOfferTime.FormatDate(RealStartTimeTrigged);
    }

    /// <summary>
    /// The record with its times read from their texts. A saved game may be read without the deserialisation
    /// callback, which would leave both times at the minimum and every offer of the trigger run out.
    /// </summary>
    public GameShopOfferTriggerData WithTimes()
    {
        if (
            (TimeTrigged == DateTime.MinValue && TimeTriggedString != MinimumText)
            || (RealStartTimeTrigged == DateTime.MinValue && RealStartTimeTriggedString != MinimumText)
        )
            CacheFields();
        return this;
    }

    void CacheFields()
    {
        TimeTrigged = GameShopOfferTime.ParseDate(TimeTriggedString);
        RealStartTimeTrigged = GameShopOfferTime.ParseDate(RealStartTimeTriggedString);
    }
}
