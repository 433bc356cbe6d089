using Quiverhall.Server.Api;
using Quiverhall.Server.Messaging;
using Quiverhall.Server.Storage;

namespace Quiverhall.Server.Multiplayer;

/// <summary>Opens the handshake between two players; they finish it themselves over the message socket.</summary>
sealed class Invitations(Database database, Players players, Inboxes inboxes, Tuning tuning)
{
    public bool CanReach(Player player) => inboxes.IsListening(player.Id);

    public JsonObject InviteFriend(Call call)
    {
        string room = call.Form.Required("Rid");
        string category = call.Form.Required("C");
        Player friend = players.FindPublic(call.Form.Required("O")) ?? throw new Refusal(ErrorCode.OpponentNotFound);
        if (friend.Id == call.Player.Id)
            throw new Refusal(ErrorCode.CannotPlayWithSelf);

        JsonObject message = Invitation("direct", call.Player, friend, room, category);
        message["request"] = "request";
        Send(friend, message);

        JsonObject reply = Arrangement(room, category, friend);
        reply["OppTrp"] = friend.Trophies;
        return reply;
    }

    /// <summary>Tells a waiting player who has come, and what both stand to win.</summary>
    public void AnnouncePairing(Slot waiting, Player newcomer, string room, Stake own, Stake opponent)
    {
        JsonObject message = Invitation("random", newcomer, waiting.Player, room, waiting.Category);
        message["ReqId"] = waiting.Stamp;
        message["my_win_points"] = own.Win;
        message["my_loose_points"] = own.Lose;
        message["opponent_win_points"] = opponent.Win;
        message["opponent_loose_points"] = opponent.Lose;
        // No points are added; the key's presence selects the kind of record that the client reads the message into.
        message["pa_add_pts"] = 0;
        Send(waiting.Player, message);
    }

    /// <summary>The reply to the player whose request brought the two together.</summary>
    public JsonObject Arrangement(string room, string category, Player opponent) =>
        new()
        {
            ["A"] = "Play",
            ["R"] = room,
            ["C"] = category,
            ["Rg"] = tuning.Region,
            ["O"] = opponent.PublicId,
            ["N"] = opponent.Name,
            ["UD"] = opponent.UserData,
            ["Ulvl"] = opponent.Level,
            ["FId"] = opponent.SocialId,
        };

    JsonObject Invitation(string type, Player from, Player to, string room, string category) =>
        new()
        {
            ["type"] = type,
            ["room"] = room,
            ["category"] = category,
            ["region"] = tuning.Region,
            ["receiver"] = to.Id,
            ["id"] = from.PublicId,
            ["name"] = from.Name,
            ["level"] = from.Level,
            ["ud"] = from.UserData,
            ["fb_id"] = from.SocialId,
            ["opp_current_points"] = from.Trophies,
        };

    void Send(Player receiver, JsonObject message) => database.AfterCommit(() => inboxes.Deliver(receiver.Id, message));
}
