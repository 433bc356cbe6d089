/*
 * Plays a duel for six seconds, takes the rival off the network for three, and checks that both
 * games carry on to the same result. This side is driven directly and the rival through string
 * commands, whose answers come back as text to be split. Scores are compared once the rival is
 * back, and the result rows at the end.
 */
namespace Quiverhall.Journeys.Duel;

/// <summary>A duel whose second player loses the network for a few seconds in mid-round, and both go on with it.</summary>
public class LinkCutJourney : Duellist
{
    [IsolatedFact]
    public void AShortOutageShowsTheReconnectionAndPlayResumesWithTheSameScores() =>
        LaunchAsSeasonedPlayer(
            ServerFolder,
            () =>
                PairBehindALink(
                    (link, rival) =>
                    {
                        for (int second = 0; second < 6; second++)
                        {
                            ShootIfMine();
                            rival("shoot", null);
                            Run(1);
                        }

                        // Long enough that the first attempts to rejoin are turned away.
                        CutTheRival(link, rival, TimeSpan.FromSeconds(3));
                        rival("waitFor", "Reconnecting");
                        rival("run", "0.5");
                        rival("screenshot", "link-cut-reconnecting");
                        // The notice has to be seen before its going is awaited, or this wait
                        // could end before the notice was ever up.
                        rival("gone", "Reconnecting");
                        Run(2);
                        string mine = ShownScores();
                        string[] theirs = rival("scores", null).Split('|');
                        // Each side names its own score first, so the rival's pair is turned
                        // round: its "12|15" must read "15|12" here.
                        Assert.Equal(mine, $"{theirs[1]}|{theirs[0]}");
                        Screenshot("link-cut-resumed");

                        PlayToTheResult(rival);
                        Assert.Equal("yes", rival("result", null));
                        var rows = ResultRows();
                        var rivalRows = rival("rows", null).Split('\n').Select(row => row.Split('|')).ToList();
                        // A rival's row is "title|its own|the other's", so its third field stands
                        // against Mine and its second against Theirs.
                        Assert.Equal(
                            rows.Select(row => (row.Title, row.Mine, row.Theirs)),
                            rivalRows.Select(row => (row[0], row[2], row[1]))
                        );
                        Assert.DoesNotContain(rows, row => row.Mine == "Disconnected" || row.Theirs == "Disconnected");
                    }
                )
        );
}
