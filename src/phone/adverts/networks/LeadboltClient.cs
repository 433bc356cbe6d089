namespace Quiverhall.Phone.Adverts;

/// <summary>The component of the network tagged "LB" that receives its callbacks.</summary>
public sealed class AppTrackerReceiver : Behaviour;

/// <summary>
/// The client plug-in of the network tagged "LB": ad places by name, "inapp" for interstitials and "video" for
/// rewarded videos. A failure says whether it was a load into the cache.
/// </summary>
public static class LeadboltClient
{
    public const string Network = "LB";

    static readonly Dictionary<string, AdvertSlot> places = [];

    public static event Action<string>? OnModuleLoadedEvent;
    public static event Action<string, string, bool>? OnModuleFailedEvent;
    public static event Action<string>? OnModuleClosedEvent;
    public static event Action<string>? OnModuleCachedEvent;
    public static event Action<bool>? OnMediaFinishedEvent;

    public static void StartSession(string apiKey) => Journal.Record("leadbolt.session", apiKey);

    public static void LoadModuleToCache(string place) => PlaceOf(place).Load();

    /// <summary>A place with nothing cached shows nothing and says nothing.</summary>
    public static void LoadModule(string place)
    {
        Journal.Record("leadbolt.show", place);
        var slot = PlaceOf(place);
        if (slot.IsLoaded)
            slot.Show();
    }

    static AdvertSlot PlaceOf(string place)
    {
        if (places.TryGetValue(place, out var slot))
            return slot;
        var format = place == "video" ? AdvertFormat.RewardedVideo : AdvertFormat.Interstitial;
        places[place] = slot = new AdvertSlot(Network, format, place);
        slot.Loaded += () => OnModuleCachedEvent?.Invoke(place);
        slot.LoadFailed += error => OnModuleFailedEvent?.Invoke(place, error, true);
        slot.Shown += () => OnModuleLoadedEvent?.Invoke(place);
        slot.Closed += completed =>
        {
            if (format == AdvertFormat.RewardedVideo)
                OnMediaFinishedEvent?.Invoke(completed);
            OnModuleClosedEvent?.Invoke(place);
        };
        slot.ShowFailed += error => OnModuleFailedEvent?.Invoke(place, error, false);
        return slot;
    }
}
