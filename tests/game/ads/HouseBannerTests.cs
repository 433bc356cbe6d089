/*
 * Exercises the house adverts through their provider and the shared SolvaryBanner overlay, in a
 * real scene with a camera. StartHouseAdverts must run first, since Overlay asserts that the
 * banner instance exists. The provider's events are collected in heard, which shows which actions
 * report back and in what order.
 */
using FWSDK;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests.Ads;

public class HouseBannerTests : ScreenTest
{
    readonly List<string> heard = [];

    SolvaryAdsProvider StartHouseAdverts()
    {
        Scenes.Load("Bundles/arena_meadow/Meadow");
        LookFrom(new(0, 1.7f, 0), at: new(0, 1.5f, 30), fieldOfView: 50);
        var provider = SceneObject.Spawn(nameof(SolvaryAdsProvider)).Add<SolvaryAdsProvider>();
        provider.Initialize(null, []);
        provider.EndOfAdEvent += () => heard.Add("ended");
        provider.BannerHideEvent += () => heard.Add("hidden");
        Run(0.5f);
        return provider;
    }

    static SolvaryBanner Overlay => Assert.IsType<SolvaryBanner>(SolvaryBanner.Instance);

    /// <summary>
    /// Projects a world position and drops its depth. The var pattern matches whatever it is given,
    /// so it only names the result and the default branch isn't taken.
    /// </summary>
    static Vector2 OnScreen(SceneObject item) =>
        Overlay.SolvaryCamera.WorldToScreen(item.Position) is var point ? new(point.X, point.Y) : default;

    [IsolatedFact]
    public void TheHouseBannersDrawInTheirPlacesAndCloseWhenTouched()
    {
        var provider = StartHouseAdverts();
        Assert.False(Overlay.SolvaryFullScreenBanner.IsActive);

        Assert.True(provider.ShowAd("DEFAULT"));
        Step();
        Tap(OnScreen(Overlay.SolvaryCloseButton));
        Assert.Equal(["ended"], heard);
        Assert.False(Overlay.SolvaryFullScreenBanner.IsActive);

        provider.ShowBanner(BannerPosition.bottom_center);
        Step();
        var bottom = OnScreen(Overlay.SolvarySmallBannerTopLeftPoint);
        provider.ShowBanner(BannerPosition.up_center);
        Step();
        var top = OnScreen(Overlay.SolvarySmallBannerTopLeftPoint);

        // Screen Y grows upwards: the bottom banner's top edge lies within the lowest tenth, and
        // the top banner's within the highest hundredth.
        Assert.True(bottom.Y < Display.Height * 0.1f, $"The bottom banner stands at {bottom}.");
        Assert.True(top.Y > Display.Height * 0.99f, $"The top banner stands at {top}.");
        // Starting from the banner's top left corner, this goes 40% of the screen width to the
        // right and 20 units down, to land inside it.
        Tap(top + new Vector2(Display.Width * 0.4f, -20));
        Assert.False(Overlay.SolvarySmallBannerTopLeftPoint.IsActive);
        Assert.Equal(["ended"], heard);
        // The touch closed the small banner without an event, so heard is unchanged until
        // HideBanner, which still returns true and adds "hidden".
        Assert.True(provider.HideBanner());
        Assert.Equal(["ended", "hidden"], heard);
    }

    [IsolatedFact]
    public void TheSequencePerformsItsEntriesInTurnAndWraps()
    {
        StartHouseAdverts();
        // The text has 15 entries, so 15 calls go through it once. The sixteenth performs the
        // first entry again, which leaves the position at 1 and raises the full-screen count from
        // 6 to 7. The other sequence has the same text but must stay at 0.
        Overlay.mainMenuSeqString = Overlay.moreScreenSeqString = "122333444455555";
        Overlay.UpdateSequences();

        for (int call = 0; call < 15; call++)
            Overlay.SeqAction(SolvaryBanner.SEQ_TYPE.MAIN_MENU);
        Assert.Equal(6, Overlay.fullscreenCounter);
        Assert.Equal(0, Overlay.moreScreenSeqPos);
        Overlay.SeqAction(SolvaryBanner.SEQ_TYPE.MAIN_MENU);

        Assert.Equal(1, Overlay.mainMenuSeqPos);
        Assert.Equal(7, Overlay.fullscreenCounter);
    }
}
