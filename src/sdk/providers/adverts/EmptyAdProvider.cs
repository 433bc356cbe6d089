namespace FWSDK;

/// <summary>
/// What stands behind the advert name "Empty": showing it shows nothing and ends at the end of the frame, and its banner
/// reports shown and hidden without drawing.
/// </summary>
public sealed class EmptyAdProvider : Provider, IAdsProvider, IBannerProvider, ICachedInterstitial
{
    const string Tag = "Empty";

    public event Action? AdFailEvent;
    public event Action? EndOfAdEvent;
    public event Action? EndOfMoreGamesEvent;
    public event Action<string>? ClickOnBannerEvent;
    public event Action? BannerHideEvent;
    public event Action? BannerIsNotShownEvent;

    public bool IsBannerEnable { get; set; } = true;

    public bool IsBannerShowed { get; private set; }

    /// <summary>It shows nothing, so nothing of it is ever on screen.</summary>
    public bool IsAdShowed => false;

    public void Initialize(string[] ids) { }

    public bool ShowAd(string variant)
    {
        AtEndOfFrame(OnEndOfAd);
        if (FWLogger.DEBUG)
            FWLogger.Info("SHOW EMPTY AD HELL YEAH");
        return true;
    }

    public bool ShowMoreGames(string variant) => false;

    public void CacheInterstitial(string variant) { }

    public bool IsInterstitialCached() => true;

    public bool ShowBanner(BannerPosition bannerPosition) => IsBannerShowed = true;

    public bool ShowBanner(BannerPosition bannerPosition, Vector2 suggestedSize, bool showOnlyInSuggestedSize) =>
        ShowBanner(bannerPosition);

    public bool HideBanner()
    {
        AtEndOfFrame(OnBannerHide);
        IsBannerShowed = false;
        return true;
    }

    public void OnAdFail() => AdFailEvent?.Invoke();

    public void OnEndOfAd() => EndOfAdEvent?.Invoke();

    public void OnEndOfMoreGames() => EndOfMoreGamesEvent?.Invoke();

    public void OnBannerHide() => BannerHideEvent?.Invoke();

    public void OnBannerNotShown() => BannerIsNotShownEvent?.Invoke();

    public void OnClickOnBanner() => ClickOnBannerEvent?.Invoke(Tag);
}
