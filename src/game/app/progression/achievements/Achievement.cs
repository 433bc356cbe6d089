namespace Quiverhall.Game.Progression;

/// <summary>What an achievement counts.</summary>
public enum AchievementType
{
    WinGames,
    WinGamesStreak,
    SpendCoins,
    SendEmoticon,
    OwnRare,
    OwnEpic,
    UpgradeComponents,
    ScoreInLongBowRound,
    ScoreInShortBowRound,
    ScoreInCompoundBowRound,
    UpgradeShortParts,
    UpgradeLongParts,
    UpgradeCompoundParts,
    ScoreInLongBowArena,
    ScoreInShortBowArena,
    ScoreInCompoundBowArena,
}

/// <summary>One level of a group of goals.</summary>
public sealed class Achievement
{
    public string Id = "";
    public string NameLocaleKey = "";

    /// <summary>Takes <see cref="Parameter"/> and, for an arena achievement, <see cref="ArenaNumber"/>.</summary>
    public string DescriptionLocaleKey = "";

    /// <summary>The target: the achievement is completed when its progress reaches it.</summary>
    public int Parameter;
    public AchievementType Type;

    /// <summary>Gems paid when the reward is claimed.</summary>
    public int reward;

    /// <summary>The position inside its group, from 0.</summary>
    public int Level;
    public int MaxLevel;

    /// <summary>The id of the level below in the same group.</summary>
    public string LoverLevelAchievement = "";

    /// <summary>Reported values add up, rather than replacing the progress.</summary>
    public bool IsAdditive;

    /// <summary>The arena it is tied to when 1 or more; any arena otherwise.</summary>
    public int ArenaNumber = -1;
    public int Group;
    public string GoogleId = "";

    /// <summary>Shows its count even when not additive.</summary>
    public bool AlwaysDisplayCountable =>
        Type
            is AchievementType.WinGamesStreak
                or AchievementType.OwnRare
                or AchievementType.OwnEpic
                or AchievementType.ScoreInLongBowRound
                or AchievementType.ScoreInShortBowRound
                or AchievementType.ScoreInCompoundBowRound;

    public void SetReward(int reward) => this.reward = reward;

    public override string ToString() => Id;
}
