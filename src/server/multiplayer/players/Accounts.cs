/*
 * Creates guest accounts and stores what clients send about their profiles. Register and Update
 * both go through Store, which lays the fields present in the form over the current record and
 * saves the result. The replies are built from that merged record, so they also carry values that
 * the client did not send.
 */
using Quiverhall.Server.Api;

namespace Quiverhall.Server.Multiplayer;

/// <summary>Guest accounts and the profile that a client keeps up to date.</summary>
sealed class Accounts(Players players, Sessions sessions, LeagueGroups leagues)
{
    const int MaxLevel = 10_000;
    const int MaxBlobLength = 8192;

    static readonly string[] Statuses = ["busy", "active", "offline", "playing", "waiting"];

    public JsonObject Register(string session, Form form)
    {
        Player player = Store(players.Create(), form);
        // Binding comes after Store, so a form that is refused leaves the session unbound.
        sessions.Bind(session, player.Id);
        return new JsonObject { ["GId"] = player.Id, ["Pub"] = player.PublicId };
    }

    public JsonObject Update(Call call)
    {
        Player player = Store(call.Player, call.Form);
        var reply = new JsonObject
        {
            ["Pub"] = player.PublicId,
            ["SHP"] = player.ShoppingData,
            ["Ulvl"] = player.Level,
        };

        // A missing league is how the client learns that a new week has begun.
        if (leagues.CurrentGroupOf(player) is { } group)
            reply["CL"] = group.League;
        return reply;
    }

    public JsonObject SetStatus(Call call)
    {
        string status = call.Form.Required("Us");
        if (!Statuses.Contains(status))
            throw new Refusal(ErrorCode.WrongInput);
        // SaveProfile writes the whole profile, so the copy must carry the other fields along
        // unchanged.
        players.SaveProfile(call.Player with { Status = status });
        return [];
    }

    /// <summary>This server sends no push notifications, so it has no use for a device's token.</summary>
    public static JsonObject IgnoreDevice(Call call) => [];

    Player Store(Player player, Form form)
    {
        // A null from the form keeps the stored value. The checks run while the copy is built,
        // before anything is saved, so one refused field, such as an AD blob that ForOthers
        // answers with null, keeps the others from being stored too.
        player = player with
        {
            Name = form.Optional("Nnam") ?? player.Name,
            Country = form.Optional("Co") ?? player.Country,
            SocialId = form.Optional("FId") ?? player.SocialId,
            ShoppingData = form.Optional("SHP", MaxBlobLength) ?? player.ShoppingData,
            Level = form.OptionalNumber("Ulvl", 0, MaxLevel) ?? player.Level,
            UserData = form.Optional("AD", MaxBlobLength) is { } sent
                ? UserData.ForOthers(sent) ?? throw new Refusal(ErrorCode.WrongInput)
                : player.UserData,
        };
        players.SaveProfile(player);
        return player;
    }
}
