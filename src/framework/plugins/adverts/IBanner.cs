namespace Keystane.Plugins.Adverts;

/// <summary>Where on the screen a banner sits.</summary>
public enum BannerPlacement
{
    BottomLeft,
    BottomCenter,
    BottomRight,
    TopLeft,
    TopCenter,
    TopRight,
}

/// <summary>Banner adverts.</summary>
public interface IBanner : IPluginArea
{
    event Action<string>? BannerShowSuccess;
    event Action<string>? BannerShowFail;
    event Action? BannerHide;

    string? ShownVariant { get; }
    bool IsShown { get; }

    void Show(string variant, BannerPlacement bannerPlacement);
    void Hide();
}
