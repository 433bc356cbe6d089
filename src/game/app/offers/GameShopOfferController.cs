using Keystane;
using Keystane.Data;
using Keystane.Store;
using Quiverhall.Game.App;

namespace GameShopOffer;

/// <summary>
/// The live offers the player sees now, one of each type: chosen among the candidates that the targeting admits,
/// replaced when a better one may override or the current one was bought up, and counted for the shop's badge.
/// </summary>
[RequiredServices(
    typeof(ServerDateTimeService),
    typeof(IDataService),
    typeof(IStoreService),
    typeof(LiveOpsDataModule)
)]
public partial class GameShopOfferController : CoreModule
{
    /// <summary>The offer chosen in one random group.</summary>
    public class CurrentRandomGroupData
    {
        public string? groupID;
        public string? offerID;
    }

    SmartProperty<List<GameShopOfferData>> currentOffersData = new([]);
    SmartProperty<List<CurrentRandomGroupData>> currentlyRandomedOffers = new([]);

    /// <summary>Current offers not yet seen; the menu's shop badge listens to it.</summary>
    public SmartProperty<int> NewOffersCount { get; private set; } = new();

    LiveOpsDataModule? liveOpsDataModule;
    CloudDataGate gate = null!;

    public bool IsDataLoaded { get; private set; }

    /// <summary>Raised after a purchase of a current offer.</summary>
    public event Action? OfferListChanged;

    static string CloudKey => Core.Data.DefaultCloudContainerKey;

    LiveOpsDataModule LiveOps =>
        liveOpsDataModule ?? throw new InvalidOperationException("The live-operations data module is missing.");

    protected override void Initialize()
    {
        liveOpsDataModule = Core.GetModule<LiveOpsDataModule>();
        gate = new CloudDataGate(LoadData);
        gate.Open();
    }

    protected override void Deinitialize()
    {
        gate.Close();
        IsDataLoaded = false;
    }

    void LoadData()
    {
        currentOffersData = Core.Data.GetProperty("Game-CurrentOffersData", new List<GameShopOfferData>(), CloudKey);
        currentOffersData.Value ??= [];
        NewOffersCount = Core.Data.GetProperty("Game-NewOffersCount", 0, Core.Data.DefaultLocalContainerKey);
        currentlyRandomedOffers = Core.Data.GetProperty(
            "Game-CurrentlyRandomedOffers",
            new List<CurrentRandomGroupData>(),
            CloudKey
        );
        currentlyRandomedOffers.Value ??= [];
        IsDataLoaded = true;
    }

    public List<GameShopOfferData> GetShopOffersList()
    {
        UpdateShopOffers();
        return currentOffersData.Value;
    }

    /// <summary>The current offers that were never shown, in list order.</summary>
    public List<GameShopOfferData> GetNewShopOffersList()
    {
        UpdateShopOffers();
        return [.. currentOffersData.Value.Where(offer => !LiveOps.OfferSeen(offer.OfferID))];
    }

    public int GetNewOffersCounter()
    {
        UpdateShopOffers();
        int count = currentOffersData.Value.Count(offer => !LiveOps.OfferSeen(offer.OfferID));
        NewOffersCount.Value = count;
        return count;
    }

    public void SetOffersSeen()
    {
        foreach (var offer in currentOffersData.Value)
            LiveOps.SetOfferShown(offer.OfferID);
        NewOffersCount.Value = 0;
    }

    public int GetLastSeenOffersCount() => IsDataLoaded ? currentOffersData.Value.Count : 0;

    /// <summary>Counts one purchase of a current offer, which is used up once bought as often as it may be.</summary>
    public void OnSuccessfulOfferPurchase(string? offerID)
    {
        var record = currentOffersData.Value.Find(offer => offer.OfferID == offerID);
        if (record is null)
        {
            UpdateShopOffers();
            return;
        }
        record.BoughtCount++;
        // A retired offer, which the tuning no longer lists, is bought once.
        if (record.BoughtCount >= (record.GetGameShopOffer()?.PurchaseTimes ?? 1))
        {
            LiveOps.SetOfferBought(record);
            record.offerUsed = true;
        }
        UpdateShopOffers();
        OfferListChanged?.Invoke();
    }
}
