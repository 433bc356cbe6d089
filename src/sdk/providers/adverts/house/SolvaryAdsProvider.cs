/*
 * Lets the SDK's own overlay stand in where a network's interstitial or banner is asked for.
 * Initialize finds the shared SolvaryBanner, or instantiates it, and subscribes to its closing
 * event; shows and hides are then passed on to that one instance. When the player closes the
 * full-screen banner, the overlay's event reaches EndOfFullscreenAd, which raises EndOfAdEvent.
 * Initialize has to run first, since without it the provider does not hear the close.
 */
namespace FWSDK;

/// <summary>
/// The house overlay behind the provider contract: a full-screen show stands for the network it is given, and ends when
/// the player closes it. Every provider hears every close.
/// </summary>
public sealed class SolvaryAdsProvider : Provider, IAdsProvider, IBannerProvider
{
    const string Tag = "SM";
    const string OverlayResource = "PluginManager/SolvaryBannerAll";

    bool isAdShow;

    public event Action? AdFailEvent;
    public event Action? EndOfAdEvent;
    public event Action? EndOfMoreGamesEvent;
    public event Action? BannerHideEvent;
    public event Action? BannerIsNotShownEvent;
    public event Action<string>? ClickOnBannerEvent;

    public SolvaryBanner.InterestitialProvider ProviderName { get; set; } = SolvaryBanner.InterestitialProvider.SM;

    /// <summary>Set by the first show and never cleared.</summary>
    public bool IsAdShowed => isAdShow;

    public bool IsBannerShowed => false;

    public bool IsBannerEnable { get; set; } = true;

    /// <summary>Without its resource there is no overlay, and every show changes nothing on screen.</summary>
    public override void Initialize(SceneObject? parent, string[] ids)
    {
        FWLogger.Info("Start Solvary Ads Initialization");
        Owner.MoveUnder(parent);
        if (SolvaryBanner.Instance is null && Catalog.Find<Template>(OverlayResource) is { } overlay)
            overlay.Instantiate(Owner);
        // Read again, because the overlay may just have been instantiated above; it is still null
        // if the resource was not found.
        if (SolvaryBanner.Instance is { } banner)
            banner.EndOfFullscreenAdEvent += EndOfFullscreenAd;
        FWLogger.Info("Finish Solvary Ads Initialization");
    }

    public void Initialize(string[] ids) => Initialize(null, ids);

    protected override void OnDestroy()
    {
        // The overlay is shared and may outlive this provider; left subscribed, it would go on
        // calling it.
        if (SolvaryBanner.Instance is { } banner)
            banner.EndOfFullscreenAdEvent -= EndOfFullscreenAd;
    }

    public bool ShowAd(string variant)
    {
        if (SolvaryBanner.Instance is { } banner)
        {
            banner.interestitialProvider = ProviderName;
            banner.ShowFullScreen();
            // The label is taken back at once because the overlay is shared; ShowMoreGames, which
            // sets none, then runs under whatever.
            banner.interestitialProvider = SolvaryBanner.InterestitialProvider.whatever;
        }
        isAdShow = true;
        return true;
    }

    public bool ShowMoreGames(string variant)
    {
        SolvaryBanner.Instance?.ShowFullScreen();
        return true;
    }

    public bool ShowBanner(BannerPosition bannerPosition)
    {
        if (SolvaryBanner.Instance is not { } banner)
            return true;
        bool landscape = PluginManager.GetLocalParameter("isLandscape") == "true";
        var (left, top, width, height) = SolvaryBanner.BottomRow(
            landscape,
            SolvaryBanner.IsTablet(banner.actDeviceType)
        );
        // The up positions move the row to the top and keep its left and size: on a phone in
        // landscape (80, 270, 320, 50) becomes (80, 0, 320, 50).
        bool atTheTop = bannerPosition is BannerPosition.up_left or BannerPosition.up_center or BannerPosition.up_right;
        banner.ShowSmallBannerWithSpecificPosition(left, atTheTop ? 0 : top, width, height);
        return true;
    }

    public bool HideBanner()
    {
        // This hides a full-screen banner as well, without raising EndOfAdEvent.
        SolvaryBanner.Instance?.HideSmallBanner();
        OnBannerHide();
        return true;
    }

    public void EndOfFullscreenAd()
    {
        FWLogger.Info("Solvary Banners end of fullscreen");
        OnEndOfAd();
    }

    public void OnAdFail() => AdFailEvent?.Invoke();

    public void OnEndOfAd() => EndOfAdEvent?.Invoke();

    public void OnEndOfMoreGames() => EndOfMoreGamesEvent?.Invoke();

    public void OnBannerHide() => BannerHideEvent?.Invoke();

    public void OnBannerNotShown() => BannerIsNotShownEvent?.Invoke();

    public void OnClickOnBanner() => ClickOnBannerEvent?.Invoke(Tag);
}
