/*
 * Gathers a picture of the player from the running modules, static game state and stored
 * properties into one flat table of attributes. GetCommonAtributes builds, logs and returns that
 * table; pushing it is left to the caller, who must wait until the required modules exist. Two
 * further methods send events of their own, about a failed start-up and about the player's A/B
 * group, and share the TrueFalse and Track helpers with the rest of the class.
 */
using Chests;
using DataPointProvider;
using FWSDK;
using Gameplay;
using GameShopOffer;
using Items;
using Keystane;
using ORVEX;
using Quiverhall.Game.Progression;

namespace ExponeaEvents;

// The player's common attributes, pushed as properties of their analytics profile.
public static partial class ExponeaWrapper
{
    /// <summary>
    /// A starting capacity, not a limit: the initializer sets 31 entries and the code after it adds
    /// up to 3, so 34 fit without growth. Raise it when the entries come near 40.
    /// </summary>
    const int CommonAttributeCount = 40;

    /// <summary>
    /// The table is new on each call. Leveling, inventory, chests and shop offers are required,
    /// whereas the data provider and the trophies are optional and leave their keys out. In
    /// victory_chest, -1 means that IsCrownChestReady was false, which keeps that case apart from a
    /// progress of 0.
    /// </summary>
    public static Dictionary<string, object> GetCommonAtributes()
    {
        // Fetched once, so that the win, match and streak attributes come from the same object.
        var stats = BettingStatistics.GetStats();
        // Pushed only once the player is identified, after the start, when every module runs.
        var leveling = Core.Require<LevelingController>();
        var inventory = Core.Require<Inventory>();
        var chests = Core.Require<ChestsController>();
        // Room for all of them at once, so that the table is not regrown as they are added.
        var attributes = new Dictionary<string, object>(CommonAttributeCount)
        {
            ["coins_balance"] = CurrencyCount(Coins),
            ["gems_balance"] = CurrencyCount(Gems),
            ["user_level"] = leveling.VisibleLevel,
            ["wins_total"] = stats.wins,
            ["matches_total"] = stats.matches,
            ["coins_collected"] = softCurrencyCollected.Value,
            ["gems_collected"] = hardCurrencyCollected.Value,
            ["1st_bow_power"] = inventory.GetItemOverallPower(0),
            ["2nd_bow_power"] = inventory.GetItemOverallPower(1),
            ["3rd_bow_power"] = inventory.GetItemOverallPower(2),
            ["victory_chest"] = chests.IsCrownChestReady() ? chests.CrownChestProgress.Value : -1,
            ["new_cards_collected"] = inventory.OwnedComponents?.Value.Count ?? 0,
            ["total_cards_collected"] = inventory.TotalCardsFounds.Value,
            ["chest_slots_occupied"] = chests.GetOccupiedSlots(),
            ["quiverhall_uid"] = ORVEXRequests.playerID ?? "",
            ["win_streak"] = stats.consecutiveWins,
            ["loose_streak"] = stats.consecutiveLoses,
            ["best_win_streak"] = stats.bestConsecutiveWins,
            ["average_rarity"] = ComponentsConfig.Instance.GetAverageRarity(inventory.EquippedItems.Value ?? []),
            ["xp_balance"] = leveling.CurrentProgress.Value,
            ["xp_next_level"] = leveling.ExperienceNeededForLevelUp(),
            ["xp_overall"] = leveling.OverallProgress.Value,
            ["tier"] = Tier(PlayerProfile.league),
            ["upgrades_avaliable"] = inventory.GetUpgradableComponentsCount(),
            ["active_offer"] = TrueFalse(Core.Require<GameShopOfferController>().GetLastSeenOffersCount() > 0),
            ["sets_common"] = inventory.OwnedCommonSets,
            ["sets_rare"] = inventory.OwnedRareSets,
            ["sets_epic"] = inventory.OwnedEpicSets,
            ["sets_legendary"] = inventory.OwnedLegendarySets,
            ["max_trophies"] = GameStateData.maxTrophies,
            ["venue_max"] = GameStateData.venueMax,
        };
        // Without a data service or a valid provider the key is left out; a valid provider that
        // has no id yet sends an empty text instead, so the two cases can be told apart.
        if (
            Core.GetService<Keystane.Data.IDataService>() is { } data
            && DataPoint.TryGetValidDataProvider(data.DefaultCloudContainerKey, out var provider)
        )
            attributes["datapoint_id"] = provider.DataPointId ?? "";
        // The pattern rejects both a missing value and a negative score; a score of 0 is still
        // reported.
        if (GameStateData.getArenasTrophiesArgs.Value is { score: >= 0 } trophies)
            attributes["trophies_balance"] = trophies.score;
        attributes["advertising_id"] = PMNativeUtils.GetAdvertisingId();
        // Logged last, so that the log shows the optional entries too.
        DebugLogEvent("EXPONEA common parameters: ", attributes);
        return attributes;
    }

    /// <summary>The league index, "_" and the league's name key, or an error text past the configured leagues.</summary>
    public static string Tier(int league)
    {
        // The league is an index from 0, and only its upper end is tested, so callers must not
        // pass a negative one. With 10 leagues, 9 gives "9_" and that league's key, and 10 gives
        // "10_ERROR: too high league".
        var leagues = LeagueCalculator.Config.leagues;
        return league + "_" + (league < leagues.Count ? leagues[league].LeagueNameLocaleKey : "ERROR: too high league");
    }

    /// <summary>Start-up could not reach every service; the flags say which were ready.</summary>
    public static void LogConnectionProblem(
        int code,
        bool config,
        bool consent,
        bool timeReceived,
        bool orvexInitialized,
        bool dataPointInitialized,
        bool dartsLeagueStatus,
        bool wasGameserviceLoginFinish,
        bool assignedToLeague
    ) =>
        Track(
            "connection_problem",
            new()
            {
                ["config_ready"] = TrueFalse(config),
                ["consent_ready"] = TrueFalse(consent),
                ["server_time_received"] = TrueFalse(timeReceived),
                ["orvex_initialized"] = TrueFalse(orvexInitialized),
                ["data_point_initialized"] = TrueFalse(dataPointInitialized),
                ["darts_league_status"] = TrueFalse(dartsLeagueStatus),
                ["was_game_service_login_finished"] = TrueFalse(wasGameserviceLoginFinish),
                ["assigned_to_league"] = TrueFalse(assignedToLeague),
                ["code"] = code,
            }
        );

    /// <summary>The player's A/B group: one attribute named after the test.</summary>
    public static void LogExperiment(string value, ABTests.TestStatus testStatus) =>
        Track("experiments", new() { [value] = testStatus.ToString() });
}
