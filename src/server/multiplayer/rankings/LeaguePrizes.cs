/*
 * Pays out the chests of past weeks in two steps. Announce ranks the player in each finished week
 * that is not settled, marks the row with the request's stamp and returns the chests with a
 * digest. Confirm then settles the rows that carry the stamp the client sends back.
 */
using Quiverhall.Server.Api;
using Quiverhall.Server.Storage;
using Quiverhall.Server.Web;

namespace Quiverhall.Server.Multiplayer;

/// <summary>The chests won in finished weeks. They are announced again and again until the client confirms them.</summary>
sealed class LeaguePrizes(Database database, LeagueGroups groups, Calendar calendar, ServiceKeys keys)
{
    public JsonObject Announce(Call call)
    {
        var rewards = new JsonObject();
        var details = new JsonObject();
        foreach (LeagueGroup group in Unsettled(call.Player))
        {
            Standing standing = groups.StandingOf(call.Player, group);
            // The new stamp replaces that of an earlier announcement, so only the latest one can
            // be confirmed. A week without a chest is settled at once, as the client has nothing
            // to confirm.
            database.Execute(
                $"""
                UPDATE league_weeks SET prize_check = {call.Stamp}, prize_settled = {standing.Chest is null}
                WHERE player = {call.Player.Id} AND week = {group.Week}
                """
            );
            if (standing.Chest is not { } chest)
                continue;

            string name = $"league_{group.Week}";
            rewards[name] = new JsonObject { [chest] = 1 };
            details[name] = new JsonObject
            {
                ["Rk"] = standing.Rank,
                ["S"] = standing.Score,
                ["CL"] = group.League,
            };
        }

        // The client hashes its own writing of the rewards, which for plain names and integers is this same text.
        string digest = Secrets.Md5(Json.Write(rewards) + keys.ApplicationCode + keys.RewardSalt + call.Stamp);
        // The reply keeps its shape when nothing was won: both objects are empty, and the digest
        // covers the empty rewards.
        return new JsonObject
        {
            ["Rwd"] = rewards,
            ["RwdI"] = details,
            ["RwdC"] = digest,
        };
    }

    public JsonObject Confirm(Call call)
    {
        string check = call.Form.Required("RI");
        // One stamp can cover several weeks, which are settled together. Repeating the
        // confirmation changes no row and is refused below.
        int paid = database.Execute(
            $"""
            UPDATE league_weeks SET prize_settled = 1
            WHERE player = {call.Player.Id} AND prize_check = {check} AND NOT prize_settled
            """
        );
        // The salt comes last here, whereas the digest in Announce ends with the stamp.
        return paid > 0
            ? new JsonObject { ["C"] = Secrets.Md5(check + keys.ApplicationCode + call.Stamp + keys.RewardSalt) }
            : throw new Refusal(ErrorCode.RewardNotAnnounced);
    }

    /// <summary>
    /// The running week is left out because its ranks can still change, and a week without a league
    /// has no group to rank.
    /// </summary>
    List<LeagueGroup> Unsettled(Player player) =>
        database.Query(
            $"""
            SELECT * FROM league_weeks
            WHERE player = {player.Id} AND week < {calendar.Week} AND league IS NOT NULL AND NOT prize_settled
            ORDER BY week
            """,
            LeagueGroup.Read
        );
}
