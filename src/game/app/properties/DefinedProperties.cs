/*
 * Keeps the game's shared saved state as static SmartProperty members, so that callers need no
 * reference to a controller. The members start as in-memory defaults, and InitProperties swaps
 * them for properties obtained from the data service, first when the class is first touched and
 * again on Core.InitializationSucceeded. A bind replaces the property objects themselves, so
 * callers should read them through this class instead of keeping one obtained earlier. The methods
 * at the end work on the currently bound objects: bow mode indexes are mapped to tutorial flags,
 * and arena indexes are the keys of the per-arena dictionaries.
 */
using ABTests;
using Keystane;
using Keystane.Data;
using ORVEX;

namespace Quiverhall.Game.App;

/// <summary>The player's saved "Game-" values that code all over the game reads and changes by name.</summary>
public static class DefinedProperties
{
    public const string CurrentVersionNumber = "1.4.0";
    public const int MaxTutorialSteps = 10;
    public const int FirstTutorialArenaIndex = 0;
    public const int SecondTutorialArenaIndex = 1;
    public const int ThirdTutorialArenaIndex = 2;
    public const int ForceTutorialEndSteps = 99;
    public const int BaseTrophiesPerTutorialMatch = 40;
    /// <summary>
    /// Inclusive: arenas 0 to 3 qualify and arena 4 does not.
    /// </summary>
    public const int LastArenaIndexWithFreeInitialMatch = 3;
    public const int MatchesWithWindDirectionLabel = 10;

    /// <summary>
    /// Where a new player's tutorial starts, until the tutorial's configuration says otherwise; the first bow mode where
    /// the match runs without the menus, which serve the tutorial.
    /// </summary>
    public static Func<int> FirstTutorialBowMode { get; set; } =
        () => Port<GameStates.ITutorialProgress>.Served?.FirstBowMode ?? 0;

    /// <summary>
    /// Runs on first use of the class, after the property initializers, so the bound properties are
    /// not overwritten by the in-memory ones.
    /// </summary>
    static DefinedProperties()
    {
        InitProperties();
        // The first call does nothing when no data service is registered yet; this later one then
        // does the binding.
        Core.InitializationSucceeded += InitProperties;
    }

    /// <summary>
    /// These initial values stand in until a bind and mostly repeat the defaults passed there, so
    /// an early reader sees what a new player would have. Change both places together.
    /// </summary>
    public static SmartProperty<string> GameVersionSync { get; private set; } = new(CurrentVersionNumber);
    public static SmartProperty<bool> FirstLaunch { get; private set; } = new(true);
    public static SmartProperty<bool> FirstMatch { get; private set; } = new(true);
    public static SmartProperty<bool> LongbowTutorialPassed { get; private set; } = new();
    public static SmartProperty<bool> ShortbowTutorialPassed { get; private set; } = new();
    public static SmartProperty<bool> CompoundTutorialPassed { get; private set; } = new();
    public static SmartProperty<bool> TutorialMenuPassed { get; private set; } = new();
    public static SmartProperty<bool> SeenWindFeature { get; private set; } = new();
    public static SmartProperty<bool> AlwaysShowRankingChange { get; private set; } = new(true);
    public static SmartProperty<int> TutorialIngameSteps { get; private set; } = new();
    public static SmartProperty<int> TutorialMenuSteps { get; private set; } = new();
    public static SmartProperty<bool> SeenArenasList { get; private set; } = new();
    public static SmartProperty<bool> CrownChestClaimed { get; private set; } = new();
    public static SmartProperty<bool> SeenSpecialOffer { get; private set; } = new();
    public static SmartProperty<bool> SeenLuckyWheel { get; private set; } = new();
    public static SmartProperty<bool> SeenTrainingInfo { get; private set; } = new();
    public static SmartProperty<bool> ShowChallengesAtStart { get; private set; } = new();
    public static SmartProperty<bool> ShowTutorialReward { get; private set; } = new();
    public static SmartProperty<int> TutorialCurrentBowmodeIndex { get; private set; } = new();
    public static SmartProperty<Dictionary<int, int>> MatchesInArena { get; private set; } = new(new());
    public static SmartProperty<Dictionary<int, EloWinner>> LastResultOnArena { get; private set; } = new(new());
    public static SmartProperty<Dictionary<int, bool>> FreeMatchAvailableOnArena { get; private set; } = new(new());
    public static SmartProperty<Dictionary<string, TestStatus>> ABTestsStatus { get; private set; } = new(new());
    public static SmartProperty<bool> OpponentCloseViewSelected { get; private set; } = new();

    /// <summary>Marks a tutorial opponent for this run; never saved.</summary>
    public static bool TutorialAI { get; set; }

    /// <summary>Binds every member to the running data service, in the order the saved keys were introduced.</summary>
    public static void InitProperties()
    {
        // Without a data service the present objects stay in use, and values written to them are
        // not carried over by a later bind.
        if (Core.GetService<IDataService>() is not { } data)
            return;
        string cloud = data.DefaultCloudContainerKey;
        string local = data.DefaultLocalContainerKey;
        // A save without this key reads as the running version, not as an unknown one.
        GameVersionSync = data.GetProperty("Game-Version", CurrentVersionNumber, cloud);
        // Must be bound before SeenArenasList and CrownChestClaimed, whose defaults are its
        // negation: a new player has true here and gets false for both, while a saved false gives
        // true for both.
        FirstLaunch = data.GetProperty("Game-FirstLaunch", true, cloud);
        FirstMatch = data.GetProperty("Game-FirstMatch", true, cloud);
        LongbowTutorialPassed = data.GetProperty("Game-LongbowTutorialPassed", false, cloud);
        ShortbowTutorialPassed = data.GetProperty("Game-ShortbowTutorialPassed", false, cloud);
        CompoundTutorialPassed = data.GetProperty("Game-CompoundTutorialPassed", false, cloud);
        TutorialMenuPassed = data.GetProperty("Game-TutorialMenuPassed", false, cloud);
        SeenWindFeature = data.GetProperty("Game-SeenWindFeature", false, cloud);
        AlwaysShowRankingChange = data.GetProperty("Game-AlwaysShowRankingChange", true, cloud);
        // The key differs from the member's name; it has to stay as it is for existing saves to be
        // found.
        TutorialIngameSteps = data.GetProperty("Game-TutorialSteps", 0, cloud);
        TutorialMenuSteps = data.GetProperty("Game-TutorialMenuSteps", 0, cloud);
        // A player who launched an older version without these keys has seen and claimed them already.
        SeenArenasList = data.GetProperty("Game-SeenArenasList", !FirstLaunch.Value, cloud);
        CrownChestClaimed = data.GetProperty("Game-CrownChestClaimed", !FirstLaunch.Value, cloud);
        SeenSpecialOffer = data.GetProperty("Game-SeenSpecialOffer", false, cloud);
        SeenLuckyWheel = data.GetProperty("Game-SeenLuckyWheel", false, cloud);
        // The one value bound to the local container, so it is stored apart from the cloud values.
        SeenTrainingInfo = data.GetProperty("Game-SeenTrainingInfo", false, local);
        ShowChallengesAtStart = data.GetProperty("Game-ShowChallengesAtStart", false, cloud);
        ShowTutorialReward = data.GetProperty("Game-ShowTutorialReward", false, cloud);
        // The delegate is called during the bind, so a replacement assigned to
        // FirstTutorialBowMode affects only a later InitProperties run.
        TutorialCurrentBowmodeIndex = data.GetProperty(
            "Game-TutorialCurrentBowmodeIndex",
            FirstTutorialBowMode(),
            cloud
        );
        MatchesInArena = data.GetProperty("Game-MatchesInArena", new Dictionary<int, int>(), cloud);
        LastResultOnArena = data.GetProperty("Game-LastResultOnArena", new Dictionary<int, EloWinner>(), cloud);
        FreeMatchAvailableOnArena = data.GetProperty(
            "Game-FreeMatchAvailableOnArena",
            new Dictionary<int, bool>(),
            cloud
        );
        ABTestsStatus = data.GetProperty("Game-ABTestsStatus", new Dictionary<string, TestStatus>(), cloud);
        OpponentCloseViewSelected = data.GetProperty("Game-OpponentCloseViewSelected", false, cloud);
        // Cleared on every bind, so a saved true does not outlast the next InitProperties run.
        SeenLuckyWheel.Value = false;
    }

    /// <summary>Bow modes: 0 compound, 1 long bow, 2 short bow; any other index changes nothing.</summary>
    public static void SetBowModeTutorialPassed(int bowModeIndex, bool finished)
    {
        if (BowModeFlag(bowModeIndex) is { } flag)
            flag.Value = finished;
    }

    /// <summary>
    /// Unlike the setter, which ignores an unknown index silently, this logs an error and answers
    /// false.
    /// </summary>
    public static bool GetBowModeTutorialPassed(int bowModeIndex)
    {
        if (BowModeFlag(bowModeIndex) is { } flag)
            return flag.Value;
        EngineLog.Error("bowMode not found");
        return false;
    }

    public static bool AreAllBowTutorialsPassed() =>
        LongbowTutorialPassed.Value && ShortbowTutorialPassed.Value && CompoundTutorialPassed.Value;

    // The dictionaries change in place: the container saves their content without a change event.
    public static void AddMatchOnArena(int arenaID) =>
        MatchesInArena.Value[arenaID] = MatchesInArena.Value.GetValueOrDefault(arenaID) + 1;

    /// <summary>
    /// An arena without an entry counts as 0 matches.
    /// </summary>
    public static int GetMatchesOnArena(int arenaID) => MatchesInArena.Value.GetValueOrDefault(arenaID);

    /// <summary>
    /// Keeps only the latest result, overwriting the arena's earlier one.
    /// </summary>
    public static void ReportResultOnArena(int arenaID, EloWinner winner) => LastResultOnArena.Value[arenaID] = winner;

    /// <summary>
    /// Null means that no result has been recorded for the arena, which keeps that case apart from
    /// any EloWinner value.
    /// </summary>
    public static EloWinner? GetLastResultOnArena(int arenaID) =>
        LastResultOnArena.Value.TryGetValue(arenaID, out var winner) ? winner : null;

    /// <summary>
    /// Marks the arena's free match as no longer available. The presence of the key is what counts,
    /// not the stored false, and a repeated call changes nothing.
    /// </summary>
    public static void AddFreeMatchOnArena(int arenaID) => FreeMatchAvailableOnArena.Value.TryAdd(arenaID, false);

    /// <summary>
    /// Arena 3 without an entry gives true, and false once AddFreeMatchOnArena(3) has run; arena 4
    /// gives false with or without an entry.
    /// </summary>
    public static bool IsFreeMatchAvailableOnArena(int arenaID) =>
        arenaID <= LastArenaIndexWithFreeInitialMatch && !FreeMatchAvailableOnArena.Value.ContainsKey(arenaID);

    /// <summary>
    /// Looks the property up at each call, so the caller gets the object of the latest bind; null
    /// stands for an unknown index.
    /// </summary>
    static SmartProperty<bool>? BowModeFlag(int bowModeIndex) =>
        bowModeIndex switch
        {
            0 => CompoundTutorialPassed,
            1 => LongbowTutorialPassed,
            2 => ShortbowTutorialPassed,
            _ => null,
        };
}
