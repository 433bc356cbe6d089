/*
 * Drives the Tapjoy advert provider on a simulated phone and checks the events it raises and the
 * calls it leaves in the journal. StartTapjoy starts the SDK, spawns and initializes the provider,
 * and hooks its events so that they add lines to the inherited Heard list. The tests then cache,
 * show, press buttons and let simulated time pass, and compare Heard as a whole, so an extra or
 * repeated event fails them too.
 */
using Quiverhall.Phone;
using Quiverhall.Phone.Adverts;

namespace FWSDK.Tests;

public sealed class TapjoyTests : ProviderTest
{
    TapjoyProvider StartTapjoy(bool consent = true)
    {
        StartSdk();
        var provider = SceneObject.Spawn(nameof(TapjoyProvider)).Add<TapjoyProvider>();
        // Consent has to be given before Initialize, because the provider decides at that point
        // whether to connect; consent that comes later does not make up for it.
        provider.SetConsent(consent);
        provider.Initialize(null, ["key"]);
        provider.EndOfAdEvent += Hear("ended");
        provider.AdFailEvent += Hear("failed");
        provider.VideoWatchedWithSuccessEvent += points => Heard.Add($"paid {points}");
        provider.VideoWatchingCaneceledEvent += Hear("cancelled");
        provider.FailWhileWathchingVideoEvent += Hear("video failed");
        provider.VideoCachedFailEvent += tag => Heard.Add("not cached " + tag);
        Run(1);
        return provider;
    }

    [IsolatedFact]
    public void AShownInterstitialEndsWhenDismissedAndItsContentIsUsedUp()
    {
        var provider = StartTapjoy();
        provider.CacheInterstitial("DEFAULT");
        // Loading takes simulated time, so the method itself is passed and asked again until it
        // says yes.
        RunUntil(provider.IsInterstitialCached);

        Assert.True(provider.ShowAd("DEFAULT"));
        // Its content, already on screen, is no longer ready: that show is declined, and nothing waits for it.
        Assert.False(provider.ShowAd("DEFAULT"));
        Press("Close");
        Assert.Equal(["ended"], Heard);
        Assert.False(provider.IsInterstitialCached());
        Assert.False(provider.ShowAd("DEFAULT"));
        Assert.NotNull(provider.Owner.Find("TapjoyEngine")?.Get<TapjoyComponent>());
    }

    [IsolatedFact]
    public void ASuccessWithoutContentFailsBeforeTheLoadIsReportedFailed()
    {
        var provider = StartTapjoy();
        var order = new List<string>();
        // Heard gets no line for an interstitial that fails to load, so a separate list records
        // both events and can show which came first.
        provider.AdFailEvent += () => order.Add("ad failed");
        provider.InterstitialCachedFailEvent += tag => order.Add("not cached " + tag);
        // Both faults must be set before CacheInterstitial, as each one waits for the next
        // matching operation.
        Faults.FailNext(AdvertSimulator.Load, subject: "TJ");
        Faults.FailNext(TapjoyClient.Answer, subject: "ad_unit");

        provider.CacheInterstitial("DEFAULT");
        Run(1);

        Assert.Equal(["ad failed", "not cached TJ"], order);
        Assert.False(provider.ShowAd("DEFAULT"));
    }

    [IsolatedFact]
    public void AVideoThatBreaksOffFailsOnceAndTheResumeAddsNoCancellation()
    {
        var provider = StartTapjoy();
        provider.CacheVideo("default");
        RunUntil(provider.IsVideoAvailable);
        Faults.FailNext(AdvertSimulator.Play, subject: "TJ");

        provider.ShowVideoForCoin("default");
        // Four seconds outlast the two-second wait for a cancellation, so a late "cancelled" would
        // show up in Heard.
        Run(4);

        Assert.Equal(["video failed"], Heard);
    }

    [IsolatedFact]
    public void AVideoLeftEarlyIsCancelledTwoSecondsAfterTheGameResumes()
    {
        var provider = StartTapjoy();
        provider.CacheVideo("default");
        RunUntil(provider.IsVideoAvailable);

        provider.ShowVideoForCoin("default");
        Press("Skip without reward");
        // After 1.5 seconds the wait of two is still running and nothing is heard; one more second
        // makes 2.5 and the cancellation has come.
        Run(1.5f);
        Assert.Empty(Heard);
        Run(1);

        Assert.Equal(["cancelled"], Heard);
    }

    [IsolatedFact]
    public void WithoutConsentAtStartNothingIsConnectedEvenAfterConsentArrives()
    {
        var provider = StartTapjoy(consent: false);
        provider.ChangeConsent(true);
        provider.CacheVideo("default");
        provider.CacheVideo("default");

        Assert.Equal(["not cached TJ", "not cached TJ"], Heard);
        Assert.False(provider.IsVideoAvailable());
        Assert.Empty(Journal.Of("tapjoy.connect"));
        // The journal holds just the refusal from the start, so the later consent was not passed
        // on.
        Assert.Equal([false], Subjects("tapjoy.gdpr"));
    }

    [IsolatedTheory]
    [InlineData("12", 12L)]
    [InlineData("twelve", 0L)]
    public void AnEventSendsOnlyItsFirstParameterWithItsValue(string score, long value)
    {
        var provider = StartTapjoy();
        provider.LogEvent("LevelUp", new() { ["score"] = score, ["level"] = "3" });

        // Of the two parameters only "score" is sent: "12" goes as the number 12, and "twelve",
        // which is no number, as 0.
        var entry = Assert.Single(Journal.Of("tapjoy.event"));
        Assert.Equal(["LevelUp", value, "EVENT", "score", null], entry.Details);
    }

    /// <summary>
    /// The setting is compared with regard to case: "false" still gives one report, "FALSE" gives
    /// none.
    /// </summary>
    [IsolatedTheory]
    [InlineData("false", 1)]
    [InlineData("FALSE", 0)]
    public void PurchasesAreReportedUnlessSwitchedOffExactly(string setting, int reports)
    {
        Remote["PM_TJ_TRACK_IAP"] = setting;
        StartTapjoy();
        TapjoyProvider.TrackPurchaseAndroid("{\"productId\":\"gems\"}", null, null);

        Assert.Equal(reports, Journal.Of("tapjoy.purchase").Count);
    }
}
