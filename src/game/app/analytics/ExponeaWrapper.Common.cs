using DataPointProvider;
using FWSDK;
using Keystane;
using ORVEX;

namespace ExponeaEvents;

// The player's common attributes, pushed as properties of their analytics profile.
public static partial class ExponeaWrapper
{
    public static Dictionary<string, object> GetCommonAtributes()
    {
        var stats = BettingStatistics.GetStats();
        var attributes = new Dictionary<string, object>
        {
            ["coins_balance"] = CurrencyCount(Coins),
            ["gems_balance"] = CurrencyCount(Gems),
        };
        foreach (var (key, value) in ProgressionAttributes())
            attributes[key] = value;
        attributes["wins_total"] = stats.wins;
        attributes["matches_total"] = stats.matches;
        attributes["coins_collected"] = softCurrencyCollected.Value;
        attributes["gems_collected"] = hardCurrencyCollected.Value;
        foreach (var (key, value) in CollectionAttributes())
            attributes[key] = value;
        attributes["quiverhall_uid"] = ORVEXRequests.playerID ?? "";
        attributes["win_streak"] = stats.consecutiveWins;
        attributes["loose_streak"] = stats.consecutiveLoses;
        attributes["best_win_streak"] = stats.bestConsecutiveWins;
        attributes["tier"] = Tier(PlayerProfile.league);
        if (
            Core.GetService<Keystane.Data.IDataService>() is { } data
            && DataPoint.TryGetValidDataProvider(data.DefaultCloudContainerKey, out var provider)
        )
            attributes["datapoint_id"] = provider.DataPointId ?? "";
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

    static IEnumerable<(string, object)> ProgressionAttributes() => [];

    static IEnumerable<(string, object)> CollectionAttributes() => [];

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
