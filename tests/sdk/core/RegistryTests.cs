/*
 * Checks which advert and utility providers the SDK starts, in what order, how far apart and under
 * what conditions. Each test describes scripted networks, starts the SDK and reads the log of
 * starts that those networks write in their Initialize.
 */
using Quiverhall.Phone;

namespace FWSDK.Tests;

public sealed class RegistryTests : SdkCoreTest
{
    static IEnumerable<string> Started => ScriptedNetwork.Starts.Select(start => start.Tag);

    // A program sets the reading up on another core before the SDK starts; a sample that no longer reads would go unseen.
    [IsolatedFact]
    public void TheReadingOfTheProvidersDataCanBeSetUpAhead() => PMProvider.PrepareReading();

    [IsolatedFact]
    public void StartsWhatIsWantedInOrderAndApart()
    {
        // The base class sets this to 0; without it the SDK's own spacing applies, measured below
        // as about 1.5 seconds.
        Local.Remove("PM_PROVIDER_INIT_TIME");
        // The queue reverses the order of description: IDLE is described first but has to start
        // last.
        Local["PM_PROVIDER_QUEUE"] = "SECOND_IDLE;IDLE";
        Local["PM_BLOCKED_PROVIDERS"] = "BLOCKED";
        Describe("IDLE", "utility")["priority"] = "on_idle";
        Describe("SECOND_IDLE", "utility")["priority"] = "on_idle";
        Describe("FIRST", "utility");
        Describe("BLOCKED", "utility");
        // An advert network that no sequence or variant names, so it is not wanted and stays out
        // of the list.
        Describe("UNNAMED");
        Describe("LAZY", "utility")["priority"] = "on_demand";
        Describe("NEVER", "utility")["priority"] = "never";
        StartSdk();
        Run(10f);
        Assert.Equal(["FIRST", "SECOND_IDLE", "IDLE"], Started);
        Assert.InRange(ScriptedNetwork.Starts[2].Time - ScriptedNetwork.Starts[1].Time, 1.49f, 1.6f);

        // Looking a provider up counts as the demand for it: LAZY is still missing here but starts
        // within the next five seconds, while NEVER does not.
        Assert.False(Platform.Providers.ContainsKey("LAZY") | Platform.Providers.ContainsKey("NEVER"));
        Run(5f);
        Assert.Equal(["FIRST", "SECOND_IDLE", "IDLE", "LAZY"], Started);
    }

    [IsolatedFact]
    public void AdvertProvidersWaitForTheFrameRateAndTheEndOfTheMatch()
    {
        // The test runs at 60 frames a second, so a demand for 200 holds back both providers; the
        // remote 27 later overrides it.
        Local["PM_PROVIDER_INIT_FPS"] = "200";
        Remote["AD_SEQUENCE"] = "A";
        Describe("A");
        Describe("U", "utility");
        StartSdk();
        PluginManager.SetGameState(PMGameState.gameplay);
        Run(3f);
        Assert.Empty(Started);
        Assert.Equal(60f, FPSCounter.Instance?.AverageFPS ?? 0f, 0.5f);

        Remote["PM_PROVIDER_INIT_FPS"] = "27";
        PluginManager.RefreshConfig(Remote);
        Run(1f);
        // The utility starts during the match, whereas the advert provider waits for the menu.
        Assert.Equal(["U"], Started);

        PluginManager.SetGameState(PMGameState.main_menu);
        Run(1f);
        Assert.Equal(["U", "A"], Started);
    }

    [IsolatedFact]
    public void AProviderThatThrowsOrIsWhollyDisabledDoesNotHoldUpTheOthers()
    {
        ExpectError("The broken network cannot start.");
        Describe("BROKEN", "utility");
        var idle = Describe("IDLE", "mix");
        idle["enableAds"] = idle["enableVideo"] = idle["enableBanners"] = false;
        Describe("QUIET", "mix")["enableVideo"] = false;
        StartSdk();
        Run(1f);

        // BROKEN is listed because it notes its start before it throws; its entry in Providers
        // stays, with null as the value. IDLE has its three advert kinds off and is not started,
        // while QUIET lacks just video.
        Assert.Equal(["BROKEN", "QUIET"], Started);
        Assert.Null(Platform.Providers["BROKEN"]);
        Assert.False(Running("QUIET").IsVideoEnable);
    }

    [IsolatedFact]
    public void AKeyWithoutAValueEndsTheApplicationAfterTellingWhich()
    {
        // Replaces the key list from Describe with a name that has no value in Local.
        Describe("U", "utility")["keys"] = new[] { "forgotten_key" };
        StartSdk();
        RunUntil(() => Sheets.IsOpen);
        Assert.Contains("forgotten_key", Sheets.Top?.Title);

        Sheets.Top?.Press("OK");
        RunUntil(() => Lifecycle.IsQuitRequested);
    }
}
