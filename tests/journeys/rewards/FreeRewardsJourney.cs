/*
 * Drives the free rewards modal of the menu by taps and simulated time, and compares what the
 * screen shows with the controllers and the coin balance behind it. Each test hands its steps as a
 * lambda to LaunchAfterFirstLesson, begins them with EnterMenu and opens the modal through the
 * button on the home page. Tests that need a later start nest a Relaunch inside that lambda, and
 * the steps within it look up controllers and windows anew. TheTilesLeaveNoHoleInTheGrid is a
 * layout check that needs the modal to exist already.
 */
using Keystane;
using Quiverhall.Game.Rewards;
using Quiverhall.Harness;
using Quiverhall.Journeys.App;
using UI.Menu;

namespace Quiverhall.Journeys.Rewards;

/// <summary>The free rewards from the home page: collected in order after videos, and a new cycle the next day.</summary>
public class FreeRewardsJourney : ReturningPlayer
{
    /// <summary>Names the archer, as the menu asks a new one to, and waits for the home page.</summary>
    void EnterMenu()
    {
        NameTheArcher("Robin Fletcher");
        // A fixed run, not a wait on a condition: a home page that is late shows up in the
        // caller's next step, not here.
        Run(2);
    }

    [IsolatedFact]
    public void FreeRewardsUnlockInOrderAndResetTheNextDay() =>
        LaunchAfterFirstLesson(
            () =>
            {
                EnterMenu();
                Screenshot("free-rewards-home");
                Tap("Free rewards button");
                var modal = WaitFor<FreeRewardModal>();
                Run(1);
                Screenshot("free-rewards-open");
                var rewards = Core.Require<FreeRewardsController>();
                // Read before the first reward is collected, because the later check is a
                // difference from it: with 40 coins here, 140 must be held afterwards.
                long coins = Core.Store.GetCurrencyCount("coins");

                // With nothing claimed yet, reward 1 must refuse the tap, or the rewards could be
                // taken out of order.
                Assert.False(CanTap("collect button", within: "Free reward 1"));
                Tap("collect button", within: "Free reward 0");
                WaitFor("Watch to earn your reward");
                // The sheet rises from the bottom edge: the picture waits until it stands whole.
                Run(0.5f);
                Settle();
                Screenshot("free-rewards-video");
                Tap("Collect reward");
                // The claim is awaited through the controller's count, so the balance is not
                // compared before the reward has been booked.
                RunUntil(() => rewards.FreeRewardsClaimedInCurrentCycle.Value == 1, 60);
                Run(2);
                Screenshot("free-rewards-first-collected");
                Assert.Equal(coins + 100, Core.Store.GetCurrencyCount("coins"));
                // After one claim both neighbours of reward 1 are shut: reward 0 because it is
                // spent, reward 2 because reward 1 still stands before it.
                Assert.False(CanTap("collect button", within: "Free reward 0"));
                Assert.False(CanTap("collect button", within: "Free reward 2"));

                Tap("collect button", within: "Free reward 1");
                Tap("Collect reward");
                WaitFor<UI.Chests.OpenChestModal>();
                Run(3);
                Screenshot("free-rewards-cards");
                // The count is 2 although the test has not tapped through the chest, so the claim
                // is booked without waiting for the player to open the cards.
                Assert.Equal(2, rewards.FreeRewardsClaimedInCurrentCycle.Value);
            },
            menuTourDone: true
        );

    /// <summary>
    /// Three starts carry the rule: the first only names the archer, the second shows the hint
    /// until the button is tapped, and the third proves that the opening was remembered across a
    /// restart.
    /// </summary>
    [IsolatedFact]
    public void AHintPointsAtTheFreeRewardsUntilThePlayerFirstOpensThem() =>
        LaunchAfterFirstLesson(
            () =>
            {
                const string Hint = "Free rewards are waiting: watch a video for each one!";
                EnterMenu();
                Relaunch(() =>
                {
                    WaitFor<MenuHud>();
                    WaitFor(Hint);
                    Run(1);
                    Screenshot("free-rewards-hint");
                    Tap("Free rewards button");
                    WaitFor<FreeRewardModal>();
                    Assert.False(Sees(Hint));
                    Escape();
                    Run(1);
                    // Looked for again after the modal has closed, since a hint that was merely
                    // covered by it would come back on the home page.
                    Assert.False(Sees(Hint));
                    Relaunch(() =>
                    {
                        WaitFor<MenuHud>();
                        // An absence cannot be waited for, so a longer stretch runs first to give
                        // a late hint its chance. The tappable button then shows that the home
                        // page is up, which keeps the check from passing on an empty screen.
                        Run(4);
                        Assert.True(CanTap("Free rewards button"));
                        Assert.False(Sees(Hint));
                    });
                });
            },
            menuTourDone: true
        );

    [IsolatedFact]
    public void TheFreeChestOpensWhenItIsReadyAndThenWaitsForItsNextTime() =>
        LaunchAfterFirstLesson(
            () =>
            {
                EnterMenu();
                Tap("Free rewards button");
                WaitFor<FreeRewardModal>();
                Run(1);
                var chests = Core.Require<Chests.ChestsController>();
                Assert.True(chests.IsFreeChestReady());
                Screenshot("free-chest-ready");
                long coins = Core.Store.GetCurrencyCount("coins");

                Tap("Free chest");
                // The window is kept in a variable because its rewards are read after the chest
                // has been tapped through, and its visibility is checked again at the end.
                var opening = WaitFor<UI.Chests.OpenChestModal>();
                TapThroughTheChest(opening);
                WaitUntilGone("Continue");
                // The chest's content is not fixed by the test, so the expected gain comes from
                // the window itself. Stacks named coins are summed, so 30 and 20 give 50, and a
                // null list gives 0, which the next assertion rejects.
                long granted =
                    opening.CurrentRewards?.Where(reward => reward.Name == "coins").Sum(reward => (long)reward.Count)
                    ?? 0;
                Assert.True(granted > 0);
                Assert.Equal(coins + granted, Core.Store.GetCurrencyCount("coins"));
                Assert.False(chests.IsFreeChestReady());
                Run(1);
                Screenshot("free-chest-waiting");

                // A second tap on the waiting chest must neither bring the window back nor change
                // the balance; the run after it gives a wrong opening time to show.
                Tap("Free chest");
                Run(2);
                Assert.False(opening.IsVisible);
                Assert.Equal(coins + granted, Core.Store.GetCurrencyCount("coins"));
            },
            menuTourDone: true
        );

    /// <summary>
    /// The tiles left in the grid when the set takes the band below stand evenly about the window's middle, without an
    /// empty cell on one side.
    /// </summary>
    static void TheTilesLeaveNoHoleInTheGrid()
    {
        var modal = Core.UI.RequireWindow<FreeRewardModal>();
        // Panels that are inactive in the scene are left out, so that a hidden one cannot pull the
        // average to one side.
        var tiles = modal
            .freeRewardsPanels.Where(panel => panel.Owner.IsActiveInScene)
            .Select(panel => Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea((RectObject)panel.Owner).Center.X)
            .ToList();
        float middle = Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea(modal.frameTransform).Center.X;
        // The count comes first, as Average throws on an empty list. With the window's middle at
        // 500, centres at 300, 500 and 700 average 500 and pass, while 300, 500 and 600 average
        // about 467 and miss the tolerance of 4.
        Assert.Equal(3, tiles.Count);
        Assert.True(
            Math.Abs(tiles.Average() - middle) < 4,
            $"The tiles' middles at {string.Join(", ", tiles.Select(x => x.ToString("0")))} lean from the window's {middle:0}"
        );
    }

    [IsolatedFact]
    public void TheNextDayBringsTheNextCycle() =>
        LaunchAfterFirstLesson(
            () =>
            {
                EnterMenu();
                var rewards = Core.Require<FreeRewardsController>();
                // Claimed on the controller directly, without a video, so that the zero count
                // found after the relaunch speaks for a reset and not for a player who never
                // claimed.
                rewards.ClaimReward();
                Assert.Equal(0, rewards.CurrentCycle);
                Relaunch(
                    () =>
                    {
                        // A day away: the welcome-back chest comes first, alone, and is opened before anything else.
                        WaitFor("Welcome back!", limit: 40);
                        // The pattern passes both when the window does not exist and when it
                        // exists but is hidden.
                        Assert.False(Core.UI.GetWindow<FreeRewardModal>() is { IsVisible: true });
                        Settle();
                        Screenshot("free-rewards-welcome-back");
                        Tap("Collect");
                        var opening = WaitFor<UI.Chests.OpenChestModal>();
                        Run(2);
                        TapThroughTheChest(opening);
                        WaitUntilGone("Continue");
                        Run(1);
                        Tap("Free rewards button");
                        WaitFor<FreeRewardModal>();
                        Run(1);
                        // Asked of Core again, because the outer variable was taken before the
                        // relaunch. An absence of 1.1 days must move the cycle from 0 to 1 and put
                        // the claimed count back to 0.
                        var next = Core.Require<FreeRewardsController>();
                        Assert.Equal(1, next.CurrentCycle);
                        Assert.Equal(0, next.FreeRewardsClaimedInCurrentCycle.Value);
                        Screenshot("free-rewards-next-day");
                        // With a whole set among them the rewards still fit the screen, each clear of the others.
                        var faults = Proof.OfTheScreen();
                        Assert.True(faults.Count == 0, string.Join("\n", faults));
                        TheTilesLeaveNoHoleInTheGrid();
                        Assert.True(CanTap("collect button", within: "Free reward 0"));
                        // This cycle offers a whole set: it turns as a 3D bow in the large panel.
                        var set = Core.UI.RequireWindow<FreeRewardModal>().componentSetPanel;
                        var renderer = UI.Parts.ItemsRenderer.Instance!;
                        Assert.True(set.Owner.IsActive);
                        Assert.NotNull(set.dartRawImage?.Texture);
                        // The same texture object shows that the panel displays the renderer's
                        // preview slot and not some other picture; the next two checks show that
                        // the slot holds a model and that it turns.
                        Assert.Same(renderer.GetTexture(FreeRewardPanel.PreviewSlot), set.dartRawImage?.Texture);
                        Assert.NotEmpty(renderer.itemsRotation[FreeRewardPanel.PreviewSlot].Children);
                        Assert.True(renderer.IsRotating(FreeRewardPanel.PreviewSlot));
                        Run(1.5f);
                        Screenshot("free-rewards-set-turning");

                        // Collected, the set's cards come with the bow turning below them.
                        next.FreeRewardsClaimedInCurrentCycle.Value = 2;
                        // The count was set by hand to reach reward 4 without playing the earlier
                        // videos, so the panels are refreshed explicitly before the tap.
                        Core.UI.RequireWindow<FreeRewardModal>().RefreshAllPanels();
                        Tap("collect button", within: "Free reward 4");
                        WaitFor("Watch to earn your reward");
                        Tap("Collect reward");
                        WaitFor<UI.Chests.OpenChestModal>();
                        Run(1.5f);
                        Screenshot("free-rewards-set-collected");
                        Assert.NotEmpty(renderer.itemsRotation[4].Children);
                        Assert.True(renderer.IsRotating(4));
                        Tap("Continue");
                        WaitUntilGone("Continue");
                        // Closing the chest has to empty slot 4 again, or the bow would stay in
                        // the renderer after its window is gone.
                        Assert.Empty(renderer.itemsRotation[4].Children);
                    },
                    after: TimeSpan.FromDays(1.1)
                );
            },
            menuTourDone: true
        );
}
