/*
 * Follows cards from a chest into the collection, and from there into upgrades and equipped bows.
 * AddComponentChestReward and GiveChestRewards credit cards, Upgrade spends cards and coins, and
 * EquipComponent puts an owned part on a bow. Costs and caps are read from the catalogue, and
 * balances are then set right at the edge of a rule. Chest draws are random, so those tests repeat
 * them and check limits instead of exact contents.
 */
using Chests;
using Items;

namespace Quiverhall.Game.Tests.App;

public class CollectionTests : EconomyTest
{
    [IsolatedFact]
    public void Opened_cards_reach_the_collection_and_cards_beyond_a_parts_cap_become_coins()
    {
        Launch();
        var part = Catalogue.GetComponent("BluewaterRiser")!;
        var reward = ChestsController.AddComponentChestReward(part.Name, 3, "test")!;
        Assert.Equal((0, 3), (reward.CountBeforeAdd, reward.CountAfterAdd));
        Assert.True(Inventory.NewComponentUnlocked);

        int cap = Catalogue.GetMaxCardsCount(0, part.Rarity);
        long coins = Coins;
        // Three cards are already held, so adding a full cap overshoots by 3. The count stops at
        // the cap, and the 3 surplus cards turn into coins on top of the 40 listed.
        var rewards = new List<ChestReward> { new("coins", 40), new(part.Name, cap) };
        ChestsController.GiveChestRewards(rewards, "WoodenChest");

        Assert.Equal(cap, Inventory.GetOwnedComponent(part.Name)!.Count);
        // GiveChestRewards writes the counts into the reward objects it was handed, so the caller
        // can read the change from its own list.
        Assert.Equal((3, cap), (rewards[1].CountBeforeAdd, rewards[1].CountAfterAdd));
        Assert.Equal(coins + 40 + 3L * Catalogue.GetCardConversion(part.Rarity)!.softCurrencyPerCard, Coins);
        Relaunch();
        Assert.Equal(cap, Inventory.GetOwnedComponent(part.Name)!.Count);
    }

    [IsolatedFact]
    public void An_upgrade_spends_the_next_levels_cards_and_coins_and_raises_the_bows_statistics()
    {
        // Upgrade needs the achievements module and throws without it, so the module is started
        // beside the economy.
        Launch(typeof(Quiverhall.Game.Progression.AchievementsController));
        var part = Catalogue.GetComponent(Inventory.EquippedItems.Value[0].components[0])!;
        var next = Catalogue.GetRarityLevel(part.Rarity, 1)!;
        var stat = Catalogue.GetStatsForComponent(part.bowModeRequirement, part.Type)[0];
        int power = Inventory.GetItemOverallPower(0);
        Assert.Equal(UpgradeResult.NotEnoughCards, Inventory.Upgrade(part));

        Inventory.IncreaseComponentCount(part, next.cardsNeeded, "test");
        // One coin short shows that coins are checked once the cards suffice. The coin added next
        // makes the balance exact, so the upgrade must leave 0.
        Store.SetCurrencyCount("coins", next.softCurrencyNeeded - 1);
        Assert.Equal(UpgradeResult.NotEnoughCoins, Inventory.Upgrade(part));
        Store.AddCurrency("coins", 1);
        int cards = Inventory.GetOwnedComponent(part.Name)!.Count;

        Assert.Equal(UpgradeResult.Upgraded, Inventory.Upgrade(part));

        var owned = Inventory.GetOwnedComponent(part.Name)!;
        Assert.Equal((1, cards - next.cardsNeeded, 0L), (owned.Level, owned.Count, Coins));
        Assert.True(part.GetStatValue(stat, 1) > part.GetStatValue(stat, 0));
        // Only one part of the bow changed, so the bow's power must grow by exactly that part's
        // gain.
        Assert.Equal(power + part.GetOverallPower(1) - part.GetOverallPower(0), Inventory.GetItemOverallPower(0));
        Assert.True(Inventory.GetEquippedOwnedComponentsValue(0) > 0);
    }

    [IsolatedFact]
    public void An_upgrade_without_the_achievements_module_fails_before_it_takes_cards_or_coins()
    {
        Launch();
        var part = Catalogue.GetComponent(Inventory.EquippedItems.Value[0].components[0])!;
        var next = Catalogue.GetRarityLevel(part.Rarity, 1)!;
        Inventory.IncreaseComponentCount(part, next.cardsNeeded, "test");
        // Cards and coins both suffice, which leaves the missing module as the only reason to
        // fail.
        Store.SetCurrencyCount("coins", next.softCurrencyNeeded);
        var owned = Inventory.GetOwnedComponent(part.Name)!;
        // The tuple copies the numbers, so it keeps the old values even if Upgrade changes the
        // owned object in place.
        var before = (owned.Level, owned.Count, Coins);

        Assert.Throws<InvalidOperationException>(() => Inventory.Upgrade(part));

        Assert.Equal(before, (owned.Level, owned.Count, Coins));
    }

    [IsolatedFact]
    public void A_part_at_its_highest_level_cannot_be_upgraded_and_a_worn_or_unowned_part_cannot_be_equipped_again()
    {
        Launch();
        var part = Catalogue.GetComponent(Inventory.EquippedItems.Value[1].components[2])!;
        // The level is set directly to the highest. With plenty of cards and coins added below,
        // only the level can cause the refusal.
        Inventory.GetOwnedComponent(part.Name)!.Level = Catalogue.GetMaxRarityLevel(part.Rarity);
        Inventory.IncreaseComponentCount(part, 500, "test");
        Store.SetCurrencyCount("coins", 1_000_000);
        Assert.Equal(UpgradeResult.CannotUpgrade, Inventory.Upgrade(part));

        Assert.False(Inventory.EquipComponent(part, 1, false));
        var other = Catalogue.GetComponent("RiverreedString")!;
        // The part is refused while unowned; a single card makes it owned, and it then takes
        // position 2 on the bow.
        Assert.False(Inventory.EquipComponent(other, 1, false));
        Inventory.IncreaseComponentCount(other, 1, "test");
        Assert.True(Inventory.EquipComponent(other, 1, false));
        Assert.Equal(other.Name, Inventory.EquippedItems.Value[1].components[2]);
    }

    [IsolatedFact]
    public void A_chest_draw_gives_coins_first_and_legendary_cards_last_and_never_more_cards_than_the_chest_holds()
    {
        Launch();
        var chest = ChestsConfig.Instance.GetChest("LegendaryChest")!;
        var data = chest.PerArenaData[5];
        for (int draw = 0; draw < 40; draw++)
        {
            var rewards = ChestsController.GetChestRewards(chest.Name, 5, 5, 1f);
            Assert.Equal("coins", rewards[0].Name);
            var cards = rewards.Skip(1).ToList();
            Assert.InRange(cards.Sum(card => card.Count), 1, data.GetCardsCount(1f));
            var rarities = cards.Select(card => Catalogue.GetComponent(card.Name)!.Rarity).ToList();
            // IndexOf gives -1 when the draw holds no legendary card, and then there is no order
            // to check.
            int firstLegendary = rarities.IndexOf("Legendary");
            if (firstLegendary >= 0)
                Assert.All(rarities.Skip(firstLegendary), rarity => Assert.Equal("Legendary", rarity));
            Assert.All(cards, card => Assert.True(Catalogue.GetComponent(card.Name)!.Arena <= 5));
        }
    }

    [IsolatedFact]
    public void A_multiplier_is_kept_within_0_and_5_and_a_tutorial_chest_gives_its_own_parts_and_no_random_cards()
    {
        Launch();
        var wooden = ChestsConfig.Instance.GetChest("WoodenChest")!.PerArenaData[1];
        // A negative multiplier counts as 0. Both that and an unknown chest name give an empty
        // list, not an exception.
        Assert.Empty(ChestsController.GetChestRewards("WoodenChest", 1, 1, -1f));
        Assert.Empty(ChestsController.GetChestRewards("NoSuchChest", 1, 1, 1f));
        for (int draw = 0; draw < 20; draw++)
        {
            // The 7 is cut to 5, so the coins lie within five times the tuned range and the cards
            // add up to the count for 5.
            var rewards = ChestsController.GetChestRewards("WoodenChest", 1, 1, 7f);
            Assert.InRange(rewards[0].Count, wooden.MinimumSoftCurrency * 5, wooden.MaximumSoftCurrency * 5);
            Assert.Equal(wooden.GetCardsCount(5f), rewards.Skip(1).Sum(reward => reward.Count));
        }

        var tutorial = ChestsConfig.Instance.GetChest("TutorialChest")!;
        // The multiplier of 2 does not reach the predefined parts: each comes once, in the order
        // the chest lists them.
        var given = ChestsController.GetChestRewards(tutorial.Name, 0, 0, 2f);
        Assert.Equal("coins", given[0].Name);
        Assert.Equal(tutorial.PredefinedComponents, given.Skip(1).Select(reward => reward.Name));
        Assert.All(given.Skip(1), reward => Assert.Equal(1, reward.Count));
    }
}
