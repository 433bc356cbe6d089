/*
 * Checks that wins, league moves, rewards and scores take effect once, whatever happens on the way
 * to the server. Tests that report a win call FindBot first, since ReportWin takes the opponent
 * and room from Match. They then read the outcome back from the server through Fetch, or count the
 * requests sent.
 */
namespace Quiverhall.ServiceClient.Tests;

public sealed class ResultTests : OnlineTest
{
    /// <summary>
    /// A result counted twice would show as 60.
    /// </summary>
    const int TrophiesForAWin = 30;

    public ResultTests() => Connect();

    /// <summary>
    /// Each read sends a request through the queue and runs frames until the reply, so a result
    /// queued earlier goes out before it.
    /// </summary>
    int Trophies => Fetch<GetArenasTrophiesArgs>(ORVEXRequests.GetArenasTrophies).score;

    [IsolatedFact]
    public void AResultReportedWhileTheServerIsDownCountsOnce()
    {
        ExpectError(FailedRequest);
        FindBot();
        Server.Stop();
        ReportWin();
        Run(25);

        Server.Restart();
        Run(40);

        Assert.Equal(TrophiesForAWin, Trophies);
        Assert.True(FenwrightCloud.Client.connectedToServer);
    }

    /// <summary>
    /// An empty or HTML answer is no verdict, so the report goes out again, reaches the real server
    /// and earns 30. A well-formed refusal is final and leaves 0.
    /// </summary>
    [IsolatedTheory]
    [InlineData("", TrophiesForAWin)]
    [InlineData("<html>Bad gateway</html>", TrophiesForAWin)]
    [InlineData("""{"Ss":false,"Err":"400"}""", 0)]
    public void AResultIsSentAgainUnlessTheServiceRefusedIt(string firstAnswer, int trophies)
    {
        ExpectError(FailedRequest);
        FindBot();

        Answering(firstAnswer, ReportWin);
        Run(25);

        Assert.Equal(trophies, Trophies);
    }

    [IsolatedFact]
    public void WhenTheWeekEndsTheWinnerRisesAndIsRewardedOnce()
    {
        Betting.config.leagueManagedByClient = true;
        Client.Instance.ManageLeagueRequest(null);
        RunUntil(() => PlayerProfile.isAssignedToLeague);
        FindBot();
        ReportWin();
        for (int challenge = 0; challenge < 100; challenge++)
            Client.Instance.AddLeaguePointsRequest(5, null);

        // The list request queues behind the hundred reports of 5 points, so the table already
        // holds all 500 and the player leads it.
        GetRankingsArgs table = Fetch<GetRankingsArgs>(done => ORVEXRequests.GetLeagueList(done, null, null, false));
        Assert.True(table.rankings?[0] is { isUser: true, league: 0 });
        List<(int, int)> moves = [];
        Betting.PromotedToLeague += move => moves.Add((move.oldLeague, move.newLeague));

        // The client asks for the calendar by itself every half hour.
        Time.TurnCalendar(TimeSpan.FromDays(7));
        Time.Advance(TimeSpan.FromMinutes(31));
        RunUntil(() => RewardManager.Rewards is not null && Queue.IsEmpty());
        // Saved before the restart, so that the new league and the unclaimed chest have to come
        // back from stored data, and neither is granted again.
        Core.Data.SaveAllImmediately();
        RestartCore();
        RunUntil(() => IsReady);

        Assert.Equal([(0, 1)], moves);
        Assert.Equal(1, PlayerProfile.league);
        Assert.Equal(["GoldenChest"], Assert.Single(RewardManager.Rewards ?? []).items?.Keys.ToArray() ?? []);
    }

    [IsolatedFact]
    public void ARewardWithAFalseDigestIsNeverClaimed()
    {
        Answering(
            ScriptedService.Success("""{"Rwd":{"gift":{"COINS":9999}},"RwdC":"0123"}"""),
            Client.Instance.GetRewardRequest
        );
        RunUntil(Queue.IsEmpty);

        // The reward is neither kept nor confirmed to the service.
        Assert.Equal((null, 0), (RewardManager.Rewards, Sent(URL.AuthReward)));
    }

    [IsolatedFact]
    public void OnlyABetterScoreIsReportedAndOthersSeeThePlayersStatistics()
    {
        ORVEXHandler.ReportScore(5000, null, null, "trophies");
        ORVEXHandler.ReportScore(4000, null, null, "trophies");
        BettingStatistics.SetStats(new DartsStats { wins = 3, highestTrophies = 5000 });

        Ranking[] rows =
            Fetch<GetRankingsArgs>(done =>
                ORVEXRequests.GetHighscores(done, "trophies", "x100", "x1", false, false)
            ).rankings
            ?? [];

        // The 4000 is below the 5000 already reported, so one post is sent and the row keeps 5000.
        Assert.Equal((1, Id, 5000f), (Sent(URL.ReportHighscore), rows[0].id, rows[0].score));
        Assert.True(rows[0].userData?.GetStats() is DartsStats { wins: 3, highestTrophies: 5000 });
    }

    void FindBot()
    {
        MatchmakingManager.forceBot = true;
        MatchmakingManager.DrawRandomOpponent("0", null);
        // The queue must be empty as well, because Answering covers only posts sent at once, and a
        // report behind another request would miss the scripted reply.
        RunUntil(() => MatchmakingManager.currentGame is not null && Queue.IsEmpty());
    }

    void ReportWin() =>
        Client.Instance.ReportArcheryBattleResult(
            Match?.opponentData.id ?? "",
            EloWinner.Player,
            Match?.roomId,
            20,
            noHighscore: false
        );
}
