using ExponeaEvents;
using Items;
using Keystane;
using Keystane.Data;
using Keystane.Store;
using Quiverhall.Game.App;

namespace Store;

/// <summary>
/// The daily part shop: parts for gems in a few slots drawn again on a timer, one owned part for a video, gems for
/// videos a few times a day, a legendary chest now and then, and the interval counters of chests' mystery rewards and
/// extra gold. Every timer runs on the server clock.
/// </summary>
[RequiredModules(typeof(ServerDateTimeService), typeof(IStoreService), typeof(IDataService), typeof(Inventory))]
public partial class GameShopController : CoreModule
{
    SmartProperty<List<string>> currentShopComponents = new([]);
    SmartProperty<string> currentComponentForAd = new("");
    SmartProperty<List<int>> currentComponentsBoughtCount = new([]);
    SmartProperty<int> currentComponentsBoughtForAdsCount = new();
    SmartProperty<DateTime> componentsRefreshTime = new();
    SmartProperty<DateTime> componentForAdRefreshTime = new();
    SmartProperty<DateTime> mysteryRewardGoldRefreshTime = new();
    SmartProperty<DateTime> extraGoldRefreshTime = new();
    SmartProperty<int> extraGoldReceivedCount = new();
    SmartProperty<int> mysteryRewardReceivedCount = new();
    SmartProperty<int> videoForGemsShownCount = new();
    SmartProperty<DateTime> videoForGemsStartInterval = new();
    SmartProperty<bool> wasFirstLegendaryChest = new();
    SmartProperty<DateTime> lastLegendaryChestDate = new();

    /// <summary>New daily offers since the shop page was last seen; the shop clears it.</summary>
    public SmartProperty<bool> NewCardsInShop { get; private set; } = new();

    /// <summary>Gems for videos are available again; the shop clears it.</summary>
    public SmartProperty<bool> NewHardCurrencyForVideo { get; private set; } = new(true);

    /// <summary>The current draw carries the legendary chest offer.</summary>
    public SmartProperty<bool> LegendaryChestAvailable { get; private set; } = new();

    /// <summary>Purchases left of the current legendary chest offer; the chest's purchase lowers it.</summary>
    public SmartProperty<int> LegendaryChestPurchaseTimes { get; private set; } = new();

    ServerDateTimeService cachedServerTime = null!;
    CloudDataGate gate = null!;
    Inventory cachedInventory = null!;

    // The pools of the arena, none until they are first built and again once the module stops.
    List<Component>? commonAvailableComponents,
        rareAvailableComponents,
        epicAvailableComponents;
    int currentArena;

    public bool IsDataLoaded { get; private set; }

    /// <summary>The saved state has loaded; only a screen that waits for it listens.</summary>
    public event Action? DataLoaded;

    static GameShopConfig Settings => GameShopConfig.Instance;

    static string CloudKey => Core.Data.DefaultCloudContainerKey;

    DateTime Now => cachedServerTime.Current;

    bool HasServerTime => cachedServerTime.WasReceived;

    protected override void Initialize()
    {
        cachedInventory = Core.Require<Inventory>();
        gate = new CloudDataGate(LoadData);
        // The gate loads at once when the time and the save are both in already.
        cachedServerTime = gate.Clock;
        gate.Open();
    }

    protected override void Deinitialize()
    {
        gate.Close();
        IsDataLoaded = false;
        commonAvailableComponents = rareAvailableComponents = epicAvailableComponents = null;
        currentArena = 0;
    }

    void LoadData()
    {
        var now = Now;
        currentShopComponents = Property("Game-CurrentShopComponents", new List<string>());
        currentComponentForAd = Property("Game-CurrentComponentForAd", "");
        NewCardsInShop = Property("Game-NewCardsInShop", false);
        currentComponentsBoughtCount = Property("Game-CurrentComponentsBoughtCount", new List<int>());
        currentComponentsBoughtForAdsCount = Property("Game-CurrentComponentsBoughtForAdsCount", 0);
        componentsRefreshTime = Property("Game-ComponentsRefreshTime", now);
        componentForAdRefreshTime = Property("Game-ComponentsForAdRefreshTime", now);
        mysteryRewardGoldRefreshTime = Property("Game-MysteryRewardGoldRefreshTime", now);
        extraGoldRefreshTime = Property("Game-ExtraGoldRefreshTime", now);
        extraGoldReceivedCount = Property("Game-ExtraGoldReceivedCount", 0);
        mysteryRewardReceivedCount = Property("Game-MysteryRewardReceivedCount", 0);
        NewHardCurrencyForVideo = Property("Game-NewHardCurrencyForVideo", true);
        videoForGemsShownCount = Property("Game-VideoForGemsShownCount", 0);
        videoForGemsStartInterval = Property("Game-VideoForGemsStartInterval", now);
        LegendaryChestAvailable = Property("Game-LegendaryChestAvailable", false);
        wasFirstLegendaryChest = Property("Game-WasFirstLegendaryChest", false);
        lastLegendaryChestDate = Property("Game-LastLegendaryChestDate", now);
        LegendaryChestPurchaseTimes = Property("Game-LegendaryChestPurchaseTimes", 0);
        IsDataLoaded = true;
        DataLoaded?.Invoke();
    }

    static SmartProperty<T> Property<T>(string key, T defaultValue)
    {
        var property = Core.Data.GetProperty(key, defaultValue, CloudKey);
        property.Value ??= defaultValue;
        return property;
    }

    public TimeSpan TimeLeftToComponentsRefresh() => IsDataLoaded ? componentsRefreshTime.Value - Now : TimeSpan.Zero;

    public TimeSpan TimeLeftToComponentForAdRefresh() =>
        IsDataLoaded ? componentForAdRefreshTime.Value - Now : TimeSpan.Zero;

    public TimeSpan GetTimeLeftForVideo() =>
        videoForGemsStartInterval.Value.AddHours(Settings.CurrencyForVideoInterval) - Now;

    /// <summary>Starts a new gems interval when the last has run out; whether a gems video is left in it.</summary>
    public bool IsVideoForHardCurrencyAvailable()
    {
        int shown = videoForGemsShownCount.Value;
        if ((Now - videoForGemsStartInterval.Value).TotalHours >= Settings.CurrencyForVideoInterval)
        {
            videoForGemsStartInterval.Value = Now;
            videoForGemsShownCount.Value = 0;
            if (shown >= Settings.VideosPerInterval)
                NewHardCurrencyForVideo.Value = true;
        }
        return videoForGemsShownCount.Value < Settings.VideosPerInterval;
    }

    /// <summary>Counts one gems video and pays its gems.</summary>
    public void AddHardCurrencyForVideo(int count)
    {
        videoForGemsShownCount.Value++;
        Core.Store.AddCurrency("gems", count);
        ExponeaWrapper.LogRewardCurrency("gems", count, "ad");
    }

    public int GetComponentsBoughtCount(string componentName)
    {
        int index = currentShopComponents.Value.IndexOf(componentName);
        return index >= 0 && index < currentComponentsBoughtCount.Value.Count
            ? currentComponentsBoughtCount.Value[index]
            : 0;
    }

    public void IncreaseComponentBoughtCount(string componentName, int count)
    {
        int index = currentShopComponents.Value.IndexOf(componentName);
        if (index < 0 || index >= currentComponentsBoughtCount.Value.Count)
            return;
        currentComponentsBoughtCount.Value[index] += count;
    }

    public int GetComponentsForAdBoughtCount() => currentComponentsBoughtForAdsCount.Value;

    public void IncreaseComponentForAdBoughtCount(int count) => currentComponentsBoughtForAdsCount.Value += count;

    public int GetExtraGoldReceivedCount() =>
        IntervalCount(extraGoldRefreshTime, extraGoldReceivedCount, Settings.extraGoldInterval);

    public int GetMysteryRewardReceivedCount() =>
        IntervalCount(mysteryRewardGoldRefreshTime, mysteryRewardReceivedCount, Settings.mysteryRewardInterval);

    public void IncreaseExtraGoldReceivedCount(int count) => extraGoldReceivedCount.Value += count;

    public void IncreaseMysteryRewardCount(int count) => mysteryRewardReceivedCount.Value += count;

    // An interval starts at the first query after the previous one ran out, not on a fixed grid.
    int IntervalCount(SmartProperty<DateTime> start, SmartProperty<int> count, float hours)
    {
        if ((Now - start.Value).TotalHours >= hours)
        {
            start.Value = Now;
            count.Value = 0;
        }
        return count.Value;
    }
}
