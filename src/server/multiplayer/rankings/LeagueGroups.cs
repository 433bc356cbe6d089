/*
 * Keeps a league_weeks row for a player's week, with league, chunk and points, and turns a group's
 * rows into standings. Points may arrive before a league does; the lookups pass over such a row
 * until Assign fills in the league. Standings fills the group up with generated rivals, ranks
 * everybody and attaches the chest for each place. Nothing of the ranking is stored, so StandingOf
 * works out the whole group again.
 */
using Quiverhall.Server.Storage;

namespace Quiverhall.Server.Multiplayer;

/// <summary>The players who race each other for one week. A league has as many chunks as it needs.</summary>
sealed record LeagueGroup(int Week, int League, int Chunk)
{
    public static LeagueGroup Read(Row row) => new(row.Number("week"), row.Number("league"), row.Number("chunk"));
}

/// <summary>Who plays in which group each week, and how they stand.</summary>
sealed class LeagueGroups(Database database, Calendar calendar, Rivals rivals, Tuning tuning)
{
    const int MaxPoints = 10_000_000;

    public LeagueGroup? CurrentGroupOf(Player player) => GroupOf(player, calendar.Week);

    public LeagueGroup? GroupOf(Player player, int week) =>
        database.Find(
            $"SELECT * FROM league_weeks WHERE player = {player.Id} AND week = {week} AND league IS NOT NULL",
            LeagueGroup.Read
        );

    /// <summary>Of the last week that the player took part in, however long ago.</summary>
    public LeagueGroup? PreviousGroupOf(Player player) =>
        database.Find(
            $"""
            SELECT * FROM league_weeks WHERE player = {player.Id} AND week < {calendar.Week} AND league IS NOT NULL
            ORDER BY week DESC LIMIT 1
            """,
            LeagueGroup.Read
        );

    public LeagueGroup Assign(Player player, int league)
    {
        int week = calendar.Week;
        int members =
            database.Number($"SELECT count(*) FROM league_weeks WHERE week = {week} AND league = {league}") ?? 0;
        // Whole division fills one chunk after another: with 20 players per group, the first 20
        // get chunk 0 and the next one gets chunk 1.
        var group = new LeagueGroup(week, league, members / tuning.PlayersPerLeagueGroup);
        // The row may already exist because AddPoints made it. The update then sets only league
        // and chunk, so points won earlier in the week are kept.
        database.Execute(
            $"""
            INSERT INTO league_weeks (player, week, league, chunk) VALUES ({player.Id}, {week}, {league}, {group.Chunk})
            ON CONFLICT DO UPDATE SET league = excluded.league, chunk = excluded.chunk
            """
        );
        return group;
    }

    /// <summary>Answers the week's new sum.</summary>
    public int AddPoints(Player player, int points) =>
        database.Number(
            $"""
            INSERT INTO league_weeks (player, week, points) VALUES ({player.Id}, {calendar.Week}, {points})
            ON CONFLICT DO UPDATE SET points = min(points + excluded.points, {MaxPoints})
            RETURNING points
            """
        ) ?? 0;

    public List<Standing> Standings(LeagueGroup group)
    {
        List<(Player, int)> members = database.Query(
            $"""
            SELECT * FROM league_weeks JOIN players ON id = player
            WHERE week = {group.Week} AND league = {group.League} AND chunk = {group.Chunk}
            """,
            row => (Players.Read(row), row.Number("points"))
        );
        // Rivals take only the seats that players leave: 12 members in a group of 30 leave 18.
        // Take gives none for zero or less, so a fuller group has no rivals. Race seeds its dice
        // from the group, so the same rivals return at each call.
        var fillers = rivals.Race(group, calendar.Progress(group.Week)).Take(tuning.LeagueGroupSize - members.Count);
        return
        [
            .. RankingRows
                .Rank(members.Concat(fillers))
                .Select(standing => standing with { Chest = Prize(group, standing) }),
        ];
    }

    /// <summary>
    /// Single throws unless the player is in the group exactly once, so pass a group that was
    /// looked up for or assigned to this player.
    /// </summary>
    public Standing StandingOf(Player player, LeagueGroup group) =>
        Standings(group).Single(standing => standing.Player.Id == player.Id);

    /// <summary>
    /// The first prize that reaches down to the rank is taken, so prizes must be listed from the
    /// top places down: with bounds of 1, 3 and 10, rank 2 gets the second. Without points there is
    /// no chest, whatever the rank.
    /// </summary>
    string? Prize(LeagueGroup group, Standing standing) =>
        standing.Score > 0
            ? Array.Find(tuning.Leagues[group.League].Prizes, prize => standing.Rank <= prize.UpToRank)?.Chest
            : null;
}
