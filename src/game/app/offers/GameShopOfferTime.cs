using System.Globalization;
using System.Runtime.Serialization;
using Keystane;

namespace GameShopOffer;

/// <summary>When an offer may show: fixed dates, a length, a delay after the last offer seen, a cycle or a trigger.</summary>
public class GameShopOfferTime : IDeserializationCallback, IExternalUpdateNotifier
{
    public const string FormatString = "yyyy-MM-dd HH:mm:ss.fffffff";

    public string Trigger = "";

    [NonSerialized]
    public DateTime StartDateTime = DateTime.MinValue;

    public string StartDate = "";

    [NonSerialized]
    public DateTime EndDateTime = DateTime.MinValue;

    public string EndDate = "";
    public float DurationHours;
    public float DelayHours;
    public bool CyclicOffer;
    public float CyclicPeriodHours;
    public bool CyclicOneTimeBuy;

    /// <summary>The start of the current cycle or window, as last computed; shared by every reader of the catalogue.</summary>
    [NonSerialized]
    public DateTime logicStartDateTime = DateTime.MinValue;

    public void OnDeserialization(object? sender) => CacheFields();

    public void UpdatedExternally() => CacheFields();

    /// <summary>A date of the catalogue or of saved data; an empty or unset text is the minimum date.</summary>
    public static DateTime ParseDate(string? text) =>
        string.IsNullOrEmpty(text)
            ? DateTime.MinValue
            : DateTime.ParseExact(text, FormatString, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal);

    public static string FormatDate(DateTime date) => date.ToString(FormatString, CultureInfo.InvariantCulture);

    void CacheFields()
    {
        StartDateTime = ParseDate(StartDate);
        EndDateTime = ParseDate(EndDate);
    }

    public void CalculateLogicStartDateTime(GameShopOfferTriggerData? triggerData, DateTime current)
    {
        if (StartDateTime != DateTime.MinValue)
            logicStartDateTime = StartDateTime;
        CycleStart(triggerData, current);
    }

    /// <summary>Whether the window is open at the time, given the trigger record and when any offer was last seen.</summary>
    public bool IsLegit(DateTime current, GameShopOfferTriggerData? triggerData, DateTime lastSeen)
    {
        if (DelayHours != 0 && lastSeen.AddHours(DelayHours) > current)
            return false;
        if (StartDateTime != DateTime.MinValue)
        {
            logicStartDateTime = StartDateTime;
            if (StartDateTime > current)
                return false;
        }
        CycleStart(triggerData, current);
        if (EndDateTime == DateTime.MinValue && DurationHours == 0)
            return true;
        return triggerData is null ? OpenWithoutTrigger(current) : OpenWithTrigger(current, triggerData);
    }

    bool OpenWithoutTrigger(DateTime current) =>
        EndDateTime == DateTime.MinValue && DurationHours > 0
            ? current < logicStartDateTime.AddHours(DurationHours)
            : current < EndDateTime;

    bool OpenWithTrigger(DateTime current, GameShopOfferTriggerData trigger)
    {
        if (EndDateTime != DateTime.MinValue && DurationHours > 0)
            return current < EndDateTime && current < trigger.TimeTrigged.AddHours(DurationHours);
        if (trigger.RealStartTimeTrigged == DateTime.MinValue)
            return true;
        var start = CyclicOffer ? logicStartDateTime : trigger.RealStartTimeTrigged;
        return DurationHours > 0 ? current < start.AddHours(DurationHours) : current < EndDateTime;
    }

    // The cycle's start for a cyclic offer, the trigger's firing for a triggered one; none before the trigger fired.
    void CycleStart(GameShopOfferTriggerData? triggerData, DateTime current)
    {
        if (!CyclicOffer)
        {
            if (triggerData is not null)
                logicStartDateTime = triggerData.TimeTrigged;
            return;
        }
        // An offer that no event has triggered counts from its own start.
        var start = triggerData?.TimeTrigged ?? StartDateTime;
        logicStartDateTime = LatestCycleStart(start, current, CyclicPeriodHours);
    }

    /// <summary>The latest start of a cycle strictly before the time, or the base itself when it is not earlier.</summary>
    public static DateTime LatestCycleStart(DateTime start, DateTime current, float periodHours)
    {
        if (start >= current || periodHours < 0.0001f)
            return start;
        long period = TimeSpan.FromHours(periodHours).Ticks;
        long cycles = (current.Ticks - start.Ticks - 1) / period;
        return start.AddTicks(cycles * period);
    }
}
