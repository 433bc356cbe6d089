/*
 * Drives the challenges controller through its public calls, from the parsed schedule over joining
 * and reported games to the payout. Launch puts a schedule into the test plug-in's parameters,
 * starts the services and waits for their data; it must come before any other step. Join turns the
 * callback of a join into a plain answer. A run is paid only when its last seen counts have caught
 * up with its current ones, so tests that finish a run set those counts themselves.
 */
using Keystane;
using Quiverhall.Game.Challenges;
using Quiverhall.Game.Tests.App;
using static Quiverhall.Game.Challenges.ChallengesController;

namespace Quiverhall.Game.Tests.Challenges;

/// <summary>The challenges' records, schedule, joining, progress and payout on the shipped challenge modes.</summary>
public class ChallengesControllerTests : EconomyTest
{
    const string Classic = "ClassicChallenge";
    const string Special = "GoldenHourChallenge";

    /// <summary>
    /// This is the fixed start of the virtual clock and does not move when a test lets time pass,
    /// so expected times are plain offsets from it.
    /// </summary>
    static DateTime Now => VirtualTime.DefaultStart.UtcDateTime;

    static ChallengesController Challenges => Core.Require<ChallengesController>();

    /// <summary>A schedule entry for the special challenge, its start given in hours from now.</summary>
    static string Entry(double startInHours, double duration, string? period = null, string id = Special)
    {
        DateTime start = Now.AddHours(startInHours);
        // The fields are joined by dashes, and the period is left out for a window that does not
        // repeat. Seconds are not written, so comparing a parsed start with Now relies on Now
        // falling on a whole minute.
        return $"{id}-{start:yyyy/M/d/H/m}-{duration}" + (period is null ? "" : "-" + period);
    }

    void Launch(string schedule = "")
    {
        Configure("""{"testPlugins": {"config": {"parameters": {"SPECIAL_CHALLENGES": """ + $"\"{schedule}\"" + "}}}}");
        // A shortfall is told through the interface, which the game always runs.
        StartCore([.. Economy, typeof(Keystane.UI.UIService), typeof(ChallengesController)]);
        // Tests read balances and join directly after this call, so the three records have to be
        // loaded by then.
        RunUntil(() => Inventory.IsDataLoaded && Chests.IsDataLoaded && Challenges.IsDataLoaded);
    }

    /// <summary>
    /// The answer travels as an object, and only a boxed true counts as joined; a null answer reads
    /// as false.
    /// </summary>
    bool Join(string id) => Await<object>(done => Challenges.JoinChallenge(id, joined => done(joined))) is true;

    [IsolatedFact]
    public void An_empty_schedule_has_no_special_challenges()
    {
        Launch();
        Assert.Empty(Challenges.GetUpdatedChallengesList());
        Assert.Empty(Challenges.GetActiveSpecialChallenges());
    }

    [IsolatedFact]
    public void A_repeating_window_moves_on_by_its_period_and_a_passed_one_stays_ended()
    {
        // Both windows opened 50 hours ago and lasted 48, so they ended two hours ago. The
        // repeating one moves on by 168 hours, to -50 + 168 = 118 hours from now; the other has no
        // period and does not reach the list.
        Launch(Entry(-50, 48, "168") + ";" + Entry(-50, 48, id: Classic + "X"));
        var list = Challenges.GetUpdatedChallengesList();
        var repeating = Assert.Single(list);
        Assert.Equal(Now.AddHours(118), repeating.StartTime);
        // At 118 hours away the window is listed, but it is too far off to count as active.
        Assert.Empty(Challenges.GetActiveSpecialChallenges());

        // Read straight from the parser, an entry without a period keeps its old start instead of
        // moving on.
        var once = Assert.Single(
            SpecialChallengeSchedule.Parse(Entry(-50, 48)),
            entry => SpecialChallengeSchedule.CurrentStart(entry, Now) == Now.AddHours(-50)
        );
        Assert.Null(once.PeriodInHours);
    }

    /// <summary>
    /// Each case spoils one field: a zero period, a negative one after the double dash, a letter
    /// for the day, a thirteenth month, a comma in the duration, and a start without its hour.
    /// </summary>
    [IsolatedTheory]
    [InlineData("GoldenHourChallenge-2026/3/10/12-48-0")]
    [InlineData("GoldenHourChallenge-2026/3/10/12-48--5")]
    [InlineData("GoldenHourChallenge-2026/3/x/12-48")]
    [InlineData("GoldenHourChallenge-2026/13/10/12-48")]
    [InlineData("GoldenHourChallenge-2026/3/10/12-4,8")]
    [InlineData("GoldenHourChallenge-2026/3/10-48")]
    public void An_entry_with_no_positive_period_or_an_unparsable_field_is_skipped_and_the_others_load(string bad)
    {
        // The bad entry stands first, so a parser that gave up on it would lose the good one too.
        Launch(bad + ";" + Entry(-1, 24, "168"));
        var running = Assert.Single(Challenges.GetActiveSpecialChallenges());
        Assert.Equal(Now.AddHours(-1), running.StartTime);
        Assert.True(Challenges.IsSpecialChallengeStarted(running));
    }

    [IsolatedFact]
    public void A_window_shows_a_day_ahead_but_cannot_be_joined_before_it_opens()
    {
        Launch(Entry(20, 24, "168"));
        var upcoming = Assert.Single(Challenges.GetActiveSpecialChallenges());
        Assert.False(Challenges.IsSpecialChallengeStarted(upcoming));
        // The time is negative until the window opens. Three decimals of an hour leave room for
        // about a second of virtual time spent on launching.
        Assert.Equal(-20, Challenges.GetSpecialChallengeTime(upcoming).TotalHours, 3);
        Assert.False(Join(Special));
        Assert.Null(Challenges.CurrentJoinedChallenge.Value);
    }

    [IsolatedFact]
    public void A_classic_challenge_charges_its_fee_once_and_a_shortfall_charges_nothing()
    {
        Launch();
        // Adding the difference sets the balance to exactly 40, whatever the player starts with,
        // which is below the fee of 100.
        Store.AddCurrency("coins", 40 - Coins);
        Assert.False(Join(Classic));
        Assert.Equal(40, Coins);

        // 40 and 160 make 200, so what is missing from 200 after joining is the fee.
        Store.AddCurrency("coins", 160);
        Assert.True(Join(Classic));
        var joined = Challenges.CurrentJoinedChallenge.Value!;
        Assert.Equal((Classic, false, 100L), (joined.ChallengeId, joined.HasEndTime, 200 - Coins));
        Assert.True(joined.Arena >= 1);
    }

    [IsolatedFact]
    public void A_free_first_entry_is_free_once_per_window_and_a_second_run_keeps_the_collected_milestones()
    {
        Launch(Entry(-1, 48, "168"));
        Store.AddCurrency("gems", 100 - Gems);
        Assert.True(Join(Special));
        var first = Challenges.CurrentJoinedChallenge.Value!;
        Assert.Equal(("free", 0, 100L), (first.EntranceCurrency, first.EntranceCost, Gems));
        // The window opened an hour ago and lasts 48, which leaves 47 hours.
        Assert.Equal(Now.AddHours(47), first.EndTime);

        // Set by hand, because the run is about to be lost without a win. Finding 4 again in the
        // second run shows that it was carried over.
        first.TopWins = 4;
        LoseThree();
        Assert.NotNull(Challenges.FinishChallenge());

        Assert.True(Join(Special));
        var second = Challenges.CurrentJoinedChallenge.Value!;
        // The free entry of this window is used up, so the second run costs 10 of the 100 gems.
        Assert.Equal(("gems", 10, 90L, 4), (second.EntranceCurrency, second.EntranceCost, Gems, second.TopWins));
    }

    [IsolatedFact]
    public void Lost_won_and_drawn_games_count_and_three_losses_finish_a_run_that_pays_once_it_was_seen()
    {
        Launch();
        Store.AddCurrency("coins", 100);
        Assert.True(Join(Classic));
        // A started game counts as lost until a result is reported, and a draw takes its game back
        // out. Three starts therefore leave 2 games, 1 win and 1 tie, which is one loss.
        foreach (var result in new[] { "lost", "won", "drawn" })
        {
            Challenges.ReportStartGame();
            if (result == "won")
                Challenges.ReportGameWon();
            if (result == "drawn")
                Challenges.ReportGameDraw();
        }
        var run = Challenges.CurrentJoinedChallenge.Value!;
        Assert.Equal((2, 1, 1), (run.CurrentGames, run.CurrentWins, run.CurrentTies));

        // This start makes 3 games with 1 win, so two losses; the next makes 4 games and the third
        // loss, which ends the run.
        Challenges.ReportStartGame();
        Assert.False(Challenges.IsCurrentJoinedChallengeFinished());
        Challenges.ReportStartGame();
        Assert.True(Challenges.IsCurrentJoinedChallengeFinished());
        // The run is over, but its last seen counts still lag behind, so nothing is paid and the
        // run stays joined.
        Assert.Null(Challenges.FinishChallenge());

        (run.LastSeenGames, run.LastSeenWins) = (run.CurrentGames, run.CurrentWins);
        run.Arena = 0;
        long coins = Coins;
        var rewards = Challenges.FinishChallenge();
        Assert.NotEmpty(rewards!);
        Assert.True(Coins > coins);
        Assert.Null(Challenges.CurrentJoinedChallenge.Value);
        // The payout cleared the joined run, so a second call has nothing left to pay.
        Assert.Null(Challenges.FinishChallenge());
    }

    [IsolatedFact]
    public void The_most_wins_finish_a_run_and_a_removed_special_window_finishes_it_at_once()
    {
        Launch(Entry(-1, 48, "168"));
        Store.AddCurrency("coins", 100);
        Assert.True(Join(Classic));
        // The check comes before each win, so the run must stay open through eight wins and end
        // with the ninth.
        for (int i = 0; i < 9; i++)
        {
            Assert.False(Challenges.IsCurrentJoinedChallengeFinished());
            Challenges.ReportStartGame();
            Challenges.ReportGameWon();
        }
        Assert.True(Challenges.IsCurrentJoinedChallengeFinished());

        // The finished classic run was never closed with FinishChallenge, and it does not stand in
        // the way of a new join.
        Assert.True(Join(Special));
        Assert.False(Challenges.IsCurrentJoinedChallengeFinished());
        // The returned list is the controller's own, so clearing it takes the window away from the
        // joined run. That run ends without a single game, for the seen check as well.
        Challenges.GetUpdatedChallengesList().Clear();
        Assert.True(Challenges.IsCurrentJoinedChallengeFinished());
        Assert.True(Challenges.IsCurrentSeenJoinedChallengeFinished());
    }

    [IsolatedFact]
    public void One_time_rewards_are_typed_by_name_and_a_chest_takes_the_arena_as_its_amount()
    {
        Launch();
        var rewards = GetChallengeOneTimeRewards(Classic, 4)!;
        // Each pair is flattened to its key, type, name and amount, so a change in the order of
        // the rewards fails as well.
        Assert.Equal(
            ["3 Currency coins 250", "6 Component Rare 2", "9 Currency gems 25"],
            rewards.Select(pair => $"{pair.Key} {pair.Value.Type} {pair.Value.Name} {pair.Value.Amount}")
        );
        // A mode that is not a challenge gives null rather than an empty set.
        Assert.Null(GetChallengeOneTimeRewards("StandardMode", 4));
    }

    [IsolatedFact]
    public void A_challenge_shown_by_the_popup_stays_new_for_the_page_and_its_next_window_is_new_for_both()
    {
        Launch(Entry(-1, 24, "168"));
        var window = Assert.Single(Challenges.IsNewChallengeAvailable(true));
        // Popup and page keep separate records of what was seen; this marks the window for the
        // popup alone.
        Challenges.SetChallengeAsSeen(window, forPopup: true);
        Assert.Empty(Challenges.IsNewChallengeAvailable(true));
        Assert.Single(Challenges.IsNewChallengeAvailable(false));
        Challenges.SetCurrentChallengesAsSeen(false);
        Assert.Empty(Challenges.IsNewChallengeAvailable(false));

        // One full period later the clock again stands an hour into a 24-hour window. Its new
        // start makes it unseen in both records.
        PassTime(TimeSpan.FromHours(168));
        Challenges.CheckChallengeStatus();
        Assert.Single(Challenges.IsNewChallengeAvailable(true));
        Assert.Single(Challenges.IsNewChallengeAvailable(false));
    }

    [IsolatedFact]
    public void The_joined_run_survives_a_restart_and_the_older_single_record_moves_into_the_list()
    {
        Launch();
        // The older record is written under its own key after the controller has loaded, so it is
        // picked up only at the relaunch.
        Core
            .Data.GetProperty<Challenge?>("Game-LastJoinedSpecialChallenge", null, Core.Data.DefaultCloudContainerKey)
            .Value = new Challenge { ChallengeId = Special, TopWins = 2 };
        Store.AddCurrency("coins", 100);
        Assert.True(Join(Classic));
        Challenges.ReportStartGame();
        Run(3);
        Relaunch();
        RunUntil(() => Challenges.IsDataLoaded);

        Assert.Equal(
            (Classic, 1),
            (
                Challenges.CurrentJoinedChallenge.Value?.ChallengeId,
                Challenges.CurrentJoinedChallenge.Value?.CurrentGames
            )
        );
        Assert.Equal(2, Challenges.GetLastJoinedChallenge(Special)?.TopWins);
        // The old key is gone once its record has moved, so a later start cannot move it again.
        Assert.False(Core.Data.ContainsPropertyKey("Game-LastJoinedSpecialChallenge"));
    }

    /// <summary>
    /// Needs a joined run. Three starts without a result are three losses, and copying the counts
    /// marks them as seen, without which FinishChallenge would return null.
    /// </summary>
    void LoseThree()
    {
        var run = Challenges.CurrentJoinedChallenge.Value!;
        for (int i = 0; i < 3; i++)
            Challenges.ReportStartGame();
        (run.LastSeenGames, run.LastSeenWins) = (run.CurrentGames, run.CurrentWins);
    }
}
