/*
 * Pays out one reward of a challenge and shows the player what came of it. Grant chooses by the
 * reward's type: a chest is opened, a component goes through Cards, and a currency is added to the
 * store and logged. Cards turns the reward's name into one or more parts and returns only those
 * actually added.
 */
using Chests;
using ExponeaEvents;
using Items;
using Keystane;
using Modes;
using Store;
using UI.Chests;
using UI.Menu;

namespace Quiverhall.Game.Challenges;

/// <summary>Grants a challenge's one-time reward: a chest, cards of a part or of a rarity, or currency.</summary>
public static class OneTimeRewards
{
    static readonly string[] Rarities = ["Common", "Rare", "Epic", "Legendary"];

    public static void Grant(
        GameShopOfferContent reward,
        GameMode mode,
        ChallengesController.Challenge joined,
        Vector3 from
    )
    {
        switch (reward.Type)
        {
            // A chest name the config lacks fails this guard, matches no other case and grants
            // nothing.
            case GameShopOfferContent.ContentType.Chest when ChestsConfig.Instance.GetChest(reward.Name) is { } chest:
                var contents = ChestsController.GetChestRewards(chest.Name, reward.Amount - 1, joined.Arena - 1, 1f);
                // The same contents are granted and shown, so the modal matches what was given.
                ChestsController.GiveChestRewards(contents, chest.Name);
                Core.UI.RequireWindow<OpenChestModal>().Show(chest, contents, null);
                break;
            case GameShopOfferContent.ContentType.Component:
                var cards = Cards(reward, mode, joined);
                if (cards.Count > 0)
                    Core.UI.RequireWindow<OpenChestModal>().Show(cards, null);
                break;
            case GameShopOfferContent.ContentType.Currency:
                Core.Store.AddCurrency(reward.Name, reward.Amount);
                ExponeaWrapper.LogRewardCurrency(reward.Name, reward.Amount, mode.Name);
                Core.UI.RequireWindow<TopBarHud>()
                    .PlayCurrencyParticlesAndUpdateCounter(from, reward.Name, reward.Amount, 0);
                break;
        }
    }

    /// <summary>A rarity draws one part (a legendary draws one per card) from the challenge's arena.</summary>
    static List<ChestReward> Cards(GameShopOfferContent reward, GameMode mode, ChallengesController.Challenge joined)
    {
        List<ChestReward> granted = [];
        // A name that is not a rarity is taken as the name of one part.
        if (!Rarities.Contains(reward.Name))
        {
            if (AddComponentChestReward(reward.Name, reward.Amount, mode) is { } named)
                granted.Add(named);
            return granted;
        }
        var parts = ComponentsConfig.Instance.GetComponentsByRarityAndArena(
            reward.Name,
            joined.Arena - 1,
            mode.IsModeDataTrue("allowUnreleased")
        );
        // Leaves before Chance.Pick would be given an empty list.
        if (parts.Count == 0)
            return granted;
        bool legendary = reward.Name == "Legendary";
        // An Epic reward of 20 makes one pick and adds 20 of it; a Legendary reward of 3 makes
        // three picks of 1 each, which may repeat a part.
        for (int i = 0; i < (legendary ? reward.Amount : 1); i++)
            if (AddComponentChestReward(Chance.Pick(parts).Name, legendary ? 1 : reward.Amount, mode) is { } drawn)
                granted.Add(drawn);
        return granted;
    }

    public static ChestReward? AddComponentChestReward(string componentName, int amount, GameMode mode) =>
        ChestsController.AddComponentChestReward(componentName, amount, mode.Name);
}
