/*
 * Drives the mechanism's banner, screen advert and video calls against one parsed campaign set and
 * records the events in the heard list. StartMechanism brings up the server, the SDK and the
 * mechanism, attaches the handlers and then parses the campaigns. Banner and screen advert
 * pictures arrive by download, so the tests step the engine until the advert or its event appears.
 * Where no frame is run between a call and its check, the result has to come within the call
 * itself.
 */
using Quiverhall.Engine.Ui;

namespace FWSDK.Tests;

/// <summary>The promotion's banners, screen adverts and videos, drawn from campaigns whose pictures the local server serves.</summary>
public sealed class PromotionFormatTests : SdkCoreTest
{
    readonly List<string> heard = [];

    public PromotionFormatTests()
    {
        Downloads["promotions/banner.png"] = Texture.Solid(Color.White).EncodePng();
        Downloads["promotions/corner.png"] = Texture.Solid(Color.Black).EncodePng();
        Catalog.Add("PluginManager/CrossPromo/CrossPromo", () => new Template(FirstPromotionTests.DisplayObject));
    }

    const string Video = "https://videos.example.invalid/third.mp4";

    static string Static(string path) => SdkAddresses.Host + "/static/" + path;

    /// <summary>
    /// Null unless an advert is on display, so it serves both as a wait condition and as proof that
    /// nothing is up.
    /// </summary>
    static PMCrossPromoCreative? Shown =>
        PMCrossPromoObject.Instance is { IsDisplayed: true } display ? display.Creative : null;

    /// <summary>Two games with a banner each in "DEFAULT", and in "CORNER" one with a screen advert and a video.</summary>
    PMCrossPromoMechanism StartMechanism()
    {
        StartServer();
        StartSdk();
        PMCrossPromoMechanism.StartCrossPromoMechanism(null);
        var mechanism = PMCrossPromoMechanism.Instance ?? throw new InvalidOperationException("No mechanism");
        mechanism.BannerHideEvent += location => heard.Add("banner hidden " + location);
        mechanism.BannerFailEvent += location => heard.Add("banner failed " + location);
        mechanism.BannerCacheFinnishedEvent += location => heard.Add("banner cached " + location);
        mechanism.ScreenAdHideEvent += location => heard.Add("screen ad hidden " + location);
        mechanism.ScreenAdFailEvent += location => heard.Add("screen ad failed " + location);
        string banner = Static("promotions/banner.png");
        string corner = Static("promotions/corner.png");
        // Three dollar signs make three braces the mark for a value, which lets the JSON keep the
        // double closing braces that end the video entry.
        mechanism.ParseCrossPromoConfig(
            $$$"""
            {"campaigns": [
              {"name": "DEFAULT", "applications": [
                ["first", [[100, [[0.1, 1080, 108, "{{{banner}}}"]], 3]], 0, 0, "2020-01-01", 1],
                ["second", [[100, [[0.1, 1080, 108, "{{{banner}}}"]], 3]], 0, 0, "2020-01-01", 1]
              ]},
              {"name": "CORNER", "applications": [
                ["third", [[100, [[1, 192, 192, "{{{corner}}}"]], 4, 90, 10, 10, 3]], 0, 0, "2020-01-01", 1, "", "", null,
                  {"videoAds": {"list": [{"chance": 100, "videoURL": "{{{Video}}}", "videoDuration": 30, "videoExitTime": 5, "loop": "no"}]}}]
              ]}
            ]}
            """,
            initialConfig: true
        );
        PMCrossPromoMechanism.AfterFirstConfig = true;
        return mechanism;
    }

    [IsolatedFact]
    public void ABannerComesUpWhenItsPictureHasArrivedUnlessHiddenMeanwhileAndAPreparedOneAtOnce()
    {
        var mechanism = StartMechanism();

        mechanism.ShowBanner("DEFAULT");
        // No frame has run since the request, so the picture is still on its way. Hiding now
        // raises the hidden event and must also stop the banner from opening once the picture
        // arrives.
        mechanism.HideBanner();
        RunUntil(() => heard.Count > 0);
        Assert.Equal(["banner hidden DEFAULT"], heard);
        Assert.Null(Shown);

        mechanism.ShowBanner("DEFAULT");
        RunUntil(() => Shown is not null);
        Assert.Equal(PMCrossPromoCreativeType.banner, Shown?.Type);
        // The report travels to the server on its own, after the banner is up.
        RunUntil(() => Reports.Any(report => report.Path == "/trackcp/displayed" && report.Body.Contains("Type=bn")));
        mechanism.HideBanner();
        Assert.Null(Shown);

        // Once the banner is cached, showing it needs no frame: the display is checked directly
        // after the call.
        mechanism.CacheBanner("DEFAULT", "menu");
        RunUntil(() => mechanism.IsCachedBanner("DEFAULT"));
        mechanism.ShowBanner("DEFAULT");
        Assert.NotNull(Shown);

        mechanism.ShowBanner("NOWHERE");
        // The two hidden events belong to the banner that was hidden while loading and to the one
        // that was on screen. The unknown location fails under the name it was asked for.
        Assert.Equal(
            ["banner hidden DEFAULT", "banner hidden DEFAULT", "banner cached DEFAULT", "banner failed NOWHERE"],
            heard
        );
    }

    [IsolatedFact]
    public void AScreenAdvertTakesItsPlaceFromTheCampaignAndOneWithoutScreenAdvertsFails()
    {
        var mechanism = StartMechanism();

        // DEFAULT holds nothing but banners, so the failure comes at once, without a download.
        mechanism.ShowScreenAd("DEFAULT");
        Assert.Equal(["screen ad failed DEFAULT"], heard);

        mechanism.ShowScreenAd("CORNER");
        RunUntil(() => Shown is not null);
        Assert.Equal(PMCrossPromoCreativeType.screen_ad, Shown?.Type);
        Assert.Equal("third", Shown?.App.appId);

        // DEFAULT does have banners, as the test above shows, so this failure comes from the
        // screen advert holding the display. The advert is still there to be hidden afterwards.
        mechanism.ShowBanner("DEFAULT");
        RunUntil(() => heard.Count > 1);
        Assert.Equal("banner failed DEFAULT", heard[1]);

        mechanism.HideScreenAd();
        Assert.Null(Shown);
        Assert.Equal("screen ad hidden CORNER", heard[^1]);
    }

    [IsolatedFact]
    public void AVideoIsHandedToThePlayerFromItsCampaignAndOneWithoutVideosFailsWithTheVariant()
    {
        var mechanism = StartMechanism();
        // Success passes the app id, while both failure events pass the variant given by the
        // caller.
        mechanism.VideoCacheSucces += app => heard.Add("video cached " + app);
        mechanism.VideoCacheFailEvent += variant => heard.Add("video failed " + variant);
        mechanism.interstitialVideoCacheFailEvent += variant => heard.Add("interstitial video failed " + variant);

        mechanism.CacheVideo("DEFAULT", "coins");
        mechanism.CacheVideo("CORNER", "coins");
        // CORNER lists its video under videoAds, which does not serve an interstitial request, so
        // this one fails with its variant.
        mechanism.CacheInterstitialVideo("CORNER", "start");

        Assert.Equal(["video failed coins", "video cached third", "interstitial video failed start"], heard);
        // The numbers 30 and 5 from the JSON reach the player as text. The failed interstitial
        // request came later and has not replaced these values.
        Assert.Equal((Video, "30", "5", "no", "video"), CrossPromoAdsBinding.LastLoaded);
    }
}
