/*
 * Tests the chests that depend on time: free, crown, won and coming-back chests, and the booster
 * that shortens unlocks. Tests read their limits from the chest settings, move the clock with
 * PassTime and open chests through a helper that gives null when nothing opens. Most expected
 * times are compared with a small tolerance, since the clock goes on while a test runs.
 */
using Chests;
using Keystane;
using UI.Controls;

namespace Quiverhall.Game.Tests.App;

public class TimedChestTests : EconomyTest
{
    static ChestsConfig Settings => ChestsConfig.Instance;

    [IsolatedFact]
    public void The_free_chest_opens_when_ready_restarts_its_timer_from_now_and_adds_the_gem_cycle()
    {
        Launch();
        var chest = Settings.GetChest(Settings.FreeChestName)!;
        var first = Open(Chests.OpenFreeChest);
        Assert.NotNull(first);
        Assert.Equal(
            Chests.Now.AddHours(chest.OpeningTime),
            Chests.FreeChestSlot.Value.GetOpenTime(),
            TimeSpan.FromSeconds(2)
        );
        // The first opening has just restarted the timer, so a second one straight away gives
        // nothing.
        Assert.Null(Open(Chests.OpenFreeChest));

        PassTime(TimeSpan.FromHours(chest.OpeningTime) + TimeSpan.FromMinutes(1));
        var second = Open(Chests.OpenFreeChest);

        Assert.Equal(Settings.FreeChestHardCurrencyCycle[0] > 0, first.Exists(reward => reward.Name == "gems"));
        // The second opening uses the second entry of the cycle. Gems, when present, come first in
        // the rewards, and an entry of 0 means that there are none.
        Assert.Equal(Settings.FreeChestHardCurrencyCycle[1], second![0].Name == "gems" ? second[0].Count : 0);
    }

    [IsolatedFact]
    public void Crown_progress_collects_while_the_chest_is_ready_caps_at_one_or_two_chests_and_opening_keeps_the_surplus()
    {
        Launch();
        int wins = Settings.WinsNeededForCrownChest;
        Assert.Null(Open(done => Chests.OpenCrownChest(done, false)));

        Chests.TryIncreaseCrownChestProgress(wins + 2);
        Assert.Equal(wins + 2, Chests.CrownChestProgress.Value);
        Chests.TryIncreaseCrownChestProgress(3 * wins);
        // With 10 wins needed, 12 are kept in full, adding 30 stops at 20, and one opening leaves
        // 10, enough for the next chest.
        Assert.Equal(2 * wins, Chests.CrownChestProgress.Value);

        // The progress already shown is brought level with the real one before the chest is
        // opened.
        Chests.CrownChestSeenProgress.Value = Chests.CrownChestProgress.Value;
        Assert.NotNull(Open(done => Chests.OpenCrownChest(done, false)));

        Assert.Equal(wins, Chests.CrownChestProgress.Value);
        Assert.True(Chests.IsCrownChestReady());
    }

    [IsolatedFact]
    public void A_crown_chest_claimed_soon_after_it_became_due_is_next_due_one_period_after_that()
    {
        Launch();
        int wins = Settings.WinsNeededForCrownChest;
        float period = Settings.GetChest(Settings.CrownChestName)!.OpeningTime;
        Chests.CrownChestSlot.Value.SetOpenTime(Chests.Now.AddHours(-1));
        var due = Chests.CrownChestSlot.Value.GetOpenTime();
        Chests.TryIncreaseCrownChestProgress(wins + 3);
        // One hour past its due time the chest collects for a single opening, so the surplus of 3
        // is dropped.
        Assert.Equal(wins, Chests.CrownChestProgress.Value);
        Chests.CrownChestSeenProgress.Value = wins;

        Assert.NotNull(Open(done => Chests.OpenCrownChest(done, false)));

        // The next time counts from the due time, not from the opening: with a period of 24 hours,
        // a chest claimed one hour late has 23 left.
        Assert.Equal(due.AddHours(period), Chests.CrownChestSlot.Value.GetOpenTime(), TimeSpan.FromSeconds(1));
        Assert.Equal((0, 0), (Chests.CrownChestProgress.Value, Chests.CrownChestSeenProgress.Value));
        Chests.TryIncreaseCrownChestProgress(2);
        // The next chest is not due yet, so new wins do not count.
        Assert.Equal(0, Chests.CrownChestProgress.Value);
    }

    [IsolatedFact]
    public void A_clock_hand_that_shows_the_booster_ticks_quicker_only_while_it_runs()
    {
        Launch();
        SceneObject Hand(string name) =>
            SceneObject.Spawn(name).Add(new ClockHandAnimation { timeBoostHand = true }).Owner;
        // Created before the booster is claimed, so this hand keeps the plain speed.
        var before = Hand("before");
        Chests.SetSuperTimeBoosterOffered();
        Chests.SetSuperTimeBoosterClaimed();
        var during = Hand("during");

        // 0.2 seconds lies between the two tick lengths: the quick hand already rests at a quarter
        // turn, and the plain one is still moving.
        Run(0.2f);

        // A quick tick takes a tenth of a second and a plain one four tenths; both then rest.
        Assert.Equal(270, during.LocalEulerAngles.Z, 0.5);
        Assert.NotEqual(270, before.LocalEulerAngles.Z, 0.5);
    }

    [IsolatedFact]
    public void The_booster_is_offered_once_cuts_the_running_unlock_and_makes_new_unlocks_quick_for_its_hour()
    {
        Launch();
        Chests.TryAddChestAfterWinning(0);
        Chests.TryAddChestAfterWinning(0);
        var slots = Chests.ChestSlots.Value;
        Chests.StartOpeningChest(slots[0], 0);
        Assert.False(Chests.IsSuperTimeBoosterClaimable());

        Chests.SetSuperTimeBoosterOffered();
        Assert.True(Chests.IsSuperTimeBoosterClaimable());
        Chests.SetSuperTimeBoosterClaimed();

        var quick = TimeSpan.FromSeconds(Settings.SuperTimeBoosterChestOpeningSeconds);
        // Claiming shortens the unlock that is already running, not just later ones.
        AssertNear(quick, Chests.GetSlotTimeLeft(slots[0]));
        Assert.Equal(1, Chests.HardCurrencyNeededForUnlock(slots[1]));
        PassTime(quick + TimeSpan.FromSeconds(1));
        Assert.NotNull(Open(done => Chests.TryOpenChest(slots[0], done)));
        Chests.StartOpeningChest(slots[1], 0);
        AssertNear(quick, Chests.GetSlotTimeLeft(slots[1]));

        // Together with the time passed above this goes beyond the booster's whole span.
        PassTime(TimeSpan.FromSeconds(Settings.SecondsForSuperTimeBooster));
        Assert.False(Chests.IsSuperTimeBoosterActive() || Chests.IsSuperTimeBoosterClaimable());
        // Fills the slot emptied by the opening, so slots[0] now holds a new chest with its full
        // opening time.
        Chests.TryAddChestAfterWinning(0);
        Chests.StartOpeningChest(slots[0], 0);
        float hours = Settings.GetChest(slots[0].ChestName)!.OpeningTime;
        AssertNear(TimeSpan.FromHours(hours), Chests.GetSlotTimeLeft(slots[0]));
    }

    [IsolatedFact]
    public void An_offered_booster_that_is_not_claimed_in_time_is_missed_for_good()
    {
        Launch();
        Chests.SetSuperTimeBoosterOffered();
        PassTime(TimeSpan.FromSeconds(Settings.SecondsForClaimingSuperTimeBooster + 1));

        // The offer stays marked as made, which keeps a missed booster from being offered again.
        Assert.True(Chests.IsSuperTimeBoosterAlreadyOffered());
        Assert.False(Chests.IsSuperTimeBoosterClaimable());
    }

    [IsolatedFact]
    public void Coming_back_after_an_absence_earns_the_longest_chest_it_reaches_until_collected()
    {
        Launch();
        var entries = Settings.ComingBackChests.OrderBy(entry => entry.BackAfterHours).ToList();
        Assert.Null(Chests.CheckForBackReward());

        // Half of the shortest absence earns nothing.
        PassTime(TimeSpan.FromHours(entries[0].BackAfterHours / 2));
        Assert.Null(Chests.CheckForBackReward());
        PassTime(TimeSpan.FromHours(entries[1].BackAfterHours + 1));
        Assert.Same(entries[1], Chests.CheckForBackReward());
        // Asking does not use the reward up; it stays until the last online time is updated.
        Assert.Same(entries[1], Chests.CheckForBackReward());

        long coins = Coins;
        var rewards = ChestsController.OpenBoughtChest(
            entries[1].ChestName,
            ChestsController.ArenaOfTimedChests(),
            ChestsController.ArenaOfTimedChests(),
            entries[1].ChestMultiplier,
            "getting_back"
        );
        Chests.UpdateLastOnlineTime();

        Assert.Null(Chests.CheckForBackReward());
        // Several rewards can be coins, so their counts are summed.
        Assert.Equal(coins + rewards.Where(reward => reward.Name == "coins").Sum(reward => reward.Count), Coins);
    }

    [IsolatedFact]
    public void Going_to_the_background_and_back_finishes_unlocks_and_keeps_a_due_coming_back_chest()
    {
        Launch();
        Chests.TryAddChestAfterWinning(0);
        Chests.StartOpeningChest(Chests.ChestSlots.Value[0], 0);
        Lifecycle.SetPaused(true);
        Step();
        // Longer than the longest absence, so a coming-back chest is due and must outlast the
        // return to the foreground.
        PassTime(TimeSpan.FromHours(Settings.ComingBackChests.Max(entry => entry.BackAfterHours) + 1));
        Lifecycle.SetPaused(false);
        Step(2);

        Assert.True(Chests.ChestSlots.Value[0].IsOpen);
        Assert.NotNull(Chests.CheckForBackReward());
    }

    /// <summary>
    /// Allows one second either way for the time that the test itself takes.
    /// </summary>
    static void AssertNear(TimeSpan expected, TimeSpan actual) =>
        Assert.InRange(actual, expected - TimeSpan.FromSeconds(1), expected + TimeSpan.FromSeconds(1));
}
