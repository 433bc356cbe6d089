namespace ORVEX;

/// <summary>What the rows of every ranking have in common.</summary>
public class RankingBase
{
    /// <summary>The rank as the service numbers it, from 1.</summary>
    [JsonSerializable("Rk")]
    public int rank;

    [JsonSerializable("S")]
    public float score;

    [JsonSerializable("Rwd")]
    public Dictionary<string, int>? rewards;

    private int _realRank = -1;

    /// <summary>The row's position in the whole list, from 0.</summary>
    [JsonSerializable("SO")]
    public int realRank
    {
        get => _realRank == -1 ? rank - 1 : _realRank;
        set => _realRank = value;
    }

    public int rewardAmount => rewards?.GetValueOrDefault(Reward.PrimaryKey) ?? 0;
    public int secondaryRewardAmount => rewards?.GetValueOrDefault(Reward.SecondaryKey) ?? 0;
}
