using FWSDK;
using Keystane;
using Keystane.Data;
using Keystane.Native;
using Keystane.Store;
using Quiverhall.Game.App;

namespace GameShopOffer;

/// <summary>Gives the player's level or arena for the targeting of offers.</summary>
public delegate int GetPlayerLevelDelegate();

/// <summary>
/// What live offers are aimed by: the player's real-money payments, recent sessions, the offers shown and bought, closed
/// offer groups, fired triggers and the account's age; and the test whether one offer may be shown now.
/// </summary>
[RequiredServices(typeof(ServerDateTimeService), typeof(IDataService))]
public partial class LiveOpsDataModule : CoreModule
{
    const double SeenDatesDays = 30.0;
    const int SessionDays = 7;

    // What tells the player's level and arena to the targeting; a target's range is not tested while none is set.
    public GetPlayerLevelDelegate? GetPlayerLevel;
    public GetPlayerLevelDelegate? GetPlayerArenaLevel;

    SmartProperty<List<PurchaseData>> purchasesDataList = new([]);
    SmartProperty<List<DateTime>> sevenDaysSessions = new([]);
    SmartProperty<DateTime> lastSeenOffer = new(DateTime.UnixEpoch);
    SmartProperty<List<OfferStatusData>> offersShownDataList = new([]);
    SmartProperty<List<OfferStatusData>> offersBoughtDataList = new([]);
    SmartProperty<List<OfferStatusData>> offersDenyDataList = new([]);
    SmartProperty<List<DateTime>> offersSeenDatesList = new([]);
    SmartProperty<List<GameShopOfferTriggerData>> triggersList = new([]);
    SmartProperty<DateTime> playerCreationDate = new();

    ServerDateTimeService serverDateTime = null!;
    CloudDataGate gate = null!;

    // The in-app grant being reported, when it is a new payment rather than the restore of an acknowledged one.
    string? paidItem;

    public bool IsDataLoaded { get; private set; }

    /// <summary>The server's time now, on the clock that the game always runs.</summary>
    public static DateTime ServerNow => Core.Require<ServerDateTimeService>().Current;

    DateTime Now => serverDateTime.Current;

    static string CloudKey => Core.Data.DefaultCloudContainerKey;

    public int SevenDaysSessions => sevenDaysSessions.Value.Count;

    public DateTime LastSeenOfferTime => lastSeenOffer.Value;

    /// <summary>First showings of offers within the last 30 days.</summary>
    public int OffersSeenCount => offersSeenDatesList.Value.Count;

    protected override void Initialize()
    {
        gate = new CloudDataGate(LoadData);
        // The gate loads at once when the time and the save are both in already.
        serverDateTime = gate.Clock;
        gate.Open();
    }

    protected override void Deinitialize()
    {
        gate.Close();
        Exponea.SessionStartEvent -= OnSessionStart;
        if (Core.Store is { } store)
        {
            store.ItemPurchaseSuccess -= OnItemPurchaseSuccess;
            store.InAppItemPurchaseSuccess -= OnInAppItemPurchaseSuccess;
        }
        IsDataLoaded = false;
    }

    void LoadData()
    {
        var now = Now;
        purchasesDataList = Property("LiveOpsPurchaseData", new List<PurchaseData>());
        sevenDaysSessions = Property("LiveOpsSevenDaysSessions", new List<DateTime>());
        lastSeenOffer = Property("LiveOpsLastSeenOffer", DateTime.UnixEpoch);
        offersShownDataList = Property("LiveOpsOffersShownDataList", new List<OfferStatusData>());
        offersBoughtDataList = Property("LiveOpsOffersBoughtDataList", new List<OfferStatusData>());
        offersDenyDataList = Property("LiveOpsOffersDenyDataList", new List<OfferStatusData>());
        offersSeenDatesList = Property("LiveOpsOffersSeenDatesList", new List<DateTime>());
        triggersList = Property("LiveOpsTriggersList", new List<GameShopOfferTriggerData>());
        playerCreationDate = Property("LiveOpsPlayerCreationDate", now);
        offersSeenDatesList.Value.RemoveAll(seen => (now - seen).TotalDays > SeenDatesDays);
        Exponea.SessionStartEvent -= OnSessionStart;
        Exponea.SessionStartEvent += OnSessionStart;
        if (Core.Store is { } store)
        {
            store.ItemPurchaseSuccess -= OnItemPurchaseSuccess;
            store.ItemPurchaseSuccess += OnItemPurchaseSuccess;
            store.InAppItemPurchaseSuccess -= OnInAppItemPurchaseSuccess;
            store.InAppItemPurchaseSuccess += OnInAppItemPurchaseSuccess;
        }
        IsDataLoaded = true;
    }

    static SmartProperty<T> Property<T>(string key, T defaultValue)
    {
        var property = Core.Data.GetProperty(key, defaultValue, CloudKey);
        property.Value ??= defaultValue;
        return property;
    }

    public void OnSessionStart()
    {
        var now = Now;
        var sessions = sevenDaysSessions.Value;
        sessions.Add(now);
        sessions.RemoveAll(start => start <= now.AddDays(-SessionDays));
    }

    void OnInAppItemPurchaseSuccess(string itemID, IPurchaseArgs args) =>
        paidItem = args.Restored && args.Acknowledged ? null : itemID;

    /// <summary>Books a purchase of an offer's item, and records a new real-money payment.</summary>
    public void OnItemPurchaseSuccess(string itemID)
    {
        bool paid = paidItem == itemID;
        paidItem = null;
        var item = Core.Store.GetStoreItem(itemID);
        if (item is null)
            return;
        if (GameShopOfferConfig.Instance.GetGameShopOfferByStoreID(item.ItemID) is { } offer)
            Core.Require<GameShopOfferController>().OnSuccessfulOfferPurchase(offer.OfferID);
        if (item.IsInapp && paid)
            purchasesDataList.Value.Add(
                new PurchaseData
                {
                    ItemID = itemID,
                    TimeStamp = Now,
                    BasePrice = (float)(item.ValueInCents / 100.0),
                }
            );
    }

    public float GetSumOfPaymentsForLastDays(int days) => PaymentsAfter(days).Sum(purchase => purchase.BasePrice);

    public float GetSumOfAllPayments() => purchasesDataList.Value.Sum(purchase => purchase.BasePrice);

    public int GetNumberOfPaymentsForLastDays(int days) => PaymentsAfter(days).Count();

    public float GetHighestPaymentForLastDays(int days) =>
        PaymentsAfter(days).Aggregate(0f, (highest, purchase) => Math.Max(highest, purchase.BasePrice));

    IEnumerable<PurchaseData> PaymentsAfter(int days)
    {
        var cutOff = Now.AddDays(-days);
        return purchasesDataList.Value.Where(purchase => cutOff < purchase.TimeStamp);
    }

    public void SetOfferShown(string? offerID)
    {
        if (!OfferSeen(offerID))
        {
            var entry = new OfferStatusData(offerID);
            offersShownDataList.Value.Add(entry);
            offersSeenDatesList.Value.Add(entry.StatusDateTime);
        }
        lastSeenOffer.Value = Now;
    }

    public bool OfferSeen(string? offerID) => offersShownDataList.Value.Exists(entry => entry.OfferID == offerID);

    public void SetOfferBought(GameShopOfferData offer)
    {
        if (OfferBought(offer.OfferID))
            return;
        offersBoughtDataList.Value.Add(new OfferStatusData(offer.OfferID));
        if (offer.GetGameShopOffer() is { } definition && definition.GroupID != "")
            SetOfferDeny(definition.GroupID);
    }

    public bool OfferBought(string? offerID) => offersBoughtDataList.Value.Exists(entry => entry.OfferID == offerID);

    public void SetOfferDeny(string? offerGroupID)
    {
        if (!OfferDeniedGroupID(offerGroupID))
            offersDenyDataList.Value.Add(new OfferStatusData(offerGroupID));
    }

    public bool OfferDeniedGroupID(string? offerGroupID) =>
        offersDenyDataList.Value.Exists(entry => entry.OfferID == offerGroupID);

    public void RemoveOfferDeny(string? offerGroupID) =>
        offersDenyDataList.Value.RemoveAll(entry => entry.OfferID == offerGroupID);

    /// <summary>Fires a trigger once; later calls keep its first time.</summary>
    public void SetTriggerForType(string type)
    {
        if (GetTriggerForType(type) is null)
            triggersList.Value.Add(new GameShopOfferTriggerData(type));
    }

    /// <summary>The record of that trigger, none until it has first fired.</summary>
    public GameShopOfferTriggerData? GetTriggerForType(string? type) =>
        triggersList.Value.Find(trigger => trigger.Trigger == type)?.WithTimes();
}
