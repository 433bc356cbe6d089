using Gameplay;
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
                            link.Cut(outage);
                        if (whose is "mine" or "both")
                            OwnLink!.Cut(outage);
                        string what = $"After {played} s of play {whose} lost the network for {outage} ({when}).";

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
