using Chests;
using ExponeaEvents;
using Gameplay;
using Items;
using Keystane;
using Store;
using UI.Menu;

namespace SolvaryStore;

// Granting one reward entry of an offer, a tier or a gift.
public static partial class MoreUtils
{
    /// <summary>Raised with a chest's name and contents when a reward entry opens one, for the chest window to show.</summary>
    public static event Action<string, List<ChestReward>, Action?>? ChestRewardGranted;

    /// <summary>
    /// Grants the entry: a currency to the store, flown to the top bar from the point; a part or a chest to the
    /// inventory. The handler runs when the display of a part or chest has ended, or at once when nothing displays it.
    /// </summary>
    public static void GiveGameShopOfferContent(
        GameShopOfferContent reward,
        Vector3 particlesStartPosition,
        string source,
        Action? OnRewardWindowHidden,
        bool allowUnreleased
    )
    {
        switch (reward.Type)
        {
            case GameShopOfferContent.ContentType.Currency:
                Core.Store.AddCurrency(reward.Name, reward.Amount);
                ExponeaWrapper.LogRewardCurrency(reward.Name, reward.Amount, source);
                Core.UI.GetWindow<TopBarHud>()
                    ?.PlayCurrencyParticlesAndUpdateCounter(particlesStartPosition, reward.Name, reward.Amount, 0);
                break;
            case GameShopOfferContent.ContentType.Component:
                var part = ComponentsConfig.Instance.GetComponent(reward.Name);
                if (part is { Released: false } && !allowUnreleased)
                    break;
                var cards = new List<ChestReward> { new(reward.Name, reward.Amount) };
                ChestsController.GiveChestRewards(cards, source);
                Display(reward.Name, cards, OnRewardWindowHidden);
                return;
            case GameShopOfferContent.ContentType.Chest:
                int arena = GameStateData.GetCurrentArena();
                Display(
                    reward.Name,
                    ChestsController.OpenBoughtChest(reward.Name, arena, arena, 1, source),
                    OnRewardWindowHidden
                );
                return;
        }
        OnRewardWindowHidden?.Invoke();
    }

    static void Display(string name, List<ChestReward> rewards, Action? hidden)
    {
        if (ChestRewardGranted is { } display)
            display(name, rewards, hidden);
        else
            hidden?.Invoke();
    }
}
