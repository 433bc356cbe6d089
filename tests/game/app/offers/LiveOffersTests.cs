/*
 * Tests live offers from configuration to purchase, with the real store and offer services
 * running. Each test writes its offers as JSON with the helpers, and LaunchWith feeds them in,
 * starts the services and waits until they are ready. From then on a test changes something, such
 * as a purchase, a trigger or the clock, and reads the current offers again. The controller
 * decides which offers are current, while the LiveOps module answers for payments, bought offers
 * and closed groups.
 */
using GameShopOffer;
using Keystane;
using Keystane.Store;
using Store;

namespace Quiverhall.Game.Tests.App.Offers;

/// <summary>The live offers on the real store: targeting, the choice of current offers and the booking of purchases.</summary>
public class LiveOffersTests : EconomyTest
{
    /// <summary>
    /// Looked up at each use, because the services exist only once LaunchWith has started the core.
    /// </summary>
    static LiveOpsDataModule LiveOps => Core.Require<LiveOpsDataModule>();

    static GameShopOfferController Offers => Core.Require<GameShopOfferController>();

    // The shipped offers are switched off and sell nothing, so that each test sees only its own after them.
    const string Off = "{\"Enabled\": false, \"StoreID\": \"\"}";
    /// <summary>
    /// Builds five entries with 1, 1, 1, 2 and 1 offers, so the fourth reads {"Offers": [Off,
    /// Off]}. They carry no name or type, just the switched-off offers.
    /// </summary>
    static readonly string ShippedOff = string.Join(
        ", ",
        new[] { 1, 1, 1, 2, 1 }.Select(count => $"{{\"Offers\": [{string.Join(", ", Enumerable.Repeat(Off, count))}]}}")
    );

    /// <summary>
    /// An empty group falls back to the offer's id, which makes the offer a group of its own.
    /// Target is a whole JSON object, while time is a bare list of fields placed after the two
    /// dates, so it must have no braces and no leading comma.
    /// </summary>
    static string Offer(
        string id,
        string store,
        int priority = 0,
        string group = "",
        int times = 1,
        bool overridable = false,
        string target = "{}",
        string time = "",
        string overridableKey = "CanBeOverriden",
        string start = ""
    ) =>
        "{"
        + $"\"OfferID\": \"{id}\", \"StoreID\": \"{store}\", \"Priority\": {priority}, "
        + $"\"GroupID\": \"{(group == "" ? id : group)}\", \"PurchaseTimes\": {times}, "
        + $"\"{overridableKey}\": {(overridable ? "true" : "false")}, \"PictureUrl\": \"{id}\", "
        + "\"LocalizedNameKey\": \"specialOffer\", "
        + "\"OfferContent\": [{\"Type\": \"Currency\", \"Name\": \"coins\", \"Amount\": 100}], "
        + $"\"OfferTarget\": {target}, "
        + $"\"OfferTime\": {{\"StartDate\": \"{start}\", \"EndDate\": \"\""
        + (time == "" ? "" : ", " + time)
        + "}"
        + "}";

    /// <summary>
    /// The configuration has to be in place before the services start and read it. Some tests call
    /// Configure with other settings beforehand and count on this call leaving those in force.
    /// </summary>
    void LaunchWith(params string[] entries)
    {
        Configure(OfferCatalogue(entries));
        // The rewards are shown through the interface, which the game always runs.
        StartCore([
            .. Economy,
            typeof(Keystane.UI.UIService),
            typeof(LiveOpsDataModule),
            typeof(GameShopOfferController),
        ]);
        // Offers need both modules loaded and the store idle; a purchase or a reading of the list
        // before that would meet services still starting.
        RunUntil(() => Offers.IsDataLoaded && LiveOps.IsDataLoaded && Store.State == StoreState.Idle);
    }

    static string OfferCatalogue(string[] entries) =>
        "{\"GameShopOfferConfig\": {\"offers\": [" + ShippedOff + ", " + string.Join(", ", entries) + "]}}";

    /// <summary>
    /// Uses the type as the name too, and takes the best offer by priority instead of a random
    /// draw.
    /// </summary>
    static string Entry(string type, params string[] offers) => Group(type, type, false, offers);

    static string RandomGroup(string name, string type, params string[] offers) => Group(name, type, true, offers);

    static string Group(string name, string type, bool random, string[] offers) =>
        $"{{\"Name\": \"{name}\", \"Type\": \"{type}\", \"RandomGroup\": {(random ? "true" : "false")}, "
        + $"\"Offers\": [{string.Join(", ", offers)}]}}";

    /// <summary>
    /// Reading is not neutral: an offer's running time can begin when the list first shows it, so
    /// where a test first calls this matters.
    /// </summary>
    List<string?> Current() => [.. Offers.GetShopOffersList().Select(offer => offer.OfferID)];

    /// <summary>
    /// Picks the route by how the item is sold: real money answers later through a callback, so
    /// frames must run until it does, while the other two answer at once. An item with a price in
    /// gems needs the gems added beforehand.
    /// </summary>
    void Buy(string storeItem)
    {
        if (Store.GetStoreItem(storeItem) is { IsInapp: true })
        {
            bool? bought = null;
            Store.TryItemPurchaseForRealMoney(storeItem, (_, ok) => bought = ok);
            RunUntil(() => bought is not null);
            Assert.True(bought);
        }
        else if (Store.GetItemCurrencyCost(storeItem, "gems") >= 1)
            Assert.True(Store.TryItemPurchaseForCurrency(storeItem, "gems", 1));
        else
            Assert.True(Store.TryItemPurchaseForCurrency(storeItem, 1));
    }

    [IsolatedFact]
    public void The_highest_priority_becomes_current_and_types_are_ordered_from_the_last()
    {
        LaunchWith(
            Entry(
                "Progression",
                Offer("low", "offer_1", priority: 5),
                Offer("high", "offer_2", priority: 9),
                Offer("later", "offer_3", priority: 9)
            ),
            Entry("Event6", Offer("event", "offer_4"))
        );

        // "high" and "later" tie at 9 and the one listed first wins. Each type offers one, and
        // Event6 stands after Progression in the order of types, so its offer leads the list.
        Assert.Equal(["event", "high"], Current());
        Assert.Equal(2, Offers.GetNewOffersCounter());
        Offers.SetOffersSeen();
        Assert.Equal(0, Offers.GetNewOffersCounter());
        Assert.Empty(Offers.GetNewShopOffersList());
    }

    // Offers stored before the field's name was corrected carry it under the old spelling.
    [IsolatedTheory]
    [InlineData("CanBeOverriden")]
    [InlineData("CanBeOverrided")]
    public void Only_an_overridable_offer_gives_way_and_then_to_the_first_strictly_higher_candidate(string key)
    {
        // The higher offers wait for this trigger, so the low ones become current first and there
        // is something to replace.
        const string Later = "\"Trigger\": \"later\"";
        LaunchWith(
            Entry("Event", Offer("fixed", "offer_1", priority: 1), Offer("rival", "offer_2", priority: 8, time: Later)),
            Entry(
                "Event2",
                Offer("first", "offer_3", priority: 1, overridable: true, overridableKey: key),
                Offer("two", "offer_4", priority: 2, time: Later),
                Offer("three", "offer_5", priority: 3, time: Later)
            )
        );
        Assert.Equal(["first", "fixed"], Current());

        LiveOps.SetTriggerForType("later");
        // "fixed" stays although "rival" has 8 against 1, because it is not overridable. "first"
        // yields to "two" and not to "three": the first candidate above priority 1 is taken, not
        // the highest.
        Assert.Equal(["two", "fixed"], Current());
    }

    [IsolatedFact]
    public void An_offer_bought_up_is_used_closes_its_group_and_gives_way_to_one_never_bought()
    {
        LaunchWith(Entry("Event", Offer("thrice", "offer_gems", times: 3, priority: 5), Offer("next", "offer_free")));
        Store.AddCurrency("gems", 1000);
        Assert.Equal(["thrice"], Current());
        int changes = 0;
        Offers.OfferListChanged += () => changes++;

        Buy("offer_gems");
        Buy("offer_gems");
        var record = Offers.GetShopOffersList().Single();
        // Two of three purchases are counted, yet the offer is still open and still hides "next",
        // whose priority is lower.
        Assert.Equal(("thrice", 2, false), (record.OfferID, record.BoughtCount, record.offerUsed));
        Assert.False(LiveOps.OfferBought("thrice"));

        Buy("offer_gems");
        Assert.True(LiveOps.OfferBought("thrice"));
        // The group has the offer's own id, as no group was given. Once it is closed, "next" can
        // take the place.
        Assert.True(LiveOps.OfferDeniedGroupID("thrice"));
        Assert.Equal(["next"], Current());
        // One change is reported for each purchase, including the two that left the same offer
        // current.
        Assert.Equal(3, changes);
    }

    [IsolatedFact]
    public void A_random_group_keeps_the_member_it_drew()
    {
        LaunchWith(
            RandomGroup(
                "Trio",
                "Event2",
                Offer("a", "offer_1", group: "Trio"),
                Offer("b", "offer_2", group: "Trio"),
                Offer("c", "offer_3", group: "Trio")
            )
        );
        string? drawn = Assert.Single(Current());
        // The draw is not known beforehand, so later readings are compared with the first. If each
        // reading drew afresh among three, ten equal results would turn up about once in 59,049
        // runs.
        for (int i = 0; i < 10; i++)
            Assert.Equal([drawn], Current());
    }

    [IsolatedFact]
    public void A_payment_is_recorded_for_a_new_purchase_but_not_for_the_restore_of_an_acknowledged_one()
    {
        // Set before the launch, so that the test store will restore this item later on.
        Configure("""{"testPlugins": {"store": {"restoredItemsIds": ["gems_1"]}}}""");
        LaunchWith(
            Entry("Progression", Offer("payers", "offer_2", target: """{"TotalSum": {"From": 0.01, "To": 1000}}"""))
        );
        // The target asks for a payment total of at least 0.01, and nothing has been paid yet.
        Assert.Empty(Current());

        Buy("gems_1");
        Assert.Equal(0.99f, LiveOps.GetSumOfAllPayments(), 3);
        Assert.Equal(1, LiveOps.GetNumberOfPaymentsForLastDays(30));
        Assert.Equal(["payers"], Current());

        bool? restored = null;
        Store.RestoreItems(ok => restored = ok);
        RunUntil(() => restored is not null);
        // Lets a payment recorded after the callback come to light. If the restore counted as a
        // purchase, the total would be 1.98.
        Run(1);
        Assert.Equal(0.99f, LiveOps.GetSumOfAllPayments(), 3);
    }

    [IsolatedFact]
    public void A_trigger_starts_an_offer_whose_time_then_runs_from_its_first_showing()
    {
        LaunchWith(
            Entry("Progression", Offer("starter", "offer_1", time: "\"Trigger\": \"arena_0\", \"DurationHours\": 48"))
        );
        Assert.Empty(Current());

        LiveOps.SetTriggerForType("arena_0");
        // Five hours pass between the trigger and the first reading, and the offer still has its
        // full 48: the time starts with the showing, not with the trigger. The ranges leave room
        // for the frames that run meanwhile.
        PassTime(TimeSpan.FromHours(5));
        var offer = Assert.Single(Offers.GetShopOffersList());
        Assert.InRange(offer.GetTimeLeft().TotalHours, 47.9, 48.01);

        PassTime(TimeSpan.FromHours(47));
        Assert.InRange(Offers.GetShopOffersList().Single().GetTimeLeft().TotalHours, 0.9, 1.01);
        // 47 and 2 hours make 49, one more than the duration.
        PassTime(TimeSpan.FromHours(2));
        Assert.Empty(Current());
    }

    [IsolatedFact]
    public void A_cyclic_offer_bought_up_in_one_cycle_is_new_and_for_sale_again_in_the_next()
    {
        // Set before the launch and without a delay, so the offer can return as soon as its next
        // cycle begins.
        Configure("""{"GameShopOfferConfig": {"cyclicOfferDelayInDays": 0}}""");
        LaunchWith(
            Entry(
                "Event",
                Offer(
                    "weekly",
                    "offer_gems",
                    start: "2026-03-09 00:00:00.0000000",
                    time: "\"CyclicOffer\": true, \"CyclicPeriodHours\": 168, \"DurationHours\": 60"
                )
            )
        );
        Store.AddCurrency("gems", 1000);
        // A cycle lasts 168 hours and the offer is open for the first 60 of them; the test begins
        // inside that window.
        Assert.Equal(["weekly"], Current());
        // The shop page marks what it shows as seen.
        Offers.SetOffersSeen();
        Buy("offer_gems");
        Assert.True(LiveOps.OfferDeniedGroupID("weekly"));
        Assert.Empty(Current());

        // The next cycle starts on the 16th at midnight.
        PassTime(TimeSpan.FromHours(5 * 24 + 11));
        Assert.Empty(Current());
        PassTime(TimeSpan.FromHours(2));
        var record = Offers.GetShopOffersList().Single();
        // The new cycle starts with no purchases, and the closed group opens again. Otherwise the
        // single purchase allowed would have ended the offer for good.
        Assert.Equal(("weekly", 0, false), (record.OfferID, record.BoughtCount, record.offerUsed));
        Assert.False(LiveOps.OfferBought("weekly"));
        Assert.False(LiveOps.OfferDeniedGroupID("weekly"));
        // Buying once more shows that the limit of one counts anew in each of these two cycles.
        Buy("offer_gems");
        Assert.True(LiveOps.OfferBought("weekly"));
        Assert.Empty(Current());
    }
}
