using Gameplay;
using Quiverhall.Game.Match;

namespace Quiverhall.Journeys.Duel;

/// <summary>
/// A duel in which the network drops for a few seconds, at a moment of the match that the row's seed picks, for one
/// player, for the other or for both at once: each side comes back, and the duel is played out to a result that both
/// read alike, with nobody disconnected.
/// </summary>
public class LinkBlipJourney : Duellist
{
    [IsolatedTheory]
    [InlineData("rival", "turn", 11)]
    [InlineData("mine", "turn", 312)]
    [InlineData("both", "turn", 13)]
    [InlineData("both", "turn", 14)]
    [InlineData("both", "turn", 15)]
    [InlineData("rival", "roundEnd", 16)]
    [InlineData("mine", "roundEnd", 17)]
    [InlineData("both", "roundEnd", 18)]
    [InlineData("rival", "roundEnd", 316)]
    public void AFewSecondsOffTheNetworkOnEitherSideOrBothResumeTheDuel(string whose, string when, int seed) =>
        LaunchAsSeasonedPlayer(
            ServerFolder,
            () =>
                PairBehindALink(
                    (link, rival) =>
                    {
                        var random = new Random(seed);
                        int played = random.Next(2, 60);
                        var outage = TimeSpan.FromMilliseconds(random.Next(1_000, 5_000));
                        for (int second = 0; second < played && !ResultShown; second++)
                        {
                            ShootIfMine();
                            rival("shoot", null);
                            Run(1);
                        }
                        // The cut comes while a turn is played, or once this side has booked its round and waits.
                        for (int second = 0; second < 120 && !IsTheMoment(when); second++)
                        {
                            ShootIfMine();
                            rival("shoot", null);
                            Run(when == "turn" ? 0.1f : 1);
                        }
                        Assert.False(ResultShown, $"The match ended within {played} s, before the cut.");
                        Assert.True(IsTheMoment(when), $"No moment for the cut came: {when}.");

                        if (whose is "rival" or "both")
                            CutTheRival(link, rival, outage);
                        if (whose is "mine" or "both")
                            OwnLink!.Cut(outage);
                        string what = $"After {played} s of play {whose} lost the network for {outage} ({when}).";

                        PlayToTheSameResult(rival, what);
                    },
                    ownLink: true
                )
        );

    /// <summary>
    /// The network drops at a round's end, just as this side has said a word that the rival must hear: its "ready" for
    /// the next round, or its result of each round from the second on, the last of which ends the match. The rival's
    /// link goes down, and in some rows this side's with it, so that the word is lost on its way; the duel still ends
    /// in a result that both read alike. A "ready" said at once is one that meets the rival's: both sides let fly
    /// straight ahead and miss, so that the drawn round's summaries end together, and this side's "ready" begins the
    /// next round here at once while the rival still waits for it.
    /// </summary>
    [IsolatedTheory]
    [InlineData("rival", "ready", 21)]
    [InlineData("both", "ready", 22)]
    [InlineData("both", "readyAtOnce", 25)]
    [InlineData("rival", "finalResult", 23)]
    [InlineData("both", "finalResult", 24)]
    public void AWordLostAtARoundsEndIsSaidAgainAndTheDuelEndsAlike(string whose, string word, int seed) =>
        LaunchAsSeasonedPlayer(
            ServerFolder,
            () =>
                PairBehindALink(
                    (link, rival) =>
                    {
                        var random = new Random(seed);
                        var outage = TimeSpan.FromMilliseconds(random.Next(1_000, 5_000));
                        bool atOnce = word == "readyAtOnce";
                        int? cutAt = null;
                        bool begunHere = false;
                        int lastRound = 0;
                        // The word is looked for after each step, so that one said in the step that ends the match
                        // is caught too.
                        for (int frame = 0; frame < 900 * 60; frame++)
                        {
                            lastRound =
                                GameDIContainer.Instance?.GetReference<GameModesList>()?.GetCurrentModeIndex()
                                ?? lastRound;
                            if (frame % 30 == 0)
                            {
                                ShootIfMine(aimed: !atOnce);
                                rival("shoot", atOnce ? "straight" : null);
                            }
                            Step();
                            var network = GameDIContainer.Instance?.GetReference<GameNetworkData>();
                            bool ready = word != "finalResult";
                            int? said = ready ? network?.lastReadyForRound : network?.lastSentRoundResult?.Round;
                            if (said is int round && round >= 1 && round != cutAt && (!ready || cutAt is null))
                            {
                                begunHere =
                                    GameDIContainer.Instance?.GetReference<GameSceneReferences>()
                                        is { MyGamePlayer.ScoreSynced: false };
                                CutTheRival(link, rival, outage);
                                if (whose == "both")
                                    OwnLink!.Cut(outage);
                                cutAt = round;
                            }
                            if (GameStateData.CurrentGameState == GameState.Finished)
                                break;
                        }
                        string what =
                            $"{whose} lost the network for {outage} as this side said its {word} of round {cutAt}.";
                        Assert.True(cutAt is not null, $"No {word} was said.");
                        if (word == "finalResult")
                            Assert.True(cutAt == lastRound, $"{what} The match ended after round {lastRound}.");
                        if (atOnce)
                            Assert.True(
                                begunHere,
                                $"{what} The rival's ready had not come when this side said its own."
                            );

                        PlayToTheSameResult(rival, what);
                    },
                    ownLink: whose == "both"
                )
        );

    /// <summary>Plays on until both see the result, which neither reads as a disconnection and both read alike.</summary>
    void PlayToTheSameResult(Func<string, string?, string> rival, string what)
    {
        PlayToTheResult(rival);
        Assert.True(rival("result", null) == "yes", $"{what} The rival saw no result.{Logs(rival)}");
        var rows = ResultRows();
        var rivalRows = rival("rows", null).Split('\n').Select(row => row.Split('|')).ToList();
        Assert.False(
            rows.Any(row => row.Mine == "Disconnected" || row.Theirs == "Disconnected"),
            $"{what} The result reads: {string.Join("; ", rows)}.{Logs(rival)}"
        );
        var theirs = rivalRows.Select(row => (Title: row[0], Mine: row[2], Theirs: row[1])).ToList();
        Assert.True(
            rows.SequenceEqual(theirs),
            $"{what} This side reads: {string.Join("; ", rows)}. The rival reads, from this side: "
                + $"{string.Join("; ", theirs)}.{Logs(rival)}"
        );
    }

    static bool IsTheMoment(string when) =>
        when == "turn"
            ? GameStateData.CurrentGameState == GameState.Enabled
            : GameDIContainer.Instance?.GetReference<GameSceneReferences>()?.MyGamePlayer.ScoreSynced == true;

    /// <summary>What both games logged of late, for a failure to tell what the links went through.</summary>
    string Logs(Func<string, string?, string> rival) =>
        $"\nThis side logged:\n{string.Join('\n', Logged.Select(entry => entry.ToString()).Where(IsAboutTheLink))}"
        + $"\nThe rival logged:\n{string.Join('\n', rival("log", "400").Split('\n').Where(IsAboutTheLink))}";

    static bool IsAboutTheLink(string line) =>
        !line.Contains("[ui]", StringComparison.Ordinal)
        && (
            line.Contains("onnect", StringComparison.Ordinal)
            || line.Contains("snapshot", StringComparison.Ordinal)
            || line.Contains("SyncData", StringComparison.Ordinal)
            || line.Contains("room", StringComparison.OrdinalIgnoreCase)
        );
}
