namespace ORVEX;

/// <summary>The stored levels that were reached and whose rewards the player has yet to collect.</summary>
public static class LevelUpManager
{
    private const string SavedKey = "BETTING_LEVEL_UP_TO_COLLECT";

    public static List<int>? GetAllCollectedLevelUps() => Saved.Get<List<int>>(SavedKey);

    /// <summary>The first waiting level; 0 when none waits.</summary>
    public static int GetCollectedLevelUp() => GetAllCollectedLevelUps()?.FirstOrDefault() ?? 0;

    public static bool IsCollectedLevelUpAvailable() => GetAllCollectedLevelUps()?.Count > 0;

    public static void AddCollectedLevelUp(int level) => Saved.Include(SavedKey, level);

    public static void RemoveCollectedLevelUp(int value) => Saved.Exclude(SavedKey, value);
}
