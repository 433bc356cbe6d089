/*
 * Checks without a server how MultiplayerState merges queue lists, raises week ends and counts
 * down.
 */
using ORVEX;

namespace Quiverhall.ServiceClient.Tests;

public sealed class WeekQueueTests : FrameworkTest
{
    [IsolatedFact]
    public void AQueueRaisesItsEndOnlyWhenItsWeekMovesOnAndTheEarliestCountDownLeads()
    {
        List<string> ended = [];
        MultiplayerState.QueuedWeekEnded += queue => ended.Add($"{queue.Name} {queue.Week}");
        // Week 4 is already stored for cups, so the first list raises only trials, which has no
        // stored week.
        Preferences.SetInt("orvex_week_cups", 4);

        MultiplayerState.SetQueues([Queue("cups", 4, 600), Queue("trials", 2, 90)]);
        // Trials is missing from this list but keeps its place and its countdown.
        MultiplayerState.SetQueues([Queue("cups", 5, 500)]);

        Assert.Equal(["trials 2", "cups 5"], ended);
        Assert.Equal(["cups", "trials"], MultiplayerState.Queues.Select(queue => queue.Name));
        Assert.Equal(90, MultiplayerState.Queues[1].RemainingTime);
        Time.Advance(TimeSpan.FromSeconds(30));
        Assert.Equal((470, 60), (MultiplayerState.Queues[0].RemainingTime, MultiplayerState.Queues[1].RemainingTime));
        MultiplayerState.remainingLeagueTime = 1000;
        // The least of 470, 60 and 1000 wins.
        Assert.Equal(60, MultiplayerState.GetRemainingTime());
    }

    static GetApplicationInfoArgs.Queue Queue(string name, int week, int timeLeft) =>
        new()
        {
            name = name,
            week = week,
            timeLeft = timeLeft,
        };
}
