namespace ORVEX;

/// <summary>The player's standing as the service counts it after a duel.</summary>
public sealed class ReportArcheryBattleResultArgs
{
    [JsonSerializable("S")]
    public int score;

    [JsonSerializable("AATrp")]
    public int arenaTrophies;

    [JsonSerializable("AGGain")]
    public int goldGained;
}

/// <summary>The player's trophies in each arena, and in all.</summary>
public sealed class GetArenasTrophiesArgs
{
    [JsonSerializable("AATrp")]
    public ArenaTrophies[]? trophies;

    [JsonSerializable("S")]
    public int score;

    /// <summary>The player's progress in one arena.</summary>
    public sealed class ArenaTrophies
    {
        [JsonSerializable("UserTrp")]
        public int userTrophies;

        [JsonSerializable("MaxTrp")]
        public int maxTrophies;

        [JsonSerializable("Unlocked")]
        public bool unlocked;
    }
}
