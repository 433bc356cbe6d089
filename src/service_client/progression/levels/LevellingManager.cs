/*
 * Keeps the player's total experience and stored level, and raises the level when the total
 * reaches the next row of the table. AddExperience adds to the total and calls TryLevelUp, which
 * alternates with LevelUp until the experience no longer covers another level. LoadConfig must
 * supply the table first, because the initial configuration has no rows. A lock or a maximum level
 * stops further gains.
 */
namespace ORVEX;

/// <summary>The player's experience and level. All but the level itself needs levelling enabled and its table loaded.</summary>
public static class LevellingManager
{
    public static LevellingConfig levellingConfig = new();

    /// <summary>Gives each new stored level.</summary>
    public static event Action<int>? leveledUp;
    public static event Action<int>? experienceGained;

    public static bool isLevellingLocked { get; private set; }

    /// <summary>
    /// A stored level, counted from 0; null means no limit, since comparisons with it are then
    /// false.
    /// </summary>
    public static int? maxLevel { get; private set; }

    /// <summary>This installation's key for scrambling numbers.</summary>
    public static int xor => Saved.Drawn("orvex_xor", () => Chance.Range(int.MinValue, int.MaxValue));

    /// <summary>This installation's key for the older form of the statistics.</summary>
    public static ushort smallXor => Saved.Drawn("orvex_small_xor", () => (ushort)Chance.Range(0, ushort.MaxValue));

    /// <summary>The stored level, counted from 0.</summary>
    public static int level
    {
        get => Saved.Get<int>("ORVEX_level");
        set
        {
            // Keeps the level within the table, whose rows are indexed by it.
            Saved.Set("ORVEX_level", IsEnabled ? Math.Min(value, Table.Count - 1) : value);
            if (IsEnabled)
                experience = Math.Max(experience, StartOf(level));
        }
    }

    public static int visibleLevel => level + 1;

    /// <summary>
    /// The total over all levels, not the part earned within the current one.
    /// </summary>
    public static int experience
    {
        get => Saved.Get<int>("ORVEX_experience");
        set => Saved.Set("ORVEX_experience", value);
    }

    public static int currentLevelExperienceAcquired => experience - StartOf(level);

    /// <summary>
    /// The last level has no following row to subtract from, so 1 stands in for the distance.
    /// </summary>
    public static int nextLevelExperienceRequired => IsAtLastLevel ? 1 : StartOf(level + 1) - StartOf(level);

    public static float currentLevelProgress =>
        IsAtLastLevel ? 0 : (float)currentLevelExperienceAcquired / nextLevelExperienceRequired;

    internal static List<ExperienceForLevelThreshold> Table =>
        levellingConfig.experienceForLevelThresholds
        ?? throw new InvalidOperationException("No level table is loaded.");

    private static bool IsEnabled => BettingManager.bettingConfig.isLevellingEnabled;

    private static bool IsAtLastLevel => level + 1 >= Table.Count;

    /// <summary>
    /// Stays neutral at 1 when levelling is off, no prestige is set or the prestige has no entry.
    /// </summary>
    private static int PrestigeMultiplier =>
        IsEnabled && BettingManager.currentPrestige is { Length: > 0 } prestige
            ? levellingConfig.prestigeMultipliers?.Find(entry => entry.prestigeID == prestige)?.experienceMultiplier
                ?? 1
            : 1;

    public static void LoadConfig() =>
        levellingConfig = Core.Config.GetDeserializedPropertyTree<LevellingConfig>(LevellingConfig.configKey);

    public static void ResetExperience()
    {
        // Cleared before the level, whose setter then lifts it to the first row's start if that is
        // above 0.
        experience = 0;
        level = 0;
    }

    /// <summary>What a match gives before prestige and boosts; -1 for an unknown stake level.</summary>
    public static int GetExperienceForLevel(string levelID, EloWinner winner) =>
        BettingManager.GetStakeLevelWithID(levelID) is { } stake
            ? (int)(OutcomeMultiplier(winner) * stake.baseExperienceGain)
            : -1;

    /// <summary>
    /// The fraction is cut once, after all factors: a base of 15 times 1.5, with the other factors
    /// at 1, gives 22.
    /// </summary>
    public static void AddExperience(StakeLevel level, EloWinner winner) =>
        AddExperience(
            (int)(
                level.baseExperienceGain
                * OutcomeMultiplier(winner)
                * PrestigeMultiplier
                * BettingBoosts.experienceBoost
            )
        );

    public static void AddExperience(int experienceGain)
    {
        if (isLevellingLocked || level >= maxLevel)
            return;
        // Raised before the total changes, so listeners still read the old experience.
        experienceGained?.Invoke(experienceGain);
        experience += experienceGain;
        TryLevelUp();
    }

    public static bool TryLevelUp()
    {
        // The last-level test must come first, since StartOf(level + 1) would otherwise read past
        // the table.
        if (IsAtLastLevel || level >= maxLevel || experience < StartOf(level + 1))
            return false;
        LevelUp();
        // Drops the surplus, so a player at the maximum keeps just the start of that level.
        if (level == maxLevel)
            LowerExperienceToMinimumOnCurrentLevel();
        return true;
    }

    /// <summary>Rises one level and as many more as the experience covers, then tells the service the last.</summary>
    public static void LevelUp()
    {
        level++;
        OnLevelUp(level);
        // Only the innermost call finds no further level and sends the request. With starts 0, 100
        // and 300, level 0 and 350 experience, leveledUp fires for 1 and 2 but the service hears
        // only 2.
        if (!TryLevelUp())
            Client.Instance.SetLevelRequest(level);
    }

    public static void OnLevelUp(int achievedLevel) => leveledUp?.Invoke(achievedLevel);

    public static void LockLevelling(bool shouldLowerExperienceToMinimumOnCurrentLevel)
    {
        isLevellingLocked = true;
        if (shouldLowerExperienceToMinimumOnCurrentLevel)
            LowerExperienceToMinimumOnCurrentLevel();
    }

    public static void UnlockLevelling() => isLevellingLocked = false;

    /// <summary>
    /// Discards the progress made within the level but keeps the level.
    /// </summary>
    public static void LowerExperienceToMinimumOnCurrentLevel() => experience = StartOf(level);

    public static void SetMaxLevel(int level) => maxLevel = level;

    public static void ShowTutorialLevelUpWindow()
    {
        // Adds exactly what is missing: between 100 and 300 with 150 earned in total, 200 - 50 =
        // 150 reaches 300.
        AddExperience(nextLevelExperienceRequired - currentLevelExperienceAcquired);
        Betting.CheckLevelUp();
    }

    private static int StartOf(int storedLevel) => Table[storedLevel].totalExperiencePointsNeeded;

    /// <summary>
    /// Any other outcome, a loss included, still earns the base gain once.
    /// </summary>
    private static float OutcomeMultiplier(EloWinner winner) =>
        winner switch
        {
            EloWinner.Player => levellingConfig.winExperienceMultiplier,
            EloWinner.Draw => levellingConfig.drawExperienceMultiplier,
            _ => 1,
        };
}
