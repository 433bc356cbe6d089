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
    public static Dictionary<string, object> GetCommonAtributes()
    {
        var stats = BettingStatistics.GetStats();
        var leveling = Core.GetModule<LevelingController>();
        var inventory = Core.GetModule<Inventory>();
        var chests = Core.GetModule<ChestsController>();
        var attributes = new Dictionary<string, object>
        {
            ["coins_balance"] = CurrencyCount(Coins),
            ["gems_balance"] = CurrencyCount(Gems),
            ["user_level"] = leveling?.VisibleLevel ?? 0,
            ["wins_total"] = stats.wins,
            ["matches_total"] = stats.matches,
            ["coins_collected"] = softCurrencyCollected.Value,
            ["gems_collected"] = hardCurrencyCollected.Value,
            ["1st_bow_power"] = inventory?.GetItemOverallPower(0) ?? 0,
            ["2nd_bow_power"] = inventory?.GetItemOverallPower(1) ?? 0,
            ["3rd_bow_power"] = inventory?.GetItemOverallPower(2) ?? 0,
            ["victory_chest"] = chests is not null && chests.IsCrownChestReady() ? chests.CrownChestProgress.Value : -1,
            ["new_cards_collected"] = inventory?.OwnedComponents?.Value.Count ?? 0,
            ["total_cards_collected"] = inventory?.TotalCardsFounds.Value ?? 0,
            ["chest_slots_occupied"] = chests?.GetOccupiedSlots() ?? 0,
            ["quiverhall_uid"] = ORVEXRequests.playerID ?? "",
            ["win_streak"] = stats.consecutiveWins,
            ["loose_streak"] = stats.consecutiveLoses,
            ["best_win_streak"] = stats.bestConsecutiveWins,
            ["average_rarity"] = ComponentsConfig.Instance.GetAverageRarity(inventory?.EquippedItems.Value ?? []),
            ["xp_balance"] = leveling?.CurrentProgress.Value ?? 0,
            ["xp_next_level"] = leveling?.ExperienceNeededForLevelUp() ?? 0,
            ["xp_overall"] = leveling?.OverallProgress.Value ?? 0,
            ["tier"] = Tier(PlayerProfile.league),
            ["upgrades_avaliable"] = inventory?.GetUpgradableComponentsCount() ?? 0,
            ["active_offer"] = TrueFalse(Core.GetModule<GameShopOfferController>()?.GetLastSeenOffersCount() > 0),
            ["sets_common"] = inventory?.OwnedCommonSets ?? 0,
            ["sets_rare"] = inventory?.OwnedRareSets ?? 0,
            ["sets_epic"] = inventory?.OwnedEpicSets ?? 0,
            ["sets_legendary"] = inventory?.OwnedLegendarySets ?? 0,
            ["max_trophies"] = GameStateData.maxTrophies,
            ["venue_max"] = GameStateData.venueMax,
        };
        if (
            Core.GetService<Keystane.Data.IDataService>() is { } data
            && DataPoint.TryGetValidDataProvider(data.DefaultCloudContainerKey, out var provider)
        )
            attributes["datapoint_id"] = provider.DataPointId ?? "";
        if (GameStateData.getArenasTrophiesArgs.Value is { score: >= 0 } trophies)
            attributes["trophies_balance"] = trophies.score;
        attributes["advertising_id"] = PMNativeUtils.GetAdvertisingId();
        DebugLogEvent("EXPONEA common parameters: ", attributes);
        return attributes;
    }

    /// <summary>The league index, "_" and the league's name key, or an error text past the configured leagues.</summary>
    public static string Tier(int league)
    {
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
