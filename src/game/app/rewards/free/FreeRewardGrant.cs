using System.Globalization;
using Chests;
using Items;
using Keystane;
using Store;

namespace Quiverhall.Game.Rewards;

/// <summary>What one collected free reward grants, with what the chest-opening window should show of it.</summary>
public sealed record FreeRewardGrant(List<ChestReward>? Rewards, List<ChestReward>? BonusRewards, Chest? Chest)
{
    public const string Source = "freeRewards";
    static readonly string[] Rarities = ["Common", "Rare", "Epic", "Legendary"];

    static readonly FreeRewardGrant Nothing = new(null, null, null);

    /// <summary>Grants the entry: currencies to the store, cards and sets to the inventory, a chest opened at its arena.</summary>
    public static FreeRewardGrant Give(GameShopOfferContent entry) =>
        entry.Type switch
        {
            GameShopOfferContent.ContentType.Currency => GiveCurrency(entry),
            GameShopOfferContent.ContentType.Component => Cards(DrawCards(entry)),
            GameShopOfferContent.ContentType.ComponentSet => GiveSet(entry),
            GameShopOfferContent.ContentType.Chest => OpenChest(entry),
            _ => Nothing,
        };

    static FreeRewardGrant GiveCurrency(GameShopOfferContent entry)
    {
        Core.Store.AddCurrency(entry.Name, entry.Amount);
        return Nothing;
    }

    static FreeRewardGrant Cards(List<ChestReward> cards) => cards.Count > 0 ? new(cards, null, null) : Nothing;

    /// <summary>
    /// A rarity draws at the player's arena: one part takes every card, a legendary one card a draw. A rarity and an
    /// arena joined by "-" draw one part among that rarity's parts up to that arena, the last of them included.
    /// </summary>
    public static List<ChestReward> DrawCards(GameShopOfferContent entry)
    {
        var catalogue = ComponentsConfig.Instance;
        var granted = new List<ChestReward>();
        if (Rarities.Contains(entry.Name))
        {
            var parts = catalogue.GetComponentsByRarityAndArena(entry.Name, RewardArenas.PartsArena(), false);
            if (parts.Count == 0)
                return granted;
            if (entry.Name == "Legendary")
                foreach (
                    var draw in Enumerable.Range(0, entry.Amount).GroupBy(_ => parts[Chance.Range(0, parts.Count)].Name)
                )
                    Add(granted, draw.Key, draw.Count());
            else
                Add(granted, parts[Chance.Range(0, parts.Count)].Name, entry.Amount);
            return granted;
        }
        string[] named = entry.Name.Split('-');
        if (
            named.Length < 2
            || !int.TryParse(named[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int arena)
        )
            return granted;
        var list = catalogue.GetComponentsByRarityAndArena(named[0], arena, false);
        if (list.Count > 0)
            Add(granted, list[Chance.Range(0, list.Count)].Name, entry.Amount);
        return granted;
    }

    static void Add(List<ChestReward> granted, string partName, int cards)
    {
        if (ChestsController.AddComponentChestReward(partName, cards, Source) is { } reward)
            granted.Add(reward);
    }

    static FreeRewardGrant GiveSet(GameShopOfferContent entry)
    {
        var set = ComponentsConfig
            .Instance.GetComponentsBySetId(entry.Name)
            .Select(part => new ChestReward(part.Name, entry.Amount))
            .ToList();
        ChestsController.GiveChestRewards(set, Source);
        return new(null, set, null);
    }

    static FreeRewardGrant OpenChest(GameShopOfferContent entry)
    {
        if (ChestsConfig.Instance.GetChest(entry.Name) is not { } chest)
            return Nothing;
        var rewards = ChestsController.OpenBoughtChest(entry.Name, entry.Amount, entry.Amount, 1f, Source);
        return rewards.Count > 0 ? new(rewards, null, chest) : Nothing;
    }
}
