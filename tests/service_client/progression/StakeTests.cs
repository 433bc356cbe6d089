using Keystane.Store;

namespace Quiverhall.ServiceClient.Tests;

public sealed class StakeTests : ClientTest
{
    long coins = 1000;

    public StakeTests()
    {
        Configure(
            """{"testPlugins": {"config": {"parameters": {"ORVEX_ENABLED": "False", "BETTING_UPDATED_STAKES": "0,100;1,abc;2;3,0;4,-5;0,200"}}}}"""
        );
        StartFramework();
        // Only reading and setting the "coins" balance are answered here; other calls are passed
        // on. The setter matches only when the count arrives as a long.
        StandIn.PutInCore(
            nameof(Core.Store),
            StandIn.For<IStoreService>(
                null,
                (member, args) =>
                    (member, args) switch
                    {
                        (nameof(IStoreService.GetCurrencyCount), ["coins"]) => coins,
                        (nameof(IStoreService.SetCurrencyCount), ["coins", long count]) => coins = count,
                        _ => StandIn.PassOn,
                    }
            )
        );
        Client.Initialize();
    }

    /// <summary>
    /// Entries are read one by one as level and amount, and a bad one does not stop the rest. Level
    /// 0 is given twice and the later 200 wins; "1,abc", "2" and "3,0" change nothing, so 30, 80
    /// and 200 stay; -5 is accepted; level 5 is not named and keeps 1200.
    /// </summary>
    [IsolatedFact]
    public void RemoteParametersChangeStakesEntryByEntryAndCanBlockTheClient()
    {
        Assert.Equal(
            [200, 30, 80, 200, -5, 1200],
            Betting.config.stakeLevels?.Select(level => level.currentStakeAmount)
        );
        Assert.DoesNotContain(Logged, entry => entry.Message.StartsWith("TryInit"));
    }

    [IsolatedFact]
    public void EachOutcomeSettlesThePotAndTheRecord()
    {
        BettingBoosts.SetCurrencyBoost(1.5f);
        BettingBoosts.SetBetSafetyBoost(0.5f);

        // The first bet of a run is free.
        (EloWinner Winner, long Balance)[] matches =
        [
            (EloWinner.Player, 1270),
            (EloWinner.Player, 1440),
            (EloWinner.Opponent, 1385),
            (EloWinner.Draw, 1375),
        ];
        foreach (var (winner, balance) in matches)
        {
            BettingCoinsManager.BetMoney(100, tax: 0.1f);
            Betting.ReportEloResult(winner, isRageQuit: false);
            Assert.Equal(balance, coins);
        }

        // The winnings count the two payouts of 270 but neither the 45 nor the 90 that came back.
        // The draw also ends the run of losses.
        Assert.True(
            BettingStatistics.GetStats()
                is DartsStats
                {
                    wins: 2,
                    loses: 1,
                    draws: 1,
                    bestConsecutiveWins: 2,
                    consecutiveWins: 0,
                    consecutiveLoses: 0,
                    totalWinnings: 540
                }
        );
    }

    [IsolatedFact]
    public void InvitedFriendsPayUpToTheDailyLimit()
    {
        // A friend is worth 500 coins and ten are paid per day: 8 are paid in full, 2 of the next
        // 5, and the last one not at all, which makes 5000.
        foreach (int friends in (int[])[8, 5, 1])
            RewardManager.RewardForInvitedFriends(friends);
        Assert.Equal(6000, coins);

        // 86400 seconds is one day, so the limit starts afresh.
        MultiplayerState.currentTime = 86400;
        RewardManager.RewardForInvitedFriends(1);

        Assert.Equal(6500, coins);
    }

    [IsolatedFact]
    public void RewardsSumUpEvenWhenSomeHaveNoInfo()
    {
        var plain = new Reward("", new() { ["COINS"] = 50, ["COINS2"] = 5 }, null);
        RewardManager.Rewards = [plain];
        // A reward without info still gives a sum, with place 0 instead of null.
        Assert.Equal(0, RewardManager.GetRewards()?.place);

        RewardManager.Rewards = [new Reward("league", new() { ["COINS"] = 100 }, new RewardInfo { rank = 3 }), plain];

        Assert.True(RewardManager.GetRewards() is { totalWinnings: 150, secondaryWinnings: 5, place: 3 });
    }

    [IsolatedFact]
    public void OneGainCrossesSeveralLevelsAndStopsAtTheCap()
    {
        Betting.config.isLevellingEnabled = true;
        LevellingManager.levellingConfig.experienceForLevelThresholds =
        [
            .. ((int[])[0, 100, 300, 600, 1000]).Select(total => new ExperienceForLevelThreshold(0, total, null)),
        ];

        // The win turns the base gain of 70 into 350, which passes the thresholds 100 and 300 but
        // not 600. Levels count from 0, so this is level 2, and the two level-ups leave one
        // request in the queue.
        LevellingManager.AddExperience(new StakeLevel { baseExperienceGain = 70 }, EloWinner.Player);
        Assert.Equal(
            (2, 350, 1),
            (LevellingManager.level, LevellingManager.experience, Client.Instance.requestQueue.Count)
        );
        LevellingManager.SetMaxLevel(3);
        // Experience is cut to the threshold of the highest level, 600 for level 3, so the surplus
        // is not kept.
        LevellingManager.AddExperience(5000);

        Assert.Equal((3, 600), (LevellingManager.level, LevellingManager.experience));
        Assert.Equal([1, 2, 3], LevelUpManager.GetAllCollectedLevelUps());
    }

    [IsolatedFact]
    public void LastWeeksRankAndScoreDecideTheLeague()
    {
        (int League, int Rank, float Score, int Next)[] weeks =
        [
            (2, 1, 40, 3),
            (2, 15, 40, 2),
            (2, 30, 40, 1),
            (2, 1, 0, 2),
            (2, 30, 0, 1),
            (0, 30, 0, 0),
            (5, 1, 40, 5),
        ];

        // Rank 1 moves up only with a score above zero, rank 15 stays and rank 30 moves down
        // whatever the score. Leagues 0 and 5 are the ends, where a move further out changes
        // nothing.
        Assert.All(
            weeks,
            week =>
                Assert.Equal(
                    week.Next,
                    LeagueCalculator.CalculateLeague(
                        new LeagueResult
                        {
                            league = week.League,
                            rank = week.Rank,
                            score = week.Score,
                        }
                    )
                )
        );
        // With these two settings a good rank no longer promotes by itself, and a score of zero
        // demotes even the first in rank.
        LeagueCalculator.Config.allowPromotionManualy = LeagueCalculator.Config.demoteUserWithZeroScore = true;
        Assert.Equal(
            2,
            LeagueCalculator.CalculateLeague(
                new LeagueResult
                {
                    league = 2,
                    rank = 1,
                    score = 40,
                }
            )
        );
        Assert.Equal(1, LeagueCalculator.CalculateLeague(new LeagueResult { league = 2, rank = 1 }));
    }

    /// <summary>
    /// Questions without a listener get an answer, true for a bet and null for a picture or a
    /// statistic. Of the four plain notices three are logged, while an unheard rematch leaves no
    /// such line.
    /// </summary>
    [IsolatedFact]
    public void ANotificationThatNobodyHearsIsLoggedOrAnsweredWithItsDefault()
    {
        Betting.OnLevelSelected("meadow");
        Betting.OnBettingClosed();
        Betting.OnShopRequested();
        Betting.OnRematched();
        Assert.True(Betting.OnIsBetAvailable("meadow"));
        Assert.Null(Betting.OnAvatarRequested("avatar"));
        Assert.Null(Betting.OnGetStatisticValue("wins"));

        string? selected = null;
        // From here on there are listeners, so "castle" reaches them and adds nothing to the log
        // checked below.
        Betting.levelSelected += levelId => selected = levelId;
        Betting.IsBetAvailableEvent += _ => false;
        Betting.OnLevelSelected("castle");
        Assert.Equal("castle", selected);
        Assert.False(Betting.OnIsBetAvailable("castle"));

        Assert.Equal(
            ["levelSelected not handled, levelId: meadow", "bettingClosed not handled.", "shopRequested not handled."],
            Logged.Select(entry => entry.Message).Where(message => message.Contains("not handled"))
        );
    }
}
