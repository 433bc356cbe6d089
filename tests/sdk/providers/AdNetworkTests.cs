/*
 * Runs the ad adapters against the simulated ad service, from loading an ad to the outcome the
 * game hears. The constructor describes two networks and their keys before the SDK starts; each
 * test then starts it, waits for the providers it needs and shows ads through PluginManager or an
 * adapter. Outcomes gathers the results, and the log and screen state show what happened on the
 * way.
 */
using Quiverhall.Phone;
using Quiverhall.Phone.Adverts;

namespace FWSDK.Tests;

public sealed class AdNetworkTests : ProviderTest
{
    public AdNetworkTests()
    {
        // Videos can come from MP or AdMob, but interstitials from MP alone. A test that needs a
        // single video network overrides this before StartSdk.
        Remote["VIDEO_VARIANT_default"] = "MP;AdMob";
        Remote["AD_SEQUENCE"] = "MP";
        var mopub = Describe("MP");
        mopub["className"] = nameof(MoPubProvider);
        mopub["keys"] = new[] { "mp_banner", "mp_interstitial", "mp_video" };
        var admob = Describe("AdMob");
        admob["className"] = nameof(AndroidAdMobProvider);
        admob["keys"] = new[] { "am_banner", "am_interstitial", "am_video", "am_house", "am_unused", "am_app" };
        // The descriptions above list key names, and the values are set as local parameters.
        // Giving each name itself as its value makes the lookup return the same text.
        foreach (string key in (string[])["mp_banner", "mp_interstitial", "mp_video"])
            Local[key] = key;
        foreach (
            string key in (string[])["am_banner", "am_interstitial", "am_video", "am_house", "am_unused", "am_app"]
        )
            Local[key] = key;
        Local["AdMob_On"] = "TRUE";
    }

    /// <summary>
    /// Plays one video to its end or skips it. The SDK must be running with a network that can
    /// fill, since the wait for an available video comes first.
    /// </summary>
    void Watch(bool toTheEnd)
    {
        RunUntil(() => PluginManager.IsAnyVideoAdAvaileable("default", true));
        PluginManager.ShowVideoForCoin("default");
        if (toTheEnd)
        {
            // Half a second beyond the video's length makes sure the reward button is there to
            // press.
            Run(AdvertSimulator.VideoSeconds + 0.5f);
            Press("Collect reward");
        }
        else
            Press("Skip without reward");
        // The frames after the press let the outcome reach the game before the caller checks it.
        Step(3);
    }

    [IsolatedFact]
    public void AWatchedVideoPaysOnceAndASkippedOneNothingAndTheGameIsBackInHand()
    {
        StartSdk();
        RunUntil(() => Platform.Providers.ContainsKey("MP") && Platform.Providers.ContainsKey("AdMob"));

        Watch(toTheEnd: true);
        Watch(toTheEnd: false);

        Assert.Equal(["video paid 1", "video cancelled"], Outcomes);
        Assert.False(Platform.IsScreenTaken);
        Assert.False(Sheets.IsOpen);
        Assert.False(Lifecycle.IsPaused);
    }

    [IsolatedFact]
    public void TheAdapterLogsEachStepOfAVideoUnderItsOwnNameOnlyWhileTheSdkLogIsOn()
    {
        // With AdMob out of the list, the video has to come from MP, whose log lines are checked
        // below.
        Remote["VIDEO_VARIANT_default"] = "MP";
        StartSdk();
        RunUntil(() => Platform.Providers.ContainsKey("MP"));
        FWLogger.DisableDebug();
        Watch(toTheEnd: true);
        // The adapter has played a whole video by now, so the absence of its lines shows that the
        // log switch works.
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("MoPubProvider ::"));

        FWLogger.EnableDebug();
        Watch(toTheEnd: true);
        string[] steps =
        [
            "MoPubProvider :: cache video",
            "-----> Reporting OnGetVideoRequestEvent for: MP",
            "MoPubProvider :: video loaded",
            "-----> Reporting OnVideoCachedSuccessfulEvent for: MP",
            "MoPubProvider :: show video",
            "-----> Reporting OnVideoDisplayEvent for: MP",
            "MoPubProvider :: VideoReceiveReward",
            "MoPubProvider :: VideoCloseHandler",
        ];
        var lines = Logged.Select(entry => entry.Message).ToList();
        // Finds the first log line ending with each step, or -1 if there is none. The check for
        // missing steps comes first and prints the last 30 lines on failure, because a -1 would
        // make the order check misleading.
        int[] at = [.. steps.Select(step => lines.FindIndex(line => line.EndsWith(step)))];
        Assert.All(at, index => Assert.True(index >= 0, string.Join('\n', lines.TakeLast(30))));
        Assert.Equal(at.Order(), at);
        Assert.Equal(["video paid 1", "video paid 1"], Outcomes);
    }

    [IsolatedFact]
    public void WithNoFillAnywhereAVideoFailsOnceAndAnInterstitialEndsAtTheEndOfTheFrame()
    {
        Faults.FailAlways(AdvertSimulator.Load, "MP");
        Faults.FailAlways(AdvertSimulator.Load, "AdMob");
        StartSdk();
        RunUntil(() => Platform.Providers.ContainsKey("MP") && Platform.Providers.ContainsKey("AdMob"));
        Run(1);

        PluginManager.ShowVideoForCoin("default");
        Run(1);
        PluginManager.ShowAdWithVariant("DEFAULT");
        // The failure must not be raised inside the call. It is expected only after frames have
        // run, so the caller gets control back first.
        Assert.DoesNotContain("ad failed", Outcomes);
        Run(1);

        Assert.Equal(["video failed", "ad failed"], Outcomes);
        Assert.False(Platform.IsScreenTaken);
    }

    [IsolatedFact]
    public void TheExchangesUnitsGoThroughTheSecondNetworkAndNothingBeforeItRuns()
    {
        // Started before the SDK, this adapter has no second network to hand its work to. Showing
        // and asking must answer false, and caching must pass without an exception.
        var early = Start<DFPProvider>("dfp_banner", "dfp_interstitial", "dfp_video");
        Assert.False(early.ShowAd("DEFAULT"));
        early.CacheVideo("default");
        Assert.False(early.IsVideoAvailable());

        StartSdk();
        RunUntil(() => AndroidAdMobProvider.Instance is not null);
        var admob = Assert.IsType<AndroidAdMobProvider>(AndroidAdMobProvider.Instance);
        // The video is asked for again now that the second network's instance exists, and the
        // adapter's own answer is awaited.
        early.CacheVideo("default");
        RunUntil(early.IsVideoAvailable);

        // Both adapters share the second network's one video slot.
        Assert.True(admob.IsVideoAvailable());
        Assert.False(early.ShowMoreGames("DEFAULT"));
    }
}
