/*
 * Extends a round's result with its kind, its opponent and the texts a driving game shows.
 * SinglePlayerLocationsManager reads type, opponent, category and roundWinner from it to record
 * progress.
 */
namespace ORVEX;

/// <summary>A finished round of a driving game.</summary>
public class DraymontResult : Result
{
    public ResultType type;
    public SinglePlayerOpponent opponent;
    public string? missionName;

    /// <summary>The location that was driven.</summary>
    public string? category;
    public string? bonus;
    public string? awesomeness;
    public string? reward;

    /// <summary>
    /// Leaves names, scores, turn and winner at their defaults; set roundWinner afterwards, because
    /// its default is Player.
    /// </summary>
    public DraymontResult(
        ResultType type,
        SinglePlayerOpponent opponent,
        string? playerResult,
        string? missionName,
        string? driftBonus,
        string? awesomeness
    )
    {
        (this.type, this.opponent, this.playerResult) = (type, opponent, playerResult);
        (this.missionName, bonus, this.awesomeness) = (missionName, driftBonus, awesomeness);
    }

    /// <summary>
    /// Does not set opponent, which stays at Bronze, the enum's first value.
    /// </summary>
    public DraymontResult(
        ResultType type,
        string? playerName,
        string? playerResult,
        int playerScore,
        string? opponentName,
        string? opponentResult,
        int opponentScore,
        Winner roundWinner,
        bool isPlayersTurn,
        string? missionName,
        string? driftBonus,
        string? awesomeness,
        string? reward
    )
        : base(
            playerName,
            playerResult,
            playerScore,
            opponentName,
            opponentResult,
            opponentScore,
            isPlayersTurn,
            roundWinner
        )
    {
        (this.type, this.reward) = (type, reward);
        (this.missionName, bonus, this.awesomeness) = (missionName, driftBonus, awesomeness);
    }

    /// <summary>Against whom the round was driven.</summary>
    public enum ResultType
    {
        Multiplayer,
        LeaderboardChasing,
        SinglePlayer,
    }

    /// <summary>The three opponents of every location.</summary>
    public enum SinglePlayerOpponent
    {
        /// <summary>
        /// The numeric values are positions in the saved progress string, so reordering them would
        /// reassign progress already stored.
        /// </summary>
        Bronze,
        Silver,
        Gold,
    }
}
