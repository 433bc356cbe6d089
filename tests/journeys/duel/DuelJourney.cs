namespace Quiverhall.Journeys.Duel;

/// <summary>Two players on one server find each other on the first arena and play a whole match, both by touch.</summary>
[Collection(Rival.Collection)]
public class DuelJourney : Duellist
{
    [IsolatedFact]
    public void TwoPlayersArePairedSeeTheSameWindAndReadMirroredResults() =>
        LaunchAsSeasonedPlayer(
            ServerFolder,
            () =>
            {
                SettleInMenu();
                Rival.Join(
                    Server.Address,
                    ServerFolder,
                    StepAlone,
                    (rival, rivalFrame) =>
                    {
                        PartnerFrame = rivalFrame;
                        SearchTheForest();
                        rival("search", null);
                        RunUntil(() => InMatch && rival("inMatch", null) == "yes", limit: 90);
                        Screenshot("duel-first-turn");
                        rival("screenshot", "duel-first-turn-rival");

                        Run(8);
                        Screenshot("duel-wind");
                        rival("screenshot", "duel-wind-rival");
                        var winds = PlayToTheResult(rival, windy: true);
                        Assert.True(winds.Count >= 2, $"Only {winds.Count} settled winds were seen on both sides.");
                        Assert.All(winds, pair => Assert.Equal(pair.Mine, pair.Theirs));

                        Run(3);
                        Screenshot("duel-result");
                        rival("screenshot", "duel-result-rival");
                        var mine = ResultRows();
                        var theirs = rival("rows", null).Split('\n').Select(row => row.Split('|')).ToList();
                        Assert.NotEmpty(mine);
                        Assert.Equal(
                            mine.Select(row => (row.Title, row.Mine, row.Theirs)),
                            theirs.Select(row => (row[0], row[2], row[1]))
                        );
                        PartnerFrame = null;
                    }
                );
            }
        );
}
