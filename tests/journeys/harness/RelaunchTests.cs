using Quiverhall.Content;
using Quiverhall.Harness;

namespace Quiverhall.Journeys.Harness;

public class RelaunchTests : Journey
{
    static bool hasRunBefore;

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
                Assert.Equal(24, (Clock.UtcNow - leftAt).TotalHours, 0.01);
                Preferences.SetInt("visits", 2);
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

        Exception failure = Assert.ThrowsAny<Exception>(() => Relaunch(() => EngineLog.Error("the save is gone")));

        Assert.Contains("the save is gone", failure.Message);
    }

    protected override void Boot() => Scenes.Load(GameBoot.FirstScene);
}
