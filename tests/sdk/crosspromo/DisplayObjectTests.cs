/*
 * Checks where the display object puts its picture, cross and dimmed background, and which
 * requests it refuses. Display starts the SDK, spawns the overlay camera and returns an
 * initialized object whose events go into the heard list. The tests then call its Show methods
 * directly with blank textures, so no server, campaign or download takes part. Expected positions
 * are in camera units on a screen 1080 wide and 1920 high, with the origin in the centre.
 */
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;

namespace FWSDK.Tests;

/// <summary>The cross-promotion's display object laid out in front of an overlay camera of half the screen's height.</summary>
public sealed class DisplayObjectTests : SdkCoreTest
{
    readonly List<string> heard = [];

    /// <summary>
    /// The camera is spawned before Initialize is called. An orthographic size of 960 is half the
    /// visible height, which gives 1920 units from bottom to top. Set remote values before calling
    /// this, because it also starts the SDK.
    /// </summary>
    PMCrossPromoObject Display()
    {
        StartSdk();
        var camera = SceneObject.Spawn("SolvaryCamera");
        camera.Add(
            new Camera
            {
                IsOrthographic = true,
                OrthographicSize = 960,
                Near = 0.1f,
                Far = 20,
            }
        );
        var display = SceneObject
            .Spawn("Host")
            .With(FirstPromotionTests.DisplayObject())
            .Children[0]
            .Require<PMCrossPromoObject>();
        display.Initialize();
        display.InterstitialFailEvent += (_, _) => heard.Add("interstitial refused");
        display.BannerFailEvent += (_, _) => heard.Add("banner refused");
        display.InterstitialCloseEvent += (_, _) => heard.Add("closed");
        return display;
    }

    static PMCrossPromoCreative Creative(PMCrossPromoCreativeType type) => new(new() { appId = "app" }, 1, "", type);

    /// <summary>
    /// The layout tests depend on the size alone, so the texture is left unpainted.
    /// </summary>
    static Texture Picture(int width, int height) => new(width, height);

    [IsolatedFact]
    public void AFramedInterstitialOfTheScreensProportionsTakesThreeQuartersWithItsCrossOnTheCorner()
    {
        var display = Display();
        display.ShowInterstitial(Creative(PMCrossPromoCreativeType.rect), "DEFAULT", Picture(1080, 1920));
        var creative = display.getItCollider.Owner;
        // Three quarters of 1080 by 1920 is 810 by 1440. The cross sits at half of that, (405,
        // 720), which is the upper right corner of a centred picture.
        Assert.Equal(new Vector3(810, 1440, 1), creative.LocalScale);
        Assert.Equal(new Vector2(405, 720), display.closeCollider.Owner.LocalPosition.XY);
        Assert.Equal(new Vector3(1080, 1920, 1), display.dimnessCollider.Owner.LocalScale);
        Assert.Equal(1, PMCameraControler.Users);

        // A second interstitial is refused while the first is up, and the first stays: the back
        // key then closes it, raising one close event and releasing the camera.
        display.ShowInterstitial(Creative(PMCrossPromoCreativeType.rect), "DEFAULT", Picture(600, 600));
        Assert.Equal(["interstitial refused"], heard);
        InputQueue.Press(Key.Back);
        Step(2);
        Assert.Equal(["interstitial refused", "closed"], heard);
        Assert.Equal(0, PMCameraControler.Users);
    }

    [IsolatedFact]
    public void ALandscapePictureIsRefusedOnThisPortraitScreenAndASquareOneIsNot()
    {
        var display = Display();
        display.ShowInterstitial(Creative(PMCrossPromoCreativeType.fullscreen), "DEFAULT", Picture(1000, 600));
        Assert.False(display.IsDisplayed);
        display.ShowInterstitial(Creative(PMCrossPromoCreativeType.fullscreen), "DEFAULT", Picture(600, 600));
        Assert.True(display.IsDisplayed);
        // The square picture's quad takes the size of the whole screen, not of the 600 by 600
        // texture.
        Assert.Equal(new Vector3(1080, 1920, 1), display.getItCollider.Owner.LocalScale);
        Assert.Equal(["interstitial refused"], heard);
    }

    [IsolatedFact]
    public void ALowBannerSpansTheWidthOnTheBottomEdgeAndAReloadReplacesIt()
    {
        var display = Display();
        display.ShowBanner(Creative(PMCrossPromoCreativeType.banner), "DEFAULT", Picture(1080, 100), false);
        var banner = display.getItCollider.Owner;
        Assert.Equal(1080, banner.LocalScale.X, 2);
        // The banner is 100 high, so its centre lies 50 above the bottom edge at -960, that is at
        // -910.
        Assert.Equal(-960 + 50, banner.LocalPosition.Y, 2);
        Assert.Equal(Vector3.Zero, display.closeCollider.Owner.LocalScale);

        // With true as the last argument the new picture replaces the banner on display, using the
        // same scene object; with false the request is refused while a banner is up. The square
        // picture comes out at 192, a tenth of the screen's height.
        display.ShowBanner(Creative(PMCrossPromoCreativeType.banner), "DEFAULT", Picture(400, 400), true);
        Assert.Equal(new Vector3(192, 192, 1), banner.LocalScale);
        display.ShowBanner(Creative(PMCrossPromoCreativeType.banner), "DEFAULT", Picture(400, 400), false);
        Assert.Equal(["banner refused"], heard);
        // A banner's cross is scaled to zero, and even a click reported for it leaves the banner
        // up.
        display.RegisterRedCrossClick();
        Assert.True(display.IsDisplayed);
    }

    [IsolatedFact]
    public void AScreenAdAlignedRightStartsOnTheCentreLine()
    {
        var display = Display();
        var app = new PMCrossPromoApplication { appId = "app" };
        var screenAd = new PMCrossPromoScreenAd(
            app,
            1,
            "",
            PMCrossPromoCreativeType.screen_ad,
            (0, 0),
            0.5f,
            PMCrossPromoCreativeAligment.right
        );
        display.ShowScreenAd(screenAd, "DEFAULT", Picture(480, 960));
        var item = display.getItCollider.Owner;
        Assert.Equal(new Vector3(480, 960, 1), item.LocalScale);
        // The centre less half the width is the left edge. With a width of 480 the centre must be
        // at 240 for the edge to fall on 0.
        Assert.Equal(0, item.LocalPosition.X - item.LocalScale.X / 2, 2);
    }

    [IsolatedTheory]
    [InlineData("0.8", 0.8f)]
    [InlineData("1.7", 1f)]
    [InlineData("-0.2", 0f)]
    public void ARemoteDimnessIsClampedAndKeptForLaterRuns(string remote, float alpha)
    {
        Remote["PM_CP_DIMNESS"] = remote;
        var display = Display();
        display.ShowInterstitial(Creative(PMCrossPromoCreativeType.fullscreen), "DEFAULT", Picture(600, 600));
        // The clamp applies to the colour but not to what is stored: a remote 1.7 gives an alpha
        // of 1, while the preference keeps the text "1.7".
        Assert.Equal(alpha, display.dimnessCollider.Owner.Require<Renderer>().Material.Color.A, 3);
        Assert.Equal(remote, Preferences.GetString("PM_CP_DIMNESS", ""));
    }
}
