/*
 * Checks the order in which the provider reports touches, endings and failures when no native
 * player answers. `Provider` starts the SDK, spawns and initialises the provider, and then records
 * its events as words in `heard`, which the tests compare as a whole sequence. Failures are held
 * back until a frame has passed, whereas a normal close is reported within the call.
 */
namespace FWSDK.Tests;

/// <summary>The cross-promotion's interstitial videos as an advert provider, on a phone without their native player.</summary>
public sealed class VideoProviderTests : SdkCoreTest
{
    readonly List<string> heard = [];

    /// <summary>
    /// Listeners are attached after `Initialize`, so anything raised during it is not recorded.
    /// Remote settings must be in place before this call, because it starts the SDK.
    /// </summary>
    PMCrossPromoIVProvider Provider()
    {
        StartSdk();
        var provider = SceneObject.Spawn(nameof(PMCrossPromoIVProvider)).Add(new PMCrossPromoIVProvider());
        provider.Initialize(null, []);
        provider.TouchesDisableEvent += () => heard.Add("touches off");
        provider.TouchesEnableEvent += () => heard.Add("touches on");
        provider.AdFailEvent += () => heard.Add("failed");
        provider.EndOfAdEvent += () => heard.Add("ended");
        provider.InterstitialCachedFailEvent += tag => heard.Add("cache failed " + tag);
        return provider;
    }

    [IsolatedFact]
    public void WithoutAPlayerAShowFailsAtTheEndOfTheFrameAndGivesTheTouchesBack()
    {
        var provider = Provider();
        // The show returns true even though it is going to fail; the caller learns of the failure
        // from the event one frame later.
        Assert.True(provider.ShowAd("menu"));
        Assert.Equal(["touches off"], heard);
        Step();
        Assert.Equal(["touches off", "touches on", "failed"], heard);
    }

    [IsolatedFact]
    public void AClosedVideoEndsTheAdvertAndAFailedOneFailsItOnceTheFrameIsOver()
    {
        var provider = Provider();
        var receiver = Scenes.Find<CrossPromoInterstitialVideoAdsManager>()!;
        provider.OnTouchesDisable();
        receiver.InterstitialVideoClose("");
        Assert.Equal(["touches off", "ended", "touches on"], heard);

        provider.OnTouchesDisable();
        receiver.InterstitialVideoFail("");
        // Four entries means that the failed video has so far added nothing but its own "touches
        // off". Touches come back, and the failure is told, in the next step.
        Assert.Equal(4, heard.Count);
        Step();
        Assert.Equal(["touches off", "ended", "touches on", "touches off", "touches on", "failed"], heard);
    }

    [IsolatedFact]
    public void SwitchedOffOrWithoutTheMechanismNothingIsCached()
    {
        Remote["PM_CROSS_PROMO_INTERSTITIAL_VIDEOS"] = "false";
        var provider = Provider();
        provider.CacheInterstitial("menu");
        // The failure names the tag SAV, not the "menu" that was asked for.
        Assert.Equal(["cache failed SAV"], heard);
        Assert.False(provider.IsInterstitialCached());
    }
}
