using Keystane;
using Store;

namespace Quiverhall.Game.Rewards;

/// <summary>What a subscriber receives each day and each week, and which store item is the subscription.</summary>
public sealed class SubscriptionConfig : ConfigNode
{
    public const string ConfigKey = "SubscriptionConfig";

    public List<GameShopOfferContent> DailyRewards = [];
    public List<GameShopOfferContent> WeeklyRewards = [];
    public string SubscriptionStoreItemKey = "";

    /// <summary>The free days that the offer's texts name.</summary>
    public int SubscriptionTrialLength;

    public static SubscriptionConfig Instance => field ??= GameConfig.Read<SubscriptionConfig>(ConfigKey);

    public override string Key => ConfigKey;
}
