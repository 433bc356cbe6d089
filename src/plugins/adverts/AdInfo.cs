using Keystane.Plugins.Adverts;

namespace PM.CoreModule.Advertisement;

/// <summary>One advert shown through the adapters: which network showed it, and whether it was tapped.</summary>
public class AdInfo(string? variant) : IAdInfo
{
    public string? ProviderId { get; set; }
    public string? Variant { get; } = variant;
    public bool WasClicked { get; set; }
}
