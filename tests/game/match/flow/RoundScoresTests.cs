/*
 * Pins how two round scores become a winner, first by misses, where a negative score stands for a
 * miss, then by comparing points, with a flag that reverses the order.
 */
using Gameplay.Systems;
using ORVEX;
using Xunit;

namespace Quiverhall.Game.Tests.Match.Flow;

public class RoundScoresTests
{
    /// <summary>
    /// Zero counts as a score, so 0 against 7 gives null: misses alone decide nothing.
    /// </summary>
    [Theory]
    [InlineData(-1, 5, EloWinner.Opponent)]
    [InlineData(3, -1, EloWinner.Player)]
    [InlineData(-1, -4, EloWinner.Draw)]
    [InlineData(0, 7, null)]
    public void AMissLosesToAnyScoreAndTwoMissesDraw(int mine, int theirs, EloWinner? winner) =>
        Assert.Equal(winner, RoundScores.CheckMisses(mine, theirs));

    [Theory]
    [InlineData(30, 20, false, EloWinner.Player)]
    [InlineData(30, 20, true, EloWinner.Opponent)]
    [InlineData(12, 40, true, EloWinner.Player)]
    [InlineData(12, 12, false, EloWinner.Draw)]
    public void TheHigherScoreWinsUnlessTheLowerIsAskedFor(int mine, int theirs, bool lowerWins, EloWinner winner) =>
        Assert.Equal(winner, RoundScores.Compare(mine, theirs, lowerWins));
}
