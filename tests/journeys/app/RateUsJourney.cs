/*
 * Drives a player from the home page through a crown chest to the rate-us prompt and dismisses it
 * with "Later". The chest is made ready in the first run of the game, and the relaunched copy
 * opens it.
 */
using Chests;
using Keystane;
using UI.Chests;
using UI.Menu;

namespace Quiverhall.Journeys.App;

/// <summary>The rate-us prompt, which follows a crown chest once the player has climbed the levels it asks for.</summary>
public class RateUsJourney : ReturningPlayer
{
    [IsolatedFact]
    public void ACrownChestOpenedFromTheHomePageIsFollowedByThePromptAndLaterDismissesIt()
    {
        // Set before the launch, so that both starts of the game run with them.
        RemoteParameters["RATE_ME_REQUIRED_LEVEL"] = "1";
        RemoteParameters["RATE_ME_INTERVAL"] = "1";
        LaunchAfterFirstLesson(
            () =>
            {
                NameTheArcher();
                Run(2);
                Tap("Crown chest");
                Tap("Claim");
                var opening = WaitFor<OpenChestModal>();
                Run(2);
                TapThroughTheChest(opening);
                WaitFor<RateUsWindow>();
                Run(1);
                Screenshot("rate-us");
                Assert.Empty(AnswerFaults("rateMe", "later"));
                Tap("Later");
                WaitUntilGone("Later");
            },
            menuTourDone: true,
            history: () =>
            {
                // Runs before the fixture saves, so the relaunch finds the progress at the needed
                // wins, with the seen progress level with it.
                var chests = Core.Require<ChestsController>();
                int wins = ChestsConfig.Instance.WinsNeededForCrownChest;
                chests.CrownChestProgress.Value = chests.CrownChestSeenProgress.Value = wins;
            }
        );
    }
}
