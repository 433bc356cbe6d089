/*
 * Each request passes this adapter's own unit id to the running AndroidAdMobProvider, and until
 * there is one it answers false or does nothing. Initialize takes the running adapter if it has
 * started already, and otherwise waits for its ready event. Cached adverts and shown states are
 * those of the other adapter, since both use the same slots.
 */
namespace FWSDK;

/// <summary>
/// Ad units of the exchange that the "AdMob" adapter's client also serves. This adapter only names its own units:
/// every request goes to the running "AdMob" adapter, which also raises every outcome, under its own tag.
/// </summary>
public sealed class DFPProvider : Provider, IAdsProvider, IBannerProvider, ICachedInterstitial, IVideoAds
{
    string? bannerId;
    string? interstitialId;
    string? rewardedId;
    AndroidAdMobProvider? admob;

    /// <summary>
    /// The interface demands the event, but outcomes are raised by the "AdMob" adapter, so handlers
    /// given here are dropped and listeners must attach there. The same holds for the other events
    /// below.
    /// </summary>
    public event Action? AdFailEvent
    {
        add { }
        remove { }
    }

    public event Action? EndOfAdEvent
    {
        add { }
        remove { }
    }

    public event Action? EndOfMoreGamesEvent
    {
        add { }
        remove { }
    }

    public event Action<string>? ClickOnBannerEvent
    {
        add { }
        remove { }
    }

    public event Action? BannerHideEvent
    {
        add { }
        remove { }
    }

    public event Action? BannerIsNotShownEvent
    {
        add { }
        remove { }
    }

    public event Action<int>? VideoWatchedWithSuccessEvent
    {
        add { }
        remove { }
    }

    public event Action? FailWhileWathchingVideoEvent
    {
        add { }
        remove { }
    }

    public event Action? VideoWatchingCaneceledEvent
    {
        add { }
        remove { }
    }

    public bool IsBannerEnable { get; set; } = true;

    public bool IsVideoEnable { get; set; } = true;

    public PMVideoAvailability Availability => PMVideoAvailability.after_cache;

    /// <summary>
    /// Also true for a banner that the "AdMob" adapter shows for itself.
    /// </summary>
    public bool IsBannerShowed => admob?.IsBannerShowed ?? false;

    public bool IsAdShowed => admob?.IsAdShowed ?? false;

    /// <param name="ids">The banner, interstitial and rewarded-video units.</param>
    public override void Initialize(SceneObject? parent, string[] ids)
    {
        FWLogger.Info("START DFP(AdX) INITIALIZE");
        base.Initialize(parent, ids);
        (bannerId, interstitialId, rewardedId) = (IdAt(ids, 0), IdAt(ids, 1), IdAt(ids, 2));
        // The two adapters may start in either order; a ready event raised before this point would
        // not be heard here.
        if (AndroidAdMobProvider.Instance is { } running)
            admob = running;
        else
            AndroidAdMobProvider.AndroidAdMobReadyEvent += OnAdMobReady;
        FWLogger.Info("STOP DFP(AdX) INITIALIZE");
    }

    protected override void OnDestroy() => AndroidAdMobProvider.AndroidAdMobReadyEvent -= OnAdMobReady;

    void OnAdMobReady()
    {
        // One announcement is enough: the reference is kept from then on.
        AndroidAdMobProvider.AndroidAdMobReadyEvent -= OnAdMobReady;
        admob = AndroidAdMobProvider.Instance;
    }

    public bool ShowBanner(BannerPosition bannerPosition) => admob?.ShowBanner(bannerPosition, bannerId ?? "") ?? false;

    public bool HideBanner() => admob?.HideBanner() ?? false;

    public bool ShowAd(string variant) => admob?.ShowDFPAd(variant, interstitialId ?? "") ?? false;

    public bool ShowMoreGames(string variant) => false;

    public void CacheInterstitial(string variant) => admob?.CacheInterstitialDFP(variant, interstitialId ?? "");

    public bool IsInterstitialCached() => admob?.IsInterstitialDFPCached() ?? false;

    public bool IsVideoAvailable() => admob?.IsVideoAvailable() ?? false;

    public void CacheVideo(string variant) => admob?.CacheVideoDFP(variant, rewardedId ?? "");

    /// <summary>
    /// The video on show may have been loaded under either adapter's unit.
    /// </summary>
    public void ShowVideoForCoin(string variant) => admob?.ShowVideoForCoin(variant);
}
