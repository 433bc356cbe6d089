/*
 * Plays the league screens through the interface, reading window state where a label alone would
 * not settle the question. A test passes its script to LaunchAfterFirstLesson, and taps, waits and
 * screenshots then run in the order written. Three scripts come in through AtTheMenu; the one that
 * ends a week makes its own way, because it talks to the service first and nests its later steps
 * in Relaunch. The timed runs between taps let windows come in or leave, so shortening them can
 * make a tap miss.
 */
using Keystane;
using ORVEX;
using Quiverhall.Game.Leagues;
using Quiverhall.Harness;
using Quiverhall.Journeys.App;
using UI.Menu;

namespace Quiverhall.Journeys.Leagues;

/// <summary>The rankings from the home page, a player's profile from a row, and the end of a league week.</summary>
public class LeagueJourney : ReturningPlayer
{
    /// <summary>On the home page after the launch, past the sign-in and its confirmation.</summary>
    void AtTheMenu()
    {
        WaitFor<MenuHud>();
        WaitUntilGone("playAsGuest");
        // The confirmation is tapped by its label, so it gets two seconds to come in once the
        // sign-in has gone.
        Run(2);
        Tap("Confirm");
        Run(1);
    }

    [IsolatedFact]
    public void The_friends_tab_says_why_it_is_empty_before_and_after_connecting() =>
        LaunchAfterFirstLesson(
            () =>
            {
                AtTheMenu();
                Tap("trophies");
                var window = WaitFor<LeaderboardsWindow>();
                Tap("rankingFriends");
                Run(2);
                Screenshot("friends-not-connected");
                Assert.True(Sees("Connect"));
                Tap("Connect");
                Tap("Log in");
                WaitUntilGone("Log in");
                Tap("Collect");
                WaitUntilGone("Thank you!");
                // An unfilled list also holds no friend, so the check below would pass too early.
                // Waiting for the spinner to go and the list to show makes the emptiness a result.
                RunUntil(() => !window.loadingIcon.IsActiveInScene && window.leaderboardsList.Owner.IsActiveInScene);
                Run(1);
                Screenshot("friends-alone");
                // Nobody else on this server has connected: the list has no friend, and says so and what to do.
                Assert.DoesNotContain(window.leaderboardsList.entries.OfType<Ranking>(), row => !row.isUser);
                Assert.True(Sees("No friends here yet."), "The empty friends list does not say why it is empty.");
            },
            menuTourDone: true
        );

    [IsolatedFact]
    public void Every_ranking_tab_lists_rows_with_the_own_row_pinned_and_a_row_opens_a_profile() =>
        LaunchAfterFirstLesson(
            () =>
            {
                AtTheMenu();
                Tap("trophies");
                var window = WaitFor<LeaderboardsWindow>();
                // The order matters: rankingLeague comes last, so the checks after the loop are
                // made on the league's ranking.
                foreach (string tab in new[] { "rankingWorld", "rankingCountry", "rankingFriends", "rankingLeague" })
                {
                    Tap(tab);
                    // A player who has not connected gets the connect panel instead of rows on the
                    // friends tab, so either one ends the wait.
                    RunUntil(() => window.leaderboardsList.entries.Count > 0 || window.facebookPanel.IsActiveInScene);
                    Run(1);
                    Screenshot("ranking-" + tab);
                }
                Assert.True(window.userPanel.Owner.IsActiveInScene);
                // The pinned row lies on a row of the list, not across two, or below the list's window, over none.
                var list = window.leaderboardsList;
                static Area Place(RectObject rect) => Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea(rect);
                var pinned = Place(window.userPanel.Rect);
                // Smallest vertical distance between the pinned row's centre and that of an active
                // row. With rows centred at 500 and 600, a pinned row at 600.4 gives 0.4 and
                // passes, while one at 550 gives 50 and straddles two. Min throws when no row is
                // active.
                float nearest = list
                    .elements.OfType<LeaderboardsPanel>()
                    .Where(row => row.Owner.IsActiveInScene)
                    .Min(row => MathF.Abs(Place(row.Rect).Center.Y - pinned.Center.Y));
                // Screen points count up from the bottom, so the pinned row's top edge must not
                // stand above the view's lower edge, with one pixel allowed for rounding: for a
                // view that ends at 300, a top at 301 still counts as below.
                bool belowTheWindow = pinned.Max.Y <= Place(list.scrollView.View).Min.Y + 1;
                Assert.True(
                    nearest < 1 || belowTheWindow,
                    $"The pinned row stands {nearest} pixels off the nearest row, over the list's window."
                );
                var rows = window.leaderboardsList.entries.OfType<Ranking>().ToList();
                Assert.True(rows.Count > 10);
                // The own row is skipped because the profile wanted here is a rival's; the tap
                // finds the row by the nickname it shows.
                Tap(rows.First(row => !row.isUser).nickname!);
                Run(1);
                Screenshot("ranking-row-popup");
                Tap("Profile");
                WaitFor<PlayerProfileWindow>();
                Run(1.5f);
                Screenshot("profile-of-a-rival");
                Escape();
                Run(1);
                // The finger moves 900 pixels up from the middle, which pulls later rows into
                // view; the pinned row must outlast that scroll.
                Drag(Display.Size / 2, Display.Size / 2 + new Vector2(0, 900));
                Run(1);
                Assert.True(window.userPanel.Owner.IsActiveInScene);
                Screenshot("ranking-league-scrolled");
            },
            menuTourDone: true
        );

    [IsolatedFact]
    public void After_a_week_the_tier_change_and_the_final_ranking_show_and_the_league_chest_arrives_once() =>
        LaunchAfterFirstLesson(
            () =>
            {
                // The same way in as AtTheMenu without its closing second, since a request to the
                // service follows and not a tap.
                WaitFor<MenuHud>();
                WaitUntilGone("playAsGuest");
                Run(2);
                Tap("Confirm");
                Client.Instance.AddLeaguePointsRequest(400, null);
                // The points travel through a request queue. It has to drain before the clock
                // moves, or the week could end without them.
                RunUntil(() => Client.Instance.requestQueue.IsEmpty());
                Run(2);
                PassTime(TimeSpan.FromDays(7));
                // The end of the week is looked for on a fresh launch, after seven full days have
                // passed.
                Relaunch(() =>
                {
                    WaitFor("League week over");
                    Run(2);
                    Screenshot("week-end-tiers");
                    // The screens come in a fixed order: Continue leads from the tiers to the
                    // final ranking, and the reward is awaited only after Close.
                    Tap("Continue");
                    Run(2);
                    Screenshot("week-end-ranking");
                    Tap("Close");
                    WaitFor<LeagueRewardModal>();
                    Run(1);
                    Screenshot("league-reward");
                    long before = Core.Store.GetCurrencyCount("coins");
                    Tap("collect");
                    WaitFor<UI.Chests.OpenChestModal>();
                    Run(1);
                    Screenshot("league-chest-opening");
                    // No reward may still be waiting once the chest is opening; a null list counts
                    // as empty.
                    Assert.Empty(RewardManager.Rewards ?? []);
                    // A second launch shows that the week's end was used up: five seconds on the
                    // menu bring back neither its title nor the reward's.
                    Relaunch(() =>
                    {
                        WaitFor<MenuHud>();
                        Run(5);
                        Assert.False(Sees("League week over"));
                        Assert.False(Sees("leagueRewardTitle"));
                    });
                });
            },
            menuTourDone: true
        );

    [IsolatedFact]
    public void A_week_that_ends_while_the_menu_is_open_shows_its_screens_before_play_or_the_rankings() =>
        LaunchAfterFirstLesson(
            () =>
            {
                AtTheMenu();
                // As the service's promotion to a new league marks it while the menu is open.
                Core.Require<TiersController>().WeekEnded!.Value = true;
                // Both ways off the menu are tried, and the week's screens must come up in place
                // of the window that the tap asks for.
                foreach (string tap in new[] { "Play", "trophies" })
                {
                    Tap(tap);
                    WaitFor("League week over");
                    Run(1.5f);
                    // A window that was never created counts as hidden, just like one that exists
                    // but is not visible.
                    Assert.False(Core.UI.GetWindow<Quiverhall.Game.Entry.GameModeSelectHud>()?.IsVisible ?? false);
                    Assert.False(Core.UI.GetWindow<LeaderboardsWindow>()?.IsVisible ?? false);
                    Screenshot($"week-end-before-{tap.ToLowerInvariant()}");
                    Tap("Continue");
                    Run(2);
                    Tap("Close");
                    WaitUntilGone("League week over");
                    Run(1);
                    // Sets the mark for the next step: true after Play, so that the trophies turn
                    // meets the week's end again, and false after trophies, so that the last tap
                    // reaches the rankings.
                    Core.Require<TiersController>().WeekEnded!.Value = tap == "Play";
                }
                // Seen, the week opens the way again.
                Tap("trophies");
                WaitFor<LeaderboardsWindow>();
            },
            menuTourDone: true
        );
}
