/*
 * Hands ready-made rankings straight to the league cache's success handler and reads back the
 * player's current and previous position. Configuration.PlayerId tells which row is the player's,
 * so it is set before the first list arrives. The refresh test steers the static
 * BettingManager.isFirstMatch instead.
 */
using Keystane.Networking;
using ORVEX;
using Quiverhall.Testing;
using Xunit;

namespace Quiverhall.Game.Tests.Rooms;

public class CachedLeagueListModuleTests : EngineTest
{
    static GetRankingsArgs List(params (string Id, int Rank)[] rows) =>
        new() { rankings = [.. rows.Select(row => new Ranking { id = row.Id, rank = row.Rank })] };

    [IsolatedFact]
    public void ThePreviousPositionIsTheRealRankOfThePlayersLastRow()
    {
        Configuration.PlayerId = "me";
        var leagues = new CachedLeagueListModule();

        // The rank counts, not the place in the list: the second row with rank 7 gives 7 - 1 = 6,
        // as there is no earlier list.
        leagues.GetLeagueListSuccessful(List(("a", 1), ("me", 7)));
        Assert.Equal(6, leagues.LastPlayerPosition);
        Assert.Equal(7, leagues.CurrentPlayerPosition);

        leagues.GetLeagueListSuccessful(List(("me", 3), ("a", 4)));
        Assert.Equal(6, leagues.LastPlayerPosition);
        Assert.Equal(3, leagues.CurrentPlayerPosition);

        // Without a row the current position is -1, while the previous one comes from the last
        // known rank, 3 - 1 = 2.
        leagues.GetLeagueListSuccessful(List(("a", 1)));
        Assert.Equal(2, leagues.LastPlayerPosition);
        Assert.Equal(-1, leagues.CurrentPlayerPosition);
    }

    [IsolatedFact]
    public void APlayerWithoutARowStartsAtTheLastPositionAndTheTopRowCountsAsUnset()
    {
        Configuration.PlayerId = "me";
        var absent = new CachedLeagueListModule();
        absent.GetLeagueListSuccessful(List(("a", 1)));
        Assert.Equal(CachedLeagueListModule.LAST_POSITION, absent.LastPlayerPosition);

        var top = new CachedLeagueListModule();
        // Rank 1 gives a previous position of 0, which reads as unset, so the next list fills it
        // from its own rank, 2 - 1 = 1.
        top.GetLeagueListSuccessful(List(("me", 1)));
        top.GetLeagueListSuccessful(List(("me", 2)));
        Assert.Equal(1, top.LastPlayerPosition);
    }

    [IsolatedFact]
    public void ThePlayersFirstMatchStartsNoPostMatchRefresh()
    {
        var leagues = new CachedLeagueListModule();
        BettingManager.isFirstMatch = true;
        leagues.StartSynchronization();
        Assert.False(leagues.ShouldShowTierPositionChangeHud);

        BettingManager.isFirstMatch = false;
        leagues.StartSynchronization();
        Assert.True(leagues.IsSynchronizing && leagues.ShouldShowTierPositionChangeHud);
        // Even an empty list ends the synchronization.
        leagues.GetLeagueListSuccessful(List());
        Assert.False(leagues.IsSynchronizing);
    }
}
