namespace ORVEX;

/// <summary>The player's league before and after a promotion match.</summary>
public sealed class ReportDirectPromotionArgs
{
    [JsonSerializable("LCh/previous_league")]
    public int previousLeague;

    [JsonSerializable("LCh/current_league")]
    public int currentLeague;

    [JsonSerializable("LCh/current_wins")]
    public int currentWins;
}

/// <summary>What a result would do to both players' scores.</summary>
public sealed class SimulateDuelScoreArgs
{
    [JsonSerializable("PR/diff")]
    public int playerDiff;

    [JsonSerializable("OR/diff")]
    public int opponentDiff;
}

/// <summary>The boss after a fight.</summary>
public class ReportBossFightResultArgs
{
    [JsonSerializable("hp")]
    public float hp;

    [JsonSerializable("BossAlreadyKilled")]
    public bool bossAlreadyKilled;
}

/// <summary>A named boss after a fight, and the paid fights that remain.</summary>
public sealed class ReportBossFightResultV2Args : ReportBossFightResultArgs
{
    [JsonSerializable("BId")]
    public string? bossId;

    [JsonSerializable("PFL")]
    public int paidFightsLeft;

    [JsonSerializable("PFTL")]
    public int paidFightsTimeLeft;
}

/// <summary>The player's trophies after a hero duel.</summary>
public sealed class ReportHeroesBattleResultArgs
{
    [JsonSerializable("HeroType")]
    public int heroType;

    [JsonSerializable("UTrp")]
    public int userHeroTrophies;

    [JsonSerializable("UGTrp")]
    public int userGeneralTrophies;

    [JsonSerializable("SeasonScore")]
    public SeasonScore? seasonScore;
}

/// <summary>The player's standing and earnings after a card duel.</summary>
public sealed class ReportGrimBattleResultArgs : DartsLeagueStatus
{
    [JsonSerializable("match_reward")]
    public int reward;

    [JsonSerializable("player_gems")]
    public int gems;

    [JsonSerializable("match_count")]
    public string? matchCount;

    [JsonSerializable("daily_rewards_limit")]
    public string? dailyRewardsLimit;

    [JsonSerializable("potential_reward")]
    public int potentialReward;

    [JsonSerializable("arena_status")]
    public int arenaStatus;

    [JsonSerializable("arena_level")]
    public int arenaLevel;

    [JsonSerializable("arena_wins")]
    public int arenaWins;

    [JsonSerializable("arena_loss")]
    public int arenaLoss;

    [JsonSerializable("arena")]
    public Arena? arena;

    [JsonSerializable("user_statistics")]
    public CardGameUserStatistics? userStatistics;
}
