/*
 * Saves a location's progress as a string of marks, one position for each opponent, with '1' for
 * beaten. UpdateLocation filters finished rounds and passes single-player wins to
 * LocationCompleted.
 */
namespace ORVEX;

/// <summary>Remembers which of a location's three opponents the player has beaten.</summary>
public static class SinglePlayerLocationsManager
{
    private const string KeyPrefix = "progress";
    private const string NoneBeaten = "000";

    /// <summary>
    /// Compares the exact type, so a subclass of DraymontResult does not count, and null gives
    /// false.
    /// </summary>
    public static bool IsDraymontResult(Result? result) => result?.GetType() == typeof(DraymontResult);

    public static bool IsSinglePlayerDraymontResult(Result? result) =>
        IsDraymontResult(result) && result is DraymontResult { type: DraymontResult.ResultType.SinglePlayer };

    public static bool IsLeaderboardChasingDraymontResult(Result? result) =>
        IsDraymontResult(result) && result is DraymontResult { type: DraymontResult.ResultType.LeaderboardChasing };

    public static void UpdateLocation(Result? result)
    {
        if (IsSinglePlayerDraymontResult(result) && result is DraymontResult { roundWinner: Result.Winner.Player } won)
            LocationCompleted(won.opponent, won.category);
    }

    /// <summary>
    /// Changes one mark and keeps the others: beating Silver, value 1, turns "000" into "010", and
    /// repeating the win changes nothing.
    /// </summary>
    public static void LocationCompleted(DraymontResult.SinglePlayerOpponent opponent, string? category) =>
        Preferences.SetString(
            KeyPrefix + category,
            string.Concat(Marks(category).Select((mark, index) => index == (int)opponent ? '1' : mark))
        );

    /// <summary>Whether the bronze, silver and gold opponents are beaten.</summary>
    public static bool[] GetLocationProgress(string? category) =>
        [.. Marks(category).PadRight(NoneBeaten.Length).Take(NoneBeaten.Length).Select(mark => mark == '1')];

    private static string Marks(string? category) => Preferences.GetString(KeyPrefix + category, NoneBeaten);
}
