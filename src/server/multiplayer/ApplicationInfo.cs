/*
 * Builds the reply to GetApplicationInfo from the calendar and the tuning tables.
 * MultiplayerService asks for it once the session is checked but before it looks up a player.
 */
using Quiverhall.Server.Web;

namespace Quiverhall.Server.Multiplayer;

/// <summary>What a client learns of the service before it has an account: the calendar and the rules.</summary>
sealed class ApplicationInfo(Calendar calendar, Tuning tuning)
{
    /// <summary>
    /// Time values are computed anew at each call. The seconds left are never zero: at the very
    /// turn of the week EndOfTime is a full 604,800. Leagues lists starting levels without the
    /// first league's, so leagues from levels 1, 5 and 9 give "5,9".
    /// </summary>
    public JsonObject Describe() =>
        new()
        {
            ["Config"] = new JsonObject
            {
                ["Env"] = "prod",
                ["MyRegion"] = tuning.Region,
                ["CurrentTime"] = calendar.Seconds,
                ["WE"] = calendar.Week,
                ["WeekMode"] = "weekly",
                ["WeekModeDaily"] = "daily",
                ["EndOfTime"] = calendar.SecondsLeftInWeek,
                ["EndOfTimeDaily"] = calendar.SecondsLeftInDay,
                ["Leagues"] = string.Join(',', tuning.Leagues.Skip(1).Select(league => league.FromLevel)),
                ["Players"] = new JsonObject(),
                ["CustomQueues"] = new JsonArray(),
            },
            ["DartsConfig"] = new JsonObject
            {
                ["LowRanges"] = tuning.Arenas.Select(arena => (JsonNode)arena.RequiredTrophies).ToJsonArray(),
            },
            ["ArcheryConfig"] = new JsonObject { ["AAInfo"] = tuning.Arenas.Select(Describe).ToJsonArray() },
        };

    static JsonObject Describe(ArenaTuning arena) =>
        new()
        {
            ["ReqTrp"] = arena.RequiredTrophies,
            ["MaxTrp"] = arena.MaxTrophies,
            ["WinTrp"] = arena.WinTrophies,
            ["LoseTrp"] = arena.LoseTrophies,
        };
}
