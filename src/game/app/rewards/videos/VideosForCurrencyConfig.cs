using Keystane;

namespace Quiverhall.Game.Rewards;

/// <summary>The named video offers: which currency each pays, and how much.</summary>
public sealed class VideosForCurrencyConfig : ConfigNode
{
    public const string ConfigKey = "videoForCurrency";

    public List<VideoForCurrencyConfig> videos = [];

    public override string Key => ConfigKey;
}

/// <summary>One video offer; its key is also the advert placement.</summary>
public sealed class VideoForCurrencyConfig
{
    public string key = "";
    public int reward;

    /// <summary>The currency id, under the document's own spelling.</summary>
    public string currecy = "";
}
