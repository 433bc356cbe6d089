/*
 * Shows that buying the item configured as the no-ads item blocks interstitials but not videos,
 * and that the block outlasts a relaunch. The constructor adds the advert settings to those of
 * EconomyTest. ShowInterstitial and PlayVideo turn the callbacks into return values by running
 * frames until an answer arrives.
 */
using Keystane;
using Keystane.Advertisements;
using Keystane.UI;

namespace Quiverhall.Game.Tests.App;

public class NoAdsTests : EconomyTest
{
    public NoAdsTests() =>
        Configure(
            """
            {"advertisements": {
              "noAdsStoreItem": "subscription",
              "interstitials": {"configs": [{"key": "pause", "pmVariant": "PAUSE", "interval": 1}]},
              "video": {"configs": [{"key": "overall", "pmVariant": "OVERALL"}]}
            }}
            """
        );

    static IAdvertsService Adverts => Core.Adverts;

    [IsolatedFact]
    public void BuyingTheNoAdsItemStopsInterstitialsForGoodButLeavesVideos()
    {
        // The subscription is the no-ads item here; its controller, which the game always runs, records its purchase.
        Launch(typeof(UIService), typeof(AdvertsService), typeof(Quiverhall.Game.Rewards.SubscriptionController));
        // An interstitial must show before the purchase, or the refusals afterwards would prove
        // nothing.
        Assert.True(ShowInterstitial());

        bool? bought = null;
        Store.TryItemPurchaseForRealMoney("subscription", (_, ok) => bought = ok);
        RunUntil(() => bought is not null);
        Assert.True(bought);
        Assert.Equal(1, Adverts.DisplayRestrictions.Value);
        Assert.False(ShowInterstitial());
        Assert.Equal(VideoPlaybackResult.Finished, PlayVideo());

        // Unlocking the item again must leave the restriction at 1 and not add to it.
        Store.UnlockStoreItem("subscription");
        Assert.Equal(1, Adverts.DisplayRestrictions.Value);
        Relaunch();
        Assert.Equal(1, Adverts.DisplayRestrictions.Value);
        Assert.False(ShowInterstitial());
        Assert.Equal(2, Logged.Count(entry => entry.Message == "BlockAdsAfterInapp"));
    }

    bool ShowInterstitial()
    {
        bool? shown = null;
        Adverts.Interstitials.Show("pause", wasShown => shown = wasShown);
        RunUntil(() => shown is not null);
        Run(3);
        return shown == true;
    }

    VideoPlaybackResult PlayVideo()
    {
        // Null stands for no answer yet, which keeps a late callback apart from every real
        // outcome.
        VideoPlaybackResult? result = null;
        Adverts.Videos.Show("overall", (_, outcome) => result = outcome);
        RunUntil(() => result is not null);
        Run(1);
        return result!.Value;
    }
}
