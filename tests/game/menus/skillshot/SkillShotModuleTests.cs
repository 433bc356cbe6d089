/*
 * Checks the skill-shot module's rules on cycles, keys, reward tiers and abandoned games without
 * opening a window. A test usually calls Start, which writes the config, starts the clock and the
 * module and waits for the data, then Refresh to open a cycle, and reads the module's state after
 * each report. The local server has to be up first, because a refresh waits for its clock; CleanUp
 * disposes of it. The tier table is checked through a static method and needs none of this.
 */
using Gameplay;
using Keystane;
using Quiverhall.Game.SkillShot;

namespace Quiverhall.Game.Tests.SkillShot;

public class SkillShotModuleTests : ProgressTest
{
    // The module counts its cycles on the server's clock, which asks the game's server for the time.
    readonly Quiverhall.Server.LocalServer server;

    public SkillShotModuleTests()
    {
        server = Quiverhall.Server.LocalServer.Start(
            new Quiverhall.Server.ServerOptions { DataFolder = Path.Combine(TempFolder, "server") }
        );
        // The address is set before any test starts the clock service, which sends its question
        // there.
        Quiverhall.Engine.Network.Server = server.Address;
    }

    protected override void CleanUp() => server.Dispose();

    SkillShotManagerModule Start(bool entranceForIap = true)
    {
        // Written out by hand because a bool's own text is "True" or "False", which JSON does not
        // accept. Both flags get the same value, so the entrance does not depend on which variant
        // the cycle uses.
        string flag = entranceForIap ? "true" : "false";
        Configure($$"""{"SkillShotConfig": {"entranceForIap": {{flag}}, "entranceForIapSecond": {{flag}} } }""");
        // The module loads once the time has come.
        StartWith(typeof(ServerDateTimeService), typeof(SkillShotManagerModule));
        var module = Core.Require<SkillShotManagerModule>();
        RunUntil(() => module.IsDataLoaded);
        return module;
    }

    /// <summary>Asks for the next cycle, which the module starts once the server's clock has answered.</summary>
    bool Refresh(SkillShotManagerModule module)
    {
        bool started = module.RefreshCycle();
        RunUntil(() => !module.WhileRefreshCycle);
        return started;
    }

    void NextCycle(SkillShotManagerModule module)
    {
        // Without this the running cycle would make Refresh answer false. A pending game still
        // blocks the next cycle, so callers must settle it first.
        module.ResetTimer();
        Assert.True(Refresh(module));
    }

    [IsolatedFact]
    public void The_first_call_starts_cycle_one_and_the_variants_alternate()
    {
        var module = Start();
        Assert.Equal(0, module.CurrentCycleId);
        Assert.True(Refresh(module));
        Assert.Equal(1, module.CurrentCycleId);
        // Cycle one is still running, so a second call starts nothing.
        Assert.False(Refresh(module));
        // A lower bound and not an exact value, since some time has passed since the cycle began.
        Assert.True(module.GetTimeLeftForCurrentCycle() > TimeSpan.FromHours(23));

        var config = SkillShotConfig.Instance;
        Assert.Equal(
            [false, true, false],
            [config.IsSecondVariant(1), config.IsSecondVariant(2), config.IsSecondVariant(3)]
        );
    }

    [IsolatedTheory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_cycle_grants_free_keys_only_where_entrance_is_bought(bool entranceForIap, int keys)
    {
        var module = Start(entranceForIap);
        Refresh(module);
        Assert.Equal(keys, module.FreePlayKeys);
        Assert.True(module.CanWatchVideo());
    }

    [IsolatedFact]
    public void A_free_key_goes_first_from_either_tab_and_counts_against_the_video_offer()
    {
        var module = Start();
        Refresh(module);
        // A bought single key is on hand and single play is chosen, so there is a paid key that
        // could be spent. The check finds the free key gone (1 to 0) and the bought one kept (1).
        module.AddKeysForStoreId(SkillShotConfig.Instance.singleStoreItemKey!);
        module.ChangeTab(0);
        module.IsSinglePlayClicked = true;
        module.ReportStartGame();

        Assert.Equal((0, 1), (module.FreePlayKeys, module.PayPlayKeysSingle));
        Assert.False(module.CanWatchVideo());
        Assert.True(module.WasGameStarted());
    }

    /// <summary>
    /// Index 0 is the top tier, and the search starts at 5 - result and moves to higher indexes
    /// past claimed tiers. A result of 3 starts at 2; with 2 and 3 claimed it wins 4, and with 4
    /// claimed too it gives 5, one past the end, which means no reward. A result of 0 gives 5 at
    /// once, and 999 counts as the best, so with tier 0 claimed it wins 1.
    /// </summary>
    [IsolatedTheory]
    [InlineData(5, new bool[] { false, false, false, false, false }, 0)]
    [InlineData(1, new bool[] { false, false, false, false, false }, 4)]
    [InlineData(3, new bool[] { false, false, true, true, false }, 4)]
    [InlineData(3, new bool[] { false, false, true, true, true }, 5)]
    [InlineData(0, new bool[] { false, false, false, false, false }, 5)]
    [InlineData(999, new bool[] { true, false, false, false, false }, 1)]
    public void A_result_wins_its_tier_or_the_next_lower_unclaimed_one(int result, bool[] claimed, int tier) =>
        Assert.Equal(tier, SkillShotManagerModule.RewardTierForResult(result, claimed));

    [IsolatedFact]
    public void A_pending_game_holds_the_next_cycle_until_it_is_paid_and_bought_keys_then_lapse()
    {
        var module = Start();
        Refresh(module);
        module.AddKeysForStoreId(SkillShotConfig.Instance.packStoreItemKey!);
        module.ReportStartGame();
        module.ReportResultGame(5);
        module.ResetTimer();
        // The time is up, yet the unpaid result keeps the cycle from changing.
        Assert.False(Refresh(module));

        // The 0 is the tier that a result of 5 wins, as the flag set at index 0 shows; it is not a
        // score.
        module.ClaimRewardForResult(0, isPremium: false);
        Assert.True(module.GetClaimedReward(false)[0]);
        NextCycle(module);

        // The new cycle drops the keys bought in the old one and starts with its claims unset.
        Assert.Equal((2, 0, false), (module.CurrentCycleId, module.PayPlayKeys, module.GetClaimedReward(false)[0]));
    }

    [IsolatedFact]
    public void A_game_left_before_its_result_is_cleared_so_that_cycles_go_on()
    {
        var module = Start();
        Refresh(module);
        module.ReportStartGame();
        module.ResetTimer();
        Assert.False(Refresh(module));

        // The first call finds a game to clear and says so; the second finds none. The timer was
        // already reset, so the refresh below succeeds only because the game is gone.
        Assert.True(module.ClearAbandonedGame());
        Assert.False(module.ClearAbandonedGame());
        Assert.True(Refresh(module));
    }

    [IsolatedTheory]
    [InlineData(1, true)]
    [InlineData(3, false)]
    public void A_first_arena_player_gets_gems_for_the_legendary_chest_in_a_copy_of_the_tiers(int unlocked, bool gems)
    {
        // Six arenas, of which the first few are open: 1 opens arena 0 only, 3 opens arenas 0 to
        // 2. Only the first case swaps the chest for gems.
        GameStateData.getArenasTrophiesArgs.Value = new ORVEX.GetArenasTrophiesArgs
        {
            trophies =
            [
                .. Enumerable
                    .Range(0, 6)
                    .Select(arena => new ORVEX.GetArenasTrophiesArgs.ArenaTrophies { unlocked = arena < unlocked }),
            ],
        };
        var module = Start();
        Refresh(module);

        var tiers = module.GetCurrentRewardsData(isPremium: true);
        Assert.Equal(gems ? "gems" : "LegendaryChest", tiers[0].Reward.Name);
        // The shared config must still name the chest after the swap; gems written into it would
        // stay for later readers.
        Assert.Equal("LegendaryChest", SkillShotConfig.Instance.premiumRewardsData[0].Reward.Name);
        // The tier's chest is one the chests know, so that it can be granted.
        Assert.NotNull(
            Chests.ChestsConfig.Instance.GetChest(SkillShotConfig.Instance.premiumRewardsData[0].Reward.Name)
        );
    }
}
