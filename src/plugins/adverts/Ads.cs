/*
 * Gathers the advert areas behind one object and starts or stops them together, in the order in
 * which Areas lists them. The background advert flag is not stored here: reads and writes go
 * straight to PluginManager.
 */
using FWSDK;
using Keystane.Plugins;
using Keystane.Plugins.Adverts;

namespace PM.CoreModule.Advertisement;

/// <summary>The advert areas over the SDK.</summary>
public class Ads : IAds
{
    public IBanner Banner { get; } = new Banner();
    public IInterstitial Interstitial { get; } = new Interstitial();
    public IVideo Video { get; } = new Video();
    public IInteractiveIcons InteractiveIcons { get; } = new InteractiveIcons();

    /// <summary>
    /// An area missing from this list is neither started nor stopped by Initialize and
    /// Deinitialize.
    /// </summary>
    IEnumerable<IPluginArea> Areas => [Banner, Interstitial, Video, InteractiveIcons];

    public bool IsBackgroundAdActive
    {
        get => PluginManager.IsBackgroundAdActive;
        set => PluginManager.IsBackgroundAdActive = value;
    }

    public void BlockAdsAfterInapp() => PluginManager.BlockAdsAfterBuyingInapp();

    public void Initialize()
    {
        foreach (var area in Areas)
            area.Initialize();
    }

    public void Deinitialize()
    {
        foreach (var area in Areas)
            area.Deinitialize();
    }
}
