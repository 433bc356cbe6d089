using System.Globalization;

namespace Quiverhall.Journeys.Duel;

/// <summary>
/// A duel whose server stops in mid-round and is back within 20 s, without the room that it held: neither side can prove
/// a result, so both read the same outcome, a match that never counted, with the stake back and no trophies moved.
/// </summary>
public class ServerRestartJourney : Duellist
{
    [IsolatedFact]
    public void BothSidesReadTheSameOutcomeAndNeitherLosesTrophiesOrTheStake() =>
        LaunchAsSeasonedPlayer(
            ServerFolder,
            () =>
                PairBehindALink(
                    (link, rival) =>
                    {
                        string coins = CoinsBeforeTheMatch();
                        string rivalCoins = rival("coinsBeforeMatch", null);
                        for (int second = 0; second < 6; second++)
                        {
                            ShootIfMine();
                            rival("shoot", null);
                            Run(1);
                        }
                        // The requests that were on their way fail while the server is down.
                        TolerateError("Request Failed");
                        rival("tolerate", "Request Failed");
                        // The requests that the stop strands give up in the games' own time, as a player's do.
                        WaitsForBackground = false;
                        rival("waitsForBackground", "no");
                        Server.Stop();
                        Run(8);
                        Server.Restart();

                        PlayToTheResult(rival);
                        Run(3);
                        Screenshot("server-restart-result");
                        rival("screenshot", "server-restart-result-rival");
                        var rows = ResultRows();
                        var rivalRows = rival("rows", null).Split('\n').Select(row => row.Split('|')).ToList();
                        Assert.Equal(
                            rows.Select(row => (row.Title, row.Mine, row.Theirs)),
                            rivalRows.Select(row => (row[0], row[2], row[1]))
                        );
                        Assert.Equal(("draw", "draw"), (Verdict(), rival("verdict", null)));

                        Tap("Continue");
                        rival("tap", "Continue");
                        ReachTheMenu();
                        rival("menu", null);
                        string trophies = ForestTrophies.ToString("N0", CultureInfo.InvariantCulture);
                        Assert.Equal((coins, trophies), (Coins(), Read("trophies")));
                        Assert.Equal((rivalCoins, trophies), (rival("coins", null), rival("read", "trophies")));
                    }
                )
        );
}
