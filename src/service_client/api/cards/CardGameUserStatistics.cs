/*
 * Maps JSON keys to a player's totals and streaks; CreateNewCardArgs, AddExperienceArgs and
 * AddGemsForMissionArgs carry it as userStatistics, so a changed key affects those replies.
 */
namespace ORVEX;

/// <summary>A player's record in the card game.</summary>
public sealed class CardGameUserStatistics
{
    [JsonSerializable("overall_wins")]
    public int overallWins;

    [JsonSerializable("highest_trophies")]
    public int highestTrophies;

    [JsonSerializable("best_win_streak")]
    public int bestWinStreak;

    [JsonSerializable("overall_loss")]
    public int overallLoss;

    [JsonSerializable("normal_cards")]
    public int normalCards;

    [JsonSerializable("gold_cards")]
    public int goldCards;

    [JsonSerializable("win_streak")]
    public int winStreak;
}
