namespace FWSDK;

/// <summary>Interstitials, more games, banners and the switches that hold them back.</summary>
public interface IPlatformAdverts
{
    event Action? InterstitialWillShowEvent;
    event Action? EndOfAdEvent;
    event Action? AdFailEvent;
    event Action<string>? InterstitialRequestedEvent;
    event Action<string>? InterstitialAvailableEvent;
    event Action<string>? InterstitialDisplayedEvent;
    event Action<string>? InterstitialClickedEvent;
    event Action? DisableAllTouchesEvent;
    event Action? EnableAllTouchesEvent;

    void ShowAdIfPossible();
    void ShowAdWithVariant(string adVariant, bool alwaysShow);
    bool IsAdCached(string adVariant);
    void CacheAdWithVariant(string adVariant);
    void ShowCachedAdWithVariant(string adVariant);
    bool IsAdVisible();
    void ShowMoreGames();
    int CountMoreGames();
    void ShowScreenAd();
    void HideScreenAd();
    void ShowBanner(BannerPosition bannerPosition);
    void ShowBannerWithVariant(string bannerVariant, BannerPosition bannerPosition);
    void HideBanner();
    void BlockAllAds();
    void UnlockAllAds();
    void BlockAdsAfterBuyingInapp();
}
