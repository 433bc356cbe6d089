/*
 * Covers the lucky wheel from the draw of a slot to its payout. A spin needs a video or a token
 * and returns a slot index, or -1 when it is refused. NextRewardIndex holds the slot still to be
 * paid and is -1 when there is none; it is saved, so a payout can be completed after a restart. A
 * second class checks the draw and the turning angle as plain arithmetic, without a core.
 */
using Keystane;
using Quiverhall.Game.Rewards;

namespace Quiverhall.Game.Tests.App;

public class LuckyWheelTests : EconomyTest
{
    static LuckyWheelController Wheel => Core.Require<LuckyWheelController>();

    void LaunchWheel()
    {
        StartCore([
            .. Economy,
            typeof(Keystane.UI.UIService),
            typeof(Keystane.Audio.AudioService),
            typeof(LuckyWheelController),
        ]);
        RunUntil(() => Wheel.IsDataLoaded && Store.State == Keystane.Store.StoreState.Idle);
    }

    /// <summary>
    /// Quits and starts again with the state kept: the restart waits for the save callback, since
    /// anything not yet written would be lost.
    /// </summary>
    void RelaunchWheel()
    {
        bool saved = false;
        Core.Data.SaveAllImmediately(_ => saved = true);
        RunUntil(() => saved);
        RestartCore();
        RunUntil(() => Wheel.IsDataLoaded && Store.State == Keystane.Store.StoreState.Idle);
    }

    [IsolatedFact]
    public void A_video_spin_starts_the_cool_down_which_ends_on_the_server_clock()
    {
        LaunchWheel();
        int changes = 0;
        Wheel.FreeSpinChanged += () => changes++;
        Assert.True(Wheel.IsVideoAvailable());

        int slot = Wheel.SpinAfterVideo();
        Assert.InRange(slot, 0, LuckyWheelConfig.Instance.Rewards.Count - 1);
        Assert.False(Wheel.IsVideoAvailable());
        // The cool-down is 8 hours; one minute short of it the video is still blocked, and one
        // minute past it is back.
        PassTime(TimeSpan.FromHours(8) - TimeSpan.FromMinutes(1));
        Assert.False(Wheel.IsVideoAvailable());
        PassTime(TimeSpan.FromMinutes(2));

        Assert.True(Wheel.AnyVideoLeft());
        // Two changes match the two flips of availability: off with the spin and on again after
        // the cool-down.
        Assert.Equal(2, changes);
    }

    [IsolatedFact]
    public void A_token_spin_spends_one_token_and_none_spins_without_one()
    {
        LaunchWheel();
        // Without a token the spin is refused with -1, which is no valid slot index.
        Assert.Equal(-1, Wheel.UseToken());
        Wheel.WheelTokens.Value = 1;
        Assert.True(Wheel.UseToken() >= 0);
        Assert.Equal(0, Wheel.WheelTokens.Value);
        Assert.Equal(-1, Wheel.UseToken());
    }

    [IsolatedFact]
    public void A_coins_slot_pays_between_its_amount_and_the_cap()
    {
        LaunchWheel();
        var settings = LuckyWheelConfig.Instance;
        int coinsSlot = settings.Rewards.FindIndex(slot => slot.Name == "coins");
        // The payout varies between the slot's amount and the cap, so one spin would prove little.
        // Setting the index by hand skips the draw and makes each round pay the coins slot.
        for (int spin = 0; spin < 20; spin++)
        {
            long before = Coins;
            Wheel.NextRewardIndex.Value = coinsSlot;
            Wheel.GiveReward(Vector3.Zero, null);
            Assert.InRange(Coins - before, settings.Rewards[coinsSlot].Amount, settings.maxSoftCurrency);
            Assert.Equal(-1, Wheel.NextRewardIndex.Value);
        }
    }

    [IsolatedFact]
    public void A_slot_drawn_for_a_spin_cut_short_by_quitting_is_paid_once_when_the_wheel_shows_again()
    {
        LaunchWheel();
        int gemsSlot = LuckyWheelConfig.Instance.Rewards.FindIndex(slot => slot.Name == "gems");
        Wheel.WheelTokens.Value = 1;
        Wheel.UseToken();
        // Replaces the drawn slot with the gems one, so that the late payout can be seen in a
        // known balance.
        Wheel.NextRewardIndex.Value = gemsSlot;
        RelaunchWheel();
        long gems = Gems;

        Wheel.GrantPendingReward(Vector3.Zero);
        Assert.True(Gems > gems);
        // The second restart shows that the cleared index was saved too; if -1 were kept in memory
        // alone, the gems would be paid again.
        RelaunchWheel();

        Assert.Equal(-1, Wheel.NextRewardIndex.Value);
        long paid = Gems;
        Wheel.GrantPendingReward(Vector3.Zero);
        Assert.Equal(paid, Gems);
    }
}

public class LuckyWheelDrawTests
{
    /// <summary>
    /// For chances 10, 0, 90 the running sums are 10, 10, 100. A draw of 10 still takes slot 0
    /// because reaching the sum is enough, and 10.0001 skips the empty slot and takes 2. A draw of
    /// 0 takes the first slot even at zero chance, and a draw above the total gives null.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10f, 0f, 90f }, 0f, 0)]
    [InlineData(new[] { 0f, 50f, 50f }, 0f, 0)]
    [InlineData(new[] { 10f, 0f, 90f }, 10f, 0)]
    [InlineData(new[] { 10f, 0f, 90f }, 10.0001f, 2)]
    [InlineData(new[] { 30f, 30f }, 99.99f, null)]
    [InlineData(new float[0], 5f, null)]
    public void A_draw_takes_the_first_slot_whose_running_sum_reaches_it(float[] chances, float x, int? slot) =>
        Assert.Equal(slot, LuckyWheelController.DrawSlot(chances, x));

    /// <summary>
    /// Eight slots are 45 degrees apart and six turns make 2160. From 2 to 5 adds 135, giving 2295;
    /// from 7 to 0 the difference is negative, so 315 comes off and 1845 is left.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 8, 2160f)]
    [InlineData(2, 5, 8, 2295f)]
    [InlineData(7, 0, 8, 1845f)]
    public void A_spin_turns_six_times_plus_the_way_to_the_drawn_slot(int from, int to, int slots, float turn) =>
        Assert.Equal(turn, LuckyWheelWindow.TurnBetween(from, to, slots), 3);
}
