namespace Quiverhall.Phone.Adverts;

/// <summary>The listener of the network tagged "AZ": one static event for each of its callbacks, with a message.</summary>
public sealed class AmazonAdsListener : Behaviour
{
    public static event Action<string>? BannerLoaded;

    /// <summary>Never raised: the simulator's banners cannot be dismissed.</summary>
    public static event Action<string>? BannerDismissed
    {
        add { }
        remove { }
    }

    public static event Action<string>? BannerFailedToLoad;

    /// <summary>Never raised: the simulator's adverts do not expand.</summary>
    public static event Action<string>? BannerCollapsed
    {
        add { }
        remove { }
    }

    public static event Action<string>? InterstitialLoaded;
    public static event Action<string>? InterstitialDismissed;
    public static event Action<string>? InterstitialFailedToLoad;

    /// <summary>Never raised: the simulator's adverts do not expand.</summary>
    public static event Action<string>? InterstitialCollapsed
    {
        add { }
        remove { }
    }

    internal static void Banner(bool loaded, string message) =>
        (loaded ? BannerLoaded : BannerFailedToLoad)?.Invoke(message);

    internal static void Interstitial(bool loaded, string message) =>
        (loaded ? InterstitialLoaded : InterstitialFailedToLoad)?.Invoke(message);

    internal static void Dismissed(string message) => InterstitialDismissed?.Invoke(message);
}

/// <summary>The client plug-in of the network tagged "AZ": one interstitial and one banner, each with a time-out.</summary>
public static class AmazonMobileAds
{
    public const string Network = "AZ";

    /// <summary>The plug-in's codes for a banner's size and place.</summary>
    public const int AutomaticSize = 7,
        TopCenter = 4,
        BottomCenter = 6;

    static readonly AdvertSlot interstitial = new(Network, AdvertFormat.Interstitial);
    static readonly AdvertSlot banner = new(Network, AdvertFormat.Banner);

    static AmazonMobileAds()
    {
        interstitial.Loaded += () => AmazonAdsListener.Interstitial(true, "loaded");
        interstitial.LoadFailed += error => AmazonAdsListener.Interstitial(false, error);
        interstitial.Closed += _ => AmazonAdsListener.Dismissed("dismissed");
        interstitial.ShowFailed += error => AmazonAdsListener.Interstitial(false, error);
        banner.Shown += () => AmazonAdsListener.Banner(true, "loaded");
        banner.ShowFailed += error => AmazonAdsListener.Banner(false, error);
    }

    public static void Initialize(string appKey, bool logging, bool testing, bool geolocation) =>
        Journal.Record("amazonAds.initialize", appKey, logging, testing, geolocation);

    public static void LoadInterstitial(int timeoutMilliseconds) => interstitial.Load();

    public static void ShowInterstitial() => interstitial.Show();

    public static void ShowBanner(int size, int position, int timeoutMilliseconds)
    {
        Journal.Record("amazonAds.banner", size, position, timeoutMilliseconds);
        banner.ShowBanner(new(0.5f, position == TopCenter ? 1 : 0));
    }

    public static void RemoveAllAds() => banner.HideBanner();
}
