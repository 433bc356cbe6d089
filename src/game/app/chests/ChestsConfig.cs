using Keystane;

namespace Chests;

/// <summary>Every chest of the game and the tuning of slots, timers, speed-ups, the booster and coming-back chests.</summary>
public class ChestsConfig : ConfigNode
{
    public const string ConfigKey = "ChestsConfig";

    static ChestsConfig? instance;

    [NonSerialized]
    public string googleSheetUrl = "",
        googleSheetChestCycleName = "",
        googleSheetChestsName = "",
        googleSheetGemsCycleName = "";

    public List<Chest> Chests = [];
    public List<string> chestsCycle = [];
    public string FreeChestName = "";
    public string CrownChestName = "";
    public string DoubleCrownChestName = "";
    public List<int> FreeChestHardCurrencyCycle = [];
    public List<int> CrownChestHardCurrencyCycle = [];

    [Serialized]
    int winsNeededForCrownChest = 5;

    [Serialized]
    int minutesForOneHardCurrency = 10;

    [Serialized]
    int chestSpeedUpMinutesForVideo = 60;

    [Serialized]
    int secondsForSuperTimeBooster = 3600;

    [Serialized]
    int secondsForClaimingSuperTimeBooster = 600;

    [Serialized]
    int superTimeBoosterChestOpeningSeconds = 60;

    public List<ComingBackChestReward> ComingBackChests = [];
    public string ChestInfoUrl = "";
    public int VideosPerInterval;
    public float VideosInterval;

    public static ChestsConfig Instance => instance ??= Quiverhall.Game.GameConfig.Read<ChestsConfig>(ConfigKey);

    public override string Key => ConfigKey;

    public override bool SupportsGoogleSheets => false;

    // Working copies, refreshed after every read and patch, that every reader uses.
    public int WinsNeededForCrownChest { get; private set; } = 5;
    public int MinutesForOneHardCurrency { get; private set; } = 10;
    public int ChestSpeedUpMinutesForVideo { get; private set; } = 60;
    public int SecondsForSuperTimeBooster { get; private set; } = 3600;
    public int SecondsForClaimingSuperTimeBooster { get; private set; } = 600;
    public int SuperTimeBoosterChestOpeningSeconds { get; private set; } = 60;
    public List<string> ChestsCycle { get; private set; } = [];

    /// <summary>The chest of that name, none for a name that the tuning does not hold, as a retired chest's.</summary>
    public Chest? GetChest(string? chestName) =>
        Chests.Find(chest => string.Equals(chest.Name, chestName, StringComparison.Ordinal));

    public override void OnDeserialization(object? sender)
    {
        base.OnDeserialization(sender);
        CacheFields();
    }

    protected override void OnContentExternallyUpdated()
    {
        base.OnContentExternallyUpdated();
        CacheFields();
    }

    public void CacheFields()
    {
        WinsNeededForCrownChest = winsNeededForCrownChest;
        MinutesForOneHardCurrency = minutesForOneHardCurrency;
        ChestSpeedUpMinutesForVideo = chestSpeedUpMinutesForVideo;
        SecondsForSuperTimeBooster = secondsForSuperTimeBooster;
        SecondsForClaimingSuperTimeBooster = secondsForClaimingSuperTimeBooster;
        SuperTimeBoosterChestOpeningSeconds = superTimeBoosterChestOpeningSeconds;
        ChestsCycle = [.. chestsCycle ?? []];
    }
}

/// <summary>One chest: how long it takes to unlock and what it holds at each arena.</summary>
public class Chest
{
    public string Name = "";
    public string IconName = "";

    /// <summary>Unlock time in hours.</summary>
    public float OpeningTime;
    public string LocaleKey = "";

    /// <summary>Entry i holds the contents at arena index i.</summary>
    public List<ArenaChestData> PerArenaData = [];

    /// <summary>The parts that a tutorial chest gives.</summary>
    public List<string> PredefinedComponents = [];
    public string PrefabPath = "";

    /// <summary>A tutorial chest with predefined parts gives exactly those, whatever its arena data says.</summary>
    public bool GivesPredefinedParts() =>
        Name.Contains("Tutorial", StringComparison.Ordinal) && PredefinedComponents.Count > 0;
}
