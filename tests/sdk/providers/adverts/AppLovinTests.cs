/*
 * Checks how two AppLovin adapters turn text messages from their native side into events.
 * StartAppLovin starts the SDK, then the Android adapter, and lets each event of interest add a
 * short text to Heard; Tell then plays the native side. The tests compare Heard with a whole list,
 * so an extra event or a wrong order fails too. Handlers are attached after Start, so nothing
 * raised during the start is recorded. The last test builds the other adapter by hand and sends
 * messages to its own scene object.
 */
using Quiverhall.Phone;
using Quiverhall.Phone.Adverts;

namespace FWSDK.Tests;

public sealed class AppLovinTests : ProviderTest
{
    AndroidAppLovinProvider StartAppLovin()
    {
        StartSdk();
        var provider = Start<AndroidAppLovinProvider>("key");
        provider.FalseBackFromBackgroundEvent += Hear("false back");
        provider.EndOfAdEvent += Hear("ended");
        provider.AdFailEvent += Hear("failed");
        provider.BannerIsNotShownEvent += Hear("banner not shown");
        provider.FailWhileWathchingVideoEvent += Hear("video failed");
        provider.VideoWatchedWithSuccessEvent += points => Heard.Add($"paid {points}");
        return provider;
    }

    static void Tell(string text) => Scenes.Send("AppLovinProvider", "onAppLovinEventReceived", text);

    [IsolatedFact]
    public void AFailedInterstitialLoadBlamesNeitherTheWantedBannerNorThePlayingVideo()
    {
        var provider = StartAppLovin();
        provider.ShowBanner(BannerPosition.up_left);
        provider.CacheInterstitial("DEFAULT");
        provider.CacheVideo("default");
        RunUntil(provider.IsVideoAvailable);
        provider.ShowVideoForCoin("default");

        // A banner is wanted and a video is playing, but no interstitial is on screen, so this
        // failure belongs to nobody and raises nothing. The unknown text after it must be ignored
        // as well.
        Tell("LOADINTERFAILED");
        Tell("SOMETHINGELSE");
        Assert.Empty(Heard);
        Assert.True(provider.IsBannerShowed);

        // This message does concern the banner: it is reported once, and the video that is still
        // playing is not failed with it.
        Tell("LOADFAILED");
        Assert.Equal(["banner not shown"], Heard);
    }

    [IsolatedFact]
    public void AFailedInterstitialLoadStillEndsTheInterstitialOnScreen()
    {
        var provider = StartAppLovin();
        provider.CacheInterstitial("DEFAULT");
        RunUntil(provider.IsInterstitialCached);
        Assert.True(provider.ShowAd("DEFAULT"));

        // With an interstitial on screen the same message counts as its failure. The HIDDENINTER
        // that follows must not add an "ended", or one show would be closed twice.
        Tell("LOADINTERFAILED");
        Tell("HIDDENINTER");

        Assert.Equal(["failed"], Heard);
    }

    [IsolatedFact]
    public void AClickWithNothingOnScreenOnlyExpectsAReturnFromTheBackground()
    {
        StartAppLovin();
        Tell("CLICKED");
        Assert.Equal(["false back"], Heard);
    }

    /// <summary>
    /// Text that is empty, not a number or "0" falls back to 1 point, while "5" pays 5.
    /// </summary>
    [IsolatedTheory]
    [InlineData("", 1)]
    [InlineData("many", 1)]
    [InlineData("0", 1)]
    [InlineData("5", 5)]
    public void AVideoThatPlaysToItsEndPaysTheConfiguredPointsAndKeepsThem(string points, int paid)
    {
        Remote["AL_POINTS_FOR_VIDEO"] = points;
        var provider = StartAppLovin();
        foreach (string later in (string[])["7", "9"])
        {
            provider.CacheVideo("default");
            RunUntil(provider.IsVideoAvailable);
            provider.ShowVideoForCoin("default");
            Run(AdvertSimulator.VideoSeconds + 0.5f);
            Press("Collect reward");
            // The refresh changes the setting after each video, yet both payments must be equal:
            // with "5" the second video still pays 5, not 7.
            PluginManager.RefreshConfig(new Dictionary<string, string>(Remote) { ["AL_POINTS_FOR_VIDEO"] = later });
        }

        Assert.Equal(["false back", $"paid {paid}", "false back", $"paid {paid}"], Heard);
    }

    [IsolatedFact]
    public void TheOtherPlatformsAdapterAnswersTheMessagesOfItsNativeWrapper()
    {
        StartSdk();
        // Spawned by hand so that IsProviderEnable can be read before Initialize has run.
        var provider = SceneObject.Spawn(nameof(IOSApplovinProvider)).Add<IOSApplovinProvider>();
        Assert.False(provider.IsProviderEnable);
        provider.Initialize(null, ["key"]);
        Assert.True(provider.IsProviderEnable);
        provider.EndOfAdEvent += Hear("ended");
        provider.InterstitialClickedEvent += tag => Heard.Add("clicked " + tag);
        provider.VideoDisplayEvent += tag => Heard.Add("video shown " + tag);
        provider.VideoWatchedWithSuccessEvent += points => Heard.Add($"paid {points}");

        Scenes.Send("ApplovinManager", "VideoLoaded", "");
        Assert.True(provider.IsVideoAvailable());
        provider.ShowVideoForCoin("default");
        Assert.False(provider.IsVideoAvailable());
        // The text sent along is not passed on: handlers get the tag AL.
        Scenes.Send("ApplovinManager", "VideoDisplayed", "any text");
        Scenes.Send("ApplovinManager", "InterstitialDisplayed", "");
        Scenes.Send("ApplovinManager", "InterstitialClicked", "");

        Assert.Equal(["video shown AL", "paid 1", "ended", "clicked AL"], Heard);
        Assert.Null(provider.PluginVersion);
    }
}
