using System.Globalization;
using Quiverhall.Harness;

namespace Quiverhall.Journeys.Duel;

/// <summary>
/// A duel whose second player's game dies in mid-round: the first wins once the held seat expires, and the server books
/// the silent side's loss, which the killed one finds at its next start beside the loss that it counts itself.
/// </summary>
public class KilledRivalJourney : Duellist
{
    [IsolatedFact]
    public void TheSurvivorWinsAfterTheHeldSeatAndTheKilledOneBooksALossAtItsNextStart() =>
        LaunchAsSeasonedPlayer(
            ServerFolder,
            () =>
                PairBehindALink(
                    (link, rival) =>
                    {
                        Run(4);
                        int change = int.Parse(rival("stake", null), CultureInfo.InvariantCulture);
                        Assert.True(change < 0, $"A loss would cost the rival {change} trophies.");

                        // The rival's process is gone: its links drop and it steps no more.
                        PartnerFrame = null;
                        link.Cut(TimeSpan.FromMinutes(10));
                        RunUntil(() => ResultShown, limit: 120);
                        Run(3);
                        Screenshot("killed-rival-result");
                        Assert.Contains(ResultRows(), row => row.Theirs == "Disconnected");
                        // The word stands in the score's place at the score's size, not shrunk into it.
                        var shrunk = Proof
                            .OfTheScreen()
                            .Where(fault =>
                                fault.StartsWith("\"Disconnected\"") && fault.Contains("under the smallest type")
                            )
                            .ToList();
                        Assert.True(shrunk.Count == 0, string.Join("\n", shrunk));
                        // The win was reported; the silent side's loss falls due once its seat would be gone too.
                        Run(35);

                        link.Restore();
                        string[] afterwards = rival("relaunchKilled", null).Split('|');
                        Assert.Equal("1", afterwards[0]);
                        Assert.Equal(
                            (ForestTrophies + change).ToString("N0", CultureInfo.InvariantCulture),
                            afterwards[1]
                        );
                    },
                    // The rival is gone for good: its link stays down in true time, whatever the games' clock does.
                    cutsInGameTime: false
                )
        );
}
