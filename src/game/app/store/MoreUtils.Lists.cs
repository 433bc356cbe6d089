using System.Globalization;
using Chests;
using ExponeaEvents;
using Gameplay;
using Items;
using Keystane;
using Quiverhall.Game.App;
using Store;

namespace SolvaryStore;

// Granting a whole list of reward entries, shown together in one chest window.
public static partial class MoreUtils
{
    /// <summary>
    /// Grants currencies, then chests, then single parts, then the parts of sets, and shows them in one chest window:
    /// the last chest with the cards, or the cards alone. The caller holds the store transaction.
    /// </summary>
    public static void GiveShopOfferContents(
        IReadOnlyList<GameShopOfferContent> offerContent,
        string source,
        bool allowUnreleased,
        bool currencyParticleAnimation
    )
    {
        int arena = GameStateData.GetCurrentArena();
        var singleParts = new List<ChestReward>();
        var setParts = new List<ChestReward>();
        foreach (var entry in offerContent)
            switch (entry.Type)
            {
                case GameShopOfferContent.ContentType.ComponentSet:
                    setParts.AddRange(DrawSet(entry, arena));
                    break;
                case GameShopOfferContent.ContentType.Component:
                    singleParts.AddRange(ListedCards(entry, arena, allowUnreleased));
                    break;
                case GameShopOfferContent.ContentType.Currency:
                    GiveListedCurrency(entry, source, currencyParticleAnimation);
                    break;
            }
        var chests = OpenListedChests(offerContent, arena);
        if (setParts.Count > 0 && chests.Count > 0)
            chests[^1].bonusRewards = setParts;
        if (singleParts.Count > 0)
            ChestsController.GiveChestRewards(singleParts, source);
        if (setParts.Count > 0)
            ChestsController.GiveChestRewards(setParts, source);
        if (Port<IChestWindows>.Served is not { } windows)
            return;
        if (chests.Count > 0)
        {
            var last = chests[^1];
            last.chestRewards.AddRange(singleParts);
            if (last.chest is { } chest)
                windows.ShowChest(chest, last.chestRewards, last.bonusRewards);
        }
        else if (singleParts.Count > 0 || setParts.Count > 0)
            windows.ShowCards(singleParts, setParts);
    }

    // "Rare-3" draws a rare part of the arenas up to the third; a bare rarity draws at the current arena.
    static IEnumerable<ChestReward> ListedCards(GameShopOfferContent entry, int arena, bool allowUnreleased)
    {
        string[] pieces = entry.Name.Split('-');
        string rarity;
        int upTo;
        if (pieces.Length == 2 && Rarities.Contains(pieces[0]))
        {
            rarity = pieces[0];
            upTo =
                (
                    int.TryParse(pieces[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int number)
                        ? number
                        : arena
                ) - 1;
        }
        else if (Rarities.Contains(entry.Name))
            (rarity, upTo) = (entry.Name, arena);
        else
            return [new ChestReward(entry.Name, entry.Amount)];
        return PickByRarity(rarity, entry.Amount, upTo, allowUnreleased)
            .Select(pick => new ChestReward(pick.Part, pick.Cards));
    }

    static void GiveListedCurrency(GameShopOfferContent entry, string source, bool particles)
    {
        Core.Store.AddCurrency(entry.Name, entry.Amount);
        ExponeaWrapper.LogRewardCurrency(entry.Name, entry.Amount, source);
        if (Port<ICurrencyCounters>.Served is not { IsShown: true, SubscriptionPanelPosition: { } panel } counters)
            return;
        if (particles)
            counters.PlayParticlesAndUpdateCounter(panel, entry.Name, entry.Amount);
        else
            counters.UpdateCounter(entry.Name, true);
    }

    // A chest's amount in a list is the arena index it holds; below 1 it is the current arena.
    static List<BoughtChestData> OpenListedChests(IReadOnlyList<GameShopOfferContent> offerContent, int arena)
    {
        var chests = new List<BoughtChestData>();
        foreach (var entry in offerContent.Where(entry => entry.Type == GameShopOfferContent.ContentType.Chest))
        {
            if (ChestsConfig.Instance.GetChest(entry.Name) is not { } chest)
                continue;
            int chestArena = entry.Amount >= 1 ? entry.Amount : arena;
            var rewards = ChestsController.OpenBoughtChest(entry.Name, chestArena, chestArena, 1f);
            chests.Add(new BoughtChestData { chest = chest, chestRewards = rewards });
        }
        return chests;
    }
}
