/*
 * Checks that a video shown through AndroidFlurryProvider ends in a single outcome, that
 * availability answers are reused for a short time and that the key stays out of the log. The
 * constructor starts the SDK, so tests can start the provider at once.
 */
using Quiverhall.Phone;
using Quiverhall.Phone.Adverts;

namespace FWSDK.Tests;

public class FlurryProviderTests : ProviderTest
{
    public FlurryProviderTests() => StartSdk();

    [IsolatedTheory]
    [InlineData(null, "Collect reward", "paid 1")]
    [InlineData(null, "Skip without reward", "cancelled")]
    [InlineData("adSpaces.check", null, "failed")]
    [InlineData(AdvertSimulator.Load, null, "failed")]
    [InlineData(AdvertSimulator.Play, null, "failed")]
    public void EveryShowEndsInOneOutcome(string? fault, string? button, string outcome)
    {
        if (fault is not null)
            Faults.FailAlways(fault);
        var flurry = Start<AndroidFlurryProvider>("space");
        flurry.VideoWatchedWithSuccessEvent += points => Heard.Add($"paid {points}");
        flurry.VideoWatchingCaneceledEvent += Hear("cancelled");
        flurry.FailWhileWathchingVideoEvent += Hear("failed");

        // Showing twice proves that the first outcome leaves the provider ready for another show.
        for (int shows = 0; shows < 2; shows++)
        {
            Run(1f);
            flurry.ShowVideoForCoin("");
            // The count still equals the earlier shows, so even a failure must not be reported
            // inside the call.
            Assert.Equal(shows, Heard.Count);
            // A case without a button expects failure and does not wait for a sheet.
            RunUntil(() => button is null || Sheets.Top?.Buttons[0].Label == button);
            if (button is not null)
                Press(button);
            Run(1f);
        }
        Assert.Equal([outcome, outcome], Heard);
    }

    [IsolatedFact]
    public void AnAvailabilityAnswerStandsForHalfASecond()
    {
        var flurry = Start<AndroidFlurryProvider>("space");
        Assert.False(flurry.IsVideoAvailable());
        // At 0.2 s the first answer, false, still stands; at 0.6 s it has expired and a new check
        // finds the video.
        Run(0.2f);
        Assert.False(flurry.IsVideoAvailable());
        Run(0.4f);
        Assert.True(flurry.IsVideoAvailable());
        Assert.Equal(3, Journal.Of("adSpaces.check").Count);
    }

    [IsolatedFact]
    public void TheApiKeyStaysOutOfTheLog()
    {
        FWLogger.EnableDebug();
        SceneObject.Spawn("flurry").Add<AndroidFlurryProvider>().InitNormal(null, ["api-key"]);
        // Both initialize lines must be there, so the key's absence is not just due to an empty
        // log.
        Assert.Equal(2, Logged.Count(entry => entry.Message.Contains("FLURRY INITIALIZE")));
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("api-key"));
    }
}
