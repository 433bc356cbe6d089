/*
 * Checks what a subscription grants over time: a daily set, a weekly set and a free match per
 * arena, all measured on the server clock. A test launches the core, buys the subscription through
 * the store where it needs one, then moves the clock and claims. Tests that restart the core save
 * first and wait for the callback, so that claims are on record when it loads again. Price parsing
 * is checked separately, without a core.
 */
using Keystane;
using Quiverhall.Game.Rewards;

namespace Quiverhall.Game.Tests.App;

public class SubscriptionTests : EconomyTest
{
    static SubscriptionController Subscription => Core.Require<SubscriptionController>();

    void LaunchWithSubscription()
    {
        // The rewards are shown through the interface, which the game always runs.
        StartCore([.. Economy, typeof(Keystane.UI.UIService), typeof(SubscriptionController)]);
        RunUntil(() =>
            Subscription.IsDataLoaded && Chests.IsDataLoaded && Store.State == Keystane.Store.StoreState.Idle
        );
    }

    /// <summary>
    /// The purchase answers through a callback. A nullable flag keeps "no answer yet" apart from
    /// "refused", so a refusal fails the assertion instead of leaving the wait hanging.
    /// </summary>
    void Subscribe()
    {
        bool? bought = null;
        Store.TryItemPurchaseForRealMoney(Subscription.SubscriptionStoreItemKey, (_, ok) => bought = ok);
        RunUntil(() => bought is not null);
        Assert.True(bought);
        Assert.True(Subscription.IsSubscriptionActive);
    }

    // Moves the server clock to a time of day, so that day boundaries are exact.
    void PassTo(int hour, int minute)
    {
        var now = Core.Require<Keystane.ServerDateTimeService>().Current;
        var target = now.Date.AddHours(hour).AddMinutes(minute);
        // The clock moves forward, so a time already reached today means tomorrow: at 00:01 a call
        // for 18:00 passes 17 hours 59 minutes, and at 18:00 sharp it passes a full day.
        if (target <= now)
            target = target.AddDays(1);
        PassTime(target - now);
    }

    [IsolatedFact]
    public void Without_a_subscription_nothing_is_granted_and_no_arena_is_free()
    {
        LaunchWithSubscription();
        long coins = Coins;

        // Claiming without a subscription is allowed and must simply do nothing, so callers need
        // no check of their own.
        Subscription.ClaimDailyRewards();
        Subscription.ClaimWeeklyRewards();

        Assert.False(Subscription.IsSubscriptionActive);
        Assert.Equal(coins, Coins);
        Assert.False(Subscription.IsDailyMatchOnArenaAvailable(0));
        Assert.False(SubscriptionController.IsActive);
    }

    [IsolatedFact]
    public void A_subscriber_claims_the_daily_set_once_a_server_day_across_midnight()
    {
        LaunchWithSubscription();
        Subscribe();
        // Single throws unless the daily set has exactly one coins entry, so the expected sum
        // cannot miss a second one.
        var daily = SubscriptionConfig.Instance.DailyRewards.Single(reward => reward.Name == "coins").Amount;
        // One minute before midnight, both claims below fall on the same server day. Two minutes
        // later it is 00:01 and the next set is due, which shows that the calendar day counts and
        // not 24 hours since the claim.
        PassTo(23, 59);
        long coins = Coins;

        Assert.True(Subscription.IsDailyRewardAvailable());
        Subscription.ClaimDailyRewards();
        // The repeated claim must pay nothing; otherwise the balance would rise by two sets.
        Subscription.ClaimDailyRewards();
        Assert.Equal(coins + daily, Coins);
        Assert.False(Subscription.IsDailyRewardAvailable());

        PassTime(TimeSpan.FromMinutes(2));
        Subscription.ClaimDailyRewards();
        Assert.Equal(coins + 2 * daily, Coins);

        PassTo(18, 0);
        // From 18:00 to midnight is 6 hours; the margin of 0.001 hours, 3.6 seconds, absorbs time
        // that passes while the test runs.
        Assert.InRange(Subscription.GetTimeToNextDay().TotalHours, 5.999, 6.001);
    }

    [IsolatedFact]
    public void Weekly_rewards_do_not_pile_up_and_fall_due_seven_days_after_a_claim()
    {
        LaunchWithSubscription();
        Subscribe();
        Assert.True(Subscription.IsWeeklyRewardAvailable());
        // Three weeks without a claim still leave one set: a single claim uses it up instead of
        // uncovering two more.
        PassTime(TimeSpan.FromDays(21));
        Subscription.ClaimWeeklyRewards();
        Assert.False(Subscription.IsWeeklyRewardAvailable());

        // Seven days are counted from the claim just made, checked one minute before and one
        // minute after.
        PassTime(TimeSpan.FromDays(7) - TimeSpan.FromMinutes(1));
        Assert.False(Subscription.IsWeeklyRewardAvailable());
        PassTime(TimeSpan.FromMinutes(2));
        Assert.True(Subscription.IsWeeklyRewardAvailable());
    }

    [IsolatedFact]
    public void Each_arena_has_one_free_match_a_day_and_the_claim_survives_a_restart()
    {
        LaunchWithSubscription();
        Subscribe();
        Assert.True(Subscription.IsDailyMatchOnArenaAvailable(2));
        Subscription.ClaimDailyMatchOnArena(2);
        Assert.False(Subscription.IsDailyMatchOnArenaAvailable(2));
        // Claims are kept per arena index, so using up arena 2 leaves arena 3 untouched.
        Assert.True(Subscription.IsDailyMatchOnArenaAvailable(3));

        bool saved = false;
        Core.Data.SaveAllImmediately(_ => saved = true);
        RunUntil(() => saved);
        RestartCore();
        RunUntil(() => Subscription.IsDataLoaded && Store.State == Keystane.Store.StoreState.Idle);
        Assert.True(Subscription.IsSubscriptionActive);
        // The claim has to be read back from the save, or a restart would hand out a second free
        // match on the same day.
        Assert.False(Subscription.IsDailyMatchOnArenaAvailable(2));

        PassTime(TimeSpan.FromDays(1));
        Assert.True(Subscription.IsDailyMatchOnArenaAvailable(2));
    }

    [IsolatedFact]
    public void Arrays_saved_before_an_arena_was_added_grow_to_every_arena()
    {
        LaunchWithSubscription();
        string cloud = Core.Data.DefaultCloudContainerKey;
        // Recreates a save that knows two arenas by writing both arrays, the day and the claimed
        // flag, directly under their keys. Each is indexed by arena, so the two must have the same
        // length.
        Core.Data.GetProperty("Game-Subscription-LastSavedDayForArena", Array.Empty<int>(), cloud).Value = [0, 0];
        Core.Data.GetProperty("Game-Subscription-DailyFreeMatchOnArenaClaimed", Array.Empty<bool>(), cloud).Value =
        [
            true,
            false,
        ];
        bool saved = false;
        Core.Data.SaveAllImmediately(_ => saved = true);
        RunUntil(() => saved);
        // The restart makes the controller load the short arrays, as it would for a player
        // returning with such a save.
        RestartCore();
        RunUntil(() => Subscription.IsDataLoaded && Store.State == Keystane.Store.StoreState.Idle);
        Subscribe();

        // Arenas are counted by the stakes of StandardMode, and the last index is the one furthest
        // beyond the saved arrays. With 12 stakes it would be 11, and the stored array must have
        // grown to 12.
        int last = Modes.GameModesConfig.Instance.GetGameMode("StandardMode")!.Stakes.Count - 1;
        Assert.True(Subscription.IsDailyMatchOnArenaAvailable(last));
        Subscription.ClaimDailyMatchOnArena(last);
        Assert.False(Subscription.IsDailyMatchOnArenaAvailable(last));
        Assert.Equal(
            last + 1,
            Core.Data.GetProperty("Game-Subscription-LastSavedDayForArena", Array.Empty<int>(), cloud).Value.Length
        );
    }
}

/// <summary>
/// Store prices come as localized text, so a comma and a dot must both work as the decimal mark,
/// and text without a number gives 0 instead of an exception.
/// </summary>
public class SubscriptionPriceTests
{
    [Theory]
    [InlineData("4,99", 4.99f)]
    [InlineData("4.99", 4.99f)]
    [InlineData("free", 0f)]
    [InlineData("", 0f)]
    public void A_store_price_text_reads_with_either_decimal_mark(string text, float price) =>
        Assert.Equal(price, SubscriptionItemBinding.ParsePrice(text), 3);
}
