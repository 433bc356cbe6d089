using ExponeaEvents;
using Keystane;
using Keystane.Data;

namespace Items;

/// <summary>What upgrading a part answers.</summary>
public enum UpgradeResult
{
    Upgraded = 0,
    NotEnoughCoins = 1,
    NotEnoughCards = 2,
    CannotUpgrade = 3,
}

/// <summary>The player's bow parts: owned with level and cards, equipped in each slot of each bow, and a challenge loadout.</summary>
[RequiredServices(typeof(IDataService))]
[InitializeAfterServices("Quiverhall.Game.Progression.LevelingController", "Keystane.Store.IStoreService")]
public partial class Inventory : CoreModule
{
    public const string EquippedItemsKey = "Game-EquipedItems";
    public const string EquippedChallengeItemsKey = "Game-EquipedChallengeItems";
    public const string OwnedComponentsKey = "Game-OwnedComponents";
    public const string TotalCardsFoundsKey = "Game-TotalCardsFounds";
    const string NotLoaded = "Inventory data not loaded";

    public SmartProperty<List<Item>> EquippedItems { get; private set; } = new([]);
    public SmartProperty<List<Item>> EquippedChallengeItems { get; private set; } = new([]);

    /// <summary>The owned parts, none until the saved data has loaded.</summary>
    public SmartProperty<List<OwnedComponent>>? OwnedComponents { get; private set; }
    public SmartProperty<int> TotalCardsFounds { get; private set; } = new(0);

    /// <summary>A part was owned for the first time; the bow-parts page clears it once it has refreshed.</summary>
    public bool NewComponentUnlocked;
    public int OwnedCommonSets,
        OwnedRareSets,
        OwnedEpicSets,
        OwnedLegendarySets;

    public bool IsDataLoaded { get; private set; }

    // Each event may have no listener: the screens and the analytics subscribe as they need.
    public event Action? DataLoaded;

    /// <summary>Cards were added to a part; true when it was owned for the first time.</summary>
    public event Action<bool>? ComponentsAdded;
    public event Action<Component>? ComponentUpgraded;
    public event Action<Component>? ComponentVisualUpgraded;
    public event Action<Component, int>? ComponentEquipped;

    /// <summary>The challenge loadout changed: whether every slot is used, and the rarities it holds.</summary>
    public event Action<bool, List<string>>? EquippedChallengeItemsChanged;

    static ComponentsConfig Catalogue => ComponentsConfig.Instance;

    static string CloudKey => Core.Data.DefaultCloudContainerKey;

    protected override void Initialize()
    {
        if (Core.Data.IsContainerInitialized(CloudKey))
            LoadData(CloudKey);
        else
            Core.Data.ContainerInitializationSucceeded += LoadData;
    }

    protected override void Deinitialize() => Core.Data.ContainerInitializationSucceeded -= LoadData;

    public void LoadData(string containerKey)
    {
        if (containerKey != CloudKey)
            return;
        Core.Data.ContainerInitializationSucceeded -= LoadData;
        EquippedItems = Core.Data.GetProperty(EquippedItemsKey, new List<Item>(), CloudKey);
        EquippedChallengeItems = Core.Data.GetProperty(EquippedChallengeItemsKey, new List<Item>(), CloudKey);
        OwnedComponents = Core.Data.GetProperty(OwnedComponentsKey, new List<OwnedComponent>(), CloudKey);
        TotalCardsFounds = Core.Data.GetProperty(TotalCardsFoundsKey, 0, CloudKey);
        EquippedItems.Value ??= [];
        EquippedChallengeItems.Value ??= [];
        OwnedComponents.Value ??= [];
        ValidateDefaultEquipment();
        UpdateOwnedSets();
        IsDataLoaded = true;
        DataLoaded?.Invoke();
    }

    List<OwnedComponent> Owned => OwnedComponents?.Value ?? [];

    // A plain search rather than a predicate, which would be made anew around each name: parts are looked up by name
    // for every part of every bow whenever an analytics event describes the player.
    static OwnedComponent? Named(List<OwnedComponent> owned, string? name)
    {
        foreach (OwnedComponent entry in owned)
            if (entry.Name == name)
                return entry;
        return null;
    }

    public OwnedComponent? GetOwnedComponent(string? name)
    {
        if (OwnedComponents is null)
        {
            Log.Error(NotLoaded);
            return null;
        }
        return Named(OwnedComponents.Value, name);
    }

    public bool IsComponentOwned(string? name) => Named(Owned, name) is not null;

    public bool IsComponentEquipped(string? name) =>
        EquippedItems.Value.Exists(bow => bow.components.Contains(name ?? ""));

    /// <summary>Adds cards of a part; cards beyond an owned part's cap are paid out as coins.</summary>
    public void IncreaseComponentCount(Component? part, int amount, string unlockCase)
    {
        if (part is null || OwnedComponents is null)
            return;
        TotalCardsFounds.Value += amount;
        var owned = GetOwnedComponent(part.Name);
        bool isNew = owned is null;
        if (owned is not null)
            AddToOwned(owned, part, amount);
        else
        {
            OwnedComponents.Value.Add(new OwnedComponent(part, level: 0, count: amount));
            NewComponentUnlocked = true;
            UpdateOwnedSets();
        }
        ComponentsAdded?.Invoke(isNew);
        ExponeaWrapper.LogPartReward(part, unlockCase, amount, isNew);
        if (isNew)
            ExponeaWrapper.LogPartUnlocked(part);
    }

    void AddToOwned(OwnedComponent owned, Component part, int amount)
    {
        owned.Count += amount;
        int cap = Catalogue.GetMaxCardsCount(owned.Level, part.Rarity);
        if (owned.Count <= cap)
            return;
        int surplus = owned.Count - cap;
        owned.Count = cap;
        // A rarity that the tuning gives no conversion pays nothing for surplus cards.
        long coins = (long)surplus * (Catalogue.GetCardConversion(part.Rarity)?.softCurrencyPerCard ?? 0);
        Core.Store.AddCurrency(DefinedStrings.softCurrencyKey, coins);
    }

    /// <summary>Levels a part up for the next level's cards and coins.</summary>
    public int UpgradeComponent(Component? part) => (int)Upgrade(part);

    public UpgradeResult Upgrade(Component? part)
    {
        var verdict = CanUpgrade(part, CoinBalance(), out var owned, out var next);
        if (verdict != UpgradeResult.Upgraded)
            return verdict;
        // Both are found before anything changes, so that a missing one leaves the part, its cards and the coins as they were.
        var leveling = Core.Require<Quiverhall.Game.Progression.LevelingController>();
        var achievements = Core.Require<Quiverhall.Game.Progression.AchievementsController>();
        owned!.Level++;
        owned.Count -= next!.cardsNeeded;
        int price = Math.Max(0, next.softCurrencyNeeded);
        leveling.AddExperience(next.xpGain);
        achievements.UpdateCoinsSpentOnUpgrade(price);
        Core.Store.AddCurrency(DefinedStrings.softCurrencyKey, -price);
        ExponeaWrapper.LogCurrencyPayment(
            DefinedStrings.softCurrencyKey,
            next.softCurrencyNeeded,
            "upgrade",
            1,
            part!.Name,
            part.Rarity
        );
        ExponeaWrapper.LogPartUpgraded(part!, owned.Level, next.softCurrencyNeeded);
        ComponentUpgraded?.Invoke(part!);
        return UpgradeResult.Upgraded;
    }

    public bool CanComponentBeUpgraded(Component? part) =>
        CanUpgrade(part, CoinBalance(), out _, out _) == UpgradeResult.Upgraded;

    UpgradeResult CanUpgrade(Component? part, long coins, out OwnedComponent? owned, out RarityLevel? next)
    {
        owned = part is null ? null : Named(Owned, part.Name);
        next = null;
        if (part is null || owned is null || owned.Level >= Catalogue.GetMaxRarityLevel(part.Rarity))
            return UpgradeResult.CannotUpgrade;
        next = Catalogue.GetRarityLevel(part.Rarity, owned.Level + 1);
        if (next is null)
            return UpgradeResult.CannotUpgrade;
        if (owned.Count < next.cardsNeeded)
            return UpgradeResult.NotEnoughCards;
        return coins < next.softCurrencyNeeded ? UpgradeResult.NotEnoughCoins : UpgradeResult.Upgraded;
    }

    static long CoinBalance() => Core.Store.GetCurrencyCount(DefinedStrings.softCurrencyKey);

    public void TriggerComponentVisualUpgraded(Component part) => ComponentVisualUpgraded?.Invoke(part);

    /// <summary>Puts an owned part that no bow wears into its slot of a bow.</summary>
    public bool EquipComponent(Component? part, int bowIndex, bool logChange)
    {
        if (part is null || !IsComponentOwned(part.Name) || IsComponentEquipped(part.Name))
            return false;
        var bowName = Catalogue.itemConstructions[bowIndex].BowName;
        int slot = Catalogue.GetItemSlotByType(part.Type, bowName);
        if (slot < 0 || bowIndex >= EquippedItems.Value.Count)
            return false;
        var names = EquippedItems.Value[bowIndex].components;
        while (names.Count <= slot)
            names.Add("");
        if (logChange && GetOwnedComponent(names[slot]) is { } current && GetOwnedComponent(part.Name) is { } replacing)
            ExponeaWrapper.LogPartChanged(current, replacing);
        names[slot] = part.Name;
        ComponentEquipped?.Invoke(part, bowIndex);
        return true;
    }

    public int GetUpgradableComponentsCount() => CountUpgradable(_ => true);

    public int GetUpgradableComponentsCountByBowMode(string bowName) =>
        CountUpgradable(part => part.bowModeRequirement == bowName);

    int CountUpgradable(Func<Component, bool> filter)
    {
        long coins = CoinBalance();
        return Owned.Count(owned =>
            Catalogue.GetComponent(owned.Name) is { } part
            && filter(part)
            && CanUpgrade(part, coins, out _, out _) == UpgradeResult.Upgraded
        );
    }

    public List<OwnedComponent> GetOwnedComponentsByRarity(string rarity)
    {
        if (OwnedComponents is null)
        {
            Log.Error(NotLoaded);
            return [];
        }
        // A saved part that the catalogue no longer holds has no rarity.
        return [.. Owned.Where(owned => Catalogue.GetComponent(owned.Name)?.Rarity == rarity)];
    }

    public List<OwnedComponent> GetOwnedComponentsByRarity(string rarity, int currentArena, bool shopAvailability) =>
        [
            .. GetOwnedComponentsByRarity(rarity)
                .Where(owned =>
                    Catalogue.GetComponent(owned.Name) is { } part
                    && part.ShopAvailability == shopAvailability
                    && part.Arena <= currentArena
                ),
        ];
}
