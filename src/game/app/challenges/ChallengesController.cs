using Gameplay;
using Keystane;
using Keystane.Data;
using Keystane.Plugins;
using Modes;
using ORVEX;
using Leagues = Quiverhall.Game.Leagues;

namespace Quiverhall.Game.Challenges;

/// <summary>
/// All challenge state of the player: the one joined challenge, the schedule of special challenges, the last run of
/// each special challenge and which of them the player has been shown.
/// </summary>
[RequiredServices(typeof(ServerDateTimeService), typeof(IDataService))]
[InitializeAfterServices(typeof(IPluginsService))]
public partial class ChallengesController : CoreModule
{
    public const string ScheduleParameter = "SPECIAL_CHALLENGES";
    public const string StandardMode = "StandardMode";
    const string CurrentKey = "Game-CurrentJoinedChallenge";
    const string LastJoinedKey = "Game-LastJoinedSpecialChallenges";
    const string OlderLastJoinedKey = "Game-LastJoinedSpecialChallenge";
    const string SeenKey = "Game-SeenSpecialChallenges";

    readonly List<SpecialChallenge> specialChallenges = [];

    /// <summary>The server's clock, which the game always runs and the start requires.</summary>
    ServerDateTimeService cachedServerTime = null!;

    public SmartProperty<List<Challenge>> LastJoinedSpecialChallenges { get; private set; } = new([]);
    public SmartProperty<Challenge?> CurrentJoinedChallenge { get; private set; } = new(null);
    public SmartProperty<List<SeenSpecialChallenge>> SeenSpecialChallenges { get; private set; } = new([]);

    public bool IsDataLoaded { get; private set; }

    /// <summary>The saved state has loaded; only a screen that waits for it listens.</summary>
    public event Action? DataLoaded;

    DateTime ServerNow => cachedServerTime.Current;

    static GameModesConfig Modes => GameModesConfig.Instance;

    protected override void Initialize()
    {
        cachedServerTime = Core.Require<ServerDateTimeService>();
        bool timeReady = cachedServerTime.WasReceived;
        if (!Core.Data.IsContainerInitialized(Core.Data.DefaultCloudContainerKey))
            Core.Data.ContainerInitializationSucceeded += DataReceived;
        else if (timeReady)
        {
            LoadData();
            return;
        }
        cachedServerTime.ReceivedSuccessfully += LoadData;
    }

    protected override void Deinitialize()
    {
        Core.Data.ContainerInitializationSucceeded -= DataReceived;
        cachedServerTime.ReceivedSuccessfully -= LoadData;
    }

    public void DataReceived(string containerKey)
    {
        if (containerKey == Core.Data.DefaultCloudContainerKey && cachedServerTime.WasReceived)
            LoadData();
    }

    public void LoadData()
    {
        IDataService data = Core.Data;
        string cloud = data.DefaultCloudContainerKey;
        if (!data.IsContainerInitialized(cloud))
            return;
        data.ContainerInitializationSucceeded -= DataReceived;
        cachedServerTime.ReceivedSuccessfully -= LoadData;
        CurrentJoinedChallenge = data.GetProperty<Challenge?>(CurrentKey, null, cloud);
        LastJoinedSpecialChallenges = data.GetProperty(LastJoinedKey, new List<Challenge>(), cloud);
        if (data.ContainsPropertyKey(OlderLastJoinedKey))
        {
            UpdateLastJoinedChallenge(data.GetProperty<Challenge?>(OlderLastJoinedKey, null, cloud).Value);
            data.RemoveProperty(OlderLastJoinedKey);
        }
        SeenSpecialChallenges = data.GetProperty(
            SeenKey,
            new List<SeenSpecialChallenge>(),
            data.DefaultLocalContainerKey
        );
        CheckChallengeStatus();
        IsDataLoaded = true;
        DataLoaded?.Invoke();
    }

    /// <summary>Rebuilds the special challenges' windows from the remote schedule, ordered by their start.</summary>
    public void CheckChallengeStatus()
    {
        // A build without the device's plug-ins has no remote schedule, and no special challenges.
        string schedule = Core.GetService<IPluginsService>()?.Config.GetParameter(ScheduleParameter, "") ?? "";
        specialChallenges.Clear();
        int arenas = UnlockedArenaCount();
        DateTime now = ServerNow;
        foreach (var entry in SpecialChallengeSchedule.Parse(schedule))
        {
            if (Modes.GetGameMode(entry.ChallengeId) is not { Enabled: true } mode || mode.RequiredArena > arenas)
                continue;
            specialChallenges.Add(
                new()
                {
                    ChallengeId = entry.ChallengeId,
                    StartTime = SpecialChallengeSchedule.CurrentStart(entry, now),
                    DurationInHours = entry.DurationInHours,
                }
            );
        }
        var ordered = specialChallenges.OrderBy(challenge => challenge.StartTime).ToList();
        specialChallenges.Clear();
        specialChallenges.AddRange(ordered);
    }

    public List<SpecialChallenge> GetUpdatedChallengesList()
    {
        CheckChallengeStatus();
        return specialChallenges;
    }

    /// <summary>Before the start, minus the time until it; after, the time left (negative once ended).</summary>
    public TimeSpan GetSpecialChallengeTime(SpecialChallenge challenge)
    {
        DateTime now = ServerNow;
        return now < challenge.StartTime ? now - challenge.StartTime : challenge.EndTime - now;
    }

    public bool IsSpecialChallengeStarted(SpecialChallenge? challenge) =>
        challenge is not null && (ServerNow - challenge.StartTime).TotalSeconds >= 0;

    public bool IsSpecialChallengeEnded(SpecialChallenge? challenge) =>
        challenge is null || (ServerNow - challenge.StartTime).TotalHours >= challenge.DurationInHours;

    /// <summary>The windows that have not ended and open within a day, in schedule order.</summary>
    public List<SpecialChallenge> GetActiveSpecialChallenges() =>
        [
            .. specialChallenges.Where(challenge =>
                !IsSpecialChallengeEnded(challenge) && GetSpecialChallengeTime(challenge) >= -TimeSpan.FromDays(1)
            ),
        ];

    public SpecialChallenge? GetActiveSpecialChallenge(string id) =>
        GetActiveSpecialChallenges().Find(challenge => challenge.ChallengeId == id);

    public SpecialChallenge? GetActiveSpecialChallenge(string id, DateTime startTime) =>
        GetActiveSpecialChallenges().Find(challenge => challenge.ChallengeId == id && challenge.StartTime == startTime);

    /// <summary>How many arenas the player's highest trophies have opened: 1 without the service's statistics.</summary>
    public static int UnlockedArenaCount()
    {
        int[]? bounds = MultiplayerState.dartsLowRanges;
        if (bounds is null || BettingStatistics.GetStats<Leagues.DartsStats>() is not { } stats)
            return 1;
        int trophies = Math.Max(stats.highestTrophies, 0);
        int count = 1;
        for (int i = 0; i < bounds.Length; i++)
            if (bounds[i] <= trophies)
                count = i + 1;
        return Math.Min(count, Math.Max(StandardStakeCount(), 1));
    }

    public static int StandardStakeCount() => Modes.Standard.Stakes.Count;

    /// <summary>The last unlocked arena of the trophies reply, 1 before it, capped at the last stake.</summary>
    static int PlayerArena() => Math.Min(GameStateData.league ?? 1, StandardStakeCount() - 1);
}
