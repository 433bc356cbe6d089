namespace ORVEX;

/// <summary>The player's league last week and this week.</summary>
public sealed class ManageLeagueArgs
{
    [JsonSerializable("Lwr")]
    public LeagueResult? lastWeekResults;

    [JsonSerializable("LC")]
    public LeagueResult? currentWeekResults;

    [JsonSerializable("EndOfTime")]
    public int remainingLeaguetime;

    public bool isPlayerAssigned => currentWeekResults?.league is not null;
}

/// <summary>The player's highscore leagues last week and this week, by category.</summary>
public sealed class ManageHighscoreLeagueArgs
{
    [JsonSerializable("Lwr")]
    public Dictionary<string, LeagueResult>? lastWeekResults;

    [JsonSerializable("LC")]
    public Dictionary<string, LeagueResult>? currentWeekResults;

    [JsonSerializable("EndOfTime")]
    public int remainingLeaguetime;

    public bool isPlayerAssigned => currentWeekResults?.Count > 0;
}

/// <summary>The rows of one group of a highscore league.</summary>
public sealed class GetHighscoreLeagueListArgs : GetRankingsArgs
{
    [JsonSerializable("CId")]
    public string? chunkId;
}

/// <summary>The player's league with its rows and highscores.</summary>
public sealed class GetLeagueTotalArgs
{
    [JsonSerializable("CL")]
    public int league;

    [JsonSerializable("Ll")]
    public Ranking[]? leagueList;

    [JsonSerializable("Hs")]
    public TotalRankings? leagueHighscores;
}

/// <summary>The league score after points were added.</summary>
public sealed class AddLeaguePointsArgs
{
    [JsonSerializable("S")]
    public int score;
}

/// <summary>The best rows of the previous season.</summary>
public sealed class GetDartsSeasonPrevBestArgs
{
    [JsonSerializable("HsTopPrev")]
    public Ranking[]? rankings;
}
