using Keystane;
using Keystane.Data;
using Keystane.Plugins;
using Keystane.Store;
using Modes;
using Quiverhall.Game.App;
using SolvaryStore;
using Store;

namespace Quiverhall.Game.Rewards;

/// <summary>
/// A subscriber's benefits: daily rewards once a server day, weekly rewards every seven days, and one free match a
/// day on each arena. The subscription is active while the store holds its non-consumable item; the simulated store
/// never lets it lapse.
/// </summary>
[RequiredServices(typeof(ServerDateTimeService), typeof(IDataService))]
public partial class SubscriptionController : CoreModule
{
    public const string RewardSource = "subscription";

    static readonly DateTime DayZero = new(1990, 9, 6);

    ServerDateTimeService cachedServerTime = null!;
    CloudDataGate gate = null!;
    SmartProperty<DateTime> nextWeeklyRewardAvailableTime = new();
    SmartProperty<bool> dailyRewardClaimed = new();
    SmartProperty<int> lastSavedDay = new(-1);
    SmartProperty<bool[]> dailyFreeMatchOnArenaClaimed = new([]);
    SmartProperty<int[]> lastSavedDayForArena = new([]);
    SmartProperty<bool> oneTimeRewardClaimed = new();

    public bool IsDataLoaded { get; private set; }

    // Each event may have no listener: only the subscription's screens listen, while they are shown.
    public event Action? SubscriptionStarted;
    public event Action? SubscriptionStopped;

    public string SubscriptionStoreItemKey => SubscriptionConfig.Instance.SubscriptionStoreItemKey;

    /// <summary>Whether the player is a subscriber now: the store owns the subscription item.</summary>
    public bool IsSubscriptionActive =>
        SubscriptionStoreItemKey.Length > 0 && Core.Store.IsItemPurchased(SubscriptionStoreItemKey);

    /// <summary>Whether the controller, which the game always runs, counts the player as a subscriber.</summary>
    public static bool IsActive => Core.Require<SubscriptionController>().IsSubscriptionActive;

    /// <summary>Whether the controller still offers today's free match on the arena; not before its data has loaded.</summary>
    public static bool IsDailyMatchAvailable(int arenaIndex) =>
        Core.Require<SubscriptionController>() is { IsDataLoaded: true } controller
        && controller.IsDailyMatchOnArenaAvailable(arenaIndex);

    /// <summary>Uses today's free match on the arena.</summary>
    public static void ClaimDailyMatch(int arenaIndex) =>
        Core.Require<SubscriptionController>().ClaimDailyMatchOnArena(arenaIndex);

    DateTime Now => cachedServerTime.Current;

    static string CloudKey => Core.Data.DefaultCloudContainerKey;

    protected override void Initialize()
    {
        cachedServerTime = Core.Require<ServerDateTimeService>();
        gate = new CloudDataGate(LoadData);
        gate.Open();
        // A build without the device's plug-ins has no platform store to report subscriptions.
        if (Core.GetService<IPluginsService>()?.Store is { } storePlugin)
        {
            storePlugin.SubscriptionStarted += StoreOnSubscriptionStarted;
            storePlugin.SubscriptionStopped += StoreOnSubscriptionStopped;
        }
        nextWeeklyRewardAvailableTime = Core.Data.GetProperty("Game-NextWeeklyRewardAvailableTime", Now, CloudKey);
    }

    protected override void Deinitialize()
    {
        gate.Close();
        // A build without the device's plug-ins has no platform store to stop listening to.
        if (Core.GetService<IPluginsService>()?.Store is { } storePlugin)
        {
            storePlugin.SubscriptionStarted -= StoreOnSubscriptionStarted;
            storePlugin.SubscriptionStopped -= StoreOnSubscriptionStopped;
        }
    }

    void LoadData()
    {
        if (!Core.Data.IsContainerInitialized(Core.Data.DefaultCloudContainerKey))
            return;
        gate.Close();
        int arenas = ArenaCount;
        dailyRewardClaimed = Property("Game-Subscription-DailyRewardClaimed", false);
        BindPurchaseRecord();
        dailyFreeMatchOnArenaClaimed = Property("Game-Subscription-DailyFreeMatchOnArenaClaimed", new bool[arenas]);
        lastSavedDayForArena = Property("Game-Subscription-LastSavedDayForArena", new int[arenas]);
        // Arrays saved before an arena was added are grown, so that the new arena has a place of its own.
        dailyFreeMatchOnArenaClaimed.Value = Extended(dailyFreeMatchOnArenaClaimed.Value, arenas);
        lastSavedDayForArena.Value = Extended(lastSavedDayForArena.Value, arenas);
        IsDataLoaded = true;
    }

    static SmartProperty<T> Property<T>(string key, T defaultValue) =>
        Core.Data.GetProperty(key, defaultValue, CloudKey);

    static T[] Extended<T>(T[]? saved, int length)
    {
        saved ??= [];
        if (saved.Length >= length)
            return saved;
        var grown = new T[length];
        saved.CopyTo(grown, 0);
        return grown;
    }

    static int ArenaCount => GameModesConfig.Instance.Standard.Stakes.Count;

    public void StoreOnSubscriptionStarted(string itemKey)
    {
        if (itemKey == SubscriptionStoreItemKey)
            SubscriptionStarted?.Invoke();
    }

    public void StoreOnSubscriptionStopped(string itemKey)
    {
        // No listener is normal: only the subscription's screens listen, while they are shown.
        if (itemKey == SubscriptionStoreItemKey)
            SubscriptionStopped?.Invoke();
    }

    /// <summary>
    /// Whether a subscription was bought before. The record needs the save alone: the store gives a purchase restored as
    /// the game starts once the save is in, perhaps before the server's clock and so before the rest of the data, and
    /// the record is then bound first, so that the purchase is kept in the save with the store's record of it.
    /// </summary>
    void BindPurchaseRecord()
    {
        lastSavedDay = Property("Game-Subscription-LastSavedDay", -1);
        oneTimeRewardClaimed = Property("Game-Subscription-OneTimeRewardClaimed", lastSavedDay.Value != -1);
    }

    void BindPurchaseRecordEarly()
    {
        if (!IsDataLoaded && Core.Data.IsContainerInitialized(CloudKey))
            BindPurchaseRecord();
    }

    public bool IsOneTimeRewardClaimed()
    {
        BindPurchaseRecordEarly();
        return oneTimeRewardClaimed.Value;
    }

    /// <summary>A subscription purchase has completed: later purchases are payments, not trials.</summary>
    public void SubscriptionPurchased()
    {
        BindPurchaseRecordEarly();
        oneTimeRewardClaimed.Value = true;
    }
}
