/*
 * Checks how OffsetOnIPhoneX stretches an element into the screen's insets and is then gone from
 * it. The UI configuration must be set before StartCore brings up the UIService; the inset case
 * then shows a window, adds a padded banner to it and steps a frame so that the component can act.
 */
using IPhoneXFixes.UI;
using Keystane;
using Keystane.UI;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Game.Tests;

/// <summary>On a screen whose windows are inset, an element reaches out into the insets as far as its caps allow.</summary>
public class NotchOffsetTests : FrameworkTest
{
    /// <summary>
    /// The reference height of 1520 and the insets of 100 and 300 add up to 1920; the proportion
    /// 0.25 is the upper inset's share of those 400 units.
    /// </summary>
    public NotchOffsetTests() =>
        Configure("""{"UI": {"safeAreaProportions": 0.25, "mainCanvas": {"referenceResolutionHeight": 1520}}}""");

    // The insets are 100 above and 300 below.
    [IsolatedTheory]
    [InlineData(60, 300, 60, 240)]
    [InlineData(200, 0, 80, 0)]
    public void AnElementReachesIntoTheInsetsUpToItsCapsOrFourFifthsOfTheInsets(
        float capAbove,
        float capBelow,
        float above,
        float below
    )
    {
        StartCore(typeof(UIService));
        Catalog.Replace(
            "page",
            () =>
            {
                var root = new RectObject("page");
                root.FillParent();
                root.Add<CanvasGroup>();
                root.Add<FreeWindow>().key = "page";
                return root;
            }
        );
        var page = Assert.IsType<FreeWindow>(Core.UI.LoadAndRegisterWindow("page"));
        page.ShowWithoutTransition();
        Step();
        Assert.True(Core.UI.IsShrankToSafeArea);

        // Four fifths of the insets are 80 and 240, so caps of 60 and 300 give 60 and 240, while
        // 200 and 0 give 80 and 0. The lower reach is negative in OffsetMin because it extends
        // below the parent's edge.
        var banner = new RectObject("banner") { SizeDelta = new(300) };
        page.Owner.With(banner);
        banner.Add(new OffsetOnIPhoneX { verticalPadding = new(capAbove, capBelow) });
        Step();

        Assert.Equal(
            (Vector2.Zero, Vector2.One, new Vector2(0, above), new Vector2(0, -below), false),
            (
                banner.AnchorMin,
                banner.AnchorMax,
                banner.OffsetMax,
                banner.OffsetMin,
                banner.Get<OffsetOnIPhoneX>() is not null
            )
        );
    }

    [IsolatedFact]
    public void OnAScreenThatInsetsNothingTheElementIsLeftAsItIs()
    {
        // Replaces the constructor's configuration before the core starts, leaving no inset to
        // reach into.
        Configure("""{"UI": {"safeAreaProportions": 0, "mainCanvas": {"referenceResolutionHeight": 1920}}}""");
        StartCore(typeof(UIService));
        var banner = RectObject.Spawn("banner");
        banner.SizeDelta = new(300);
        banner.Add(new OffsetOnIPhoneX { verticalPadding = new(60, 60) });
        Step();

        Assert.Equal((new Vector2(300), false), (banner.SizeDelta, banner.Get<OffsetOnIPhoneX>() is not null));
    }
}
