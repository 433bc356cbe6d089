/*
 * Holds the service's calendar, rules and queues in memory, and the client's flags and pending
 * rewards in saved storage. Apply copies in each application information reply, and timers carry
 * the remaining times on between replies. The setters of week, day and highscoreResetWeek compare
 * with the saved number and raise their events on a change, so a period that ended while the game
 * was closed is noticed at the next reply. SetQueues does the same work for the named queues.
 */
namespace ORVEX;

/// <summary>What the service last said about its calendar and rules, and the client's saved flags. Times are seconds.</summary>
public static class MultiplayerState
{
    private const int SecondsPerDay = 86400;
    private const string DeviceIdKey = "PushNotificationsDeviceId";

    /// <summary>The client has finished starting: the service has confirmed the player.</summary>
    public static bool isInitialized;
    /// <summary>
    /// Set when the client passes its plugin start-up and cleared when the framework goes down, so
    /// that this step runs once for each start.
    /// </summary>
    public static bool pluginsInitialized;
    public static string? weekMode;
    public static string? dayMode;
    public static int highscoreResetThreshold;
    public static Dictionary<string, int>? playersCount = [];

    /// <summary>A region that the service imposes in place of the one of the player's country.</summary>
    public static string? forcedRegion;
    public static Dictionary<string, int>[]? leagueRewards;
    public static int[]? dartsLowRanges;
    public static int[]? dartsHighRanges;
    public static GetApplicationInfoArgs.ClanWarsInfo? clanWarsInfo;
    public static GetApplicationInfoArgs.ClanLeague[]? clanLeagues;
    public static GetApplicationInfoArgs.CreateClanRequirements? createClanRequirements;
    public static GetApplicationInfoArgs.TwoPhaseClanWarsInfo? twoPhaseClanWarsInfo;
    public static GetApplicationInfoArgs.ArcheryArenaInfo[]? archeryArenaInfos;
    public static BotAvatar[] avatarsForBots = [];
    public static string? manualEloRankingOpponent;

    private static readonly Timer leagueTimer = new();
    private static readonly Timer dayTimer = new();
    private static readonly Timer globalTimer = new();
    private static readonly Timer highscoreResetTimer = new();
    /// <summary>
    /// Entries are added but not removed here, and are found again by name, so a queue object that
    /// someone holds keeps receiving updates.
    /// </summary>
    private static readonly List<WeekQueue> queues = [];
    /// <summary>
    /// The service's clock as last set. It is out of date on its own; currentTime adds the time
    /// that has passed since.
    /// </summary>
    private static int _currentTime;

    public static event Action? DayEnded;
    public static event Action? WeekEnded;
    public static event Action<WeekQueue>? QueuedWeekEnded;
    public static event Action? HighscoreReset;

    public static int remainingLeagueTime
    {
        // The cast drops the fraction, so 59.9 seconds left read as 59.
        get => (int)leagueTimer.RemainingTime;
        set => leagueTimer.CountDown(value);
    }

    public static int remainingDayTime
    {
        get => (int)dayTimer.RemainingTime;
        set => dayTimer.CountDown(value);
    }

    public static int highscoreResetRemainingTime
    {
        get => (int)highscoreResetTimer.RemainingTime;
        set => highscoreResetTimer.CountDown(value);
    }

    /// <summary>
    /// Carries the service's clock forward between replies: set to 100000 and read 30 seconds
    /// later, it gives 100030.
    /// </summary>
    public static int currentTime
    {
        get => _currentTime + (int)globalTimer.ElapsedTime;
        set
        {
            // Started together with the new base value, because the getter adds the elapsed time
            // to it.
            globalTimer.Start();
            _currentTime = value;
            // The integer division gives whole days: 172799 is day 1 and 172800 is day 2. It comes
            // last because a new day raises DayEnded, whose listeners should read the new time.
            day = value / SecondsPerDay;
        }
    }

    public static int week
    {
        get => Preferences.GetInt("orvex_week");
        set
        {
            // Applying the same week again stays silent, which matters because each application
            // information reply sets it.
            if (Saved.ChangePreference("orvex_week", value))
                WeekEnded?.Invoke();
        }
    }

    public static int day
    {
        get => Preferences.GetInt("orvex_day");
        set
        {
            if (!Saved.ChangePreference("orvex_day", value))
                return;
            // Reset ahead of the event, so that its listeners already find the new day's count.
            RewardManager.dailyInvitedFriends = 0;
            DayEnded?.Invoke();
        }
    }

    public static int highscoreResetWeek
    {
        get => Preferences.GetInt("orvex_reset_week");
        set
        {
            if (Saved.ChangePreference("orvex_reset_week", value))
                HighscoreReset?.Invoke();
        }
    }

    public static int FBPromptCounter
    {
        get => Preferences.GetInt("FBPromptCounter");
        set => Saved.SetPreference("FBPromptCounter", value);
    }

    /// <summary>The id under which this device receives pushes; null while it has none.</summary>
    public static string? deviceId
    {
        // The setter stores null as a text without characters, and this turns such a text back
        // into null.
        get => Preferences.GetString(DeviceIdKey) is { Length: > 0 } id ? id : null;
        set => Saved.SetPreference(DeviceIdKey, value ?? "");
    }

    public static bool wasFBExclusiveGiftUnlocked
    {
        get => Preferences.GetInt("WasFBExclusiveGiftUnlocked") != 0;
        set => Saved.SetPreference("WasFBExclusiveGiftUnlocked", value ? 1 : 0);
    }

    /// <summary>The stamp of the check that announced the pending rewards.</summary>
    public static string hashstampForReward
    {
        get => Preferences.GetString("hashstampForReward");
        set => Saved.SetPreference("hashstampForReward", value);
    }

    public static string shoppingData
    {
        get => Preferences.GetString("kifaciupa");
        set => Saved.SetPreference("kifaciupa", value);
    }

    /// <summary>The player lets the service use the names and friends of their accounts.</summary>
    public static bool IsConsent
    {
        // Only an exact 1 counts as consent; any other stored number reads as none.
        get => Preferences.GetInt("orvex_consent") == 1;
        set => Saved.SetPreference("orvex_consent", value ? 1 : 0);
    }

    /// <summary>Rewards that were announced and are not yet confirmed.</summary>
    public static List<Reward>? rewards
    {
        get => Saved.Get<List<Reward>>("orvex_rewards");
        set => Saved.Set("orvex_rewards", value);
    }

    /// <summary>
    /// Belongs with rewards and hashstampForReward: the client writes the three together after a
    /// check and clears them together once the confirmation has matched.
    /// </summary>
    public static BossReward? bossReward
    {
        get => Saved.Get<BossReward>("orvex_boss_reward");
        set => Saved.Set("orvex_boss_reward", value);
    }

    public static IReadOnlyList<WeekQueue> Queues => queues;

    /// <summary>
    /// Builds a new array at each read, so changing the result does not change avatarsForBots. Bots
    /// without a clan name are left out.
    /// </summary>
    public static BotAvatar[] avatarsForClanBots =>
        [.. avatarsForBots.Where(bot => !string.IsNullOrEmpty(bot.clanName))];

    /// <summary>
    /// Gives 0 both for an unknown category and when the service sent no counts at all.
    /// </summary>
    public static int GetPlayersCount(string category) => playersCount?.GetValueOrDefault(category) ?? 0;

    /// <summary>The time until the league week or one of the queues ends, whichever comes first.</summary>
    public static int GetRemainingTime() =>
        queues.Select(queue => queue.RemainingTime).Append(remainingLeagueTime).Min();

    /// <summary>
    /// Queues are matched by name. With A known and B declared, B is added and A keeps its last
    /// values; null changes nothing.
    /// </summary>
    public static void SetQueues(GetApplicationInfoArgs.Queue[]? data)
    {
        foreach (GetApplicationInfoArgs.Queue declared in data ?? [])
        {
            WeekQueue queue = queues.Find(known => known.Name == declared.name) ?? AddQueue(declared.name);
            queue.weekMode = declared.weekMode;
            queue.Week = declared.week;
            queue.RemainingTime = declared.timeLeft;
        }
    }

    /// <summary>Takes over the application information, raising the events of the periods that have ended.</summary>
    internal static void Apply(GetApplicationInfoArgs info)
    {
        playersCount = info.playersCount;
        remainingLeagueTime = info.endOfTime;
        remainingDayTime = info.endOfTimeDaily;
        weekMode = info.weekMode;
        dayMode = info.dayMode;
        // Can raise WeekEnded in the middle of this method. The times and modes set above are then
        // new to its listeners, while forcedRegion and what follows still hold the previous reply.
        week = info.week;
        forcedRegion = info.forcedRegion;
        leagueRewards = info.leagueRewards;
        // Also sets day, so DayEnded can be raised from here, after WeekEnded when both periods
        // are over.
        currentTime = info.currentTime;
        dartsLowRanges = info.dartsLowRanges;
        dartsHighRanges = info.dartsHighRanges;
        clanWarsInfo = info.clanWarsInfo;
        clanLeagues = info.clanLeagues;
        createClanRequirements = info.createClanRequirements;
        twoPhaseClanWarsInfo = info.twoPhaseClanWarsInfo;
        // A reply without this part leaves the earlier reset values standing. HighscoreReset is
        // raised before the threshold is replaced, so its listeners still read the previous one.
        if (info.highscoreReset is { } reset)
        {
            highscoreResetRemainingTime = reset.timeLeft;
            highscoreResetWeek = reset.week;
            highscoreResetThreshold = reset.threshold;
        }

        SetQueues(info.customQueues);
        archeryArenaInfos = info.archeryArenaInfos;
    }

    private static WeekQueue AddQueue(string? name)
    {
        var queue = new WeekQueue(name);
        // Subscribed once, when the queue is created, so that one shared event speaks for all
        // queues and passes along the one that ended.
        queue.WeekEnded += ended => QueuedWeekEnded?.Invoke(ended);
        queues.Add(queue);
        return queue;
    }
}
