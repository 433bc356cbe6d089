/*
 * Stands in for a real advert network in the SDK tests. The SDK creates and calls it like any
 * provider; each request is written to a log shared by the instances, and nothing is shown. The
 * test then calls methods such as PayVideo or FailAd, which raise the events a real network would.
 * Since the logs are static, they outlive a single instance and mix the networks in order of time.
 */
namespace FWSDK.Tests;

/// <summary>An advert network that only records what it is asked; the test decides how each show ends.</summary>
public sealed class ScriptedNetwork
    : AdNetworkProvider,
        IAdsProvider,
        ICachedInterstitial,
        IKillShowedAd,
        IVideoAds,
        IBannerProvider,
        IOfferWallProvider,
        IConsent,
        IEventLogger
{
    /// <summary>
    /// Taken from the first id, which Describe sets to the tag; a network with an alternative tag
    /// therefore still logs under its main one.
    /// </summary>
    string tag = "";

    /// <summary>
    /// The offer wall events are raised directly by the methods below, whereas adverts, videos and
    /// banners report through inherited methods.
    /// </summary>
    public event Action? EndOfOfferWallEvent;
    public event Action? OfferwallDisplayEvent;
    public event Action? FailWhileOfferWallEvent;
    public event Action<int>? EarnOfferWallRewardEvent;
    public event Action<int, string>? GetOfferWallPointsEvent;
    public event Action? FailToGetOfferWallPointsEvent;

    /// <summary>The calls to all networks in order, such as "A video default".</summary>
    public static List<string> Calls { get; } = [];

    /// <summary>The tags in the order of their start.</summary>
    public static List<(string Tag, float Time)> Starts { get; } = [];

    /// <summary>
    /// Holds the first consent and later changes in one list, in order of arrival.
    /// </summary>
    public List<bool> Consents { get; } = [];
    /// <summary>
    /// Decides both what the availability checks say and what Asked returns, so a request without
    /// fill is still logged but refused.
    /// </summary>
    public bool HasFill { get; set; } = true;
    public bool IsAdShowed => false;
    public bool IsBannerShowed { get; private set; }
    public PMVideoAvailability Availability => PMVideoAvailability.instant;

    /// <summary>
    /// The start is noted before the throw, so a test can tell a network that failed to start from
    /// one that was not tried.
    /// </summary>
    public override void Initialize(SceneObject? parent, string[] ids)
    {
        tag = IdAt(ids, 0);
        Starts.Add((tag, Clock.RealTime));
        if (tag == "BROKEN")
            throw new InvalidOperationException("The broken network cannot start.");
    }

    public void SetConsent(bool hasConsent) => Consents.Add(hasConsent);

    public void ChangeConsent(bool changeConsent) => Consents.Add(changeConsent);

    public bool ShowAd(string variant) => Asked($"ad {variant}");

    public bool ShowMoreGames(string variant) => Asked("more games");

    public void CacheInterstitial(string variant) => Asked("cache ad");

    public bool IsInterstitialCached() => HasFill;

    public void KillShowedAd() => OnEndOfAd();

    public bool IsVideoAvailable() => HasFill;

    /// <summary>
    /// Leaves HasFill alone: the test decides when a video has arrived.
    /// </summary>
    public void CacheVideo(string variant) => Asked("cache video");

    /// <summary>
    /// The answer of Asked is dropped here, so a lack of fill does not end the video; the test has
    /// to call FailVideo.
    /// </summary>
    public void ShowVideoForCoin(string variant) => Asked($"video {variant}");

    public bool ShowBanner(BannerPosition bannerPosition) => IsBannerShowed = Asked($"banner {bannerPosition}");

    public void ShowOfferWall() => Asked("offer wall");

    public void GetOfferWallPoints() => Asked("points");

    public void LogEvent(string eventName) => Asked($"event {eventName}");

    /// <summary>
    /// Parameters follow the name as pairs, for example "A event buy item=bow,price=5".
    /// </summary>
    public void LogEvent(string eventName, Dictionary<string, string> parameters) =>
        Asked($"event {eventName} {string.Join(",", parameters.Select(pair => $"{pair.Key}={pair.Value}"))}");

    public bool HideBanner()
    {
        // Cleared before the event, so that a handler asking for the state sees the banner gone.
        IsBannerShowed = false;
        OnBannerHide();
        return true;
    }

    public void EndAd() => OnEndOfAd();

    public void FailAd() => OnAdFail();

    public void EndMoreGames() => OnEndOfMoreGames();

    public void PayVideo(int points) => OnVideoWatchedWithSuccess(points);

    public void CancelVideo() => OnVideoWatchingCanceled();

    public void FailVideo() => OnFailWhileWathchingVideo();

    /// <summary>
    /// Tells the SDK that the next return from the background is the network's own doing and not
    /// the player's.
    /// </summary>
    public void AnnounceCover() => OnFalseBackFromBackground();

    public void DisplayWall() => OfferwallDisplayEvent?.Invoke();

    public void FailWall() => FailWhileOfferWallEvent?.Invoke();

    public void FailBanner()
    {
        IsBannerShowed = false;
        OnBannerIsNotShown();
    }

    public void CloseWall(int earned)
    {
        // The reward comes before the end of the wall, and is raised for 0 as well.
        EarnOfferWallRewardEvent?.Invoke(earned);
        EndOfOfferWallEvent?.Invoke();
    }

    /// <summary>
    /// Null stands for a network that cannot tell its points, which differs from an answer of 0.
    /// The tag goes along to say who answered.
    /// </summary>
    public void AnswerPoints(int? points)
    {
        if (points is null)
            FailToGetOfferWallPointsEvent?.Invoke();
        else
            GetOfferWallPointsEvent?.Invoke(points.Value, tag);
    }

    bool Asked(string what)
    {
        Calls.Add($"{tag} {what}");
        return HasFill;
    }
}
