/*
 * Pins the date, cycle, delay and trigger rules of an offer window, along with numeric ranges and
 * the account age check. The window tests build a GameShopOfferTime through Window and pass
 * IsLegit the current time, optional trigger data and the time an offer was last seen, so their
 * results do not depend on the real clock. The account age test does read the machine's clock.
 */
using GameShopOffer;

namespace Quiverhall.Game.Tests.App.Offers;

public class OfferTimeTests
{
    static DateTime At(string text) => GameShopOfferTime.ParseDate(text);

    /// <summary>
    /// Dates go in as text and OnDeserialization prepares them for IsLegit. Tests set the trigger
    /// and cycle fields after this returns, so those must still take effect when changed later.
    /// </summary>
    static GameShopOfferTime Window(string start = "", string end = "", float duration = 0, float delay = 0)
    {
        var time = new GameShopOfferTime
        {
            StartDate = start,
            EndDate = end,
            DurationHours = duration,
            DelayHours = delay,
        };
        time.OnDeserialization(null);
        return time;
    }

    /// <summary>
    /// 48 hours from 1 March 10:00 end on 3 March 10:00; the first instant is inside the window and
    /// the last is outside.
    /// </summary>
    [Theory]
    [InlineData("2019-03-01 09:59:59.0000000", false)]
    [InlineData("2019-03-01 10:00:00.0000000", true)]
    [InlineData("2019-03-03 09:59:59.0000000", true)]
    [InlineData("2019-03-03 10:00:00.0000000", false)]
    public void A_window_with_a_start_and_a_length_is_open_for_that_length(string now, bool open) =>
        Assert.Equal(
            open,
            Window(start: "2019-03-01 10:00:00.0000000", duration: 48).IsLegit(At(now), null, DateTime.MinValue)
        );

    /// <summary>
    /// With 6 open hours in each 24, 5 March is open until 06:00. The exact period boundary,
    /// 00:00:00, is expected to be closed, and one second later the window is open.
    /// </summary>
    [Theory]
    [InlineData("2019-03-05 05:59:00.0000000", true)]
    [InlineData("2019-03-05 06:00:00.0000000", false)]
    [InlineData("2019-03-06 00:00:00.0000000", false)]
    [InlineData("2019-03-06 00:00:01.0000000", true)]
    public void A_cyclic_window_opens_again_each_period(string now, bool open)
    {
        var time = Window(start: "2019-03-01 00:00:00.0000000", duration: 6);
        time.CyclicOffer = true;
        time.CyclicPeriodHours = 24;
        Assert.Equal(open, time.IsLegit(At(now), null, DateTime.MinValue));
    }

    [Fact]
    public void A_delay_keeps_an_offer_closed_after_any_offer_was_seen()
    {
        var time = Window(delay: 12);
        var seen = At("2019-03-01 00:00:00.0000000");
        Assert.False(time.IsLegit(seen.AddHours(11), null, seen));
        // The delay is inclusive: exactly 12 hours after the sighting the offer may open.
        Assert.True(time.IsLegit(seen.AddHours(12), null, seen));
    }

    /// <summary>
    /// A duration needs a moment to count from; with no start, cycle or trigger there is none, so
    /// the window stays shut.
    /// </summary>
    [Fact]
    public void A_length_without_dates_cycle_or_trigger_never_opens() =>
        Assert.False(Window(duration: 24).IsLegit(At("2019-03-01 00:00:00.0000000"), null, DateTime.MinValue));

    [Fact]
    public void A_triggered_window_runs_from_the_first_time_an_offer_of_it_became_current()
    {
        var fired = At("2019-03-01 00:00:00.0000000");
        var trigger = new GameShopOfferTriggerData { Trigger = "arena_1", TimeTrigged = fired };
        var time = Window(duration: 24);
        time.Trigger = "arena_1";
        // RealStartTimeTrigged is not set yet, so the 24 hours have not begun and the window is
        // open even five days after the trigger fired.
        Assert.True(time.IsLegit(fired.AddDays(5), trigger, DateTime.MinValue));

        // From here the 24 hours count from this moment: 23 hours in is open, and day six, exactly
        // 24 hours in, is closed.
        trigger.RealStartTimeTrigged = fired.AddDays(5);
        Assert.True(time.IsLegit(fired.AddDays(5).AddHours(23), trigger, DateTime.MinValue));
        Assert.False(time.IsLegit(fired.AddDays(6), trigger, DateTime.MinValue));
    }

    /// <summary>
    /// 0 to 0 switches the check off, so 123 passes. Equal bounds such as 3 and 3 admit that one
    /// value, although a half-open range would be empty. Reversed bounds admit nothing here, and a
    /// zero From with a non-zero To is a real range.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 123, true)]
    [InlineData(1, 5, 1, true)]
    [InlineData(1, 5, 4.99f, true)]
    [InlineData(1, 5, 5, false)]
    [InlineData(3, 3, 3, true)]
    [InlineData(5, 1, 3, false)]
    [InlineData(0, 0.01f, 0, true)]
    public void Ranges_are_half_open_with_zero_for_off_and_a_single_value(
        float from,
        float to,
        float value,
        bool inside
    ) => Assert.Equal(inside, new GameShopOfferDataRange { From = from, To = to }.ValueInsideRange(value));

    /// <summary>
    /// From is the older limit and To the younger one, both in days before now: 30 and 7 admit an
    /// account 10 days old but not one of 5 or 31. A zero lifts its own limit, so 7 and 0 admit
    /// accounts younger than a week.
    /// </summary>
    [Theory]
    [InlineData(30, 7, 10, true)]
    [InlineData(30, 7, 5, false)]
    [InlineData(30, 7, 31, false)]
    [InlineData(0, 7, 10, true)]
    [InlineData(0, 7, 5, false)]
    [InlineData(7, 0, 5, true)]
    [InlineData(7, 0, 10, false)]
    public void Account_age_counts_both_bounds_back_from_now(float from, float to, int ageInDays, bool admitted) =>
        Assert.Equal(
            admitted,
            LiveOpsDataModule.IsAccountAgeInRange(
                new() { From = from, To = to },
                DateTime.Now.AddDays(-ageInDays),
                DateTime.Now
            )
        );
}
