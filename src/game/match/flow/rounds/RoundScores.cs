using ORVEX;

namespace Gameplay.Systems;

/// <summary>The round-score comparisons that the round end and its projection share.</summary>
public static class RoundScores
{
    public static int Of(GamePlayerController? player) => player?.ScoreData?.CurrentScore ?? 0;

    /// <summary>A negative round score is a miss, which loses to any other score; two misses are a draw.</summary>
    public static EloWinner? CheckMisses(int myPlayerScore, int opponentScore) =>
        (myPlayerScore < 0, opponentScore < 0) switch
        {
            (true, false) => EloWinner.Opponent,
            (false, true) => EloWinner.Player,
            (true, true) => EloWinner.Draw,
            _ => null,
        };

    /// <summary>Who won the round by score, the lower score winning when so asked.</summary>
    public static EloWinner Compare(int mine, int theirs, bool lowerWins) =>
        mine == theirs ? EloWinner.Draw
        : (mine < theirs) == lowerWins ? EloWinner.Player
        : EloWinner.Opponent;
}
