/*
 * Follows the time booster through its two ends, claimed and used up, or left until the offer
 * lapses. Both tests start with a chest already won, and name the archer, which is what brings the
 * button up. From there they work the popup as a player would, and compare the countdowns on
 * screen with the state that the chests controller reports.
 */
using Chests;
using Keystane;
using Quiverhall.Harness;
using Quiverhall.Journeys.App;
using UI.Chests;
using UI.Menu;
using UI.Menu.Play;

namespace Quiverhall.Journeys.Home;

/// <summary>The one-time time booster: offered once the archer has a name and a chest, claimed or let go.</summary>
public class BoosterJourney : ReturningPlayer
{
    static ChestsController Chests => Core.Require<ChestsController>();

    /// <summary>
    /// Looked up at each use, so that after a relaunch it is the new home page's button that is
    /// checked.
    /// </summary>
    static SuperTimeBoosterButton Button =>
        ((PlayPage)Core.UI.RequireWindow<MenuHud>().GetPlayPage()!).superTimeBoosterButton!;

    /// <summary>On the home page of an archer who won a chest before naming themselves, up to the naming.</summary>
    void NamedWithAChest()
    {
        WaitFor<MenuHud>();
        WaitFor("Create your archer", limit: 40);
        // The chest is there already, so the missing name alone holds the offer back.
        Assert.False(Button.Owner.IsActiveInScene, "The booster was offered before the archer had a name.");
        Assert.False(Chests.IsSuperTimeBoosterAlreadyOffered());
        NameTheArcher();
        Run(2);
    }

    /// <summary>
    /// Runs as the player's history, ahead of the launch that the test looks at.
    /// </summary>
    static void AChestWonBefore() => Chests.TryAddChestAfterWinning(0);

    [IsolatedFact]
    public void ClaimedTheBoosterUnlocksAChestInAMinuteAndIsNeverOfferedAgain() =>
        LaunchAfterFirstLesson(
            () =>
            {
                NamedWithAChest();
                Assert.True(Button.Owner.IsActiveInScene, "No booster after the archer was named.");
                // Ten minutes to claim, of which a few seconds may have gone: "9m 57s" and "10m
                // 0s" both pass, "8m 59s" does not.
                Assert.Matches(@"^(9m\s\d+s|10m\s0s)$", Read("Time booster"));
                Screenshot("booster-offered");

                Tap("Time booster");
                var modal = WaitFor<SuperTimeBoosterModal>();
                Run(1);
                Screenshot("booster-popup");
                Assert.True(Sees("Every chest opens in 1m"), modal.messageLabel.Text);
                Assert.True(CanTap("Later"));
                Tap("Claim");
                WaitUntilGone("Claim");
                Assert.True(Chests.IsSuperTimeBoosterActive());
                // Claiming swaps the countdown on the same button, from the ten minutes of the
                // offer to the hour of the boost.
                Assert.Matches(@"^(59m\s\d+s|1h\s0m)$", Read("Time booster"));

                // A chest that starts unlocking now is ready a minute later.
                Tap("Chest slot 1");
                WaitFor<UnlockChestModal>();
                Run(0.6f);
                Tap("Start unlocking");
                Run(1);
                Escape();
                Run(1);
                var slot = Chests.ChestSlots.Value[0];
                Assert.True(slot.IsOppening);
                // The minute began at the tap and two one-second runs have passed since, so about
                // 58 seconds are left; the range leaves room for the steps that the tap and the
                // back key take.
                Assert.InRange((slot.GetOpenTime() - Chests.Now).TotalSeconds, 55, 60);
                // At most 60 seconds were left, so this run reaches the opening time.
                Run(60);
                Screenshot("booster-chest-ready");
                Assert.True(slot.GetOpenTime() <= Chests.Now);

                // The popup opened again only tells how long the boost lasts.
                Tap("Time booster");
                WaitFor<SuperTimeBoosterModal>();
                Run(1);
                Screenshot("booster-running");
                // The wording differs by "now" from the offer's, which tells a running boost from
                // one still to be claimed.
                Assert.True(Sees("Every chest now opens in 1m"));
                Assert.False(CanTap("Later"));
                Tap("OK");
                WaitUntilGone("Every chest now opens in 1m");

                // Used up, the booster is gone for good.
                LeaveFor(TimeSpan.FromHours(1));
                Run(2);
                Assert.False(Button.Owner.IsActiveInScene);
                // A new start reads the saved state, so a booster hidden only for the session
                // would show up again here.
                Relaunch(() =>
                {
                    WaitFor<MenuHud>();
                    Run(4);
                    Assert.False(Button.Owner.IsActiveInScene);
                });
            },
            menuTourDone: true,
            history: AChestWonBefore
        );

    [IsolatedFact]
    public void ABoosterLeftUnclaimedHidesWhenItsTimeRunsOut() =>
        LaunchAfterFirstLesson(
            () =>
            {
                NamedWithAChest();
                Assert.True(Button.Owner.IsActiveInScene);
                Tap("Time booster");
                WaitFor<SuperTimeBoosterModal>();
                Run(1);
                Tap("Later");
                WaitUntilGone("Later");
                // Asks for the time left instead of assuming ten minutes, since the steps before
                // have used some; the extra 1.5 seconds let the button go.
                Run((float)Chests.GetSuperTimeBoosterClaimingTimeToEnd().TotalSeconds + 1.5f);
                Assert.False(Button.Owner.IsActiveInScene, "The booster stayed after its claiming time.");
                Assert.False(Chests.IsSuperTimeBoosterClaimable());
            },
            menuTourDone: true,
            history: AChestWonBefore
        );
}
