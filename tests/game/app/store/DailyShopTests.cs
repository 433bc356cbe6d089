/*
 * Runs the real shop, store and inventory on the shipped settings and checks what a player would
 * be offered, sold and given. Each test first calls LaunchShop, then moves the clock with
 * PassTime, because offers and counters depend on intervals measured in hours. Expected intervals
 * are read from Settings, so retuning them does not break the tests. The last two tests leave the
 * shop's timers aside and pass reward lists through Grant, comparing card and currency totals
 * before and after.
 */
using Chests;
using Keystane;
using Keystane.Store;
using SolvaryStore;
using Store;

namespace Quiverhall.Game.Tests.App;

/// <summary>The daily part shop on the shipped tuning, and the granting of reward lists into the store and inventory.</summary>
public class DailyShopTests : EconomyTest
{
    static GameShopController Shop => Core.Require<GameShopController>();

    static GameShopConfig Settings => GameShopConfig.Instance;

    /// <summary>
    /// Starts the economy with the shop and returns only when it can be used; every test calls it
    /// before touching Shop.
    /// </summary>
    void LaunchShop()
    {
        // The rewards are shown through the interface, which the game always runs.
        StartCore([.. Economy, typeof(Keystane.UI.UIService), typeof(GameShopController)]);
        // Loading goes on after the start, so the shop's and inventory's data and an idle store
        // are all awaited; reading offers sooner could meet missing data.
        RunUntil(() => Shop.IsDataLoaded && Inventory.IsDataLoaded && Store.State == StoreState.Idle);
    }

    [IsolatedFact]
    public void A_draw_offers_each_part_once_and_holds_until_its_time_runs_out()
    {
        LaunchShop();
        var first = Shop.GetShopComponentsList().ToList();

        Assert.InRange(first.Count, 1, 6);
        Assert.Equal(first.Count, first.Distinct().Count());
        Assert.All(first, name => Assert.NotNull(Catalogue.GetComponent(name)));
        Assert.True(Shop.NewCardsInShop.Value);
        Assert.False(Shop.LegendaryChestAvailable.Value);

        // Stops 0.1 hours short of the interval; the 0.2 hours passed later then end 0.1 hours
        // beyond it.
        PassTime(TimeSpan.FromHours(Settings.NewComponentsOfferInterval - 0.1));
        Assert.Equal(first, Shop.GetShopComponentsList());
        // Cleared by hand, so that finding it set again below proves that the new draw raised it.
        Shop.NewCardsInShop.Value = false;

        PassTime(TimeSpan.FromHours(0.2));
        Assert.True(Shop.TimeLeftToComponentsRefresh() <= TimeSpan.Zero);
        // Time running out draws nothing by itself: the time left stays at or below zero until
        // this query makes the draw and starts a full new interval.
        Shop.GetShopComponentsList();
        Assert.True(Shop.NewCardsInShop.Value);
        Assert.InRange(
            Shop.TimeLeftToComponentsRefresh().TotalHours,
            Settings.NewComponentsOfferInterval - 0.01,
            Settings.NewComponentsOfferInterval
        );
    }

    /// <summary>
    /// A count is kept only for parts on offer, so the five purchases of an unknown name are
    /// dropped without an error.
    /// </summary>
    [IsolatedFact]
    public void Purchases_raise_an_offered_parts_count_and_others_read_zero()
    {
        LaunchShop();
        string offered = Shop.GetShopComponentsList()[0];

        Shop.IncreaseComponentBoughtCount(offered, 2);
        Shop.IncreaseComponentBoughtCount("NoSuchPart", 5);

        Assert.Equal(2, Shop.GetComponentsBoughtCount(offered));
        Assert.Equal(0, Shop.GetComponentsBoughtCount("NoSuchPart"));
    }

    [IsolatedFact]
    public void The_part_for_a_video_is_owned_never_a_daily_offer_and_a_forced_draw_keeps_its_period()
    {
        LaunchShop();
        var daily = Shop.GetShopComponentsList();
        string part = Shop.GetShopComponentForAd(false);

        Assert.NotEqual("", part);
        Assert.NotNull(Inventory.GetOwnedComponent(part));
        Assert.DoesNotContain(part, daily);

        // The forced draw below must keep both this count and the running period, so the time left
        // may differ only by the moment between the two readings.
        Shop.IncreaseComponentForAdBoughtCount(2);
        var left = Shop.TimeLeftToComponentForAdRefresh();
        Shop.GetShopComponentForAd(true);
        Assert.Equal(2, Shop.GetComponentsForAdBoughtCount());
        Assert.InRange((left - Shop.TimeLeftToComponentForAdRefresh()).TotalSeconds, 0, 1);

        // Once the period is over, an ordinary unforced query is enough to start the count again
        // from zero.
        PassTime(TimeSpan.FromHours(Settings.NewComponentForAdOfferInterval + 0.1));
        Shop.GetShopComponentForAd(false);
        Assert.Equal(0, Shop.GetComponentsForAdBoughtCount());
    }

    [IsolatedFact]
    public void Gems_for_videos_run_out_for_the_interval_and_come_back_with_a_badge()
    {
        LaunchShop();
        long gems = Gems;
        // The badge is lowered first, so the check after the loop shows that using up the videos
        // does not raise it.
        Shop.NewHardCurrencyForVideo.Value = false;
        for (int i = 0; i < Settings.VideosPerInterval; i++)
        {
            Assert.True(Shop.IsVideoForHardCurrencyAvailable());
            Shop.AddHardCurrencyForVideo(3);
        }

        Assert.False(Shop.IsVideoForHardCurrencyAvailable());
        Assert.Equal(gems + 3 * Settings.VideosPerInterval, Gems);
        Assert.False(Shop.NewHardCurrencyForVideo.Value);

        // Exactly one interval is enough; the offer returns at the boundary, not after it.
        PassTime(TimeSpan.FromHours(Settings.CurrencyForVideoInterval));
        Assert.True(Shop.IsVideoForHardCurrencyAvailable());
        Assert.True(Shop.NewHardCurrencyForVideo.Value);
    }

    [IsolatedFact]
    public void An_interval_counter_restarts_at_the_first_query_after_it_ran_out()
    {
        LaunchShop();
        Shop.IncreaseExtraGoldReceivedCount(2);
        Assert.Equal(2, Shop.GetExtraGoldReceivedCount());

        // The counter is reset by being read: no other shop call comes between the end of the
        // interval and the query that returns 0.
        PassTime(TimeSpan.FromHours(Settings.extraGoldInterval));
        Assert.Equal(0, Shop.GetExtraGoldReceivedCount());
    }

    static GameShopOfferContent Entry(GameShopOfferContent.ContentType type, string name, int amount) =>
        new()
        {
            Type = type,
            Name = name,
            Amount = amount,
        };

    /// <summary>
    /// Counts cards, not parts: a part held three times adds 3. The inventory must be loaded, or
    /// OwnedComponents has no value to read.
    /// </summary>
    int CardsOf(string rarity) =>
        Inventory.OwnedComponents!.Value.Where(part => part.Component?.Rarity == rarity).Sum(part => part.Count);

    /// <summary>
    /// Gives all entries inside one store transaction, as a single reward, and checks that ending
    /// it leaves nothing pending.
    /// </summary>
    void Grant(params GameShopOfferContent[] entries)
    {
        Store.BeginTransaction();
        MoreUtils.GiveShopOfferContents(entries, "test", false, false);
        Store.EndTransaction();
        Assert.False(((StoreService)Store).IsTransactionPending);
    }

    // A bare rarity in a list is advertised as cards of that rarity; it used to be taken as an unknown part's name.
    [IsolatedFact]
    public void A_listed_rarity_grants_cards_of_that_rarity_and_a_legendary_one_card_a_part()
    {
        LaunchShop();
        // Totals are taken before the grant because only the difference matters; the starting
        // inventory may already hold such cards.
        int rare = CardsOf("Rare"),
            legendary = CardsOf("Legendary");
        long coins = Coins;

        // The amount decides the number of cards: "Legendary-3" with amount 2 adds two cards in
        // total. The emote entry has no check of its own but must not stop the rest.
        Grant(
            Entry(GameShopOfferContent.ContentType.Component, "Rare", 3),
            Entry(GameShopOfferContent.ContentType.Component, "Legendary-3", 2),
            Entry(GameShopOfferContent.ContentType.Currency, "coins", 500),
            Entry(GameShopOfferContent.ContentType.Emote, "wave", 1)
        );

        Assert.Equal(rare + 3, CardsOf("Rare"));
        Assert.Equal(legendary + 2, CardsOf("Legendary"));
        Assert.Equal(coins + 500, Coins);
    }

    [IsolatedFact]
    public void A_listed_chest_opens_for_its_arena_and_a_set_grants_every_part_of_one_set()
    {
        LaunchShop();
        int cards = Inventory.TotalCardsFounds.Value;

        // A chest listed with amount 0 is still opened once, and an unknown chest adds nothing and
        // does not throw.
        Grant(
            Entry(GameShopOfferContent.ContentType.Chest, "WoodenChest", 0),
            Entry(GameShopOfferContent.ContentType.ComponentSet, "Common-LongBow", 2),
            Entry(GameShopOfferContent.ContentType.Chest, "NoSuchChest", 1)
        );

        // The expected gain is the chest's cards for arena 1 plus four set parts at two cards
        // each, 4 * 2 = 8.
        int chestCards = ChestsConfig.Instance.GetChest("WoodenChest")!.PerArenaData[1].Cards;
        Assert.Equal(cards + chestCards + 4 * 2, Inventory.TotalCardsFounds.Value);
    }
}
