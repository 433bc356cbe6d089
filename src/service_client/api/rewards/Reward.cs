namespace ORVEX;

/// <summary>A reward that the service has granted: amounts by currency key.</summary>
public sealed class Reward
{
    internal const string PrimaryKey = "COINS";
    internal const string SecondaryKey = "COINS2";

    public string name = "";
    public Dictionary<string, int>? items;
    public RewardInfo? info;

    public Reward() { }

    public Reward(string name, Dictionary<string, int>? items, RewardInfo? info)
    {
        this.name = name;
        this.items = items;
        this.info = info;
    }

    public int primaryCurrencyAmount => items?.GetValueOrDefault(PrimaryKey) ?? 0;
    public int secondaryCurrencyAmount => items?.GetValueOrDefault(SecondaryKey) ?? 0;
}

/// <summary>What a reward was earned for.</summary>
public sealed class RewardInfo
{
    [JsonSerializable("Rk")]
    public int rank;

    [JsonSerializable("S")]
    public float score;

    [JsonSerializable("Scp")]
    public string? scope;

    [JsonSerializable("C")]
    public string? category;

    [JsonSerializable("Best")]
    public float best;

    [JsonSerializable("Range")]
    public float[]? range;

    [JsonSerializable("CL")]
    public int league;
}

/// <summary>A reward for damage dealt to a boss.</summary>
public sealed class BossReward
{
    [JsonSerializable("type")]
    public string? type;

    [JsonSerializable("lvl")]
    public int level;

    [JsonSerializable("hp")]
    public float damage;

    [JsonSerializable("rank")]
    public int rank;
}

/// <summary>All held rewards in one, with the best place among them.</summary>
public sealed class TotalRewards
{
    public int totalWinnings;
    public int secondaryWinnings;
    public int place;
}
