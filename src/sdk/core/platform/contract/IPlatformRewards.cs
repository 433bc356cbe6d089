/*
 * Contract for rewarded videos, offer walls and reward codes, where a call starts something and an
 * event later tells how it ended. Only the availability query answers directly.
 */
namespace FWSDK;

/// <summary>Rewarded videos, offer walls and reward codes.</summary>
public interface IPlatformRewards
{
    event Action<string>? VideoWillShowEvent;
    event Action<string>? VideoRequestedEvent;
    event Action<string>? VideoAvailableEvent;
    event Action<string>? VideoDisplayedEvent;
    event Action<string>? VideoClickedEvent;
    /// <summary>
    /// Carries a number but no variant, so a listener that needs to know which video was asked for
    /// has to remember it from its own ShowVideoForCoin call.
    /// </summary>
    event Action<int>? VideoWatchedWithSuccessEvent;
    event Action? FailWhileWathchingVideoEvent;
    event Action? VideoWatchingCancelledEvent;
    event Action? FailWhileShowingOfferWallEvent;
    event Action<int>? EarnPointsByOfferWallEvent;
    event Action<int, string>? GetOfferWallPointsEvent;
    event Action<int>? GetAllOfferWallPointsEvent;
    event Action? FailToGetOfferWallPointsEvent;
    event Action<string, int>? GetRewardSuccessEvent;
    event Action<string>? FailToGetRewardEvent;

    bool IsAnyVideoAdAvaileable(string variant, bool isVideoCaching);
    void CacheVideo(string variant);
    void ShowVideoForCoin(string variant, bool ignoreBlockAllAds, string? placement);
    void ShowOfferWall(string variant);
    void GetOfferWallPoints(string variant);
}
