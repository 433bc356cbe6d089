/*
 * Checks three smaller networks: MdotM, Vungle and Leadbolt. The tests start an adapter, ask for
 * adverts early, twice or with nothing cached, and then look at which events arrived and how many
 * loads the journal holds. Vungle's older path is driven by a message to the adapter's scene
 * object. ReportingLeadbolt overrides the methods that raise video events, to show that subclasses
 * can step in there.
 */
using Quiverhall.Phone;
using Quiverhall.Phone.Adverts;

namespace FWSDK.Tests;

public sealed class MinorNetworkTests : ProviderTest
{
    [IsolatedFact]
    public void AShownMdotMInterstitialEndsOnceWithTheFirstReturnToTheGame()
    {
        StartSdk();
        var provider = Start<AndroidMdotMProvider>("key");
        provider.EndOfAdEvent += Hear("ended");
        provider.FalseBackFromBackgroundEvent += Hear("false back");

        Assert.True(provider.ShowAd("DEFAULT"));
        Press("Close");
        // The close, and then a pause and return, are two chances to end the same interstitial.
        // Only one "ended" may come of them, after the "false back".
        Lifecycle.SetPaused(true);
        Lifecycle.SetPaused(false);

        Assert.Equal(["false back", "ended"], Heard);
        Assert.False(provider.IsAdShowed);
    }

    [IsolatedFact]
    public void AnMdotMBannerTakesTheTabletSizeAndAnUnknownPositionShowsNothing()
    {
        StartSdk();
        var provider = Start<AndroidMdotMProvider>("key");

        // The call succeeds and the banner counts as shown, but no banner request reaches the
        // network for a position the adapter does not know.
        Assert.True(provider.ShowBanner((BannerPosition)9));
        Assert.True(provider.IsBannerShowed);
        Assert.Empty(Journal.Of("mdotm.banner"));
        Assert.Equal((728, 90), AndroidMdotMProvider.BannerSize(768, 1024));
        Assert.Equal((728, 90), AndroidMdotMProvider.BannerSize(2048, 1536));
        // Pixel counts do not decide: this screen exceeds 768 by 1024 on both sides and still gets
        // the small banner. The two screens above are both 4 to 3, one each way round.
        Assert.Equal((320, 50), AndroidMdotMProvider.BannerSize(1080, 1920));
    }

    [IsolatedFact]
    public void AVungleVideoIsNotAvailableBeforeTheNetworkHasStarted()
    {
        StartSdk();
        var provider = Start<AndroidVungleProvider>("app", "rewarded");
        // Asked for before the network has started, so nothing is available yet. A second later
        // the video is there, and asking again adds no load.
        provider.CacheVideo("default");
        Assert.False(provider.IsVideoAvailable());
        Run(1);

        Assert.True(provider.IsVideoAvailable());
        provider.CacheVideo("default");
        Assert.Single(Journal.Of(AdvertSimulator.Load));
    }

    /// <summary>
    /// Zero and text that is not a number fall back to 1 point; "3" pays 3.
    /// </summary>
    [IsolatedTheory]
    [InlineData("0", 1)]
    [InlineData("three", 1)]
    [InlineData("3", 3)]
    public void VunglesOlderPathPaysTheConfiguredPointsOnlyForItsOwnShow(string points, int paid)
    {
        Remote["AL_POINTS_FOR_VIDEO"] = points;
        StartSdk();
        var provider = Start<AndroidVungleProvider>("app", "rewarded");
        provider.VideoWatchedWithSuccessEvent += amount => Heard.Add($"paid {amount}");
        provider.FalseBackFromBackgroundEvent += Hear("false back");

        // No video has been shown, so the end message must not pay. It only raises "false back".
        Scenes.Send(nameof(AndroidVungleProvider), "VideoPlaybackEnd", "");
        Assert.Equal(["false back"], Heard);
        provider.CacheVideo("default");
        RunUntil(provider.IsVideoAvailable);
        // Drops what was heard so far, so that the last list covers this adapter's own show alone.
        Heard.Clear();
        provider.ShowVideoForCoin("default");
        Scenes.Send(nameof(AndroidVungleProvider), "VideoPlaybackEnd", "");

        Assert.Equal(["false back", "false back", $"paid {paid}"], Heard);
    }

    [IsolatedFact]
    public void ALeadboltInterstitialAskedForWhileLoadingIsRefusedWithoutASecondLoad()
    {
        StartSdk();
        var provider = Start<AndroidLeadboltProvider>("key");
        provider.CacheInterstitial("DEFAULT");

        // A load is already under way. The show is refused rather than kept for later, and it must
        // not start another load.
        Assert.False(provider.ShowAd("DEFAULT"));
        RunUntil(provider.IsInterstitialCached);
        Assert.Single(Journal.Of(AdvertSimulator.Load));
    }

    [IsolatedFact]
    public void ALeadboltVideoShownWithNothingCachedStillAsksAndFailsAtTheEndOfTheFrame()
    {
        StartSdk();
        var provider = Start<AndroidLeadboltProvider>("key");
        provider.FailWhileWathchingVideoEvent += Hear("failed");

        // The adapter does not check its cache first: the network is asked once, and the failure
        // is heard only after the call has returned.
        provider.ShowVideoForCoin("default");
        Assert.Empty(Heard);
        Run(2);

        Assert.Single(Journal.Of("leadbolt.show"));
        Assert.Equal(["failed"], Heard);
    }

    [IsolatedFact]
    public void ALeadboltSubclassHearsEveryVideoReportThroughItsOwnRaisers()
    {
        StartSdk();
        var provider = Start<ReportingLeadbolt>("key");

        provider.CacheVideo("default");
        RunUntil(provider.IsVideoAvailable);
        provider.ShowVideoForCoin("default");
        // The display report comes some time after the show call, so the test waits for the second
        // entry.
        RunUntil(() => provider.Reports.Count == 2);

        Assert.Equal(["cached LB", "display LB"], provider.Reports);
    }

    [IsolatedFact]
    public void VungleAndLeadboltRaiseACancellationUnderItsPublishedName()
    {
        StartSdk();
        var vungle = Start<AndroidVungleProvider>("app", "rewarded");
        var leadbolt = Start<AndroidLeadboltProvider>("key");
        vungle.VideoWatchingCaneceledEvent += Hear("vungle");
        leadbolt.VideoWatchingCaneceledEvent += Hear("leadbolt");

        // Raised directly, as no video is needed. The spelling belongs to the public methods and
        // events, so changing it would break code that uses them.
        vungle.OnVideoWatchingCaneceled();
        leadbolt.OnVideoWatchingCaneceled();

        Assert.Equal(["vungle", "leadbolt"], Heard);
    }

    /// <summary>
    /// Notes each report, then calls the base method so that subscribers still get the event. If
    /// the adapter raised its events without these methods, Reports would stay empty.
    /// </summary>
    public sealed class ReportingLeadbolt : AndroidLeadboltProvider
    {
        public List<string> Reports { get; } = [];

        protected override void OnVideoCachedSuccessfulEvent(string tag)
        {
            Reports.Add("cached " + tag);
            base.OnVideoCachedSuccessfulEvent(tag);
        }

        protected override void OnVideoDisplayEvent(string tag)
        {
            Reports.Add("display " + tag);
            base.OnVideoDisplayEvent(tag);
        }
    }
}
