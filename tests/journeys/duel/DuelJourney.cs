namespace Quiverhall.Journeys.Duel;

/// <summary>Two players on one server find each other on the first arena and play a whole match, both by touch.</summary>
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
                        var winds = PlayToTheResult(rival);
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

    /// <summary>
    /// Each side shoots whenever its bow is up, until both see the result. Returns the winds that both showed at the
    /// same moment, once each had stopped changing.
    /// </summary>
    List<(string Mine, string Theirs)> PlayToTheResult(Func<string, string?, string> rival)
    {
        List<(string, string)> winds = [];
        bool blew = false;
        (string Mine, string Theirs) before = ("", "");
        for (int second = 0; second < 900 && !(ResultShown && rival("result", null) == "yes"); second++)
        {
            ShootIfMine();
            rival("shoot", null);
            Run(1);
            (string Mine, string Theirs) now = (ShownWind(), rival("wind", null));
            if (now.Mine != "" && now.Theirs != "" && now == before)
                winds.Add(now);
            blew |= Gameplay.GameStateData.windValue > 0;
            before = now;
        }
        Assert.True(ResultShown, "The result never opened here.");
        Assert.True(blew, "No wind blew in the whole match.");
        return winds;
    }
}
