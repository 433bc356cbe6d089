/*
 * Passes the game's requests for rewarded video, offer walls and redeem codes to the platform, and
 * raises static events with the answers. Video and offer wall calls go through Platform, whose
 * getter starts the SDK, so the first of them may carry out the whole start-up. Redeem codes go by
 * PMRewardForCode instead, after a check of Instance that has the same starting effect.
 * RelayRewards joins the platform's events to the static ones before the platform is initialised,
 * so what is raised during initialisation already reaches the game.
 */
namespace FWSDK;

public sealed partial class PluginManager
{
    /// <summary>
    /// Being static, these events hold on to a subscriber until it takes itself off, even after the
    /// facade is destroyed.
    /// </summary>
    public static event Action<string>? VideoWillShowEvent;
    public static event Action<string>? VideoRequestedEvent;
    public static event Action<string>? VideoAvailableEvent;
    public static event Action<string>? VideoDisplayedEvent;
    public static event Action<string>? VideoClickedEvent;
    public static event Action<int>? VideoWatchedWithSuccessEvent;
    public static event Action? FailWhileWathchingVideoEvent;
    public static event Action? VideoWatchingCancelledEvent;
    public static event Action? FailWhileShowingOfferWallEvent;
    public static event Action<int>? EarnPointsByOfferWallEvent;
    public static event Action<int, string>? GetOfferWallPointsEvent;
    public static event Action<int>? GetAllOfferWallPointsEvent;
    public static event Action? FailToGetOfferWallPointsEvent;

    /// <summary>Raised once for each reward of an accepted code, with its name and amount.</summary>
    public static event Action<string, int>? GetRewardSuccessEvent;
    public static event Action<string>? FailToGetRewardEvent;

    /// <summary>
    /// False can mean that no video is ready, or that the facade has been destroyed and there is
    /// nobody to ask.
    /// </summary>
    public static bool IsAnyVideoAdAvaileable(string variant, bool isVideoCaching) =>
        Platform?.IsAnyVideoAdAvaileable(variant, isVideoCaching) ?? false;

    /// <summary>Keeps asking the variant's providers until one of them has a video.</summary>
    public static void CacheVideo(string variant) => Platform?.CacheVideo(variant);

    public static void ShowOfferWall(string variant) => Platform?.ShowOfferWall(variant);

    public static void GetOfferWallPoints(string variant) => Platform?.GetOfferWallPoints(variant);

    /// <summary>Ends in exactly one of the success, failure and cancellation events.</summary>
    public static void ShowVideoForCoin(string variant, string? placement = null) =>
        Platform?.ShowVideoForCoin(variant, ignoreBlockAllAds: false, placement);

    /// <summary>
    /// Leaves the placement null, while the overload above takes a placement and keeps the advert
    /// block in force; no overload here sets both.
    /// </summary>
    public static void ShowVideoForCoin(string variant, bool ignoreBlockAllAds) =>
        Platform?.ShowVideoForCoin(variant, ignoreBlockAllAds, placement: null);

    /// <summary>Asks the player for a redeem code; each reward it gives arrives by <see cref="GetRewardSuccessEvent"/>.</summary>
    public static void GetRewardForCode()
    {
        // Reading Instance starts the SDK if need be, so this check must come before
        // PlatformPluginManager.instance is read below.
        if (Instance is null)
            return;
        PMRewardForCode.InitIfDoesntExist(PlatformPluginManager.instance?.Owner);
        PMRewardForCode.GetRewardForCode();
    }

    /// <summary>Sends a redeem code that the game already has.</summary>
    public static void GetRewardForCode(string code)
    {
        // The same order as in the overload without a code: start the SDK, make sure that
        // PMRewardForCode exists, then hand it the request.
        if (Instance is null)
            return;
        PMRewardForCode.InitIfDoesntExist(PlatformPluginManager.instance?.Owner);
        PMRewardForCode.GetRewardForCode(code);
    }

    /// <summary>
    /// Must run once for each platform, since a second run would raise every event here twice. The
    /// lambdas look up the static event at the moment of the call, so a listener that subscribes
    /// after start-up is still reached, and an event without listeners is dropped.
    /// </summary>
    static void RelayRewards(IPlatformRewards platform)
    {
        platform.VideoWillShowEvent += providerTag => VideoWillShowEvent?.Invoke(providerTag);
        platform.VideoRequestedEvent += provider => VideoRequestedEvent?.Invoke(provider);
        platform.VideoAvailableEvent += provider => VideoAvailableEvent?.Invoke(provider);
        platform.VideoDisplayedEvent += provider => VideoDisplayedEvent?.Invoke(provider);
        platform.VideoClickedEvent += provider => VideoClickedEvent?.Invoke(provider);
        platform.VideoWatchedWithSuccessEvent += points => VideoWatchedWithSuccessEvent?.Invoke(points);
        platform.FailWhileWathchingVideoEvent += () => FailWhileWathchingVideoEvent?.Invoke();
        platform.VideoWatchingCancelledEvent += () => VideoWatchingCancelledEvent?.Invoke();
        platform.FailWhileShowingOfferWallEvent += () => FailWhileShowingOfferWallEvent?.Invoke();
        platform.EarnPointsByOfferWallEvent += points => EarnPointsByOfferWallEvent?.Invoke(points);
        platform.GetOfferWallPointsEvent += (points, tag) => GetOfferWallPointsEvent?.Invoke(points, tag);
        platform.GetAllOfferWallPointsEvent += points => GetAllOfferWallPointsEvent?.Invoke(points);
        platform.FailToGetOfferWallPointsEvent += () => FailToGetOfferWallPointsEvent?.Invoke();
        platform.GetRewardSuccessEvent += (rewardType, count) => GetRewardSuccessEvent?.Invoke(rewardType, count);
        platform.FailToGetRewardEvent += failCode => FailToGetRewardEvent?.Invoke(failCode);
    }
}
