using Keystane.Plugins.Adverts;

namespace Keystane.Advertisements;

/// <summary>The banners; where several fit, the first is shown.</summary>
public class BannersConfig
{
    public List<BannerConfig> configs = [];
}

/// <summary>One banner and the places where it may be on screen.</summary>
public class BannerConfig : AdvertConfig
{
    public BannerPlacement bannerPlacement = BannerPlacement.BottomCenter;
    public List<BannerContext> contexts = [];
}

/// <summary>An application state in which an advert may appear.</summary>
public class AdvertContext
{
    public bool isEnabled = true;
    public string stateKey = "";
}

/// <summary>Which list of windows narrows a state down.</summary>
public enum WindowContext
{
    None,
    ExcludedWindows,
    SpecifiedWindows,
}

/// <summary>A state, and the windows within it, in which a banner may appear.</summary>
public class BannerContext : AdvertContext
{
    public WindowContext uiWindowContext;
    public List<string> excludedWindows = [];
    public List<string> specifiedWindows = [];

    internal bool Matches(string state, string? window) =>
        stateKey == state
        && uiWindowContext switch
        {
            WindowContext.None => true,
            WindowContext.ExcludedWindows => window is null || !excludedWindows.Contains(window),
            WindowContext.SpecifiedWindows => window is not null && specifiedWindows.Contains(window),
            _ => false,
        };
}
