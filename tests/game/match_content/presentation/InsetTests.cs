/*
 * Checks how a footer and a padded banner are placed on a page window that has been shrunk to the
 * safe area. The constructor sets the inset screen, ShowPage then starts the UI and shows the
 * page, and each test adds its component and steps once before reading the layout. The last test
 * sets a screen without insets instead and needs no page.
 */
using IPhoneXFixes.UI;
using Keystane;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using UI.Controls;

namespace Quiverhall.Game.Tests;

/// <summary>On a screen whose windows are inset, elements reach out into the insets as far as their caps allow.</summary>
public class InsetTests : FrameworkTest
{
    public InsetTests() =>
        Configure("""{"UI": {"safeAreaProportions": 0.25, "mainCanvas": {"referenceResolutionHeight": 1520}}}""");

    /// <summary>
    /// Registers a page under the key that the footer's windowName refers to, and asserts that the
    /// UI really shrank, so a test can't pass on a screen without insets.
    /// </summary>
    FreeWindow ShowPage()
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
        return page;
    }

    /// <summary>
    /// The footer's y is replaced, not shifted: from 20 it goes to minus the offset, but no lower
    /// than half of the 300 below, so 400 gives -150. Its x stays 40.
    /// </summary>
    [IsolatedTheory]
    [InlineData(100, -100)]
    [InlineData(400, -150)]
    public void AFooterMovesDownIntoHalfTheBottomInsetAtMost(float offset, float y)
    {
        FreeWindow page = ShowPage();
        var footer = new RectObject("footer") { AnchoredPosition = new(40, 20) };
        page.Owner.With(footer);
        footer.Add(
            new FooterPositionAdjuster
            {
                rectTransform = footer,
                windowName = "page",
                offset = offset,
            }
        );
        Step();

        Assert.Equal(new Vector2(40, y), footer.AnchoredPosition);
    }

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
        FreeWindow page = ShowPage();

        var banner = new RectObject("banner") { SizeDelta = new(300) };
        page.Owner.With(banner);
        banner.Add(new OffsetOnIPhoneX { verticalPadding = new(capAbove, capBelow) });
        Step();

        // Four fifths of the insets are 80 and 240, so caps of 60 and 300 give 60 and 240. The
        // anchors end up stretched over the parent, and the component is gone after the step.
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
        // Replaces the constructor's settings, so it has to come before StartCore.
        Configure("""{"UI": {"safeAreaProportions": 0, "mainCanvas": {"referenceResolutionHeight": 1920}}}""");
        StartCore(typeof(UIService));
        var banner = RectObject.Spawn("banner");
        banner.SizeDelta = new(300);
        banner.Add(new OffsetOnIPhoneX { verticalPadding = new(60, 60) });
        Step();

        // The component goes here too, though the size stays 300.
        Assert.Equal((new Vector2(300), false), (banner.SizeDelta, banner.Get<OffsetOnIPhoneX>() is not null));
    }
}
