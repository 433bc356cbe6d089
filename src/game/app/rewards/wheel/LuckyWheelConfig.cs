using Keystane;
using Store;

namespace Quiverhall.Game.Rewards;

/// <summary>The wheel's slots with their chances, the video cool-down and the caps of random currency amounts.</summary>
public sealed class LuckyWheelConfig : ConfigNode
{
    public const string ConfigKey = "LuckyWheelConfig";

    /// <summary>Hours of the video cool-down.</summary>
    public float interval = 8f;
    public int amountPerInterval = 1;
    public List<GameShopOfferContent> Rewards = [];

    /// <summary>Percent per slot, parallel to <see cref="Rewards"/>.</summary>
    public List<float> chances = [];
    public int maxSoftCurrency = 500;
    public int maxHardCurrency = 20;

    public static LuckyWheelConfig Instance => field ??= GameConfig.Read<LuckyWheelConfig>(ConfigKey);

    public override string Key => ConfigKey;
}
