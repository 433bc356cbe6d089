/*
 * Keeps a player's total and their trophies per arena in the database. Add changes both by the
 * same amount but clamps each to its own limit, so the arena figures need not sum to the total;
 * SetTotal writes only the total and the best ever held. The Player passed in keeps its old
 * figures, so callers must go on with the returned copy.
 */
using Quiverhall.Server.Storage;
using Quiverhall.Server.Web;

namespace Quiverhall.Server.Multiplayer;

/// <summary>A player's trophies: the total, which opens arenas, and the share of it won in each arena.</summary>
sealed class Trophies(Database database, Tuning tuning)
{
    public const int MaxTotal = 10_000_000;

    public JsonObject Describe(Call call) =>
        new()
        {
            ["S"] = call.Player.Trophies,
            ["AATrp"] = tuning
                .Arenas.Select(
                    (arena, index) =>
                        new JsonObject
                        {
                            ["UserTrp"] = InArena(call.Player, index),
                            ["MaxTrp"] = arena.MaxTrophies,
                            ["Unlocked"] = call.Player.BestTrophies >= arena.RequiredTrophies,
                        }
                )
                .ToJsonArray(),
        };

    public int InArena(Player player, int arena) =>
        database.Number($"SELECT trophies FROM arena_trophies WHERE player = {player.Id} AND arena = {arena}") ?? 0;

    /// <summary>Answers the player with the new total.</summary>
    public Player Add(Player player, int arena, int change)
    {
        // With an arena limit of 300, 290 and a win of 20 give 300 here, while the total below
        // still rises by the full 20.
        int inArena = Math.Clamp(InArena(player, arena) + change, 0, tuning.Arenas[arena].MaxTrophies);
        database.Execute($"INSERT OR REPLACE INTO arena_trophies VALUES ({player.Id}, {arena}, {inArena})");
        return SetTotal(player, Math.Clamp(player.Trophies + change, 0, MaxTotal));
    }

    public Player SetTotal(Player player, int total)
    {
        // The best does not fall with the total, so an arena that Describe shows as unlocked stays
        // so after losses.
        int best = Math.Max(player.BestTrophies, total);
        database.Execute($"UPDATE players SET trophies = {total}, best_trophies = {best} WHERE id = {player.Id}");
        return player with { Trophies = total, BestTrophies = best };
    }
}
