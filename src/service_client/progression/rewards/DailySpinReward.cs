namespace ORVEX;

/// <summary>One prize of the daily spin.</summary>
public sealed class DailySpinReward
{
    public float chanceToDraw;
    public DailySpinRewardType rewardType;
    public int amount;

    /// <summary>Also the name of the item's picture.</summary>
    public string itemId = "";

    public Sprite? rewardSprite { get; set; }
}

/// <summary>What a prize of the daily spin is paid in.</summary>
public enum DailySpinRewardType
{
    SoftCurrency,
    HardCurrency,
    Item,
}

/// <summary>Which of the two wheels is spun.</summary>
public enum DailySpinMode
{
    Free,
    Premium,
}
