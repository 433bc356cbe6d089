/*
 * Checks what the harness carries over when a journey restarts the game, and what it does with
 * time while the game is away. Code handed to Relaunch runs in the new start, where saves, the
 * device and the clock go on but static fields begin afresh. Each test launches first, then
 * relaunches or leaves.
 */
using Quiverhall.Content;
using Quiverhall.Harness;

namespace Quiverhall.Journeys.Harness;

public class RelaunchTests : Journey
{
    /// <summary>
    /// Set to true before the relaunch; reading false afterwards shows that statics were reset.
    /// </summary>
    static bool hasRunBefore;
    /// <summary>
    /// Called ahead of each frame by BeforeFrame while set, which lets a test act in frames that
    /// the harness steps itself.
    /// </summary>
    Action? beforeFrame;

    [IsolatedFact]
    public void ARelaunchKeepsSavesAndTimeButNoStaticState()
    {
        Launch();
        hasRunBefore = true;
        string device = Device.Id;
        DateTime leftAt = Clock.UtcNow;
        Preferences.SetInt("visits", 1);
        List<string> reached = [];

        Relaunch(
            () =>
            {
                Assert.Equal((false, device, 1), (hasRunBefore, Device.Id, Preferences.GetInt("visits")));
                // The tolerance is in hours, so 0.01 allows 36 seconds for the start itself.
                Assert.Equal(24, (Clock.UtcNow - leftAt).TotalHours, 0.01);
                Preferences.SetInt("visits", 2);
                // A killed game loses what it had not yet saved: the 2 just set is gone and the
                // next start reads 1 again. An ordinary relaunch, like the outer one, keeps its
                // write.
                Relaunch(() => reached.Add($"{Preferences.GetInt("visits")} visit"), killed: true);
            },
            after: TimeSpan.FromDays(1)
        );

        Assert.Equal(["1 visit"], reached);
    }

    [IsolatedFact]
    public void AnErrorLoggedAfterARelaunchFailsTheJourney()
    {
        Launch();

        // The error is logged inside the relaunched game, yet has to surface here as an exception
        // from Relaunch.
        Exception failure = Assert.ThrowsAny<Exception>(() => Relaunch(() => EngineLog.Error("the save is gone")));

        Assert.Contains("the save is gone", failure.Message);
    }

    [IsolatedFact]
    public void RequestsUnderWayWhenTheWindowGoesDownAreAnsweredBeforeTheTimeLeaps()
    {
        Launch();
        List<HttpTransfer> sent = [];
        // One on each frame that the window is down, the last of them just before the hour goes by.
        beforeFrame = () =>
        {
            if (Lifecycle.IsPaused)
                sent.Add(Http.Get(Server.Address.AbsoluteUri));
        };

        LeaveFor(TimeSpan.FromHours(1));
        beforeFrame = null;
        RunUntil(() => sent.TrueForAll(request => request.IsDone));

        // With no request sent, the wait above and the check below would both pass without proving
        // anything.
        Assert.NotEmpty(sent);
        Assert.DoesNotContain(HttpFailure.Timeout, sent.Select(request => request.Failure));
    }

    protected override void BeforeFrame()
    {
        base.BeforeFrame();
        beforeFrame?.Invoke();
    }

    protected override void Boot() => Scenes.Load(GameBoot.FirstScene);
}
