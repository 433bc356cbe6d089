using ExponeaEvents;
using FWSDK;
using Keystane;
using ORVEX;
using Quiverhall.Game.App;

namespace Quiverhall.Game.Progression;

/// <summary>
/// The player's level and experience, with a "seen" copy that the top bar animates from, so that experience won in a
/// screen is counted up where the player sees it. Levels are stored from 0 and shown from 1.
/// </summary>
public class LevelingController : CoreModule
{
    SmartProperty<int> currentLevel = new(0);
    SmartProperty<int> currentSeenLevel = new(0);

    /// <summary>The saved levels have loaded; only what waits for them listens.</summary>
    public event Action? OnDataLoaded;

    public SmartProperty<int> CurrentProgress { get; private set; } = new(0);
    public SmartProperty<int> CurrentSeenProgress { get; private set; } = new(0);

    /// <summary>All experience ever gained; never reduced.</summary>
    public SmartProperty<int> OverallProgress { get; private set; } = new(0);

    /// <summary>The last arena whose unlocking was presented; kept here for the arena screens.</summary>
    public SmartProperty<int> CurrentSeenLastUnlockedArenaIndex { get; private set; } = new(0);

    /// <summary>The arena list still has to play the unlock animation.</summary>
    public SmartProperty<bool> ShowUnlockAnimationArena { get; private set; } = new(false);

    public bool IsDataLoaded { get; private set; }

    public int VisibleLevel => currentLevel.Value + 1;
    public int VisibleSeenLevel => currentSeenLevel.Value + 1;

    /// <summary>The stored level, from 0.</summary>
    public int CurrentLevel => currentLevel.Value;

    static List<int> Levels => LevelingConfig.Instance.levels;
    static int LastLevel => Math.Max(Levels.Count - 1, 0);

    protected override void Initialize()
    {
        if (Core.Data.IsContainerInitialized(Core.Data.DefaultCloudContainerKey))
            LoadData(Core.Data.DefaultCloudContainerKey);
        else
            Core.Data.ContainerInitializationSucceeded += LoadData;
    }

    protected override void Deinitialize() => Core.Data.ContainerInitializationSucceeded -= LoadData;

    public void LoadData(string containerKey)
    {
        string cloud = Core.Data.DefaultCloudContainerKey;
        if (containerKey != cloud)
            return;
        Core.Data.ContainerInitializationSucceeded -= LoadData;
        currentLevel = Core.Data.GetProperty("Game-CurrentLevel", 0, cloud);
        CurrentProgress = Core.Data.GetProperty("Game-CurrentProgress", 0, cloud);
        currentSeenLevel = Core.Data.GetProperty("Game-CurrentSeenLevel", 0, cloud);
        CurrentSeenProgress = Core.Data.GetProperty("Game-CurrentSeenProgress", 0, cloud);
        OverallProgress = Core.Data.GetProperty("Game-OverallProgress", 0, cloud);
        CurrentSeenLastUnlockedArenaIndex = Core.Data.GetProperty("Game-LastSeenUnlockedArenaIndex", 0, cloud);
        ShowUnlockAnimationArena = Core.Data.GetProperty("Game-LastSeenUnlockedArenaAnimationIndex", false, cloud);
        IsDataLoaded = true;
        OnDataLoaded?.Invoke();
    }

    /// <summary>Adds experience and rises as many levels as it pays for; beyond the last level it is dropped.</summary>
    public void AddExperience(int experience)
    {
        CurrentProgress.Value += experience;
        OverallProgress.Value += experience;
        if (MaxLevelReached())
            return;
        int steps = 0;
        do
        {
            int need = Levels[currentLevel.Value + 1];
            if (CurrentProgress.Value < need || currentLevel.Value + 1 >= Levels.Count)
                break;
            CurrentProgress.Value -= need;
            currentLevel.Value = Math.Clamp(currentLevel.Value + 1, 0, LastLevel);
            if (MaxLevelReached())
                CurrentProgress.Value = 0;
            steps++;
        } while (!MaxLevelReached());
        if (steps > 0)
            ReportLevel();
    }

    /// <summary>Adds whole levels, keeping the progress towards the next.</summary>
    public void AddLevels(int levels)
    {
        if (MaxLevelReached())
            return;
        currentLevel.Value = Math.Clamp(currentLevel.Value + levels, 0, LastLevel);
        ReportLevel();
        if (MaxLevelReached())
            CurrentProgress.Value = 0;
    }

    public bool MaxLevelReached() => currentLevel.Value >= Levels.Count - 1;

    public bool MaxLevelSeenReached() => currentSeenLevel.Value >= Levels.Count - 1;

    public int ExperienceNeededForLevelUp() =>
        currentLevel.Value + 1 >= Levels.Count ? 1 : Levels[currentLevel.Value + 1];

    public int ExperienceNeededForSeenLevelUp() =>
        currentSeenLevel.Value + 1 >= Levels.Count ? 1 : Levels[currentSeenLevel.Value + 1];

    public float GetPercentageProgress() => CurrentProgress.Value / (float)ExperienceNeededForLevelUp();

    public float GetPercentageSeenProgress() => CurrentSeenProgress.Value / (float)ExperienceNeededForSeenLevelUp();

    public bool IsSeenDataActual() =>
        currentSeenLevel.Value == currentLevel.Value && CurrentSeenProgress.Value == CurrentProgress.Value;

    public void UpdateSeenData()
    {
        currentSeenLevel.Value = currentLevel.Value;
        CurrentSeenProgress.Value = CurrentProgress.Value;
    }

    public void UpdateSeenValues() => UpdateSeenData();

    public void UpdateSeenData(int value) => CurrentSeenProgress.Value = value;

    public void IncreaseSeenLevel()
    {
        currentSeenLevel.Value = Math.Clamp(currentSeenLevel.Value + 1, 0, currentLevel.Value);
        CurrentSeenProgress.Value = 0;
    }

    void ReportLevel()
    {
        if (Client.initialized)
            Client.Instance.SetLevelRequest(currentLevel.Value);
        ExponeaWrapper.LogLevelUp();
        FacebookProvider.LogLevelEvent(currentLevel.Value + 1);
    }
}
