using Quiverhall.Server.Messaging;

namespace Quiverhall.Server.Multiplayer;

/// <summary>A place in a ranking, counted from 1, and the chest that it earns if any.</summary>
sealed record Standing(Player Player, int Rank, int Score, string? Chest = null);

/// <summary>Orders rankings and writes their rows.</summary>
sealed class RankingRows(Tuning tuning, Inboxes inboxes)
{
    /// <summary>Ties go by id, which puts players ahead of generated rivals.</summary>
    public static IEnumerable<Standing> Rank(IEnumerable<(Player Player, int Score)> entries) =>
        entries
            .OrderByDescending(entry => entry.Score)
            .ThenBy(entry => entry.Player.Id, StringComparer.Ordinal)
            .Select((entry, index) => new Standing(entry.Player, index + 1, entry.Score));

    public JsonObject Write(Standing standing, Call call)
    {
        Player player = standing.Player;
        var row = new JsonObject
        {
            ["Rk"] = standing.Rank,
            ["S"] = standing.Score,
            ["Id"] = player.IdSeenBy(call.Player),
            ["N"] = player.Name,
            ["Co"] = player.Country,
            ["FId"] = player.SocialId,
            ["Pm"] = "Android",
            ["Lvl"] = player.Level,
            ["Trp"] = player.Trophies,
            ["USt"] = inboxes.IsListening(player.Id) ? player.Status : "offline",
        };
        if (!call.Form.Flag("NoUD"))
            row["UD"] = UserData.WithEquipment(player.UserData, tuning.Rivals.EquipmentByArena[0]);
        if (standing.Chest is { } chest)
            row["Rwd"] = new JsonObject { [chest] = 1 };
        return row;
    }
}
