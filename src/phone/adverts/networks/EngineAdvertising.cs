namespace Quiverhall.Phone.Adverts;

/// <summary>How a show of the engine's own network ended.</summary>
public enum EngineAdResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}

/// <summary>
/// The engine's own advertising network, tagged "UA": it loads every placement by itself once asked about it, and
/// again after each show, and answers a show with one result.
/// </summary>
public static class EngineAdvertising
{
    public const string Network = "UA";

    static readonly Dictionary<string, AdvertSlot> placements = [];
    static bool initialized;

    public static bool IsSupported => true;

    public static bool DebugMode
    {
        get;
        set
        {
            field = value;
            Journal.Record("engineAds.debug", value);
        }
    }

    public static string Version => "4.4.1-sim";

    public static void Initialize(string gameId, bool testMode)
    {
        Journal.Record("engineAds.initialize", gameId, testMode);
        initialized = true;
    }

    public static void SetMetaData(string category, IReadOnlyDictionary<string, string> entries) =>
        Journal.Record("engineAds.metadata", category, entries);

    /// <summary>Asking about a placement that has nothing and is not loading starts its load.</summary>
    public static bool IsReady(string placement)
    {
        var slot = SlotOf(placement);
        if (initialized && !slot.IsLoaded && !slot.IsLoading && !slot.IsShowing)
            slot.Load();
        return slot.IsLoaded;
    }

    public static void Show(string placement, Action<EngineAdResult> resultCallback)
    {
        var slot = SlotOf(placement);
        void Ended(EngineAdResult result)
        {
            slot.Closed -= Closed;
            slot.ShowFailed -= Failed;
            resultCallback(result);
            slot.Load();
        }
        void Closed(bool completed) => Ended(completed ? EngineAdResult.Finished : EngineAdResult.Skipped);
        void Failed(string error) => Ended(EngineAdResult.Failed);
        slot.Closed += Closed;
        slot.ShowFailed += Failed;
        slot.Show();
    }

    static AdvertSlot SlotOf(string placement)
    {
        if (!placements.TryGetValue(placement, out var slot))
            placements[placement] = slot = new AdvertSlot(Network, AdvertFormat.RewardedVideo, placement);
        return slot;
    }
}
