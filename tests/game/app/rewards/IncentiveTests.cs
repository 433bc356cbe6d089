/*
 * Checks rewards that reach the player outside normal play: redeemed codes, finished videos and
 * the preregistration gift. Each test starts a core with the economy modules, the interface and
 * the controller it needs, waits until the inventory and store are ready, and then compares
 * balances or labels with what the reward should give. Remote settings are passed to Configure
 * before the launch.
 */
using System.Globalization;
using Keystane;
using Keystane.TestPlugins;
using Quiverhall.Game.Rewards;

namespace Quiverhall.Game.Tests.App;

/// <summary>Redeemed codes, videos for currency and the social network's one-time rewards.</summary>
public class IncentiveTests : EconomyTest
{
    void LaunchWith(params Type[] modules)
    {
        StartCore([.. Economy, typeof(Keystane.UI.UIService), .. modules]);
        RunUntil(() => Inventory.IsDataLoaded && Store.State == Keystane.Store.StoreState.Idle);
    }

    [IsolatedTheory]
    [InlineData("coins")]
    [InlineData("Coins")]
    [InlineData("COINS")]
    public void A_redeemed_reward_name_is_found_under_turkish_rules_too(string name)
    {
        LaunchWith(typeof(RedeemController));
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
        try
        {
            long coins = Coins;
            long gems = Gems;
            Core.Require<RedeemController>().PluginManagerOnGetRewardSuccessEvent(name, 100);
            Core.Require<RedeemController>().PluginManagerOnGetRewardSuccessEvent("gems", 5);
            // An unknown name and a null one must neither throw nor pay; the balances below leave
            // room for the first two rewards alone.
            Core.Require<RedeemController>().PluginManagerOnGetRewardSuccessEvent("unknown", 7);
            Core.Require<RedeemController>().PluginManagerOnGetRewardSuccessEvent(null, 7);
            Assert.Equal(coins + 100, Coins);
            Assert.Equal(gems + 5, Gems);
        }
        finally
        {
            // Restored even when an assertion fails, so that Turkish rules do not leak into code
            // that runs later in this context.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [IsolatedFact]
    public void A_video_offer_pays_its_remote_amount_and_ignores_an_unknown_remote_currency()
    {
        // The remote keys end in the video key in capitals. The amount arrives as text and
        // replaces the built-in one, while "pearls" is no known currency, so the offer keeps
        // paying coins.
        Configure(
            """
            {"testPlugins": {"config": {"parameters": {
              "VIDEO_FOR_CURRENCY_REWARD_FREE_CASH_AD": "75",
              "VIDEO_FOR_CURRENCY_CURRENCY_FREE_CASH_AD": "pearls"}}}}
            """
        );
        LaunchWith(typeof(VideoForCurrency));
        // Video keys are matched with their case: the lower-case key finds the offer, and the
        // capital one gives 0 and a null currency.
        Keystane.UI.Label shown = RewardLabel("free_cash_ad"),
            unknown = RewardLabel("FREE_CASH_AD");
        // Runs a frame so that the display components can write into their labels before the texts
        // are read.
        Step();
        Assert.Equal(("75", "0"), (shown.Text, unknown.Text));
        Assert.Equal(75, VideoForCurrency.GetVideoReward("free_cash_ad"));
        Assert.Equal("coins", VideoForCurrency.GetCurrency("free_cash_ad"));
        Assert.Equal(0, VideoForCurrency.GetVideoReward("FREE_CASH_AD"));
        Assert.Null(VideoForCurrency.GetCurrency("FREE_CASH_AD"));
    }

    static Keystane.UI.Label RewardLabel(string videoKey)
    {
        var label = RectObject.Spawn("reward").Add<Keystane.UI.Label>();
        // The key is set in the initializer, so it is already there when the component is
        // attached.
        label.Owner.Add(new DisplayVideoRewardValue { videoKey = videoKey });
        return label;
    }

    [IsolatedFact]
    public void A_finished_video_credits_the_offer_and_an_unknown_offer_fails()
    {
        // This test plays a video through to its end, so the audio and adverts services run as
        // well.
        LaunchWith(
            typeof(Keystane.Audio.AudioService),
            typeof(Keystane.Advertisements.AdvertsService),
            typeof(VideoForCurrency)
        );
        long coins = Coins;
        Keystane.Advertisements.VideoPlaybackResult? result = null;
        VideoForCurrency.Show("free_cash_ad", answer => result = answer);
        // The answer arrives some frames later; null means that none has come yet.
        RunUntil(() => result is not null);
        Assert.Equal(Keystane.Advertisements.VideoPlaybackResult.Finished, result);
        Assert.Equal(coins + VideoForCurrency.GetVideoReward("free_cash_ad"), Coins);

        ExpectError("Video For Currency with key 'nothing' was not found");
        result = null;
        VideoForCurrency.Show("nothing", answer => result = answer);
        // No frames are run before this check: an unknown key has to answer within the Show call
        // itself.
        Assert.Equal(Keystane.Advertisements.VideoPlaybackResult.Failed, result);
    }
}

/// <summary>
/// Checks the preregistration gift, which hangs on a store item: holding it allows the popup, and
/// claiming uses it up.
/// </summary>
public class PreregisterTests : EconomyTest
{
    [IsolatedFact]
    public void A_preregistered_player_claims_once_and_is_marked_for_good()
    {
        StartCore([.. Economy, typeof(Keystane.UI.UIService), typeof(Preregister.PreregisterController)]);
        RunUntil(() => Inventory.IsDataLoaded && Store.State == Keystane.Store.StoreState.Idle);
        var preregister = Core.Require<Preregister.PreregisterController>();
        string item = Preregister.PreregisterConfig.Instance.ShopItemID;
        Assert.False(preregister.CanShowPopup());

        Store.AddConsumableItems(item, 1);
        Assert.True(preregister.CanShowPopup());
        int claimed = 0;
        preregister.OnRewardClaimed += () => claimed++;
        long coins = Coins;
        preregister.ClaimReward();
        // The claim finishes through an event, so the item count and balance are read once that
        // has fired.
        RunUntil(() => claimed > 0);

        Assert.Equal(0, Store.GetItemCount(item));
        Assert.False(preregister.CanShowPopup());
        Assert.True(ORVEX.BettingStatistics.GetStats<Quiverhall.Game.Leagues.DartsStats>()?.preregisteredUser);
        // A lower bound, so the gift may pay more than 1000 coins without breaking the test.
        Assert.True(Coins >= coins + 1000);
        preregister.ClaimReward();
        // Gives a wrongly repeated claim time to raise its event before the count is checked.
        Run(1);
        Assert.Equal(1, claimed);
    }
}
