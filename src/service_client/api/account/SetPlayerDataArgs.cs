/*
 * Carries the player's record as the service returns it after SetPlayerData, along with moves of
 * the player's clan between leagues. It only holds data, and the callback given to that factory
 * receives it.
 */
namespace ORVEX;

/// <summary>What the service holds for the player after an upload.</summary>
public sealed class SetPlayerDataArgs
{
    [JsonSerializable("Pub")]
    public string? pub;

    [JsonSerializable("SHP")]
    public string shoppingData = "";

    /// <summary>
    /// Starts at 0 while league starts as null, so a level that was never assigned looks like level
    /// 0.
    /// </summary>
    [JsonSerializable("Ulvl")]
    public int? userLevel = 0;

    [JsonSerializable("CL")]
    public int? league;

    [JsonSerializable("F")]
    public string? friendIds;

    [JsonSerializable("LCh")]
    public LeagueChange[]? leagueChanges;

    /// <summary>A move of the player's clan between leagues.</summary>
    public sealed class LeagueChange
    {
        [JsonSerializable("ClanLeagueCategory")]
        public string? category;

        [JsonSerializable("PreviousClanLeagueLevel")]
        public int? previousLegue;

        [JsonSerializable("NewClanLeagueLevel")]
        public int? currentLeague;

        [JsonSerializable("LastClanPts")]
        public int lastClanPoints;

        [JsonSerializable("LastPlayerPts")]
        public int lastPlayerPoints;
    }
}
