namespace ORVEX;

/// <summary>The player's standing in the darts league.</summary>
public class DartsLeagueStatus
{
    [JsonSerializable("Trp")]
    public int trophiesCount;

    [JsonSerializable("LMode")]
    public Mode mode;

    [JsonSerializable("LArena")]
    public int? league;

    [JsonSerializable("LRange")]
    public int[]? scoreRange;

    [JsonSerializable("SeasonScore")]
    public SeasonScore? seasonScore;

    /// <summary>Which set of score ranges applies.</summary>
    public enum Mode
    {
        LowLevel,
        HighLevel,
    }
}
