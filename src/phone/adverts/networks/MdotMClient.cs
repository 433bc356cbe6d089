namespace Quiverhall.Phone.Adverts;

/// <summary>Where a banner of the network tagged "MM" stands.</summary>
public enum MdotMLocation
{
    TopLeft,
    TopCenter,
    TopRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}

/// <summary>The component of the network tagged "MM" that receives its callbacks.</summary>
public sealed class MdotMManagerComponent : Behaviour;

/// <summary>
/// The client plug-in of the network tagged "MM": an interstitial asked for when it is to be shown, and a banner. It
/// never says when an interstitial has closed.
/// </summary>
public static class MdotMClient
{
    public const string Network = "MM";

    static readonly AdvertSlot interstitial = new(Network, AdvertFormat.Interstitial);
    static readonly AdvertSlot banner = new(Network, AdvertFormat.Banner);

    static MdotMClient()
    {
        interstitial.Loaded += () => InterstitialReceived?.Invoke();
        interstitial.LoadFailed += error => InterstitialError?.Invoke(error);
        interstitial.Clicked += () => WillLeaveApplication?.Invoke();
        banner.Shown += () => BannerReceived?.Invoke();
        banner.ShowFailed += error => BannerError?.Invoke(error);
        banner.Clicked += () => BannerClicked?.Invoke();
    }

    public static event Action? InterstitialReceived;
    public static event Action<string>? InterstitialError;
    public static event Action? WillLeaveApplication;
    public static event Action? BannerReceived;
    public static event Action<string>? BannerError;
    public static event Action? BannerClicked;

    public static void Init(string appKey, int refreshSeconds, bool testMode, bool caching) =>
        Journal.Record("mdotm.init", appKey, refreshSeconds, testMode, caching);

    public static void RequestInterstitial() => interstitial.Load();

    public static void ShowInterstitial() => interstitial.Show();

    public static void CreateBanner(int width, int height, MdotMLocation location)
    {
        Journal.Record("mdotm.banner", width, height, location);
        bool top = location is MdotMLocation.TopLeft or MdotMLocation.TopCenter or MdotMLocation.TopRight;
        float x = location switch
        {
            MdotMLocation.TopLeft or MdotMLocation.BottomLeft => 0,
            MdotMLocation.TopRight or MdotMLocation.BottomRight => 1,
            _ => 0.5f,
        };
        banner.ShowBanner(new(x, top ? 1 : 0));
    }

    public static void DestroyBanner() => banner.HideBanner();
}
