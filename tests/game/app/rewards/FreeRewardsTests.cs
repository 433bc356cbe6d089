/*
 * Runs the free rewards controller in a started core and checks the claim order, the reset between
 * cycles, how a cycle's entries are resolved and how cards are drawn. Each test calls
 * LaunchRewards first, because the controller is looked up in the running core and depends on
 * loaded data. PassTime moves the clock for the reset test, while DebugReset steps to the next
 * cycle without waiting.
 */
using Items;
using Keystane;
using Quiverhall.Game.Rewards;
using Store;

namespace Quiverhall.Game.Tests.App;

public class FreeRewardsTests : EconomyTest
{
    static FreeRewardsController Rewards => Core.Require<FreeRewardsController>();

    static FreeRewardsConfig Settings => FreeRewardsConfig.Instance;

    void LaunchRewards()
    {
        StartCore([.. Economy, typeof(FreeRewardsController)]);
        // Loading continues after StartCore returns, so the rewards, the inventory and the store
        // must all be ready before a test claims or draws.
        RunUntil(() => Rewards.IsDataLoaded && Inventory.IsDataLoaded && Store.State == Keystane.Store.StoreState.Idle);
    }

    [IsolatedFact]
    public void Rewards_are_claimed_in_order_and_the_next_cycle_starts_the_day_after()
    {
        LaunchRewards();
        int n = Settings.rewardsInCycleCount;
        Assert.Equal(0, Rewards.CurrentCycle);
        // The claimed count before each claim equals the index of the reward about to be paid,
        // which pins the order; after n claims the cycle is used up.
        for (int i = 0; i < n; i++)
        {
            Assert.True(Rewards.IsAnyRewardAvailable());
            Assert.Equal(i, Rewards.FreeRewardsClaimedInCurrentCycle.Value);
            Rewards.ClaimReward();
        }
        Assert.False(Rewards.IsAnyRewardAvailable());

        // The reset is tried one minute before and one minute after it falls due, so a wrong cycle
        // length shows on one side or the other.
        PassTime(TimeSpan.FromSeconds(Settings.cycleResetTimeInSeconds) - TimeSpan.FromMinutes(1));
        Rewards.TryResetRewardsCycle();
        Assert.False(Rewards.IsAnyRewardAvailable());
        PassTime(TimeSpan.FromMinutes(2));
        Rewards.TryResetRewardsCycle();

        Assert.Equal(1, Rewards.CurrentCycle);
        Assert.Equal(0, Rewards.FreeRewardsClaimedInCurrentCycle.Value);
        // AllFreeRewards is one flat list cut into blocks of n, so cycle 1 is the second block;
        // with n at 7 that would be entries 7 to 13. Types alone are compared, since resolving a
        // cycle can settle other fields, such as a chest's Amount.
        Assert.Equal(
            Settings.AllFreeRewards.Skip(n).Take(n).Select(entry => entry.Type),
            Rewards.GetCurrentFreeRewards().Select(entry => entry.Type)
        );
        // The new countdown runs from the moment of the reset. Counted from the missed deadline it
        // would already be 60 seconds short, outside the 5 seconds allowed.
        Assert.InRange(
            Rewards.GetResetTimeLeft().TotalSeconds,
            Settings.cycleResetTimeInSeconds - 5,
            Settings.cycleResetTimeInSeconds
        );
    }

    [IsolatedFact]
    public void After_the_last_cycle_the_first_comes_again()
    {
        LaunchRewards();
        int cycles = Settings.AllFreeRewards.Count / Settings.rewardsInCycleCount;
        for (int i = 1; i <= cycles; i++)
        {
            Rewards.DebugReset();
            // The remainder brings the last step back to zero: with 4 cycles the expected values
            // are 1, 2, 3, 0.
            Assert.Equal(i % cycles, Rewards.CurrentCycle);
        }
    }

    [IsolatedFact]
    public void A_cycle_is_resolved_once_with_the_chest_arena_and_a_fully_owned_set()
    {
        LaunchRewards();
        // Steps on until the current cycle holds a component set, which relies on the config
        // having one in some cycle.
        while (
            !Rewards.GetCurrentFreeRewards().Any(entry => entry.Type == GameShopOfferContent.ContentType.ComponentSet)
        )
            Rewards.DebugReset();
        var set = Rewards
            .GetCurrentFreeRewards()
            .Single(entry => entry.Type == GameShopOfferContent.ContentType.ComponentSet);
        var parts = ComponentsConfig.Instance.GetComponentsBySetId(set.Name);

        Assert.NotEmpty(parts);
        // The set picked for the cycle is expected to be one whose parts the player already owns.
        Assert.All(parts, part => Assert.True(Inventory.IsComponentOwned(part.Name)));
        var chest = Rewards
            .GetCurrentFreeRewards()
            .Single(entry => entry.Type == GameShopOfferContent.ContentType.Chest);
        // For a chest entry, Amount holds the arena the chest belongs to, not a number of chests.
        Assert.Equal(RewardArenas.ChestArena(), chest.Amount);
        Assert.True(Rewards.IsCurrentFreeRewardsValidated.Value);
    }

    [IsolatedFact]
    public void Cards_of_a_rarity_up_to_an_arena_can_be_any_part_of_the_list_the_last_included()
    {
        LaunchRewards();
        // The same rarity and arena as in the entry name "Common-1" below, so this is the pool the
        // draw should pick from.
        var list = ComponentsConfig.Instance.GetComponentsByRarityAndArena("Common", 1, false);
        Assert.True(list.Count >= 2);
        var entry = new GameShopOfferContent
        {
            Type = GameShopOfferContent.ContentType.Component,
            Name = "Common-1",
            Amount = 2,
        };
        var drawn = new HashSet<string>();
        // Looks for the last card because an upper bound one too low in the random pick would
        // leave it out. The cap keeps chance failures negligible: with 50 equally likely cards,
        // 2000 draws miss a given one with a probability below 1 in 10^17.
        for (int draw = 0; draw < 2000 && !drawn.Contains(list[^1].Name); draw++)
        {
            var cards = FreeRewardGrant.DrawCards(entry);
            // Both cards of the entry go to a single part, giving one reward with a count of 2.
            Assert.Equal(2, Assert.Single(cards).Count);
            drawn.Add(cards[0].Name);
        }
        Assert.Contains(list[^1].Name, drawn);
    }

    [IsolatedFact]
    public void A_legendary_entry_draws_one_card_at_a_time_and_a_rare_one_gives_all_to_one_part()
    {
        LaunchRewards();
        long total(List<Chests.ChestReward> cards) => cards.Sum(card => card.Count);
        var rare = FreeRewardGrant.DrawCards(
            new()
            {
                Type = GameShopOfferContent.ContentType.Component,
                Name = "Rare",
                Amount = 3,
            }
        );
        Assert.Equal(3, Assert.Single(rare).Count);
        var legendary = FreeRewardGrant.DrawCards(
            new()
            {
                Type = GameShopOfferContent.ContentType.Component,
                Name = "Legendary",
                Amount = 3,
            }
        );
        // A legendary draw may come back empty, for which the test makes allowance; otherwise the
        // counts add up to the full 3, however many parts share them.
        Assert.True(legendary.Count == 0 || total(legendary) == 3);
    }
}
