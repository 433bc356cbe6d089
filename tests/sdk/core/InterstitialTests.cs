/*
 * Checks how full-screen adverts are chosen, held back, replaced on failure and reported. A test
 * fills Remote, starts the SDK with named scripted providers, asks through PluginManager and then
 * plays the provider's part with EndAd, FailAd or HasFill. Calls records what reached the
 * providers and Outcomes what the game was told, so comparing both shows skipped providers as well
 * as doubled or missing reports.
 */
using static FWSDK.Tests.ScriptedNetwork;

namespace FWSDK.Tests;

public sealed class InterstitialTests : SdkCoreTest
{
    /// <summary>
    /// Runs before each test, so the sequence is in place when the SDK starts; a test may still
    /// overwrite it.
    /// </summary>
    public InterstitialTests() => Remote["AD_SEQUENCE"] = "A;B;C";

    [IsolatedFact]
    public void RotatesThroughTheSequenceNoSoonerThanTheDelayAllows()
    {
        StartSdk("A", "B", "C");
        Running("B").HasFill = false;

        PluginManager.ShowAdIfPossible();
        Assert.True(PluginManager.IsAdVisible());
        Running("A").EndAd();
        Run(4.9f);
        // At 4.9 seconds the request is turned down with "ad failed" and reaches no provider. At
        // 5.1 seconds the turn is B's, which has no fill, so C shows and B's miss isn't reported.
        PluginManager.ShowAdIfPossible();
        Run(0.2f);
        PluginManager.ShowAdIfPossible();

        Assert.Equal(["ad ended", "ad failed"], Outcomes);
        Assert.Equal(["A ad default", "B ad default", "C ad default"], Calls);
        Assert.Equal("C", PlatformPluginManager.LastAd.Name);
    }

    [IsolatedFact]
    public void FailsOnceWhenNobodyAccepts()
    {
        StartSdk("A", "B", "C");
        Running("A").HasFill = Running("B").HasFill = Running("C").HasFill = false;
        PluginManager.ShowAdIfPossible();
        // A reports a failure for an advert that nobody accepted; the game must still hear of one
        // failure only.
        Running("A").FailAd();

        // The search goes past the end of the sequence, starts over at A and stops after five
        // calls.
        Assert.Equal("ABCAB", string.Concat(Calls.Select(call => call[0])));
        Assert.Equal(["ad failed"], Outcomes);
    }

    /// <summary>
    /// With both parameters empty, A falls back to SA. With "FALSE" and a sequence, A is followed
    /// by B alone, and with "FALSE" and no sequence by CB and then RM.
    /// </summary>
    [IsolatedTheory]
    [InlineData("", "", "A SA")]
    [InlineData("FALSE", "B;C", "A B")]
    [InlineData("FALSE", "", "A CB RM")]
    public void AFailedAdvertGetsItsFallbacksAndThenOneFailure(
        string saveWithCrossPromo,
        string saveSequence,
        string tried
    )
    {
        Remote["PM_SAVE_CP"] = saveWithCrossPromo;
        Remote["SAVE_ADS_SEQUENCE"] = saveSequence;
        StartSdk("A", "B", "C", "SA", "CB", "RM");

        PluginManager.ShowAdIfPossible();
        // Each advert that comes up is failed in turn until none is left; the limit of ten calls
        // keeps an endless chain of fallbacks from hanging the test.
        while (PluginManager.IsAdVisible() && Calls.Count < 10)
            Running(PlatformPluginManager.LastAd.Name).FailAd();

        Assert.Equal(tried, string.Join(' ', Calls.Select(call => call.Split(' ')[0])));
        Assert.Equal(["ad failed"], Outcomes);
    }

    [IsolatedFact]
    public void NoFallbackInterruptsAMatch()
    {
        StartSdk("A", "SA");
        PluginManager.ShowAdIfPossible();
        // The match begins while A's advert is up, so its failure is reported at once and SA,
        // though started, isn't called.
        PluginManager.SetGameState(PMGameState.gameplay);
        Running("A").FailAd();

        Assert.Equal(["A ad default"], Calls);
        Assert.Equal(["ad failed"], Outcomes);
    }

    [IsolatedFact]
    public void CachesTwoAtATimeAndRestsAProviderThatNeverDelivers()
    {
        Remote["AD_VARIANT_MENU"] = "A;B;C";
        StartSdk("A", "B", "C");
        Running("A").HasFill = Running("C").HasFill = false;

        for (int i = 0; i < 3; i++)
            PluginManager.CacheAdWithVariant("MENU");
        Run(15.1f);
        PluginManager.CacheAdWithVariant("MENU");
        PluginManager.ShowCachedAdWithVariant("MENU");

        // B has fill and gets no cache call. A is asked twice, then left out in favour of C, and
        // asked again once 15.1 seconds have passed; the show then goes to B.
        Assert.Equal(["A cache ad", "A cache ad", "C cache ad", "A cache ad", "B ad MENU"], Calls);
    }

    [IsolatedFact]
    public void EachGateRuleHoldsBackItsOwnKindsOfAdvert()
    {
        StartSdk();
        string Allowed() =>
            string.Join(
                ' ',
                new[] { PMFunctionality.interestitials, PMFunctionality.videos, PMFunctionality.more_games }.Where(
                    kind => Platform.Gate.IsShowingAdsPossible(kind)
                )
            );
        // Applies a copy of Remote with one key changed, so each rule is tested alone and doesn't
        // carry over to the next step.
        string AllowedWith(string key, string value)
        {
            PluginManager.RefreshConfig(new Dictionary<string, string>(Remote) { [key] = value });
            return Allowed();
        }

        Assert.Equal("videos more_games", AllowedWith("PM_DELAY_BEFORE_FIRST_AD", "20"));
        Run(20f);
        Assert.Equal("videos more_games", AllowedWith("DELAY_BEFORE_FIRST_AD_IN_FIRST_SESSION", "30"));
        // The delays count from the start of the session: 20 seconds have passed already, and
        // these 10 complete the 30.
        Run(10f);
        Assert.Equal("videos more_games", AllowedWith("PM_NO_ADS_IN_FIRST_RUN", "TRUE"));
        Lifecycle.SetPaused(true);
        // The configuration is unchanged since the line before; the pause alone ends the hold on
        // interstitials.
        Assert.Equal("interestitials videos more_games", Allowed());
        Assert.Equal("interestitials more_games", AllowedWith("ACTUAL_VERSION_ON_APPSTORE", "0.9"));
        Assert.Equal("interestitials videos more_games", AllowedWith("ENABLE_VIDEO", "true"));

        PluginManager.BlockAllAds();
        Assert.Equal("more_games", Allowed());
        PluginManager.UnlockAllAds();
        PluginManager.BlockAdsAfterBuyingInapp();
        Assert.Equal("videos more_games", Allowed());
        Network.IsReachable = false;
        Assert.Equal("", Allowed());
    }

    [IsolatedFact]
    public void APurchaseUnderAnAdvertFailsInsteadOfHangingAndBlockingKillsTheAdvert()
    {
        // Purchase failures go into the same list as advert outcomes, so their order is checked
        // too: the purchase fails first, and blocking then ends the advert.
        PluginManager.Store.PurchaseFailed += key => Outcomes.Add($"{key} failed");
        StartSdk("A");
        PluginManager.ShowAdIfPossible();
        PluginManager.Store.BuyInapp("gems", isConsumable: true);
        PluginManager.BlockAllAds();

        Assert.Equal(["gems failed", "ad ended"], Outcomes);
    }

    [IsolatedFact]
    public void AnEmptyEntryShowsNothingAndEndsWithTheFrameAndItsBannerOnlyMarksItself()
    {
        Remote["AD_SEQUENCE"] = "Empty";
        Remote["BANNER_SEQUENCE"] = "Empty";
        StartSdk();
        PluginManager.ShowAdIfPossible();
        Assert.Empty(Outcomes);
        // The end is reported in the next frame and not inside the call, which is why Outcomes is
        // still empty before it.
        Step(1);
        Assert.Equal(["ad ended"], Outcomes);
        Assert.False(Platform.IsScreenTaken);

        var empty = Assert.IsType<EmptyAdProvider>(Platform.Providers["Empty"]);
        PluginManager.ShowBanner();
        Run(1f);
        Assert.True(empty.IsBannerShowed);
        PluginManager.HideBanner();
        Run(1f);
        Assert.False(empty.IsBannerShowed);
        Assert.Equal(["ad ended"], Outcomes);
    }

    [IsolatedFact]
    public void MoreGamesHoldsTheScreenUntilItsSilentEnd()
    {
        Remote["MORE_GAMES_SEQUENCE"] = "B";
        StartSdk("B");
        PluginManager.ShowMoreGames();
        // The second request comes while the first holds the screen and must not reach the
        // provider.
        PluginManager.ShowMoreGames();
        Running("B").EndMoreGames();

        Assert.Equal(["B more games"], Calls);
        Assert.False(PluginManager.IsAdVisible());
        Assert.Empty(Outcomes);
    }
}
