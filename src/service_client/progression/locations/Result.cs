/*
 * Carries both sides' names, result texts and scores, with the winner, as plain mutable fields
 * that DraymontResult extends.
 */
namespace ORVEX;

/// <summary>A finished round, as a result screen shows it.</summary>
public class Result
{
    public bool isPlayersTurn;
    public Winner roundWinner;
    public string? playerName;
    public string? opponentName;
    public string? playerResult;
    public string? opponentResult;
    public int playerScore;
    public int opponentScore;
    /// <summary>
    /// No constructor fills the pictures; they stay null until assigned.
    /// </summary>
    public Sprite? playerSprite;
    public Sprite? opponentSprite;

    /// <summary>
    /// Leaves every field at its default, so roundWinner reads Player until it is set.
    /// </summary>
    public Result() { }

    public Result(
        string? playerName,
        string? playerResult,
        int playerScore,
        string? opponentName,
        string? opponentResult,
        int opponentScore,
        bool isPlayersTurn,
        Winner roundWinner
    )
    {
        (this.playerName, this.playerResult, this.playerScore) = (playerName, playerResult, playerScore);
        (this.opponentName, this.opponentResult, this.opponentScore) = (opponentName, opponentResult, opponentScore);
        (this.isPlayersTurn, this.roundWinner) = (isPlayersTurn, roundWinner);
    }

    /// <summary>Who won the round.</summary>
    public enum Winner
    {
        /// <summary>
        /// Value 0, and so the winner of any result that was not given one.
        /// </summary>
        Player,
        Opponent,
        None,
        Draw,
        Error,
    }
}
