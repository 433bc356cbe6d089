/*
 * Makes a promotion appear at start through remote parameters, then closes it by its cross, the
 * back key, its store button or a tap beside it. Each test waits for Promotion to become non-null
 * and then null again, and the first and last steps of a promotion are read from the requests
 * gathered in Reports. One test also relaunches the game to see a different app promoted.
 */
using FWSDK;
using Quiverhall.Harness;
using Quiverhall.Journeys.App;

namespace Quiverhall.Journeys.Promotions;

/// <summary>The studio's other games promoted at start, once the remote configuration names their campaigns.</summary>
public class CrossPromotionJourney : ReturningPlayer
{
    /// <summary>
    /// The constructor runs before the test method, so the parameters are in place when the game
    /// launches and reads them.
    /// </summary>
    public CrossPromotionJourney()
    {
        RemoteParameters["PM_CP_CONF"] = "https://services.quiverhall.invalid/sdk/crosspromo.json";
        RemoteParameters["PM_CP_START_ON"] = "TRUE";
    }

    /// <summary>
    /// Gives the instance only while it is displayed, and null when it is hidden or does not exist,
    /// so one null check serves to wait for both opening and closing.
    /// </summary>
    static PMCrossPromoObject? Promotion => PMCrossPromoObject.Instance is { IsDisplayed: true } shown ? shown : null;

    [IsolatedFact]
    public void TheFirstPromotionClosesByItsCrossAndTheNextRunPromotesAnotherGame() =>
        LaunchAfterFirstLesson(() =>
        {
            RunUntil(() => Promotion is not null);
            Run(1);
            Screenshot("crosspromo-interstitial");
            // The game's own UI events stay off while the promotion is up and must be on again
            // once it has closed, or the menu would ignore touches.
            Assert.False(Quiverhall.Engine.Ui.UiEvents.Enabled);
            string first = Promotion!.Creative!.App.appId;

            Tap(OnScreen(Promotion.closeCollider));
            RunUntil(() => Promotion is null);
            Assert.True(Quiverhall.Engine.Ui.UiEvents.Enabled);
            RunUntil(() => Reports.Any(report => report.Path == "/trackcp/displayed"));
            Assert.Contains(Reports, report => report.Path == "/trackcp/requested" && report.Contents.Contains(first));

            Relaunch(() =>
            {
                RunUntil(() => Promotion is not null, limit: 60);
                Assert.NotEqual(first, Promotion!.Creative!.App.appId);
                // DateTime.MinValue is the fallback, so if no date was stored for the first app
                // the span would be some two thousand years and fall outside the one-day range.
                var shownBefore = PMUtils.PlayerPrefsGetDate($"PMCP_{first}_0", DateTime.MinValue);
                Assert.InRange(Clock.Now - shownBefore, TimeSpan.Zero, TimeSpan.FromDays(1));
                Escape();
                RunUntil(() => Promotion is null);
            });
        });

    [IsolatedFact]
    public void ATapOnThePromotionOpensItsStorePage() =>
        LaunchAfterFirstLesson(() =>
        {
            RunUntil(() => Promotion is not null);
            Run(1);
            Tap(OnScreen(Promotion!.getItCollider));
            RunUntil(() => Promotion is null);
            WaitFor("A phone would open its store");
            RunUntil(() => Reports.Any(report => report.Path == "/trackcp/clicked"));
        });

    [IsolatedFact]
    public void ATapOnTheDimmedGameAroundThePromotionClosesIt() =>
        LaunchAfterFirstLesson(() =>
        {
            RunUntil(() => Promotion is not null);
            Run(1);
            Tap(new Vector2(Display.Width / 2f, 100));
            RunUntil(() => Promotion is null);
            Assert.DoesNotContain(Reports, report => report.Path == "/trackcp/clicked");
        });

    /// <summary>
    /// Projects the part's position in the scene through the overlay camera, because Tap needs a
    /// point on the screen. It throws when that camera is not found.
    /// </summary>
    static Vector2 OnScreen(ObserverColliderPMGUI part) =>
        (PMCameraControler.FindSolvaryCamera() ?? throw new InvalidOperationException("No overlay camera"))
            .WorldToScreen(part.Owner.Position)
            .XY;
}
