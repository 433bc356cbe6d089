using Keystane.UI;

namespace Keystane.Advertisements;

/// <summary>Which adverts the game may ask for, and when.</summary>
public class AdvertsConfig : ConfigNode
{
    public const string ConfigKey = "advertisements";
    public const string DefaultNodeFileName = "Adverts Config";

    /// <summary>The store item whose owner sees no banners and no interstitials.</summary>
    public string noAdsStoreItem = "";
    public BannersConfig banners = new();
    public InterstitialsConfig interstitials = new();
    public VideosConfig? video = new();

    public override string Key => ConfigKey;

    public void OnValidate()
    {
        video?.cancelPopup.OnValidate();
        video?.failPopup.OnValidate();
    }
}

/// <summary>Ties the key that the game uses to the variant that the plug-in knows.</summary>
public class AdvertConfig
{
    public string key = "";
    public string pmVariant = "";
}

/// <summary>The interstitials.</summary>
public class InterstitialsConfig
{
    public List<InterstitialConfig> configs =
    [
        new()
        {
            key = "crosspromo",
            pmVariant = "CROSS_PROMO",
            interval = 1,
        },
    ];
}

/// <summary>One interstitial.</summary>
public class InterstitialConfig : AdvertConfig
{
    /// <summary>Only every so-manyth request shows it; 0 lets all through.</summary>
    public uint interval;
}

/// <summary>The rewarded videos, and what the player is told when one brings no reward.</summary>
public class VideosConfig
{
    public List<VideoConfig> configs = [];
    public MessageDialogContent failPopup = new();
    public MessageDialogContent cancelPopup = new();
}

/// <summary>One rewarded video.</summary>
public class VideoConfig : AdvertConfig
{
    public bool showFailurePopups = true;
}
