using Gameplay;
using Gameplay.Systems;
using ORVEX;
using Quiverhall.Testing;
using Xunit;

namespace Quiverhall.Game.Tests.Match.Flow;

/// <summary>
/// Who wins a round and who wins the match, by score, kind of match and inverted scoring, and by who left; the
/// players' scores are set as the bows would have set them.
/// </summary>
public class VerdictTests : MatchTest
{
    MatchFlowFixture match = null!;

    void StartMatch(GameType gameType)
    {
        match = StartBotMatch();
        GameStateData.CurrentGameType = gameType;
    }

    /// <summary>
    /// Outside a standard match the lower round score wins the verdict, though the projection that decides on the next
    /// round reads the score as a standard match does; with inverted scoring a miss loses to any score it meets.
    /// </summary>
    [IsolatedTheory]
    [InlineData(30, 20, false, GameType.Standard, EloWinner.Player, "win", EloWinner.Player)]
    [InlineData(30, 20, false, GameType.Skillshot, EloWinner.Opponent, "loss", EloWinner.Player)]
    [InlineData(-1, 20, false, GameType.Practice, EloWinner.Player, "win", EloWinner.Opponent)]
    [InlineData(30, 20, true, GameType.Standard, EloWinner.Opponent, "loss", EloWinner.Opponent)]
    [InlineData(-1, 20, true, GameType.Standard, EloWinner.Opponent, "loss", EloWinner.Opponent)]
    [InlineData(5, -1, true, GameType.Standard, EloWinner.Player, "win", EloWinner.Player)]
    [InlineData(-1, -3, true, GameType.Skillshot, EloWinner.Draw, "tie", EloWinner.Draw)]
    [InlineData(12, 12, false, GameType.Standard, EloWinner.Draw, "tie", EloWinner.Draw)]
    public void TheRoundGoesByScoreKindOfMatchAndMisses(
        int mine,
        int theirs,
        bool inverted,
        GameType gameType,
        EloWinner verdict,
        string cause,
        EloWinner projected
    )
    {
        StartMatch(gameType);
        match.SetScores(mine, theirs);
        var roundEnd = new HandleRoundEndSystem(match.Bus) { sceneReferences = match.References };

        Assert.Equal(cause, roundEnd.FindWinnerByComparingScore(out EloWinner result, inverted));
        Assert.Equal(verdict, result);
        Assert.Equal(projected, ValidateSyncedRoundResultsSystem.GetCurrentRoundWinner(match.References, inverted));
    }

    /// <summary>
    /// More round wins win a standard match and fewer any other; whoever left loses whatever the rounds say, and a
    /// link lost while the match was set up is a draw.
    /// </summary>
    [IsolatedTheory]
    [InlineData(2, 1, GameType.Standard, false, false, false, EloWinner.Player, "win", false)]
    [InlineData(1, 2, GameType.Standard, false, false, false, EloWinner.Opponent, "loss", false)]
    [InlineData(2, 1, GameType.Skillshot, false, false, false, EloWinner.Opponent, "loss", false)]
    [InlineData(1, 1, GameType.Standard, false, false, false, EloWinner.Draw, "tie", false)]
    [InlineData(2, 0, GameType.Standard, true, false, false, EloWinner.Opponent, "disconnect", true)]
    [InlineData(0, 2, GameType.Standard, false, true, false, EloWinner.Player, "enemy_disconnect", true)]
    [InlineData(2, 0, GameType.Standard, false, true, true, EloWinner.Draw, "disconnect_during_matchmaking", true)]
    public void TheMatchGoesByRoundWinsUnlessSomeoneLeft(
        int myWins,
        int theirWins,
        GameType gameType,
        bool iLeft,
        bool theyLeft,
        bool duringMatchmaking,
        EloWinner winner,
        string cause,
        bool disconnect
    )
    {
        StartMatch(gameType);
        match.Me.ScoreData!.SetWinRounds(myWins);
        match.Bot.ScoreData!.SetWinRounds(theirWins);
        match.Me.HasLeftTheGame = iLeft;
        match.Bot.HasLeftTheGame = theyLeft;
        var matchEnd = new HandleGameEndSystem(match.Bus) { sceneReferences = match.References };

        Assert.Equal(
            cause,
            matchEnd.FindResultOfFinishedGame(duringMatchmaking, out EloWinner result, out bool disconnected)
        );
        Assert.Equal((winner, disconnect), (result, disconnected));
    }
}
