using Chests;
using ExponeaEvents;
using Gameplay;
using Items;
using Keystane;
using Keystane.UI;
using Store;
using UI.Chests;
using UI.Menu;

namespace SolvaryStore;

// Granting a whole list of reward entries at once: a subscriber's set, a wheel's slot, a claimed tier.
public static partial class MoreUtils
{
    /// <summary>Where granted currencies fly from when a screen offers a place; the top bar's counters count up otherwise.</summary>
    public static Vector3? RewardsFlightOrigin { get; set; }

    /// <summary>
    /// Grants every entry: currencies to the store with their reward event; parts, part sets and chests through the
    /// chests controller, then shown together in the chest-opening window.
    /// </summary>
    public static void GiveShopOfferContents(
        IReadOnlyList<GameShopOfferContent> offerContent,
        string source,
        bool allowUnreleased,
        bool currencyParticleAnimation
    )
    {
        var cards = new List<ChestReward>();
        var chestCards = new List<ChestReward>();
        Chest? shownChest = null;
        var store = Core.Store;
        store.BeginTransaction();
        foreach (var reward in offerContent)
        {
            switch (reward.Type)
            {
                case GameShopOfferContent.ContentType.Currency:
                    store.AddCurrency(reward.Name, reward.Amount);
                    ExponeaWrapper.LogRewardCurrency(reward.Name, reward.Amount, source);
                    ShowCurrency(reward, currencyParticleAnimation);
                    break;
                case GameShopOfferContent.ContentType.Component:
                    cards.AddRange(DrawCards(reward, allowUnreleased));
                    break;
                case GameShopOfferContent.ContentType.ComponentSet:
                    cards.AddRange(SetCards(reward));
                    break;
                case GameShopOfferContent.ContentType.Chest:
                    int arena = reward.Amount >= 2 ? reward.Amount - 1 : GameStateData.GetCurrentArena();
                    chestCards.AddRange(ChestsController.OpenBoughtChest(reward.Name, arena, arena, 1, source));
                    shownChest ??= ChestsConfig.Instance.GetChest(reward.Name);
                    break;
            }
        }
        // A chest's contents were granted as it was opened; loose cards are granted here.
        ChestsController.GiveChestRewards(cards, source);
        store.EndTransaction();
        cards.AddRange(chestCards);
        if (cards.Count > 0)
            ShowCards(shownChest, cards);
    }

    /// <summary>Cards of a named part, or of a rarity drawn at the player's arena: one part takes them all, a legendary one card a draw.</summary>
    public static List<ChestReward> DrawCards(GameShopOfferContent reward, bool allowUnreleased)
    {
        var catalogue = ComponentsConfig.Instance;
        if (catalogue.GetComponent(reward.Name) is not null)
            return [new ChestReward(reward.Name, reward.Amount)];
        var pool = catalogue.GetComponentsByRarityAndArena(
            reward.Name,
            GameStateData.GetCurrentArena(),
            allowUnreleased
        );
        if (pool.Count == 0)
            return [];
        if (reward.Name != "Legendary")
            return [new ChestReward(pool[Chance.Range(0, pool.Count)].Name, reward.Amount)];
        return
        [
            .. Enumerable
                .Range(0, reward.Amount)
                .Select(_ => pool[Chance.Range(0, pool.Count)].Name)
                .GroupBy(name => name)
                .Select(group => new ChestReward(group.Key, group.Count())),
        ];
    }

    /// <summary>One card of each part of a set: a set id, or a rarity with an optional "-" and bow mode for a random set.</summary>
    public static List<ChestReward> SetCards(GameShopOfferContent reward)
    {
        var catalogue = ComponentsConfig.Instance;
        var parts = catalogue.GetComponentsBySetId(reward.Name);
        if (parts.Count == 0)
        {
            string[] named = reward.Name.Split('-', 2);
            parts = catalogue.GetRandomSetByRarityArenaAndBowMode(
                named[0],
                GameStateData.GetCurrentArena(),
                named.Length > 1 ? named[1] : null
            );
        }
        int count = Math.Max(1, reward.Amount);
        return [.. parts.Select(part => new ChestReward(part.Name, count))];
    }

    static void ShowCurrency(GameShopOfferContent reward, bool animated)
    {
        if (Core.GetService<IUIService>()?.GetWindow<TopBarHud>() is not { } topBar)
            return;
        if (animated && RewardsFlightOrigin is { } origin)
            topBar.PlayCurrencyParticlesAndUpdateCounter(origin, reward.Name, reward.Amount, 0);
        else
            topBar.UpdateCounter(reward.Name, false);
    }

    static void ShowCards(Chest? chest, List<ChestReward> cards)
    {
        if (Core.GetService<IUIService>()?.GetWindow<OpenChestModal>() is not { } modal)
            return;
        if (chest is not null)
            modal.Show(chest, cards, null);
        else
            modal.Show(cards, null);
    }
}
