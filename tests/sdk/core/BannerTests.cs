/*
 * Follows a banner through scripted providers: rotation, making way for a video, retries and
 * blocking. Tests fill Remote before StartSdk, then drive PluginManager and let time run. Calls
 * lists what the providers were asked to show, and Running gives one of them to fail or inspect.
 */
using static FWSDK.Tests.ScriptedNetwork;

namespace FWSDK.Tests;

public sealed class BannerTests : SdkCoreTest
{
    public BannerTests() => Remote["BANNER_SEQUENCE"] = "A;B";

    [IsolatedFact]
    public void RotatesOutsideMatchesUntilItIsHidden()
    {
        Remote["PM_BANNER_SEQUENCE_DELAY"] = "10";
        StartSdk("A", "B");
        // An unknown variant falls back to BANNER_SEQUENCE.
        PluginManager.ShowBannerWithVariant("unknown", BannerPosition.up_left);
        PluginManager.SetGameState(PMGameState.gameplay);
        // Longer than the delay of 10, yet A stays, because rotation waits during gameplay.
        Run(15f);
        Assert.True(Running("A").IsBannerShowed);

        PluginManager.SetGameState(PMGameState.main_menu);
        // The delay is already over, so B follows within a second of leaving the match.
        Run(1f);
        PluginManager.HideBanner();
        Run(15f);
        Assert.Equal(["A banner up_left", "B banner up_left"], Calls);
        Assert.False(Running("A").IsBannerShowed || Running("B").IsBannerShowed);
    }

    [IsolatedFact]
    public void StepsAsideForAVideoAndComesBack()
    {
        Remote["BANNER_SEQUENCE"] = "A";
        Remote["VIDEO_VARIANT_default"] = "B";
        StartSdk("A", "B");
        PluginManager.ShowBanner();
        PluginManager.ShowVideoForCoin("default");
        Run(2f);
        Assert.False(Running("A").IsBannerShowed);

        Running("B").CancelVideo();
        // No time runs in between: the banner returns as soon as the video ends.
        Assert.True(Running("A").IsBannerShowed);
    }

    [IsolatedFact]
    public void RetriesAFailureAndThenRestsTheProvider()
    {
        Remote["BANNER_SEQUENCE"] = "A";
        StartSdk("A");
        PluginManager.ShowBanner();
        Running("A").FailBanner();
        Run(1f);
        Running("A").FailBanner();
        // The first failure was retried within a second. The second makes A rest: nothing in 14
        // seconds, a new try within 16.
        Run(14f);
        Assert.Equal(2, Calls.Count);

        Run(2f);
        Assert.True(Running("A").IsBannerShowed);
    }

    [IsolatedFact]
    public void ARetryWithoutAnyDelayStillWaitsForTheNextFrame()
    {
        // With no delay and adverts blocked, a retry made at once would repeat without end inside
        // one frame.
        Remote["PM_BANNER_TRY_AGAIN_TIME"] = "0";
        StartSdk("A", "B");
        PluginManager.BlockAllAds();
        PluginManager.ShowBanner();
        Step(3);
        Assert.Empty(Calls);

        PluginManager.UnlockAllAds();
        Step(2);
        Assert.Equal(["A banner bottom_center"], Calls);
    }
}
