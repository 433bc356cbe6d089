using FWSDK;
using Keystane.Plugins.Adverts;

namespace PM.CoreModule.Advertisement;

/// <summary>Banners. A request counts as shown once the SDK has it, whether or not a network fills it.</summary>
public class Banner : IBanner
{
    public event Action<string>? BannerShowSuccess;
    public event Action? BannerHide;

    /// <summary>Never raised: the SDK does not tell whether a banner came.</summary>
    public event Action<string>? BannerShowFail
    {
        add { }
        remove { }
    }

    public string? ShownVariant { get; private set; }
    public bool IsShown { get; private set; }

    public void Show(string variant, BannerPlacement bannerPlacement)
    {
        IsShown = true;
        ShownVariant = variant;
        PluginManager.ShowBannerWithVariant(variant, (BannerPosition)bannerPlacement);
        BannerShowSuccess?.Invoke(variant);
    }

    public void Hide()
    {
        PluginManager.HideBanner();
        IsShown = false;
        ShownVariant = null;
        BannerHide?.Invoke();
    }

    public void Initialize() { }

    public void Deinitialize() { }
}
