using Keystane.TestPlugins.TestConfig;

namespace Keystane.TestPlugins.Adverts;

/// <summary>How the test adverts answer.</summary>
public class AdsConfig
{
    public BannerConfig banner = new();
    public InterstitialConfig interstitial = new();
    public InteractiveIconsConfig interactiveIcons = new();
    public VideoConfig video = new();
}

/// <summary>How the test banner answers.</summary>
public class BannerConfig
{
    public ActionResult showBannerResult;
}

/// <summary>How the test interstitial answers.</summary>
public class InterstitialConfig
{
    public ActionResult showInterstitialResult;
    public bool isMoreGamesAvailable = true;
}

/// <summary>How the test icons answer.</summary>
public class InteractiveIconsConfig
{
    public bool isAvailable = true;
}

/// <summary>How the test video answers.</summary>
public class VideoConfig
{
    public bool isAvailable;
    public ActionResultExtended showVideoResult;
}
