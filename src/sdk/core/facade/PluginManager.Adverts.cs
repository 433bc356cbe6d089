namespace FWSDK;

public sealed partial class PluginManager
{
    public static event Action? InterstitialWillShowEvent;
    public static event Action? EndOfAdEvent;

    /// <summary>The request was refused, no provider took it, or the advert failed and no fallback took over.</summary>
    public static event Action? AdFailEvent;
    public static event Action<string>? InterstitialRequestedEvent;
    public static event Action<string>? InterstitialAvailableEvent;
    public static event Action<string>? InterstitialDisplayedEvent;
    public static event Action<string>? InterstitialClickedEvent;
    public static event Action? DisableAllTouchesEvent;
    public static event Action? EnableAllTouchesEvent;

    public static void ShowAdIfPossible() => Platform?.ShowAdIfPossible();

    public static bool IsAdCached(string adVariant) => Platform?.IsAdCached(adVariant) ?? false;

    public static void CacheAdWithVariant(string adVariant) => Platform?.CacheAdWithVariant(adVariant);

    public static void ShowCachedAdWithVariant(string adVariant) => Platform?.ShowCachedAdWithVariant(adVariant);

    public static bool IsAdVisible() => Platform?.IsAdVisible() ?? false;

    public static void ShowMoreGames() => Platform?.ShowMoreGames();

    /// <summary>How many games the more-games window would list if it were asked for now.</summary>
    public static int CountMoreGames() => Platform?.CountMoreGames() ?? 0;

    /// <summary>No platform has screen adverts; this and its counterpart have no effect.</summary>
    public static void ShowScreenAd() => Platform?.ShowScreenAd();

    public static void HideScreenAd() => Platform?.HideScreenAd();

    public static void ShowBanner(BannerPosition bannerPosition = BannerPosition.bottom_center) =>
        Platform?.ShowBanner(bannerPosition);

    public static void ShowBannerWithVariant(
        string bannerVariant,
        BannerPosition bannerPosition = BannerPosition.bottom_center
    ) => Platform?.ShowBannerWithVariant(bannerVariant, bannerPosition);

    public static void HideBanner() => Platform?.HideBanner();

    /// <summary>Holds back everything but more games until it is unlocked or the run ends.</summary>
    public static void BlockAllAds() => Platform?.BlockAllAds();

    public static void UnlockAllAds() => Platform?.UnlockAllAds();

    /// <summary>Stops every advert that the player does not ask for, for good.</summary>
    public static void BlockAdsAfterBuyingInapp() => Platform?.BlockAdsAfterBuyingInapp();

    /// <summary>Shows an interstitial of the variant, whose name is upper-cased here but not by the caching operations.</summary>
    public static void ShowAdWithVariant(string adVariant, bool alwaysShow = false) =>
        Platform?.ShowAdWithVariant(adVariant.ToUpperInvariant(), alwaysShow);

    public static void ShowAdWithVariant(AdVariant adVariant) => ShowAdWithVariant(adVariant.ToString());

    /// <summary>Whether an interstitial may greet a player who has been away for a while.</summary>
    public static bool IsBackgroundAdActive
    {
        get => Preferences.GetInt("PM_BACKGROUND_AD_ACTIVE", 1) == 1;
        set => Preferences.SetInt("PM_BACKGROUND_AD_ACTIVE", value ? 1 : 0);
    }

    static void RelayAdverts(IPlatformAdverts platform)
    {
        platform.InterstitialWillShowEvent += () => InterstitialWillShowEvent?.Invoke();
        platform.EndOfAdEvent += OnEndOfAd;
        platform.AdFailEvent += OnAdFail;
        platform.InterstitialRequestedEvent += provider => InterstitialRequestedEvent?.Invoke(provider);
        platform.InterstitialAvailableEvent += provider => InterstitialAvailableEvent?.Invoke(provider);
        platform.InterstitialDisplayedEvent += provider => InterstitialDisplayedEvent?.Invoke(provider);
        platform.InterstitialClickedEvent += provider => InterstitialClickedEvent?.Invoke(provider);
        platform.DisableAllTouchesEvent += () => DisableAllTouchesEvent?.Invoke();
        platform.EnableAllTouchesEvent += () => EnableAllTouchesEvent?.Invoke();
    }

    static void OnEndOfAd()
    {
        FWLogger.Info("PM OnEndOfAd");
        EndOfAdEvent?.Invoke();
    }

    static void OnAdFail()
    {
        FWLogger.Info("PM OnAdFail");
        AdFailEvent?.Invoke();
    }
}
