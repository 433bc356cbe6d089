using ExponeaEvents;
using Items;
using Keystane;
using SolvaryStore;

namespace Chests;

/// <summary>Drawing a chest's contents from its data at an arena, and granting them in one store transaction.</summary>
public partial class ChestsController
{
    const float MaxMultiplier = 5f;

    static ComponentsConfig Catalogue => ComponentsConfig.Instance;

    /// <summary>
    /// The contents of a chest, in the order they are revealed: coins, then the common, rare and epic cards mixed,
    /// then the legendary cards. Draws nothing for an unknown chest.
    /// </summary>
    public static List<ChestReward> GetChestRewards(string chestName, int chestArena, int playerArena, float multiplier)
    {
        List<ChestReward> result = [];
        if (ChestsConfig.Instance.GetChest(chestName) is not { PerArenaData.Count: > 0 } chest)
            return result;
        var data = chest.PerArenaData[Math.Clamp(chestArena, 0, chest.PerArenaData.Count - 1)];
        if (chest.GivesPredefinedParts())
        {
            result.AddRange(chest.PredefinedComponents.Select(name => new ChestReward(name, 1)));
            AddCoins(result, data, multiplier);
            return result;
        }
        float coinsMultiplier = Math.Clamp(multiplier, 0f, MaxMultiplier);
        float cardsMultiplier = LeagueBonusMultiplier() * coinsMultiplier;
        int left = data.GetCardsCount(cardsMultiplier);
        var legendary = DrawSingles(
            DefinedStrings.legendary,
            data.GetLegendaryCardsCount(left, cardsMultiplier),
            playerArena,
            data,
            ref left
        );
        var epic = DrawBatches(
            DefinedStrings.epic,
            data.GetEpicCardsCount(left, cardsMultiplier),
            data.EpicBatches,
            playerArena,
            data,
            ref left
        );
        var rare = DrawBatches(
            DefinedStrings.rare,
            data.GetRareCardsCount(left, cardsMultiplier),
            data.RareBatches,
            playerArena,
            data,
            ref left
        );
        var common = DrawBatches(DefinedStrings.common, left, data.CommonBatches, playerArena, data, ref left);
        Merge(result, epic, rare, common);
        result.AddRange(legendary);
        AddCoins(result, data, coinsMultiplier);
        return result;
    }

    static void AddCoins(List<ChestReward> result, ArenaChestData data, float multiplier)
    {
        int coins = data.GetSoftCurrencyCount(multiplier);
        if (coins >= 1)
            result.Insert(0, new ChestReward(DefinedStrings.softCurrencyKey, coins));
    }

    static List<Component> Pool(string rarity, int arena, ArenaChestData data) =>
        Catalogue.GetComponentsByRarityAndArena(rarity, arena, data.AllowUnreleased);

    // Legendary cards come one to an entry; the same part may come twice.
    static List<ChestReward> DrawSingles(string rarity, int count, int arena, ArenaChestData data, ref int left)
    {
        var pool = Pool(rarity, arena, data);
        List<ChestReward> drawn = [];
        for (int i = 0; i < count && pool.Count > 0; i++, left--)
            drawn.Add(new ChestReward(pool[Chance.Range(0, pool.Count)].Name, 1));
        return drawn;
    }

    // The cards of a rarity split over a few different parts, each batch leaving at least one card for every later one.
    static List<ChestReward> DrawBatches(
        string rarity,
        int count,
        int batches,
        int arena,
        ArenaChestData data,
        ref int left
    )
    {
        List<ChestReward> drawn = [];
        if (count < 1)
            return drawn;
        var pool = Pool(rarity, arena, data);
        pool.Shuffle();
        int b = Math.Clamp(batches, 1, count);
        for (int i = 1; i <= b && count >= 1 && i <= pool.Count; i++)
        {
            int amount = i == b ? count : Chance.Range(1, count - (b - i) + 1);
            drawn.Add(new ChestReward(pool[i - 1].Name, amount));
            count -= amount;
            left -= amount;
        }
        return [.. drawn.OrderByDescending(reward => reward.Count)];
    }

    // Each pick goes to the front, so the last pick is revealed first; an epic draw falls back to rare, then common.
    static void Merge(
        List<ChestReward> result,
        List<ChestReward> epic,
        List<ChestReward> rare,
        List<ChestReward> common
    )
    {
        while (epic.Count + rare.Count + common.Count > 0)
        {
            int r = Chance.Range(0, 3);
            var from =
                r == 2 && epic.Count > 0 ? epic
                : r >= 1 && rare.Count > 0 ? rare
                : common.Count > 0 ? common
                : null;
            if (from is null)
                continue;
            result.Insert(0, from[0]);
            from.RemoveAt(0);
        }
    }

    /// <summary>Grants drawn contents in one store transaction: currencies to the store, cards to the inventory.</summary>
    public static void GiveChestRewards(List<ChestReward>? rewards, string fromChest)
    {
        if (rewards is null)
            return;
        var store = Core.Store;
        var inventory = Core.GetModule<Inventory>();
        InterfaceExtension.BeginTransaction(store);
        try
        {
            foreach (var reward in rewards)
            {
                if (reward.IsCurrency)
                {
                    store.AddCurrency(reward.Name, reward.Count);
                    ExponeaWrapper.LogRewardCurrency(reward.Name, reward.Count, fromChest);
                }
                else if (Catalogue.GetComponent(reward.Name) is { } part && inventory is not null)
                {
                    inventory.IncreaseComponentCount(part, reward.Count, fromChest);
                    reward.UpdateCountAfterAdd();
                }
            }
        }
        finally
        {
            InterfaceExtension.EndTransaction(store);
        }
    }

    /// <summary>Draws and grants a chest bought, won or given elsewhere.</summary>
    public static List<ChestReward> OpenBoughtChest(
        string chestName,
        int chestArena,
        int playerArena,
        float multiplier,
        string? openCase = null
    )
    {
        var rewards = GetChestRewards(chestName, chestArena, playerArena, multiplier);
        GiveChestRewards(rewards, openCase ?? chestName);
        return rewards;
    }

    /// <summary>Grants cards of one part outside any chest; none for a name the catalogue lacks.</summary>
    public static ChestReward? AddComponentChestReward(string componentName, int amount, string source)
    {
        if (Catalogue.GetComponent(componentName) is not { } part)
            return null;
        var reward = new ChestReward(componentName, amount);
        Core.Require<Inventory>().IncreaseComponentCount(part, amount, source);
        reward.UpdateCountAfterAdd();
        return reward;
    }
}
