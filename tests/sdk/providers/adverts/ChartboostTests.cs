/*
 * Checks the Chartboost adapter and the cross-promotion provider that plays its videos through it.
 * StartChartboost starts the SDK and the adapter and records its events in Heard; Watch takes one
 * video from request to its last button. Loads are read from the journal, with those made during
 * the start skipped by count. Rewards come from static settings on ChartboostClient, so a change
 * there holds for the videos that follow until it is set again.
 */
using Quiverhall.Phone;
using Quiverhall.Phone.Adverts;

namespace FWSDK.Tests;

public sealed class ChartboostTests : ProviderTest
{
    ChartBoostProvider StartChartboost()
    {
        StartSdk();
        var provider = Start<ChartBoostProvider>("app", "signature");
        provider.EndOfAdEvent += Hear("ended");
        provider.AdFailEvent += Hear("failed");
        provider.VideoWatchedWithSuccessEvent += points => Heard.Add($"paid {points}");
        provider.VideoWatchingCaneceledEvent += Hear("cancelled");
        return provider;
    }

    [IsolatedFact]
    public void ALocationAskedBeforeItEverLoadedIsShownWhenItLoadsAndEndsWithItsClose()
    {
        var provider = StartChartboost();

        // Nothing has been loaded for "Shop", yet the show is accepted and waits for its load.
        Assert.True(provider.ShowAdWithLocation("Shop"));
        Press("Close");

        Assert.Equal(["ended"], Heard);
        Assert.False(provider.IsAdShowed);
    }

    [IsolatedFact]
    public void AnInterstitialAskedBeforeItLoadedFailsWithoutAnEndWhenTheLoadFails()
    {
        // Set before the start, so that loads made while starting fail too and nothing is cached
        // when ShowAd is called.
        Faults.FailAlways(AdvertSimulator.Load, "CB");
        var provider = StartChartboost();
        Run(1);
        Assert.False(provider.IsInterstitialCached());

        Assert.True(provider.ShowAd("DEFAULT"));
        Run(1);

        // The accepted show ends in "failed" alone. An "ended" beside it would report the same
        // show twice.
        Assert.Equal(["failed"], Heard);
    }

    [IsolatedFact]
    public void AVideoPaysTheNetworksRewardAndALateRewardDoesNotPayForTheNextVideo()
    {
        var provider = StartChartboost();
        ChartboostClient.Reward = 5;
        ChartboostClient.LateRewards = true;

        // Watched to the end, but its reward is late, so it counts as cancelled. The next video is
        // skipped, and the late reward must not turn that into a payment; only the third pays the
        // 5 set above.
        Watch(provider, toTheEnd: true);
        ChartboostClient.LateRewards = false;
        Watch(provider, toTheEnd: false);
        Watch(provider, toTheEnd: true);

        Assert.Equal(["cancelled", "cancelled", "paid 5"], Heard);
    }

    [IsolatedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACrossPromotionVideoPlaysThroughTheAdapterOnItsOwnLocationWhicheverStartsFirst(bool adapterFirst)
    {
        CPChartBoostProvider promotion;
        if (adapterFirst)
        {
            StartChartboost();
            promotion = Start<CPChartBoostProvider>();
        }
        else
        {
            promotion = Start<CPChartBoostProvider>();
            StartChartboost();
        }
        // Counted after both providers have started, so that only the load asked for by the
        // promotion is compared below.
        int before = Journal.Of(AdvertSimulator.Load).Count;

        promotion.CacheVideo("default");
        RunUntil(promotion.IsVideoAvailable);
        promotion.ShowVideoForCoin("default");
        Run(AdvertSimulator.VideoSeconds + 0.5f);
        Press("Collect reward");

        Assert.Equal(["CrossPromo"], Journal.Of(AdvertSimulator.Load).Skip(before).Select(entry => entry.Details[2]));
        // Heard is filled by the adapter's events, so a payment here shows that the promotion's
        // video ran through the adapter.
        Assert.Contains(Heard, heard => heard.StartsWith("paid", StringComparison.Ordinal));
    }

    void Watch(ChartBoostProvider provider, bool toTheEnd)
    {
        provider.CacheVideo("default");
        RunUntil(provider.IsVideoAvailable);
        provider.ShowVideoForCoin("default");
        if (toTheEnd)
        {
            Run(AdvertSimulator.VideoSeconds + 0.5f);
            Press("Collect reward");
        }
        else
            Press("Skip without reward");
    }

    [IsolatedFact]
    public void PlacementVideoRequestsAreSpacedWhateverThePlacement()
    {
        var provider = StartChartboost();
        Faults.FailAlways(AdvertSimulator.Load, "CB");
        int before = Journal.Of(AdvertSimulator.Load).Count;

        provider.CacheVideo("default", "Shop");
        Run(10);
        provider.CacheVideo("default", "Home");
        Run(21);
        // At 31 seconds this request goes out, while the one at 10 did not, although it named
        // another placement than the first. The wait is shared, so "Home" is loaded once.
        provider.CacheVideo("default", "Home");

        Assert.Equal(["Shop", "Home"], Journal.Of(AdvertSimulator.Load).Skip(before).Select(entry => entry.Details[2]));
    }
}
