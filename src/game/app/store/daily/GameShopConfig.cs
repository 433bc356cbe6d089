using Keystane;

namespace Store;

/// <summary>
/// The tuning of the daily part shop: how long offers last, the gems paid for videos, the legendary chest offer, and
/// the intervals that limit mystery rewards and extra gold in chests.
/// </summary>
public class GameShopConfig : ConfigNode
{
    public const string DefaultCongigKey = "GameShopConfig";

    static GameShopConfig? instance;

    public float NewComponentsOfferInterval = 8f;
    public float NewComponentForAdOfferInterval = 1f;
    public List<string> mysteryRewardChests = [];
    public List<MysteryReward> mysteryRewards = [];
    public float mysteryRewardInterval;
    public int mysteryRewardPerInterval;
    public List<string> extraGoldChests = [];
    public float extraGoldInterval;
    public int extraGoldPerInterval;

    [Serialized]
    int minHardCurrencyForVideo = 2;

    [Serialized]
    int maxHardCurrencyForVideo = 5;

    [Serialized]
    float currencyForVideoInterval = 24f;

    [Serialized]
    bool gemsForVideoEnabled = false;

    [Serialized]
    int videosPerInterval = 4;

    public int componentsForAdPerInterval = 3;
    public int arenaIndexUnlockingMoreComponents;
    public float componentsForAdRareChance;
    public float componentsForAdEpicChance;
    public float FirstLegendaryChestAfterDays = 4f;
    public float LegendaryChestAfterDays = 30f;
    public int LegendaryChestPurchaseTimes = 2;

    public static GameShopConfig Instance =>
        instance ??= Quiverhall.Game.GameConfig.Read<GameShopConfig>(DefaultCongigKey);

    public override string Key => DefaultCongigKey;

    public override bool SupportsGoogleSheets => false;

    // Working copies, refreshed after every read and patch, that every reader uses.
    public int MinHardCurrencyForVideo { get; private set; } = 2;
    public int MaxHardCurrencyForVideo { get; private set; } = 5;
    public float CurrencyForVideoInterval { get; private set; } = 24f;
    public bool GemsForVideoEnabled { get; private set; }
    public int VideosPerInterval { get; private set; } = 4;

    public override void OnDeserialization(object? sender)
    {
        base.OnDeserialization(sender);
        CacheFields();
    }

    protected override void OnContentExternallyUpdated()
    {
        base.OnContentExternallyUpdated();
        CacheFields();
    }

    void CacheFields()
    {
        MinHardCurrencyForVideo = minHardCurrencyForVideo;
        MaxHardCurrencyForVideo = maxHardCurrencyForVideo;
        CurrencyForVideoInterval = currencyForVideoInterval;
        GemsForVideoEnabled = gemsForVideoEnabled;
        VideosPerInterval = videosPerInterval;
    }

    /// <summary>One entry drawn by its share of the unit interval; none, with an error, when the shares fall short.</summary>
    public MysteryReward? GetRandomMysteryReward()
    {
        float draw = Chance.Range(0f, 1f);
        float sum = 0;
        foreach (var reward in mysteryRewards)
        {
            sum += reward.Chance;
            if (draw < sum)
                return reward;
        }
        EngineLog.Error("MYSTERY REWARD NOT FOUND");
        return null;
    }

    public bool IsChestCorrectForReward(string chest, bool isMysteryReward) =>
        (isMysteryReward ? mysteryRewardChests : extraGoldChests).Contains(chest);
}

/// <summary>A reward a chest may carry by chance: coins, gems or a card of a rarity, in an amount range.</summary>
public class MysteryReward
{
    public string Reward = "";
    public int minAmount;
    public int maxAmount;
    public float Chance;
}
