namespace Keystane.Plugins.Adverts;

/// <summary>The four kinds of advert. A variant names a placement, and comes back in that advert's events.</summary>
public interface IAds : IPluginArea
{
    IBanner Banner { get; }
    IInterstitial Interstitial { get; }
    IVideo Video { get; }
    IInteractiveIcons InteractiveIcons { get; }
    bool IsBackgroundAdActive { get; set; }

    /// <summary>Stops adverts for good, because the player has paid to remove them.</summary>
    void BlockAdsAfterInapp();
}

/// <summary>What is known of the last advert of one kind.</summary>
public interface IAdInfo
{
    /// <summary>Null when the advert failed.</summary>
    string? ProviderId { get; }
    string? Variant { get; }
    bool WasClicked { get; }
}
