/*
 * Answers the client's league requests from the rows and standings that LeagueGroups keeps. Manage
 * may join a league and sums up the current week and the last one played, AddPoints adds to the
 * running week, and List shows a whole group. A week without a group yields no result or an empty
 * list, not a refusal.
 */
using Quiverhall.Server.Web;

namespace Quiverhall.Server.Multiplayer;

/// <summary>The weekly leagues. The client works out promotion from last week's result and asks for its league.</summary>
sealed class Leagues(LeagueGroups groups, RankingRows rows, Calendar calendar, Tuning tuning)
{
    /// <summary>
    /// Limits a single request; LeagueGroups caps the week's sum separately.
    /// </summary>
    const int MaxPointsAtOnce = 100_000;

    /// <summary>Without a level this only reads; with one it assigns a player who has no league yet this week.</summary>
    public JsonObject Manage(Call call)
    {
        int? wanted = call.Form.OptionalNumber("Lvl", 0, int.MaxValue);
        LeagueGroup? current = groups.CurrentGroupOf(call.Player);
        // Once the player has a group, the wanted league is ignored until the next week. A number
        // past the top is cut to the highest league: with 5 leagues, 9 becomes 4.
        if (current is null && wanted is { } league)
            current = groups.Assign(call.Player, Math.Min(league, tuning.Leagues.Length - 1));

        var reply = new JsonObject { ["EndOfTime"] = calendar.SecondsLeftInWeek };
        if (groups.PreviousGroupOf(call.Player) is { } previous)
            reply["Lwr"] = Result(call.Player, previous);
        if (current is not null)
            reply["LC"] = Result(call.Player, current);
        return reply;
    }

    public JsonObject AddPoints(Call call) =>
        new() { ["S"] = groups.AddPoints(call.Player, call.Form.Number("S", 0, MaxPointsAtOnce)) };

    public JsonObject List(Call call)
    {
        // WA counts weeks back from the current one: in week 40, 2 means week 38, and leaving it
        // out means week 40.
        int week = calendar.Week - (call.Form.OptionalNumber("WA", 0, int.MaxValue) ?? 0);
        LeagueGroup? group = groups.GroupOf(call.Player, week);
        List<Standing> standings = group is null ? [] : groups.Standings(group);
        return new JsonObject
        {
            ["Ll"] = standings.Select(standing => rows.Write(standing, call)).ToJsonArray(),
            ["Tot"] = standings.Count,
            ["CL"] = group?.League,
            ["WE"] = week,
            ["EndOfTime"] = week == calendar.Week ? calendar.SecondsLeftInWeek : 0,
        };
    }

    JsonObject Result(Player player, LeagueGroup group)
    {
        // This is worked out at each call, so the current week's rank can move without the player
        // doing anything.
        Standing standing = groups.StandingOf(player, group);
        return new JsonObject
        {
            ["CL"] = group.League,
            ["CId"] = $"{tuning.Leagues[group.League].Name}-{group.Chunk}",
            ["Wk"] = group.Week,
            ["Rk"] = standing.Rank,
            ["S"] = standing.Score,
        };
    }
}
