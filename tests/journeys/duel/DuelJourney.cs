namespace Quiverhall.Journeys.Duel;

/// <summary>
/// Two players on one server find each other on the second arena and play a whole match, both by touch: once side by
/// side, and once with the second player behind a link that holds everything for 150 ms and up to 60 ms more.
/// </summary>
[LongRoad]
public class DuelJourney : Duellist
{
    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void TwoPlayersArePairedSeeTheSameWindAndReadMirroredResults(bool laggy) =>
        LaunchAsSeasonedPlayer(
            ServerFolder,
            () =>
            {
                SettleInMenu();
                using var link = laggy
                    ? new LaggyLink(
                        Server.Address,
                        TimeSpan.FromMilliseconds(150),
                        TimeSpan.FromMilliseconds(60),
                        crossings: Crossings
                    )
                    : null;
                Rival.Join(
                    Crossings,
                    link?.Address ?? Server.Address,
                    ServerFolder,
                    StepAlone,
                    (rival, rivalFrame) =>
                    {
                        PartnerFrame = rivalFrame;
                        long coins = long.Parse(Coins(), System.Globalization.CultureInfo.InvariantCulture);
                        long rivalCoins = long.Parse(
                            rival("coins", null),
                            System.Globalization.CultureInfo.InvariantCulture
                        );
                        SearchTheForest();
                        rival("search", null);
                        RunUntil(() => InMatch && rival("inMatch", null) == "yes", limit: 90);
                        // The first turn, once the opening has brought both views to the line and the board is up.
                        WaitFor("Round 1");
                        rival("waitFor", "Round 1");
                        // Once the board has faded in and the targets have risen to be shot.
                        Run(1);
                        RunUntil(TargetsHaveRisen, limit: 5);
                        Screenshot(Named("duel-first-turn", laggy));
                        LetTheLinksSpeak();
                        rival("screenshot", Named("duel-first-turn-rival", laggy));
                        LetTheLinksSpeak();

                        Run(4);
                        rival("emote", null);
                        RunUntil(RivalsEmoticonShown, limit: 5);
                        Run(4);
                        Screenshot(Named("duel-wind", laggy));
                        LetTheLinksSpeak();
                        rival("screenshot", Named("duel-wind-rival", laggy));
                        LetTheLinksSpeak();
                        var winds = PlayToTheResult(rival, windy: true);
                        Assert.True(winds.Count >= 2, $"Only {winds.Count} settled winds were seen on both sides.");
                        Assert.All(winds, pair => Assert.Equal(pair.Mine, pair.Theirs));

                        // Once the trophies have counted up.
                        Run(6);
                        Screenshot(Named("duel-result", laggy));
                        LetTheLinksSpeak();
                        rival("screenshot", Named("duel-result-rival", laggy));
                        LetTheLinksSpeak();
                        var mine = ResultRows();
                        var theirs = rival("rows", null).Split('\n').Select(row => row.Split('|')).ToList();
                        Assert.NotEmpty(mine);
                        long gained = long.Parse(Coins(), System.Globalization.CultureInfo.InvariantCulture) - coins;
                        long rivalGained =
                            long.Parse(rival("coins", null), System.Globalization.CultureInfo.InvariantCulture)
                            - rivalCoins;
                        // The winner takes the prize once; a draw of the free match pays nobody.
                        long[] gains = [.. new[] { gained, rivalGained }.Order()];
                        Assert.True(
                            gains.SequenceEqual([0L, ForestPrize]) || gains.SequenceEqual([0L, 0L]),
                            $"The two sides gained {gained} and {rivalGained} coins."
                        );

                        Tap("Messages");
                        string message = Read("Message0");
                        Tap("Message0");
                        rival("waitFor", message);
                        rival("screenshot", Named("duel-message-rival", laggy));
                        Assert.Equal(
                            mine.Select(row => (row.Title, row.Mine, row.Theirs)),
                            theirs.Select(row => (row[0], row[2], row[1]))
                        );
                        PartnerFrame = null;
                    }
                );
            }
        );

    /// <summary>The second arena's first match is free, and its winner takes the prize once.</summary>
    const long ForestPrize = 60;

    static string Named(string shot, bool laggy) => laggy ? shot + "-laggy" : shot;

    /// <summary>
    /// Plays on a moment after a picture: taking one stalls both players, and two taken one after the other kept one
    /// side silent long enough for the other to count it gone and end the match.
    /// </summary>
    void LetTheLinksSpeak() => Run(1);
}
