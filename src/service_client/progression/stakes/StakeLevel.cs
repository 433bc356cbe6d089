namespace ORVEX;

/// <summary>A level at which a match can be entered: what it costs, what it gives and when it unlocks.</summary>
public sealed class StakeLevel
{
    public const string unlockSaveKey = "STAKE_LEVEL_UNLOCKED_";
    public const string noStakeLevelID = "noStake";

    public string levelId = "";

    /// <summary>The locale key of the level's name.</summary>
    public string? levelName;
    public string? levelPictureName;
    public int stakeAmount;
    public List<PrestigeStake>? prestigeStakes;

    /// <summary>The share of each stake that does not reach the pot.</summary>
    public float tax;
    public int baseExperienceGain;

    /// <summary>Matches at this level are against a bot and never reach the service.</summary>
    public bool forceBot;
    public bool isAvailableByVideoAd;
    public int requiredLevelToUnlock;
    public bool unlockForCurrency;
    public string? currencyID;
    public int amountToUnlock;
    public List<CustomStakeParameter>? customParameters;
    public bool isNoStakeLevel;

    public StakeLevel() { }

    public StakeLevel(bool isNoStakeLevel, string? levelId)
    {
        this.isNoStakeLevel = isNoStakeLevel;
        if (!isNoStakeLevel)
            return;
        this.levelId = levelId ?? noStakeLevelID;
        baseExperienceGain = BettingManager.bettingConfig.noStakeLevelExperienceGain;
    }

    public Sprite? levelSprite { get; set; }

    /// <summary>What a match costs at the player's current prestige.</summary>
    public int currentStakeAmount =>
        prestigeStakes?.Find(stake => stake.prestigeID == BettingManager.currentPrestige)?.stakeAmount ?? stakeAmount;

    public bool IsUnlocked
    {
        get => PlayerProfile.level >= requiredLevelToUnlock || Saved.Get<bool>(unlockSaveKey + levelId);
        set => Saved.Set(unlockSaveKey + levelId, value);
    }
}

/// <summary>The stake that replaces a level's own at one prestige.</summary>
public sealed class PrestigeStake
{
    public string? prestigeID;
    public int stakeAmount;
}

/// <summary>A value of the host game's own on a stake level.</summary>
public sealed class CustomStakeParameter
{
    public string? ParameterName;
    public string? Mode;
    public string? Value;
}
