/*
 * Holds the names that code and tuning data must spell alike, and converts bow names and locale
 * keys to the bow indexes that pick entries in per-bow lists. The constants are compile-time
 * values, so switch cases elsewhere can match on them. Name and index don't map one to one:
 * several bow modes share an index, and going from name to index and back can yield another name.
 */
namespace Items;

/// <summary>The game's fixed names: bows and their indexes, part types, rarities, currencies and shared keys.</summary>
public static class DefinedStrings
{
    public const string TARGETS_FOLDER_PATH = "Prefabs/Targets/";
    public const string STANDS_FOLDER_PATH = "Prefabs/Stands/";

    public const string tutorialModeName = "Tutorial";
    public const string standardModeName = "StandardMode";
    public const string skillShootModeName = "SkillShootMode";

    public const string softCurrencyKey = "coins";
    public const string hardCurrencyKey = "gems";
    public const string mysteryReward = "mysteryReward";
    public const string watchAd = "watchAd";
    public const string entryFeeKey = "entryFee";
    public const string idKey = "id";
    public const string prizeKey = "prize";

    /// <summary>
    /// The .NET format for whole numbers with group separators: 1234567 becomes 1,234,567 in the
    /// invariant culture.
    /// </summary>
    public const string numberFormat = "N0";
    /// <summary>
    /// Flags held as text are in capitals, while bool.ToString() gives "True", so a case-sensitive
    /// comparison of the two fails.
    /// </summary>
    public const string trueValue = "TRUE";
    public const string falseValue = "FALSE";

    public const string cantConnectLocaleKey = "cantConnect";
    public const string noInternetLocaleKey = "NoInternetPopupText";
    public const string okLocaleKey = "okText";
    public const string freeCostLocaleKey = "freeCost";
    public const string waitForOpponentKey = "waitForOpponent";
    public const string nextRoundKey = "nextRound";
    public const string matchEndsKey = "matchEnds";
    public const string collectLocaleKey = "collect";
    public const string onLocaleKey = "on";
    public const string offLocaleKey = "off";
    public const string connectedLocaleKey = "connected";
    public const string disconnectedLocaleKey = "disconnected";
    public const string maxLevelLocaleKey = "maxLevel";
    public const string playOffRoundNameLocKey = "playOff";

    public const string outMultiplier = "outMultipler";
    public const string wildMode = "wild";
    public const string railsMode = "rails";
    public const string range = "range";
    public const string maxWins = "maxWins";
    public const string shortBowTargetTime = "shortBowTargetTime";
    public const string entranceCost = "entranceCost";
    public const string backgroundUrl = "backgroundUrl";
    public const string entranceCostType = "entranceCostType";
    public const string chestReward = "chestReward";
    public const string challengeIcon = "challengeIcon";
    public const string descriptionLocaleKey = "descriptionLocaleKey";
    public const string oneTimeRewards = "oneTimeRewards";
    public const string requiredSets = "requiredSets";
    public const string requiredQuality = "requiredQuality";
    public const string requiredMaxArena = "requiredMaxArena";
    public const string disabledRarities = "disabledRarities";
    public const string requiredRarities = "requiredRarities";

    /// <summary>
    /// Rarities are compared case-sensitively with the catalogue's. GetAverageRarity weighs them 0,
    /// 1, 2 and 3 in this order, so one Rare and one Legendary part average 2.
    /// </summary>
    public const string common = "Common";
    public const string rare = "Rare";
    public const string epic = "Epic";
    public const string legendary = "Legendary";

    /// <summary>
    /// Part types as the catalogue's groups and the bow constructions name them. BuildSets starts
    /// from the parts of this first type, so a set exists only through its main part.
    /// </summary>
    public const string mainPartName = "MainPart";
    public const string stabilizerName = "Stabilizer";
    public const string stringName = "String";
    public const string sightName = "Sight";
    public const string quiverName = "Quiver";
    public const string limbBoltName = "Limbs";
    public const string arrowRestName = "ArrowRest";
    public const string handGearName = "HandGloves";
    public const string arrowName = "ArrowHead";

    public const string arenaChest = "chest";
    public const string subClaim = "claim";
    public const string subBuy = "Buy";
    public const string subClaimRewards = "claimRewards";
    public const string subClaimWeeklyRewards = "claimWeeklyRewards";

    public const string gameServicesDataPointAlias = "GameServices";

    /// <summary>
    /// The catalogue keeps part lists for CompositeBow, LongBow and ShortBow only; BowList returns
    /// null for the other modes.
    /// </summary>
    public const string compositeBowModeName = "CompositeBow";
    public const string longBowModeName = "LongBow";
    public const string longBow3dModeName = "LongBow3d";
    public const string shortBowModeName = "ShortBow";
    public const string parallelShortBowModeName = "ParallelShortBow";
    public const string tieBreakerLongBowModeName = "TieBreakerLongBow";
    public const string skillShotLongBowModeName = "SkillShotLongBow";

    /// <summary>
    /// The indexes also select entries of itemConstructions and of the equipped bows, so the tuning
    /// must list its bows in this order.
    /// </summary>
    public const int compositeBowIndex = 0;
    public const int longBowIndex = 1;
    public const int shortBowIndex = 2;

    public const string pullAnimationParametr = "pull";
    public const string pullAnimationDefaultState = "DefaultState";
    public const string pullAnimationOpponentParametr = "isOpponent";
    public const string doublePostfix = "Double";

    /// <summary>The bow mode of a bow index; the short bow's is the mode it plays in, "ParallelShortBow".</summary>
    public static string? GetBowNameForIndex(int index) =>
        index switch
        {
            compositeBowIndex => compositeBowModeName,
            longBowIndex => longBowModeName,
            shortBowIndex => parallelShortBowModeName,
            _ => null,
        };

    /// <summary>
    /// Folds the modes of one bow into its index: "ShortBow" gives 2, which GetBowNameForIndex
    /// turns into "ParallelShortBow". A null or unlisted name gives the composite bow's 0, so the
    /// result can't tell an unknown name from that bow.
    /// </summary>
    public static int GetBowIndexForName(string? name) =>
        name switch
        {
            tieBreakerLongBowModeName or longBowModeName or skillShotLongBowModeName => longBowIndex,
            parallelShortBowModeName or shortBowModeName => shortBowIndex,
            _ => compositeBowIndex,
        };

    /// <summary>
    /// These keys begin in lower case, unlike the mode names, so "LongBow" passed here falls
    /// through to the composite index.
    /// </summary>
    public static int GetBowIndexForLocale(string? key) =>
        key switch
        {
            "longBow" => longBowIndex,
            "shortBow" => shortBowIndex,
            _ => compositeBowIndex,
        };
}
