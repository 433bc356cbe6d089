/*
 * Takes chest slots through winning, unlocking, queueing, speeding up with videos and opening for
 * gems. Each test launches the economy, fills slots through TryAddChestAfterWinning and then acts
 * on them through the controller. Starts and openings answer by callback, so the tests run frames
 * until the answer arrives before they read the slot. PassTime moves the device and the server on
 * together, while TurnDeviceCalendar moves the device alone.
 */
using Chests;

namespace Quiverhall.Game.Tests.App;

public class ChestSlotTests : EconomyTest
{
    static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    /// <summary>
    /// Looks the slot up anew on each call, so after Relaunch it reads the restarted controller's
    /// slot and not an object from before.
    /// </summary>
    ChestSlot Slot(int index) => Chests.ChestSlots.Value[index];

    [IsolatedFact]
    public void A_win_fills_the_first_empty_slot_from_the_cycle_and_the_chest_and_its_prize_survive_a_restart()
    {
        Launch();
        long coins = Coins;
        Store.AddCurrency("coins", 120);
        Chests.TryAddChestAfterWinning(arena: 2);
        Chests.TryAddChestAfterWinning(arena: 3);

        Relaunch();

        Assert.Equal(coins + 120, Coins);
        var cycle = ChestsConfig.Instance.ChestsCycle;
        Assert.Equal((cycle[0], 2, false), (Slot(0).ChestName, Slot(0).ArenaNumber, Slot(0).IsEmpty));
        Assert.Equal((cycle[1], 3, false), (Slot(1).ChestName, Slot(1).ArenaNumber, Slot(1).IsEmpty));
        Assert.Equal(2, Chests.CurrentChestCycle);
        Assert.Equal(2, Chests.GetOccupiedSlots());
    }

    [IsolatedFact]
    public void With_every_slot_held_a_win_gives_no_chest_and_the_cycle_waits()
    {
        Launch();
        for (int i = 0; i < ChestsController.NormalSlots; i++)
            Chests.TryAddChestAfterWinning(0);
        // This extra win finds no empty slot, so the cycle count must stay at NormalSlots and the
        // next chest in the cycle is not skipped.
        Chests.TryAddChestAfterWinning(0);

        Assert.Equal(ChestsController.NormalSlots, Chests.CurrentChestCycle);
        Assert.Null(Chests.GetEmptySlot());
    }

    [IsolatedFact]
    public void An_unlock_runs_by_the_server_clock_and_a_jump_of_the_device_date_opens_nothing()
    {
        Launch();
        Chests.TryAddChestAfterWinning(0);
        bool started = false;
        Chests.TryStartOpeningChest(Slot(0), () => started = true);
        RunUntil(() => started);
        var hours = ChestsConfig.Instance.GetChest(Slot(0).ChestName)!.OpeningTime;

        // Only the device's date moves here, so the attempt to open must answer null and the
        // unlock must still be running.
        TurnDeviceCalendar(TimeSpan.FromDays(3));
        Assert.Null(Open(done => Chests.TryOpenChest(Slot(0), done)));
        Assert.True(Chests.IsAnyChestOpening());

        // The extra minute takes the server's clock clearly past the opening time, so the result
        // does not hang on the exact boundary.
        PassTime(TimeSpan.FromHours(hours) + Minute);
        var rewards = Open(done => Chests.TryOpenChest(Slot(0), done));

        Assert.NotNull(rewards);
        Assert.NotEmpty(rewards);
        Assert.True(Slot(0).IsEmpty);
    }

    [IsolatedFact]
    public void A_second_chest_queues_and_after_a_long_absence_unlocks_from_where_the_first_finished()
    {
        Launch();
        Chests.TryAddChestAfterWinning(0);
        Chests.TryAddChestAfterWinning(0);
        bool started = false;
        Chests.TryStartOpeningChest(Slot(0), () => started = true);
        RunUntil(() => started);
        bool secondStarted = false;
        Chests.TryStartOpeningChest(Slot(1), () => secondStarted = true);
        Run(2f);
        Assert.False(secondStarted);
        // The second start goes unanswered while the first chest is unlocking, so the test puts
        // the slot in the queue itself.
        Slot(1).IsQueued = true;
        var first = Slot(0).GetOpenTime();
        float second = ChestsConfig.Instance.GetChest(Slot(1).ChestName)!.OpeningTime;

        // The absence must outlast both unlocks. Were each to take 3 hours, the second chest would
        // be due 6 hours after the first was started, not 3 hours after the return at hour 30.
        PassTime(TimeSpan.FromHours(30));
        Chests.ManageChestsQueue(out bool unlocked);

        Assert.True(unlocked);
        Assert.True(Slot(0).IsOpen && Slot(1).IsOpen);
        Assert.Equal(first.AddHours(second), Slot(1).GetOpenTime(), TimeSpan.FromSeconds(1));
        Assert.False(Slot(1).IsQueued);
    }

    [IsolatedFact]
    public void A_video_takes_its_minutes_off_a_running_unlock_within_the_allowance_and_gems_open_any_chest()
    {
        Launch();
        Chests.TryAddChestAfterWinning(0);
        Chests.TryAddChestAfterWinning(0);
        // No unlock is running yet, so this call must use up no video. If it did, the loop below
        // could take off the minutes of only VideosPerInterval - 1 videos.
        Chests.TrySpeedUpChest(Slot(0));
        Assert.True(Chests.IsVideoAvailable());
        bool started = false;
        Chests.TryStartOpeningChest(Slot(0), () => started = true);
        RunUntil(() => started);
        var due = Slot(0).GetOpenTime();

        // Makes one call more than the allowance; the last must leave the open time as it is.
        for (int i = 0; i < ChestsConfig.Instance.VideosPerInterval + 1; i++)
            Chests.TrySpeedUpChest(Slot(0));

        int minutes = ChestsConfig.Instance.ChestSpeedUpMinutesForVideo * ChestsConfig.Instance.VideosPerInterval;
        Assert.Equal(due.AddMinutes(-minutes), Slot(0).GetOpenTime());
        Assert.False(Chests.IsVideoAvailable());

        int price = Chests.HardCurrencyNeededForUnlock(Slot(1));
        float hours = ChestsConfig.Instance.GetChest(Slot(1).ChestName)!.OpeningTime;
        Assert.Equal((int)MathF.Ceiling(hours * 60 / ChestsConfig.Instance.MinutesForOneHardCurrency), price);
        // One gem too few must leave the chest in its slot. The gem added afterwards makes the
        // balance exactly the price, so the gems left after opening are just those from the chest.
        Store.SetCurrencyCount("gems", price - 1);
        Assert.Null(Open(done => Chests.TryOpenChestForHardCurrency(Slot(1), done)));
        Assert.False(Slot(1).IsEmpty);
        Store.AddCurrency("gems", 1);
        long coins = Coins;

        var rewards = Open(done => Chests.TryOpenChestForHardCurrency(Slot(1), done));

        Assert.NotNull(rewards);
        Assert.True(Slot(1).IsEmpty);
        Assert.Equal(rewards.Where(reward => reward.Name == "gems").Sum(reward => reward.Count), Gems);
        Assert.Equal(coins + rewards.Where(reward => reward.Name == "coins").Sum(reward => reward.Count), Coins);
    }

    [IsolatedFact]
    public void Gem_prices_round_each_started_block_of_minutes_up()
    {
        Launch();
        Chests.TryAddChestAfterWinning(0);
        var slot = Slot(0);
        // Marks the chest as unlocking, so that its price follows the time left until the open
        // time set below and not its full opening time.
        slot.IsOppening = true;
        int rate = ChestsConfig.Instance.MinutesForOneHardCurrency;

        // At a rate of 10, 61 minutes are six full blocks and one just started, which cost 7 gems.
        // By the same rule 30 seconds cost 1, and an open time already past costs 0.
        slot.SetOpenTime(Chests.Now.AddMinutes(6 * rate + 1));
        Assert.Equal(7, Chests.HardCurrencyNeededForUnlock(slot));
        slot.SetOpenTime(Chests.Now.AddSeconds(30));
        Assert.Equal(1, Chests.HardCurrencyNeededForUnlock(slot));
        slot.SetOpenTime(Chests.Now.AddMinutes(-5));
        Assert.Equal(0, Chests.HardCurrencyNeededForUnlock(slot));
    }
}
