using ExponeaEvents;
using Gameplay;
using Keystane;
using Keystane.Data;
using Modes;
using Quiverhall.Game.App;
using Store;

namespace Quiverhall.Game.SkillShot;

/// <summary>
/// All that the skill-shot event keeps: whether it is unlocked, the running cycle and its end on the server clock, the
/// keys, the result waiting to be paid and the tiers claimed in this cycle.
/// </summary>
[RequiredServices(typeof(ServerDateTimeService), typeof(IDataService))]
public class SkillShotManagerModule : CoreModule
{
    const int Tiers = 5;

    /// <summary>The server's clock, which the game always runs and the start requires.</summary>
    ServerDateTimeService cachedServerTime = null!;
    bool isPremiumTabSelected;

    SmartProperty<bool> isSkillshotUnlocked = new(false);
    SmartProperty<bool> isSkillshotSeenUnlocked = new(false);
    SmartProperty<int> freePlayKeys = new(0);
    SmartProperty<int> payPlayKeys = new(0);
    SmartProperty<int> payPlayKeysSingle = new(0);
    SmartProperty<int> savedScore = new(-1);
    SmartProperty<long> currentCycleId = new(0);
    SmartProperty<long> lastPlayId = new(0);
    SmartProperty<bool> lastIsFree = new(true);
    SmartProperty<int> triesCount = new(0);
    SmartProperty<int> rounds = new(0);
    SmartProperty<int> joinedArena = new(0);
    SmartProperty<bool[]> claimedReward = new(new bool[Tiers]);
    SmartProperty<bool[]> premiumClaimedReward = new(new bool[Tiers]);
    SmartProperty<DateTime> endTime = new(default);

    /// <summary>A new cycle began; only the skill-shot screens listen, while they are shown.</summary>
    public event Action? CycleChanged;

    public bool IsDataLoaded { get; private set; }

    /// <summary>A new cycle is being fetched; play and purchases wait for it.</summary>
    public bool WhileRefreshCycle { get; private set; }

    /// <summary>The premium play button last pressed was the single-key one.</summary>
    public bool IsSinglePlayClicked { get; set; }

    public bool IsPremiumTabSelected => isPremiumTabSelected;

    /// <summary>The cycle's length in hours, taken at its start.</summary>
    public SmartProperty<float> JoinedDuration { get; private set; } = new(24);

    /// <summary>The last game was started from a premium play button.</summary>
    public SmartProperty<bool> lastPremiumPlay { get; private set; } = new(false);

    public bool IsSkillshotUnlocked
    {
        get => isSkillshotUnlocked.Value;
        set => isSkillshotUnlocked.Value = value;
    }
    public SmartProperty<bool> IsSkillshotSeenUnlocked => isSkillshotSeenUnlocked;
    public int FreePlayKeys => freePlayKeys.Value;
    public int PayPlayKeys => payPlayKeys.Value;
    public int PayPlayKeysSingle => payPlayKeysSingle.Value;
    public int SavedScore => savedScore.Value;
    public long CurrentCycleId => currentCycleId.Value;
    public DateTime EndTime => endTime.Value;
    public int JoinedArena => joinedArena.Value;

    static SkillShotConfig Config => SkillShotConfig.Instance;

    DateTime ServerNow => cachedServerTime.Current;

    protected override void Initialize()
    {
        cachedServerTime = Core.Require<ServerDateTimeService>();
        bool containerReady = Core.Data.IsContainerInitialized(Core.Data.DefaultCloudContainerKey);
        bool timeReady = cachedServerTime.WasReceived;
        if (!containerReady)
            Core.Data.ContainerInitializationSucceeded += DataReceived;
        if (!timeReady)
            cachedServerTime.ReceivedSuccessfully += LoadData;
        if (containerReady && timeReady)
            LoadData();
    }

    protected override void Deinitialize()
    {
        Core.Data.ContainerInitializationSucceeded -= DataReceived;
        cachedServerTime.ReceivedSuccessfully -= LoadData;
    }

    public void DataReceived(string containerKey)
    {
        if (containerKey == Core.Data.DefaultCloudContainerKey && cachedServerTime.WasReceived)
            LoadData();
    }

    public void LoadData()
    {
        string cloud = Core.Data.DefaultCloudContainerKey;
        string local = Core.Data.DefaultLocalContainerKey;
        if (!Core.Data.IsContainerInitialized(cloud))
            return;
        Core.Data.ContainerInitializationSucceeded -= DataReceived;
        cachedServerTime.ReceivedSuccessfully -= LoadData;
        isSkillshotUnlocked = Core.Data.GetProperty("Game-SS_Unlocked", false, cloud);
        isSkillshotSeenUnlocked = Core.Data.GetProperty("Game-SS_SeenUnlocked", false, cloud);
        freePlayKeys = Core.Data.GetProperty("Game-SS_FreePlayKeys", Config.freePlays, cloud);
        BindBoughtKeys(cloud);
        savedScore = Core.Data.GetProperty("Game-SS_Score", -1, cloud);
        Core.Data.GetProperty("Game-SS_Score1", -1, cloud);
        Core.Data.GetProperty("Game-SS_Score2", -1, cloud);
        Core.Data.GetProperty("Game-SS_Score3", -1, cloud);
        currentCycleId = Core.Data.GetProperty("Game-SS_CurrentCycleId", 0L, cloud);
        lastPlayId = Core.Data.GetProperty("Game-SS_LastPlayId2", 0L, cloud);
        lastIsFree = Core.Data.GetProperty("Game-SS_LastIsFree", true, cloud);
        triesCount = Core.Data.GetProperty("Game-SS_TriesCount2", 0, cloud);
        joinedArena = Core.Data.GetProperty("Game-SS-JoinedArena", 0, cloud);
        claimedReward = Core.Data.GetProperty("Game-SS_ClaimedReward2", new bool[Tiers], cloud);
        premiumClaimedReward = Core.Data.GetProperty("Game-SS_PremiumClaimedReward2", new bool[Tiers], cloud);
        endTime = Core.Data.GetProperty("Game-SS_EndTime", ServerNow, cloud);
        JoinedDuration = Core.Data.GetProperty("Game-SS-JoinedDuration", Config.skillShotInterval, local);
        lastPremiumPlay = Core.Data.GetProperty("Game-SS-LastPremiumPlay", false, local);
        if (DefinedProperties.AreAllBowTutorialsPassed())
            TryUnlockSkillShot();
        IsDataLoaded = true;
    }

    public void TryUnlockSkillShot()
    {
        if (!isSkillshotUnlocked.Value)
            isSkillshotUnlocked.Value = true;
    }

    public TimeSpan GetTimeLeftForCurrentCycle() => endTime.Value - ServerNow;

    public bool IsSkillShotDisabled() => !Config.enabled && GetTimeLeftForCurrentCycle() <= TimeSpan.Zero;

    public bool WasGameStarted() => lastPlayId.Value > 0;

    public bool IsEntranceForIap() => Config.IsEntranceForIap(currentCycleId.Value);

    public bool CanWatchVideo() => triesCount.Value < Config.adsAmount;

    public int VideosLeft() => Config.adsAmount - triesCount.Value;

    public void VideoWatched()
    {
        freePlayKeys.Value = 1;
        Core.Data.SaveAll();
    }

    public void ChangeTab(int tabIndex) => isPremiumTabSelected = tabIndex == 0;

    /// <summary>Starts fetching the next cycle when the current one is over; true when it started one.</summary>
    public bool RefreshCycle()
    {
        if (WhileRefreshCycle)
            return false;
        if (currentCycleId.Value != 0 && GetTimeLeftForCurrentCycle() > TimeSpan.Zero)
            return false;
        if (WasGameStarted() || !Config.enabled)
            return false;
        WhileRefreshCycle = true;
        cachedServerTime.RefreshDateTimeFromServer(StartNewCycle, () => WhileRefreshCycle = false);
        return true;
    }

    void StartNewCycle()
    {
        WhileRefreshCycle = false;
        if (
            Config.IsEntranceForIap(currentCycleId.Value)
            && Array.Exists(premiumClaimedReward.Value, claimed => !claimed)
        )
        {
            payPlayKeys.Value = 0;
            payPlayKeysSingle.Value = 0;
        }
        lastPlayId.Value = 0;
        currentCycleId.Value++;
        bool entranceForIap = IsEntranceForIap();
        endTime.Value = ServerNow.AddHours(Config.skillShotInterval);
        JoinedDuration.Value = Config.skillShotInterval;
        joinedArena.Value = ArenaValue();
        triesCount.Value = 0;
        rounds.Value = 0;
        freePlayKeys.Value = entranceForIap ? Config.freePlays : 0;
        Array.Fill(claimedReward.Value, false);
        Array.Fill(premiumClaimedReward.Value, false);
        Core.Data.SaveAll();
        CycleChanged?.Invoke();
    }

    static int ArenaValue()
    {
        if (GameStateData.league is not { } league)
            return 1;
        int stakes = GameModesConfig.Instance.Standard.Stakes.Count;
        return Math.Min(league, stakes) - 1;
    }

    /// <summary>Spends a key, a free one first from whichever tab, and marks the game pending.</summary>
    public void ReportStartGame()
    {
        bool free = freePlayKeys.Value >= 1;
        if (free)
            freePlayKeys.Value--;
        else if (IsSinglePlayClicked)
            payPlayKeysSingle.Value--;
        else
            payPlayKeys.Value--;
        lastIsFree.Value = free;
        // A free key counts against the video offer from either tab, or a premium game would refill it without end.
        if (!isPremiumTabSelected || free)
            triesCount.Value++;
        rounds.Value++;
        lastPlayId.Value = currentCycleId.Value;
        savedScore.Value = -1;
        Core.Data.SaveAll();
    }

    public void ReportResultGame(int score)
    {
        savedScore.Value = score;
        Core.Data.SaveAll();
    }

    public bool IsSkillShotRewardAvailable() => savedScore.Value >= 0;

    /// <summary>A game that was left before its result wins nothing, so that the next cycle can begin.</summary>
    public bool ClearAbandonedGame()
    {
        if (!WasGameStarted() || savedScore.Value != -1)
            return false;
        ClearForNoReward();
        Core.Data.SaveAll();
        return true;
    }

    public int CheckResultForAnimation()
    {
        if (lastPlayId.Value != 0 && savedScore.Value == -1)
            savedScore.Value = 999;
        return savedScore.Value;
    }

    /// <summary>The legendary chest as the chests' configuration names it, which the tiers name too.</summary>
    public const string LegendaryChest = "LegendaryChest";

    /// <summary>
    /// The tiers of the track in this cycle. A player still in the first arena gets gems in place of the legendary
    /// chest, in a copy, so that the configuration keeps its chest for later cycles.
    /// </summary>
    public List<SkillShotRewardData> GetCurrentRewardsData(bool isPremium)
    {
        var list = Config.GetRewardsData(currentCycleId.Value, isPremium);
        if (joinedArena.Value >= 0)
            return list;
        return
        [
            .. list.Select(entry =>
                entry.Reward is { Type: GameShopOfferContent.ContentType.Chest, Name: LegendaryChest }
                    ? new SkillShotRewardData
                    {
                        points = entry.points,
                        Reward = new GameShopOfferContent
                        {
                            Type = GameShopOfferContent.ContentType.Currency,
                            Name = "gems",
                            Amount = 500,
                        },
                    }
                    : entry
            ),
        ];
    }

    public bool[] GetClaimedReward(bool isPremium) => isPremium ? premiumClaimedReward.Value : claimedReward.Value;

    /// <summary>The tier that a result wins on a track, or the number of tiers when it wins none.</summary>
    public static int RewardTierForResult(int result, bool[] claimed)
    {
        int n = claimed.Length;
        int tier = n - Math.Min(Math.Max(result, 0), n);
        while (tier < n && claimed[tier])
            tier++;
        return tier;
    }

    public void ClaimRewardForResult(int resultReward, bool isPremium)
    {
        var entry = GetCurrentRewardsData(isPremium)[resultReward];
        ExponeaWrapper.LogSkillShotEnd(!lastPremiumPlay.Value, entry.Reward.ToString());
        savedScore.Value = -1;
        lastPlayId.Value = 0;
        GetClaimedReward(isPremium)[resultReward] = true;
    }

    public void ClearForNoReward()
    {
        ExponeaWrapper.LogSkillShotEnd(!lastPremiumPlay.Value, "nothing");
        savedScore.Value = -1;
        lastPlayId.Value = 0;
    }

    /// <summary>
    /// The keys that purchases add, and the rounds that they reset. They need the save alone, so a purchase restored as
    /// the game starts, which the store gives once the save is in and perhaps before the server's clock, binds them
    /// first and is kept in the save with the store's record of it.
    /// </summary>
    void BindBoughtKeys(string cloud)
    {
        payPlayKeys = Core.Data.GetProperty("Game-SS_PayPlayKeys", 0, cloud);
        payPlayKeysSingle = Core.Data.GetProperty("Game-SS_PayPlayKeysSingle", 0, cloud);
        rounds = Core.Data.GetProperty("Game-SS_Rounds", 0, cloud);
    }

    public void AddKeysForStoreId(string storeKey)
    {
        if (!IsDataLoaded)
            BindBoughtKeys(Core.Data.DefaultCloudContainerKey);
        if (storeKey == Config.singleStoreItemKey)
            payPlayKeysSingle.Value++;
        else if (storeKey == Config.packStoreItemKey)
            payPlayKeys.Value += Config.packAmount;
        rounds.Value = 0;
    }

    public void TriggerCycleChanged() => CycleChanged?.Invoke();

    public void ResetTimer() => endTime.Value = ServerNow;
}
