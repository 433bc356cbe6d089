using Keystane;
using Store;

namespace Quiverhall.Game.SkillShot;

/// <summary>One reward tier of a skill-shot track.</summary>
public sealed class SkillShotRewardData
{
    /// <summary>Shown on the tier's row; it takes no part in deciding the tier.</summary>
    public int points;
    public GameShopOfferContent Reward = new();
}

/// <summary>The timed skill-shot event: its cycle, keys, reward tiers and the looks of its target.</summary>
public sealed class SkillShotConfig : ConfigNode
{
    public const string DefaultConfigKey = "SkillShotConfig";

    /// <summary>Hours of one cycle.</summary>
    public float skillShotInterval = 24;
    public int freePlays = 1;
    public int packAmount = 3;

    /// <summary>The tab shown when the window opens normally: 0 premium, 1 free.</summary>
    public int focusedTabIndex;
    public int premiumTabIndex;

    /// <summary>False lets the running cycle finish and starts no new one.</summary>
    public bool enabled = true;

    /// <summary>Free-track games per cycle below which a free key is offered for a video.</summary>
    public int adsAmount = 1;

    /// <summary>Every cycle whose number is a multiple of this uses the second variant.</summary>
    public int secondVariantFrequency = 2;
    public List<SkillShotRewardData> rewardsData = [];
    public List<SkillShotRewardData> rewardsDataSecond = [];
    public List<SkillShotRewardData> premiumRewardsData = [];
    public List<SkillShotRewardData> premiumRewardsDataSecond = [];
    public string? singleStoreItemKey;
    public string? packStoreItemKey;

    /// <summary>A cycle of the first variant grants free keys at its start, and clears bought keys at its end.</summary>
    public bool entranceForIap = true;
    public bool entranceForIapSecond = true;
    public bool[] distanceBarsVisibility = [true, true, true, true, true, true];
    public float[]? freeRingsFactors;
    public float[]? premiumRingsFactors;

    /// <summary>Colours of the score text by ring index, which is 5 less the points of the shot.</summary>
    public Color[]? ringsColors;
    public string[]? ringsLocaleKeys;

    public static SkillShotConfig Instance => field ??= GameConfig.Read<SkillShotConfig>(DefaultConfigKey);

    public override string Key => DefaultConfigKey;

    public override bool SupportsGoogleSheets => false;

    /// <remarks>A frequency below 1 makes every cycle the first variant.</remarks>
    public bool IsSecondVariant(long cycle) => secondVariantFrequency > 0 && cycle % secondVariantFrequency == 0;

    public bool IsEntranceForIap(long cycle) => IsSecondVariant(cycle) ? entranceForIapSecond : entranceForIap;

    public List<SkillShotRewardData> GetRewardsData(long cycle, bool isPremium) =>
        (isPremium, IsSecondVariant(cycle)) switch
        {
            (true, true) => premiumRewardsDataSecond,
            (true, false) => premiumRewardsData,
            (false, true) => rewardsDataSecond,
            (false, false) => rewardsData,
        };
}
