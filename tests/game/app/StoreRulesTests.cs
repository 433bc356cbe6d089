/*
 * Tests the rules of the store service under configurations that differ from the default. A test
 * passes JSON overrides to Configure before it starts the game, then drives Store and compares
 * balances, item records, the order of events and the store state. Real-money purchases and
 * restores answer later, so those tests run the game until a callback or event has arrived.
 * Purchases for currency and changes of balance are checked straight after the call.
 */
using System.Globalization;
using Keystane;
using Keystane.Store;
using Keystane.UI;
using SolvaryStore;

namespace Quiverhall.Game.Tests.App;

public class StoreRulesTests : EconomyTest
{
    /// <summary>
    /// Turkish upper-cases i to a dotted capital, so a key built from coins_1 by the rules of the
    /// current culture would not match the plain STORE_ITEM_COST_COINS_1_GEMS of the overrides.
    /// </summary>
    [IsolatedFact]
    public void Remote_overrides_find_their_keys_in_every_culture()
    {
        Configure(
            """
            {"testPlugins": {"config": {"parameters": {
              "CURRENCY_INITIAL_AMOUNT_COINS": "900",
              "STORE_ITEM_COST_COINS_1_GEMS": "45",
              "STORE_ITEM_PARAMETER_COINS_1_COUNT": "1500"}}}}
            """
        );
        var culture = CultureInfo.CurrentCulture;
        // Set before Launch, so that the start of the game also runs under the Turkish rules.
        CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
        try
        {
            Launch();
            Assert.Equal("STORE_ITEM_COST_COINS_1_GEMS", StoreService.CreateItemConfigKey("COST", "coins_1", "gems"));
            Assert.Equal(900, Coins);
            Assert.Equal(45, Store.GetItemCurrencyCost("coins_1", "gems"));
            Store.SetCurrencyCount("gems", 45);
            Assert.True(Store.TryItemPurchaseForCurrency("coins_1", "gems", 1));
            // The override starts the player with 900 coins and makes the pack hold 1500, which
            // gives 2400.
            Assert.Equal(2400, Coins);
        }
        finally
        {
            // Runs even when an assertion throws, so that the Turkish culture does not stay on for
            // code that follows.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [IsolatedFact]
    public void A_restored_purchase_that_the_platform_had_acknowledged_is_reported_but_not_granted_again()
    {
        Configure("""{"testPlugins": {"store": {"restoredItemsIds": ["gems_4"]}}}""");
        Launch();
        // Read after the start and before the restore, so an unchanged balance shows that gems_4
        // was reported without its gems being added.
        long gems = Gems;
        List<string> events = [];
        Store.InAppItemPurchaseSuccess += (id, args) => events.Add($"inapp {id} {args.Restored}");
        Store.ItemPurchaseSuccess += id => events.Add("success " + id);
        bool? restored = null;

        Store.RestoreItems(ok => restored = ok);
        // Waits for both events, since the restore does not finish within the call.
        RunUntil(() => events.Count == 2);

        Assert.True(restored);
        Assert.Equal(gems, Gems);
        Assert.Equal(["inapp gems_4 True", "success gems_4"], events);
        Assert.Equal(StoreState.Idle, Store.State);
    }

    [IsolatedFact]
    public void A_store_whose_item_set_up_failed_stays_unready_after_a_failed_purchase_and_tries_again_next_time()
    {
        Configure("""{"testPlugins": {"store": {"initItemsResult": "Fail"}}}""");
        StartCore(Economy);
        RunUntil(() => Store.State == StoreState.NotInitialized && Inventory.IsDataLoaded);
        int setUps = 0;
        // Subscribed after the first set-up has already failed, so the counter sees the retries
        // alone: one for the first purchase and a second for the next.
        Store.StoreInitializationStarted += () => setUps++;
        (string, bool)? answer = null;

        Store.TryItemPurchaseForRealMoney("gems_1", (id, ok) => answer = (id, ok));
        RunUntil(() => answer is not null);

        Assert.Equal(("gems_1", false), answer);
        Assert.Equal(StoreState.NotInitialized, Store.State);
        Assert.Equal(1, setUps);
        Store.TryItemPurchaseForRealMoney("gems_1");
        // No step lies between the call and this check, so the new set-up must start inside the
        // purchase call itself.
        Assert.Equal(2, setUps);
        // Lets the second attempt fail as well before the test ends.
        RunUntil(() => Store.State == StoreState.NotInitialized);
    }

    /// <summary>
    /// The configured class name belongs to an existing type that is not a binding. The item must
    /// then get no binding and an error must be logged, while the ordinary coins_1 still gets its
    /// own.
    /// </summary>
    [IsolatedFact]
    public void Only_a_class_that_is_a_binding_is_ever_created_for_an_item()
    {
        ExpectError("Cannot create binding for item 'odd' from type 'SolvaryStore.StoreConfigData'");
        Configure(
            """
            {"storeConfig": {"storeItems": {"10": {"itemID": "odd", "bindingClassName": "SolvaryStore.StoreConfigData"}}}}
            """
        );
        Launch();

        Assert.Null(((StoreService)Store).GetItemBinding("odd"));
        Assert.NotNull(((StoreService)Store).GetItemBinding("coins_1"));
    }

    [IsolatedFact]
    public void A_two_button_query_dialog_buys_on_its_second_button_alone()
    {
        Configure(
            """
            {"storeConfig": {"popups": {"purchaseQueryPopup": {"type": "MessageDialog",
              "dialogContent": {"buttonsContent": [{}, {}]}}}}}
            """
        );
        // UIService joins the launch because the query dialog is reached through Core.UI.
        Launch(typeof(UIService));
        long gems = Gems;
        List<string> events = [];
        Store.ItemPurchasePopupOpened += id => events.Add("asked " + id);
        Store.ItemPurchaseStart += id => events.Add("start " + id);
        Store.ItemPurchaseFail += id => events.Add("fail " + id);
        Store.ItemPurchaseSuccess += id => events.Add("success " + id);
        List<(string, bool)> answers = [];

        // Button 0 declines and button 1 buys. The number of answers expected after each round is
        // therefore the button index plus one.
        foreach (int pressed in new[] { 0, 1 })
        {
            Store.TryItemPurchaseForRealMoney("gems_2", (id, ok) => answers.Add((id, ok)));
            Step(2);
            // The store counts as purchasing while the dialog is still open, before the player has
            // decided.
            Assert.Equal(StoreState.Purchasing, Store.State);
            Assert.IsType<MessageDialogWindow>(Core.UI.GetCurrentFocusedWindow()).ButtonPressed(pressed);
            RunUntil(() => answers.Count == pressed + 1);
            Step(2);
        }

        Assert.Equal([("gems_2", false), ("gems_2", true)], answers);
        // A declined query goes from asked straight to fail; the start event comes after consent.
        Assert.Equal(["asked gems_2", "fail gems_2", "asked gems_2", "start gems_2", "success gems_2"], events);
        Assert.Equal(gems + 500, Gems);
        Assert.Equal(StoreState.Idle, Store.State);
    }

    [IsolatedFact]
    public void A_purchase_is_applied_once_its_success_popup_closes_but_a_restored_one_shows_none()
    {
        Configure(
            """
            {"storeConfig": {"popups": {"purchaseSuccessPopup": {"type": "MessageDialog",
              "dialogContent": {"buttonsContent": [{}]}}}},
             "testPlugins": {"store": {"restoredItemsIds": ["gems_4"]}}}
            """
        );
        Launch(typeof(UIService));
        long gems = Gems;
        List<string> granted = [];
        Store.InAppItemPurchaseSuccess += (id, args) => granted.Add($"{id} {args.Restored}");

        Store.TryItemPurchaseForRealMoney("gems_2");
        RunUntil(() => Core.UI.GetCurrentFocusedWindow() is MessageDialogWindow);
        // Extra steps with the popup open give a grant that came too early the time to show up.
        Step(5);
        Assert.Empty(granted);
        Assert.Equal(gems, Gems);
        ((MessageDialogWindow)Core.UI.GetCurrentFocusedWindow()!).ButtonPressed(0);
        // Checked without a further step: pressing the button must apply the purchase within the
        // same call.
        Assert.Equal(["gems_2 False"], granted);
        Assert.Equal(gems + 500, Gems);

        // The restored item raises its event with Restored set, but opens no dialog and adds no
        // gems, so the balance stays at the 500 from gems_2.
        Store.RestoreItems();
        RunUntil(() => granted.Count == 2);
        Assert.IsNotType<MessageDialogWindow>(Core.UI.GetCurrentFocusedWindow());
        Assert.Equal("gems_4 True", granted[1]);
        Assert.Equal(gems + 500, Gems);
        Assert.Equal(StoreState.Idle, Store.State);
    }

    /// <summary>
    /// With a cost of 3, the banner is still locked at 2 stars and is granted at 3. Adding 5 more
    /// gives 8, which shows that nothing was spent, and the single event shows that passing the
    /// cost again grants nothing.
    /// </summary>
    [IsolatedFact]
    public void A_currency_that_is_not_spent_unlocks_the_items_priced_in_it_once_it_reaches_their_cost()
    {
        // A consumable may not be priced in a currency that is never spent, so star_potion logs
        // this error and is not granted although 8 stars exceed its cost of 1.
        ExpectError(
            "Consumable item 'star_potion' cannot have cost defined in non consumable currency. Check store config!"
        );
        ExpectError("Cannot purchase items with non consumable currency 'stars'");
        Configure(
            """
            {"storeConfig": {
              "currencies": {"2": {"currencyID": "stars", "isConsumable": false, "initialAmount": 0}},
              "storeItems": {
                "32": {"itemID": "star_banner", "isConsumable": false, "itemsCurrencyCosts": [{"cost": 3, "currencyID": "stars"}]},
                "33": {"itemID": "star_potion", "isConsumable": true, "itemsCurrencyCosts": [{"cost": 1, "currencyID": "stars"}]}}}}
            """
        );
        Launch();
        List<string> granted = [];
        Store.ItemPurchaseSuccess += granted.Add;

        Store.SetCurrencyCount("stars", 2);
        Assert.False(Store.IsItemPurchased("star_banner"));
        Store.AddCurrency("stars", 1);
        Assert.True(Store.IsItemPurchased("star_banner"));
        Store.AddCurrency("stars", 5);

        Assert.Equal(["star_banner"], granted);
        Assert.Equal(8, Store.GetCurrencyCount("stars"));
        Assert.Equal(0, Store.GetItemCount("star_potion"));
        // Buying with stars is refused outright, whatever the balance, and must leave it
        // untouched.
        Assert.False(Store.TryItemPurchaseForCurrency("star_potion", "stars", 1));
        Assert.Equal(8, Store.GetCurrencyCount("stars"));
    }

    /// <summary>
    /// The bundle brings an undefined item, three quivers and a banner. The undefined one is logged
    /// and skipped without stopping the others.
    /// </summary>
    [IsolatedFact]
    public void The_items_that_come_with_a_purchase_are_granted_with_it_and_not_again_at_the_next_start()
    {
        ExpectError("Item 'bundle' has 'ghost' set as dependent item, but 'ghost' is not defined in store config");
        Configure(
            """
            {"storeConfig": {"storeItems": {
              "32": {"itemID": "bundle", "isConsumable": false, "itemsCurrencyCosts": [{"cost": 10, "currencyID": "gems"}],
                     "dependentItems": [{"itemID": "ghost", "itemCount": 1}, {"itemID": "quiver", "itemCount": 3},
                                        {"itemID": "banner", "itemCount": 1}]},
              "33": {"itemID": "quiver", "isConsumable": true},
              "34": {"itemID": "banner", "isConsumable": false}}}}
            """
        );
        Launch();
        long gems = Gems;
        List<string> granted = [];
        Store.ItemPurchaseSuccess += granted.Add;

        Assert.True(Store.TryItemPurchaseForCurrency("bundle", "gems", 1));

        // Dependent items are announced before the bundle that brings them, and the three quivers
        // make one event, not three.
        Assert.Equal(["quiver", "banner", "bundle"], granted);
        Assert.Equal(gems - 10, Gems);
        Assert.Equal(3, Store.GetItemCount("quiver"));
        Assert.True(Store.IsItemPurchased("banner"));
        Assert.False(Store.IsItemPurchasedForRealMoney("banner"));
        // A second start reads the saved records; granting the dependent items again would raise
        // the quivers from 3 to 6.
        Relaunch();
        Assert.Equal(3, Store.GetItemCount("quiver"));
        Assert.True(Store.IsItemPurchased("banner"));
        Assert.True(Store.IsItemPurchased("bundle"));
        // Buying an owned item that is not consumable answers true but charges nothing, so the
        // price of 10 gems has been paid once.
        Assert.True(Store.TryItemPurchaseForCurrency("bundle", "gems", 1));
        Assert.Equal(gems - 10, Gems);
    }

    [IsolatedFact]
    public void A_restore_that_finds_the_store_unable_to_set_up_reports_a_failure_and_asks_the_platform_nothing()
    {
        Configure("""{"testPlugins": {"store": {"initItemsResult": "Fail"}}}""");
        StartCore(Economy);
        // Waits until the set-up has failed and the saved data is loaded, so that the restore
        // starts from a settled store.
        RunUntil(() => Store.State == StoreState.NotInitialized && Inventory.IsDataLoaded);
        List<string> events = [];
        Store.RestoreStarted += () => events.Add("started");
        Store.RestoreSuccess += () => events.Add("success");
        Store.RestoreFail += () => events.Add("fail");

        bool? restored = null;
        Store.RestoreItems(ok => restored = ok);
        RunUntil(() => restored is not null);

        Assert.False(restored);
        // Neither started nor success may appear: the restore gives up when the set-up fails,
        // before it announces a start.
        Assert.Equal(["fail"], events);
        Assert.Equal(StoreState.NotInitialized, Store.State);
        // A failed restore must not leave the activity entered.
        Assert.False(Core.Activity.IsEntered);
    }

    [IsolatedFact]
    public void Records_that_replace_the_saved_ones_announce_only_the_items_that_they_newly_own()
    {
        Configure(
            """
            {"storeConfig": {"storeItems": {
              "32": {"itemID": "banner", "isConsumable": false, "itemsCurrencyCosts": [{"cost": 1, "currencyID": "gems"}]},
              "33": {"itemID": "pennant", "isConsumable": false},
              "34": {"itemID": "flag", "isConsumable": false}}}}
            """
        );
        Launch();
        Assert.True(Store.TryItemPurchaseForCurrency("banner", "gems", 1));
        // Listening begins after the banner was bought, so that purchase is not in the list.
        List<string> announced = [];
        Store.ItemPurchaseSuccess += announced.Add;
        var records = Core.Data.GetProperty<Dictionary<string, ItemData>>(
            StoreService.ItemDataStorageKey,
            Core.Data.DefaultCloudContainerKey
        );

        // Replacing the whole dictionary makes the store compare old and new records. Banner was
        // owned before, and flag has no owned state, so neither is announced. Pennant is new, and
        // Unlocked counts as owned just as Purchased does.
        records.Value = new()
        {
            ["banner"] = new() { itemState = ItemState.Purchased, count = 1 },
            ["pennant"] = new() { itemState = ItemState.Unlocked, count = 1 },
            ["flag"] = new() { itemState = ItemState.None },
        };

        Assert.Equal(["pennant"], announced);
        Assert.True(Store.IsItemPurchased("pennant"));
    }
}
