namespace Quiverhall.Phone.Adverts;

/// <summary>A place in the game where the network tagged "CB" shows adverts; one name gives one object.</summary>
public sealed class CBLocation
{
    static readonly Dictionary<string, CBLocation> named = [];

    CBLocation(string name) => Name = name;

    public static CBLocation Default { get; } = new("Default");

    public string Name { get; }

    public static CBLocation LocationFromName(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return Default;
        if (!named.TryGetValue(name, out var location))
            named[name] = location = new CBLocation(name);
        return location;
    }

    public override string ToString() => Name;
}

/// <summary>The component of the network tagged "CB" that the game keeps in its scene.</summary>
public sealed class ChartboostComponent : Behaviour;

/// <summary>
/// The client plug-in of the network tagged "CB": interstitials and rewarded videos by location. An interstitial that
/// breaks off is reported as a failed load, and a video's reward comes with its completion, before its close.
/// </summary>
public static class ChartboostClient
{
    public const string Network = "CB";

    static readonly Dictionary<(CBLocation, AdvertFormat), AdvertSlot> slots = [];

    public static event Action<CBLocation>? DidCacheInterstitial;
    public static event Action<CBLocation, string>? DidFailToLoadInterstitial;
    public static event Action<CBLocation>? DidDismissInterstitial;
    public static event Action<CBLocation>? DidCloseInterstitial;
    public static event Action<CBLocation>? DidClickInterstitial;
    public static event Action<CBLocation>? DidClickRewardedVideo;
    public static event Action<CBLocation>? DidCloseRewardedVideo;
    public static event Action<CBLocation, int>? DidCompleteRewardedVideo;
    public static event Action<CBLocation>? DidCacheRewardedVideo;
    public static event Action<CBLocation, string>? DidFailToLoadRewardedVideo;

    /// <summary>What a completed video earns.</summary>
    public static int Reward { get; set; } = 1;

    /// <summary>Reports each reward just after the close, as the network may when its servers are slow.</summary>
    public static bool LateRewards { get; set; }

    public static string Version => "8.4.2-sim";

    public static void SetAppSettings(int androidPlatform, string appId, string appSignature) =>
        Journal.Record("chartboost.settings", androidPlatform, appId, appSignature);

    /// <summary>The network's client object, for the game to keep in its scene.</summary>
    public static SceneObject Create()
    {
        Journal.Record("chartboost.create");
        return SceneObject.Spawn("ChartboostClient");
    }

    public static void RestrictDataCollection(bool restrict) => Journal.Record("chartboost.restrict", restrict);

    public static void SetLogging(bool enabled) => Journal.Record("chartboost.logging", enabled);

    public static void SetShouldPrefetchVideoContent(bool prefetch) => Journal.Record("chartboost.prefetch", prefetch);

    public static void CacheInterstitial(CBLocation location) => SlotOf(location, AdvertFormat.Interstitial).Load();

    public static void ShowInterstitial(CBLocation location) => SlotOf(location, AdvertFormat.Interstitial).Show();

    public static bool HasRewardedVideo(CBLocation location) => SlotOf(location, AdvertFormat.RewardedVideo).IsLoaded;

    public static void CacheRewardedVideo(CBLocation location) => SlotOf(location, AdvertFormat.RewardedVideo).Load();

    public static void ShowRewardedVideo(CBLocation location) => SlotOf(location, AdvertFormat.RewardedVideo).Show();

    static AdvertSlot SlotOf(CBLocation location, AdvertFormat format)
    {
        if (slots.TryGetValue((location, format), out var slot))
            return slot;
        slots[(location, format)] = slot = new AdvertSlot(Network, format, location.Name);
        if (format == AdvertFormat.Interstitial)
        {
            slot.Loaded += () => DidCacheInterstitial?.Invoke(location);
            slot.LoadFailed += error => DidFailToLoadInterstitial?.Invoke(location, error);
            slot.Clicked += () => DidClickInterstitial?.Invoke(location);
            slot.Closed += _ =>
            {
                DidDismissInterstitial?.Invoke(location);
                DidCloseInterstitial?.Invoke(location);
            };
            slot.ShowFailed += error => DidFailToLoadInterstitial?.Invoke(location, error);
        }
        else
        {
            slot.Loaded += () => DidCacheRewardedVideo?.Invoke(location);
            slot.LoadFailed += error => DidFailToLoadRewardedVideo?.Invoke(location, error);
            slot.Clicked += () => DidClickRewardedVideo?.Invoke(location);
            slot.Completed += () =>
            {
                if (!LateRewards)
                    DidCompleteRewardedVideo?.Invoke(location, Reward);
            };
            slot.Closed += completed =>
            {
                DidCloseRewardedVideo?.Invoke(location);
                if (completed && LateRewards)
                    DidCompleteRewardedVideo?.Invoke(location, Reward);
            };
            slot.ShowFailed += error => DidFailToLoadRewardedVideo?.Invoke(location, error);
        }
        return slot;
    }
}
