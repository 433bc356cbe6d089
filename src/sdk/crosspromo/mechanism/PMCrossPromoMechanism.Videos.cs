/*
 * Picks promotional videos from a location's campaign and drives them through
 * CrossPromoAdsBinding, with one slot for ordinary videos and one for interstitial videos. Each
 * Cache method remembers the chosen application and loads its stream, and the matching Show method
 * then counts the display and plays that slot. Call Cache first, since Show picks nothing itself.
 */
namespace FWSDK;

public sealed partial class PMCrossPromoMechanism
{
    /// <summary>Prepares a rewarded-type video; a failure carries the variant, not the location.</summary>
    public void CacheVideo(string location, string variant)
    {
        // NextVideo gives null when the campaign, the application or its video is missing, and
        // null does not match the pattern, so the three cases share this one failure report.
        if (
            NextVideo(location, campaign => campaign.GetNextCrossPromoWithVideo(), app => app.GetVideo())
            is not var (app, video)
        )
        {
            OnVideoCacheFail(variant);
            return;
        }
        (currentVideoApp, videoAdData) = (app, video);
        Load(video, CPVideoType.video);
        // Raised as soon as the load has been requested, and carries the application id rather
        // than the location or variant.
        VideoCacheSucces?.Invoke(app.appId);
    }

    public void ShowVideoForCoin(string variant)
    {
        // Counts the display for the application last chosen by CacheVideo or ShowVideoOnStart;
        // with neither, only the binding is called.
        currentVideoApp?.WasDisplayed();
        CrossPromoAdsBinding.ShowVideo(CPVideoType.video);
    }

    public void CacheInterstitialVideo(string location, string variant)
    {
        if (
            NextVideo(
                location,
                campaign => campaign.GetNextCrossPromoWithInterstitialVideo(),
                app => app.GetInterstitialVideo()
            )
            is not var (app, video)
        )
        {
            OnInterstitialVideoCacheFail(variant);
            return;
        }
        (currentInterstitialVideoApp, interstitialVideoAdData) = (app, video);
        Load(video, CPVideoType.interstitial);
        interstitialVideoCacheSucces?.Invoke(app.appId);
    }

    public void ShowInterstitialVideo(string variant)
    {
        currentInterstitialVideoApp?.WasDisplayed();
        CrossPromoAdsBinding.ShowVideo(CPVideoType.interstitial);
    }

    (PMCrossPromoApplication app, PMCrossPromoVideoData video)? NextVideo(
        string location,
        Func<PMCrossPromoCampaign, PMCrossPromoApplication?> next,
        Func<PMCrossPromoApplication, PMCrossPromoVideoData?> pick
    ) =>
        campaigns.TryGetValue(location, out var campaign) && next(campaign) is { } app && pick(app) is { } video
            ? (app, video)
            : null;

    /// <summary>
    /// A missing address or loop text is passed on as an empty string, so the binding gets no null.
    /// </summary>
    static void Load(PMCrossPromoVideoData video, CPVideoType type) =>
        CrossPromoAdsBinding.LoadStream(
            video.videoURL ?? "",
            video.videoDuration,
            video.videoExitTime,
            video.loop ?? "",
            type
        );

    public void OnVideoCacheFail(string variant) => VideoCacheFailEvent?.Invoke(variant);

    public void OnInterstitialVideoCacheFail(string variant) => interstitialVideoCacheFailEvent?.Invoke(variant);
}
