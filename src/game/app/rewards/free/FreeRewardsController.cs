using Items;
using Keystane;
using Keystane.Data;
using Quiverhall.Game.App;
using Store;

namespace Quiverhall.Game.Rewards;

/// <summary>
/// The free rewards: a cycle of catalogue entries collected one after another, each after a video, until the cycle's
/// time on the server clock runs out and the next cycle begins.
/// </summary>
[RequiredServices(typeof(ServerDateTimeService), typeof(IDataService))]
public class FreeRewardsController : CoreModule
{
    ServerDateTimeService cachedServerTime = null!;
    Inventory cachedInventory = null!;
    CloudDataGate gate = null!;
    SmartProperty<int> currentFreeRewardCycle = new();
    SmartProperty<DateTime> freeRewardsCycleLastResetTime = new();
    SmartProperty<List<GameShopOfferContent>?> currentFreeRewards = new();
    DateTime freeRewardsCycleResetTime;

    public SmartProperty<int> FreeRewardsClaimedInCurrentCycle { get; private set; } = new();
    public SmartProperty<bool> IsCurrentFreeRewardsValidated { get; private set; } = new();
    public SmartProperty<bool> IsFreeRewardsInfoSeen { get; private set; } = new();
    public bool IsDataLoaded { get; private set; }

    // Each event may have no listener: only the free rewards' screen listens, while it is open.
    public event Action? DataLoaded;
    public event Action? RewardClaimed;
    public event Action? CycleReset;

    static FreeRewardsConfig Settings => FreeRewardsConfig.Instance;

    DateTime Now => cachedServerTime.Current;

    public bool SeenFreeRewardsInfo
    {
        get => IsFreeRewardsInfoSeen.Value;
        set => IsFreeRewardsInfoSeen.Value = value;
    }

    /// <summary>The index of the current cycle.</summary>
    public int CurrentCycle => currentFreeRewardCycle.Value;

    protected override void Initialize()
    {
        cachedServerTime = Core.Require<ServerDateTimeService>();
        cachedInventory = Core.Require<Inventory>();
        gate = new CloudDataGate(LoadData);
        gate.Open();
    }

    protected override void Deinitialize() => gate.Close();

    public void LoadData()
    {
        if (!Core.Data.IsContainerInitialized(Core.Data.DefaultCloudContainerKey))
            return;
        gate.Close();
        string cloud = Core.Data.DefaultCloudContainerKey;
        currentFreeRewardCycle = Core.Data.GetProperty("Game-CurrentFreeRewardCycle", 0, cloud);
        FreeRewardsClaimedInCurrentCycle = Core.Data.GetProperty("Game-FreeRewardsClaimedInCurrentCycle", 0, cloud);
        freeRewardsCycleLastResetTime = Core.Data.GetProperty("Game-FreeRewardsCycleResetTime", Now, cloud);
        freeRewardsCycleResetTime = freeRewardsCycleLastResetTime.Value.AddSeconds(Settings.cycleResetTimeInSeconds);
        IsCurrentFreeRewardsValidated = Core.Data.GetProperty("Game-currentFreeRewardsVaildated", false, cloud);
        IsFreeRewardsInfoSeen = Core.Data.GetProperty("Game-freeRewardsInfoSeen", false, cloud);
        currentFreeRewards = Core.Data.GetProperty(
            "Game-currentFreeRewards",
            Settings.GetCurrentFreeRewardsList(currentFreeRewardCycle.Value),
            cloud
        );
        IsDataLoaded = true;
        TryResetRewardsCycle();
        DataLoaded?.Invoke();
    }

    public TimeSpan GetResetTimeLeft() => freeRewardsCycleResetTime - Now;

    public bool IsReadyToReset() => GetResetTimeLeft() <= TimeSpan.Zero;

    /// <summary>A cycle that has run out gives way to the next, which starts now rather than at the old end.</summary>
    public void TryResetRewardsCycle()
    {
        if (!IsReadyToReset())
            return;
        freeRewardsCycleLastResetTime.Value = Now;
        freeRewardsCycleResetTime = Now.AddSeconds(Settings.cycleResetTimeInSeconds);
        ResetRewardCycle();
    }

    public void ResetRewardCycle()
    {
        int n = Settings.rewardsInCycleCount;
        int next =
            n * (currentFreeRewardCycle.Value + 1) < Settings.AllFreeRewards.Count
                ? currentFreeRewardCycle.Value + 1
                : 0;
        currentFreeRewardCycle.Value = next;
        currentFreeRewards.Value = Settings.GetCurrentFreeRewardsList(next);
        IsCurrentFreeRewardsValidated.Value = false;
        FreeRewardsClaimedInCurrentCycle.Value = 0;
        // No listener is normal: only the free rewards' screens listen, while they are shown.
        CycleReset?.Invoke();
    }

    /// <summary>The current cycle, resolved at its first display with the player's arena and owned sets of that moment.</summary>
    public List<GameShopOfferContent> GetCurrentFreeRewards()
    {
        var stored = currentFreeRewards.Value ?? [];
        if (IsCurrentFreeRewardsValidated.Value)
            return stored;
        int chestArena = RewardArenas.ChestArena();
        var resolved = new List<GameShopOfferContent>();
        foreach (var entry in stored)
        {
            if (entry.Type == GameShopOfferContent.ContentType.ComponentSet && !EndsInDigit(entry.Name))
                entry.Name = GetOwnedComponentsSet(entry.Name) ?? entry.Name;
            else if (entry.Type == GameShopOfferContent.ContentType.Chest)
                entry.Amount = chestArena;
            resolved.Add(entry);
        }
        IsCurrentFreeRewardsValidated.Value = true;
        Core.Data.SaveAll();
        return resolved;
    }

    /// <summary>A random set that the player owns whole, of the rarity or of any; none when no set qualifies.</summary>
    public string? GetOwnedComponentsSet(string? rarity)
    {
        var catalogue = ComponentsConfig.Instance;
        foreach (var set in catalogue.AllSets)
            set.Owned = catalogue
                .GetComponentsBySetId(set.SetId)
                .All(part => cachedInventory.IsComponentOwned(part.Name));
        var candidates = catalogue
            .AllSets.Where(set => set.Owned && (string.IsNullOrEmpty(rarity) || set.Rarity == rarity))
            .ToList();
        return candidates.Count == 0 ? null : candidates[Chance.Range(0, candidates.Count)].SetId;
    }

    public void ClaimReward()
    {
        FreeRewardsClaimedInCurrentCycle.Value += 1;
        // No listener is normal: only the free rewards' screens listen, while they are shown.
        RewardClaimed?.Invoke();
    }

    public bool IsAnyRewardAvailable() => FreeRewardsClaimedInCurrentCycle.Value < Settings.rewardsInCycleCount;

    /// <summary>Ends the current cycle at once.</summary>
    public void DebugReset()
    {
        freeRewardsCycleResetTime = Now;
        TryResetRewardsCycle();
    }

    static bool EndsInDigit(string name) => name.Length > 0 && char.IsAsciiDigit(name[^1]);
}
