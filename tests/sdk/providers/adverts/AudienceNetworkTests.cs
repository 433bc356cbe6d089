/*
 * Checks the Audience Network adapter: its placements, banner size, spacing of video requests and
 * the reports that come later than the call. StartFan writes the banner and interstitial
 * placements to Local before StartSdk, while the video placement is the third key given to Start.
 * Most tests then move simulated time with Run, Step or RunUntil and either compare Heard or count
 * the loads in the journal. The waits are chosen to fall just beside the adapter's time limits, so
 * changing one can change what a test proves.
 */
using Quiverhall.Phone;
using Quiverhall.Phone.Adverts;

namespace FWSDK.Tests;

public sealed class AudienceNetworkTests : ProviderTest
{
    FANProvider StartFan()
    {
        Local["fan_banner_id"] = "banner";
        Local["fan_interstital_id"] = "interstitial";
        StartSdk();
        var provider = Start<FANProvider>("", "", "video");
        provider.AdFailEvent += Hear("failed");
        provider.EndOfAdEvent += Hear("ended");
        return provider;
    }

    [IsolatedFact]
    public void AnInterstitialThatNeverLoadedIsNotShownBecauseAnotherOneHas()
    {
        var provider = StartFan();
        provider.CacheInterstitial("DEFAULT");
        RunUntil(provider.IsInterstitialCached);

        // True only means that the show was accepted. Nothing was loaded for this location, so
        // "failed" follows within a second, and the interstitial loaded for DEFAULT stays
        // available for the show below.
        Assert.True(provider.ShowAdWithLocation("elsewhere"));
        Assert.Empty(Heard);
        Run(1);

        Assert.Equal(["failed"], Heard);
        Assert.False(Sheets.IsOpen);
        Assert.False(provider.IsAdShowed);
        Assert.True(provider.ShowAd("DEFAULT"));
        Press("Close");
        Assert.Equal(["failed", "ended"], Heard);
    }

    /// <summary>
    /// A side counts only when both its placements are filled. In the first row the remote
    /// interstitial is empty, so the remote banner is passed over too and "local banner" is loaded;
    /// in the second row neither side is complete and ShowBanner refuses.
    /// </summary>
    [IsolatedTheory]
    [InlineData("remote banner", "", "local banner", "local interstitial", true)]
    [InlineData("remote banner", "", "local banner", "", false)]
    [InlineData("remote banner", "remote interstitial", "", "", true)]
    public void PlacementsComeAsAPairFromOneSide(
        string remoteBanner,
        string remoteInterstitial,
        string localBanner,
        string localInterstitial,
        bool starts
    )
    {
        (Remote["fan_banner_id"], Remote["fan_interstital_id"]) = (remoteBanner, remoteInterstitial);
        (Local["fan_banner_id"], Local["fan_interstital_id"]) = (localBanner, localInterstitial);
        StartSdk();
        var provider = Start<FANProvider>("", "", "video");

        Assert.Equal(starts, provider.ShowBanner(BannerPosition.bottom_center));
        if (starts)
            Assert.Equal(
                remoteInterstitial != "" ? "remote banner" : "local banner",
                Journal.Of("advert.load")[^1].Details[2]
            );
    }

    /// <summary>
    /// Both rows have a diagonal of about 2264 pixels: at 320 dots per inch that is 7.1 inches and
    /// Large, at 480 it is 4.7 inches and Standard. The rows give the height first, but ChooseSize
    /// takes the width first.
    /// </summary>
    [IsolatedTheory]
    [InlineData(1920, 1200, 320, AudienceBannerSize.Large)]
    [InlineData(1920, 1200, 480, AudienceBannerSize.Standard)]
    public void TheBannerSizeFollowsTheScreenDiagonal(int height, int width, float dpi, AudienceBannerSize size) =>
        Assert.Equal(size, FANProvider.ChooseSize(width, height, dpi));

    [IsolatedFact]
    public void VideoRequestsAreSpacedButACompletedVideoShortensTheWait()
    {
        var provider = StartFan();
        Faults.FailAlways(AdvertSimulator.Load, "FB");
        provider.CacheVideo("default");
        Run(10);
        provider.CacheVideo("default");
        Run(21);
        provider.CacheVideo("default");
        Step(2);
        // Requests at 0, 10 and 31 seconds make two loads. The one at 10 comes too early and does
        // not restart the wait, or the one at 31 would be refused as well.
        Assert.Equal(2, Journal.Of(AdvertSimulator.Load).Count);

        Faults.Clear();
        Run(31);
        provider.CacheVideo("default");
        RunUntil(provider.IsVideoAvailable);
        var outcomes = new List<string>();
        provider.VideoWatchedWithSuccessEvent += points => outcomes.Add($"paid {points}");
        provider.ShowVideoForCoin("default");
        Run(AdvertSimulator.VideoSeconds + 0.5f);
        Press("Collect reward");
        Run(1);
        Assert.Equal(["paid 1"], outcomes);

        // Loaded at the last request, less the thirty seconds that completion takes off.
        provider.CacheVideo("default");
        Step(2);
        // Two failed loads, the one that was watched, and this new one.
        Assert.Equal(4, Journal.Of(AdvertSimulator.Load).Count);
    }

    [IsolatedFact]
    public void ABannerHiddenBeforeItLoadsGoesWhenItArrivesAndOneShownForLongIsRenewed()
    {
        var provider = StartFan();
        provider.BannerHideEvent += Hear("hidden");
        provider.BannerIsNotShownEvent += Hear("not shown");

        Assert.True(provider.ShowBanner(BannerPosition.up_center));
        Assert.True(provider.ShowBanner(BannerPosition.up_center));
        // False because no banner is up yet, but the wish is remembered: the banner is hidden when
        // its load arrives. The two ShowBanner calls before it share one load.
        Assert.False(provider.HideBanner());
        Run(1);
        Assert.Equal(["hidden"], Heard);
        Assert.Single(Journal.Of(AdvertSimulator.Load));

        Assert.True(provider.ShowBanner(BannerPosition.bottom_center));
        Run(1);
        Assert.True(provider.IsBannerShowed);
        // Together with the second above, the banner has now been up for about 33 seconds, which
        // is long enough for it to be taken down and reported as not shown.
        Run(32);
        Assert.Equal(["hidden", "not shown"], Heard);
        Assert.False(provider.IsBannerShowed);
    }
}
