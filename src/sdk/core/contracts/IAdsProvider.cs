namespace FWSDK;

/// <summary>Shows interstitials and more-games walls. An outcome is never raised inside the call that asked.</summary>
public interface IAdsProvider
{
    event Action? AdFailEvent;
    event Action? EndOfAdEvent;
    event Action? EndOfMoreGamesEvent;

    bool IsAdShowed { get; }

    /// <summary>True promises exactly one of <see cref="EndOfAdEvent"/> and <see cref="AdFailEvent"/>.</summary>
    bool ShowAd(string variant);

    /// <summary>True promises <see cref="EndOfMoreGamesEvent"/>.</summary>
    bool ShowMoreGames(string variant);
}

/// <summary>Loads an interstitial ahead of need.</summary>
public interface ICachedInterstitial
{
    void CacheInterstitial(string variant);
    bool IsInterstitialCached();
}

/// <summary>Can take its interstitial off the screen, which ends it with <see cref="IAdsProvider.EndOfAdEvent"/>.</summary>
public interface IKillShowedAd
{
    void KillShowedAd();
}

/// <summary>Shows interstitials and more-games walls of a named placement.</summary>
public interface ILocationAdsProvider
{
    bool ShowAdWithLocation(string location);
    bool ShowMoreGamesWithLocation(string location);
}

/// <summary>Decides by itself, from a chance between 0 and 1, whether to show.</summary>
public interface IPercentageAds
{
    bool ShowPercentageBanner(float percentage, BannerPosition bannerPosition);
    bool ShowPercentageAd(float percentage);
    bool ShowPercentageMoreGames(float percentage);
}

/// <summary>Reports what happens to its interstitials; each event carries the network's tag, a request also the variant.</summary>
public interface IInterstitialTracking
{
    event Action<string, string>? GetInterstitialRequestEvent;
    event Action<string>? InterstitialCachedSuccessfulEvent;
    event Action<string>? InterstitialCachedFailEvent;
    event Action<string>? InterstitialClickedEvent;
    event Action<string>? InterstitialDisplayEvent;
}

/// <summary>The kind of advert that a tracking report is about.</summary>
public enum PMAdType
{
    interstitial,
    banner,
    interactive_icon,
    video,
    moreGames,
}
