/*
 * Reports matches and their rounds, each with a start and an end event. The two match events share
 * UpdateLevelStartData and the two round events share UpdateGameModeStartData, so that an end
 * repeats the base attributes of its start. Shots pass through two static lists: LogGameModeStart
 * replaces them with empty ones, AddShotToLog fills them and LogGameModeEnd reads them without
 * clearing, so the calls must come in that order for each round. Attempts and rounds played are
 * kept in stored properties.
 */
using FWSDK;
using Gameplay;
using Items;
using Keystane;
using Keystane.Networking;
using Modes;
using ORVEX;
using Quiverhall.Game.App;

namespace ExponeaEvents;

// The start and end of matches and of their rounds, with the shots of the long-bow and composite-bow rounds.
public static partial class ExponeaWrapper
{
    // Each side's shots of the match, none until its first.
    static List<Shot>? playerShots;
    static List<Shot>? opponentShots;

    /// <summary>The current round's recorded shots, or none before the first round of the run.</summary>
    public static IReadOnlyList<Shot>? PlayerShots => playerShots;

    public static void LogLevelStart(
        OwnedComponent[][]? playerDarts,
        OwnedComponent[][]? enemyDarts,
        int aiPower,
        int currentLevel,
        GameType gameType,
        Score? playerScore,
        int enemyLevel,
        GameMode gameMode
    )
    {
        var attributes = new Dictionary<string, object>();
        // A starting match has no opponent score yet, hence the null; the true flag makes this
        // call count an attempt.
        UpdateLevelStartData(
            attributes,
            playerDarts,
            enemyDarts,
            aiPower,
            currentLevel,
            gameType,
            playerScore,
            null,
            enemyLevel,
            true,
            gameMode
        );
        TrackLogged("level_start", attributes);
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
        GameMode gameMode
    )
    {
        var attributes = new Dictionary<string, object>();
        // The false flag keeps the end of a match from counting a second attempt.
        UpdateLevelStartData(
            attributes,
            playerDarts,
            enemyDarts,
            aiPower,
            currentLevel,
            gameType,
            playerScore,
            opponentScore,
            enemyLevel,
            false,
            gameMode
        );
        attributes["level_result"] = cause;
        // Both times are kept outside this method and must belong to the match that is ending.
        attributes["loading_time"] = startGameEndTime - startGameTime;
        // Other modes send no trophy result and do not need the communication module.
        if (gameMode.Name == "StandardMode")
            attributes["trophies_result"] = Core.Require<CommunicationModule>().GetResultTrophies(winner);
        TrackLogged("level_end", attributes);
    }

    /// <summary>This game keeps no combined end-of-level data of its own.</summary>
    public static void AddLevelEndData(
        Dictionary<string, object> attributes,
        GameType gameType,
        Score? score,
        bool forOpponent
    ) { }

    /// <summary>
    /// Fills the caller's table and, as a side effect, updates the stored attempts. The start flag
    /// affects nothing but that count, so the start and end events otherwise get their attributes
    /// by the same rules.
    /// </summary>
    public static void UpdateLevelStartData(
        Dictionary<string, object> attributes,
        OwnedComponent[][]? playerBows,
        OwnedComponent[][]? enemyBows,
        int aiLevel,
        int currentLevel,
        GameType gameType,
        Score? playerScore,
        Score? opponentScore,
        int enemyLevel,
        bool start,
        GameMode gameMode
    )
    {
        // An unknown team leaves the key out. GetTeamOverallPower would turn null into 0, which
        // would read as a team without any power.
        if (playerBows is not null)
            attributes["team_power"] = GetTeamOverallPower(playerBows);
        if (enemyBows is not null)
        {
            string[] names = ["enemy_1st_bow_power", "enemy_2nd_bow_power", "enemy_3rd_bow_power"];
            // All three keys are written whatever the number of bows: with two bows, the third
            // lookup gives null, which counts as a power of 0.
            for (int bow = 0; bow < names.Length; bow++)
                attributes[names[bow]] = GetItemOverallPower(enemyBows.ElementAtOrDefault(bow));
            attributes["enemy_team_power"] = GetTeamOverallPower(enemyBows);
            attributes["enemy_player_level"] = enemyLevel;
        }
        // A negative level means that the opponent is not an AI, so it is left out here and makes
        // versus_ai false. Level 0 still counts as an AI.
        if (aiLevel >= 0)
            attributes["ai_level"] = aiLevel;
        attributes["versus_ai"] = TrueFalse(aiLevel >= 0);
        attributes["start_cause"] = startGameCause;

        // An arena beyond the mode's stakes has no venue.
        var stake = gameMode.Stakes.ElementAtOrDefault(GameStateData.CurrentLevel);
        string venueId = stake?.StakeDatas.GetValueOrDefault("id") ?? "";
        // Match type, "_" and stake id: type T at stake "7" gives "T_7". VenueAttempts finds
        // entries by the "_" and id at the end, so the two formats must change together.
        string attemptsKey =
            $"{gameType}_{gameMode.Stakes.ElementAtOrDefault(currentLevel)?.StakeDatas.GetValueOrDefault("id")}";
        var attempts = totalAttempts.Value;
        // A key seen for the first time is set to 1, even at the end of a match. A known one grows
        // only at the start: 4 becomes 5 in level_start and stays 5 in level_end.
        if (!attempts.TryGetValue(attemptsKey, out int count))
            attempts[attemptsKey] = 1;
        else if (start)
            attempts[attemptsKey] = count + 1;
        // Taken after the update above. Entries "A_7" = 2 and "B_7" = 3 give 5 for venue "7".
        attributes["venue_attempts"] = VenueAttempts(attempts, venueId);
        attributes["venue_fee"] = stake?.StakeDatas.GetValueOrDefault("entryFee") ?? "";
        attributes["venue_number"] = GameStateData.CurrentLevel;
        attributes["venue_name"] = venueId;
        // Without trophy data for the venue both keys are left out, rather than sent as 0.
        if (GameStateData.GetTrophiesForCurrentVenue() is { } trophies)
        {
            attributes["venue_trophies"] = trophies.userTrophies;
            attributes["venue_max_trophies"] = trophies.maxTrophies;
        }
        if (playerScore is not null)
            AddScore(
                attributes,
                "player_short_bow_score",
                "player_long_bow_score",
                "player_composite_bow_score",
                "player_win_rounds",
                "player_total_shots",
                playerScore
            );
        if (opponentScore is not null)
            AddScore(
                attributes,
                "opponent_bow_score",
                "opponent_long_bow_score",
                "opponent_composite_bow_score",
                "opponent_win_rounds",
                "opponent_total_shots",
                opponentScore
            );
    }

    /// <summary>The attempts at this venue, over every kind of match: the entries whose key ends with "_" and its id.</summary>
    public static int VenueAttempts(Dictionary<string, int> attempts, string venueId) =>
        attempts.Where(entry => entry.Key.EndsWith("_" + venueId, StringComparison.Ordinal)).Sum(entry => entry.Value);

    /// <summary>
    /// The caller passes whole key names because the two sides differ in more than a prefix:
    /// player_short_bow_score stands against opponent_bow_score.
    /// </summary>
    static void AddScore(
        Dictionary<string, object> attributes,
        string shortBow,
        string longBow,
        string composite,
        string rounds,
        string shots,
        Score score
    )
    {
        attributes[shortBow] = score.ShortBowScore;
        attributes[longBow] = score.LongBowScore;
        attributes[composite] = score.CompositeBowScore;
        attributes[rounds] = score.WinRounds;
        attributes[shots] = score.TotalShotsDone;
    }

    public static void LogGameModeStart(string bowMode, bool isPlayerFirst, int opponentLevel, int aiLevel)
    {
        // One stored count per kind of round, such as "LongBow_matches_total". It starts at 0 and
        // is raised before it is sent, so the first round reports 1.
        var matches = Core.Data.GetProperty(bowMode + "_matches_total", 0);
        matches.Value++;
        // New lists, rather than cleared ones, drop the previous round's shots; whoever still
        // holds the former PlayerShots keeps its contents.
        playerShots = [];
        opponentShots = [];
        var attributes = new Dictionary<string, object>();
        UpdateGameModeStartData(attributes, bowMode, matches.Value, isPlayerFirst, opponentLevel, aiLevel);
        TrackLogged("gamemode_start", attributes);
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
        var attributes = new Dictionary<string, object>();
        // Reads the count that LogGameModeStart raised, without raising it again, so both events
        // of a round carry the same number.
        UpdateGameModeStartData(
            attributes,
            bowMode,
            Core.Data.GetProperty(bowMode + "_matches_total", 0).Value,
            isPlayerFirst,
            opponentLevel,
            aiLevel
        );
        attributes["level_result"] = levelResult;
        attributes["avg_turn_time"] = averageTurnTime;
        attributes["enemy_avg_turn_time"] = enemyAverageTurnTime;
        attributes["shots_played"] = shotsPlayed;
        attributes["enemy_shots_played"] = enemyShotsPlayed;
        attributes["player_points"] = playerPoints;
        attributes["enemy_points"] = enemyPoints;
        // The view flags go out as the numbers 1 and 0, unlike the flags that pass through
        // TrueFalse.
        attributes["close_view"] = wasCloseViewUsed ? 1 : 0;
        attributes["far_view"] = wasFarViewUsed ? 1 : 0;
        // AddShotToLog also records SkillShotLongBow rounds, but their shots are not put into this
        // event; the player's can still be read through PlayerShots.
        if (bowMode is "LongBow" or "CompositeBow")
        {
            // The suffix keeps the sides apart in one table: "1_wind" is the player's first shot
            // and "1_wind_enemy" the opponent's.
            AddShots(attributes, playerShots, "");
            AddShots(attributes, opponentShots, "_enemy");
        }
        if (bowMode == "CompositeBow")
            AddCompositeDamage(attributes);
        TrackLogged("gamemode_end", attributes);
    }

    /// <summary>
    /// Changes no stored count: the caller passes gameModeMatches, already raised at the start of a
    /// round or merely read at its end.
    /// </summary>
    public static void UpdateGameModeStartData(
        Dictionary<string, object> attributes,
        string bowMode,
        int gameModeMatches,
        bool isPlayerFirst,
        int opponentLevel,
        int aiLevel
    )
    {
        // A mode that the tuning lacks, or an arena beyond its stakes, has no venue.
        var mode = GameModesConfig.Instance.GetGameMode(ORVEX.BettingManager.gameMode);
        attributes["is_first"] = isPlayerFirst;
        attributes["gamemode_number"] = GetGameModeNumber(bowMode);
        attributes["gamemode_name"] = bowMode;
        attributes["gamemode_matches_total"] = gameModeMatches;
        attributes["enemy_player_level"] = opponentLevel;
        attributes["venue_number"] = GameStateData.CurrentLevel;
        // A mode that the tuning lacks, or a venue beyond its stakes, has no name.
        attributes["venue_name"] =
            mode?.Stakes.ElementAtOrDefault(GameStateData.CurrentLevel)?.StakeDatas.GetValueOrDefault("id") ?? "";
        if (aiLevel >= 0)
            attributes["ai_level"] = aiLevel;
        attributes["versus_ai"] = TrueFalse(aiLevel >= 0);
    }

    /// <summary>
    /// Both short-bow kinds share the number 2, and a name not listed gives 0.
    /// </summary>
    public static int GetGameModeNumber(string bowMode) =>
        bowMode switch
        {
            "LongBow" => 1,
            "ShortBow" or "ParallelShortBow" => 2,
            "CompositeBow" => 3,
            _ => 0,
        };

    /// <summary>Records a shot of a long-bow, composite-bow or skill-shot round; a miss has no distance from the middle.</summary>
    public static void AddShotToLog(
        string bowMode,
        bool isPlayer,
        int score,
        float distance,
        float wind,
        float distanceFromMiddle,
        int arena,
        int targetID
    )
    {
        // Rounds of other kinds leave the lists untouched, so their shots never reach an event or
        // PlayerShots.
        if (bowMode is not ("LongBow" or "CompositeBow" or "SkillShotLongBow"))
            return;
        // Either a score of 0 or a targetID of 0 makes the shot a miss. It gets -1 because a
        // distance of 0 would read as a hit in the very middle. The list is created here if no
        // round start has made one.
        var shot = new Shot(distance, score, wind, score == 0 || targetID == 0 ? -1 : distanceFromMiddle);
        (isPlayer ? playerShots ??= [] : opponentShots ??= []).Add(shot);
    }

    /// <summary>
    /// Keys count from 1 and the list from 0: the player's third shot is read at index 2 and gives
    /// "3_distance", "3_points", "3_wind" and "3_distance_from_middle".
    /// </summary>
    static void AddShots(Dictionary<string, object> attributes, List<Shot>? shots, string suffix)
    {
        // A round may have no shots to report.
        for (int n = 1; n <= (shots?.Count ?? 0); n++)
        {
            // A null list makes the loop bound 0, so the list is there whenever this line runs.
            var shot = shots![n - 1];
            attributes[$"{n}_distance{suffix}"] = shot.distance;
            attributes[$"{n}_points{suffix}"] = shot.points;
            attributes[$"{n}_wind{suffix}"] = shot.wind;
            attributes[$"{n}_distance_from_middle{suffix}"] = shot.distanceFromMiddle;
        }
    }

    static void AddCompositeDamage(Dictionary<string, object> attributes)
    {
        // The inventory is optional here, unlike in the common attributes: without it, or without
        // a first equipped item, the event goes out with no player damage.
        if (
            Core.GetModule<Inventory>() is { } inventory
            && inventory.EquippedItems.Value.ElementAtOrDefault(0) is { } item
        )
        {
            // Equipped items hold only part names, the main part at index 0 and the arrow head at
            // 1. The owned component is looked up because it carries the level that the bonuses
            // depend on.
            var main = item.components.ElementAtOrDefault(0) is { } mainName
                ? inventory.GetOwnedComponent(mainName)
                : null;
            var head = item.components.ElementAtOrDefault(1) is { } headName
                ? inventory.GetOwnedComponent(headName)
                : null;
            AddDmgAndPenetration(attributes, "player_damage", "player_penetration", main, head);
        }
        // No opponent's bow is known without the match's windows, or in a match without an opponent.
        var opponent = Port<IMatchAnalytics>.Served?.OpponentComponents;
        // The opponent's first bow already consists of owned components in the same order, so it
        // needs no lookup by name.
        if (opponent?.ElementAtOrDefault(0) is { } bow)
            AddDmgAndPenetration(
                attributes,
                "opponent_damage",
                "opponent_penetration",
                bow.ElementAtOrDefault(0),
                bow.ElementAtOrDefault(1)
            );
    }

    /// <summary>The main part's damage and the arrow head's penetration, each at its owned level; missing parts say nothing.</summary>
    public static void AddDmgAndPenetration(
        Dictionary<string, object> tempAttributes,
        string dmgKey,
        string penetrationKey,
        OwnedComponent? ownedMainPart,
        OwnedComponent? ownedArrowHead
    )
    {
        var catalogue = ComponentsConfig.Instance;
        // A component attached to the part wins over a catalogue lookup by name. The lookup runs
        // even when the part itself is null, so the second test is needed before Level is read.
        if (
            // A player may have no main part equipped yet.
            (ownedMainPart?.Component ?? catalogue.GetComponent(ownedMainPart?.Name))
                is { } main
            && ownedMainPart is not null
        )
            tempAttributes[dmgKey] = main.GetDamageBonusPercentage(ownedMainPart.Level);
        // Handled apart from the main part, so a bow with only one known part still reports that
        // one.
        if (
            (ownedArrowHead?.Component ?? catalogue.GetComponent(ownedArrowHead?.Name)) is { } head
            && ownedArrowHead is not null
        )
            tempAttributes[penetrationKey] = head.GetPenetrationBonusPercentage(ownedArrowHead.Level);
    }

    public static void LogTrainingGame() => Exponea.TrackEvent("level_start_training");

    public static void LogDisconnectDuringMatchMaking() => Exponea.TrackEvent("disconnect_during_matchmaking");

    /// <summary>An event named by the reason of a disconnect during a match; no reason, no event.</summary>
    public static void LogDisconnect(string? value)
    {
        if (value is not null)
            Exponea.TrackEvent(value);
    }

    /// <summary>The power of a bow's parts; none, or a part that the catalogue lacks, adds nothing.</summary>
    public static int GetItemOverallPower(OwnedComponent[]? item) =>
        item?.Sum(owned =>
            (owned.Component ?? ComponentsConfig.Instance.GetComponent(owned.Name))?.GetOverallPower(owned.Level) ?? 0
        )
        ?? 0;

    /// <summary>The power of every bow; none, as of an opponent whose bows are not known, adds nothing.</summary>
    public static int GetTeamOverallPower(OwnedComponent[][]? items) => items?.Sum(GetItemOverallPower) ?? 0;
}
