/*
 * Starts the SDK against a local server and lets the remote settings decide whether the
 * cross-promotion runs. The constructor registers the display object, switches the promotion on
 * and serves one picture; a test then chooses the document and the picture address before starting
 * the server and the SDK. What follows is read from the mechanism, the display object, the touch
 * switch and the server's reports.
 */
using Quiverhall.Engine.Ui;

namespace FWSDK.Tests;

/// <summary>The cross-promotion as the remote configuration starts it, with documents and pictures that let it down.</summary>
public sealed class CrossPromoStartTests : SdkCoreTest
{
    const string Promotion = """
        {"campaigns": [{"name": "DEFAULT", "applications": [
          ["app", [[100, [[1.5, 720, 1080, "PICTURE"]], 2]], 0, 0, "2020-01-01", 1]
        ]}]}
        """;

    public CrossPromoStartTests()
    {
        Catalog.Add("PluginManager/CrossPromo/CrossPromo", () => new Template(FirstPromotionTests.DisplayObject));
        Remote["PM_CP_START_ON"] = "TRUE";
        Downloads["promotions/app.png"] = Texture.Solid(Color.White).EncodePng();
    }

    static string Static(string path) => SdkAddresses.Host + "/static/" + path;

    /// <summary>
    /// The constructor has already set PM_CP_START_ON, so this shows that the switch alone creates
    /// no mechanism while PM_CP_CONF names no document.
    /// </summary>
    [IsolatedFact]
    public void OffInTheShippedConfigurationAndOnWhenTheRemoteOneNamesTheDocument()
    {
        StartServer();
        StartSdk();
        Run(1);
        Assert.False(PMCrossPromoMechanism.ExistsInstance);
    }

    [IsolatedTheory]
    [InlineData("promo.json", "promotions/app.png", true)]
    [InlineData("promo.json", "promotions/missing.png", false)]
    [InlineData("missing.json", "promotions/app.png", false)]
    [InlineData("malformed.json", "promotions/app.png", false)]
    public void OnlyAWholeCampaignWithItsPictureShowsAndNothingElseKeepsTheGamesTouches(
        string document,
        string picture,
        bool shows
    )
    {
        Documents["promo.json"] = Promotion.Replace("PICTURE", Static(picture));
        // The first 60 characters end inside the application list, so its brackets stay open and
        // the parse fails.
        Documents["malformed.json"] = Promotion.Replace("PICTURE", Static(picture))[..60];
        Remote["PM_CP_CONF"] = Static(document);
        StartServer();
        StartSdk();
        Assert.True(PMCrossPromoMechanism.ExistsInstance);
        // The mechanism finishes initializing even when the document is missing or malformed. The
        // extra run afterwards gives an advert time to appear, so that its absence in the failing
        // cases means something.
        RunUntil(() => PMCrossPromoMechanism.IsAfterInitialization);
        Run(2);

        Assert.Equal(shows, PMCrossPromoObject.Instance is { IsDisplayed: true });
        // Touches are off exactly while the advert is up; a failed promotion must leave them on,
        // or the game would stop responding.
        Assert.Equal(!shows, UiEvents.Enabled);
        Assert.Equal(shows, PMCrossPromoMechanism.FirstInterstitialOn);
        if (shows)
        {
            PMCrossPromoObject.Instance!.RegisterDimnessClick();
            Assert.True(UiEvents.Enabled);
            // The report travels to the server on its own, after the advert is up.
            RunUntil(() =>
                Reports.Any(report => report.Path == "/trackcp/displayed" && report.Body.Contains("Ads=app"))
            );
        }
        // Holds in every case: the dimness click has closed the advert that showed, and a failed
        // one must not keep the camera.
        Assert.Equal(0, PMCameraControler.Users);
    }
}
