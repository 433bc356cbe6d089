/*
 * Tests purchases, balances, transactions and price texts of the store, largely with its default
 * items. Record writes the store events into a shared list, and Buy turns a real-money purchase
 * into a plain call by running the game until the answer arrives. Tests that go round the store
 * call the platform plugin directly or invoke the private success handler. Relaunch is used where
 * a result has to survive saving.
 */
using Keystane;
using Keystane.Plugins;
using Keystane.Store;
using SolvaryStore;
using SolvaryStore.Bindings;

namespace Quiverhall.Game.Tests.App;

public class StoreTests : EconomyTest
{
    /// <summary>
    /// Stays empty until Record is called, which the tests do after the start, so start-up events
    /// are not among the entries.
    /// </summary>
    readonly List<string> events = [];

    void Record()
    {
        Store.ItemPurchaseSuccess += id => events.Add("success " + id);
        Store.ItemPurchaseFail += id => events.Add("fail " + id);
        Store.InAppItemPurchaseSuccess += (id, _) => events.Add("inapp " + id);
        Store.ItemConsumed += id => events.Add("consumed " + id);
    }

    (string, bool)? Buy(string itemID)
    {
        (string, bool)? answer = null;
        // The answer is set by the callback, so null means that the purchase is still running.
        Store.TryItemPurchaseForRealMoney(itemID, (id, ok) => answer = (id, ok));
        RunUntil(() => answer is not null);
        // Two more steps let late events arrive before the caller compares the list.
        Step(2);
        return answer;
    }

    [IsolatedFact]
    public void A_gem_pack_bought_for_real_money_adds_its_gems_once_and_they_survive_a_restart()
    {
        Launch();
        Record();
        long gems = Gems;

        Assert.Equal(("gems_2", true), Buy("gems_2"));

        Assert.Equal(gems + 500, Gems);
        // The gems are consumed from the pack first, then the platform purchase is reported, and
        // the general success comes last.
        Assert.Equal(["consumed gems_2", "inapp gems_2", "success gems_2"], events);
        Assert.Equal(StoreState.Idle, Store.State);
        Relaunch();
        Assert.Equal(gems + 500, Gems);
    }

    [IsolatedFact]
    public void The_store_actions_of_buttons_add_coins_and_buy_for_real_money()
    {
        Launch();
        long gems = Gems,
            coins = Coins;
        // The command takes its arguments from a component on the object it is given, as it would
        // from a button.
        StoreCommands.AddCurrency(
            SceneObject.Spawn("add").Add(new AddCurrencyParam { currencyID = "coins", currencyCount = 40 })
        );
        Assert.Equal(coins + 40, Coins);

        StoreCommands.BuyItem(SceneObject.Spawn("buy").Add(new BuyItemParam { itemID = "gems_2" }));
        // The store leaves Idle as soon as a purchase begins, so reaching Idle again marks its
        // end.
        RunUntil(() => Store.State == StoreState.Idle);
        Assert.Equal(gems + 500, Gems);
    }

    [IsolatedFact]
    public void A_failed_platform_purchase_grants_nothing_and_frees_the_store_for_the_next()
    {
        // Makes the test platform fail purchases; the store must then raise fail alone and return
        // to Idle.
        Configure("""{"testPlugins": {"store": {"purchaseItemResult": "Fail"}}}""");
        Launch();
        Record();
        long gems = Gems;

        Assert.Equal(("gems_1", false), Buy("gems_1"));

        Assert.Equal(gems, Gems);
        Assert.Equal(["fail gems_1"], events);
        Assert.Equal(StoreState.Idle, Store.State);
        Assert.False(Buy("coins_1")!.Value.Item2);
    }

    [IsolatedFact]
    public void A_second_real_money_purchase_while_one_runs_is_refused_at_once()
    {
        Launch();
        (string, bool)? second = null;
        Store.TryItemPurchaseForRealMoney("gems_1");
        Store.TryItemPurchaseForRealMoney("gems_3", (id, ok) => second = (id, ok));

        // Checked before any step, so the refusal has to arrive inside the second call while
        // gems_1 is still pending.
        Assert.Equal(("gems_3", false), second);
        RunUntil(() => Store.State == StoreState.Idle);
    }

    [IsolatedFact]
    public void Another_items_success_during_a_purchase_is_granted_but_leaves_the_purchase_to_its_own_result()
    {
        Launch();
        long gems = Gems;
        List<(string, bool)> answers = [];
        List<string> granted = [];
        Store.InAppItemPurchaseSuccess += (id, _) => granted.Add(id);

        // Goes to the platform directly, so its success reaches the store while the store is
        // waiting for gems_1.
        Core.Plugins.Store.PurchaseItem("gems_2", true);
        Store.TryItemPurchaseForRealMoney("gems_1", (id, ok) => answers.Add((id, ok)));
        RunUntil(() => granted.Count == 2);
        Step(5);

        Assert.Equal(["gems_2", "gems_1"], granted);
        Assert.Equal([("gems_1", true)], answers);
        // 500 gems from gems_2 and 80 from gems_1; one answer for gems_1 shows that the other
        // success did not end its purchase.
        Assert.Equal(gems + 580, Gems);
        Assert.Equal(StoreState.Idle, Store.State);
    }

    /// <summary>
    /// The purchase token decides whether a grant is new. The first token adds 80 and, after a
    /// restart, nothing; a second token adds another 80 and again nothing when repeated, which
    /// makes 160.
    /// </summary>
    [IsolatedFact]
    public void A_consumable_granted_again_after_its_grant_was_saved_after_all_adds_nothing()
    {
        Launch();
        long gems = Gems;

        // The store still lists the purchase when the first save failed; a later save stored the grant.
        Report("gems_1", "paid-once");
        Relaunch();
        Assert.Equal(gems + 80, Gems);
        Report("gems_1", "paid-once");
        Report("gems_1", "paid-again");
        Relaunch();
        Report("gems_1", "paid-again");

        Assert.Equal(gems + 160, Gems);

        // Calls the private handler by name, because a test can then repeat a token at will.
        // Renaming that method breaks this at run time, not when compiling.
        static void Report(string itemID, string token) =>
            typeof(StoreService)
                .GetMethod(
                    "PluginsStorePurchaseSucceeded",
                    System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
                )!
                .Invoke(
                    Store,
                    [
                        itemID,
                        new Keystane.TestPlugins.Store.TestPurchaseArgs
                        {
                            ProductId = itemID,
                            PurchaseToken = token,
                            Sandboxed = true,
                        },
                    ]
                );
    }

    [IsolatedFact]
    public void A_platform_purchase_that_arrives_before_the_store_is_set_up_is_applied_once_it_is()
    {
        StartCore(Economy);
        // Makes sure that the purchase below really arrives before the store is ready.
        Assert.NotEqual(StoreState.Idle, Store.State);
        long gems = Gems;
        Record();

        Core.Plugins.Store.PurchaseItem("gems_1", true);
        RunUntil(() => Store.State == StoreState.Idle);
        // Idle may come before the delayed purchase is applied, so the events are awaited
        // separately.
        RunUntil(() => events.Count >= 3);

        Assert.Equal(gems + 80, Gems);
        Assert.Equal(["consumed gems_1", "inapp gems_1", "success gems_1"], events);
    }

    [IsolatedFact]
    public void Coins_bought_for_gems_cost_their_price_and_a_shortfall_refuses_the_purchase()
    {
        Launch();
        Record();
        long cost = Store.GetItemCurrencyCost("coins_2", "gems");
        // Exactly the price is on hand: the first purchase leaves 0 gems and the second must fail.
        Store.SetCurrencyCount("gems", cost);
        long coins = Coins;

        Assert.True(Store.TryItemPurchaseForCurrency("coins_2", "gems", 1));
        Assert.False(Store.TryItemPurchaseForCurrency("coins_2", "gems", 1));

        Assert.Equal((0L, coins + 5000), (Gems, Coins));
        // A purchase for currency raises no inapp event, since the platform takes no part.
        Assert.Equal(["consumed coins_2", "success coins_2", "fail coins_2"], events);
        Assert.False(Store.TryItemPurchaseForCurrency("coins_2", "coins", 1));
        // Minus one stands for a currency in which the item has no price.
        Assert.Equal(-1, Store.GetItemCurrencyCost("coins_2", "coins"));
    }

    [IsolatedFact]
    public void The_smallest_coin_pack_that_covers_a_shortfall_is_offered()
    {
        Configure(
            """
            {"storeConfig": {"storeItems": {"10": {"itemID": "target", "isConsumable": true,
              "itemsCurrencyCosts": [{"cost": 1000, "currencyID": "coins"}]}}}}
            """
        );
        Launch();
        Store.SetCurrencyCount("coins", 100);

        // One target costs 1000 and 100 coins are there, so 900 are missing. Four leave a gap of
        // 3900, twelve one of 11900, and thirteen one of 12900, which no single pack covers.
        Assert.Equal("coins_1", Store.GetMinimumSufficientPackToBuyItem("target", "coins", 1));
        Assert.Equal("coins_2", Store.GetMinimumSufficientPackToBuyItem("target", "coins", 4));
        Assert.Equal("coins_3", Store.GetMinimumSufficientPackToBuyItem("target", "coins", 12));
        Assert.Null(Store.GetMinimumSufficientPackToBuyItem("target", "coins", 13));
        Store.SetCurrencyCount("coins", 1000);
        // With 1000 coins nothing is missing, so null here means that no pack is needed.
        Assert.Null(Store.GetMinimumSufficientPackToBuyItem("target", "coins", 1));
    }

    [IsolatedFact]
    public void Transactions_save_once_when_the_outermost_ends()
    {
        Launch();
        int saves = 0;
        Core.Data.WillSaveContainer += key => saves += key == "Cloud" ? 1 : 0;
        // Lets saves left over from the start finish, and the counter is then reset so that they
        // are not counted.
        Step(5);
        saves = 0;

        InterfaceExtension.BeginTransaction(Store);
        InterfaceExtension.BeginTransaction(Store);
        Store.AddCurrency("coins", 10);
        Store.AddCurrency("gems", 10);
        InterfaceExtension.EndTransaction(Store);
        Step(5);
        // The inner end closes one of two levels, so both changes must still wait.
        Assert.Equal(0, saves);
        InterfaceExtension.EndTransaction(Store);
        Step(5);

        Assert.Equal(1, saves);
        Assert.False(((StoreService)Store).IsTransactionPending);
    }

    [IsolatedFact]
    public void Balances_are_unbounded_and_an_unknown_currency_holds_minus_one_and_takes_nothing()
    {
        Launch();
        ExpectError("Undefined currency 'tokens'");
        Store.SetCurrencyCount("coins", 30);
        Assert.True(Store.TryReduceCurrency("coins", 30));
        // Reducing stops at the balance, here 0, but adding a negative amount does not and takes
        // it to -50.
        Assert.False(Store.TryReduceCurrency("coins", 1));
        Store.AddCurrency("coins", -50);
        Assert.Equal(-50, Coins);

        Store.AddCurrency("tokens", 10);
        Assert.Equal(-1, Store.GetCurrencyCount("tokens"));
        // Even a reduction by 0 is refused for an unknown currency.
        Assert.False(Store.TryReduceCurrency("tokens", 0));
    }

    [IsolatedFact]
    public void Price_texts_come_from_the_platform_for_in_app_items_and_from_the_currency_format_otherwise()
    {
        Launch();
        // No currency is named, so the text is the price of the platform.
        Assert.Equal("$0.99", Store.GetItemFormattedPrice("gems_1", null, PriceFormat.Symbol));
        Assert.Equal("60", Store.GetItemFormattedPrice("coins_1", "gems", PriceFormat.Raw));
        Assert.Equal("60 gems", Store.GetItemFormattedPrice("coins_1", "gems", PriceFormat.Name));
        Assert.Equal("N/A", Store.GetItemFormattedPrice("coins_1", "tokens", PriceFormat.Raw));
    }
}
