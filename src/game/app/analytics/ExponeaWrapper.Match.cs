using Gameplay;
using Items;
using Keystane;
using Keystane.Data;
using Modes;
using ORVEX;

namespace ExponeaEvents;

// A match from its loading to its result, and the rounds in it.
public static partial class ExponeaWrapper
{
    static readonly List<(float Distance, int Points)> playerShots = [];
    static readonly List<(float Distance, int Points)> enemyShots = [];
    static Dictionary<string, object> levelStartAttributes = [];
    static Dictionary<string, object> gameModeStartAttributes = [];

    public static void LogTrainingGame() => TrackLogged("level_start_training", []);

    public static void LogDisconnectDuringMatchMaking() => TrackLogged("disconnect_during_matchmaking", []);

    /// <summary>Sends an event named by the reason itself.</summary>
    public static void LogDisconnect(string value) => TrackLogged(value, []);

    /// <summary>Keeps a shot of the round for the round's report, in rounds that report their shots.</summary>
    public static void LogShot(bool isPlayer, float distance, int points) =>
        (isPlayer ? playerShots : enemyShots).Add((distance, points));

    public static void LogLevelStart(
        OwnedComponent[][]? playerDarts,
        OwnedComponent[][]? enemyDarts,
        int aiPower,
        int currentLevel,
        GameType gameType,
        Score? playerScore,
        int enemyLevel,
        GameMode? gameMode
    )
    {
        GameModeStake? stake = gameMode?.Stakes.ElementAtOrDefault(currentLevel);
        var attributes = new Dictionary<string, object>
        {
            ["team_power"] = Power(playerDarts),
            ["enemy_1st_bow_power"] = Power(enemyDarts, 0),
            ["enemy_2nd_bow_power"] = Power(enemyDarts, 1),
            ["enemy_3rd_bow_power"] = Power(enemyDarts, 2),
            ["enemy_team_power"] = Power(enemyDarts),
            ["enemy_player_level"] = enemyLevel,
            ["versus_ai"] = TrueFalse(aiPower >= 0),
            ["start_cause"] = startGameCause,
            ["venue_attempts"] = DefinedMatchesOnArena(currentLevel),
            ["venue_fee"] = stake?.StakeDatas.GetValueOrDefault("entryFee") ?? "",
            ["venue_number"] = currentLevel + 1,
            ["venue_name"] = stake?.SceneName ?? "",
            ["venue_trophies"] = GameStateData.GetTrophiesForCurrentVenue()?.userTrophies ?? 0,
            ["venue_max_trophies"] = GameStateData.GetTrophiesForCurrentVenue()?.maxTrophies ?? 0,
            ["player_short_bow_score"] = playerScore?.ShortBowScore ?? 0,
            ["player_long_bow_score"] = playerScore?.LongBowScore ?? 0,
            ["player_composite_bow_score"] = playerScore?.CompositeBowScore ?? 0,
            ["player_win_rounds"] = playerScore?.WinRounds ?? 0,
            ["player_total_shots"] = playerScore?.TotalShotsDone ?? 0,
        };
        if (aiPower >= 0)
            attributes["ai_level"] = aiPower;
        levelStartAttributes = attributes;
        TrackLogged("level_start", new(attributes));
    }

    public static void LogLevelEnd(
        OwnedComponent[][]? playerDarts,
        OwnedComponent[][]? enemyDarts,
        int aiPower,
        int currentLevel,
        GameType gameType,
        Score? playerScore,
        Score? opponentScore,
        string cause,
        float playeComboTime,
        float opponentComboTime,
        int enemyLevel,
        EloWinner winner,
        GameMode? gameMode
    )
    {
        var attributes = new Dictionary<string, object>(levelStartAttributes)
        {
            ["opponent_bow_score"] = opponentScore?.ShortBowScore ?? 0,
            ["opponent_long_bow_score"] = opponentScore?.LongBowScore ?? 0,
            ["opponent_composite_bow_score"] = opponentScore?.CompositeBowScore ?? 0,
            ["opponent_win_rounds"] = opponentScore?.WinRounds ?? 0,
            ["opponent_total_shots"] = opponentScore?.TotalShotsDone ?? 0,
            ["player_win_rounds"] = playerScore?.WinRounds ?? 0,
            ["level_result"] = cause,
            ["loading_time"] = startGameEndTime - startGameTime,
        };
        if (gameMode?.Name == "StandardMode")
            attributes["trophies_result"] =
                Core.GetModule<Keystane.Networking.CommunicationModule>()?.GetResultTrophies(winner) ?? 0;
        TrackLogged("level_end", attributes);
    }

    public static void LogGameModeStart(string bowMode, bool isPlayerFirst, int opponentLevel, int aiLevel)
    {
        SmartProperty<int> total = Core.Data.GetProperty($"{bowMode}_matches_total", 0);
        total.Value++;
        playerShots.Clear();
        enemyShots.Clear();
        var attributes = new Dictionary<string, object>
        {
            ["is_first"] = TrueFalse(isPlayerFirst),
            ["gamemode_number"] = bowMode switch
            {
                "LongBow" => 1,
                "ShortBow" or "ParallelShortBow" => 2,
                "CompositeBow" => 3,
                _ => 0,
            },
            ["gamemode_name"] = bowMode,
            ["gamemode_matches_total"] = total.Value,
            ["enemy_player_level"] = opponentLevel,
            ["venue_number"] = GameStateData.CurrentLevel + 1,
            ["venue_name"] = levelStartAttributes.GetValueOrDefault("venue_name") ?? "",
            ["versus_ai"] = TrueFalse(aiLevel >= 0),
        };
        if (aiLevel >= 0)
            attributes["ai_level"] = aiLevel;
        gameModeStartAttributes = attributes;
        TrackLogged("gamemode_start", new(attributes));
    }

    public static void LogGameModeEnd(
        string bowMode,
        bool isPlayerFirst,
        int opponentLevel,
        int aiLevel,
        string levelResult,
        int playerPoints,
        int enemyPoints,
        float averageTurnTime,
        int shotsPlayed,
        float enemyAverageTurnTime,
        int enemyShotsPlayed,
        bool wasCloseViewUsed,
        bool wasFarViewUsed
    )
    {
        var attributes = new Dictionary<string, object>(gameModeStartAttributes)
        {
            ["level_result"] = levelResult,
            ["avg_turn_time"] = averageTurnTime,
            ["enemy_avg_turn_time"] = enemyAverageTurnTime,
            ["shots_played"] = shotsPlayed,
            ["enemy_shots_played"] = enemyShotsPlayed,
            ["player_points"] = playerPoints,
            ["enemy_points"] = enemyPoints,
            ["close_view"] = TrueFalse(wasCloseViewUsed),
            ["far_view"] = TrueFalse(wasFarViewUsed),
        };
        if (bowMode is "LongBow" or "CompositeBow")
        {
            AddShots(attributes, playerShots, "");
            AddShots(attributes, enemyShots, "_enemy");
        }
        TrackLogged("gamemode_end", attributes);
    }

    static void AddShots(Dictionary<string, object> attributes, List<(float Distance, int Points)> shots, string suffix)
    {
        for (int i = 0; i < shots.Count; i++)
        {
            attributes[$"{i + 1}_distance{suffix}"] = shots[i].Distance;
            attributes[$"{i + 1}_points{suffix}"] = shots[i].Points;
        }
    }

    static int Power(OwnedComponent[][]? bows) =>
        bows is null ? 0 : Enumerable.Range(0, bows.Length).Sum(bow => Power(bows, bow));

    static int Power(OwnedComponent[][]? bows, int bow) =>
        bows is not null && bow < bows.Length
            ? bows[bow]
                .Take(4)
                .Sum(part =>
                    (ComponentsConfig.Instance.GetRarity(part.Component?.Rarity)?.firstLevelValue ?? 0) + part.Level
                )
            : 0;

    static int DefinedMatchesOnArena(int arena) => Quiverhall.Game.App.DefinedProperties.GetMatchesOnArena(arena);
}
