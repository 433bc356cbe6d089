namespace Quiverhall.Journeys.Duel;

/// <summary>A duel whose second player's game dies in mid-round: the first wins once the held seat expires.</summary>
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

                        // The rival's process is gone: its links drop and it steps no more.
                        PartnerFrame = null;
                        link.Cut(TimeSpan.FromMinutes(10));
                        RunUntil(() => ResultShown, limit: 120);
                        Run(3);
                        Screenshot("killed-rival-result");
                        Assert.Contains(ResultRows(), row => row.Theirs == "Disconnected");

                        link.Restore();
                        Assert.Equal("1", rival("relaunchKilled", null));
                    },
                    // The rival is gone for good: its link stays down in true time, whatever the games' clock does.
                    cutsInGameTime: false
                )
        );
}
