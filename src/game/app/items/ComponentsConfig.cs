using System.Globalization;
using Keystane;
using Quiverhall.Game.App;

namespace Items;

/// <summary>The bow-part catalogue: every part, the rarities with their level tables, and how each bow is built.</summary>
public partial class ComponentsConfig : ConfigNode
{
    public const string ConfigKey = "ComponentsConfig";

    static ComponentsConfig? instance;

    // Editor-side spreadsheet import; never part of the document.
    [NonSerialized]
    public string googleSheetUrl = "",
        googleSheetName = "",
        googleRaritiesSheetName = "",
        googleQualitySheetName = "";

    public List<DefaultItem> DefaultItems = [];
    public List<ItemConstruction> itemConstructions = [];
    public List<ComponentType> Types = [];
    public List<ComponentRarity> Rarities = [];
    public List<CardToGoldConversion> CardToGoldConversion = [];
    public List<ItemQualityRange> ItemQualityRanges = [];
    public List<ComponentStatistics> ComponentStatistics = [];

    [NonSerialized]
    List<Component> allComponentsList = [];

    [NonSerialized]
    Dictionary<string, Component> allComponentsDictionary = [];

    [NonSerialized]
    List<Component> availableCompositeBowComponents = [],
        availableLongBowComponents = [],
        availableShortBowComponents = [],
        allAvailableComponentsList = [];

    [NonSerialized]
    public List<ComponentSet> AllSets = [];

    public static ComponentsConfig Instance =>
        instance ??= Quiverhall.Game.GameConfig.Read<ComponentsConfig>(ConfigKey);

    public override string Key => ConfigKey;

    public override bool SupportsGoogleSheets => false;

    /// <summary>Every part in catalogue order, whatever its flags.</summary>
    public IReadOnlyList<Component> AllComponents => allComponentsList;

    public override void OnDeserialization(object? sender)
    {
        base.OnDeserialization(sender);
        BuildIndexes();
    }

    protected override void OnContentExternallyUpdated()
    {
        base.OnContentExternallyUpdated();
        BuildSets();
    }

    public Component? GetComponent(string? name) =>
        name is not null && allComponentsDictionary.TryGetValue(name, out var part) ? part : null;

    public List<Component> GetComponents(string type, bool allowUnreleased, bool shopAvailability) =>
        Types.Find(group => group.Type == type) is { } group
            ?
            [
                .. group.Components.Where(part =>
                    part.Enabled && (part.Released || allowUnreleased) && (part.ShopAvailability || shopAvailability)
                ),
            ]
            : [];

    public List<Component> GetAllAvailableComponents() => allAvailableComponentsList;

    /// <summary>The available parts of the bows whose lesson the player has passed, in the tutorial's bow order.</summary>
    public List<Component> GetAvailableComponentsBaseOnTutorialProgress()
    {
        if (Port<GameStates.ITutorialProgress>.Served is not { } tutorial)
            return allAvailableComponentsList;
        if (tutorial.BowModesOrder.All(tutorial.IsBowTypeUnlocked))
            return allAvailableComponentsList;
        return [.. tutorial.BowModesOrder.Where(tutorial.IsBowTypeUnlocked).SelectMany(GetComponentsByBowType)];
    }

    public List<Component> GetComponentsByBowType(int bowIndex) =>
        bowIndex switch
        {
            DefinedStrings.longBowIndex => availableLongBowComponents,
            DefinedStrings.compositeBowIndex => availableCompositeBowComponents,
            _ => availableShortBowComponents,
        };

    public List<Component> GetMainComponentByBowType(int bowIndex, string type) =>
        [.. GetComponentsByBowType(bowIndex).Where(part => part.Type == type)];

    public List<Component> GetComponentsByArena(int arena) =>
        [.. allComponentsList.Where(part => part.Arena == arena && part.Enabled && part.ShopAvailability)];

    public List<Component> GetComponentsByRarityAndArena(string rarity, int arena, bool allowUnreleased) =>
        [
            .. allComponentsList.Where(part =>
                part.Rarity == rarity
                && part.Arena <= arena
                && part.Enabled
                && part.ShopAvailability
                && (part.Released || allowUnreleased)
            ),
        ];

    public List<Component> GetComponentsBySetId(string setId) =>
        [.. allComponentsList.Where(part => part.SetId == setId && part.Enabled && part.ShopAvailability)];

    /// <summary>The parts of a random set of that rarity from the arenas up to this one; empty when none fits.</summary>
    public List<Component> GetRandomSetByRarityArenaAndBowMode(string rarity, int arena, string? bowMode)
    {
        var candidates = GetComponentsByRarityAndArena(rarity, arena, false);
        if (bowMode is not null)
            candidates.RemoveAll(part => part.bowModeRequirement != bowMode);
        return candidates.Count == 0 ? [] : GetComponentsBySetId(candidates[Chance.Range(0, candidates.Count)].SetId);
    }

    /// <summary>The slot of the part type in the bow's construction; -1 for a bow or type that the tuning lacks.</summary>
    public int GetItemSlotByType(string type, string bowName) =>
        itemConstructions.Find(bow => bow.BowName == bowName)?.Types.IndexOf(type) ?? -1;

    public string GetTypeByItemSlot(int bowIndex, int slot) => itemConstructions[bowIndex].Types[slot];

    /// <summary>The number of slots of a bow that the part screens show.</summary>
    public int GetBowPartsCount() => 4;

    public ComponentStat[] GetStatsForComponent(string bowName, string type) =>
        ComponentStatistics.Find(entry => entry.bowMode == bowName && entry.component == type) is { } entry
            ? [entry.firstStat, entry.secondStat]
            : [ComponentStat.ArrowSpeed, ComponentStat.ArrowSpeed];

    // A plain search: it runs for every part whose level is checked, and a predicate would be made around each name.
    public ComponentRarity? GetRarity(string? rarity)
    {
        foreach (ComponentRarity entry in Rarities)
            if (entry.Rarity == rarity)
                return entry;
        return null;
    }

    public int GetRarityNumber(string? rarity) => Rarities.FindIndex(entry => entry.Rarity == rarity);

    /// <summary>The row of a rarity's level; none for a rarity the tuning lacks or a level past its last, as the next
    /// level of a part at its top.</summary>
    public RarityLevel? GetRarityLevel(string? rarity, int level) =>
        GetRarity(rarity) is { } entry && level >= 0 && level < entry.Levels.Count ? entry.Levels[level] : null;

    /// <summary>The highest level a part of the rarity can reach; 0 for an unknown rarity.</summary>
    public int GetMaxRarityLevel(string? rarity) => GetRarity(rarity) is { } entry ? entry.Levels.Count - 1 : 0;

    public CardToGoldConversion? GetCardConversion(string? rarity) =>
        CardToGoldConversion.Find(entry => entry.ComponentRarity == rarity);

    /// <summary>The cards a part may hold: those of its remaining level-ups plus the rarity's allowance.</summary>
    public int GetMaxCardsCount(int currentLevel, string rarity)
    {
        // A rarity that the tuning lacks allows no cards.
        int cap = GetCardConversion(rarity)?.maxCards ?? 0;
        var levels = GetRarity(rarity)?.Levels ?? [];
        for (int level = Math.Max(0, currentLevel + 1); level < levels.Count; level++)
            cap += levels[level].cardsNeeded;
        return cap;
    }

    public float GetAverageRarity(List<Item> items)
    {
        int sum = 0,
            count = 0;
        foreach (string name in items.SelectMany(item => item.components))
        {
            // A part that the catalogue no longer holds counts as common.
            sum += GetComponent(name)?.Rarity switch
            {
                DefinedStrings.rare => 1,
                DefinedStrings.epic => 2,
                DefinedStrings.legendary => 3,
                _ => 0,
            };
            count++;
        }
        return count == 0 ? 0f : (float)sum / count;
    }

    /// <summary>Whole days, at least 1, until the next parts are released, by the remote "NEXT_CARD_RELEASE".</summary>
    public static int GetDaysLeftToComponentRelease()
    {
        // A build without the device's plug-ins has no remote parameters: the default date stands in.
        string text =
            Core.GetService<Keystane.Plugins.IPluginsService>()?.Config.GetParameter("NEXT_CARD_RELEASE", "0/0/0/0")
            ?? "0/0/0/0";
        return DaysUntil(text, Core.Require<ServerDateTimeService>().Current);
    }

    /// <summary>Whole days from now to a release written "year/month/day/hour", at least 1; 1 for any text that is no date.</summary>
    public static int DaysUntil(string release, DateTime now)
    {
        string[] fields = release.Split('/');
        if (fields.Length < 4)
            return 1;
        try
        {
            int[] numbers = [.. fields.Take(4).Select(field => int.Parse(field, CultureInfo.InvariantCulture))];
            var moment = new DateTime(numbers[0], numbers[1], numbers[2], numbers[3], 0, 0);
            return Math.Max(1, (int)MathF.Ceiling((float)(moment - now).TotalDays));
        }
        catch (Exception error) when (error is FormatException or OverflowException or ArgumentException)
        {
            return 1;
        }
    }
}
