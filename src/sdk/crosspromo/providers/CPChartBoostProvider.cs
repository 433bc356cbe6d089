/*
 * Forwards the caching and showing of rewarded videos to a ChartBoostProvider, with one fixed
 * location, and asks ChartboostClient directly whether a video is ready. The adapter is found by
 * the scene search in Initialize or handed in through SetCBProvider. While neither has supplied
 * one, cache and show calls do nothing.
 */
using Quiverhall.Phone.Adverts;

namespace FWSDK;

/// <summary>Rewarded cross-promotion videos played through the Chartboost adapter, on its "CrossPromo" location.</summary>
public sealed class CPChartBoostProvider : Provider, IVideoAds
{
    ChartBoostProvider? cbProvider;
    CBLocation cbLocation = CBLocation.LocationFromName("CrossPromo");

#pragma warning disable CS0067 // The adapter reports what becomes of the videos through its own events.
    public event Action<int>? VideoWatchedWithSuccessEvent;
    public event Action? FailWhileWathchingVideoEvent;
    public event Action? VideoWatchingCaneceledEvent;
#pragma warning restore CS0067

    public PMVideoAvailability Availability => PMVideoAvailability.after_cache;

    bool isVideoEnable = true;

    public bool IsVideoEnable
    {
        get => isVideoEnable;
        set => isVideoEnable = value;
    }

    public override void Initialize(SceneObject? parent, string[] ids)
    {
        base.Initialize(parent, ids);
        cbLocation = CBLocation.LocationFromName("CrossPromo");
        // The result of this search replaces a link that SetCBProvider made earlier.
        cbProvider = Scenes.Find<ChartBoostProvider>();
    }

    /// <summary>Whichever of the two starts later links them.</summary>
    public void SetCBProvider(ChartBoostProvider cb) => cbProvider = cb;

    /// <summary>
    /// The client is asked by location, so the answer does not depend on cbProvider being linked.
    /// </summary>
    public bool IsVideoAvailable() => ChartboostClient.HasRewardedVideo(cbLocation);

    public void CacheVideo(string variant) => cbProvider?.CacheVideo(cbLocation, variant);

    public void ShowVideoForCoin(string variant) => cbProvider?.ShowVideoForCoin(cbLocation, variant);

    public new void OnFalseBackFromBackground() => base.OnFalseBackFromBackground();
}
