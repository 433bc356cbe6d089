namespace FWSDK;

/// <summary>Shows rewarded videos; every show ends in exactly one of the three events, after the call has returned.</summary>
public interface IVideoAds
{
    event Action<int>? VideoWatchedWithSuccessEvent;
    event Action? FailWhileWathchingVideoEvent;
    event Action? VideoWatchingCaneceledEvent;

    PMVideoAvailability Availability { get; }
    bool IsVideoEnable { get; set; }

    bool IsVideoAvailable();
    void CacheVideo(string variant);
    void ShowVideoForCoin(string variant);
}

/// <summary>How far <see cref="IVideoAds.IsVideoAvailable"/> can be trusted.</summary>
public enum PMVideoAvailability
{
    instant,
    after_cache,
    impossible_to_verify,
}

/// <summary>Shows rewarded videos of a named placement.</summary>
public interface IVideoLocation
{
    bool IsVideoAvailable(string placement);
    void CacheVideo(string variant, string placement);
    void ShowVideoForCoin(string variant, string placement);
}

/// <summary>Keeps a video for each of several placements, so one available video does not end its caching.</summary>
public interface IManyPlacementsVideo
{
    bool AreAllPlacementCached();
}

/// <summary>Reports what happens to its videos; each event carries the network's tag, a request also the variant.</summary>
public interface IVideoTracking
{
    event Action<string, string>? GetVideoRequestEvent;
    event Action<string>? VideoCachedSuccessfulEvent;
    event Action<string>? VideoCachedFailEvent;
    event Action<string>? VideoClickEvent;
    event Action<string>? VideoDisplayEvent;
}
