/*
 * Holds the static context of the current match and turns a reported result into experience,
 * coins, statistics, a service report and a result window. Init must run before the first match,
 * as it loads the configuration, connects level-ups and sets the boosts. Other classes set the
 * match fields before a search, and the report methods read currentLevel and the pot afterwards.
 * The configuration is loaded once on demand and then shared, so changes such as UpdateStakes
 * alter the same objects that everyone reads.
 */
namespace ORVEX;

/// <summary>The context of the current match, the stakes configuration, and the settling of results.</summary>
public static partial class BettingManager
{
    private const int RewardPerLeague = 1000;

    /// <summary>The next search makes a bot on the device without asking the service.</summary>
    public static bool forceBot;
    public static bool isFirstMatch;
    public static string? gameMode;
    public static PlayerData? friendToChallenge;
    public static StakeLevel? currentLevel;
    public static PlayerData? opponentData;
    public static BettingMode currentMode;

    private static BettingConfig? config;

    public static event Action<string?>? OpponentSettingsReceived;

    public static BettingConfig bettingConfig
    {
        // LoadConfig stores what it returns, so later reads use the cached object. Assigning null
        // makes the next read load again.
        get => config ?? LoadConfig();
        set => config = value;
    }

    public static string? opponentSettings
    {
        get;
        set
        {
            // Stored before the event is raised, so a handler that reads the property gets the new
            // value.
            field = value;
            OpponentSettingsReceived?.Invoke(value);
        }
    }

    public static string? currentPrestige
    {
        get => Saved.Get<string>("currentPrestige");
        set => Saved.Set("currentPrestige", value);
    }

    public static void Init()
    {
        // Loads afresh even if a configuration is already cached, which discards amounts and
        // thresholds changed at run time.
        if (LoadConfig().isLevellingEnabled)
            LevellingManager.LoadConfig();
        // Call Init once: a second call would attach this handler again, and each level-up would
        // then be passed on twice.
        LevellingManager.leveledUp += LevelUpManager.AddCollectedLevelUp;
        // The boosts start at 0, and a currency boost of 0 makes a prize 0, so this has to happen
        // before any match is settled.
        BettingBoosts.ResetBoosts();
    }

    /// <summary>
    /// Null when no levels are configured or none matches. With duplicate IDs the first in the list
    /// is returned.
    /// </summary>
    public static StakeLevel? GetStakeLevelWithID(string? ID) =>
        bettingConfig.stakeLevels?.Find(level => level.levelId == ID);

    public static StakeLevel? GetStakeLevelWithName(string? name) =>
        bettingConfig.stakeLevels?.Find(level => level.levelName == name);

    public static void SetCurrentPrestige(string? prestigeID) => currentPrestige = prestigeID;

    /// <summary>Takes new amounts from a text of the form "id,amount;id,amount", skipping what does not read.</summary>
    public static void UpdateStakes(string? updatedStakesString)
    {
        foreach (string entry in updatedStakesString?.Split(';') ?? [])
        {
            // Fields after the second are ignored, an amount of 0 is skipped, and an unknown ID
            // changes nothing. "a,100;b,0;c" therefore sets the level a to 100 and leaves the
            // rest.
            if (entry.Split(',') is [var id, var text, ..] && ORVEXUtil.ParseInteger(text) is { } amount and not 0)
                GetStakeLevelWithID(id)?.stakeAmount = amount;
        }
    }

    /// <param name="leagueThresholds">The first player level of every league but the lowest.</param>
    public static void UpdateLeagueThresholds(int[]? leagueThresholds)
    {
        if (
            leagueThresholds is null
            || bettingConfig is not { isLevellingEnabled: true, leagues: [var lowest, ..] leagues }
        )
            return;
        lowest.minLevel = 0;
        // Thresholds 10 and 20 with three leagues give levels 0 to 9, then 10 to 19, then 20
        // upwards. The last league keeps its configured maxLevel here. Thresholds must ascend or
        // the ranges overlap, and those beyond the number of leagues are ignored.
        foreach (var (index, threshold) in leagueThresholds.Take(leagues.Count).Index())
        {
            leagues[index].index = index;
            leagues[index].maxLevel = threshold - 1;
            leagues.ElementAtOrDefault(index + 1)?.minLevel = threshold;
        }
    }

    public static void InitNewGameManually(string levelId, bool tournamentMode)
    {
        // Written even when nothing matches, so an unknown ID leaves currentLevel null. No coins
        // are then taken and no event is raised.
        currentLevel = GetStakeLevelWithID(levelId);
        if (currentLevel is null)
            return;
        if (tournamentMode)
        {
            Betting.OnTournamentLevelSelected(levelId);
            return;
        }

        // Charges the balance directly, without BetMoney, so no pot is formed and a pending free
        // bet is not used.
        BettingCoinsManager.TakeCoins(currentLevel.currentStakeAmount);
        Betting.OnLevelSelected(levelId);
    }

    /// <summary>Settles a staked match: experience, coins, statistics, the service's report and the result window.</summary>
    public static void ReportEloResult(EloWinner eloWinner, RageQuit rageQuit, object? gameResults)
    {
        GrantExperience(eloWinner);
        // Pays out and counts the match, and also yields the word that the service report on the
        // next line needs.
        string outcome = Settle(eloWinner);
        Client.Instance.ReportEloResultRequest(MultiplayerState.manualEloRankingOpponent, outcome);
        MatchmakingManager.ReportResult();
        // A player who has left gets no result window, and the battle is cancelled instead. In the
        // other cases, an opponent's leaving included, the window shows the result.
        if (rageQuit == RageQuit.Player)
            MatchmakingManager.CancelBattle();
        else
            DrawingWindow?.Show(eloWinner, null, rageQuit, gameResults);
    }

    public static void ReportConnectionLost(bool returnCash)
    {
        if (returnCash)
            BettingCoinsManager.TakeBackPlayersBet();
        // Returned cash makes the match count as a draw, otherwise as a loss. This value drives
        // both the experience and the result shown.
        EloWinner countsAs = returnCash ? EloWinner.Draw : EloWinner.Opponent;
        GrantExperience(countsAs);
        // The loading state ends before the same window switches to the result.
        DrawingWindow?.StopLoading();
        DrawingWindow?.Show(countsAs, null, RageQuit.ConnectionLost, null);
    }

    /// <summary>A place among the listed results counts as a win.</summary>
    public static void ReportTournamentResults(TournamentResult playersPlace, IReadOnlyList<TournamentResult> results)
    {
        // With three results listed, place 3 wins and place 4 loses. Coins are not touched on this
        // path.
        if (playersPlace.place <= results.Count)
        {
            GrantExperience(EloWinner.Player);
            BettingStatistics.Win();
        }
        else
        {
            BettingStatistics.Lose();
            GrantExperience(EloWinner.Opponent);
        }
    }

    public static void OnRoomLinkConnectionFailed(Action<int>? callback)
    {
        // Undoes the bet before the battle is cancelled. When no pot is open this adds 0 coins, so
        // it can be called before a stake was placed.
        BettingCoinsManager.TakeBackPlayersBet();
        MatchmakingManager.CancelBattle();
        BettingWindows.ShowMessage("RoomLinkFailedTitle", "RoomLinkFailedText", callback);
    }

    private static BettingConfig LoadConfig()
    {
        // Assigned to the field before the pictures load, so code that reads bettingConfig during
        // the loading gets this object instead of starting another load.
        config = Core.Config.GetDeserializedPropertyTree<BettingConfig>(BettingConfig.configKey);
        foreach (StakeLevel level in config.stakeLevels ?? [])
        {
            // A level without a picture name is skipped and keeps the levelSprite it has.
            if (!string.IsNullOrEmpty(level.levelPictureName))
                level.levelSprite = ResourcesManager.LoadSprite(config.levelPicturesPath + level.levelPictureName);
        }

        foreach (var (index, league) in (config.leagues ?? []).Index())
        {
            // Position in the list sets both reward and badge: the first league has a reward of 0,
            // the fourth 3000. Reordering the leagues therefore changes both.
            league.reward = index * RewardPerLeague;
            league.leagueBadge = ResourcesManager.LoadSprite(config.leaguesBadgesPath + index);
        }

        ResourcesManager.LoadResources();
        return config;
    }

    private static void GrantExperience(EloWinner outcome)
    {
        // Does nothing without a current level, which is the case after InitNewGameManually was
        // given an unknown ID.
        if (bettingConfig.isLevellingEnabled && currentLevel is not null)
            LevellingManager.AddExperience(currentLevel, outcome);
    }

    /// <returns>The outcome as the service is told it.</returns>
    private static string Settle(EloWinner winner)
    {
        switch (winner)
        {
            case EloWinner.Player:
                BettingCoinsManager.WinBetMoney();
                BettingStatistics.Win();
                return "player";
            case EloWinner.Opponent:
                BettingCoinsManager.LoseBetMoney();
                BettingStatistics.Lose();
                return "opponent";
            // Takes a draw and any value that is neither player nor opponent, so a pot is always
            // closed. The stake returns less its tax.
            default:
                BettingCoinsManager.TakeBackPlayersBet();
                BettingStatistics.Draw(breakConsecutive: true);
                return "draw";
        }
    }
}

/// <summary>Which stake choice is open.</summary>
public enum BettingMode
{
    Normal,
    Tournament,
}

/// <summary>Who left a match before its end.</summary>
public enum RageQuit
{
    None,
    Player,
    Opponent,
    ConnectionLost,
}

/// <summary>One player's place in a tournament.</summary>
public sealed record TournamentResult(int place, string name, int score);
