namespace FWSDK;

/// <summary>Shows a banner, which counts as shown until it is reported hidden or not shown.</summary>
public interface IBannerProvider
{
    event Action<string>? ClickOnBannerEvent;
    event Action? BannerHideEvent;
    event Action? BannerIsNotShownEvent;

    bool IsBannerShowed { get; }
    bool IsBannerEnable { get; set; }

    bool ShowBanner(BannerPosition bannerPosition);
    bool HideBanner();
}

/// <summary>Shows the banner of a named placement.</summary>
public interface ILocationBannersProvider
{
    bool ShowBannerWithLocation(string location, BannerPosition bannerPosition);
}

/// <summary>Where on the screen a banner stands.</summary>
public enum BannerPosition
{
    bottom_left,
    bottom_center,
    bottom_right,
    up_left,
    up_center,
    up_right,
}
