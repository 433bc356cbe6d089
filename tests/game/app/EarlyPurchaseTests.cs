using Keystane;
using Keystane.Store;
using Quiverhall.Game.Rewards;
using Quiverhall.Game.SkillShot;

namespace Quiverhall.Game.Tests.App;

/// <summary>
/// The store gives a purchase once the save is in, which may be before the server's clock has answered and so before
/// the modules that wait for both have loaded their data, as for a purchase restored at a start without a connection.
/// </summary>
public class EarlyPurchaseTests : EconomyTest
{
    public EarlyPurchaseTests() => TolerateError("No connection");

    /// <summary>
    /// Starts the economy, the interface that the game always runs, and the module while the server is away: the store
    /// sells, the module waits.
    /// </summary>
    void StartWithoutTheClock(Type module)
    {
        Server.Stop();
        StartCore([.. Economy, typeof(Keystane.UI.UIService), module]);
        RunUntil(() => Store.State == StoreState.Idle);
        Assert.False(Core.Require<ServerDateTimeService>().WasReceived);
    }

    void Buy(string item)
    {
        bool? bought = null;
        Store.TryItemPurchaseForRealMoney(item, (_, ok) => bought = ok);
        RunUntil(() => bought is not null);
        Assert.True(bought);
    }

    /// <summary>The server comes back; the clock's next attempt reaches it and the modules load.</summary>
    void Reconnect(Func<bool> loaded)
    {
        Server.Restart();
        RunUntil(loaded, limit: 30);
    }

    void SaveAndRestart(Func<bool> loaded)
    {
        bool saved = false;
        Core.Data.SaveAllImmediately(_ => saved = true);
        RunUntil(() => saved);
        RestartCore();
        RunUntil(() => loaded() && Store.State == StoreState.Idle);
    }

    [IsolatedFact]
    public void Skill_shot_keys_given_before_the_clock_answers_are_kept_and_saved_with_the_purchase()
    {
        StartWithoutTheClock(typeof(SkillShotManagerModule));
        var module = Core.Require<SkillShotManagerModule>();
        Assert.False(module.IsDataLoaded);

        Buy(SkillShotConfig.Instance.singleStoreItemKey!);
        Buy(SkillShotConfig.Instance.packStoreItemKey!);
        Reconnect(() => module.IsDataLoaded);
        var keys = (Single: 1, Pack: SkillShotConfig.Instance.packAmount);
        Assert.Equal(keys, (module.PayPlayKeysSingle, module.PayPlayKeys));

        SaveAndRestart(() => Core.Require<SkillShotManagerModule>().IsDataLoaded);
        module = Core.Require<SkillShotManagerModule>();
        Assert.Equal(keys, (module.PayPlayKeysSingle, module.PayPlayKeys));
    }

    [IsolatedFact]
    public void A_subscription_given_before_the_clock_answers_is_recorded_so_that_the_next_is_no_trial()
    {
        StartWithoutTheClock(typeof(SubscriptionController));
        var subscription = Core.Require<SubscriptionController>();
        Assert.False(subscription.IsDataLoaded);
        Assert.False(subscription.IsOneTimeRewardClaimed());

        Buy(subscription.SubscriptionStoreItemKey);
        Reconnect(() => subscription.IsDataLoaded);
        Assert.True(subscription.IsSubscriptionActive);
        Assert.True(subscription.IsOneTimeRewardClaimed());

        SaveAndRestart(() => Core.Require<SubscriptionController>().IsDataLoaded);
        Assert.True(Core.Require<SubscriptionController>().IsOneTimeRewardClaimed());
    }
}
