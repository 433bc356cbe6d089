using Gameplay;
using Quiverhall.Engine;
using Quiverhall.Game.Match;

namespace Quiverhall.Journeys.Duel;

/// <summary>
/// A duel in which the network drops for a few seconds, at a moment of the match that the row's seed picks, for one
/// player, for the other or for both at once: each side comes back, and the duel is played out to a result that both
/// read alike, with nobody disconnected.
/// </summary>
[Collection(Duels.Name)]
public class LinkBlipJourney : Duellist
{
    [IsolatedTheory]
    [InlineData("rival", "turn", 11)]
    [InlineData("mine", "turn", 12)]
    [InlineData("both", "turn", 13)]
    [InlineData("both", "turn", 14)]
    [InlineData("both", "turn", 15)]
    [InlineData("rival", "roundEnd", 16)]
    [InlineData("mine", "roundEnd", 17)]
    [InlineData("both", "roundEnd", 18)]
    [InlineData("late", "ready", 19)]
    [InlineData("both", "ready", 20)]
    [InlineData("mine", "lastResult", 21)]
    [InlineData("mine", "lastResult", 22)]
    [InlineData("both", "lastResult", 23)]
    public void AFewSecondsOffTheNetworkOnEitherSideOrBothResumeTheDuel(string whose, string when, int seed) =>
        LaunchAsSeasonedPlayer(
            ServerFolder,
            () =>
                PairBehindALink(
                    (link, rival) =>
                    {
                        var random = new Random(seed);
                        int played = random.Next(2, 60);
                        // The moments at a round's end come early: the first round's end may be the only one.
                        if (when is "ready" or "lastResult")
                            played = 0;
                        var outage = TimeSpan.FromMilliseconds(random.Next(1_000, 5_000));
                        for (int second = 0; second < played && !ResultShown; second++)
                        {
                            ShootIfMine();
                            rival("shoot", null);
                            Run(1);
                        }
                        string what = $"After {played} s of play {whose} lost the network for {outage} ({when}).";
                        if (when == "lastResult")
                            // Every round's end from the second on is cut, so that the one that ends the match is.
                            what += CutAtEachRoundEndUntilTheResult(link, rival, whose, outage);
                        else
                        {
                            // The cut comes while a turn is played, once this side has booked its round and waits,
                            // or in the moment when one side has said that it is ready for the next round.
                            float step = when switch
                            {
                                "turn" => 0.1f,
                                "ready" => Clock.Step,
                                _ => 1,
                            };
                            for (int left = (int)(120 / step); left > 0 && !IsTheMoment(when); left--)
                            {
                                ShootIfMine();
                                rival("shoot", null);
                                Run(step);
                            }
                            Assert.False(ResultShown, $"The match ended within {played} s, before the cut.");
                            Assert.True(IsTheMoment(when), $"No moment for the cut came: {when}.");
                            // The side that has not said it is ready loses the network, and its word with it.
                            if (whose == "late")
                                whose = References!.MyGamePlayer.ReadyToStartRound ? "rival" : "mine";
                            Cut(link, whose, outage);
                            what = $"After {played} s of play {whose} lost the network for {outage} ({when}).";
                        }

                        PlayToTheResult(rival);
                        Assert.True(rival("result", null) == "yes", $"{what} The rival saw no result.{Logs(rival)}");
                        var rows = ResultRows();
                        var rivalRows = rival("rows", null).Split('\n').Select(row => row.Split('|')).ToList();
                        Assert.False(
                            rows.Any(row => row.Mine == "Disconnected" || row.Theirs == "Disconnected"),
                            $"{what} The result reads: {string.Join("; ", rows)}.{Logs(rival)}"
                        );
                        Assert.Equal(
                            rows.Select(row => (row.Title, row.Mine, row.Theirs)),
                            rivalRows.Select(row => (row[0], row[2], row[1]))
                        );
                    },
                    ownLink: true
                )
        );

    static GameSceneReferences? References => GameDIContainer.Instance?.GetReference<GameSceneReferences>();

    static bool IsTheMoment(string when) =>
        when switch
        {
            "turn" => GameStateData.CurrentGameState == GameState.Enabled,
            "ready" => References is { OpponentPlayer: { } opponent } references
                && references.MyGamePlayer.ReadyToStartRound != opponent.ReadyToStartRound,
            _ => References?.MyGamePlayer.ScoreSynced == true,
        };

    static int RoundIndex => GameDIContainer.Instance?.GetReference<GameModesList>()?.GetCurrentModeIndex() ?? -1;

    void Cut(LaggyLink link, string whose, TimeSpan outage)
    {
        if (whose is "rival" or "both")
            link.Cut(outage);
        if (whose is "mine" or "both")
            OwnLink!.Cut(outage);
    }

    /// <summary>
    /// Plays on and cuts the links each time that this side books a round after the first, as its result leaves, until
    /// both see the result; the last round's end is among the cuts. Says which rounds were cut.
    /// </summary>
    string CutAtEachRoundEndUntilTheResult(
        LaggyLink link,
        Func<string, string?, string> rival,
        string whose,
        TimeSpan outage
    )
    {
        List<int> cut = [];
        int last = -1;
        // Heard as the round is booked, before its result is sent: that result is lost with the link.
        void Booked(SyncRoundResultEvent _)
        {
            if (RoundIndex < 1 || cut.Contains(RoundIndex))
                return;
            cut.Add(RoundIndex);
            Cut(link, whose, outage);
        }
        GameEventBus.Instance!.Register<SyncRoundResultEvent>(Booked);
        for (int second = 0; second < 900 && !(ResultShown && rival("result", null) == "yes"); second++)
        {
            ShootIfMine();
            rival("shoot", null);
            Run(1);
            if (RoundIndex >= 0)
                last = RoundIndex;
        }
        Assert.True(ResultShown, $"The result never opened here; cut at the ends of rounds {string.Join(", ", cut)}.");
        Assert.Contains(last, cut);
        return $" Cut at the ends of rounds {string.Join(", ", cut.Select(round => round + 1))}.";
    }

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
