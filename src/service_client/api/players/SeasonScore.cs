namespace ORVEX;

/// <summary>A player's scores and places in the running season and in earlier ones.</summary>
public sealed class SeasonScore
{
    [JsonSerializable("current_score")]
    public int currentScore;

    [JsonSerializable("best_cur_season")]
    public int currentSeasonBestScore;

    [JsonSerializable("best")]
    public int bestScore;

    [JsonSerializable("prev_best")]
    public int previousSeasonBestScore;

    [JsonSerializable("best_place")]
    public int bestPlace;

    [JsonSerializable("prev_best_place")]
    public int previousBestPlace;

    [JsonSerializable("threshold")]
    public int threshold;

    [JsonSerializable("eot_score")]
    public int estimatedSeasonScore;
}
