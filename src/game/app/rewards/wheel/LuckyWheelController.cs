using ExponeaEvents;
using Keystane;
using Keystane.Data;
using Quiverhall.Game.App;
using SolvaryStore;
using Store;

namespace Quiverhall.Game.Rewards;

/// <summary>
/// The lucky wheel's saved state: spin tokens, the video spins of the current interval and the slot drawn before a
/// spin is shown. A slot is drawn and saved first, then granted when the spin has been seen.
/// </summary>
[RequiredServices(typeof(ServerDateTimeService), typeof(IDataService))]
public class LuckyWheelController : CoreModule
{
    public const string RewardSource = "LuckyWheel";

    ServerDateTimeService cachedServerTime = null!;
    CloudDataGate gate = null!;
    SmartProperty<DateTime> startInterval = new();
    SmartProperty<int> usedVideos = new();

    /// <summary>The wait for the next free spin, only while one is due.</summary>
    Routine? refreshSpinIEnumerator;

    public SmartProperty<int> WheelTokens { get; private set; } = new();
    public SmartProperty<int> NextRewardIndex { get; private set; } = new(-1);
    public bool IsDataLoaded { get; private set; }

    /// <summary>Video spins came back, a video spin was taken, or the wheel was marked seen.</summary>
    /// <summary>The free spin came or went; only a screen that shows it listens.</summary>
    public event Action? FreeSpinChanged;

    static LuckyWheelConfig Settings => LuckyWheelConfig.Instance;

    DateTime Now => cachedServerTime.Current;

    protected override void Initialize()
    {
        cachedServerTime = Core.Require<ServerDateTimeService>();
        gate = new CloudDataGate(LoadData);
        gate.Open();
    }

    protected override void Deinitialize()
    {
        gate.Close();
        StopWatcher();
    }

    public void LoadData()
    {
        if (!Core.Data.IsContainerInitialized(Core.Data.DefaultCloudContainerKey))
            return;
        gate.Close();
        string cloud = Core.Data.DefaultCloudContainerKey;
        WheelTokens = Core.Data.GetProperty("Game-WheelTokens", 0, cloud);
        startInterval = Core.Data.GetProperty("Game-StartInterval", Now, cloud);
        usedVideos = Core.Data.GetProperty("Game-UsedVideos", 0, cloud);
        NextRewardIndex = Core.Data.GetProperty("Game-NextRewardIndex", -1, cloud);
        IsDataLoaded = true;
    }

    public bool IsVideoAvailable()
    {
        CheckForReset();
        return AnyVideoLeft();
    }

    public bool AnyVideoLeft() => usedVideos.Value < Settings.amountPerInterval;

    /// <summary>Video spins come back once the cool-down has run out.</summary>
    public void CheckForReset()
    {
        if (AnyVideoLeft() || GetTimeLeftToReset() > TimeSpan.Zero)
            return;
        usedVideos.Value = 0;
        Core.Data.SaveAll();
        FreeSpinChanged?.Invoke();
    }

    public TimeSpan GetTimeLeftToReset() => startInterval.Value.AddHours(Settings.interval) - Now;

    /// <summary>Spends a token and draws a slot; -1 without a token.</summary>
    public int UseToken()
    {
        if (WheelTokens.Value < 1)
            return -1;
        WheelTokens.Value -= 1;
        RandomizeReward();
        return NextRewardIndex.Value;
    }

    /// <summary>Books a video spin after a finished video and draws a slot; the last spin of an interval starts the cool-down.</summary>
    public int SpinAfterVideo()
    {
        usedVideos.Value += 1;
        if (!AnyVideoLeft())
        {
            startInterval.Value = Now;
            StopWatcher();
            refreshSpinIEnumerator = Core.EngineHost.StartCoroutine(RefreshSpinAvailability());
        }
        RandomizeReward();
        FreeSpinChanged?.Invoke();
        return NextRewardIndex.Value;
    }

    /// <summary>Draws a slot by the chances and saves it, before any spin is shown.</summary>
    public void RandomizeReward()
    {
        float x = Chance.Range(0, 1_000_000) / 10000f;
        int? drawn = DrawSlot(Settings.chances, x);
        if (drawn is { } slot)
            NextRewardIndex.Value = slot;
        if (NextRewardIndex.Value < 0)
            NextRewardIndex.Value = Settings.chances.Count - 1;
        Core.Data.SaveAll();
    }

    /// <summary>The first slot whose running sum of chances reaches x; none when they add up to less.</summary>
    public static int? DrawSlot(IReadOnlyList<float> chances, float x)
    {
        float sum = 0;
        for (int i = 0; i < chances.Count; i++)
        {
            sum += chances[i];
            if (x <= sum)
                return i;
        }
        return null;
    }

    /// <summary>Grants the pending slot; a currency slot pays a random amount from its own up to its cap.</summary>
    public void GiveReward(Vector3 particlesPosition, Action? callback)
    {
        int index = NextRewardIndex.Value;
        if (index < 0 || index >= Settings.Rewards.Count)
            return;
        var store = Core.Store;
        store.BeginTransaction();
        var slot = Settings.Rewards[index];
        var reward = new GameShopOfferContent
        {
            Type = slot.Type,
            Name = slot.Name,
            Amount = slot.Amount,
        };
        if (reward.Type == GameShopOfferContent.ContentType.Currency)
        {
            int cap = reward.Name == "coins" ? Settings.maxSoftCurrency : Settings.maxHardCurrency;
            reward.Amount = Chance.Range(reward.Amount, Math.Max(cap, reward.Amount) + 1);
        }
        ExponeaWrapper.LogLuckyWheel(reward.ToString());
        MoreUtils.GiveGameShopOfferContent(reward, particlesPosition, RewardSource, callback, false);
        NextRewardIndex.Value = -1;
        store.EndTransaction();
    }

    /// <summary>Grants a slot drawn for a spin that was cut short, and saves its clearing at once.</summary>
    public void GrantPendingReward(Vector3 particlesPosition)
    {
        if (NextRewardIndex.Value < 0)
            return;
        GiveReward(particlesPosition, null);
        Core.Data.SaveAll();
    }

    public void SetLuckyWheelSeen()
    {
        DefinedProperties.SeenLuckyWheel.Value = true;
        FreeSpinChanged?.Invoke();
    }

    public IEnumerator<Wait> RefreshSpinAvailability()
    {
        while (GetTimeLeftToReset() > TimeSpan.Zero)
            yield return Wait.NextFrame;
        CheckForReset();
        refreshSpinIEnumerator = null;
    }

    void StopWatcher()
    {
        refreshSpinIEnumerator?.Stop();
        refreshSpinIEnumerator = null;
    }
}
