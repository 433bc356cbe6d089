namespace ORVEX;

/// <summary>The gems left after unlocking a hero.</summary>
public sealed class UnlockHeroArgs
{
    [JsonSerializable("player_gems")]
    public int playerGems;
}

/// <summary>The player's trophies with each hero, and in all.</summary>
public sealed class GetHeroesTrophiesArgs
{
    [JsonSerializable("EachHeroTrp")]
    public Dictionary<string, int>? heroTrophies;

    [JsonSerializable("UGTrp")]
    public int userGeneralTrophies;

    [JsonSerializable("SeasonScore")]
    public SeasonScore? seasonScore;
}

/// <summary>The world boss and the fights that the player has left.</summary>
public sealed class GetWorldBossInfoArgs
{
    [JsonSerializable("BType")]
    public int bossType;

    [JsonSerializable("BRemTime")]
    public Dictionary<string, int>? bossRemainingType;

    [JsonSerializable("BFreeF")]
    public Dictionary<string, int>? bossFreeFights;

    [JsonSerializable("BPaidF")]
    public int bossPaidFights;

    [JsonSerializable("EndOfTimeDaily")]
    public int endOfTimeDaily;
}

/// <summary>The score of a world-boss fight and the ranking after it.</summary>
public sealed class ReportWorldBossFightResultAndGetHighscoresArgs : GetRankingsArgs
{
    [JsonSerializable("S")]
    public float score;
}

/// <summary>The start of a fight on a clan-war line.</summary>
public sealed class StartFightArgs
{
    [JsonSerializable("CWFI")]
    public ClanWarsFightInfo? clanWarsFightInfo;

    /// <summary>Who defends the line.</summary>
    public sealed class ClanWarsFightInfo
    {
        [JsonSerializable("OppId")]
        public string? opponentId;

        [JsonSerializable("OppLine")]
        public int opponentLine;

        [JsonSerializable("OppType")]
        public int opponentType;
    }
}

/// <summary>The points on each clan-war line after a fight.</summary>
public sealed class ReportFightResultArgs
{
    [JsonSerializable("CWRI")]
    public int[]? linePoints;
}
