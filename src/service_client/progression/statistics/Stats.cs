namespace ORVEX;

/// <summary>
/// A player's match record. The game derives its own, with further keyed members; like these, they hold only numbers,
/// flags and texts, so that a member-wise copy is a whole one.
/// </summary>
public class Stats
{
    [JsonSerializable("W")]
    public int wins;

    [JsonSerializable("L")]
    public int loses;

    [JsonSerializable("D")]
    public int draws;

    [JsonSerializable("CW")]
    public int consecutiveWins;

    [JsonSerializable("BCW")]
    public int bestConsecutiveWins;

    [JsonSerializable("CL")]
    public int consecutiveLoses;

    private long _totalWinning;

    /// <summary>A negative total is one that overflowed 32 bits in an older save, and is unwrapped.</summary>
    [JsonSerializable("TW")]
    public long totalWinnings
    {
        get => _totalWinning;
        set => _totalWinning = value < 0 ? value + uint.MaxValue : value;
    }

    public int matches => wins + loses + draws;

    public float winsPercentageNormalized => matches == 0 ? 0 : (float)wins / matches;

    internal Stats Copy() => (Stats)MemberwiseClone();
}
