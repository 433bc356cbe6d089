using System.Globalization;
using Quiverhall.Server.Api;
using Quiverhall.Server.Rooms;
using Quiverhall.Server.Storage;

namespace Quiverhall.Server.Multiplayer;

/// <summary>What one player stands to win or lose in a match. An unranked match, such as a challenge, pays nothing.</summary>
sealed record Stake(int Arena, bool Ranked, int Win, int Lose);

/// <summary>
/// Remembers each player's stake by room, because a result names neither arena nor trophies. A side that reports a win
/// over one that never reports, whose game was killed or lost its network for good, has that loss booked for the silent
/// side once the room would no longer hold its seat.
/// </summary>
sealed class Battles(Database database, Trophies trophies, LeagueGroups leagues, Tuning tuning, TimeProvider time)
{
    const int MostKept = 200_000;

    /// <summary>
    /// How long after a reported win the other side's loss falls due. The win itself came no sooner than the other
    /// side's seat was given up, or the other side has played the match out and reports within moments.
    /// </summary>
    static readonly long SilenceForfeitsAfterSeconds = (long)HostedRoom.HoldTime.TotalSeconds;

    long Now => time.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>The arena that a category such as "StandardMode__2__7" names.</summary>
    public int ArenaOf(string category)
    {
        string[] parts = category.Split("__");
        return
            int.TryParse(
                parts[parts.Length > 1 ? 1 : 0],
                NumberStyles.None,
                CultureInfo.InvariantCulture,
                out int arena
            )
            && arena < tuning.Arenas.Length
            ? arena
            : throw new Refusal(ErrorCode.NoCategory);
    }

    public Stake Open(string room, Player player, int arena, bool ranked)
    {
        Stake stake = StakeFor(player, arena, ranked);
        database.Execute(
            $"""
            INSERT INTO battles (room, player, arena, ranked, win, lose)
            VALUES ({room}, {player.Id}, {arena}, {ranked}, {stake.Win}, {stake.Lose})
            """
        );
        database.Execute($"DELETE FROM battles WHERE rowid <= last_insert_rowid() - {MostKept}");
        return stake;
    }

    public JsonObject Report(Call call)
    {
        string room = call.Form.Required("Room");
        int gold = call.Form.OptionalNumber("AGGain", int.MinValue, int.MaxValue) ?? 0;
        Player player = call.Player;
        Stake stake = Find(room, player) ?? throw new Refusal(ErrorCode.BattleNotFound);
        int change = call.Form.Required("Winner") switch
        {
            "me" => stake.Win,
            "opponent" => -stake.Lose,
            "draw" => 0,
            _ => throw new Refusal(ErrorCode.WrongInput),
        };

        if (MarkReported(room, player))
        {
            if (stake.Ranked && !call.Form.Flag("NoH"))
            {
                player = trophies.Add(player, stake.Arena, change);
                leagues.AddPoints(player, Math.Max(0, change));
            }
            if (change > 0)
                ClaimOverSilentSides(room, player);
        }
        return new JsonObject
        {
            ["S"] = player.Trophies,
            ["AATrp"] = trophies.InArena(player, stake.Arena),
            ["AGGain"] = gold,
        };
    }

    /// <summary>Books the losses that have fallen due for sides that never reported.</summary>
    public void BookForfeits()
    {
        var due = database.Query(
            $"SELECT room, player FROM forfeits WHERE due <= {Now}",
            row => (Room: row.Text("room"), Player: row.Text("player"))
        );
        foreach (var (room, id) in due)
        {
            database.Execute($"DELETE FROM forfeits WHERE room = {room} AND player = {id}");
            if (
                database.Find($"SELECT * FROM players WHERE id = {id}", Players.Read) is { } loser
                && Find(room, loser) is { } stake
                && MarkReported(room, loser)
                && stake.Ranked
                // Booked with every request: a stake of an arena that the tuning has since lost must not fail them all.
                && stake.Arena < tuning.Arenas.Length
            )
                trophies.Add(loser, stake.Arena, -stake.Lose);
        }
    }

    /// <summary>The other sides of the room that have not reported lose, unless they report before it falls due.</summary>
    void ClaimOverSilentSides(string room, Player winner) =>
        database.Execute(
            $"""
            INSERT OR IGNORE INTO forfeits (room, player, due)
            SELECT room, player, {Now + SilenceForfeitsAfterSeconds} FROM battles
            WHERE room = {room} AND player != {winner.Id} AND NOT reported
            """
        );

    // Never zero: the game tells a win or a loss from a draw by the sign of the change.
    Stake StakeFor(Player player, int arena, bool ranked)
    {
        if (!ranked)
            return new Stake(arena, ranked, Win: 1, Lose: 1);
        ArenaTuning rules = tuning.Arenas[arena];
        bool isFull = trophies.InArena(player, arena) >= rules.MaxTrophies;
        return new Stake(arena, ranked, isFull ? tuning.WinTrophiesInFullArena : rules.WinTrophies, rules.LoseTrophies);
    }

    Stake? Find(string room, Player player) =>
        database.Find(
            $"SELECT * FROM battles WHERE room = {room} AND player = {player.Id}",
            row => new Stake(row.Number("arena"), row.Flag("ranked"), row.Number("win"), row.Number("lose"))
        );

    bool MarkReported(string room, Player player) =>
        database.Execute(
            $"UPDATE battles SET reported = 1 WHERE room = {room} AND player = {player.Id} AND NOT reported"
        ) > 0;
}
