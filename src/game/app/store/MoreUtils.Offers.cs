using Chests;
using ExponeaEvents;
using Gameplay;
using Items;
using Keystane;
using Keystane.Audio;
using Keystane.UI;
using Quiverhall.Game.App;
using Store;

namespace SolvaryStore;

// Granting reward entries of offers, tiers and gifts, and showing what was won.
public static partial class MoreUtils
{
    static readonly string[] Rarities = ["Common", "Rare", "Epic", "Legendary"];

    /// <summary>
    /// Grants one entry and shows it at once: a currency flies to the top bar from the point; cards and chests open in
    /// the chest window, whose hiding calls the handler. The caller holds the store transaction.
    /// </summary>
    public static void GiveGameShopOfferContent(
        GameShopOfferContent reward,
        Vector3 particlesStartPosition,
        string source,
        Action? OnRewardWindowHidden,
        bool allowUnreleased
    )
    {
        int arena = GameStateData.GetCurrentArena();
        switch (reward.Type)
        {
            case GameShopOfferContent.ContentType.Currency:
                GiveCurrency(reward, particlesStartPosition, source);
                break;
            case GameShopOfferContent.ContentType.Component:
                var cards = DrawCards(reward.Name, reward.Amount, arena, allowUnreleased, source);
                // The chest's window is served by the menus, which a match run on its own lacks.
                if (cards.Count > 0)
                    Port<IChestWindows>.Served?.ShowCards(cards, null, OnRewardWindowHidden);
                break;
            case GameShopOfferContent.ContentType.ComponentSet:
                var set = DrawSet(reward, arena);
                ChestsController.GiveChestRewards(set, source);
                // The chest's window is served by the menus, which a match run on its own lacks.
                Port<IChestWindows>.Served?.ShowCards(null, set, OnRewardWindowHidden);
                break;
            case GameShopOfferContent.ContentType.Chest:
                if (ChestsConfig.Instance.GetChest(reward.Name) is not { } chest)
                    break;
                int chestArena = reward.Amount - 1 > 0 ? reward.Amount - 1 : arena;
                var rewards = ChestsController.OpenBoughtChest(reward.Name, chestArena, chestArena, 1f, source);
                // The chest's window is served by the menus, which a match run on its own lacks.
                if (rewards.Count > 0)
                    Port<IChestWindows>.Served?.ShowChest(chest, rewards, null, OnRewardWindowHidden);
                break;
        }
    }

    static void GiveCurrency(GameShopOfferContent reward, Vector3 from, string source)
    {
        Core.Store.AddCurrency(reward.Name, reward.Amount);
        ExponeaWrapper.LogRewardCurrency(reward.Name, reward.Amount, source);
        var audio = Core.Audio;
        if (Port<ICurrencyCounters>.Served is { IsShown: true } counters)
        {
            audio.Play("reward");
            counters.PlayParticlesAndUpdateCounter(from, reward.Name, reward.Amount);
        }
        else
            audio.Play(reward.Name == "gems" ? "gemsSound" : "coinsSound");
    }

    // A part by name, or by rarity: one random part with all the cards, or for legendary one card each of random parts.
    static List<ChestReward> DrawCards(string name, int amount, int arena, bool allowUnreleased, string source)
    {
        var drawn = new List<ChestReward>();
        if (!Rarities.Contains(name))
        {
            if (ChestsController.AddComponentChestReward(name, amount, source) is { } single)
                drawn.Add(single);
            return drawn;
        }
        foreach (var (part, cards) in PickByRarity(name, amount, arena, allowUnreleased))
            if (ChestsController.AddComponentChestReward(part, cards, source) is { } card)
                drawn.Add(card);
        return drawn;
    }

    static IEnumerable<(string Part, int Cards)> PickByRarity(
        string rarity,
        int amount,
        int arena,
        bool allowUnreleased
    )
    {
        var parts = ComponentsConfig.Instance.GetComponentsByRarityAndArena(rarity, arena, allowUnreleased);
        if (parts.Count == 0)
            yield break;
        if (rarity != "Legendary")
        {
            yield return (parts[Chance.Range(0, parts.Count)].Name, amount);
            yield break;
        }
        for (int i = 0; i < amount; i++)
            yield return (parts[Chance.Range(0, parts.Count)].Name, 1);
    }

    static List<ChestReward> DrawSet(GameShopOfferContent entry, int arena)
    {
        string[] pieces = entry.Name.Split('-');
        string? bowMode = pieces.Length == 2 ? pieces[1] : null;
        return
        [
            .. ComponentsConfig
                .Instance.GetRandomSetByRarityArenaAndBowMode(pieces[0], arena, bowMode)
                .Select(part => new ChestReward(part.Name, entry.Amount)),
        ];
    }
}
