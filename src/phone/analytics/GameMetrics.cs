namespace Quiverhall.Phone.Analytics;

/// <summary>The stage of a level that a progression event reports.</summary>
public enum ProgressionStatus
{
    Undefined,
    Start,
    Complete,
    Fail,
}

/// <summary>Whether a resource event gains or spends.</summary>
public enum ResourceFlow
{
    Undefined,
    Source,
    Sink,
}

/// <summary>The game-analytics plug-in. What it is told goes into the journal and no further.</summary>
public sealed class GameMetrics : Behaviour
{
    public static void Initialize(string gameKey, string secretKey) =>
        Journal.Record("metrics.initialize", gameKey, secretKey != "");

    public static void Design(string eventId, float? value = null) => Journal.Record("metrics.design", eventId, value);

    public static void Progression(
        ProgressionStatus status,
        string first,
        string second,
        string third,
        int? score = null
    ) => Journal.Record("metrics.progression", status, first, second, third, score);

    public static void Resource(ResourceFlow flow, string currency, float amount, string itemType, string itemId) =>
        Journal.Record("metrics.resource", flow, currency, amount, itemType, itemId);

    public static void Business(
        string currency,
        int amount,
        string itemType,
        string itemId,
        string cartType,
        string? receipt,
        string? signature
    ) => Journal.Record("metrics.business", currency, amount, itemType, itemId, cartType, receipt, signature);

    public static void SetDimension(int number, string value) => Journal.Record("metrics.dimension", number, value);
}

/// <summary>The part of the game-analytics plug-in that reports by itself when the game leaves and returns.</summary>
public sealed class GameMetricsSpecialEvents : Behaviour
{
    protected override void OnPause(bool paused) => Journal.Record("metrics.pause", paused);
}
