namespace ORVEX;

/// <summary>The rewards that wait for the player, with the digest that vouches for them.</summary>
public sealed class CheckRewardArgs
{
    public string? rewardsJson;
    public string? bossRewardJson;
    public Dictionary<string, Dictionary<string, int>>? rewards;
    public BossReward? bossReward;

    [JsonSerializable("RwdI")]
    public Dictionary<string, RewardInfo>? rewardsInfo;

    [JsonSerializable("RwdCat")]
    public List<Dictionary<string, int>>? categoryRewards;

    [JsonSerializable("RwdICat")]
    public List<RewardInfo>? categoryRewardsInfo;

    [JsonSerializable("RwdC")]
    public string? RwdC;

    [JsonSerializable("E")]
    public int? secondsToEnd;

    [JsonSerializable("Rwd")]
    public object? rwd
    {
        set
        {
            rewards = JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, int>>>(value);
            rewardsJson = SignedText(value);
        }
    }

    [JsonSerializable("RwdBoss")]
    public object? rwdBoss
    {
        set
        {
            bossReward = JsonSerializer.Deserialize<BossReward>(value);
            bossRewardJson = SignedText(value);
        }
    }

    /// <summary>The named rewards followed by the unnamed ones.</summary>
    public List<Reward> GetRewardList() =>
        [
            .. (rewards ?? []).Select(named => new Reward(
                named.Key,
                named.Value,
                rewardsInfo?.GetValueOrDefault(named.Key)
            )),
            .. (categoryRewards ?? []).Select(
                (items, index) => new Reward("", items, categoryRewardsInfo?.ElementAtOrDefault(index))
            ),
        ];

    private static string SignedText(object? value) => value is null ? "{}" : JsonSerializer.ToText(value);
}

/// <summary>The digest with which the service confirms that it has handed a reward over.</summary>
public sealed class AuthRewardArgs
{
    [JsonSerializable("C")]
    public string? C;
}
