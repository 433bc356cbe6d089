namespace ORVEX;

/// <summary>A page of players' rows, with the local player's own.</summary>
public class GetRankingsArgs : RankingList<Ranking>
{
    [JsonSerializable("HsTopPrev")]
    public Ranking[]? previousWeekTop3;

    [JsonSerializable("HP")]
    public Ranking? userRanking;

    [JsonSerializable("LDPP")]
    public int leagueDirectPromotionPoints;
}

/// <summary>Where the player finished last week.</summary>
public sealed class WeeklyLeaderboardsResult
{
    [JsonSerializable("l_lpos")]
    public int leagueRank;

    [JsonSerializable("l_co")]
    public int countryRank;

    [JsonSerializable("l_gl")]
    public int globalRank;

    [JsonSerializable("l_pts")]
    public float score;

    [JsonSerializable("l_cl")]
    public LeagueResult? leagueResult;
}
