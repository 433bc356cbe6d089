/*
 * Bundles banner, interstitial, video and icons into one advert area and passes start and shutdown
 * on to them in that order; AdInfo is the record that the interstitial and the video publish as
 * LastShown.
 */
using Keystane.Plugins;
using Keystane.Plugins.Adverts;

namespace Keystane.TestPlugins.Adverts;

/// <summary>The test adverts.</summary>
public class Ads : IAds
{
    public IBanner Banner { get; } = new Banner();
    public IInterstitial Interstitial { get; } = new Interstitial();
    public IVideo Video { get; } = new Video();
    public IInteractiveIcons InteractiveIcons { get; } = new InteractiveIcons();
    public bool IsBackgroundAdActive { get; set; }

    List<IPluginArea> Kinds => [Banner, Interstitial, Video, InteractiveIcons];

    public void Initialize() => Kinds.ForEach(kind => kind.Initialize());

    public void Deinitialize() => Kinds.ForEach(kind => kind.Deinitialize());

    /// <summary>
    /// Leaves only a log line. None of the four kinds is told, so their Show methods go on
    /// answering as before.
    /// </summary>
    public void BlockAdsAfterInapp() => Log.Info("BlockAdsAfterInapp");
}

/// <summary>A finished test advert.</summary>
public sealed record AdInfo(string? ProviderId, string? Variant, bool WasClicked = false) : IAdInfo;
