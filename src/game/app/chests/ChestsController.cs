using Keystane;
using Keystane.Data;

namespace Chests;

/// <summary>
/// The chests the player holds: four normal slots filled by wins, a free chest on a timer and a crown chest earned by
/// won rounds. Every time here is the server clock's; the device's clock never decides a reward.
/// </summary>
[RequiredServices(typeof(ServerDateTimeService), typeof(IDataService))]
public partial class ChestsController : CoreModule
{
    public const int NormalSlots = 4;

    ServerDateTimeService cachedServerTime = null!;

    SmartProperty<DateTime> lastOnlineTime = new();
    SmartProperty<DateTime> superTimeBoosterClaimingEndTime = new();
    SmartProperty<DateTime> superTimeBoosterEndTime = new();
    SmartProperty<int> currentFreeChestHardCurrencyCycle = new();
    SmartProperty<int> currentCrownChestHardCurrencyCycle = new();
    SmartProperty<int> currentChestCycle = new();
    SmartProperty<int> videoShownCount = new();
    SmartProperty<DateTime> videoStartInterval = new();

    public SmartProperty<bool> canSuperTimeBoosterBeShown = new();
    public SmartProperty<ChestSlot> FreeChestSlot = new(new ChestSlot());
    public SmartProperty<ChestSlot> CrownChestSlot = new(new ChestSlot());
    public SmartProperty<int> CrownChestProgress = new();
    public SmartProperty<int> CrownChestSeenProgress = new();
    public SmartProperty<List<ChestSlot>> ChestSlots = new([]);

    public bool IsDataLoaded { get; private set; }

    // Each event may have no listener: only the chests' screens listen, while they are shown.
    public event Action? DataLoaded;
    public event Action? ChestStartsUnlocking;
    public event Action? ChestEndUnlocking;

    /// <summary>A normal slot's chest was opened after its unlock.</summary>
    public event Action? FreeChestOpened;

    static ChestsConfig Settings => ChestsConfig.Instance;

    static string CloudKey => Core.Data.DefaultCloudContainerKey;

    /// <summary>The server's time now.</summary>
    public DateTime Now => cachedServerTime.Current;

    /// <summary>The index of the next chest of the chest cycle.</summary>
    public int CurrentChestCycle => currentChestCycle.Value;

    protected override void Initialize()
    {
        cachedServerTime = Core.Require<ServerDateTimeService>();
        bool containerReady = Core.Data.IsContainerInitialized(CloudKey);
        if (!containerReady)
            Core.Data.ContainerInitializationSucceeded += DataReceived;
        if (containerReady && cachedServerTime.WasReceived)
            LoadData();
        else
            cachedServerTime.ReceivedSuccessfully += LoadData;
    }

    protected override void Deinitialize()
    {
        cachedServerTime.ReceivedSuccessfully -= LoadData;
        Core.Data.ContainerInitializationSucceeded -= DataReceived;
        if (Core.GetService<IEngineHostService>() is { } host)
        {
            host.ApplicationQuit -= UpdateLastOnlineTimeOnQuit;
            host.ApplicationPause -= UpdateLastOnlineTimeOnPause;
        }
    }

    void DataReceived(string containerKey)
    {
        if (containerKey == CloudKey && cachedServerTime.WasReceived)
            LoadData();
    }

    public void LoadData()
    {
        if (!Core.Data.IsContainerInitialized(CloudKey))
            return;
        cachedServerTime.ReceivedSuccessfully -= LoadData;
        Core.Data.ContainerInitializationSucceeded -= DataReceived;
        var host = Core.EngineHost;
        host.ApplicationQuit -= UpdateLastOnlineTimeOnQuit;
        host.ApplicationPause -= UpdateLastOnlineTimeOnPause;
        host.ApplicationQuit += UpdateLastOnlineTimeOnQuit;
        host.ApplicationPause += UpdateLastOnlineTimeOnPause;
        ReadProperties(Now);
        while (ChestSlots.Value.Count < NormalSlots)
            ChestSlots.Value.Add(new ChestSlot { IsEmpty = true, IsSeen = false });
        ManageChestsQueue(out _);
        IsDataLoaded = true;
        DataLoaded?.Invoke();
    }

    void ReadProperties(DateTime now)
    {
        lastOnlineTime = Property("Game-LastOnlineTime", now);
        superTimeBoosterClaimingEndTime = Property("Game-SuperTimeBoosterClaimingEndTime", default(DateTime));
        superTimeBoosterEndTime = Property("Game-SuperTimeBoosterEndTime", default(DateTime));
        canSuperTimeBoosterBeShown = Property("Game-canSuperTimeBoosterBeShown", false);
        FreeChestSlot = Property("Game-FreeChestSlot", ReadyRecord(Settings.FreeChestName, now));
        FreeChestSlot.Value.ChestName = Settings.FreeChestName;
        currentFreeChestHardCurrencyCycle = Property("Game-CurrentFreeChestHardCurrencyCycle", 0);
        CrownChestSlot = Property("Game-CrownChestSlot", ReadyRecord(Settings.CrownChestName, now));
        CrownChestProgress = Property("Game-CrownChestProgress", 0);
        CrownChestSeenProgress = Property("Game-CrownChestSeenProgress", 0);
        currentCrownChestHardCurrencyCycle = Property("Game-CurrentCrownChestHardCurrencyCycle", 0);
        ChestSlots = Property("Game-ChestSlots", new List<ChestSlot>());
        ChestSlots.Value ??= [];
        currentChestCycle = Property("Game-CurrentChestCycle", 0);
        videoShownCount = Property("Game-VideoShownCount", 0);
        videoStartInterval = Property("Game-VideoStartInterval", now);
    }

    static SmartProperty<T> Property<T>(string key, T defaultValue) =>
        Core.Data.GetProperty(key, defaultValue, CloudKey);

    // A free or crown chest that a new player finds ready: its timer ran out one opening period ago.
    static ChestSlot ReadyRecord(string chestName, DateTime now)
    {
        var record = new ChestSlot
        {
            ChestName = chestName,
            IsEmpty = false,
            IsOppening = true,
        };
        // A chest that the tuning no longer holds opens at once.
        record.SetOpenTime(now.AddHours(-(Settings.GetChest(chestName)?.OpeningTime ?? 0f)));
        return record;
    }

    public ChestSlot? GetEmptySlot() => ChestSlots.Value.Find(slot => slot.IsEmpty);

    public ChestSlot? GetQueuedSlot() => ChestSlots.Value.Find(slot => slot.IsQueued);

    public TimeSpan GetSlotTimeLeft(ChestSlot slot) => slot.GetOpenTime() - Now;

    public bool IsSlotCompletedOpening(ChestSlot slot) => GetSlotTimeLeft(slot) <= TimeSpan.Zero;

    public bool IsAnyChestOpening() =>
        ChestSlots.Value.Exists(slot => slot.IsOppening && GetSlotTimeLeft(slot) > TimeSpan.Zero);

    public bool IsAnyChestOnAnySlot() => ChestSlots.Value.Exists(slot => !slot.IsEmpty);

    public int GetOccupiedSlots() => ChestSlots.Value.Count(slot => !slot.IsEmpty);

    public TimeSpan GetFreeChestTimeLeft() => FreeChestSlot.Value.GetOpenTime() - Now;

    public TimeSpan GetCrownChestTimeLeft() => CrownChestSlot.Value.GetOpenTime() - Now;

    public bool IsFreeChestReady() => GetFreeChestTimeLeft() <= TimeSpan.Zero;

    public bool IsCrownChestReady() => GetCrownChestTimeLeft() <= TimeSpan.Zero;

    /// <summary>Whether the crown progress that the home page has shown reaches the wins needed.</summary>
    public bool IsCrownChestRequirementsCompleted() => CrownChestSeenProgress.Value >= Settings.WinsNeededForCrownChest;

    /// <summary>Marks run-out unlocks open and starts each queued chest where the previous one finished.</summary>
    public void ManageChestsQueue(out bool isAnyChestUnlocked)
    {
        isAnyChestUnlocked = false;
        while (ChestSlots.Value.Exists(slot => slot.IsOppening))
        {
            var finished = ChestSlots.Value.Find(slot => slot.IsOppening && !slot.IsOpen);
            if (finished is null || GetSlotTimeLeft(finished) > TimeSpan.Zero)
                return;
            finished.IsOpen = true;
            isAnyChestUnlocked = true;
            if (GetQueuedSlot() is not { } queued)
                return;
            StartOpeningChest(queued, GetSlotTimeLeft(finished).TotalSeconds);
        }
    }

    /// <summary>Starts an unlock now, offset by seconds (negative to count from a moment already past).</summary>
    public void StartOpeningChest(ChestSlot slot, double secondsOffset)
    {
        var chest = Settings.GetChest(slot.ChestName);
        slot.IsOppening = true;
        slot.IsQueued = false;
        // A chest that the tuning no longer lists opens at once.
        var start = IsSuperTimeBoosterActive()
            ? Now.AddSeconds(Settings.SuperTimeBoosterChestOpeningSeconds)
            : Now.AddHours(chest?.OpeningTime ?? 0f);
        slot.SetOpenTime(start.AddSeconds(secondsOffset));
        Core.Data.SaveAll();
    }

    /// <summary>Starts unlocking the slot's chest after asking the server for a fresh time, unless another unlocks.</summary>
    public void TryStartOpeningChest(ChestSlot slot, Action? successCallback = null)
    {
        if (slot.IsEmpty)
            return;
        Core.Activity.Enter();
        cachedServerTime.RefreshDateTimeFromServer(
            () =>
            {
                Core.Activity.Exit();
                if (IsAnyChestOpening())
                    return;
                StartOpeningChest(slot, 0);
                ChestStartsUnlocking?.Invoke();
                // A caller may want no answer.
                successCallback?.Invoke();
            },
            () => Core.Activity.Exit()
        );
    }

    /// <summary>Puts the next chest of the chest cycle into the first empty slot; with none empty the chest is lost.</summary>
    public void TryAddChestAfterWinning(int arena)
    {
        var cycle = Settings.ChestsCycle;
        if (GetEmptySlot() is not { } slot || cycle.Count == 0)
            return;
        if (currentChestCycle.Value >= cycle.Count)
            currentChestCycle.Value = 0;
        Fill(slot, cycle[currentChestCycle.Value], arena);
        currentChestCycle.Value++;
    }

    static void Fill(ChestSlot slot, string chestName, int arena)
    {
        slot.IsSeen = slot.IsEmpty = slot.IsOppening = slot.IsQueued = slot.IsOpen = false;
        slot.ArenaNumber = arena;
        slot.ChestName = chestName;
    }

    public void TriggerChestEndsUnlocking() => ChestEndUnlocking?.Invoke();

    /// <summary>Whether a video may still shorten an unlock in this window; a window that has passed starts again.</summary>
    public bool IsVideoAvailable()
    {
        if ((Now - videoStartInterval.Value).TotalHours >= Settings.VideosInterval)
        {
            videoStartInterval.Value = Now;
            videoShownCount.Value = 0;
        }
        return videoShownCount.Value < Settings.VideosPerInterval;
    }

    public TimeSpan GetTimeLeftForVideo() => videoStartInterval.Value.AddHours(Settings.VideosInterval) - Now;

    /// <summary>Takes a watched video's minutes off an unlock that runs.</summary>
    public void TrySpeedUpChest(ChestSlot? slot)
    {
        if (slot is null || slot.IsEmpty || !slot.IsOppening || !IsVideoAvailable())
            return;
        videoShownCount.Value++;
        slot.SetOpenTime(slot.GetOpenTime().AddMinutes(-Settings.ChestSpeedUpMinutesForVideo));
        Core.Data.SaveAll();
    }

    /// <summary>The gems that open the slot's chest now: one per started block of minutes still to wait.</summary>
    public int HardCurrencyNeededForUnlock(ChestSlot slot)
    {
        if (IsChestTutorialStep())
            return 0;
        // A chest that the tuning no longer lists has no wait.
        float minutes =
            slot.IsOppening ? (float)GetSlotTimeLeft(slot).TotalMinutes
            : IsSuperTimeBoosterActive() ? Settings.SuperTimeBoosterChestOpeningSeconds / 60f
            : (Settings.GetChest(slot.ChestName)?.OpeningTime ?? 0f) * 60f;
        minutes = Math.Max(0f, minutes);
        int rate = Settings.MinutesForOneHardCurrency;
        return rate <= 0 ? int.MaxValue : Math.Max(0, (int)MathF.Ceiling(minutes / rate));
    }
}
