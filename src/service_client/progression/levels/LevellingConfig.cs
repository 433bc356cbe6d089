namespace ORVEX;

/// <summary>The experience that matches give and that levels take.</summary>
public sealed class LevellingConfig : ConfigNode
{
    public const string configKey = "Levelling";
    public const string defaultNodeFileName = "LevellingConfig";

    public float drawExperienceMultiplier = 2;
    public float winExperienceMultiplier = 5;
    public List<PrestigeExperienceMultiplier>? prestigeMultipliers;

    /// <summary>One row for each stored level.</summary>
    public List<ExperienceForLevelThreshold>? experienceForLevelThresholds;

    public override string Key => configKey;
}

/// <summary>Where a level begins, and what reaching it gives.</summary>
public sealed class ExperienceForLevelThreshold(
    int experiencePointsForLevel,
    int totalExperiencePointsNeeded,
    List<LevelUpReward>? rewards
)
{
    public int totalExperiencePointsNeeded = totalExperiencePointsNeeded;
    public int experiencePointsForLevel = experiencePointsForLevel;
    public List<LevelUpReward>? rewards = rewards;

    public ExperienceForLevelThreshold()
        : this(0, 0, null) { }
}

/// <summary>An amount of a currency or of an item.</summary>
public sealed class LevelUpReward(string? rewardID, int amount, bool isRewardItem)
{
    public string? rewardID = rewardID;
    public int amount = amount;
    public bool isRewardItem = isRewardItem;

    public LevelUpReward()
        : this(null, 0, false) { }
}

/// <summary>The extra experience of one prestige.</summary>
public sealed class PrestigeExperienceMultiplier
{
    public string? prestigeID;
    public int experienceMultiplier;
}
