/*
 * Checks two adapters for the engine's own adverts. EngineAdsProvider is driven through the
 * simulated network and its sheets, and PMUAProvider by messages sent to its scene object. Events
 * are collected in Heard and compared as a whole, which also fixes their order, and the journal
 * shows which unit was loaded and what consent was sent.
 */
using Quiverhall.Phone;
using Quiverhall.Phone.Adverts;

namespace FWSDK.Tests;

public sealed class EngineAdsTests : ProviderTest
{
    [IsolatedFact]
    public void AReadyPeriodIsReportedOnceAndTouchesAreHeldWhileAVideoShows()
    {
        StartSdk();
        var provider = Start<EngineAdsProvider>("game");
        provider.VideoCachedSuccessfulEvent += tag => Heard.Add("ready " + tag);
        provider.TouchesDisableEvent += Hear("touches off");
        provider.TouchesEnableEvent += Hear("touches on");
        provider.VideoWatchingCaneceledEvent += Hear("cancelled");

        RunUntil(provider.IsVideoAvailable);
        // The video became ready without being asked for. Asking again while it is ready must not
        // raise a second "ready UA".
        provider.CacheVideo("default");
        provider.CacheVideo("default");
        provider.ShowVideoForCoin("default");
        Assert.False(provider.IsVideoAvailable());
        Press("Skip without reward");

        // Touches must be back on before the cancellation is reported, so a handler for it already
        // finds them enabled.
        Assert.Equal(["ready UA", "touches off", "touches on", "cancelled"], Heard);
        Assert.Equal("videoUnit", Journal.Of("advert.load")[0].Details[2]);
    }

    [IsolatedFact]
    public void ConsentGoesToTheNetworkAsARecord()
    {
        StartSdk();
        var provider = Start<EngineAdsProvider>("game");
        provider.ChangeConsent(false);

        // The journal may hold earlier records, so the last one is read. IsType wants exactly this
        // dictionary type, and consent travels as the text "false", not as a bool.
        var record = Assert.IsType<Dictionary<string, string>>(Journal.Of("engineAds.metadata")[^1].Details[1]);
        Assert.Equal("gdpr", Journal.Of("engineAds.metadata")[^1].Subject);
        Assert.Equal("false", record["consent"]);
    }

    [IsolatedFact]
    public void TheAdapterWithoutANativeSideAnswersItsMessagesAndFailsEveryShow()
    {
        // Once a placement is configured, only messages that name it count. Both names are sent
        // below, but one "ready" and one "shown" are heard.
        Local["EngineAdsVideoPlacement"] = "rewarded";
        StartSdk();
        var provider = Start<PMUAProvider>();
        provider.VideoCachedSuccessfulEvent += tag => Heard.Add("ready " + tag);
        provider.VideoDisplayEvent += tag => Heard.Add("shown " + tag);
        provider.FailWhileWathchingVideoEvent += Hear("failed");

        foreach (string placement in (string[])["videoUnit", "rewarded"])
        {
            Scenes.Send(nameof(PMUAProvider), "UAReady", placement);
            Scenes.Send(nameof(PMUAProvider), "UADidStart", placement);
        }
        Scenes.Send(nameof(PMUAProvider), "sdkVersion", "9.9");
        provider.ShowVideoForCoin("default");
        // The failure is not raised inside ShowVideoForCoin but one step later, so the caller's
        // own code finishes first.
        Assert.Equal(["ready UA", "shown UA"], Heard);
        Step();

        Assert.Equal(["ready UA", "shown UA", "failed"], Heard);
        Assert.Equal("9.9", provider.PluginVersion);
        Assert.False(provider.IsVideoAvailable());
    }
}
