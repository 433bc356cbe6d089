/*
 * Tests the Tapligh advert provider through its own calls and through messages sent by name to the
 * scene object "TaplighReceiver". The provider turns those messages into events, which the tests
 * collect and compare. The last test uses the editor binding alone, without starting the SDK or a
 * provider.
 */
using Fenwright.SDK.Ads.Tapligh;
using Quiverhall.Phone;
using Quiverhall.Phone.Adverts;

namespace FWSDK.Tests;

public sealed class TaplighTests : ProviderTest
{
    [IsolatedFact]
    public void TheFirstShowOnlyLoadsAndALaterOneShowsWhatTheWrapperKeepsReady()
    {
        Local["TAPLIGH_TEST_MODE"] = "true";
        StartSdk();
        var provider = Start<TaplighProvider>("token", "", "video");
        var requests = new List<string>();
        provider.GetInterstitialRequestEvent += (tag, variant) => requests.Add($"{tag} {variant}");
        provider.EndOfAdEvent += Hear("ended");

        // Nothing is loaded yet, so both calls are declined. The four shows together raise one
        // request event, because the second finds a load under way and the later two find content
        // ready.
        Assert.False(provider.ShowAd("DEFAULT"));
        Assert.False(provider.ShowAd("DEFAULT"));
        Run(1);
        Assert.True(provider.ShowAd("DEFAULT"));
        Assert.True(provider.ShowAd("DEFAULT"));
        Press("Close");

        Assert.Equal(["TL DEFAULT"], requests);
        Assert.Equal(["ended"], Heard);
        Assert.Equal([true], Subjects("tapligh.testMode"));
        Assert.Equal(["token", "", "video"], Journal.Of("tapligh.initialize")[0].Details);
    }

    [IsolatedFact]
    public void EveryCallbackMessageRaisesItsEventOnceWhateverItCarries()
    {
        StartSdk();
        var provider = Start<TaplighProvider>("token", "interstitial", "video");
        provider.VideoWatchedWithSuccessEvent += points => Heard.Add($"paid {points}");
        provider.VideoCachedSuccessfulEvent += tag => Heard.Add("cached " + tag);

        // The text of the message is ignored: "anything" still gives the tag TL, and the empty
        // text below still pays 1.
        Scenes.Send("TaplighReceiver", "OnVideoLoadSucceeded", "anything");
        Assert.True(provider.IsVideoAvailable());
        provider.ShowVideoForCoin("default");
        // Showing uses up the video at once, before any message says that it finished.
        Assert.False(provider.IsVideoAvailable());
        Scenes.Send("TaplighReceiver", "OnVideoFinished", "");

        Assert.Equal(["cached TL", "paid 1"], Heard);
        Assert.NotNull(provider.Owner.Find("TaplighReceiver"));
    }

    [IsolatedFact]
    public void TheBindingForRunsWithoutTheBridgeDoesNothing()
    {
        var binding = TaplighEditorBinding.Create(null);
        binding.VideoFinished += Hear("finished");
        binding.Initialize(null, null, null);
        binding.LoadInterstitial();
        binding.ShowRewardedVideo();
        binding.SetTestMode(true);
        // A few steps pass so that a callback delayed to a later frame would be caught as well.
        Step(3);

        Assert.Empty(Heard);
        Assert.Empty(Journal.Of(AdvertSimulator.Load));
    }
}
