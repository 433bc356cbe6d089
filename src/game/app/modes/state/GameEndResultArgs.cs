/*
 * Holds a match result in plain fields that start out as a draw with no points, no disconnect and
 * empty score maps.
 */
using ORVEX;

namespace Gameplay;

/// <summary>The match result that the communication module reports.</summary>
public class GameEndResultArgs
{
    public EloWinner roundWinner = EloWinner.Draw;
    public EloWinner gameWinner = EloWinner.Draw;
    public bool disconnect;
    public int playerPoints;
    public int opponentPoints;
    public Dictionary<string, int> playerScores = [];
    public Dictionary<string, int> opponentScores = [];
}
