/*
 * Holds one league week as read from the service's short keys; WeeklyLeaderboardsResult carries it
 * as leagueResult.
 */
namespace ORVEX;

/// <summary>One week in a league.</summary>
public sealed class LeagueResult
{
    [JsonSerializable("CL")]
    public int? league;

    [JsonSerializable("CId")]
    public string? chunkId;

    [JsonSerializable("Rk")]
    public int rank;

    [JsonSerializable("Wk")]
    public int week;

    [JsonSerializable("S")]
    public float score;
}
