/*
 * Checks several small providers: the link popup, the more-games wall, AdBuddiz and Amazon, and
 * also the script that sizes the overlay camera. Each test starts what it needs, presses buttons
 * or moves simulated time, and compares Heard, the opened addresses or the journal. Many of these
 * providers raise their events some time after the call, so the lengths given to Run are part of
 * what is proved.
 */
using Quiverhall.Phone;
using Quiverhall.Phone.Adverts;

namespace FWSDK.Tests;

public sealed class HouseProviderTests : ProviderTest
{
    AndroidLinkPopupProvider StartPopup(string url)
    {
        (Remote["LINK_POPUP_TITLE"], Remote["LINK_POPUP_TEXT"], Remote["LINK_POPUP_URL"]) = ("New!", "Try it", url);
        // The three texts are put in Remote first, so that they are in place when the SDK and the
        // popup start.
        StartSdk();
        var popup = Start<AndroidLinkPopupProvider>();
        popup.EndOfAdEvent += Hear("ended");
        return popup;
    }

    /// <summary>
    /// Only http and https addresses are opened. For the others the button still ends the advert,
    /// so whoever waits for the end is not left waiting.
    /// </summary>
    [IsolatedTheory]
    [InlineData("https://games.example/bows", true)]
    [InlineData("http://games.example/bows", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("market://details?id=bows", false)]
    [InlineData("javascript:alert(1)", false)]
    public void TheLinkPopupOpensWebAddressesOnlyAndEndsWithItsButton(string url, bool opens)
    {
        var popup = StartPopup(url);

        Assert.True(popup.ShowAd("DEFAULT"));
        Press("Get it now!");

        Assert.Equal(["ended"], Heard);
        Assert.Equal(opens, OpenedAddresses.Count == 1);
        Assert.True(popup.IsAdShowed);
    }

    [IsolatedFact]
    public void TheOverlayCameraKeepsHalfTheScreensHeightAndTakesItAgainTwoFramesAfterAChange()
    {
        var lens = SceneObject
            .Spawn("SolvaryCamera")
            .Add(new Quiverhall.Engine.Graphics.Camera { OrthographicSize = 1 });
        lens.Owner.Add<SolvaryCameraScript>();
        Step();
        Assert.Equal(Display.Height / 2, lens.OrthographicSize);

        // A change outlasts the settling, which is over after five seconds, until the script is asked again.
        Run(6);
        lens.OrthographicSize = 3;
        Step();
        Assert.Equal(3, lens.OrthographicSize);
        SolvaryCameraScript.RecalculateCameraSize();
        Step();
        // One step after the request is too early and the size is still 3; two steps more and half
        // the screen's height is back.
        Assert.Equal(3, lens.OrthographicSize);
        Step(2);
        Assert.Equal(Display.Height / 2, lens.OrthographicSize);
    }

    [IsolatedFact]
    public void TheLinkPopupWithoutItsThreeTextsNeverShowsButHearsAnyNoThanks()
    {
        var popup = StartPopup("");
        Assert.False(popup.ShowAd("DEFAULT"));

        // This popup is not the provider's own, which refused to show for want of an address, yet
        // its "No, thanks" button raises the provider's "ended".
        PluginManager.ShowPopup("Rate us", "Please", "No, thanks");
        Press("No, thanks");

        Assert.Equal(["ended"], Heard);
        Assert.False(Sheets.IsOpen);
    }

    [IsolatedFact]
    public void TheWallOpensItsPageAndEndsAFifthOfASecondLater()
    {
        Local["app_name"] = "quiverhall";
        StartSdk();
        var wall = Start<AndroidMerritagProvider>("archery");
        wall.FalseBackFromBackgroundEvent += Hear("false back");
        wall.EndOfAdEvent += Hear("ended");

        // The wall declines ordinary adverts and answers only ShowMoreGames. "false back" is
        // raised within that call and "ended" 0.2 seconds later.
        Assert.False(wall.ShowAd("DEFAULT"));
        Assert.True(wall.ShowMoreGames("DEFAULT"));
        Assert.Equal(["false back"], Heard);
        Run(0.3f);

        Assert.Equal(["false back", "ended"], Heard);
        // The key given to Start becomes the last part of the path, and app_name becomes the
        // source.
        Assert.EndsWith("/sdk/more-games/archery?source=quiverhall", Assert.Single(OpenedAddresses).ToString());
    }

    [IsolatedFact]
    public void TwoAdBuddizShowsEndOnceAtTheFirstDeadline()
    {
        StartSdk();
        var network = Start<AndroidAdbuddizProvider>();
        network.EndOfAdEvent += Hear("ended");

        network.ShowAd("DEFAULT");
        Run(2);
        network.ShowMoreGames("DEFAULT");
        Run(2.9f);
        // Shows were asked for at 0 and 2 seconds. At 4.9 nothing has ended, at 5.1 the first
        // deadline ends both, and at 8.1, past the second deadline at 7, nothing has been added.
        Assert.Empty(Heard);
        Assert.True(network.IsAdShowed);
        Run(0.2f);
        Assert.Equal(["ended"], Heard);
        Run(3);

        Assert.Equal(["ended"], Heard);
    }

    [IsolatedFact]
    public void AFailedAmazonLoadLetsTheNextOneBeAskedFor()
    {
        StartSdk();
        var network = Start<AmazonAdsProvider>("key");
        network.AdFailEvent += Hear("failed");
        network.BannerIsNotShownEvent += Hear("banner not shown");
        Faults.FailNext(AdvertSimulator.Load, subject: "AZ");

        network.CacheInterstitial("DEFAULT");
        Run(1);
        // One failed interstitial load raises both reports, since the banner's handler hears it
        // too.
        Assert.Equal(["failed", "banner not shown"], Heard);
        // Refused, but this call also asks for the second load; without it the wait below would
        // not finish.
        Assert.False(network.ShowAd("DEFAULT"));
        RunUntil(network.IsInterstitialCached);

        Assert.Equal(2, Journal.Of(AdvertSimulator.Load).Count);
    }

    [IsolatedFact]
    public void ASecondAmazonBannerTakesTheFirstDownAndIsReportedNotShown()
    {
        StartSdk();
        var network = Start<AmazonAdsProvider>("key");
        network.BannerIsNotShownEvent += Hear("banner not shown");

        Assert.True(network.ShowBanner(BannerPosition.up_left));
        // The second call is refused and costs the first banner as well, which is reported only
        // after the call. The journal keeps a single banner, and up_left was placed at the top
        // centre.
        Assert.False(network.ShowBanner(BannerPosition.bottom_right));
        Assert.Empty(Heard);
        Run(1);

        Assert.Equal(["banner not shown"], Heard);
        Assert.Equal([AmazonMobileAds.AutomaticSize], Subjects("amazonAds.banner"));
        Assert.Equal(AmazonMobileAds.TopCenter, Journal.Of("amazonAds.banner")[0].Details[1]);
    }
}
