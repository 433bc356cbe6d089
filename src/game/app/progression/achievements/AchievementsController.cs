/*
 * Tracks achievement progress from match, round, emoticon, spending and inventory events, and pays
 * gems on claiming. The Notify and On methods translate an event into an achievement type and a
 * value; UpdateAchievementsProgress applies it to each open achievement of that type, and
 * CheckAchievementProgression completes those that reach their target. Progress, completions and
 * claims are three saved properties keyed by achievement id, while the lookup by type is rebuilt
 * from the config. Initialize builds that lookup before LoadData, which waits for the inventory
 * because it counts owned components straight away.
 */
using ExponeaEvents;
using Gameplay;
using Items;
using Keystane;
using Keystane.Data;
using Keystane.Plugins;
using Keystane.Store;
using ORVEX;
using Quiverhall.Game.App;

namespace Quiverhall.Game.Progression;

/// <summary>
/// Turns what happens in matches and menus into progress towards the achievements, completes them, and pays their
/// gems when the player claims them.
/// </summary>
[InitializeAfterServices(typeof(Inventory), typeof(IDataService), typeof(IStoreService), typeof(IPluginsService))]
public class AchievementsController : CoreModule
{
    /// <summary>
    /// Rebuilt from Config on each config update; a type without achievements has no key, and its
    /// events are then ignored.
    /// </summary>
    readonly Dictionary<AchievementType, List<Achievement>> byType = [];
    Inventory? inventory;
    /// <summary>
    /// Set by the first emoticon and cleared by NotifyGameEnd; it is not saved.
    /// </summary>
    bool emoticonSended;

    // Each event may have no listener: only the achievements' screens listen, while they are shown.
    public event Action? DataLoaded;
    /// <summary>
    /// Raised after a completion and after a claim, once the lists already hold the new id.
    /// </summary>
    public event Action? achievementsStatusChanged;

    /// <summary>An achievement's progress rose: the achievement, the progress before and after.</summary>
    public event Action<Achievement, float, float>? OnAchievementProgressUpdate;

    public AchievementsConfig Config { get; private set; } = new();

    /// <summary>Ids in the order of completion.</summary>
    public SmartProperty<List<string>> CompletedAchievements { get; private set; } = new([]);

    /// <summary>Ids in the order of claiming.</summary>
    public SmartProperty<List<string>> ClaimedRewardAchievements { get; private set; } = new([]);
    /// <summary>
    /// Keyed by achievement id. A missing entry reads as 0 in GetProgress but makes
    /// CheckAchievementProgression return early.
    /// </summary>
    public SmartProperty<Dictionary<string, int>> AchievementsProgress { get; private set; } = new([]);

    public bool IsDataLoaded { get; private set; }

    public bool IsCompleted(Achievement achievement) => CompletedAchievements.Value.Contains(achievement.Id);

    public bool IsClaimed(Achievement achievement) => ClaimedRewardAchievements.Value.Contains(achievement.Id);

    /// <summary>The progress recorded for an achievement, 0 when none.</summary>
    public int GetProgress(Achievement achievement) => AchievementsProgress.Value.GetValueOrDefault(achievement.Id);

    protected override void Initialize()
    {
        Config = Core.Config.GetDeserializedContainer<AchievementsConfig>(AchievementsConfig.DefaultConfigKey);
        Config.UpdatedExternally += ConfigOnContainerUpdated;
        // Called by hand once, since the event only reports later updates and LoadData already
        // needs the lookup.
        ConfigOnContainerUpdated();
        inventory = Core.GetModule<Inventory>();
        // The pattern fails both for a loaded inventory and for none at all; in either case the
        // data is loaded at once.
        if (inventory is { IsDataLoaded: false })
            inventory.DataLoaded += LoadData;
        else
            LoadData();
    }

    protected override void Deinitialize()
    {
        // Comes before the null test, because the config is subscribed to even without an
        // inventory.
        Config.UpdatedExternally -= ConfigOnContainerUpdated;
        if (inventory is null)
            return;
        inventory.DataLoaded -= LoadData;
        inventory.ComponentsAdded -= OnComponentAdded;
        inventory.ComponentUpgraded -= OnComponentUpgraded;
    }

    public void LoadData()
    {
        string cloud = Core.Data.DefaultCloudContainerKey;
        // These keys identify the player's saved records; under a changed key the existing
        // progress would no longer be found.
        CompletedAchievements = Core.Data.GetProperty<List<string>>("Game-CompletedAchievements7", [], cloud);
        ClaimedRewardAchievements = Core.Data.GetProperty<List<string>>("Game-ClaimedRewardAchievements7", [], cloud);
        AchievementsProgress = Core.Data.GetProperty<Dictionary<string, int>>("Game-AchievementsProgress7", [], cloud);
        if (inventory is not null)
        {
            // Stops a later DataLoaded event from running this again and subscribing the two
            // handlers below twice.
            inventory.DataLoaded -= LoadData;
            inventory.ComponentsAdded += OnComponentAdded;
            inventory.ComponentUpgraded += OnComponentUpgraded;
        }
        // Recounts the owned components, so that those gained before the handlers were attached
        // count too. It needs the three properties above, and runs before DataLoaded so that
        // listeners see the updated progress.
        OnComponentAdded(true);
        IsDataLoaded = true;
        DataLoaded?.Invoke();
    }

    void ConfigOnContainerUpdated()
    {
        byType.Clear();
        foreach (var achievement in Config.Achievements)
        {
            if (!byType.TryGetValue(achievement.Type, out var list))
                byType[achievement.Type] = list = [];
            list.Add(achievement);
        }
    }

    public void NotifyGameEnd(EloWinner winned, int scoreEnd)
    {
        if (GameStateData.IsWhileTutorial || BettingManager.isFirstMatch)
            return;
        emoticonSended = false;
        // A result that is neither a player's nor an opponent's win leaves both counts as they
        // are.
        if (winned == EloWinner.Player)
        {
            UpdateAchievementsProgress(AchievementType.WinGames, 1, -1);
            UpdateAchievementsProgress(AchievementType.WinGamesStreak, 1, -1);
        }
        else if (winned == EloWinner.Opponent)
            UpdateAchievementsProgress(AchievementType.WinGamesStreak, -1, -1);
    }

    public void NotifyRoundEnd(string? bowMode, int playerScore, int arena)
    {
        if (GameStateData.IsWhileTutorial || BettingManager.isFirstMatch || bowMode is null)
            return;
        (AchievementType round, AchievementType inArena)? types = bowMode switch
        {
            "ShortBow" or "ParallelShortBow" => (
                AchievementType.ScoreInShortBowRound,
                AchievementType.ScoreInShortBowArena
            ),
            "LongBow" => (AchievementType.ScoreInLongBowRound, AchievementType.ScoreInLongBowArena),
            "CompositeBow" => (AchievementType.ScoreInCompoundBowRound, AchievementType.ScoreInCompoundBowArena),
            _ => null,
        };
        if (types is not { } pair)
            return;
        // The round score goes out with arena -1, so it skips achievements tied to an arena; the
        // second call carries the arena so that those can match.
        UpdateAchievementsProgress(pair.round, playerScore, -1);
        UpdateAchievementsProgress(pair.inArena, playerScore, arena);
    }

    /// <summary>Counts the first emoticon of a match only.</summary>
    public void NotifyUsedEmoticon()
    {
        if (emoticonSended)
            return;
        emoticonSended = true;
        UpdateAchievementsProgress(AchievementType.SendEmoticon, 1, -1);
    }

    /// <summary>
    /// Amounts add up only for achievements marked IsAdditive; for others the latest amount
    /// replaces the progress.
    /// </summary>
    public void UpdateCoinsSpentOnUpgrade(long count) =>
        UpdateAchievementsProgress(AchievementType.SpendCoins, (int)count, -1);

    public void OnComponentAdded(bool newUnlocked)
    {
        if (!newUnlocked || inventory is null)
            return;
        // Passes the total owned, not the number just added, so for a non-additive achievement a
        // repeated call gives the same progress.
        UpdateAchievementsProgress(AchievementType.OwnRare, inventory.GetOwnedComponentsByRarity("Rare").Count, -1);
        UpdateAchievementsProgress(AchievementType.OwnEpic, inventory.GetOwnedComponentsByRarity("Epic").Count, -1);
    }

    public void OnComponentUpgraded(Component component)
    {
        // Each upgrade counts once here and, when the component belongs to one of the three bow
        // modes, once more for that mode.
        UpdateAchievementsProgress(AchievementType.UpgradeComponents, 1, -1);
        AchievementType? type = component.bowModeRequirement switch
        {
            "ShortBow" => AchievementType.UpgradeShortParts,
            "LongBow" => AchievementType.UpgradeLongParts,
            "CompositeBow" => AchievementType.UpgradeCompoundParts,
            _ => null,
        };
        if (type is { } bowType)
            UpdateAchievementsProgress(bowType, 1, -1);
    }

    /// <param name="currentArena">The arena number of the event, or -1 for none.</param>
    public void UpdateAchievementsProgress(AchievementType type, int value, int currentArena)
    {
        if (!byType.TryGetValue(type, out var achievements))
            return;
        var progress = AchievementsProgress.Value;
        foreach (var achievement in achievements)
        {
            // Completed achievements are frozen, so a lost match cannot reset a streak level
            // already reached.
            if (IsCompleted(achievement))
                continue;
            // An achievement for arena 3 moves only when currentArena is 3; one with ArenaNumber
            // below 1 accepts any event.
            if (achievement.ArenaNumber >= 1 && achievement.ArenaNumber != currentArena)
                continue;
            int previous = progress.GetValueOrDefault(achievement.Id);
            // From a progress of 4, a value of 1 gives 5 for a streak or an additive achievement
            // and 1 for any other. A non-additive score can therefore fall, say from 50 to 30.
            int next = type switch
            {
                AchievementType.WinGamesStreak => value < 1 ? 0 : previous + value,
                _ => achievement.IsAdditive ? previous + value : value,
            };
            progress[achievement.Id] = next;
            // Falls and unchanged values are stored silently. Listeners run before the completion
            // check, so IsCompleted is still false for them even when the target has just been
            // reached.
            if (next > (float)previous)
                OnAchievementProgressUpdate?.Invoke(achievement, previous, next);
            CheckAchievementProgression(achievement);
        }
    }

    public void CheckAchievementProgression(Achievement? achievement)
    {
        if (achievement is null || !AchievementsProgress.Value.TryGetValue(achievement.Id, out int progress))
            return;
        if (progress < achievement.Parameter)
            return;
        Core.Plugins.GameServices.ReportAchievement(achievement.GoogleId, 100f);
        // Keeps each id in the list once, even when this public method is called again for a
        // completed achievement.
        if (!IsCompleted(achievement))
            CompletedAchievements.Value.Add(achievement.Id);
        achievementsStatusChanged?.Invoke();
    }

    public void ClaimAchievementReward(Achievement data)
    {
        ClaimedRewardAchievements.Value.Add(data.Id);
        Core.Store.AddCurrency("gems", data.reward);
        ExponeaWrapper.LogRewardCurrency("gems", data.reward, "achievement");
        // Must precede the event below, so that listeners already read the next streak level's new
        // progress.
        KeepWinGamesStreak(data);
        achievementsStatusChanged?.Invoke();
    }

    /// <summary>After a streak level is claimed, the next level goes on from its target, whatever a loss did since.</summary>
    public void KeepWinGamesStreak(Achievement data)
    {
        if (data.Type != AchievementType.WinGamesStreak)
            return;
        // If the claimed level has a target of 3 and the next one of 5, the next is set to 3 and
        // needs two more wins in a row. The top level has no successor, so nothing is written.
        var next = Config.Achievements.Find(achievement =>
            achievement.Type == AchievementType.WinGamesStreak && achievement.LoverLevelAchievement == data.Id
        );
        if (next is not null)
            AchievementsProgress.Value[next.Id] = data.Parameter;
    }
}
