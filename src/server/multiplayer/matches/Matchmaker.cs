/*
 * Each search ends in a pairing, a bot or a row in the slots table that a later search can find.
 * Search first clears the caller's own and expired rows, then tries the outcomes in turn; a
 * pairing and a bot both open a battle and answer with the stakes. The player who searches second
 * learns of the match from the reply, while the one who waited is told through Invitations. Cancel
 * removes the row and records the stamp in the ReplyLog.
 */
using Quiverhall.Server.Api;
using Quiverhall.Server.Storage;

namespace Quiverhall.Server.Multiplayer;

/// <summary>Pairs players who search in the same category, and grants a bot to those who will not wait any longer.</summary>
sealed class Matchmaker(
    Database database,
    Battles battles,
    Invitations invitations,
    ReplyLog replies,
    TimeProvider time
)
{
    public const string SlotOperation = "ArcheryRandomSlot";
    public const string ForceOperation = "ArcheryRandomForce";

    // A client that is still searching forces the matter well within this time.
    const int SlotLifetimeSeconds = 120;
    const int BotTrophySpread = 40;

    long Now => time.GetUtcNow().ToUnixTimeSeconds();

    public JsonObject Search(Call call)
    {
        var slot = new Slot(call.Player, call.Form.Required("C"), call.Stamp, Ranked: !call.Form.Flag("NoH"));
        int arena = battles.ArenaOf(slot.Category);
        // Without the caller's own row gone, TakePartner could pair a player with themselves. Rows
        // older than 120 seconds go too, so that a long abandoned search is not picked.
        database.Execute($"DELETE FROM slots WHERE player = {call.Player.Id} OR since < {Now - SlotLifetimeSeconds}");

        if (call.Form.Flag("FBot"))
            return GrantBot(slot, arena);
        // A forced search still prefers a waiting player and falls back to a bot below; only FBot
        // skips the look for one.
        if (TakePartner(slot.Category) is { } waiting)
            return Pair(slot, waiting, arena);
        if (call.Operation == ForceOperation)
            return GrantBot(slot, arena);

        // The stamp lets Cancel name this very search, and the time lets later searches expire it.
        database.Execute(
            $"INSERT INTO slots VALUES ({call.Player.Id}, {slot.Category}, {slot.Stamp}, {slot.Ranked}, {Now})"
        );
        return KeepWaiting();
    }

    public JsonObject Cancel(Call call)
    {
        if (call.Form.Optional("past_request_id") is not { } stamp)
            return [];

        // Matching the stamp as well keeps a late cancel of an earlier search from removing a
        // newer one.
        database.Execute($"DELETE FROM slots WHERE player = {call.Player.Id} AND stamp = {stamp}");
        // Copies of the cancelled request may still be on their way; they now count as answered.
        replies.Once(call.Session, SlotOperation, stamp, KeepWaiting);
        // The search may have been sent under either operation, so its stamp is recorded for both.
        replies.Once(call.Session, ForceOperation, stamp, KeepWaiting);
        return [];
    }

    static JsonObject KeepWaiting() => new() { ["A"] = "Wait" };

    Slot? TakePartner(string category)
    {
        var longestWaitingFirst = database.Query(
            $"SELECT * FROM slots JOIN players ON id = player WHERE category = {category} ORDER BY slots.rowid",
            row => new Slot(Players.Read(row), category, row.Text("stamp"), row.Flag("ranked"))
        );
        // Players who cannot be reached are passed over and keep their rows; the result is null
        // when nobody is left.
        Slot? partner = longestWaitingFirst.Find(slot => invitations.CanReach(slot.Player));
        // Taking the row away keeps the next search from choosing the same partner. With no
        // partner the value is null, which equals nothing in SQL, so no row is deleted.
        database.Execute($"DELETE FROM slots WHERE player = {partner?.Player.Id}");
        return partner;
    }

    JsonObject Pair(Slot newcomer, Slot waiting, int arena)
    {
        string room = Secrets.NewId();
        // Both sides share the room, but each stake is opened with that player's own Ranked
        // choice.
        Stake own = battles.Open(room, newcomer.Player, arena, newcomer.Ranked);
        Stake other = battles.Open(room, waiting.Player, arena, waiting.Ranked);
        invitations.AnnouncePairing(waiting, newcomer.Player, room, other, own);
        return WithStakes(
            invitations.Arrangement(room, newcomer.Category, waiting.Player),
            own,
            other,
            waiting.Player.Trophies
        );
    }

    JsonObject GrantBot(Slot slot, int arena)
    {
        string room = Secrets.NewId();
        Stake stake = battles.Open(room, slot.Player, arena, slot.Ranked);
        // The upper bound of Next is exclusive, hence the + 1. Abs mirrors a sum below zero: 10
        // trophies and a roll of -40 give a bot with 30.
        int trophies = Math.Abs(slot.Player.Trophies + Random.Shared.Next(-BotTrophySpread, BotTrophySpread + 1));
        return WithStakes(
            new JsonObject
            {
                ["A"] = "Bot",
                ["R"] = room,
                ["C"] = slot.Category,
            },
            stake,
            stake,
            trophies
        );
    }

    static JsonObject WithStakes(JsonObject reply, Stake own, Stake opponent, int opponentTrophies)
    {
        reply["WTrp"] = own.Win;
        reply["LTrp"] = own.Lose;
        reply["OWTrp"] = opponent.Win;
        reply["OLTrp"] = opponent.Lose;
        reply["OppTrp"] = opponentTrophies;
        return reply;
    }
}

/// <summary>One player's search, known to the client by the stamp of its request.</summary>
sealed record Slot(Player Player, string Category, string Stamp, bool Ranked);
