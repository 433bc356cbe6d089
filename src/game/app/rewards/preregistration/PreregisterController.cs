using Keystane;
using Keystane.Store;
using ORVEX;
using Quiverhall.Game.Leagues;
using SolvaryStore;

namespace Preregister;

/// <summary>
/// The reward of players who pre-registered, who own a store item that marks them: claiming it consumes the item,
/// grants the rewards and marks the player for good, which gives them premium looks.
/// </summary>
[RequiredServices(typeof(IStoreService))]
public class PreregisterController : CoreModule
{
    public const string RewardSource = "preregister";

    PreregisterConfig config = new();

    /// <summary>The reward has been given; only the pre-registration window listens, while it is open.</summary>
    public event Action? OnRewardClaimed;

    protected override void Initialize() => config = PreregisterConfig.Instance;

    protected override void Deinitialize() { }

    /// <summary>Whether the player owns the pre-registration item, so that its reward is due.</summary>
    public bool CanShowPopup()
    {
        var store = Core.Store;
        return store.GetStoreItem(config.ShopItemID) is not null && store.GetItemCount(config.ShopItemID) != 0;
    }

    /// <summary>Consumes the item; the rewards follow the store's word that it is consumed.</summary>
    public void ClaimReward()
    {
        var store = Core.Store;
        store.ItemConsumed -= StoreOnItemConsumed;
        store.ItemConsumed += StoreOnItemConsumed;
        if (!store.ConsumeItem(config.ShopItemID, 1))
            store.ItemConsumed -= StoreOnItemConsumed;
    }

    void StoreOnItemConsumed(string itemId)
    {
        if (itemId != config.ShopItemID)
            return;
        var store = Core.Store;
        store.ItemConsumed -= StoreOnItemConsumed;
        if (BettingStatistics.GetStats<DartsStats>() is { } stats)
        {
            stats.preregisteredUser = true;
            BettingStatistics.SetStats(stats);
        }
        store.BeginTransaction();
        MoreUtils.GiveShopOfferContents(config.RewardsList, RewardSource, false, false);
        store.EndTransaction();
        OnClaimComplete();
    }

    public string GetPremiumPartIfExists(string prefabPath) => config.PremiumPartOf(prefabPath);

    public void OnClaimComplete() => OnRewardClaimed?.Invoke();
}
